using Redline.Engine.UI;

namespace Redline.Game.Garage;

/// <summary>A finish the garage sells: its name, identifier inside its ownership key and price.</summary>
[Serializable]
public class CustomizeItem
{
    public string name = "";
    public int ID;
    public int price;
    /// <summary>The finish button's price label, optional.</summary>
    public Text? priceText;
    /// <summary>Owned for the bike being customized.</summary>
    public bool unlocked;
}
