/*
 * Runs remote config fetches against simulated time and checks what ends up in the app config.
 * Each test opens an AdsFixture, calls Fetch to subscribe and start a request, then advances the
 * fixture's clock until the response should have arrived. The config is read from the static
 * AdServices.remoteConfig afterwards, so the fixture has to exist before Fetch runs.
 */
using Redline.Engine.Platform;
using Redline.Game.Ads.Services;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads.Services;

public class LocalRemoteConfigServiceTests
{
    static List<RemoteConfigResponse> Fetch()
    {
        var responses = new List<RemoteConfigResponse>();
        // The handler is attached before the request starts and stays attached, so a list from an
        // earlier call also collects the responses of later fetches.
        AdServices.remoteConfig.fetchCompleted += responses.Add;
        AdServices.remoteConfig.FetchConfigs(new object(), new object());
        return responses;
    }

    [Fact]
    public void FetchReadsTheShippedConfigurationAfterItsLatency()
    {
        using var ads = new AdsFixture();
        var responses = Fetch();
        // 0.9 s is still too early and 1.1 s in total is enough, which pins the latency between
        // the two.
        ads.Seconds(0.9f);
        Assert.Empty(responses);
        ads.Seconds(0.2f);
        Assert.Equal(RemoteConfigStatus.Success, Assert.Single(responses).status);
        var config = AdServices.remoteConfig.appConfig;
        Assert.True(config.GetBool("BannerShow"));
        Assert.Equal(45, config.GetInt("timeToShowAD"));
        Assert.False(config.GetBool("LevelSelection"));
    }

    [Fact]
    public void DataFolderFileOverridesAndABrokenOneFailsTheFetch()
    {
        using var ads = new AdsFixture();
        var path = Path.Combine(Application.persistentDataPath, "remote-config.json");
        // Mixed JSON types are deliberate: the string "30" must read as the integer 30, and the
        // number 0 as false even though the caller's default is true.
        File.WriteAllText(path, """{ "timeToShowAD": "30", "BannerShow": 0, "Version": 7 }""");
        var responses = Fetch();
        ads.Seconds(1.1f);
        var config = AdServices.remoteConfig.appConfig;
        Assert.Equal((30, false, 7, false), (config.GetInt("timeToShowAD"), config.GetBool("BannerShow", true), config.GetInt("Version"), config.HasKey("HideAllAds")));

        File.WriteAllText(path, "{ not json");
        Fetch();
        ads.Seconds(1.1f);
        // The second Fetch result is discarded; its response is the last entry in the first list,
        // whose handler is still subscribed.
        Assert.Equal(RemoteConfigStatus.Failed, responses[^1].status);
        Assert.Empty(AdServices.remoteConfig.appConfig.keys);
    }

    [Fact]
    public void OfflineFetchNeverCompletes()
    {
        using var ads = new AdsFixture();
        ads.Online(false);
        var responses = Fetch();
        ads.Seconds(10);
        Assert.Empty(responses);
    }
}
