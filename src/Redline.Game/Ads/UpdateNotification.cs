using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>Offers the store page once per run when the remote configuration names a newer version than this build.</summary>
public sealed class UpdateNotification : Behaviour
{
    /// <summary>Where the store's details page lives; the page is this base + "/store/apps/details?id=" + the app's identifier.</summary>
    public const string StoreBase = "https://store.redline-moto.com";

    sealed class RunState
    {
        public bool isShown;
    }

    public GameObject? updatePanel;
    /// <summary>This build's version number.</summary>
    public int currentVersion;

    /// <summary>The prompt was shown in this run.</summary>
    public static bool isShown
    {
        get => RunScoped<RunState>.GetOrCreate(static () => new RunState()).isShown;
        set => RunScoped<RunState>.GetOrCreate(static () => new RunState()).isShown = value;
    }

    public static string storeDetailsUrl => $"{StoreBase}/store/apps/details?id={Uri.EscapeDataString(Application.identifier)}";

    protected override void Start()
    {
        var config = AdsRemoteConfigManager.Instance;
        if (isShown || config is null || !config.isInitialized || currentVersion >= config.currentVersion || !config.UseVersionPopUp) return;
        updatePanel?.SetActive(true);
        isShown = true;
    }

    public void UpdateNow()
    {
        Application.OpenURL(storeDetailsUrl);
        updatePanel?.SetActive(false);
    }
}
