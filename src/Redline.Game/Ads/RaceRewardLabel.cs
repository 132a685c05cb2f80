using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.UI;

namespace Redline.Game.Ads;

/// <summary>The race HUD's coin reward label, which the rewarded offers read back and count up.</summary>
static class RaceRewardLabel
{
    /// <summary>The label when a race HUD with one exists.</summary>
    public static Text? current => RaceUI.instance?.rewardTexts.rewardCurrency;

    /// <summary>
    /// The label's coins. A label that is not a number (empty when the race paid nothing) reads as 0,
    /// so an offer never grants or shows coins made up from text.
    /// </summary>
    public static int Read(Text label)
    {
        var text = label.text.Trim();
        if (int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var coins) && coins >= 0) return coins;
        if (text.Length > 0) Log.Warning($"Coin reward label '{text}' is not a number; read as 0");
        return 0;
    }

    /// <summary>Counts the label up to the new amount with its counter, or shows it at once when it has none.</summary>
    public static void CountUp(Text label, int from, int to)
    {
        if (label.GetComponent<DelayedCounter>() is { } counter) counter.StartCounting(from, to);
        else label.text = to.ToString(CultureInfo.InvariantCulture);
    }
}
