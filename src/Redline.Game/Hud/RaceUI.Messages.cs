using System.Collections;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Hud;

partial class RaceUI
{
    public const float DriftMessageSeconds = 2;
    public const float QueuedMessageSeconds = 2;

    /// <summary>A timed info message; one shows at a time, later ones wait and come newest first, 2 s each.</summary>
    public void ShowRaceInfo(string info, float time, Color c) => StartCoroutine(RaceInfo(info, time, c));

    private IEnumerator RaceInfo(string info, float time, Color c)
    {
        if (racingUI.raceInfo is not { } label) yield break;
        if (label.text.Length > 0)
        {
            raceInfos.Add(info);
            yield break;
        }
        label.text = GameText.Tr(info);
        var color = new Color(c.r, c.g, c.b, 1);
        label.color = color;
        yield return new WaitForSeconds(time);
        while (color.a > 0)
        {
            color.a -= 2 * Time.deltaTime;
            label.color = color;
            yield return null;
        }
        label.text = "";
        if (raceInfos.Count == 0) yield break;
        string next = raceInfos[^1];
        raceInfos.RemoveAt(raceInfos.Count - 1);
        StartCoroutine(RaceInfo(next, QueuedMessageSeconds, Color.white));
    }

    /// <summary>A drift message for 2 s; a newer one replaces the text, and each clears 2 s after it began.</summary>
    public void ShowDriftRaceInfo(string info, Color c)
    {
        if (driftUI.driftStatus is not { } status) return;
        StartCoroutine(DriftInfo(status, info, c));
    }

    private static IEnumerator DriftInfo(Text status, string info, Color c)
    {
        status.text = GameText.Tr(info);
        status.color = GamePalette.current.Show(c);
        yield return new WaitForSeconds(DriftMessageSeconds);
        status.text = "";
    }

    /// <summary>The countdown text and its lamps: 3 lights red, 2 yellow, 1 green; an empty text puts them out.</summary>
    public void SetCountDownText(string value)
    {
        if (racingUI.countdown is not { } countdown) return;
        countdown.text = GameText.Tr(value);
        bool lit = value.Length > 0;
        SetLamp(racingUI.redLight, lit, value == "3");
        SetLamp(racingUI.yellowLight, lit, value == "2");
        SetLamp(racingUI.greenLight, lit, value == "1");
        if (lit) countdown.GetComponent<TweenAnimation>()?.Restart();
    }

    private static void SetLamp(GameObject? lamp, bool shown, bool light)
    {
        if (lamp is null) return;
        lamp.SetActive(shown);
        if (lamp.transform.childCount == 0) return;
        GameObject bulb = lamp.transform.GetChild(0).gameObject;
        if (!shown) bulb.SetActive(false);
        else if (light) bulb.SetActive(true);
    }
}
