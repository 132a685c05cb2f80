using Redline.Engine;
using Redline.Game.Framework;

namespace Redline.Game.Garage;

/// <summary>
/// The framework's "GamePlay" step: races the track of the level the level selection chose, on the bike the
/// player selection chose, with the garage's setup for that track.
/// </summary>
public sealed class LevelRace : Behaviour
{
    public List<MenuTrack> tracks = new();
    /// <summary>The bikes' unlock names, indexed like the player selection's characters.</summary>
    public string[] bikeNames = [];

    protected override void Start()
    {
        GameManager.EnsureInitialized();
        if (tracks.Count == 0 || bikeNames.Length == 0)
        {
            Log.Error("No track or bike to race: the level cannot start.");
            return;
        }
        GameManager manager = GameManager.Instance;
        int level = Math.Clamp(manager.CurrentLevel, 1, tracks.Count);
        int bike = Math.Clamp(manager.CurrentPlayer, 0, bikeNames.Length - 1);
        manager.currentGameMode = GameMode.CAREER;
        MenuTrack track = tracks[level - 1];
        RacePreferences.WriteTrackRace(level - 1, track, bike, bikeNames[bike]);
        SceneManager.LoadScene(track.sceneName);
    }
}
