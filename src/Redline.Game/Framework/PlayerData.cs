using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Framework;

/// <summary>The player's coin wallet, kept in the preference store under "Currency".</summary>
public static class PlayerData
{
    public const string CurrencyKey = "Currency";

    private sealed class Wallet
    {
        public int startingCurrency;
        public int currency;
    }

    private static Wallet State => RunScoped<Wallet>.GetOrCreate(static () => new Wallet());

    /// <summary>The balance a reset puts in place.</summary>
    public static int startingCurrency
    {
        get => State.startingCurrency;
        set => State.startingCurrency = value;
    }

    /// <summary>The in-memory balance every screen shows.</summary>
    public static int currency
    {
        get => State.currency;
        set => State.currency = value;
    }

    public static void LoadCurrency()
    {
        if (!PlayerPrefs.HasKey(CurrencyKey))
        {
            ClearData();
            return;
        }
        currency = PlayerPrefs.GetInt(CurrencyKey, currency);
    }

    public static void SaveCurrency() => PlayerPrefs.SetInt(CurrencyKey, currency);

    /// <summary>Adds to the stored balance, not the in-memory one, so a balance another component wrote is kept.</summary>
    public static void AddCurrency(int amount)
    {
        currency = PlayerPrefs.GetInt(CurrencyKey, currency) + amount;
        SaveCurrency();
    }

    /// <summary>Callers check that the balance covers the amount; an empty wallet is left as it is.</summary>
    public static void DeductCurrency(int amount)
    {
        if (currency > 0) currency -= amount;
        SaveCurrency();
    }

    public static void ClearData()
    {
        currency = startingCurrency;
        SaveCurrency();
        Log.Info("Player data has been reset.");
    }

    /// <summary>Marks a vehicle, track or customization owned.</summary>
    public static void Unlock(string name) => PlayerPrefs.SetInt(name, 1);
}
