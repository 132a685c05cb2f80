using Redline.Engine.Platform;

namespace Redline.Game.Framework;

/// <summary>
/// The framework's progress record kept in "SavedGame.json": level progress, store coins, ads-removed
/// flag, interface language and daily-reward state. Fields are written in declaration order.
/// </summary>
[Serializable]
public sealed class SaveData
{
    public bool RemoveAds;
    /// <summary>Highest level the level selection has opened, from 1.</summary>
    public int Level = 1;
    /// <summary>The framework store's coins; not the garage balance.</summary>
    public int Coins;
    public SystemLanguage language = SystemLanguage.English;
    public Tav_DailyRewardsSaveableData dailyRewardsData = new();
    /// <summary>SHA-256 of the guarded fields, 64 lowercase hexadecimal digits.</summary>
    public string hashOfSaveData = "";

    public SaveData()
    {
    }

    /// <summary>The guarded record: the four fields the digest covers, everything else at its default.</summary>
    public SaveData(bool ads, int levels, int coins, SystemLanguage language)
    {
        RemoveAds = ads;
        Level = levels;
        Coins = coins;
        this.language = language;
    }

    /// <summary>The run's live record; null until a framework screen loads the file.</summary>
    public static SaveData? Instance
    {
        get => RunScoped<SaveData>.value;
        set => RunScoped<SaveData>.value = value;
    }
}
