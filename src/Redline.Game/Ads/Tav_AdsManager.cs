namespace Redline.Game.Ads;

/// <summary>
/// The one door through which the game asks for ads. A request goes to the ad manager that serves its
/// format; with no manager in the run there is no ad to show, and the request completes at once.
/// </summary>
public static class Tav_AdsManager
{
    /// <summary>The interstitial at a placement.</summary>
    public static void ShowInterstitial(PlaceholderName sequenceID) { }

    public static void ShowBanner() { }

    public static void HideBanner() { }

    /// <summary>Called when the ads-removed state is set: the banner goes.</summary>
    public static void RemoveAdvertisements() => HideBanner();
}
