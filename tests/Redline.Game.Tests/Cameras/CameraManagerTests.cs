/*
 * Checks which scene camera is enabled and where the audio listener sits after each switch made
 * through CameraManager. Rig loads a scene with a tagged bike and a CameraRigFixture, lets a test
 * alter the rig before the first step, and returns it ready for switching. Tests call the
 * manager's switch methods directly and compare the names from rig.Enabled with the expected
 * camera. The host belongs to the test, which creates and disposes it around the rig.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Host;
using Redline.Game.Cameras;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Cameras;

public class CameraManagerTests
{
    const float Frame = 0.02f;

    /// <summary>
    /// The configure callback runs while the scene is being built, before the step, so changes to
    /// the manager's camera fields are in place when it first runs.
    /// </summary>
    static CameraRigFixture Rig(HeadlessHost host, Action<CameraRigFixture>? configure = null)
    {
        CameraRigFixture rig = null!;
        host.Register("rig", () =>
        {
            var player = new GameObject("Bike") { tag = "Player" };
            player.transform.position = new Vector3(0, 0, 10);
            rig = CameraRigFixture.Build();
            configure?.Invoke(rig);
        });
        host.LoadScene("rig");
        host.Step();
        return rig;
    }

    [Fact]
    public void TheManagerMakesTheSceneSOnlyListenerAndListsTheSwitchableCamerasInOrder()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        // With the grid camera unset, the list must close up to player and then cinematic, without
        // a null entry in front.
        var rig = Rig(host, r => r.manager.startingGridCamera = null);

        var listener = Assert.Single(EngineObject.FindObjectsOfType<AudioListener>());
        Assert.Equal(CameraManager.AudioListenerName, listener.name);
        Assert.Same(rig.manager.audioListener, listener);
        Assert.Equal([rig.player, rig.cinematic], rig.manager.cameraList);
        Assert.Same(rig.manager, CameraManager.instance);
        Assert.Same(rig.minimap.targetTexture, rig.manager.minimapTexture);
    }

    [Theory]
    [InlineData("grid")]
    [InlineData("player")]
    [InlineData("cinematic")]
    public void SwitchingEnablesOnlyTheChosenCameraAndPutsTheListenerOnIt(string which)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var rig = Rig(host);
        // A countdown camera is switched on first, so the following switch has to turn that one
        // off as well as enable the chosen camera.
        rig.manager.SwitchToNextCountdownCamera();
        var chosen = which switch { "grid" => rig.grid, "player" => rig.player, _ => rig.cinematic };

        switch (which)
        {
            case "grid": rig.manager.ActivateStartingGridCamera(); break;
            case "player": rig.manager.ActivatePlayerCamera(); break;
            default: rig.manager.ActivateCinematicCamera(); break;
        }

        Assert.Equal([chosen.name], rig.Enabled());
        var ears = rig.manager.audioListener!.transform;
        Assert.Same(chosen.transform, ears.parent);
        // Being a child of the camera is not enough: a leftover local offset or rotation would
        // place the ears beside the camera or turn them away from its view.
        Assert.Equal(Vector3.zero, ears.localPosition);
        Assert.Equal(Quaternion.identity, ears.localRotation);
    }

    [Fact]
    public void ASwitchToACameraThatIsNotSetLeavesTheListedCamerasAsTheyAre()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var rig = Rig(host, r =>
        {
            r.manager.cinematicCamera = null;
            // The manager no longer holds this camera, so the test disables it itself to keep it
            // out of the enabled names.
            r.cinematic.enabled = false;
        });
        rig.manager.ActivatePlayerCamera();

        rig.manager.ActivateCinematicCamera();

        // The missing target has to be noticed before the other cameras are switched off;
        // otherwise no camera would be left enabled here.
        Assert.Equal([rig.player.name], rig.Enabled());
        Assert.Same(rig.player.transform, rig.manager.audioListener!.transform.parent);
    }

    [Fact]
    public void CountdownSwitchesShowEachCountdownCameraInTurnAndTheLastStaysOnceAllWereShown()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var rig = Rig(host);
        rig.manager.ActivateStartingGridCamera();

        var seen = new List<string[]>();
        // One switch more than there are cameras, four for three, so the last pass exercises the
        // exhausted case.
        for (int number = 0; number < CameraRigFixture.CountdownCount + 1; number++)
        {
            rig.manager.SwitchToNextCountdownCamera();
            seen.Add(rig.Enabled());
        }

        Assert.Equal(
            [["Countdown Camera 1"], ["Countdown Camera 2"], ["Countdown Camera 3"], ["Countdown Camera 3"]],
            seen);
        Assert.Same(rig.countdownCameras[2].transform, rig.manager.audioListener!.transform.parent);
        // The group itself answers null when it has run out, and the manager must then leave both
        // the picture and the listener on the third camera.
        Assert.Null(rig.countdown.SwitchToNextCamera());
    }

    [Fact]
    public void TheCountdownGroupStandsOnThePlayersVehicle()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var rig = Rig(host);
        var bike = GameObject.FindWithTag("Player")!.transform;
        // The bike is moved after the rig was built, so a pose taken at load time would be wrong.
        // The group has to be placed when the switch happens.
        bike.SetPositionAndRotation(new Vector3(5, 0, -3), Quaternion.Euler(0, 90, 0));

        rig.manager.SwitchToNextCountdownCamera();

        Assert.Equal(bike.position, rig.countdown.transform.position);
        // The first camera stands 4 m ahead of the bike and 1 m to its left: with the bike facing +X that is +X and +Z.
        var camera = rig.countdownCameras[0].transform.position;
        // From the bike at (5, 0, -3) this gives 5 + 4 = 9 on X and -3 + 1 = -2 on Z.
        Assert.Equal(9f, camera.x, 3);
        Assert.Equal(-2f, camera.z, 3);
    }

    [Fact]
    public void TheReplayToggleGoesFromTheCinematicCameraToThePlayerCameraThenThroughItsViews()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var rig = Rig(host);
        var views = rig.player.GetComponent<PlayerCamera>()!;
        rig.manager.ActivateCinematicCamera();

        rig.manager.SwicthBetweenReplayCameras();
        Assert.Equal([rig.player.name], rig.Enabled());
        // The first toggle changes cameras without advancing the view, so the index is still -1,
        // the chase view.
        Assert.Equal(-1, views.index);

        // The view point is added between the toggles, giving the second one a view to step to. It
        // is a plain object with no mode marker and is expected to count as a Fixed view.
        views.fixedCamPosition.Add(new GameObject("View"));
        rig.manager.SwicthBetweenReplayCameras();
        Assert.Equal(0, views.index);
        Assert.Equal(PlayerCamera.CameraMode.Fixed, views.cameraMode);
    }

    [Fact]
    public void TheFinishPointCallSwitchesEveryListedCameraOff()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var rig = Rig(host);
        rig.manager.ActivatePlayerCamera();

        // The player camera is on beforehand, so an empty result shows that it was switched off
        // and that no other took its place.
        rig.manager.ActivateFinishPointCinematicCamera();

        Assert.Empty(rig.Enabled());
    }
}
