using System.Globalization;

namespace Redline.Game.Framework;

/// <summary>The daily calendar's saved state: which days are claimed and when the last claim was.</summary>
[Serializable]
public sealed class Tav_DailyRewardsSaveableData
{
    public Tav_DailyRewardSaveableAttributes[] rewards = [];
    /// <summary>Local date and time of the last claim in the general date-and-time format; the smallest date before any.</summary>
    public string lastRewardClaimTime = FormatClaimTime(DateTime.MinValue);

    /// <summary>Claim times are written in one fixed culture, so a file reads the same after the device's language changes.</summary>
    public static string FormatClaimTime(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>The last claim time; text that is no date (edited by hand, or from another culture) reads as never claimed.</summary>
    public DateTime ParseClaimTime() =>
        DateTime.TryParse(lastRewardClaimTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime time)
        || DateTime.TryParse(lastRewardClaimTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)
            ? time
            : DateTime.MinValue;
}
