using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.Framework;

/// <summary>An item of the framework store, bought with the save file's coins.</summary>
[Serializable]
public sealed class VirtualItem
{
    public string Name = "";
    public string ItemKey = "";
    public int Price;
    public int AmountToGive;
    public Texture2D? Icon;
    /// <summary>The item's button, with children "Name", "Price" and "Icon".</summary>
    public Button? ItemButton;
}
