/*
 * Fits the race's settings to its type, then to its track. The type rules come first. SpawnRacers
 * later collects the spawn points and calls ApplyGridLimits, which has the last word on racers and
 * laps.
 */
using Redline.Engine;

namespace Redline.Game.Race;

partial class RaceManager
{
    public const int MaxLaps = 1000;

    /// <summary>Adjusts laps, racers and the timer direction to the race type; runs once at start, before spawning.</summary>
    public void ApplyRaceTypeRules()
    {
        switch (_raceType)
        {
            case RaceType.Circuit:
                timerType = TimerType.CountUp;
                break;
            case RaceType.LapKnockout:
                totalRacers = Math.Max(totalRacers, 2);
                // At least two racers keep this at 1 lap or more; 4 racers ride 3 laps.
                totalLaps = totalRacers - 1;
                timerType = TimerType.CountUp;
                break;
            case RaceType.TimeTrial:
                enableReplay = false;
                showStartingGrid = false;
                timerType = TimerType.CountUp;
                totalRacers = 1;
                // Countdown quits at once in a time trial, so music due before it would not start
                // there; StartRace plays the AfterCountdown kind.
                if (SoundManager.instance is { musicStart: MusicStart.BeforeCountdown } sound) sound.musicStart = MusicStart.AfterCountdown;
                break;
            case RaceType.SpeedTrap:
                break;
            case RaceType.Checkpoints:
                timerType = TimerType.CountDown;
                break;
            case RaceType.Elimination:
                totalRacers = Math.Max(totalRacers, 2);
                eliminationCounter = eliminationTime;
                timerType = TimerType.CountDown;
                break;
            case RaceType.Drift:
                totalRacers = 1;
                showStartingGrid = false;
                timerType = timeLimit ? TimerType.CountDown : TimerType.CountUp;
                break;
        }
    }

    /// <summary>Racers to the grid slots, the start rank to the racers, laps to 1 .. 1000.</summary>
    public void ApplyGridLimits()
    {
        // The inner Max keeps the upper bound at 1 without spawn points, since Math.Clamp throws
        // when min exceeds max. The start rank must follow, as it is held to the reduced field.
        totalRacers = Math.Clamp(totalRacers, 1, Math.Max(1, spawnpoints.Count));
        playerStartRank = Math.Clamp(playerStartRank, 1, totalRacers);
        totalLaps = Math.Clamp(totalLaps, 1, MaxLaps);
    }
}
