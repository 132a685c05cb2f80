namespace Redline.Game.Framework;

/// <summary>The studios whose games can be promoted; the name is the folder of their resources.</summary>
public enum Developers
{
    RedlineStudio = 0,
    NorthgateGames = 1,
    PaperKiteLabs = 2,
    BlueHarborInteractive = 3,
    TinyAnvil = 4,
}
