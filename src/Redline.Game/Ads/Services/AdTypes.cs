namespace Redline.Game.Ads.Services;

/// <summary>Where a banner-like ad sits on the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
    CenterLeft,
    CenterRight,
}

/// <summary>The formats the local services serve; the names are what they report as the ad format.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}

/// <summary>Whether the app is in front of the player or behind another window.</summary>
public enum AppState
{
    Foreground,
    Background,
}

/// <summary>A banner's size in the points ads are measured in (drawn 1.25 canvas units each).</summary>
public readonly record struct AdSize(int width, int height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
}

/// <summary>Why a load or a show did not happen.</summary>
public sealed record AdError(int code, string message)
{
    public const int NoFill = 3, NetworkError = 2, NotReady = 4, InternalError = 0;

    public override string ToString() => $"{message} (code {code})";
}

/// <summary>What one impression paid, in millionths of the currency unit.</summary>
public readonly record struct AdValue(long valueMicros, string currencyCode);

public sealed record AdReward(string type, double amount);
