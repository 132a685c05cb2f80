/*
 * Checks where AdsRemoteConfigManager takes its switches from and in which order. A field starts
 * with its scene value, takes the cached PlayerPrefs value or a default within 0.3 seconds, and is
 * replaced by the fetched value about a second later. The waits of 0.3 and 1 second in the tests
 * separate these stages. The remaining tests cover the single instance and the update prompt,
 * which depends on the fetched version.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Ads;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads;

public class AdsRemoteConfigManagerTests
{
    /// <summary>
    /// Each row holds the field, its remote key, its cache key and the value read when nothing was
    /// stored. The three names can differ: the field LevelSelection is fetched as "TrackSelection"
    /// but cached as "LevelSelection".
    /// </summary>
    public static TheoryData<string, string, string, int> CachedSwitches => new()
    {
        { "BannerShow", "BannerShow", "BannerShow", 1 },
        { "HideAllAds", "HideAllAds", "HideAllAds", 0 },
        { "appOpenAd", "AppOpenAd", "_AppOpenAd", 1 },
        { "AppOpenOnResume", "AppOpenOnResume", "_AppOpenOnResume", 1 },
        { "MainMenu", "MainMenu", "MainMenu", 1 },
        { "LevelSelection", "TrackSelection", "LevelSelection", 1 },
        { "PlayerSelection1", "PlayerSelection", "PlayerSelection", 1 },
        { "OnPause", "OnPause", "OnPause", 1 },
        { "OnComplete", "OnComplete", "OnComplete", 1 },
        { "OnFailed", "OnFailed", "OnFailed", 1 },
        { "Native", "Native", "Native", 1 },
        { "RewardedInterstitial", "RewardedInterstitial", "RewardedInterstitial", 1 },
        { "useNoInternetPopup", "useNoInternetPopup", "useNoInternetPopup", 0 },
        { "UseVersionPopUp", "UseVersionPopUp", "UseVersionPopUp", 0 },
    };

    /// <summary>
    /// Finds public fields only, and reads them from whichever instance is current. A misspelt name
    /// in a row fails here with a null reference.
    /// </summary>
    static bool Field(string name) => (bool)typeof(AdsRemoteConfigManager).GetField(name)!.GetValue(AdsRemoteConfigManager.Instance)!;

    static void ConfigOnly() => new GameObject("Config").AddComponent<AdsRemoteConfigManager>();

    [Theory]
    [MemberData(nameof(CachedSwitches))]
    public void NeverStoredSwitchReadsItsDefaultShortlyAfterStartOffline(string field, string remoteKey, string cacheKey, int neverStored)
    {
        using var ads = new AdsFixture(ConfigOnly, online: false);
        // UseVersionPopUp is the one switch that starts out true. It therefore falls to false at
        // the cache read, while BannerShow, for example, rises from false to true.
        bool sceneValue = field == "UseVersionPopUp";
        Assert.Equal(sceneValue, Field(field));
        ads.Seconds(0.3f);
        Assert.Equal(neverStored != 0, Field(field));
        // Reading a default must not store it. The remote key serves only as the failure message.
        Assert.False(PlayerPrefs.HasKey(cacheKey), remoteKey);
    }

    [Theory]
    [MemberData(nameof(CachedSwitches))]
    public void CachedValueOfTheLastRunIsReadThenTheFetchedOneReplacesAndIsCached(string field, string remoteKey, string cacheKey, int neverStored)
    {
        // The cached value is the opposite of the default and the fetched one the opposite of the
        // cached, so each stage is told apart. For BannerShow, with default 1, the cache holds
        // false and the fetch brings true.
        bool cached = neverStored == 0, fetched = neverStored != 0;
        using var ads = new AdsFixture(ConfigOnly, beforeLoad: () =>
        {
            PlayerPrefs.SetInt(cacheKey, cached ? 1 : 0);
            // With two dollar signs only doubled braces interpolate, so the single braces stay
            // part of the JSON.
            AdsFixture.RemoteConfig($$"""{ "{{remoteKey}}": {{(fetched ? "true" : "false")}} }""");
        });
        ads.Seconds(0.3f);
        Assert.Equal(cached, Field(field));
        ads.Seconds(1);
        Assert.Equal(fetched, Field(field));
        // The fallback of -1 keeps a missing key from passing as a stored 0.
        Assert.Equal(fetched ? 1 : 0, PlayerPrefs.GetInt(cacheKey, -1));
        Assert.True(AdsRemoteConfigManager.Instance!.isInitialized);
    }

    [Fact]
    public void UncachedValuesComeOnlyFromTheFetchAndAMissingSpacingRemovesIt()
    {
        using var ads = new AdsFixture(ConfigOnly, beforeLoad: () => AdsFixture.RemoteConfig(
            """{ "Version": 13, "useAdmobBanner": false, "useAdmobAdaptive": true, "useAppOpenAdmob": false, "LevelSelection": false, "Gameplay": false }"""));
        var config = ads.config;
        // Set by hand so that a later true shows that neither the cache read nor the fetched
        // "Gameplay": false touched it.
        config.Gameplay = true;
        ads.Seconds(0.3f);
        // Values from before the fetch; the two spacings, 45 and 60, are held separately.
        Assert.Equal((0, true, 45, 60), (config.currentVersion, config.useDirectBanner, config.timeToShowAD, Redline.Game.Ads.Tav_AdsManager.timeToShowInter));
        ads.Seconds(1);
        Assert.Equal((13, false, true, false), (config.currentVersion, config.useDirectBanner, config.useDirectAdaptive, config.useDirectAppOpen));
        // The fetched JSON has no timeToShowAD, which sets both spacings to 0 instead of keeping
        // the earlier ones.
        Assert.Equal((0, 0), (config.timeToShowAD, Redline.Game.Ads.Tav_AdsManager.timeToShowInter));
        // There is no remote key "LevelSelection"; "Gameplay" has none at all.
        Assert.False(config.CanShowInterstitialAd(PlaceholderName.TrackSelection));
        Assert.True(config.CanShowInterstitialAd(PlaceholderName.Gameplay));
        // Placements without a switch of their own are allowed, even a number the enum does not
        // define.
        Assert.True(config.CanShowInterstitialAd(PlaceholderName.OnlyBanner));
        Assert.True(config.CanShowInterstitialAd((PlaceholderName)99));
    }

    [Fact]
    public void SecondComponentDestroysItsObjectAndTheFirstKeepsItsValues()
    {
        using var ads = new AdsFixture(ConfigOnly);
        var first = ads.config;
        // The default of this switch is true, so a false that survives shows that the second
        // component did not reload the first one's values.
        first.OnPause = false;
        var second = new GameObject("Second").AddComponent<AdsRemoteConfigManager>();
        // The destruction takes effect by the end of this step; a destroyed component then
        // converts to false.
        ads.host.Step();
        Assert.False(second);
        Assert.Same(first, AdsRemoteConfigManager.Instance);
        Assert.False(first.OnPause);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void UpdatePromptShowsOncePerRunForANewerVersion(bool useVersionPopUp, bool shown)
    {
        UpdateNotification? prompt = null;
        void Scene()
        {
            ConfigOnly();
            var panel = new GameObject("Update Panel");
            panel.SetActive(false);
            var holder = new GameObject("Prompt");
            // The holder stays inactive so that the prompt makes its decision only once the test
            // activates it, after the fetch has brought version 13.
            holder.SetActive(false);
            prompt = holder.AddComponent<UpdateNotification>();
            prompt.updatePanel = panel;
            prompt.currentVersion = 12;
        }
        using var ads = new AdsFixture(Scene, beforeLoad: () => AdsFixture.RemoteConfig($$"""{ "Version": 13, "UseVersionPopUp": {{(useVersionPopUp ? "true" : "false")}} }"""));
        ads.Seconds(1.2f);
        prompt!.gameObject.SetActive(true);
        ads.host.Step();
        Assert.Equal(shown, prompt.updatePanel!.activeSelf);
        if (!shown) return;

        prompt.UpdateNow();
        Assert.False(prompt.updatePanel.activeSelf);
        Assert.Equal("https://store.redline-moto.com/store/apps/details?id=" + Application.identifier, Application.openedUrls[^1]);
        // Version 13 is still newer than 12, so only the record that a prompt was shown in this
        // run keeps the panel closed.
        var again = new GameObject("Prompt Again").AddComponent<UpdateNotification>();
        again.updatePanel = prompt.updatePanel;
        again.currentVersion = 12;
        ads.host.Step();
        Assert.False(prompt.updatePanel.activeSelf);
    }

    [Fact]
    public void NoPromptWithoutAFetch()
    {
        using var ads = new AdsFixture(() =>
        {
            ConfigOnly();
            new GameObject("Prompt").AddComponent<UpdateNotification>().updatePanel = new GameObject("Panel");
        }, online: false);
        // Longer than the 1.2 seconds in which a fetch arrives when online, so the missing prompt
        // is not a matter of looking too early.
        ads.Seconds(2);
        Assert.False(UpdateNotification.isShown);
    }
}
