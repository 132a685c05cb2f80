/*
 * Gives each ad placement a fixed number, written out so that inserting or moving a member leaves
 * the others' values alone; 0 to 19 are taken, so a new placement can start at 20.
 */
namespace Redline.Game.Ads;

/// <summary>The ad placements; callers name a placement, never a network.</summary>
public enum PlaceholderName
{
    MainMenu = 0,
    ModeSelection = 1,
    TrackSelection = 2,
    PlayerSelection = 3,
    PlayerSelection2 = 4,
    LoadingScreen1 = 5,
    LoadingScreen2 = 6,
    Gameplay = 7,
    OnPause = 8,
    OnComplete = 9,
    OnFailed = 10,
    onReward = 11,
    Native = 12,
    MenuToPlayerSelectionLoading = 13,
    PlayerSelectionToLevelSelectionLoading = 14,
    LevelSelectionToCutSceneLoading = 15,
    CutSceneToGamePlay = 16,
    ModeSelectionToLevelSelection = 17,
    OnlyBanner = 18,
    RewardedInterstitial = 19,
}
