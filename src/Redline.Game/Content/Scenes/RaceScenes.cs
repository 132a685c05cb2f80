using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Game.Ads;
using Redline.Game.Cameras;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Sounds;
using Redline.Game.Content.Screens;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Vehicles;
using Redline.Game.UI;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// The race scenes: one per track, named after its file, and "CarRace" for tournament races. They
/// are built alike: the level controller lists every track in level order (so "TrackIndex" i is
/// always the same track) and makes the chosen one live; the race controller, its preference
/// loader, the ranking, the race sound, the surfaces, the chase camera and the HUD wait for it.
/// </summary>
public static class RaceScenes
{
    public const string TournamentScene = "CarRace";
    public const string GameControllerName = "Game Controller";

    public const int DefaultRacers = 8;
    public const int DefaultLaps = 3;

    public static void Register(SceneCatalogue catalogue, IReadOnlyList<TrackInfo> tracks)
    {
        foreach (var track in tracks) catalogue.Register(track.sceneName, () => Build(tracks));
        catalogue.Register(TournamentScene, () => Build(tracks, tournament: true));
    }

    /// <param name="tournament">A tournament duel: the rival rides one of the bikes of the selected tournament's field.</param>
    static void Build(IReadOnlyList<TrackInfo> tracks, bool tournament = false)
    {
        var race = new GameObject("Race").AddComponent<RaceManager>();
        RaceCameraRig cameras = null!;
        TournamentPodium podium = null!;
        BuildLevelController(tracks, race, stage =>
        {
            cameras.Place(stage.track);
            podium.Place(stage.track);
        });
        ConfigureRace(race);
        if (tournament) race.opponentCars = TournamentCatalogue.RivalBikes(BikeCatalogue.all.Count).Select(BikeTemplates.Racer).ToList();
        race.gameObject.AddComponent<DataLoader>();
        race.gameObject.AddComponent<ReplayManager>();
        race.gameObject.AddComponent<RaceRestart>();
        new GameObject("Ranking").AddComponent<RankManager>();
        RaceSoundBank.Apply(new GameObject("Sound").AddComponent<SoundManager>());
        new GameObject("InputManager").AddComponent<InputManager>();
        new GameObject("Skidmarks").AddComponent<Skidmark>().skidmarksMaterial =
            new Material(Shader.Find("Unlit/Transparent")) { name = "Skidmarks", color = Color.white };
        RaceSurfaces.Build();
        var chase = BuildChaseCamera();
        cameras = RaceCameraRig.Build(chase);
        podium = TournamentPodium.Build(HudScreen.Build(chase.GetComponent<BikeCamera>()!, race));
        // Normally made by the first scene of a run and kept; a race opened directly makes its own.
        if (AnalyticsManager.instance is null) new GameObject(nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();
    }

    /// <summary>
    /// Every track as a level of each game mode's list, in level order, each with the one objective of
    /// finishing the race; the controller wakes first and builds the live level before the race looks for it.
    /// </summary>
    static void BuildLevelController(IReadOnlyList<TrackInfo> tracks, RaceManager race, Action<TrackStage> placeCameras)
    {
        var levels = new List<GameObject>();
        foreach (var track in tracks)
        {
            var level = new GameObject(track.label + " " + track.place);
            level.SetActive(false);
            var lazy = level.AddComponent<TrackLevel>();
            lazy.info = track;
            lazy.onBuilt = stage =>
            {
                Wire(stage, race);
                placeCameras(stage);
            };
            levels.Add(level);
        }
        var root = new GameObject(GameControllerName) { tag = Tav_GameController.GameControllerTag };
        new GameObject("SFXController", root.transform);
        var controller = root.AddComponent<Tav_GameController>();
        controller.PlayableLevels = tracks.Count;
        controller.allPlayers = Enumerable.Range(0, BikeCatalogue.all.Count).Select(BikeTemplates.Player).ToArray();
        foreach (var player in controller.allPlayers) player.AddComponent<WaypointArrow>();
        controller.Levels = Levels(levels);
        controller.FreeModeLevels = Levels(levels);
        controller.championshipModeTracks = Levels(levels);
        race.playerCar = controller.allPlayers[0];
    }

    static Level_Data[] Levels(List<GameObject> levels) =>
        levels.Select(level => new Level_Data { LevelObject = level, Objectives = [new Objectives_Info { Instruction = "Finish the race" }] }).ToArray();

    /// <summary>
    /// The race's designer settings. It carries no reward table of its own, so the one entry the preference
    /// loader adds (the coins the garage's track card promises, or the free race's) is the winner's purse.
    /// </summary>
    static void ConfigureRace(RaceManager race)
    {
        race.loadRacePreferences = true;
        // A player who gave no name is "You" in their own language.
        race.playerName = GameText.Tr(race.playerName);
        race.totalRacers = DefaultRacers;
        race.totalLaps = DefaultLaps;
        race.opponentCars = Enumerable.Range(0, BikeCatalogue.all.Count).Select(BikeTemplates.Racer).ToList();
        race.allowDuplicateRacers = true;
        race.finishOnKeyC = false;
    }

    /// <summary>What the race needs from the track once it is built.</summary>
    static void Wire(TrackStage stage, RaceManager race)
    {
        var track = stage.track;
        race.pathContainer = track.route;
        race.spawnpointContainer = track.grid;
        race.checkpointContainer = track.checkpoints;
        race.timeTrialStartPoint = track.timeTrialStart;
        race.initialCheckpointTime = FirstCheckpointTime(track);
    }

    /// <summary>
    /// Time on the clock at the start of a checkpoint race: enough to reach the first time checkpoint
    /// from the back of the grid at a steady pace, with a margin, and never less than the usual 10 s.
    /// </summary>
    public static float FirstCheckpointTime(BuiltTrack track)
    {
        const float pace = 20f;
        var first = float.MaxValue;
        foreach (var checkpoint in track.file.Checkpoints!)
        {
            if (checkpoint.Type != TrackCheckpointTypes.TimeCheckpoint) continue;
            first = Mathf.Min(first, track.path.Ahead(track.startDistance, track.path.DistanceAt(checkpoint.At)));
        }
        if (first == float.MaxValue) return 10f;
        var reach = first + TrackLayout.GridLength(track.file.Start!.GridSlots);
        return Mathf.Max(10f, Mathf.Ceil(reach / pace + 4f));
    }

    /// <summary>The player's chase camera, tagged as the race expects; its read-outs and controls come with the HUD.</summary>
    static Camera BuildChaseCamera()
    {
        var camera = new GameObject("Chase Camera") { tag = RaceManager.ChaseCameraTag }.AddComponent<Camera>();
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 4000f;
        camera.gameObject.AddComponent<AudioListener>();
        var chase = camera.gameObject.AddComponent<BikeCamera>();
        chase.lineOfSightMask = LayerMask.GetMask("Default");
        return camera;
    }
}
