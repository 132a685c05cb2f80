using System.Globalization;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Framework;

/// <summary>The framework store panel: sells virtual items for the save file's coins (not the garage balance).</summary>
public sealed class Tav_StoreManager : Behaviour
{
    public VirtualItem[] VirtualItems = [];
    /// <summary>Shows the coins held.</summary>
    public Text? Coins;

    protected override void Start()
    {
        for (int i = 0; i < VirtualItems.Length; i++)
        {
            VirtualItem item = VirtualItems[i];
            if (item.ItemButton is not { } button) continue;
            if (Helper.FindChild(button.gameObject, "Name")?.GetComponent<Text>() is { } name) name.text = item.Name;
            if (Helper.FindChild(button.gameObject, "Price")?.GetComponent<Text>() is { } price) price.text = item.Price.ToString(CultureInfo.InvariantCulture);
            if (Helper.FindChild(button.gameObject, "Icon")?.GetComponent<RawImage>() is { } icon) icon.texture = item.Icon;
            int id = i;
            button.onClick.AddListener(() => PurchaseVirtualItem(id));
        }
    }

    protected override void LateUpdate()
    {
        if (Coins is not null) Coins.text = (SaveData.Instance?.Coins ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public static bool CoinsCheck(int price) => (SaveData.Instance?.Coins ?? 0) >= price;

    /// <summary>Takes the price from the coins held when they cover it; the item itself grants nothing here.</summary>
    public void PurchaseVirtualItem(int id)
    {
        if (id < 0 || id >= VirtualItems.Length || SaveData.Instance is not { } save) return;
        int price = VirtualItems[id].Price;
        if (!CoinsCheck(price)) return;
        save.Coins -= price;
        Tav_SaveLoad.SaveProgress();
    }

    public void CloseStore()
    {
        Time.timeScale = 1;
        AudioListener.pause = false;
        gameObject.SetActive(false);
    }
}
