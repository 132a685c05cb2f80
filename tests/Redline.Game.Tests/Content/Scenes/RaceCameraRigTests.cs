/*
 * Loads the OldTown race in a headless host and checks its cameras against CameraManager's fields,
 * the track's data and the minimap layer. The constructor holds the shared set-up, which xUnit
 * runs afresh for each test: register the race scenes, store the track index, load the scene, step
 * two frames. The tests then read the live objects through static lookups, so the host must stay
 * undisposed until the test is over.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;

namespace Redline.Game.Tests.Content.Scenes;

/// <summary>The cameras of a real race scene, from its first frames.</summary>
public sealed class RaceCameraRigTests : IDisposable
{
    const string Scene = "OldTown";
    readonly HeadlessHost _host = new(frameTime: 0.02f);
    readonly TrackInfo _track;

    public RaceCameraRigTests()
    {
        var catalogue = TrackCatalogue.Load();
        RaceScenes.Register(_host.runtime.catalogue, catalogue.tracks);
        _track = catalogue.Find(Scene)!;
        // The track index has to be stored before the load, because the scene is built from the
        // stored choice.
        PlayerPrefs.SetInt("TrackIndex", _track.index);
        _host.LoadScene(Scene);
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRaceIsHeardFromTheChaseCameraThroughTheManagersOnlyListener()
    {
        var chase = GameObject.FindWithTag(RaceManager.ChaseCameraTag)!;
        var listener = Assert.Single(EngineObject.FindObjectsOfType<AudioListener>());
        Assert.Same(CameraManager.instance!.audioListener, listener);
        Assert.Same(chase.transform, listener.transform.parent);
        // The countdown has begun, so the race state is already Racing and the minimap shows too.
        Assert.Equal([chase.GetComponent<Camera>()!.name, "Minimap Camera"], Camera.allCameras.Select(c => c.name).Order());
    }

    [Fact]
    public void TheReplaySpotsAreTheTracksCameraSpotsAndTheGridCameraLooksAtTheGrid()
    {
        var manager = CameraManager.instance!;
        var cinematic = manager.cinematicCamera!.GetComponent<CinematicCamera>()!;
        Assert.Equal(_track.file.Cameras!.Count, cinematic.cameraPositions.Count);
        var grid = manager.startingGridCamera!;
        var pole = RaceManager.instance!.spawnpoints[0].transform.position;
        // Viewport x and y run from 0 to 1 inside the picture. The z test is needed as well, since
        // a point behind the camera can still project into that range.
        Assert.True(grid.WorldToViewportPoint(pole) is { z: > 0, x: > 0 and < 1, y: > 0 and < 1 }, "the pole is in the grid camera's view");
    }

    [Fact]
    public void OnlyTheMinimapCameraDrawsTheMinimapAndItDrawsItWithoutFog()
    {
        var manager = CameraManager.instance!;
        // A culling mask has one bit per layer. Equality means the minimap camera draws this layer
        // and no other; a zero AND means the other cameras leave it out.
        int mapLayer = 1 << RaceCameraRig.MinimapLayer;
        Assert.Equal(mapLayer, manager.minimapCamera!.cullingMask);
        Assert.False(manager.minimapCamera.fog);
        foreach (var camera in new[] { manager.playerCamera!, manager.startingGridCamera!, manager.cinematicCamera! }.Concat(manager.countdownCamerasContainer!._cameras))
            Assert.Equal(0, camera.cullingMask & mapLayer);
        Assert.NotNull(manager.minimapTexture);
        Assert.Contains(EngineObject.FindObjectsOfType<MeshRenderer>(), r => r.name == "Minimap Road" && r.gameObject.layer == RaceCameraRig.MinimapLayer);
    }
}
