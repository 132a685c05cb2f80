/*
 * Covers buying bikes and tracks in the garage menu, and the balance and ownership that result.
 * Buy only opens a prompt; coins move and the entry unlocks when the accept button's handler runs.
 * Both outcomes are held in PlayerPrefs, with the balance under CurrencyKey and ownership under
 * the entry's own name, so a test can seed them through the fixture's callback and read them back
 * afterwards. Menu entry 0 is the free bike or first track, and one NextArrow call reaches the
 * first entry that has to be bought.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Garage;

public class GaragePurchaseTests
{
    /// <summary>The second bike costs 12,000 coins.</summary>
    const int BikePrice = 12000;

    /// <summary>
    /// The rows lie one coin below the price, exactly on it and above it: 11999 is refused
    /// untouched, 12000 leaves 0 and 20000 leaves 8000.
    /// </summary>
    [Theory]
    [InlineData(11999, false, 11999)]
    [InlineData(BikePrice, true, 0)]
    [InlineData(20000, true, 8000)]
    public void BuyingABikeNeedsItsPriceAndTakesExactlyThat(int balance, bool bought, int left)
    {
        using var f = new GarageFixture(() => PlayerPrefs.SetInt(PlayerData.CurrencyKey, balance));
        MenuManager menu = f.menu;
        menu.VehicleSelect();
        menu.NextArrow();
        Assert.Equal(BikePrice, menu.menuVehicles[1].price);
        Assert.True(menu.vehicleBuyButton!.activeSelf);
        Assert.Equal("$12,000", menu.vehiclePriceText!.text);

        menu.Buy();
        Assert.True(menu.promptPanel!.activeSelf);
        Assert.Equal(bought ? "CONFIRM ACTION" : "NOT ENOUGH CURRENCY", menu.promptTitle!.text);
        Assert.Equal(bought ? "Do you really want to purchase this vehicle?" : "You do not have enough currency to buy this vehicle", menu.promptText!.text);
        // Cancel is shown only when there is something to confirm; the refusal has just the accept
        // button, which closes the prompt without charging.
        Assert.Equal(bought, menu.promptCancel!.gameObject.activeSelf);
        menu.promptAccept!.onClick.Invoke();

        Assert.False(menu.promptPanel.activeSelf);
        Assert.Equal(left, PlayerData.currency);
        // The balance is read both through PlayerData and from the stored key, so a change kept
        // only in memory would fail here.
        Assert.Equal(left, PlayerPrefs.GetInt(PlayerData.CurrencyKey));
        Assert.Equal(bought, menu.menuVehicles[1].unlocked);
        Assert.Equal(bought ? 1 : 0, PlayerPrefs.GetInt("Vandal 690"));
        Assert.Equal(bought, menu.vehicleSelectButton!.activeSelf);
        Assert.Equal(!bought, menu.vehicleLock!.activeSelf);
    }

    [Fact]
    public void CancellingAPurchaseChangesNothingAndTheAcceptButtonGetsOnlyOneHandler()
    {
        using var f = new GarageFixture(() => PlayerPrefs.SetInt(PlayerData.CurrencyKey, 50000));
        MenuManager menu = f.menu;
        menu.TrackSelect();
        menu.NextArrow();
        menu.Buy();
        Assert.Equal("Do you really want to purchase this track?", menu.promptText!.text);
        // Buy runs twice before the prompt is answered. If each call added a handler, one press of
        // accept would make the purchase twice.
        menu.Buy();
        Assert.Equal(1, menu.promptAccept!.onClick.listenerCount);
        menu.promptCancel!.onClick.Invoke();
        Assert.Equal(50000, PlayerData.currency);
        Assert.False(menu.menuTracks[1].unlocked);

        // Buying again after the cancel shows that the prompt can be reused and still charges the
        // price once.
        menu.Buy();
        menu.promptAccept.onClick.Invoke();
        Assert.Equal(50000 - menu.menuTracks[1].price, PlayerData.currency);
        Assert.True(menu.menuTracks[1].unlocked);
        Assert.Equal(1, PlayerPrefs.GetInt("Track #2"));
        Assert.True(menu.trackRaceButton!.activeSelf);
    }

    [Fact]
    public void OwnershipSurvivesARestartAndAnOwnedEntryStaysOwnedWhateverItsConfiguration()
    {
        string folder = Path.Combine(Path.GetTempPath(), "redline-garage-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The starting balance equals the price, so the 0 read after the restart shows the
            // payment was stored along with the bike.
            using (var first = new GarageFixture(() => PlayerPrefs.SetInt(PlayerData.CurrencyKey, BikePrice), dataPath: folder))
            {
                first.menu.VehicleSelect();
                first.menu.NextArrow();
                first.menu.Buy();
                first.menu.promptAccept!.onClick.Invoke();
                // A store that says the free bike is not owned is overruled by its configuration.
                PlayerPrefs.SetInt("Kestrel 250", 0);
            }
            // This fixture must be created after the first is disposed, and it is itself disposed
            // at the end of the try block, before the folder is deleted.
            using var next = new GarageFixture(dataPath: folder);
            Assert.True(next.menu.menuVehicles[1].unlocked);
            Assert.True(next.menu.menuVehicles[0].unlocked);
            Assert.Equal(0, PlayerData.currency);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ABikeWonInARaceOrGivenByAnUnlockIsOwnedInTheGarage()
    {
        // An unlock needs nothing more than the value 1 under the bike's name. Entry 3 stays
        // locked, showing that the key affects its own bike only.
        using var f = new GarageFixture(() => PlayerPrefs.SetInt("Strada 600RR", 1));
        Assert.True(f.menu.menuVehicles[2].unlocked);
        Assert.False(f.menu.menuVehicles[3].unlocked);
    }

    [Fact]
    public void TheBalanceReadsInTheMoneyFormat()
    {
        using var f = new GarageFixture(() => PlayerPrefs.SetInt(PlayerData.CurrencyKey, 12500));
        f.host.Step();
        Assert.Equal("$12,500", f.menu.balanceText!.text);
    }

    [Fact]
    public void TheWelcomeGiftAndCoinButtonsAddToTheStoredBalance()
    {
        using var f = new GarageFixture(() => PlayerPrefs.SetInt(PlayerData.CurrencyKey, 10));
        // The stored balance is changed behind the running garage. GiveCoins has to start from the
        // stored 100 to reach 150; a copy kept from the start would give 60.
        PlayerPrefs.SetInt(PlayerData.CurrencyKey, 100);
        f.menu.GiveCoins(50);
        Assert.Equal(150, PlayerData.currency);
    }
}
