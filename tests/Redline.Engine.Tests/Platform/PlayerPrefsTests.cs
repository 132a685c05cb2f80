using Redline.Engine.Host;
using Redline.Engine.Platform;

namespace Redline.Engine.Tests.Platform;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "redline-prefs-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost Open() => new(new EngineOptions { dataPath = _folder, launchMode = "test", consoleLog = false });

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void PreferencesSurviveAReopen()
    {
        using (Open())
        {
            PlayerPrefs.SetInt("Coins", 1500);
            PlayerPrefs.SetFloat("MusicVolume", 0.25f);
            PlayerPrefs.SetString("PlayerName", "Ayşe ✓");
            Assert.Equal(1500, PlayerPrefs.GetInt("Coins"));
        }
        using (Open())
        {
            Assert.Equal(1500, PlayerPrefs.GetInt("Coins"));
            Assert.Equal(0.25f, PlayerPrefs.GetFloat("MusicVolume"));
            Assert.Equal("Ayşe ✓", PlayerPrefs.GetString("PlayerName"));
            Assert.Equal(7, PlayerPrefs.GetInt("Missing", 7));
        }
    }

    [Fact]
    public void ValuesAreTypedAndDeletable()
    {
        using var host = Open();
        PlayerPrefs.SetInt("Key", 3);
        Assert.Equal(-1f, PlayerPrefs.GetFloat("Key", -1f));
        PlayerPrefs.SetString("Key", "now a string");
        Assert.Equal(0, PlayerPrefs.GetInt("Key"));
        PlayerPrefs.DeleteKey("Key");
        Assert.False(PlayerPrefs.HasKey("Key"));
    }

    [Fact]
    public void AFailedWriteLeavesThePreviousFileIntact()
    {
        string file;
        using (Open())
        {
            PlayerPrefs.SetInt("Coins", 10);
            Assert.True(PlayerPrefs.Save());
            file = Path.Combine(_folder, "prefs.json");
            string before = File.ReadAllText(file);

            // A directory where the temporary file should go makes the write fail midway.
            Directory.CreateDirectory(file + ".tmp");
            PlayerPrefs.SetInt("Coins", 99);
            Assert.False(PlayerPrefs.Save());
            Assert.Equal(before, File.ReadAllText(file));
            Assert.True(EngineRuntime.Current.log.Contains(LogLevel.Error, "could not be saved"));
            Directory.Delete(file + ".tmp");
        }
        using (Open()) Assert.Equal(99, PlayerPrefs.GetInt("Coins"));
    }

    [Fact]
    public void AnUnreadableFileStartsFromDefaultsAndIsKept()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), "{ not json");
        using var host = Open();
        Assert.False(PlayerPrefs.HasKey("Coins"));
        Assert.True(host.log.Contains(LogLevel.Warning, "unreadable"));
        Assert.True(File.Exists(Path.Combine(_folder, "prefs.json.unreadable")));
    }

    [Fact]
    public void ChangesReachTheFileShortlyWithoutAnExplicitSave()
    {
        using var host = Open();
        PlayerPrefs.SetInt("Coins", 5);
        host.StepSeconds(1.5f);
        Assert.Contains("\"Coins\": 5", File.ReadAllText(Path.Combine(_folder, "prefs.json")));
    }
}
