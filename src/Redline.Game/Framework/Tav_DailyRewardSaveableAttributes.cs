namespace Redline.Game.Framework;

/// <summary>One day of the saved calendar: its label and whether it was claimed.</summary>
[Serializable]
public struct Tav_DailyRewardSaveableAttributes
{
    public string name;
    public bool isClaimed;

    public Tav_DailyRewardSaveableAttributes(string name, bool isClaimed)
    {
        this.name = name;
        this.isClaimed = isClaimed;
    }
}
