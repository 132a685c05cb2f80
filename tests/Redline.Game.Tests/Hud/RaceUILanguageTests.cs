/*
 * Runs the HUD and the GameText lookup against a small Arabic string table and compares the result
 * with ArabicShaper's output. ArabicRace loads a race first and then sets the table and language
 * on the shared Localization.instance, so the HUD has to pick the language up in the frames that
 * follow. Expected texts are written in logical order and passed through ArabicShaper.Shape,
 * because what the HUD stores is already shaped. The last two tests call GameText directly and
 * need a host but no race.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.Hud;

/// <summary>The race HUD in Arabic: translated, shaped, and laid out from the right.</summary>
public class RaceUILanguageTests
{
    /// <summary>
    /// Keys are the English texts exactly as the code asks for them, including inner spaces and the
    /// {0} placeholder, so a changed English label needs its key changed here too.
    /// </summary>
    private static readonly Dictionary<string, string> Arabic = new()
    {
        ["Pos"] = "المركز", ["Lap"] = "اللفة", ["Current"] = "الحالية", ["Total"] = "المجموع", ["Last"] = "السابقة",
        ["Best"] = "الأفضل", ["Time :"] = "الوقت:", ["Running..."] = "في السباق...", ["Knocked Out"] = "خرج من السباق",
        ["th"] = "", ["KNOCKED OUT"] = "خرجت من السباق", ["You were knocked out of the race."] = "خرجت من السباق في نهاية اللفة.",
        ["{0} knocked out."] = "خرج {0} من السباق.", ["Wrong Way!"] = "الاتجاه خاطئ!",
        // A word the table leaves in English.
        ["CP"] = "CP", ["Not in the table"] = "Not in the table",
    };

    /// <summary>
    /// Five checkpoints over three laps give the 15 in the expected "CP 0/15", and four racers give
    /// the "/4" of the position.
    /// </summary>
    private static OvalTrackFixture ArabicRace(HeadlessHost host, RaceType type)
    {
        OvalTrackFixture track = HudFixture.Race(host, f =>
        {
            f.race._raceType = type;
            f.race.totalRacers = 4;
            f.race.totalLaps = 3;
            for (int k = 0; k < 5; k++) f.AddCheckpoint(60 + 70 * k, CheckpointType.TimeCheckpoint);
        });
        Localization.instance.SetStrings(Localization.Arabic, Arabic);
        Localization.instance.language = Localization.Arabic;
        return track;
    }

    /// <summary>
    /// The expected value is a whole line, label and number together, shaped in one go. This pins
    /// down where the digits end up beside the Arabic label, which a check of the label alone would
    /// miss.
    /// </summary>
    [Theory]
    [InlineData(RaceType.Circuit, "المركز 3/4", "اللفة 1/3", "الحالية 00:00:00")]
    [InlineData(RaceType.Checkpoints, "المركز 3/4", "CP 0/15", "الوقت: 00:10:00")]
    public void ReadoutsReadRightToLeftWithTheirNumbersKeptInOrder(RaceType type, string rank, string lap, string time)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = ArabicRace(host, type);
        host.StepSeconds(0.5f);
        // Ranking is recomputed by a repeating invoke, which would overwrite the rank of 3 set on
        // the next line.
        track.ranking.CancelInvoke();
        track.Player.rank = 3;
        host.Step();
        RacingUI ui = track.hud.racingUI;
        Assert.Equal([ArabicShaper.Shape(rank), ArabicShaper.Shape(lap), ArabicShaper.Shape(time)], [ui.rank!.text, ui.lap!.text, ui.currentLapTime!.text]);
        // A checkpoint race leaves the total and last-lap readouts blank, so the remaining labels
        // are checked for the circuit row.
        if (type == RaceType.Circuit)
            Assert.Equal([ArabicShaper.Shape("المجموع 00:00:00"), ArabicShaper.Shape("السابقة --:--:--"), ArabicShaper.Shape("الأفضل --:--:--")],
                [ui.totalTime!.text, ui.previousLapTime!.text, ui.bestLapTime!.text]);
    }

    /// <summary>
    /// Goes through three places that build their text separately: the message for a knocked-out
    /// opponent, the fail panel for the player, and the result rows. The first two are read
    /// straight after KnockoutRacer, so they must be written within that call.
    /// </summary>
    [Fact]
    public void TheResultBoardTheFailPanelAndTheMessagesAreTranslated()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = ArabicRace(host, RaceType.LapKnockout);
        host.StepSeconds(0.5f);
        Statistics opponent = track.Racers().First(r => !r.isPlayer);
        // The name must be set before the knockout, since it is put into the translated sentence
        // when the message is made.
        opponent.racerDetails.racerName = "Sofia";
        track.race.KnockoutRacer(opponent);
        Assert.Equal(ArabicShaper.Shape("خرج Sofia من السباق."), track.hud.racingUI.raceInfo!.text);

        track.race.KnockoutRacer(track.Player);
        Assert.Equal((ArabicShaper.Shape("خرجت من السباق"), ArabicShaper.Shape("خرجت من السباق في نهاية اللفة.")),
            (track.hud.failTitle!.text, track.hud.failReason!.text));

        // The state field is set directly and one frame is stepped to let the HUD fill the result
        // rows. Two racers are out and two still running, so both words must occur among the four
        // rows; their order is not checked.
        track.race._raceState = RaceState.Complete;
        host.Step();
        string[] times = track.hud.raceResults.Take(4).Select(r => r.totalTime!.text).ToArray();
        Assert.Contains(ArabicShaper.Shape("خرج من السباق"), times);
        Assert.Contains(ArabicShaper.Shape("في السباق..."), times);
    }

    /// <summary>
    /// English returns the text untouched, trailing space included, while the Arabic lookup ignores
    /// surrounding spaces, so "  Pos " finds the entry for "Pos". Asking twice must give the same
    /// string object, which lets the HUD ask again without building a new string.
    /// </summary>
    [Theory]
    [InlineData("en", "Wrong Way!", "Wrong Way!")]
    [InlineData("en", "Pos ", "Pos ")]
    [InlineData("ar", "Wrong Way!", "الاتجاه خاطئ!")]
    [InlineData("ar", "  Pos ", "المركز")]
    [InlineData("ar", "Not in the table", "Not in the table")]
    public void TextsComeInTheLanguageAndShaped(string language, string english, string logical)
    {
        using var host = new HeadlessHost();
        Localization.instance.SetStrings(Localization.Arabic, Arabic);
        Localization.instance.language = language;
        Assert.Equal(ArabicShaper.Shape(logical), GameText.Tr(english));
        Assert.Same(GameText.Tr(english), GameText.Tr(english));
    }

    /// <summary>
    /// The same key is looked up before and after the switch, so a result remembered for Arabic
    /// must not be returned once the language is English.
    /// </summary>
    [Fact]
    public void AChangeOfLanguageIsFollowedAtOnce()
    {
        using var host = new HeadlessHost();
        Localization.instance.SetStrings(Localization.Arabic, Arabic);
        Localization.instance.language = Localization.Arabic;
        Assert.NotEqual("Pos", GameText.Tr("Pos"));
        Localization.instance.language = Localization.English;
        Assert.Equal("Pos", GameText.Tr("Pos"));
        Assert.Equal("Sofia knocked out.", GameText.Format("{0} knocked out.", "Sofia"));
    }
}
