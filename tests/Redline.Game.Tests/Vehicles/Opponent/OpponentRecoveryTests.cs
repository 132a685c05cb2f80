using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentRecoveryTests
{
    // A started race, a stopped racer and the route node a respawn would put it back on.
    private static (OpponentFixture.Driver rig, GameObject node) StoppedRacer(HeadlessHost host, bool wallAhead)
    {
        OpponentFixture.StartedRace();
        var rig = OpponentFixture.Racer(Vector3.zero);
        var node = new GameObject("Node") { transform = { position = new Vector3(30f, 0f, 50f) } };
        if (wallAhead) new GameObject("Wall") { transform = { position = new Vector3(0f, 0f, 3f) } }.AddComponent<BoxCollider>();
        host.Step();
        rig.stats.lastPassedNode = node;
        return (rig, node);
    }

    [Fact]
    public void StoppedWithAnObstacleAheadItBacksUpAfterThreeSecondsForThreeSeconds()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (rig, _) = StoppedRacer(host, wallAhead: true);
        host.StepSeconds(2.9f);
        Assert.False(rig.driver.reverse);
        host.StepSeconds(0.2f);
        Assert.True(rig.driver.reverse);
        Assert.Equal(1f, rig.bike.brakeInput);
        Assert.Equal(0f, rig.bike.motorInput);
        Assert.Equal(-rig.driver.newSteer, rig.bike.steerInput, 4);
        rig.bike.speed = 5f;
        host.StepSeconds(2.8f);
        Assert.True(rig.driver.reverse);
        host.StepSeconds(0.2f);
        Assert.False(rig.driver.reverse);
        Assert.Equal(0f, rig.driver.reverseTimer);
    }

    [Fact]
    public void StoppedWithNothingAheadItDoesNotBackUpAndIsRespawnedAfterTheRespawnTime()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (rig, node) = StoppedRacer(host, wallAhead: false);
        host.StepSeconds(9.9f);
        Assert.False(rig.driver.reverse);
        Assert.InRange(rig.driver.stuckTimer, 9.8f, 10f);
        host.StepSeconds(0.2f);
        Assert.True(rig.driver.stuckTimer < 0.2f);
        Assert.True((rig.body.position - (node.transform.position + Vector3.up * 0.1f)).magnitude < 0.01f);
    }

    [Fact]
    public void MovingResetsTheStuckClock()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (rig, _) = StoppedRacer(host, wallAhead: false);
        host.StepSeconds(2f);
        rig.bike.speed = 3.5f;
        host.Step(2);
        Assert.Equal(0f, rig.driver.stuckTimer);
    }

    [Theory]
    [InlineData("not started")]
    [InlineData("finished")]
    [InlineData("knocked out")]
    [InlineData("no race")]
    public void NoStuckHandlingOutsideARunningRaceOrOnceTheRacerIsOut(string situation)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        if (situation != "no race") OpponentFixture.StartedRace().raceStarted = situation != "not started";
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.stats.finishedRace = situation == "finished";
        rig.stats.knockedOut = situation == "knocked out";
        host.StepSeconds(4f);
        Assert.Equal(0f, rig.driver.stuckTimer);
    }
}
