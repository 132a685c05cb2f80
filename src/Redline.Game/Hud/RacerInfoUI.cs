using Redline.Engine.UI;

namespace Redline.Game.Hud;

/// <summary>One row of a racer board (starting grid, in-race standings, results).</summary>
[Serializable]
public sealed class RacerInfoUI
{
    public Text? position;
    public Text? name;
    public Text? vehicleName;
    public Text? bestLapTime;
    public Text? totalTime;
}
