/*
 * Checks that AdServiceSettings.Load lays a JSON file in the data folder over the shipped
 * defaults, clamps its values and returns to the defaults when the file can't be parsed.
 */
using Redline.Engine.Platform;
using Redline.Game.Ads.Services;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Ads.Services;

public class AdServiceSettingsTests
{
    [Fact]
    public void DataFolderFileOverridesTheShippedDefaultsAndIsClamped()
    {
        using var ads = new AdsFixture();
        var shipped = AdServiceSettings.Load();
        Assert.Equal((0.9f, 1.5f, 3f), (shipped.fillRate, shipped.loadLatency, shipped.closeButtonDelay));

        // A fillRate of 3 is cut to 1 and a closeButtonDelay of 999 to 10; 0.25 passes unchanged,
        // and the unnamed rewardedDuration stays 8.
        File.WriteAllText(Path.Combine(Application.persistentDataPath, AdServiceSettings.FileName), """{ "fillRate": 3, "closeButtonDelay": 999, "loadLatency": 0.25 }""");
        var overridden = AdServiceSettings.Load();
        Assert.Equal((1f, 0.25f, 10f, 8f), (overridden.fillRate, overridden.loadLatency, overridden.closeButtonDelay, overridden.rewardedDuration));

        File.WriteAllText(Path.Combine(Application.persistentDataPath, AdServiceSettings.FileName), "[broken");
        Assert.Equal(0.9f, AdServiceSettings.Load().fillRate);
    }
}
