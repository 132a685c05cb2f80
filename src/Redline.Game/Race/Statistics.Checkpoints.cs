using System.Globalization;
using Redline.Engine;
using Redline.Game.Hud;
using Redline.Game.Vehicles;

namespace Redline.Game.Race;

partial class Statistics
{
    /// <summary>Books a checkpoint passed for the first time this lap: time added, or the speed added to the record.</summary>
    public void RegisterCheckpoint(CheckpointType type, float timeAdd)
    {
        RaceManager? race = RaceManager.instance;
        if (race is null || finishedRace || knockedOut) return;
        if (type == CheckpointType.TimeCheckpoint)
        {
            checkpoint++;
            lapTimeCounter += timeAdd;
            if (isPlayer) Announce(race, s => s.defaultSounds.checkpointSound, "+ " + RaceManager.FormatTime(timeAdd));
            return;
        }
        if (race._raceType != RaceType.SpeedTrap) return;
        float speed = VehicleSpeed();
        speedRecord += speed;
        if (isPlayer) Announce(race, s => s.defaultSounds.speedTrapSound, "+ " + speed.ToString(CultureInfo.InvariantCulture) + " mph");
    }

    /// <summary>The racer's speed as its vehicle controller reports it; 0 without a controller.</summary>
    private float VehicleSpeed() => GetComponent<IBikeControls>()?.currentSpeed ?? 0;

    private static void Announce(RaceManager race, Func<SoundManager, Engine.Audio.AudioClip?> cue, string message)
    {
        if (SoundManager.instance is { } sound) sound.PlayDefaultSound(cue(sound));
        if (race.showRaceInfoMessages) RaceUI.instance?.ShowRaceInfo(message, 1, Color.white);
    }
}
