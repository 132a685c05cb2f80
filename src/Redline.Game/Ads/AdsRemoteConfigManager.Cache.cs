/*
 * Carries ad switches from one run to the next through PlayerPrefs, which holds them as integers.
 * The underscore properties go straight to the store, while ReadCache and WriteCache copy between
 * them and the bool fields that the rest of the class answers from. FetchAndReadCache calls
 * ReadCache shortly after it asks for a fetch, and ApplyRemoteConfig calls WriteCache once the
 * fetched values are in the fields. A switch survives a restart only if it has a property here and
 * a line in both methods.
 */
using Redline.Engine.Platform;

namespace Redline.Game.Ads;

public sealed partial class AdsRemoteConfigManager
{
    // Each cached switch reads and writes the preference store directly; the second number is what a
    // never-stored entry reads as (a first run starts with ads on, except the three "off" switches).
    public int _BannerShow { get => PlayerPrefs.GetInt("BannerShow", 1); set => PlayerPrefs.SetInt("BannerShow", value); }
    public int _HideAllAds { get => PlayerPrefs.GetInt("HideAllAds", 0); set => PlayerPrefs.SetInt("HideAllAds", value); }
    /// <summary>
    /// The stored key includes the leading underscore, unlike BannerShow; renaming it would abandon
    /// saved values and the switch would read as 1 again.
    /// </summary>
    public int _AppOpenAd { get => PlayerPrefs.GetInt("_AppOpenAd", 1); set => PlayerPrefs.SetInt("_AppOpenAd", value); }
    public int _AppOpenOnResume { get => PlayerPrefs.GetInt("_AppOpenOnResume", 1); set => PlayerPrefs.SetInt("_AppOpenOnResume", value); }
    public int _MainMenu { get => PlayerPrefs.GetInt("MainMenu", 1); set => PlayerPrefs.SetInt("MainMenu", value); }
    public int _LevelSelection { get => PlayerPrefs.GetInt("LevelSelection", 1); set => PlayerPrefs.SetInt("LevelSelection", value); }
    /// <summary>
    /// Stored as PlayerSelection, without the 1 of the property name.
    /// </summary>
    public int _PlayerSelection1 { get => PlayerPrefs.GetInt("PlayerSelection", 1); set => PlayerPrefs.SetInt("PlayerSelection", value); }
    public int _OnPause { get => PlayerPrefs.GetInt("OnPause", 1); set => PlayerPrefs.SetInt("OnPause", value); }
    public int _OnComplete { get => PlayerPrefs.GetInt("OnComplete", 1); set => PlayerPrefs.SetInt("OnComplete", value); }
    public int _OnFailed { get => PlayerPrefs.GetInt("OnFailed", 1); set => PlayerPrefs.SetInt("OnFailed", value); }
    public int _Native { get => PlayerPrefs.GetInt("Native", 1); set => PlayerPrefs.SetInt("Native", value); }
    public int _RewardedInterstitial { get => PlayerPrefs.GetInt("RewardedInterstitial", 1); set => PlayerPrefs.SetInt("RewardedInterstitial", value); }
    public int _useNoInternetPopup { get => PlayerPrefs.GetInt("useNoInternetPopup", 0); set => PlayerPrefs.SetInt("useNoInternetPopup", value); }
    public int _UseVersionPopUp { get => PlayerPrefs.GetInt("UseVersionPopUp", 0); set => PlayerPrefs.SetInt("UseVersionPopUp", value); }

    /// <summary>
    /// Overwrites the fields with the stored values. currentVersion, timeToShowAD and the three
    /// useDirect fields are not cached, so this leaves them as they are.
    /// </summary>
    void ReadCache()
    {
        BannerShow = ConvertIntToBool(_BannerShow);
        HideAllAds = ConvertIntToBool(_HideAllAds);
        MainMenu = ConvertIntToBool(_MainMenu);
        useNoInternetPopup = ConvertIntToBool(_useNoInternetPopup);
        // The field is declared true, but with nothing stored this reads 0 and turns it off.
        UseVersionPopUp = ConvertIntToBool(_UseVersionPopUp);
        appOpenAd = ConvertIntToBool(_AppOpenAd);
        AppOpenOnResume = ConvertIntToBool(_AppOpenOnResume);
        LevelSelection = ConvertIntToBool(_LevelSelection);
        PlayerSelection1 = ConvertIntToBool(_PlayerSelection1);
        OnPause = ConvertIntToBool(_OnPause);
        OnComplete = ConvertIntToBool(_OnComplete);
        OnFailed = ConvertIntToBool(_OnFailed);
        Native = ConvertIntToBool(_Native);
        RewardedInterstitial = ConvertIntToBool(_RewardedInterstitial);
    }

    /// <summary>
    /// Saves whatever the fields hold, so they must be filled first: on a first run, calling this
    /// before ReadCache would store BannerShow as 0, and its default of 1 would no longer apply.
    /// </summary>
    void WriteCache()
    {
        _BannerShow = ConvertBoolToInt(BannerShow);
        _HideAllAds = ConvertBoolToInt(HideAllAds);
        _MainMenu = ConvertBoolToInt(MainMenu);
        _useNoInternetPopup = ConvertBoolToInt(useNoInternetPopup);
        _UseVersionPopUp = ConvertBoolToInt(UseVersionPopUp);
        _AppOpenAd = ConvertBoolToInt(appOpenAd);
        _AppOpenOnResume = ConvertBoolToInt(AppOpenOnResume);
        _LevelSelection = ConvertBoolToInt(LevelSelection);
        _PlayerSelection1 = ConvertBoolToInt(PlayerSelection1);
        _OnPause = ConvertBoolToInt(OnPause);
        _OnComplete = ConvertBoolToInt(OnComplete);
        _OnFailed = ConvertBoolToInt(OnFailed);
        _Native = ConvertBoolToInt(Native);
        _RewardedInterstitial = ConvertBoolToInt(RewardedInterstitial);
    }
}
