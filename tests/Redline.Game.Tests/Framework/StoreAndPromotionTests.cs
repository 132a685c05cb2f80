/*
 * Drives the item store and the cross-promotion widget inside a headless host. Scenes are
 * registered as builder callbacks that run when the scene is loaded, so the component references
 * captured outside them are usable only after LoadScene. Stepping the host then lets the
 * components run their frames before results are read from labels, SaveData.Instance or
 * Application.openedUrls. The static save data and promotion list outlive a scene, which the tests
 * use to tell stored state from fresh state.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Framework;

namespace Redline.Game.Tests.Framework;

public class StoreAndPromotionTests
{
    /// <summary>
    /// The price is covered when coins are equal to or above it: 600 of 600 leaves 0, 1000 leaves
    /// 400, while 599 is one short and stays at 599.
    /// </summary>
    [Theory]
    [InlineData(600, 600, 0)]
    [InlineData(1000, 600, 400)]
    [InlineData(599, 600, 599)]
    public void AnItemCostsItsPriceInTheSaveFilesCoinsWhenTheyCoverIt(int coins, int price, int left)
    {
        using var host = new HeadlessHost();
        Tav_StoreManager store = null!;
        host.Register("Store", () =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            store = canvas.gameObject.AddComponent<Tav_StoreManager>();
            // The assertions find the two labels by the child names "Name" and "Price", starting
            // from empty text, so whatever they show later was written by the store.
            var button = UiFactory.Button(canvas.transform, "Item", "");
            UiFactory.Label(button.transform, "Name", "", 20, Color.white);
            UiFactory.Label(button.transform, "Price", "", 20, Color.white);
            store.Coins = UiFactory.Label(canvas.transform, "Coins", "", 20, Color.white);
            store.VirtualItems = [new VirtualItem { Name = "Lucky Helmet", Price = price, ItemButton = button }];
        });
        SaveData.Instance = new SaveData { Coins = coins };
        host.LoadScene("Store");
        host.Step();
        var item = store.VirtualItems[0].ItemButton!;
        Assert.Equal(("Lucky Helmet", price.ToString()), (item.transform.Find("Name")!.GetComponent<Text>()!.text, item.transform.Find("Price")!.GetComponent<Text>()!.text));
        item.onClick.Invoke();
        host.Step();
        Assert.Equal(left, SaveData.Instance.Coins);
        Assert.Equal(left.ToString(), store.Coins!.text);
        // The in-memory save is replaced by a blank one before loading, so a matching balance can
        // only have come from the file the purchase wrote.
        SaveData.Instance = new SaveData();
        Tav_SaveLoad.LoadProgress();
        // A refused purchase writes no save, so loading keeps the blank balance of 0 instead of
        // 599.
        Assert.Equal(coins == left ? 0 : left, SaveData.Instance.Coins);
    }

    [Fact]
    public void ThePromotedGamesRotateOneStepEachRepeatAfterAFirstSecondAndOpenTheirStorePages()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        Tav_CrossPromotion promotion = null!;
        Text name = null!;
        host.Register("Promo", () =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            promotion = canvas.gameObject.AddComponent<Tav_CrossPromotion>();
            promotion.PromoType = Promo.Banner;
            promotion.RepeatRate = 2;
            promotion.Name_banner = name = UiFactory.Label(canvas.transform, "Name", "", 20, Color.white);
        });
        host.LoadScene("Promo");
        host.Step();
        var games = Tav_CrossPromotion.PromoGames;
        Assert.True(games.Count >= 3);
        Assert.All(games, g => Assert.NotNull(g.Icon));
        // The list is already filled after one step, but the label stays empty until the first
        // second has passed.
        Assert.Equal("", name.text);
        host.StepSeconds(1);
        var shown = new List<string> { name.text };
        // One name is read after the first second and one more after each two-second repeat. With
        // three games the readings would be games 0, 1, 2 and 0 again, which proves the
        // wrap-around.
        for (int k = 0; k < games.Count; k++)
        {
            host.StepSeconds(2);
            shown.Add(name.text);
        }
        Assert.Equal(games.Select(g => g.Name).Append(games[0].Name), shown);
        promotion.OpenPromoGame();
        Assert.StartsWith("https://", Application.openedUrls[^1]);
        Assert.EndsWith("/store/apps/details?id=" + games[0].BundleID, Application.openedUrls[^1]);

        // A later widget of the run reuses the list it read.
        games.RemoveAt(games.Count - 1);
        int kept = games.Count;
        host.LoadScene("Promo");
        host.Step();
        Assert.Equal(kept, Tav_CrossPromotion.PromoGames.Count);
    }

    [Fact]
    public void WithThePromotionSwitchedOffItsPanelIsHidden()
    {
        using var host = new HeadlessHost();
        GameObject panel = null!;
        host.Register("Promo", () =>
        {
            var promotion = new GameObject("Promotion").AddComponent<Tav_CrossPromotion>();
            promotion.EnabePromotion = false;
            promotion.PromotionPanel = panel = new GameObject("Panel");
        });
        host.LoadScene("Promo");
        host.Step();
        Assert.False(panel.activeSelf);
    }
}
