namespace Redline.Game.Ads;

/// <summary>A typed event parameter: text or a double.</summary>
public readonly record struct AnalyticsParameter(string name, string? text, double number)
{
    public static AnalyticsParameter Text(string name, string value) => new(name, value, 0);

    public static AnalyticsParameter Number(string name, double value) => new(name, null, value);
}
