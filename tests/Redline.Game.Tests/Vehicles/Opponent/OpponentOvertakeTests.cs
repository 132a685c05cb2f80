/*
 * Exercises the overtaking state of an opponent driver: what starts it, which side it takes and
 * what ends it. A periodic scan finds a racer ahead and starts the pass, which shifts the driver's
 * aim point sideways and counts its own time. It ends when the time is up, when the rival is gone,
 * behind or far away, or when EndOvertake is called. A collision can start a pass without the
 * scan.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentOvertakeTests
{
    /// <summary>
    /// The first scan falls just after 1 second, so this leaves a small margin for it to have
    /// acted.
    /// </summary>
    private const float FirstScan = 1.1f;

    /// <summary>
    /// The offset has the opposite sign to the rival's side, and a rival dead ahead is passed on
    /// the negative side.
    /// </summary>
    [Theory]
    [InlineData(0f, -1.5f)]
    [InlineData(0.3f, -1.5f)]
    [InlineData(-0.3f, 1.5f)]
    public void ARacerAheadStartsAnOvertakeOnTheSideAwayFromIt(float x, float offset)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        GameObject rival = OpponentFixture.Rival(new Vector3(x, 0f, 10f));
        host.StepSeconds(FirstScan);
        Assert.Equal(AiState.Overtaking, rig.driver.aiState);
        Assert.True(rig.driver.overtakeNow);
        Assert.Same(rival, rig.driver.overtakeTarget);
        Assert.Equal(offset, rig.driver.avoidOffset);
        // The chosen offset must reach the aim point, otherwise the state would change without
        // moving the bike's line.
        Assert.Equal(offset, rig.driver.offsetTargetPos.x - rig.target.position.x, 4);
    }

    [Fact]
    public void ARivalThatStaysAheadIsPassedForFiveSecondsAtMost()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        OpponentFixture.Rival(new Vector3(0f, 0f, 10f));
        host.StepSeconds(1.0f);
        Assert.Equal(AiState.FollowingPath, rig.driver.aiState);
        host.StepSeconds(0.02f);
        Assert.Equal(AiState.Overtaking, rig.driver.aiState);
        host.StepSeconds(4.9f);
        Assert.Equal(AiState.Overtaking, rig.driver.aiState);
        Assert.InRange(rig.driver.overtakeCounter, 4.85f, 5f);
        host.StepSeconds(0.12f);
        // The pass has now lasted just over 5 s. With the rival still ahead a new one may begin at
        // once, so the test looks at the restarted counter and not at the state.
        Assert.InRange(rig.driver.overtakeCounter, 0f, 0.1f);
    }

    /// <summary>
    /// Being 4 units behind keeps the pass going and 5.5 ends it, even with the rival off to one
    /// side. A rival 21 units ahead is too far.
    /// </summary>
    [Theory]
    [InlineData(0f, -6f, false)]
    [InlineData(0f, -4f, true)]
    [InlineData(0f, 21f, false)]
    [InlineData(3f, -5.5f, false)]
    public void AnOvertakeEndsWhenTheRivalFallsBehindOrFarAway(float x, float z, bool stillOvertaking)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        GameObject rival = OpponentFixture.Rival(new Vector3(0f, 0f, 10f));
        host.StepSeconds(FirstScan);
        Assert.True(rig.driver.overtakeNow);
        rival.transform.position = new Vector3(x, 0f, z);
        host.Step();
        Assert.Equal(stillOvertaking, rig.driver.overtakeNow);
        Assert.Equal(stillOvertaking ? AiState.Overtaking : AiState.FollowingPath, rig.driver.aiState);
    }

    [Fact]
    public void AnOvertakeWhoseRivalVanishesEnds()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        GameObject rival = OpponentFixture.Rival(new Vector3(0f, 0f, 10f));
        host.StepSeconds(FirstScan);
        EngineObject.Destroy(rival);
        // Destroy need not remove the object at once, so two steps give the driver time to notice
        // the loss.
        host.Step(2);
        Assert.False(rig.driver.overtakeNow);
        Assert.Equal(AiState.FollowingPath, rig.driver.aiState);
        Assert.Equal(0f, rig.driver.overtakeCounter);
    }

    /// <summary>
    /// An offset of 0 stands for no overtake in these rows, which is why it also selects the
    /// expected state.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1.5f)]
    [InlineData(false, true, -1.5f)]
    [InlineData(true, true, 0f)]
    public void ASideBlockedAtTheLastScanSendsThePassToTheOtherSideAndTwoPreventIt(bool leftWall, bool rightWall, float offset)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        if (leftWall) new GameObject("Left wall") { transform = { position = new Vector3(-2f, 0f, 0f) } }.AddComponent<BoxCollider>();
        if (rightWall) new GameObject("Right wall") { transform = { position = new Vector3(2f, 0f, 0f) } }.AddComponent<BoxCollider>();
        GameObject rival = OpponentFixture.Rival(new Vector3(0f, 0f, 10f));
        // Hiding the rival lets the first scan record the walls with nobody to pass. When it
        // reappears, the side is picked from that stored result.
        rival.SetActive(false);
        host.StepSeconds(FirstScan);
        rival.SetActive(true);
        host.StepSeconds(0.3f);
        Assert.Equal(offset != 0f, rig.driver.overtakeNow);
        Assert.Equal(offset != 0f ? AiState.Overtaking : AiState.FollowingPath, rig.driver.aiState);
        if (offset != 0f) Assert.Equal(offset, rig.driver.avoidOffset);
    }

    [Fact]
    public void EndOvertakeReturnsToThePathAndALaterStartKeepsOneRoutine()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        OpponentFixture.Rival(new Vector3(0f, 0f, 10f));
        host.StepSeconds(FirstScan + 0.5f);
        rig.driver.EndOvertake();
        Assert.Equal(AiState.FollowingPath, rig.driver.aiState);
        Assert.Equal(0f, rig.driver.overtakeCounter);
        host.StepSeconds(1f);
        Assert.Equal(AiState.Overtaking, rig.driver.aiState);
        // The rival is still ahead, so a new pass starts almost at once and has run for about 1 s.
        // A leftover second routine advancing the same counter would bring it to about 2.
        Assert.InRange(rig.driver.overtakeCounter, 0.98f, 1.02f);
    }

    [Fact]
    public void BumpingIntoARacerAheadStartsAnOvertake()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        // A look-ahead this short, and a run ending before the first scan, leave the collision as
        // the trigger. At 10 units per second the racer covers 3 units in 0.3 s, enough to reach
        // the rival.
        rig.driver.forwardDistance = 0.1f;
        GameObject rival = OpponentFixture.Rival(new Vector3(0.3f, 0f, 2.5f));
        rival.AddComponent<Rigidbody>().useGravity = false;
        rig.body.velocity = new Vector3(0f, 0f, 10f);
        host.StepSeconds(0.3f);
        Assert.Equal(AiState.Overtaking, rig.driver.aiState);
        Assert.Same(rival, rig.driver.overtakeTarget);
    }
}
