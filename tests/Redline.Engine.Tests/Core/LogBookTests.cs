/*
 * Checks, in a temporary folder with a unique name, that opening a LogBook keeps the existing log
 * as redline.previous.log and starts a new one.
 */
namespace Redline.Engine.Tests.Core;

public sealed class LogBookTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "redline-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ARunThatLogsNothingStillReplacesTheLastRunsLog()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, LogBook.FileName), "the last run\n");

        // Opened and disposed with no entry written between, so the new file holds only what the
        // book writes itself.
        new LogBook(console: false, _folder).Dispose();

        Assert.Contains("Log started", File.ReadAllText(Path.Combine(_folder, LogBook.FileName)));
        Assert.Equal("the last run\n", File.ReadAllText(Path.Combine(_folder, "redline.previous.log")));
    }
}
