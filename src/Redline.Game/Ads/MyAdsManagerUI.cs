using Redline.Engine;

namespace Redline.Game.Ads;

/// <summary>The mediation manager's two offline panels.</summary>
[Serializable]
public sealed class MyAdsManagerUI
{
    /// <summary>Shown while a race's connection check finds no network.</summary>
    public GameObject? noInternetPanel;
    /// <summary>Shown by a scene control that wanted a video while offline.</summary>
    public GameObject? noInternetPanelOnVideo;
}
