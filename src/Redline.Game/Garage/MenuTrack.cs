using Redline.Engine.Rendering;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Garage;

/// <summary>One track of the garage, in level order.</summary>
[Serializable]
public sealed class MenuTrack
{
    /// <summary>Display name and unlock key ("Track #1" ...).</summary>
    public string name = "";
    public string trackLength = "";
    /// <summary>The scene a race on it loads, and the suffix of its best-time key.</summary>
    public string sceneName = "";
    public Texture2D? image;
    public RaceType raceType;
    public AiDifficulty aiDifficulty = AiDifficulty.Meduim;
    public int laps = 3;
    public int aiCount = 4;
    public int price;
    public int coinsRewardAfterCompletion = 500;
    public bool unlocked;
    /// <summary>Where the track is, shown beside its name.</summary>
    public string place = "";
    /// <summary>The computer riders' measured typical laps on it; null when never measured.</summary>
    public Content.Tracks.TrackLapTimes? lapTimes;
}
