/*
 * The coin balance lives in a static field and in the preferences under "Currency", and these
 * tests check which of the two wins in each operation. Every test opens its own HeadlessHost
 * first, since the host supplies the preferences and a fresh balance.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Tests.Framework;

public class PlayerDataTests
{
    [Fact]
    public void TheFirstLoadResetsTheBalanceToZeroAndStoresIt()
    {
        using var host = new HeadlessHost();
        PlayerData.currency = 77;
        PlayerData.LoadCurrency();
        Assert.Equal(0, PlayerData.currency);
        // The default of -1 tells a stored 0 apart from a missing key, so this proves that the
        // reset was written.
        Assert.Equal(0, PlayerPrefs.GetInt("Currency", -1));
        Assert.True(host.log.Contains(LogLevel.Info, "Player data has been reset."));
    }

    [Fact]
    public void LoadingReadsTheStoredBalance()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt("Currency", 1200);
        PlayerData.LoadCurrency();
        Assert.Equal(1200, PlayerData.currency);
    }

    [Fact]
    public void AddingBuildsOnTheStoredBalanceNotAStaleOne()
    {
        using var host = new HeadlessHost();
        PlayerData.currency = 100;
        // Memory says 100 and the store says 400. Adding 50 has to give 450, so the stored value
        // is read before the sum; building on memory would give 150.
        PlayerPrefs.SetInt("Currency", 400);
        PlayerData.AddCurrency(50);
        Assert.Equal(450, PlayerData.currency);
        Assert.Equal(450, PlayerPrefs.GetInt("Currency"));
    }

    /// <summary>
    /// The balance has to be above zero but need not cover the amount: 0 stays 0, while 30 less 50
    /// goes down to -20.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(30, 50, -20)]
    [InlineData(100, 40, 60)]
    public void DeductingTakesFromAPositiveBalanceOnly(int balance, int amount, int left)
    {
        using var host = new HeadlessHost();
        PlayerData.currency = balance;
        PlayerData.DeductCurrency(amount);
        Assert.Equal(left, PlayerData.currency);
        Assert.Equal(left, PlayerPrefs.GetInt("Currency"));
    }

    [Fact]
    public void UnlockingWritesOneUnderTheKeyAndEachRunHasItsOwnWallet()
    {
        using (var host = new HeadlessHost())
        {
            PlayerData.currency = 999;
            PlayerData.Unlock("Track #3");
            Assert.Equal(1, PlayerPrefs.GetInt("Track #3"));
        }
        // The static balance was 999 when the first host closed, so reading 0 here shows that it
        // does not leak from one run into the next.
        using var next = new HeadlessHost();
        Assert.Equal(0, PlayerData.currency);
    }
}
