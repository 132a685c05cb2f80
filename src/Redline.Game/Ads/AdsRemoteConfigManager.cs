/*
 * Holds the ad switches for the whole run and answers whether a placement or format may show. The
 * first instance survives scene loads; its Start subscribes to the remote configuration, asks for
 * a fetch and, 0.2 s later, loads the cached switches. When the fetch completes, ApplyRemoteConfig
 * replaces the fields, passes the interstitial spacing to Tav_AdsManager and writes the cache. The
 * query methods only read the fields, so their answers can change when the cache is read and again
 * when a fetch arrives.
 */
using System.Collections;
using Redline.Engine;
using Redline.Game.Ads.Services;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>
/// The one place that says which ads may appear: a switch per placement, the global switches, the
/// network serving each banner-like format, the interstitial spacing and the latest published version.
/// Values come from the remote configuration; the fetched switches are cached in the preference store
/// so the next run starts from them before its own fetch completes.
/// </summary>
public sealed partial class AdsRemoteConfigManager : Behaviour
{
    /// <summary>The user attributes sent with the fetch; there are none.</summary>
    public readonly record struct userAttribute;

    /// <summary>The app attributes sent with the fetch; there are none.</summary>
    public readonly record struct appAttribute;

    /// <summary>
    /// Kept per run through RunScoped; within this class only Awake assigns it.
    /// </summary>
    public static AdsRemoteConfigManager? Instance
    {
        get => RunScoped<AdsRemoteConfigManager>.value;
        private set => RunScoped<AdsRemoteConfigManager>.value = value;
    }

    public bool BannerShow;
    public bool HideAllAds;
    public bool appOpenAd;
    public bool AppOpenOnResume;
    public bool MainMenu;
    /// <summary>
    /// Neither ReadCache nor ApplyRemoteConfig assigns this switch, so a fetch leaves it unchanged.
    /// To control it remotely, give it a line in ApplyRemoteConfig, and one in each cache method if
    /// it should persist.
    /// </summary>
    public bool ModeSelection;
    public bool LevelSelection;
    public bool PlayerSelection1;
    public bool PlayerSelection2;
    public bool LoadingScreen1;
    public bool LoadingScreen2;
    public bool Gameplay;
    public bool OnPause;
    public bool OnComplete;
    public bool OnFailed;
    public bool onReward;
    public bool Native;
    public bool MenuToPlayerSelectionLoading;
    public bool PlayerSelectionToLevelSelectionLoading;
    public bool LevelSelectionToCutSceneLoading;
    public bool ModeSelectionToLevelSelection;
    public bool CutSceneToGamePlay;
    public bool RewardedInterstitial;
    public bool useNoInternetPopup;
    public bool UseVersionPopUp = true;
    /// <summary>
    /// Set once a fetch has been applied, not by ReadCache: while it is false the switches may
    /// already hold cached values.
    /// </summary>
    public bool isInitialized;
    public int currentVersion;
    public bool useDirectBanner = true;
    public bool useDirectAdaptive = true;
    public bool useDirectAppOpen = true;
    public int timeToShowAD = 45;

    /// <summary>
    /// Remembers the very service that was subscribed to, so OnDestroy detaches from that object
    /// even if AdServices.remoteConfig has changed since.
    /// </summary>
    [NonSerialized] IRemoteConfigService? subscribed;

    /// <summary>
    /// The first manager wins; a later one destroys its own game object, so entering a scene that
    /// contains another manager does not reset the switches already loaded.
    /// </summary>
    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        // Keeps a duplicate from subscribing and fetching a second time.
        if (Instance == this) StartCoroutine(FetchAndReadCache());
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.fetchCompleted -= ApplyRemoteConfig;
        subscribed = null;
    }

    IEnumerator FetchAndReadCache()
    {
        subscribed = AdServices.remoteConfig;
        // Subscribes before fetching, so a fetch that completes at once is not missed.
        subscribed.fetchCompleted += ApplyRemoteConfig;
        subscribed.FetchConfigs(new userAttribute(), new appAttribute());
        // Real time, so a paused time scale does not hold this up. If the fetch finishes within
        // the 0.2 s, ReadCache reads back what ApplyRemoteConfig has just written; if it finishes
        // later, the fetched values replace the cached ones.
        yield return new WaitForSecondsRealtime(0.2f);
        ReadCache();
    }

    /// <summary>The fetch completed: every field from the configuration (a missing key reads off or 0), then cached.</summary>
    void ApplyRemoteConfig(RemoteConfigResponse response)
    {
        var config = AdServices.remoteConfig.appConfig;
        BannerShow = config.GetBool("BannerShow");
        HideAllAds = config.GetBool("HideAllAds");
        appOpenAd = config.GetBool("AppOpenAd");
        useNoInternetPopup = config.GetBool("useNoInternetPopup");
        UseVersionPopUp = config.GetBool("UseVersionPopUp");
        AppOpenOnResume = config.GetBool("AppOpenOnResume");
        MainMenu = config.GetBool("MainMenu");
        currentVersion = config.GetInt("Version");
        // The configuration key is TrackSelection, while the field and the preference key are
        // LevelSelection; CanShowInterstitialAd maps the TrackSelection placement to this field.
        LevelSelection = config.GetBool("TrackSelection");
        PlayerSelection1 = config.GetBool("PlayerSelection");
        OnPause = config.GetBool("OnPause");
        OnComplete = config.GetBool("OnComplete");
        OnFailed = config.GetBool("OnFailed");
        Native = config.GetBool("Native");
        RewardedInterstitial = config.GetBool("RewardedInterstitial");
        useDirectBanner = config.GetBool("useAdmobBanner");
        useDirectAdaptive = config.GetBool("useAdmobAdaptive");
        useDirectAppOpen = config.GetBool("useAppOpenAdmob");
        timeToShowAD = config.GetInt("timeToShowAD");
        // Tav_AdsManager has its own copy of the spacing, so it has to be assigned whenever
        // timeToShowAD changes.
        Tav_AdsManager.timeToShowInter = timeToShowAD;
        // Comes after the assignments above because it saves the fields, not the configuration.
        WriteCache();
        isInitialized = true;
        Log.Info($"Remote configuration applied ({response.status})");
    }

    /// <summary>Whether the switch of a placement is on; placements without a switch are always on.</summary>
    public bool CanShowInterstitialAd(PlaceholderName placementID) => placementID switch
    {
        PlaceholderName.MainMenu => MainMenu,
        PlaceholderName.ModeSelection => ModeSelection,
        PlaceholderName.TrackSelection => LevelSelection,
        PlaceholderName.PlayerSelection => PlayerSelection1,
        PlaceholderName.PlayerSelection2 => PlayerSelection2,
        PlaceholderName.LoadingScreen1 => LoadingScreen1,
        PlaceholderName.LoadingScreen2 => LoadingScreen2,
        PlaceholderName.Gameplay => Gameplay,
        PlaceholderName.OnPause => OnPause,
        PlaceholderName.OnComplete => OnComplete,
        PlaceholderName.OnFailed => OnFailed,
        PlaceholderName.onReward => onReward,
        PlaceholderName.Native => Native,
        PlaceholderName.MenuToPlayerSelectionLoading => MenuToPlayerSelectionLoading,
        PlaceholderName.PlayerSelectionToLevelSelectionLoading => PlayerSelectionToLevelSelectionLoading,
        PlaceholderName.LevelSelectionToCutSceneLoading => LevelSelectionToCutSceneLoading,
        PlaceholderName.CutSceneToGamePlay => CutSceneToGamePlay,
        PlaceholderName.ModeSelectionToLevelSelection => ModeSelectionToLevelSelection,
        PlaceholderName.RewardedInterstitial => RewardedInterstitial,
        _ => true,
    };

    /// <summary>
    /// The other queries do not consult this switch: with HideAllAds and BannerShow both on,
    /// CanShowBannerAd still returns true, so a caller has to ask both.
    /// </summary>
    public bool IsHideAd() => HideAllAds;
    public bool CanShowBannerAd() => BannerShow;
    public bool CanShowAppOpenAd() => appOpenAd;
    public bool CanShowAppOpenOnResume() => AppOpenOnResume;

    public static bool ConvertIntToBool(int value) => value != 0;
    public static int ConvertBoolToInt(bool value) => value ? 1 : 0;
}
