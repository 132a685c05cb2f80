/*
 * Checks how race settings are adjusted before a race runs: by race type, by grid size and by
 * stored preferences. The rule tests build a bare RaceManager with Race and call
 * ApplyRaceTypeRules or ApplyGridLimits directly, without stepping a frame. The preference tests
 * store values first and then load the oval with LoadWithPreferences, because the values are read
 * during loading. Type rules and grid limits then act on the loaded values in the first frame, so
 * results differ before and after a step.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Race;

public class RaceSettingsTests
{
    /// <summary>
    /// Lap knockout takes its laps from the racers, one fewer than their number: 6 give 5, and 1 is
    /// first raised to 2 and gives 1. Elimination also needs at least two racers but keeps its
    /// laps. Time trial and drift are reduced to one racer. Checkpoints and elimination count down;
    /// drift does so only with a time limit.
    /// </summary>
    [Theory]
    [InlineData(RaceType.Circuit, 4, 3, false, 4, 3, TimerType.CountUp)]
    [InlineData(RaceType.LapKnockout, 6, 3, false, 6, 5, TimerType.CountUp)]
    [InlineData(RaceType.LapKnockout, 1, 9, false, 2, 1, TimerType.CountUp)]
    [InlineData(RaceType.TimeTrial, 6, 3, false, 1, 3, TimerType.CountUp)]
    [InlineData(RaceType.Checkpoints, 4, 3, false, 4, 3, TimerType.CountDown)]
    [InlineData(RaceType.Elimination, 1, 3, false, 2, 3, TimerType.CountDown)]
    [InlineData(RaceType.Drift, 5, 2, true, 1, 2, TimerType.CountDown)]
    [InlineData(RaceType.Drift, 5, 2, false, 1, 2, TimerType.CountUp)]
    public void RaceTypeRulesSetRacersLapsAndTimer(RaceType type, int racers, int laps, bool timeLimit, int wantRacers, int wantLaps, TimerType wantTimer)
    {
        using var host = new HeadlessHost();
        RaceManager race = Race(type, racers, laps);
        race.timeLimit = timeLimit;
        // Switched on beforehand, so that finding it off for time trial and drift proves the rules
        // cleared it.
        race.showStartingGrid = true;
        race.ApplyRaceTypeRules();
        Assert.Equal((wantRacers, wantLaps, wantTimer), (race.totalRacers, race.totalLaps, race.timerType));
        Assert.Equal(type is not (RaceType.TimeTrial or RaceType.Drift), race.showStartingGrid);
        Assert.Equal(type != RaceType.TimeTrial, race.enableReplay);
    }

    [Fact]
    public void ASpeedTrapKeepsTheDesignersTimerAndAnEliminationArmsItsClock()
    {
        using var host = new HeadlessHost();
        RaceManager speedTrap = Race(RaceType.SpeedTrap, 4, 3);
        // The opposite of what a circuit race gets, so its survival shows that this race type
        // leaves the timer alone.
        speedTrap.timerType = TimerType.CountDown;
        speedTrap.ApplyRaceTypeRules();
        Assert.Equal(TimerType.CountDown, speedTrap.timerType);

        RaceManager elimination = Race(RaceType.Elimination, 4, 3);
        elimination.eliminationTime = 25;
        elimination.ApplyRaceTypeRules();
        // The running counter must start from the configured time.
        Assert.Equal(25, elimination.eliminationCounter);
    }

    [Fact]
    public void ATimeTrialMovesMusicSetToStartBeforeTheCountdownToAfterIt()
    {
        using var host = new HeadlessHost();
        // The race is given no reference to this object; the rules have to find it themselves, so
        // it must exist before they run.
        var sound = new GameObject("Sound").AddComponent<SoundManager>();
        sound.musicStart = MusicStart.BeforeCountdown;
        Race(RaceType.TimeTrial, 1, 1).ApplyRaceTypeRules();
        Assert.Equal(MusicStart.AfterCountdown, sound.musicStart);
    }

    /// <summary>
    /// Racers are held between 1 and the number of slots, and the start rank between 1 and the
    /// racers left: with 12 racers and rank 9 on 8 slots, both become 8. Laps are held between 1
    /// and 1000, so zero and negative input becomes 1 and 5000 becomes 1000.
    /// </summary>
    [Theory]
    [InlineData(12, 9, 3, 8, 8, 3)]
    [InlineData(0, 0, 0, 1, 1, 1)]
    [InlineData(4, 2, 5000, 4, 2, 1000)]
    [InlineData(3, -4, -2, 3, 1, 1)]
    public void GridLimitsClampRacersToSlotsStartRankToRacersAndLaps(int racers, int rank, int laps, int wantRacers, int wantRank, int wantLaps)
    {
        using var host = new HeadlessHost();
        RaceManager race = Race(RaceType.Circuit, racers, laps);
        race.playerStartRank = rank;
        // Only the number of slots matters here, so their positions are left at the default.
        for (int k = 0; k < OvalTrackFixture.GridSlots; k++) race.spawnpoints.Add(new GameObject("Slot"));
        race.ApplyGridLimits();
        Assert.Equal((wantRacers, wantRank, wantLaps), (race.totalRacers, race.playerStartRank, race.totalLaps));
    }

    [Fact]
    public void ALapKnockoutLargerThanTheGridKeepsTheLapsOfTheRequestedRacers()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = RaceType.LapKnockout;
            f.race.totalRacers = 12;
        });
        host.Step();
        Assert.Equal(OvalTrackFixture.GridSlots, track.race.totalRacers);
        // Laps come from the 12 racers asked for, 12 - 1 = 11, before the grid cuts them to 8.
        // Applying the limits first would give 7.
        Assert.Equal(11, track.race.totalLaps);
    }

    [Fact]
    public void StoredPreferencesOverwriteTheScenesSettings()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetString("PlayerName", "Ada");
        PlayerPrefs.SetInt("Laps", 0);
        // The stored number excludes the player, so zero opponents load as one racer.
        PlayerPrefs.SetInt("Opponents", 0);
        // The stored word Medium selects the member spelled Meduim, so the text is mapped and not
        // parsed as a member name.
        PlayerPrefs.SetString("AiDifficulty", "Medium");
        PlayerPrefs.SetString("RaceType", "Elimination");
        // Arrives as a third reward entry behind the two that the scene already has.
        PlayerPrefs.SetInt("CoinsRewardOnRaceComplete", 250);
        PlayerPrefs.SetInt("PlayerVehicleIndex", 1);
        OvalTrackFixture track = LoadWithPreferences(host);

        // Up to the next step these are the values as loaded, not yet corrected; zero laps is
        // still zero.
        RaceManager race = track.race;
        Assert.Equal("Ada", race.playerName);
        Assert.Equal(AiDifficulty.Meduim, race.aiDifficulty);
        Assert.Equal(RaceType.Elimination, race._raceType);
        Assert.Equal(0, race.totalLaps);
        Assert.Equal(1, race.totalRacers);
        Assert.Equal("Roster 1", race.playerCar!.name);
        Assert.Equal([100, 50, 250], race.raceRewards.Select(r => r.currency));
        Assert.True(host.log.Contains(LogLevel.Info, "Loading Racers : 1"));

        // The first frame applies the rules: elimination raises one racer to two, and the grid
        // limits raise zero laps to one.
        host.Step();
        Assert.Equal(2, race.totalRacers);
        Assert.Equal(1, race.totalLaps);
    }

    /// <summary>
    /// Even the member name Meduim is refused, and so is a word in the wrong case; Easy is the
    /// scene's own setting and has to remain.
    /// </summary>
    [Theory]
    [InlineData("Custom")]
    [InlineData("Meduim")]
    [InlineData("hard")]
    public void AnUnknownDifficultyLeavesTheScenesOne(string stored)
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetString("AiDifficulty", stored);
        Assert.Equal(AiDifficulty.Easy, LoadWithPreferences(host).race.aiDifficulty);
    }

    /// <summary>
    /// Names must match exactly, including case. The digit matters because Enum.Parse would accept
    /// a number as a value; here it has to leave the scene's Checkpoints in place.
    /// </summary>
    [Theory]
    [InlineData("Drift", RaceType.Drift)]
    [InlineData("SpeedTrap", RaceType.SpeedTrap)]
    [InlineData("drift", RaceType.Checkpoints)]
    [InlineData("3", RaceType.Checkpoints)]
    [InlineData("Sprint", RaceType.Checkpoints)]
    public void OnlyTheSevenRaceTypeNamesSetTheRaceType(string stored, RaceType expected)
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetString("RaceType", stored);
        Assert.Equal(expected, LoadWithPreferences(host).race._raceType);
    }

    [Fact]
    public void AnEmptyRaceTypeSaysItWasNotLoaded()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetString("RaceType", "");
        LoadWithPreferences(host);
        Assert.True(host.log.Contains(LogLevel.Info, "Race type was not loaded"));
    }

    [Fact]
    public void AVehicleIndexOutsideTheRosterKeepsTheScenesVehicleAndSaysSo()
    {
        using var host = new HeadlessHost();
        // The roster holds two vehicles, so valid indices are 0 and 1.
        PlayerPrefs.SetInt("PlayerVehicleIndex", 7);
        OvalTrackFixture track = LoadWithPreferences(host);
        // Compares references: the scene's own template must still be in place, not merely an
        // equal one.
        Assert.Same(track.playerTemplate, track.race.playerCar);
        Assert.True(host.log.Contains(LogLevel.Error, "PlayerVehicleIndex 7"));
    }

    [Fact]
    public void WithoutADataLoaderTheScenesSettingsStayAndAWarningSaysWhatToAdd()
    {
        using var host = new HeadlessHost();
        // Differs from the scene's three laps, so reading it by mistake would show in the lap
        // count.
        PlayerPrefs.SetInt("Laps", 9);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race.loadRacePreferences = true);
        Assert.Equal(3, track.race.totalLaps);
        Assert.True(host.log.Contains(LogLevel.Warning, "Add a DataLoader component to your scene to load race preferences!"));
    }

    /// <summary>
    /// Builds a race manager with nothing around it. No frame is stepped here, so only the rule
    /// method a test calls changes the settings. The caller has to create the host first.
    /// </summary>
    private static RaceManager Race(RaceType type, int racers, int laps)
    {
        var race = new GameObject("Race").AddComponent<RaceManager>();
        race._raceType = type;
        race.totalRacers = racers;
        race.totalLaps = laps;
        return race;
    }

    /// The oval with a data loader, a level controller holding a roster of two vehicles, two reward entries and Easy opponents.
    private static OvalTrackFixture LoadWithPreferences(HeadlessHost host) => OvalTrackFixture.Load(host, f =>
    {
        f.race.loadRacePreferences = true;
        // The type and difficulty set here are the fallback values that tests expect when a stored
        // text is refused.
        f.race._raceType = RaceType.Checkpoints;
        f.race.aiDifficulty = AiDifficulty.Easy;
        f.race.raceRewards = [new RaceRewards { currency = 100 }, new RaceRewards { currency = 50 }];
        f.race.gameObject.AddComponent<DataLoader>();
        // The tag is set as the object is created, before the component is added. The order of the
        // roster below matters, since PlayerVehicleIndex 1 must give Roster 1.
        var controller = new GameObject("Game Controller") { tag = Tav_GameController.GameControllerTag }.AddComponent<Tav_GameController>();
        controller.allPlayers = [OvalTrackFixture.Racer("Roster 0", "Player"), OvalTrackFixture.Racer("Roster 1", "Player")];
    });
}
