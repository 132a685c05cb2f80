using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Hud;

/// <summary>The racing readouts of the HUD.</summary>
[Serializable]
public sealed class RacingUI
{
    public Text? rank;
    public Text? lap;
    public Text? currentLapTime;
    public Text? previousLapTime;
    public Text? bestLapTime;
    public Text? totalTime;
    public Text? countdown;
    public Text? raceInfo;
    public Text? finishedText;
    /// <summary>Countdown lamps; each lamp's first child is its lit bulb.</summary>
    public GameObject? redLight, yellowLight, greenLight;
    public List<RacerInfoUI> inRaceStandings = new();
    public Color playerColor = new(0, 1, 0, 1);
    public Color normalColor = new(1, 1, 1, 1);
    public Text? wrongwayText;
    public Image? wrongwayImage;
}
