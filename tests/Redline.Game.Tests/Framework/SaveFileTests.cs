/*
 * The save file is tested on disk: how it is created, guarded by a hash, reset when it does not
 * check out, and written without losing the previous one. Tests change SaveData.Instance, write it
 * with Tav_SaveLoad.SaveProgress, sometimes edit the file by hand, and then call Load, which
 * begins from a blank SaveData so that the values seen must come from the file. A host has to be
 * open first, because it decides the folder the path points to and collects the log.
 */
using System.Text.Json.Nodes;
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Tests.Framework;

public class SaveFileTests
{
    /// <summary>
    /// Worked out on each use, since the path depends on the host that is running.
    /// </summary>
    static string SavePath => Tav_SaveLoad.GetSavePath();

    static void Load()
    {
        SaveData.Instance = new SaveData();
        Tav_SaveLoad.LoadProgress();
    }

    static JsonObject ReadFile() => JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();

    /// <summary>
    /// Changes the JSON but leaves the stored hash as it was, so a change to a guarded field no
    /// longer matches it.
    /// </summary>
    static void Edit(Action<JsonObject> change)
    {
        JsonObject file = ReadFile();
        change(file);
        File.WriteAllText(SavePath, file.ToJsonString());
    }

    [Fact]
    public void AFreshInstallWritesTheDefaultsWithAHashThatPassesOnTheNextLoad()
    {
        using var host = new HeadlessHost();
        Load();
        Assert.True(host.log.Contains(LogLevel.Info, "New Game Creation Successful --> " + SavePath));

        JsonObject file = ReadFile();
        // The exact list pins both the names and the order of the keys in the file.
        Assert.Equal(["RemoveAds", "Level", "Coins", "language", "dailyRewardsData", "hashOfSaveData"], file.Select(p => p.Key));
        Assert.False((bool)file["RemoveAds"]!);
        Assert.Equal(1, (int)file["Level"]!);
        Assert.Equal(0, (int)file["Coins"]!);
        Assert.Equal(10, (int)file["language"]!);
        Assert.Empty(file["dailyRewardsData"]!["rewards"]!.AsArray());
        Assert.Equal(DateTime.MinValue, SaveData.Instance!.dailyRewardsData.ParseClaimTime());
        Assert.Matches("^[0-9a-f]{64}$", (string)file["hashOfSaveData"]!);

        // The first load had no file and took the creation path; this one reads what that path
        // wrote and must accept its hash.
        Load();
        Assert.False(host.log.Contains(LogLevel.Warning, Tav_SaveLoad.TamperedWarning));
        Assert.True(host.log.Contains(LogLevel.Info, "Game Load Successful --> " + SavePath));
    }

    [Fact]
    public void TheDigestCoversTheFourGuardedFieldsAsIndentedJson()
    {
        using var host = new HeadlessHost();
        SaveData.Instance = new SaveData { Level = 4, Coins = 250, RemoveAds = true, language = SystemLanguage.Arabic };
        // The claim time is not part of the digest. The expected text is built from an object
        // without it, so the two would differ if it were included.
        SaveData.Instance.dailyRewardsData.lastRewardClaimTime = "anything";
        string guarded = Json.ToJson(new SaveData(true, 4, 250, SystemLanguage.Arabic), prettyPrint: true);
        Assert.Equal(guarded, Tav_SaveLoad.SaveObjectJSON());
        Assert.Equal(Tav_SaveLoad.HashGenerator(guarded), (string)JsonNode.Parse(SaveAndRead())!["hashOfSaveData"]!);
        // The known digest of the empty text pins the algorithm and the lowercase hexadecimal.
        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", Tav_SaveLoad.HashGenerator(""));
    }

    static string SaveAndRead()
    {
        Tav_SaveLoad.SaveProgress();
        return File.ReadAllText(SavePath);
    }

    [Fact]
    public void ProgressSurvivesARestartAndUnguardedEditsPass()
    {
        string folder = Path.Combine(Path.GetTempPath(), "redline-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Two hosts on the same folder, one after the other, stand for closing the game and
            // starting it again.
            using (new HeadlessHost(new EngineOptions { dataPath = folder, launchMode = "test", consoleLog = false }))
            {
                Load();
                SaveData.Instance!.Level = 3;
                SaveData.Instance.Coins = 40;
                Tav_SaveLoad.SaveProgress();
                // Edited behind the game's back but outside the digest, so the next load keeps it.
                // The text is read month first: 03/09 is 9 March.
                Edit(f => f["dailyRewardsData"]!["lastRewardClaimTime"] = "03/09/2024 20:00:00");
            }
            using var next = new HeadlessHost(new EngineOptions { dataPath = folder, launchMode = "test", consoleLog = false });
            Load();
            Assert.Equal(3, SaveData.Instance!.Level);
            Assert.Equal(40, SaveData.Instance.Coins);
            Assert.Equal(new DateTime(2024, 3, 9, 20, 0, 0), SaveData.Instance.dailyRewardsData.ParseClaimTime());
            Assert.False(next.log.Contains(LogLevel.Warning, Tav_SaveLoad.TamperedWarning));
        }
        finally
        {
            // The second host is declared inside the try block, so it is disposed before the
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One edit for each guarded field and two for the hash itself: the comparison is
    /// case-sensitive, and a missing hash counts as a mismatch.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> TamperedFiles => new()
    {
        { "coins raised", f => f["Coins"] = 9999 },
        { "level raised", f => f["Level"] = 50 },
        { "ads removed", f => f["RemoveAds"] = true },
        { "language changed", f => f["language"] = 1 },
        { "hash in upper case", f => f["hashOfSaveData"] = ((string)f["hashOfSaveData"]!).ToUpperInvariant() },
        { "hash removed", f => f.Remove("hashOfSaveData") },
    };

    [Theory]
    [MemberData(nameof(TamperedFiles))]
    public void ATamperedFileResetsEverythingWithAWarningAndIsKeptAside(string edit, Action<JsonObject> change)
    {
        using var host = new HeadlessHost();
        Load();
        SaveData.Instance!.Level = 5;
        // Rewards are outside the digest, yet they are cleared as well, because a mismatch resets
        // the whole save and not just the edited field.
        SaveData.Instance.dailyRewardsData.rewards = [new("Day 1", true)];
        Tav_SaveLoad.SaveProgress();
        Edit(change);
        string tampered = File.ReadAllText(SavePath);

        Load();

        Assert.True(host.log.Contains(LogLevel.Warning, Tav_SaveLoad.TamperedWarning), edit);
        Assert.Equal(1, SaveData.Instance!.Level);
        Assert.Empty(SaveData.Instance.dailyRewardsData.rewards);
        Assert.Equal(tampered, File.ReadAllText(SavePath + Tav_SaveLoad.SetAsideExtension));
        // The reset wrote a valid file, so loading again adds no second warning.
        Load();
        Assert.Equal(1, host.log.entries.Count(e => e.message == Tav_SaveLoad.TamperedWarning));
    }

    /// <summary>
    /// Plain text, JSON cut off halfway, a value of the wrong type, an array at the root and an
    /// empty file all end the same way: a warning, the defaults, and the old contents put aside.
    /// </summary>
    [Theory]
    [InlineData("this is not a save file")]
    [InlineData("{\n  \"RemoveAds\": false,\n  \"Level\": 3,\n  \"Co")]
    [InlineData("{ \"Level\": \"three\" }")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void AnUnreadableFileIsResetAndKeptAsideWithoutACrash(string contents)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(SavePath, contents);
        Load();
        Assert.Contains(host.log.entries, e => e.level == LogLevel.Warning && e.message.StartsWith("Save file could not be read"));
        Assert.Equal(1, SaveData.Instance!.Level);
        Assert.Equal(contents, File.ReadAllText(SavePath + Tav_SaveLoad.SetAsideExtension));
        // The usual path already holds a new file with a proper hash, so the next load works
        // normally.
        Assert.Matches("^[0-9a-f]{64}$", (string)ReadFile()["hashOfSaveData"]!);
    }

    [Fact]
    public void RepeatedBadFilesAreKeptUnderNewNames()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(SavePath, "first");
        Load();
        File.WriteAllText(SavePath, "second");
        Load();
        Assert.Equal("first", File.ReadAllText(SavePath + ".bad"));
        // The first name is taken, so a number is added and the earlier copy is not overwritten.
        Assert.Equal("second", File.ReadAllText(SavePath + ".bad1"));
    }

    [Fact]
    public void AWriteKilledHalfwayLeavesThePreviousFileWhole()
    {
        using var host = new HeadlessHost();
        Load();
        SaveData.Instance!.Level = 2;
        Tav_SaveLoad.SaveProgress();
        string before = File.ReadAllText(SavePath);

        // A crash mid-write leaves a partial temporary file; the next write must not be stopped by it.
        File.WriteAllText(SavePath + ".tmp", "{ \"Level\": 9");
        Load();
        Assert.Equal(2, SaveData.Instance!.Level);

        // A write that cannot finish (its temporary file cannot be made) reports and keeps the old file.
        File.Delete(SavePath + ".tmp");
        // A directory under the temporary name stops the file from being created there. The
        // partial file has to go first, as it holds the same name.
        Directory.CreateDirectory(SavePath + ".tmp");
        SaveData.Instance.Level = 7;
        Tav_SaveLoad.SaveProgress();
        Assert.Equal(before, File.ReadAllText(SavePath));
        Assert.Contains(host.log.entries, e => e.level == LogLevel.Error && e.message.StartsWith("Could not write the save file"));
    }

    [Fact]
    public void DeleteProgressRemovesTheFile()
    {
        using var host = new HeadlessHost();
        Load();
        Tav_SaveLoad.DeleteProgress();
        Assert.False(File.Exists(SavePath));
        // Deleting with no file there must not throw.
        Tav_SaveLoad.DeleteProgress();
    }
}
