/*
 * Checks how trigger zones act on an opponent: nitro pads, recognised by their tag, and brake
 * zones, recognised by their component. Each test builds a zone around a racer at the origin, so
 * the overlap begins with the first physics steps, then steps the host and reads the bike and
 * driver.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles.Opponent;

public class OpponentTriggerTests
{
    /// <summary>
    /// The box reaches 3 units from its centre along X and Z, so a racer at the origin starts
    /// inside a zone placed there.
    /// </summary>
    private static GameObject Zone(string name, Vector3 position, string tag = GameObject.Untagged)
    {
        var zone = new GameObject(name) { tag = tag };
        zone.transform.position = position;
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 4f, 6f);
        box.isTrigger = true;
        return zone;
    }

    [Fact]
    public void ANitroPadFiresNitroForFiveSecondsWhenTheDrawAllows()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.driver.difficulty = AiDifficulty.Custom;
        // A probability of 1 makes the draw certain, so the test doesn't depend on chance.
        rig.driver.nitroProbability = 1f;
        Zone("Pad", Vector3.zero, OpponentControl.NitroTriggerTag);
        host.StepSeconds(0.1f);
        Assert.True(rig.bike.usingNitro);
        // Brings the total to 4.9 s, just short of the five seconds; the next 0.2 s passes the end
        // at 5.1 s.
        host.StepSeconds(4.8f);
        Assert.True(rig.bike.usingNitro);
        host.StepSeconds(0.2f);
        Assert.False(rig.bike.usingNitro);
    }

    [Theory]
    [InlineData("no chance")]
    [InlineData("already firing")]
    [InlineData("switched off")]
    [InlineData("knocked out")]
    [InlineData("untagged")]
    public void NitroIsLeftAloneWhenItMayNotFire(string situation)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.driver.difficulty = AiDifficulty.Custom;
        rig.driver.nitroProbability = situation == "no chance" ? 0f : 1f;
        rig.driver.enabled = situation != "switched off";
        rig.stats.knockedOut = situation == "knocked out";
        rig.bike.usingNitro = situation == "already firing";
        Zone("Pad", Vector3.zero, situation == "untagged" ? GameObject.Untagged : OpponentControl.NitroTriggerTag);
        // Longer than a whole burst, so the case that is already firing also shows that the pad
        // doesn't start a timer that would switch that nitro off.
        host.StepSeconds(6f);
        Assert.Equal(situation == "already firing", rig.bike.usingNitro);
    }

    [Fact]
    public void ABrakezoneSetsTheTargetSpeedWhileInsideAndKeepsItsSpeedAfterwards()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = OpponentFixture.Racer(Vector3.zero);
        rig.bike.speed = 100f;
        Zone("Hairpin", Vector3.zero).AddComponent<Brakezone>().targetSpeed = 40f;
        host.StepSeconds(0.1f);
        Assert.True(rig.driver.brakezone);
        Assert.Equal(40f, rig.driver.brakeSpeed);
        Assert.Equal(40f, rig.driver.topSpeed);
        Assert.True(rig.bike.brakeInput > 0.5f);
        // Well past the zone's edge at z = 3, so the exit is noticed. The driver's top speed
        // returns to 150, while brakeSpeed keeps the last zone's 40.
        rig.body.position = new Vector3(0f, 0f, 20f);
        host.StepSeconds(0.1f);
        Assert.False(rig.driver.brakezone);
        Assert.Equal(40f, rig.driver.brakeSpeed);
        Assert.Equal(150f, rig.driver.topSpeed);
    }
}
