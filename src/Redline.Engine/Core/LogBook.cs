/*
 * Records log lines in a bounded memory list, an optional file and an optional console. The
 * constructor opens the file and Write feeds all three; _gate guards the list and the writer, so
 * the private file methods run with it held. A file error is reported once and turns file output
 * off, while memory and console carry on.
 */
using System.Globalization;

namespace Redline.Engine;

/// <summary>A runtime's log: kept in memory for tests and tools, echoed to the console and appended to the log file.</summary>
public sealed class LogBook : IDisposable
{
    private const int MaxKeptEntries = 4000;
    public const string FileName = "redline.log";

    private readonly List<LogEntry> _entries = new();
    private readonly object _gate = new();
    private readonly bool _console;
    private readonly string? _filePath;
    private StreamWriter? _file;
    /// <summary>
    /// Once set it stays set: WriteToFile then returns at once instead of failing on each line.
    /// </summary>
    private bool _fileFailed;

    /// <summary>With a folder, the file is started at once (the last run's moved aside), so the log beside the game is always this run's.</summary>
    public LogBook(bool console, string? folder)
    {
        _console = console;
        _filePath = folder is null ? null : Path.Combine(folder, FileName);
        if (_filePath is null) return;
        lock (_gate)
        {
            OpenFile();
            WriteToFile(string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss.fff} [info] Log started", DateTime.Now), LogLevel.Info);
        }
    }

    public string? filePath => _filePath;

    /// <summary>
    /// Returns a copy taken under the lock, so callers can iterate while other threads write; each
    /// read allocates a new array.
    /// </summary>
    public IReadOnlyList<LogEntry> entries
    {
        get
        {
            lock (_gate) return _entries.ToArray();
        }
    }

    public bool Contains(LogLevel level, string text)
    {
        lock (_gate)
        {
            foreach (LogEntry e in _entries)
            {
                if (e.level == level && e.message.Contains(text, StringComparison.Ordinal)) return true;
            }
        }
        return false;
    }

    public void Write(LogLevel level, string message, float time)
    {
        string line = string.Format(CultureInfo.InvariantCulture, "{0:HH:mm:ss.fff} [{1}] {2}", DateTime.Now, Label(level), message);
        lock (_gate)
        {
            // At 4000 entries the oldest 1000 go in one step, leaving 3001 after the add. Trimming
            // in blocks avoids shifting the whole list on every write.
            if (_entries.Count >= MaxKeptEntries) _entries.RemoveRange(0, MaxKeptEntries / 4);
            _entries.Add(new LogEntry(level, message, time));
            WriteToFile(line, level);
        }
        // Outside the lock, so slow console output does not hold up other writers; lines from two
        // threads may appear here in another order than in the file.
        if (!_console) return;
        if (level == LogLevel.Info) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(line);
    }

    /// <summary>
    /// Later Write calls still reach memory and console, because WriteToFile ignores a null writer.
    /// </summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void OpenFile()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            // Must come before the open, as FileMode.Create would empty the last run's file.
            // FileShare.Read lets other programs read the log during the run.
            RotatePrevious();
            _file = new StreamWriter(new FileStream(_filePath!, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileFailed(e);
        }
    }

    private void WriteToFile(string line, LogLevel level)
    {
        if (_file is null || _fileFailed) return;
        try
        {
            _file.WriteLine(line);
            // Warnings and errors reach the disk at once, so a crash right after still leaves them.
            if (level != LogLevel.Info) _file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileFailed(e);
        }
    }

    private void FileFailed(Exception e)
    {
        _fileFailed = true;
        // Goes straight to the console: logging it through Write would lead back to the failing
        // file.
        Console.Error.WriteLine($"Log file {_filePath} cannot be written: {e.Message}");
    }

    private void RotatePrevious()
    {
        if (_filePath is null || !File.Exists(_filePath)) return;
        // "redline.log" becomes "redline.previous.log", replacing the one from the run before, so
        // a single older log is kept.
        File.Move(_filePath, Path.ChangeExtension(_filePath, ".previous.log"), overwrite: true);
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
