using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Framework;

/// <summary>
/// Reads and writes "SavedGame.json" in the data folder. Four fields are guarded by a SHA-256 digest
/// stored beside them; a file whose digest does not match, or that cannot be read as the record at all,
/// is set aside next to the save (never deleted, so it can be looked at) and a fresh record replaces it.
/// Writes go through a temporary file and a rename, so a crash mid-write leaves the previous save whole.
/// </summary>
public static class Tav_SaveLoad
{
    public const string FileName = "SavedGame.json";
    public const string TamperedWarning = "Save file modification detected, Resetting your progress !";
    /// <summary>Extension of a set-aside bad save: "SavedGame.json.bad", then ".bad1", ".bad2"...</summary>
    public const string SetAsideExtension = ".bad";

    public static string GetSavePath() => Path.Combine(Application.persistentDataPath, FileName);

    public static SaveData SaveObjectCreator()
    {
        SaveData live = Live;
        return new SaveData(live.RemoveAds, live.Level, live.Coins, live.language);
    }

    public static string SaveObjectJSON() => Json.ToJson(SaveObjectCreator(), prettyPrint: true);

    public static string HashGenerator(string saveContent)
    {
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(saveContent));
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>Writes the live record with a fresh digest; a failed write is logged and the previous file stays.</summary>
    public static void SaveProgress()
    {
        SaveData live = Live;
        live.hashOfSaveData = HashGenerator(SaveObjectJSON());
        try
        {
            AtomicFile.WriteAllText(GetSavePath(), Json.ToJson(live, prettyPrint: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the save file {GetSavePath()}: {e.Message}. The previous save is kept.");
        }
    }

    public static void LoadProgress()
    {
        string path = GetSavePath();
        if (!File.Exists(path))
        {
            Log.Info("New Game Creation Successful --> " + path);
            SaveProgress();
            return;
        }
        string? problem = Read(path);
        if (problem is null && HashGenerator(SaveObjectJSON()) != Live.hashOfSaveData) problem = "";
        if (problem is not null)
        {
            SaveData.Instance = new SaveData();
            string? keptAs = SetAside(path);
            SaveProgress();
            Log.Warning(problem.Length == 0 ? TamperedWarning : $"Save file could not be read ({problem}), Resetting your progress !");
            if (keptAs is not null) Log.Info("The rejected save file is kept as " + keptAs);
        }
        Log.Info("Game Load Successful --> " + path);
    }

    public static void DeleteProgress()
    {
        string path = GetSavePath();
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete the save file {path}: {e.Message}");
        }
    }

    private static SaveData Live => SaveData.Instance ??= new SaveData();

    /// <summary>Overwrites the live record from the file; the reason when it cannot, null when it did.</summary>
    private static string? Read(string path)
    {
        try
        {
            Json.FromJsonOverwrite(File.ReadAllText(path, Encoding.UTF8), Live);
            Live.hashOfSaveData ??= "";
            Live.dailyRewardsData ??= new Tav_DailyRewardsSaveableData();
            Live.dailyRewardsData.rewards ??= [];
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    /// <summary>Moves a rejected save out of the way under the first free ".bad" name; null when it could not be moved.</summary>
    private static string? SetAside(string path)
    {
        for (int n = 0; n < 1000; n++)
        {
            string target = path + SetAsideExtension + (n == 0 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not set the rejected save file aside as {target}: {e.Message}");
                return null;
            }
        }
        return null;
    }
}
