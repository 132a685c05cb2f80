/*
 * Checks how a brake zone drags the player's bike and lets it go again, using real trigger
 * contacts on a HeadlessHost. The helper builds the player well outside the zone, and each test
 * moves bodies in or out by setting their position, then steps some physics frames so that the
 * contacts register.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class BrakeZoneTests
{
    private static (BrakeZone zone, BikeControl player, Rigidbody body) Scene(float playerSpeed)
    {
        var player = new GameObject("Player Bike") { tag = "Player" };
        player.transform.position = new Vector3(50f, 0f, 0f);
        var body = player.AddComponent<Rigidbody>();
        body.useGravity = false;
        new GameObject("Hull", player.transform).AddComponent<BoxCollider>().size = Vector3.one;
        var bike = player.AddComponent<BikeControl>();
        body.velocity = new Vector3(0f, 0f, playerSpeed);
        var zone = new GameObject("Brake Zone").AddComponent<BrakeZone>();
        var box = zone.gameObject.AddComponent<BoxCollider>();
        // Centred on the origin, the box reaches 3 m to either side and 20 m along z. The player
        // starts at x = 50, outside it, and covers just 2 m in 0.1 s at 20 m/s, so it does not
        // ride out unintended.
        box.size = new Vector3(6f, 4f, 40f);
        box.isTrigger = true;
        return (zone, bike, body);
    }

    [Fact]
    public void ThePlayerInsideIsDraggedAndLeavingLetsGo()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (zone, player, body) = Scene(20f);
        body.position = Vector3.zero;
        host.StepSeconds(0.1f);
        Assert.True(zone.inBrakeZone);
        Assert.Same(player, zone.playerBike);
        Assert.Equal(1.4f, body.drag);

        // Set by hand, so that finding it false afterwards proves leaving the zone clears it.
        player.brake = true;
        body.position = new Vector3(50f, 0f, 0f);
        host.StepSeconds(0.06f);
        Assert.False(zone.inBrakeZone);
        Assert.False(player.brake);
        Assert.Equal(0f, body.drag);
    }

    // Another racer in the zone is no reason to slow the player elsewhere, nor to let go of it inside.
    [Fact]
    public void OtherRacersPassingThroughNeitherDragNorReleaseThePlayer()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (zone, _, body) = Scene(20f);
        var opponent = OpponentFixture.Racer(Vector3.zero);
        host.StepSeconds(0.1f);
        Assert.False(zone.inBrakeZone);
        Assert.Equal(0f, body.drag);

        // Now both are inside. The opponent then leaves alone, and its exit must not end the
        // player's drag.
        body.position = new Vector3(0f, 0f, -10f);
        host.StepSeconds(0.06f);
        opponent.body.position = new Vector3(30f, 0f, 0f);
        host.StepSeconds(0.06f);
        Assert.True(zone.inBrakeZone);
        Assert.Equal(1.4f, body.drag);
    }

    [Fact]
    public void AtOrBelowTheMinimumSpeedTheZoneReleasesThePlayer()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (zone, player, body) = Scene(9f);
        body.position = Vector3.zero;
        // Brake and drag start out set, so the checks show the zone actively resetting them. The
        // player still counts as inside.
        player.brake = true;
        body.drag = 3f;
        host.StepSeconds(0.1f);
        Assert.True(zone.inBrakeZone);
        Assert.False(player.brake);
        Assert.Equal(0f, body.drag);
    }
}
