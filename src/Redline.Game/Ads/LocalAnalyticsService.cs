/*
 * Turns each event or user property into one line of JSON and appends it to a local file. The
 * logging methods end in Append, which adds the time, lets its caller write the remaining fields
 * and opens the file anew for each line. Nothing is logged until
 * SetAnalyticsCollectionEnabled(true); earlier calls are dropped, not queued. A write that fails
 * on file access costs that line and leaves a warning, and the game goes on.
 */
using System.Text;
using System.Text.Json;
using Redline.Engine;

namespace Redline.Game.Ads;

/// <summary>
/// Analytics kept on this machine: one JSON line per event ({"time", "name", "parameters"}) appended to
/// <see cref="FileName"/> in the data folder, and user properties in their own lines.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly Func<DateTime> _clock;
    private bool _collecting;

    public LocalAnalyticsService(string dataFolder, Func<DateTime>? clock = null)
    {
        filePath = Path.Combine(dataFolder, FileName);
        // Without a clock passed in, the engine's local time is read anew for each line.
        _clock = clock ?? (static () => Time.localNow);
    }

    public string filePath { get; }

    /// <summary>Available when the data folder can take the file; a permission or missing-folder status otherwise.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            string folder = Path.GetDirectoryName(filePath)!;
            Directory.CreateDirectory(folder);
            // Opening for append creates a missing file and proves that it can be written, while
            // the lines already there stay as they are.
            using (File.Open(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            return Task.FromResult(DependencyStatus.Available);
        }
        catch (UnauthorizedAccessException)
        {
            return Task.FromResult(DependencyStatus.UnavailablePermission);
        }
        catch (IOException)
        {
            return Task.FromResult(DependencyStatus.UnavailableMissing);
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collecting = enabled;

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        LogEvent(name, [AnalyticsParameter.Text(parameterName, parameterValue)]);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!_collecting) return;
        Append(writer =>
        {
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (AnalyticsParameter parameter in parameters)
            {
                // The presence of text decides the JSON type: the text "5" is written as a string,
                // and a parameter without text as a number.
                if (parameter.text is not null) writer.WriteString(parameter.name, parameter.text);
                else writer.WriteNumber(parameter.name, parameter.number);
            }
            writer.WriteEndObject();
        });
    }

    public void SetUserProperty(string name, string property)
    {
        if (!_collecting) return;
        Append(writer =>
        {
            writer.WriteString("userProperty", name);
            writer.WriteString("value", property);
        });
    }

    private void Append(Action<Utf8JsonWriter> body)
    {
        using var line = new MemoryStream();
        // This inner block must end before the newline is added: the writer buffers, and disposing
        // it flushes the JSON into the stream.
        using (var writer = new Utf8JsonWriter(line))
        {
            writer.WriteStartObject();
            // Stored as UTC in round-trip form: 14:00 local time at UTC+2 ends in
            // T12:00:00.0000000Z.
            writer.WriteString("time", _clock().ToUniversalTime().ToString("O"));
            body(writer);
            writer.WriteEndObject();
        }
        line.WriteByte((byte)'\n');
        try
        {
            using var file = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            line.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event not written to {filePath}: {e.Message}");
        }
    }
}
