using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>A character of the player selection: what it is, how it rates, and the level that opens it.</summary>
[Serializable]
public sealed class PlayerAttributes
{
    public string Name = "";
    /// <summary>Shown while the character is locked.</summary>
    public string Info = "";
    public GameObject? PlayerObject;
    /// <summary>0 to 100.</summary>
    public int Speed, Handling, Acceleration;
    public bool Locked;
    public int LevelRequired;
}
