/*
 * Checks how the garage previews, sells, stores and reapplies body colours and rims. A test
 * usually starts from Customizing, selects finishes, then leaves with Back, buys through the
 * prompt or applies an owned finish. Results are read from the bike's materials, the coin balance
 * and the PlayerPrefs keys, which are kept per bike. Textures are compared by reference, so a
 * match means the very same finish texture is on the bike.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Screens;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Garage;

public class PaintTests
{
    /// <summary>Midnight Blue and Chrome, 1,500 and 800 coins.</summary>
    const int Blue = 2, Chrome = 1;

    /// <summary>
    /// Opens the garage with a given balance and walks to the customization page through
    /// VehicleSelect. The extra setup runs after the balance is written but still inside the
    /// fixture's callback, so it can add stored finishes or replace the balance. The caller owns
    /// the returned fixture and must dispose it.
    /// </summary>
    static GarageFixture Customizing(int balance, Action? more = null)
    {
        var f = new GarageFixture(() =>
        {
            PlayerPrefs.SetInt(PlayerData.CurrencyKey, balance);
            more?.Invoke();
        });
        f.menu.VehicleSelect();
        f.menu.Customize();
        return f;
    }

    static Texture? Body(MenuManager menu, int bike = 0) => menu.menuVehicles[bike].vehicleBody!.mainTexture;

    [Fact]
    public void APreviewedColourLeftWithBackIsTakenOffAndCostsNothing()
    {
        using var f = Customizing(5000);
        MenuManager menu = f.menu;
        Texture? before = Body(menu);
        menu.SelectColor(Blue);
        // The visualUpgrade list is indexed by bike, so entry 0 is this colour's texture for the
        // first bike.
        Assert.Same(menu.bodyColors[Blue].visualUpgrade[0].texture, Body(menu));
        Assert.Equal(("1,500 Cr", true, false), (menu.customizationPriceText!.text, menu.buy!.activeSelf, menu.apply!.activeSelf));
        Assert.Equal("1,500", menu.bodyColors[Blue].priceText!.text);
        menu.Back();
        Assert.Same(before, Body(menu));
        // After Back the balance is untouched, -1 stands for no colour selected, and the cart is
        // empty again.
        Assert.Equal((5000, -1, 0), (PlayerData.currency, menu.selectedColorID, menu.incartCr));
        Assert.Equal(MenuManager.State.VehicleSelect, menu.state);
    }

    [Fact]
    public void BuyingAColourAndARimChargesTheirSumOnceForThatBikeOnly()
    {
        using var f = Customizing(3000);
        MenuManager menu = f.menu;
        menu.SelectColor(Blue);
        menu.SelectRim(Chrome);
        // The cart adds both finishes: 1,500 for the colour and 800 for the rim make 2,300, which
        // leaves 700 of the 3,000 coins after the purchase.
        Assert.Equal(2300, menu.incartCr);
        menu.Buy();
        Assert.Equal("Do you really want to make this purchase?", menu.promptText!.text);
        // Buy opens a question, so the test presses the prompt's accept button through its click
        // event to complete the purchase.
        menu.promptAccept!.onClick.Invoke();

        Assert.Equal(700, PlayerData.currency);
        // A key for an owned finish joins the kind, the finish index and the bike's name. The key
        // for the finish being worn leaves out the index and stores it as the value.
        Assert.Equal((1, 1), (PlayerPrefs.GetInt("BodyColor2Kestrel 250"), PlayerPrefs.GetInt("VehicleRim1Kestrel 250")));
        Assert.Equal((Blue, Chrome), (PlayerPrefs.GetInt("CurrentBodyColorKestrel 250"), PlayerPrefs.GetInt("CurrentRimKestrel 250")));
        Assert.Same(menu.rims[Chrome].visualUpgrade[0].texture, menu.menuVehicles[0].VehicleRims!.mainTexture);
        Assert.Equal(MenuManager.State.VehicleSelect, menu.state);

        // Owned here: previewing again costs nothing and offers the apply button, showing the cart at 0.
        menu.Customize();
        menu.SelectColor(Blue);
        Assert.Equal(("0 Cr", true, false, "Owned"), (menu.customizationPriceText!.text, menu.apply!.activeSelf, menu.buy!.activeSelf, menu.bodyColors[Blue].priceText!.text));
        menu.Back();

        // Another bike still pays for it.
        PlayerPrefs.SetInt("Vandal 690", 1);
        menu.NextArrow();
        menu.Customize();
        // The bodyColors list is shared by the bikes, and its unlocked flag and price text are
        // refreshed for the bike being customized. Colour 2 read Owned on the first bike and costs
        // 1,500 again here.
        Assert.False(menu.bodyColors[Blue].unlocked);
        Assert.Equal("1,500", menu.bodyColors[Blue].priceText!.text);
    }

    [Fact]
    public void TooFewCoinsForTheCartRefusesAndPutsThePaintBack()
    {
        using var f = Customizing(100);
        MenuManager menu = f.menu;
        Texture? before = Body(menu);
        menu.SelectColor(Blue);
        menu.Buy();
        // The refusal reuses the purchase prompt with the cancel button hidden, so accept is what
        // closes it and puts the old paint back.
        Assert.Equal(("NOT ENOUGH CURRENCY", "You do not have enough currency to make this purchase", false), (menu.promptTitle!.text, menu.promptText!.text, menu.promptCancel!.gameObject.activeSelf));
        menu.promptAccept!.onClick.Invoke();
        Assert.Same(before, Body(menu));
        Assert.Equal(100, PlayerData.currency);
        Assert.False(PlayerPrefs.HasKey("BodyColor2Kestrel 250"));
    }

    [Fact]
    public void AFreeFinishIsAppliedWithoutPayment()
    {
        // Blue is stored as the worn colour first, so that choosing colour 0 is a real change.
        // With a balance of 0, it can succeed only if nothing is charged.
        using var f = Customizing(0, () => PlayerPrefs.SetInt("CurrentBodyColorKestrel 250", Blue));
        MenuManager menu = f.menu;
        menu.SelectColor(0);
        menu.ApplyCustomizationChanges();
        // Applying a free finish records it both as worn and as owned.
        Assert.Equal((0, 1), (PlayerPrefs.GetInt("CurrentBodyColorKestrel 250"), PlayerPrefs.GetInt("BodyColor0Kestrel 250")));
        Assert.Same(menu.bodyColors[0].visualUpgrade[0].texture, Body(menu));
    }

    [Fact]
    public void EachBikeWearsItsStoredFinishesAtEveryGarageLoadAndInTheRace()
    {
        using var f = new GarageFixture(() =>
        {
            PlayerPrefs.SetInt("CurrentRimVandal 690", 2);
            PlayerPrefs.SetInt("CurrentBodyColorVandal 690", 5);
        });
        MenuManager menu = f.menu;
        // Index 1 picks the texture made for the second bike, the one whose stored finishes were
        // set above.
        Assert.Same(menu.rims[2].visualUpgrade[1].texture, menu.menuVehicles[1].VehicleRims!.mainTexture);
        Assert.Same(menu.bodyColors[5].visualUpgrade[1].texture, Body(menu, 1));
        Assert.Same(GarageCatalogue.FinishTexture(rims: false, 0, 0), Body(menu, 0));

        // The race builds its player bike from the template, which takes the same paint.
        GameObject template = BikeTemplates.Player(1);
        // The template's paint is found by material name, and inactive children are searched too,
        // because the renderer's place in the hierarchy is not fixed here.
        var paint = template.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.sharedMaterial).First(m => m!.name == BikeParts.PaintMaterial)!;
        Assert.Same(GarageCatalogue.FinishTexture(rims: false, 5, 1), paint.mainTexture);
        // A material's colour tints its texture, so it must be white for the finish to show in its
        // own colours.
        Assert.Equal(Color.white, paint.color);
    }

    [Fact]
    public void AFinishMissingForABikeIsReportedAndTheRestGoesOn()
    {
        using var f = Customizing(5000);
        MenuManager menu = f.menu;
        // Emptying the list leaves colour 2 without a texture for bike 0. The menu must log an
        // error naming that index and still store the choice, not stop with an exception.
        menu.bodyColors[Blue].visualUpgrade = [];
        menu.ApplyColorCustomization(Blue, 0);
        Assert.Contains(f.host.log.entries, e => e.level == LogLevel.Error && e.message.Contains("index [2]"));
        Assert.Equal(Blue, PlayerPrefs.GetInt("CurrentBodyColorKestrel 250"));
    }
}
