namespace Redline.Game.Ads;

/// <summary>Where one ad format of a manager stands.</summary>
public enum AdViewState
{
    Idle = 0,
    IsLoading = 1,
    IsLoaded = 2,
    IsShowing = 3,
}
