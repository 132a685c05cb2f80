using System.Globalization;
using System.Text.Json;
using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Ads.Services;

/// <summary>The ad-revenue tracker stand-in: keeps this run's records and appends one JSON line per paid event to "ad-revenue.jsonl" in the data folder.</summary>
public sealed class LocalAdRevenueTracker : IAdRevenueTracker
{
    public const string FileName = "ad-revenue.jsonl";
    readonly List<AdRevenueRecord> tracked = new();
    bool writeFailed;

    public IReadOnlyList<AdRevenueRecord> records => tracked;

    public double total => tracked.Sum(r => r.revenue);

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        tracked.Add(record);
        var line = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["time"] = Time.localNow.ToString("o", CultureInfo.InvariantCulture),
            ["source"] = record.source,
            ["revenue"] = record.revenue,
            ["currency"] = record.currency,
            ["network"] = record.network,
            ["adUnit"] = record.adUnit,
            ["placement"] = record.placement,
        });
        try
        {
            File.AppendAllText(Path.Combine(Application.persistentDataPath, FileName), line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Say it once: a full disk should not fill the log as well.
            if (!writeFailed) Log.Warning($"Ad revenue could not be written: {e.Message}");
            writeFailed = true;
        }
    }
}
