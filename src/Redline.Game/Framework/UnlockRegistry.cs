/*
 * Records unlocks by writing 1 to PlayerPrefs under the keys listed in two arrays, one for
 * vehicles and one for tracks. The first instance to wake survives scene loads and is reached
 * through the run-scoped instance property, while a later copy destroys its own game object.
 * Removing ads sets its own key and also tells the ads manager.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Ads;

namespace Redline.Game.Framework;

/// <summary>The unlock keys of every vehicle and track, for the bulk unlocks of rewards. The first one of a run is kept.</summary>
public sealed class UnlockRegistry : Behaviour
{
    public const string RemoveAdsKey = "REMOVE_ADS";

    public string[] playersNameKays = [];
    public string[] tracksNameKeys = [];

    public static UnlockRegistry? instance
    {
        get => RunScoped<UnlockRegistry>.value;
        private set => RunScoped<UnlockRegistry>.value = value;
    }

    protected override void Awake()
    {
        if (instance is not null)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void UnlockAllPlayers()
    {
        foreach (string key in playersNameKays) PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.Save();
    }

    public void UnlockAllTracks()
    {
        foreach (string key in tracksNameKeys) PlayerPrefs.SetInt(key, 1);
        // Unlocking the tracks also removes ads, and the save inside this call covers the track
        // keys written above.
        RemoveAds();
    }

    public void UnlockEverything()
    {
        UnlockAllTracks();
        UnlockAllPlayers();
        RemoveAds();
    }

    public void RemoveAds()
    {
        PlayerPrefs.SetInt(RemoveAdsKey, 1);
        Tav_AdsManager.RemoveAdvertisements();
        PlayerPrefs.Save();
    }
}
