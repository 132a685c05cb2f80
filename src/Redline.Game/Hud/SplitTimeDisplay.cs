using System.Collections;
using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Hud;

/// <summary>
/// The gap to the ghost at a time checkpoint, shown for two seconds: green when the player is ahead of the
/// best lap, red when behind.
/// </summary>
public sealed class SplitTimeDisplay : Behaviour
{
    public const float ShowSeconds = 2;

    public static SplitTimeDisplay? instance
    {
        get => RunScoped<SplitTimeDisplay>.value;
        private set => RunScoped<SplitTimeDisplay>.value = value;
    }

    public Text? label;
    /// <summary>Game time the last split appeared.</summary>
    [NonSerialized] public float shownAt = float.NegativeInfinity;
    [NonSerialized] Coroutine? _showing;

    protected override void Awake()
    {
        instance = this;
        if (label is not null) label.text = "";
    }

    /// <summary>Shows <paramref name="gap"/> seconds (negative: ahead of the ghost) and clears it two seconds later.</summary>
    public void ShowSplit(float gap)
    {
        if (label is null) return;
        label.text = Format(gap);
        shownAt = Time.time;
        label.color = gap <= 0 ? GameStyle.success : GameStyle.danger;
        if (_showing is { isDone: false }) StopCoroutine(_showing);
        _showing = StartCoroutine(ClearLater());
    }

    /// <summary>"-0.42" ahead, "+1.07" behind; a minute or more as "+1:02.50".</summary>
    public static string Format(float gap)
    {
        char sign = gap <= 0 ? '-' : '+';
        float seconds = MathF.Abs(gap);
        if (seconds < 60) return sign + seconds.ToString("0.00", CultureInfo.InvariantCulture);
        int minutes = (int)(seconds / 60);
        return sign + minutes.ToString(CultureInfo.InvariantCulture) + ":" + (seconds - 60 * minutes).ToString("00.00", CultureInfo.InvariantCulture);
    }

    IEnumerator ClearLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        if (label is not null) label.text = "";
    }
}
