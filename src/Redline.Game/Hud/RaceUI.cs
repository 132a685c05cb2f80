using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Framework;

namespace Redline.Game.Hud;

/// <summary>
/// The race HUD and panel switcher. Every widget is set up by the scene and may be absent, in which case
/// the operations skip it. This holds what the race controller calls; the readouts come with the HUD.
/// </summary>
public sealed partial class RaceUI : Behaviour
{
    public static RaceUI? instance
    {
        get => RunScoped<RaceUI>.value;
        private set => RunScoped<RaceUI>.value = value;
    }

    public GameObject? mskControlsCanvas;
    public GameObject? startingGridPanel;
    public GameObject? racePanel;
    public GameObject? pausePanel;
    public RacingUI racingUI = new();
    public DriftingUI driftUI = new();
    public GameObject? failRacePanel;
    public GameObject? raceCompletePanel;
    public GameObject? raceResultsPanel;
    public GameObject? driftResultsPanel;
    public GameObject? replayPanel;
    public GameObject? loadingScreen;
    public Slider? LoadingSlider;
    public Text? failTitle;
    public Text? failReason;
    public Rewards rewardTexts = new();
    [NonSerialized] public List<string> raceInfos = new();

    protected override void Awake()
    {
        instance = this;
        List<RacerInfoUI> standings = racingUI.inRaceStandings;
        for (int k = 0; k < standings.Count; k++)
        {
            if (standings[k].position is not { } position) continue;
            position.text = (k + 1).ToString(CultureInfo.InvariantCulture);
            position.transform.parent?.gameObject.SetActive(false);
        }
        Clear(racingUI.raceInfo);
        Clear(racingUI.countdown);
        Clear(racingUI.finishedText);
        Clear(rewardTexts.rewardCurrency);
        Clear(rewardTexts.rewardVehicle);
        Clear(rewardTexts.rewardTrack);
    }

    private static void Clear(Text? label)
    {
        if (label is not null) label.text = "";
    }
}
