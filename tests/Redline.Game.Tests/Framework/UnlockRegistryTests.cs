/*
 * Checks that UnlockRegistry's bulk unlocks store 1 under each configured name in PlayerPrefs, and
 * that a single registry lives on across scene loads.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Tests.Framework;

public class UnlockRegistryTests
{
    [Fact]
    public void BulkUnlocksWriteEveryKeyAndTheTracksAlsoRemoveAds()
    {
        using var host = new HeadlessHost();
        var registry = new GameObject("Unlocks").AddComponent<UnlockRegistry>();
        registry.playersNameKays = ["Kestrel 250", "Vandal 690"];
        registry.tracksNameKeys = ["Track #1", "Track #2"];
        registry.UnlockAllPlayers();
        // REMOVE_ADS is still 0 after the players are unlocked, so the 1 read further down must
        // come from UnlockAllTracks.
        Assert.Equal([1, 1, 0], new[] { "Kestrel 250", "Vandal 690", "REMOVE_ADS" }.Select(k => PlayerPrefs.GetInt(k)));
        registry.UnlockAllTracks();
        Assert.Equal([1, 1, 1], new[] { "Track #1", "Track #2", "REMOVE_ADS" }.Select(k => PlayerPrefs.GetInt(k)));
    }

    [Fact]
    public void TheFirstRegistryOfARunStaysAndALaterOneRemovesItself()
    {
        using var host = new HeadlessHost();
        host.Register("A", () => new GameObject("First").AddComponent<UnlockRegistry>());
        host.Register("B", () => new GameObject("Second").AddComponent<UnlockRegistry>());
        host.LoadScene("A");
        host.LoadScene("B");
        // The first registry has to survive the load of scene B, and the step lets the second
        // one's removal take effect before the name lookup.
        host.Step();
        Assert.Equal("First", UnlockRegistry.instance!.name);
        Assert.Null(GameObject.Find("Second"));
    }
}
