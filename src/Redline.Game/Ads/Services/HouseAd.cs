using Redline.Engine;

namespace Redline.Game.Ads.Services;

/// <summary>
/// One of the game's own features, advertised by the local services in place of a paid creative:
/// every ad they show is plainly a house ad for this game.
/// </summary>
public sealed record HouseAd(string feature, string emblem, string headline, string tagline, string callToAction, Color tint)
{
    public static readonly IReadOnlyList<HouseAd> all =
    [
        new("TOURNAMENTS", "8", "Eight riders. One cup.", "Quarter-finals, semi-finals and a final: win all three to lift the trophy.", "Enter a tournament", new Color(0.90f, 0.18f, 0.13f)),
        new("CAREER", "1ST", "Six tracks to conquer", "Win a race to unlock the next circuit of the career.", "Start the career", new Color(0.95f, 0.55f, 0.12f)),
        new("DAILY REWARDS", "24H", "Come back tomorrow", "A reward calendar pays coins, bikes and tracks every day you ride.", "See today's reward", new Color(0.20f, 0.70f, 0.45f)),
        new("GARAGE", "NEW", "Paint it your way", "Body colours and rims for every bike, bought with the coins you win.", "Open the garage", new Color(0.25f, 0.50f, 0.95f)),
        new("NIGHT RACING", "PM", "Ride after dark", "Switch the sky to night in Settings and race under the lights.", "Try night racing", new Color(0.45f, 0.35f, 0.90f)),
        new("TIME TRIAL", "0:59", "Beat your own ghost", "Time trials race you against a ghost of your best lap.", "Race the clock", new Color(0.10f, 0.70f, 0.85f)),
    ];
}
