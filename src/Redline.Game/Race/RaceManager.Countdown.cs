using System.Collections;
using Redline.Engine;
using Redline.Game.Cameras;
using Redline.Game.Hud;
using Redline.Game.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Race;

partial class RaceManager
{
    public const string GoText = "GO!";

    /// <summary>
    /// The start countdown, in game time: the numbers from <see cref="countdownFrom"/> down to 1, each about
    /// 2.97 s apart (the step timer falls at a third of game time), then "GO!" at the midpoint of a 1 s fade.
    /// </summary>
    public IEnumerator Countdown(float delay)
    {
        if (_raceState == RaceState.Racing || _raceType == RaceType.TimeTrial) yield break;
        SwitchRaceState(RaceState.Racing);
        if (SoundManager.instance is { musicStart: MusicStart.BeforeCountdown } sound) sound.StartMusic();

        yield return new WaitForSeconds(delay);

        startCountdown = true;
        currentCountdownTime = countdownFrom + 1;
        while (startCountdown)
        {
            countdownTimer -= Time.deltaTime / 3f;
            if (currentCountdownTime <= 0) break;
            if (countdownTimer < 0.01f) ShowNextCountdownNumber();
            yield return null;
        }

        startCountdown = false;
        ScreenFader? fader = ScreenFader.Instance;
        if (fader is not null) fader.FadeInOut(1, 0, Go, null);
        else StartCoroutine(GoAfter(0.5f));
        yield return new WaitForSeconds(2);
        RaceUI.instance?.SetCountDownText("");
    }

    private void ShowNextCountdownNumber()
    {
        currentCountdownTime--;
        countdownTimer = 1;
        if (currentCountdownTime >= 1)
        {
            RaceUI.instance?.SetCountDownText(currentCountdownTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
            PlayCountdownSound(currentCountdownTime);
        }
        CameraManager.instance?.SwitchToNextCountdownCamera();
    }

    private static void PlayCountdownSound(int number)
    {
        SoundManager? sound = SoundManager.instance;
        if (sound is null) return;
        DefaultSounds cues = sound.defaultSounds;
        sound.PlayDefaultSound(number switch
        {
            3 => cues.countdownSound_3,
            2 => cues.countdownSound_2,
            1 => cues.countdownSound_1,
            _ => cues.countdownSound,
        });
    }

    // Without a screen fader the race still starts when the fade's midpoint would have come.
    private IEnumerator GoAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Go();
    }

    private void Go()
    {
        RaceUI.instance?.SetCountDownText(GoText);
        CameraManager.instance?.ActivatePlayerCamera();
        if (SoundManager.instance is { } sound) sound.PlayDefaultSound(sound.defaultSounds.startRaceSound);
        player?.GetComponent<BikeControl>()?.soundswitcher();
        StartRace();
    }

    /// <summary>Releases every racer: from now on lap times run and respawns are allowed.</summary>
    public void StartRace()
    {
        Statistics[] racers = FindObjectsOfType<Statistics>();
        foreach (Statistics racer in racers)
        {
            MakeControllable(racer.gameObject);
            if (_raceType == RaceType.Elimination) eliminationList.Add(racer);
        }
        StartRecording(racers);
        if (SoundManager.instance is { musicStart: MusicStart.AfterCountdown } sound) sound.StartMusic();
        raceStarted = true;
    }

    /// <summary>Lets the vehicle's controllers drive: the bike physics ignore their inputs until then.</summary>
    public static void MakeControllable(GameObject racer)
    {
        foreach (IBikeControls controls in racer.GetComponents<IBikeControls>()) controls.controllable = true;
    }
}
