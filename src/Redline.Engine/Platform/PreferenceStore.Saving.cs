using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Redline.Engine.Platform;

internal sealed partial class PreferenceStore
{
    private const double AutosaveDelaySeconds = 1.0;
    private const double FirstRetrySeconds = 1.0;
    private const double LongestRetrySeconds = 60.0;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Names and text stay readable in the file (it is never embedded in HTML).
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string _temporaryPath;
    // One buffer and writer for every save, so an autosave costs no garbage the size of the file.
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private Utf8JsonWriter? _writer;
    private bool _dirty;
    private double _dirtySince;
    private double _now;
    private int _failedSaves;
    private double _nextAttempt;

    /// <summary>Writes the file if anything changed; false (logged once per run of failures) when it could not be written.</summary>
    public bool Save()
    {
        if (!_dirty) return true;
        try
        {
            AtomicFile.WriteAllBytes(filePath, Serialize(), _temporaryPath);
        }
        catch (Exception e)
        {
            Failed(e);
            return false;
        }
        _dirty = false;
        if (_failedSaves > 0) Log.Info($"Preferences saved to {filePath} again, after {_failedSaves} failed attempts");
        _failedSaves = 0;
        return true;
    }

    /// <summary>
    /// Called once a frame: writes changes that have settled for a moment, so a crash loses little. After a
    /// failed write it waits longer each time (1 s, 2 s, 4 s ... up to a minute) before trying again.
    /// </summary>
    public void Tick(double realNow)
    {
        _now = realNow;
        if (!_dirty || realNow - _dirtySince < AutosaveDelaySeconds || realNow < _nextAttempt) return;
        Save();
    }

    /// <summary>The last save, at exit: a failure is always reported, since nothing will try again.</summary>
    public void SaveAtExit()
    {
        if (Save() || _failedSaves <= 1) return;
        Log.Error($"Preferences could not be saved to {filePath} at exit; the changes of this run are lost");
    }

    private void Failed(Exception e)
    {
        _failedSaves++;
        _nextAttempt = _now + Math.Min(FirstRetrySeconds * Math.Pow(2, _failedSaves - 1), LongestRetrySeconds);
        if (_failedSaves == 1) Log.Error($"Preferences could not be saved to {filePath}: {e.Message}; trying again in the background");
    }

    private void MarkDirty()
    {
        if (!_dirty) _dirtySince = _now;
        _dirty = true;
    }

    private ReadOnlySpan<byte> Serialize()
    {
        _buffer.ResetWrittenCount();
        if (_writer is null) _writer = new Utf8JsonWriter(_buffer, WriterOptions);
        else _writer.Reset(_buffer);
        Utf8JsonWriter w = _writer;
        w.WriteStartObject();
        WriteSection(w, IntsSection, Kind.Int);
        WriteSection(w, FloatsSection, Kind.Float);
        WriteSection(w, StringsSection, Kind.String);
        w.WriteEndObject();
        w.Flush();
        return _buffer.WrittenSpan;
    }

    private void WriteSection(Utf8JsonWriter w, string name, Kind kind)
    {
        w.WriteStartObject(name);
        foreach (string key in _keys)
        {
            Entry e = _values[key];
            if (e.kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: w.WriteNumber(key, e.number); break;
                case Kind.Float: w.WriteNumber(key, e.real); break;
                default: w.WriteString(key, e.text); break;
            }
        }
        w.WriteEndObject();
    }
}
