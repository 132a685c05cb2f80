/*
 * Checks how preferences are loaded, saved and rescued when the file or the disk is bad. Open
 * starts a host on this instance's own temporary folder, and the static PlayerPrefs then works on
 * that host's store. Loading happens when a host opens and unsaved changes are written when it is
 * disposed, so tests put a file in place first and reopen the folder to see what really reached
 * the disk. Stepping the host drives the autosave and its retries.
 */
using Redline.Engine.Host;
using Redline.Engine.Platform;

namespace Redline.Engine.Tests.Platform;

public sealed class PlayerPrefsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "redline-prefs-" + Guid.NewGuid().ToString("N"));

    private string PrefsFile => Path.Combine(_folder, "prefs.json");

    private string Backup(int n) => Path.Combine(_folder, $"prefs.backup-{n}.json");

    private HeadlessHost Open() => new(new EngineOptions { dataPath = _folder, launchMode = "test", consoleLog = false });

    /// <summary>
    /// The file has to be there before the host opens, because that is when it is read.
    /// </summary>
    private HeadlessHost OpenWith(string prefsJson)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(PrefsFile, prefsJson);
        return Open();
    }

    private static string[] Lines(HeadlessHost host, LogLevel level) =>
        host.log.entries.Where(e => e.level == level).Select(e => e.message).ToArray();

    /// <summary>
    /// Hosts in the tests are disposed when their method or block ends, so their last save is done
    /// before the folder goes.
    /// </summary>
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
        // Nothing called Save, so these values can only have come from the write made when the
        // first host closed.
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
        // The key holds an int, so asking for a float gives the caller's default and no
        // conversion.
        Assert.Equal(-1f, PlayerPrefs.GetFloat("Key", -1f));
        PlayerPrefs.SetString("Key", "now a string");
        // Setting a string replaced the int under the same key, leaving GetInt with its default of
        // 0.
        Assert.Equal(0, PlayerPrefs.GetInt("Key"));
        PlayerPrefs.DeleteKey("Key");
        Assert.False(PlayerPrefs.HasKey("Key"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteFloatIsRefusedAndThePreviousValueKept(float bad)
    {
        using (var host = Open())
        {
            PlayerPrefs.SetFloat("Volume", 0.5f);
            PlayerPrefs.SetFloat("Volume", bad);
            PlayerPrefs.SetFloat("Fresh", bad);
            Assert.Equal(0.5f, PlayerPrefs.GetFloat("Volume"));
            Assert.False(PlayerPrefs.HasKey("Fresh"));
            Assert.Contains(Lines(host, LogLevel.Warning), m => m.Contains("SetFloat(\"Volume\"") && m.Contains("refused"));
            // Time for an autosave after the refusal, and again after a later change: a non-finite
            // value kept in the store could make those writes fail.
            host.StepSeconds(1.5f);
            PlayerPrefs.SetInt("Later", 1);
            host.StepSeconds(1.5f);
            Assert.Empty(Lines(host, LogLevel.Error));
        }
        using (Open())
        {
            Assert.Equal(0.5f, PlayerPrefs.GetFloat("Volume"));
            Assert.Equal(1, PlayerPrefs.GetInt("Later"));
        }
    }

    // The file, the warning it gives, and what survives it (int, float or string values by key).
    public static TheoryData<string, string, string> BadEntries => new()
    {
        { """{"ints":{"coins":1,"coins":2,"level":3}}""", "ints.coins appears twice", "coins=2 level=3" },
        { """{"floats":{"speed":1e39,"volume":0.5},"ints":{"level":3}}""", "floats.speed is not a number a float can hold", "volume=0.5 level=3" },
        { """{"ints":{"coins":"lots","level":3},"strings":{"name":"Ayşe"}}""", "ints.coins is not a whole number", "level=3 name=Ayşe" },
        { """{"ints":{"coins":3000000000,"level":3}}""", "ints.coins is not a whole number", "level=3" },
        { """{"ints":5,"floats":{"volume":0.5},"extra":{"level":3}}""", "\"ints\" is not an object", "volume=0.5" },
        { """{"ints":{"level":3,"coins":[1,2]},"strings":{"coins":"x"}}""", "ints.coins is not a whole number", "level=3 coins=x" },
    };

    /// <summary>
    /// The range cases are 1e39, above a float's limit of about 3.4e38, and 3000000000, above an
    /// int's 2147483647. Of a repeated key the last value stays, so coins 1 then 2 gives 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void BadEntriesAreSkippedWithAWarningAndTheGoodOnesKept(string json, string warning, string kept)
    {
        using var host = OpenWith(json);

        Assert.Contains(Lines(host, LogLevel.Warning), m => m.Contains(warning));
        var survivors = kept.Split(' ').Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => p[1]);
        foreach (var (key, value) in survivors)
        {
            // The expected text does not say which type a key has, so all three getters are tried
            // with defaults that cannot match. For volume=0.5 only the float read gives "0.5"; the
            // invariant culture keeps the point on any machine.
            string[] read = [PlayerPrefs.GetInt(key, int.MinValue).ToString(), PlayerPrefs.GetFloat(key, float.NaN).ToString(System.Globalization.CultureInfo.InvariantCulture), PlayerPrefs.GetString(key, "")];
            Assert.Contains(value, read);
        }
        // Any other key used in the cases must be gone, including level when it stands in a
        // section the store does not know.
        foreach (string key in new[] { "coins", "speed", "level", "volume", "name" }.Where(k => !survivors.ContainsKey(k)))
        {
            Assert.False(PlayerPrefs.HasKey(key), key);
        }
        // The file is copied unchanged before a save can overwrite it, so the skipped entries are
        // not lost.
        Assert.Equal(json, File.ReadAllText(Backup(1)));
        // A store loaded from a damaged file must still accept changes and save them.
        PlayerPrefs.SetInt("touched", 1);
        host.StepSeconds(1.5f);
        Assert.Empty(Lines(host, LogLevel.Error));
        Assert.Contains("\"touched\": 1", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void AFileEditedByHandWithAByteOrderMarkAndCommentsIsRead()
    {
        // Holds a byte order mark, a comment and trailing commas, none of which strict JSON
        // allows.
        using var host = OpenWith("\uFEFF{\n  // edited\n  \"ints\": { \"coins\": 250, },\n}");
        Assert.Equal(250, PlayerPrefs.GetInt("coins"));
        Assert.Empty(Lines(host, LogLevel.Warning));
    }

    [Fact]
    public void EachUnreadableFileIsKeptUnderItsOwnNumber()
    {
        using (var host = OpenWith("{ not json"))
        {
            Assert.False(PlayerPrefs.HasKey("Coins"));
            Assert.Contains(Lines(host, LogLevel.Warning), m => m.Contains("unreadable") && m.Contains("prefs.backup-1.json"));
        }
        // Opened and closed only to make it load. This text is valid JSON, but its root is an
        // array and so it counts as unreadable too.
        using (OpenWith("[1, 2, 3]")) { }
        Assert.Equal("{ not json", File.ReadAllText(Backup(1)));
        // Number 1 was taken by the first bad file, which must not be overwritten.
        Assert.Equal("[1, 2, 3]", File.ReadAllText(Backup(2)));
    }

    [Fact]
    public void AFileFarLargerThanPreferencesTakeIsRefusedAndSetAside()
    {
        Directory.CreateDirectory(_folder);
        using (var writer = File.CreateText(PrefsFile))
        {
            writer.Write("{\"strings\":{\"pad\":\"");
            // One byte per character, so the padding alone reaches the limit and the text around
            // it goes past.
            writer.Write(new string('x', (int)PreferenceStore.MaxFileBytes));
            writer.Write("\"}}");
        }
        long size = new FileInfo(PrefsFile).Length;
        using var host = Open();
        Assert.False(PlayerPrefs.HasKey("pad"));
        Assert.Contains(Lines(host, LogLevel.Warning), m => m.Contains("more than preferences ever take"));
        // The oversized file is moved, not copied: its old place is empty and the backup has its
        // full length.
        Assert.False(File.Exists(PrefsFile));
        Assert.Equal(size, new FileInfo(Backup(1)).Length);
    }

    [Fact]
    public void AFailedWriteLeavesThePreviousFileIntact()
    {
        using (Open())
        {
            PlayerPrefs.SetInt("Coins", 10);
            Assert.True(PlayerPrefs.Save());
            string before = File.ReadAllText(PrefsFile);

            // A directory where the temporary file should go makes the write fail midway.
            Directory.CreateDirectory(PrefsFile + ".tmp");
            PlayerPrefs.SetInt("Coins", 99);
            Assert.False(PlayerPrefs.Save());
            Assert.Equal(before, File.ReadAllText(PrefsFile));
            Assert.True(EngineRuntime.Current.log.Contains(LogLevel.Error, "could not be saved"));
            // Clears the obstacle before the host closes, so the save on exit succeeds and the
            // reopened store finds 99.
            Directory.Delete(PrefsFile + ".tmp");
        }
        using (Open()) Assert.Equal(99, PlayerPrefs.GetInt("Coins"));
    }

    [Fact]
    public void AFailingDiskIsReportedOnceAndRetriedLessAndLessOftenUntilItWorks()
    {
        // A folder named like the file: every write fails, as on a broken or read-only disk.
        Directory.CreateDirectory(PrefsFile);
        using var host = Open();
        PlayerPrefs.SetInt("Coins", 5);
        // Several attempts fail in this time, yet only the first may be logged as an error.
        host.StepSeconds(20f);
        Assert.Single(Lines(host, LogLevel.Error), m => m.Contains("could not be saved"));

        Directory.Delete(PrefsFile);
        // The waits between attempts have grown by now, and the next one must still come within 61
        // seconds.
        host.StepSeconds(61f);
        Assert.Contains("\"Coins\": 5", File.ReadAllText(PrefsFile));
        Assert.Contains(Lines(host, LogLevel.Info), m => m.Contains("saved to") && m.Contains("again"));
        Assert.Single(Lines(host, LogLevel.Error));
    }

    [Fact]
    public void ChangesReachTheFileShortlyWithoutAnExplicitSave()
    {
        using var host = Open();
        PlayerPrefs.SetInt("Coins", 5);
        // Long enough for one autosave after the change.
        host.StepSeconds(1.5f);
        Assert.Contains("\"Coins\": 5", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void WithoutAutosaveChangesWaitForASaveOrTheExit()
    {
        using (var host = new HeadlessHost(new EngineOptions { dataPath = _folder, launchMode = "test", consoleLog = false, autosavePreferences = false }))
        {
            PlayerPrefs.SetInt("Coins", 5);
            host.StepSeconds(5f);
            // Not even a file is created while the change is waiting.
            Assert.False(File.Exists(PrefsFile));
            PlayerPrefs.Save();
            Assert.Contains("\"Coins\": 5", File.ReadAllText(PrefsFile));
            PlayerPrefs.SetInt("Coins", 7);
            host.StepSeconds(5f);
            // The second change is held in memory, so the file keeps the 5 from the explicit save
            // until the host closes and writes 7.
            Assert.Contains("\"Coins\": 5", File.ReadAllText(PrefsFile));
        }
        Assert.Contains("\"Coins\": 7", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void ASaveWritesThroughReusedBuffers()
    {
        using var host = Open();
        for (int i = 0; i < 400; i++) PlayerPrefs.SetString($"Key{i:000}", $"a value long enough to count {i}");
        // The first save lets the buffers grow to the size of the file, so it is left out of the
        // measurement.
        Assert.True(PlayerPrefs.Save());
        long fileSize = new FileInfo(PrefsFile).Length;

        var perSaves = new List<long>();
        for (int i = 0; i < 5; i++)
        {
            // A new value in each round gives the save something to write.
            PlayerPrefs.SetInt("Counter", i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(PlayerPrefs.Save());
            // The count is read before Add runs, so any growth of the list falls outside the
            // measured span.
            perSaves.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // The median: a save's file handles cost a few hundred bytes, the text itself nothing.
        long perSave = perSaves.Order().ElementAt(2);

        // Makes sure the file is large enough for the limit to mean something: a save that built
        // the text anew would need far more than 2000 bytes.
        Assert.True(fileSize > 16_000, $"file of {fileSize} B");
        Assert.True(perSave < 2_000, $"{perSave} B per save of a {fileSize} B file");
    }
}
