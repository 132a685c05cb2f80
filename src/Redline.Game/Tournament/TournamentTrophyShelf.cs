/*
 * Repaints the shelf whenever it is enabled, matching places to tournaments by index and taking
 * each win count from TournamentTrophies. Nothing here repaints while it stays enabled, so a win
 * stored meanwhile shows only at the next enable.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Tournaments;

/// <summary>The garage's trophy shelf: every tournament's trophy, bright with the number of wins once won, a shadow until then.</summary>
public sealed class TournamentTrophyShelf : Behaviour
{
    public const string NotWonMark = "—";
    public const float UnwonAlpha = 0.16f;

    [Serializable]
    public sealed class Place
    {
        public RawImage? trophy;
        public Text? title;
        public Text? wins;
    }

    /// <summary>Place i holds the trophy of catalogue entry i.</summary>
    public List<Place> places = new();

    protected override void OnEnable()
    {
        // Without a manager or a catalogue the loop runs zero times and the places keep their
        // current look.
        Tournament[] tournaments = TournamentManager.Instance?.tournaments ?? [];
        // The shorter list sets the end: with five places and three tournaments, places 3 and 4
        // stay untouched.
        for (int i = 0; i < places.Count && i < tournaments.Length; i++)
        {
            Place place = places[i];
            int won = TournamentTrophies.Count(i);
            if (place.trophy is not null)
            {
                place.trophy.texture = tournaments[i].winPrizeTrophy;
                // White keeps the texture's own colours; only the alpha tells won from unwon.
                place.trophy.color = new Color(1, 1, 1, won > 0 ? 1 : UnwonAlpha);
            }
            if (place.title is not null)
            {
                place.title.text = tournaments[i].title;
                place.title.color = won > 0 ? GameStyle.text : GameStyle.mutedText;
            }
            if (place.wins is not null)
            {
                // Three wins read "×3".
                place.wins.text = won > 0 ? "×" + won.ToString(CultureInfo.InvariantCulture) : NotWonMark;
                place.wins.color = won > 0 ? GameStyle.gold : GameStyle.mutedText;
            }
        }
    }
}
