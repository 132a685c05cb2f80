using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.UI;
using Redline.Game.Race;

namespace Redline.Game.UI;

/// <summary>
/// Captions for the race's sounded cues that carry information, so a rider who cannot hear them misses nothing:
/// the countdown beeps, the start, checkpoints and speed traps, and the warning tone this component sounds when
/// the player starts riding the wrong way. The tone plays for everyone; the captions show while the
/// "Subtitles" setting is on.
/// </summary>
public sealed class Subtitles : Behaviour
{
    public const float ShowSeconds = 1.6f;
    public const string WrongWayCaption = "[warning tone] Wrong way!";

    public Text? caption;
    public AudioClip? wrongWaySound;

    [NonSerialized] SoundManager? _sound;
    [NonSerialized] Statistics? _player;
    [NonSerialized] bool _wasWrongWay;
    [NonSerialized] float _shownFor;
    [NonSerialized] bool _on;

    /// <summary>The tone: two falling notes, unlike any race cue.</summary>
    public static AudioClip WarningTone() => AudioSynth.Sweep("WrongWay", 880f, 440f, 0.45f, Waveform.Square, Envelope.Beep, 0.35f);

    protected override void Start()
    {
        _on = AccessibilitySettings.subtitles;
        if (caption is not null) caption.text = "";
    }

    protected override void OnDestroy()
    {
        if (_sound is not null) _sound.cuePlayed -= OnCue;
    }

    protected override void Update()
    {
        if (_sound is null && SoundManager.instance is { } sound)
        {
            _sound = sound;
            sound.cuePlayed += OnCue;
        }
        WatchWrongWay();
        if (_shownFor <= 0f) return;
        _shownFor -= Time.unscaledDeltaTime;
        if (_shownFor <= 0f && caption is not null) caption.text = "";
    }

    void WatchWrongWay()
    {
        if (_player is null)
        {
            var tagged = GameObject.FindWithTag(Statistics.PlayerTag);
            _player = tagged?.GetComponent<Statistics>();
            if (_player is null) return;
        }
        bool wrong = _player.goingWrongway && RaceManager.instance is { _raceState: RaceState.Racing };
        if (wrong && !_wasWrongWay)
        {
            if (_sound is not null && wrongWaySound is not null) _sound.PlayDefaultSound(wrongWaySound);
            else Show(WrongWayCaption);
        }
        _wasWrongWay = wrong;
    }

    void OnCue(AudioClip clip)
    {
        if (CaptionFor(clip) is { } text) Show(text);
    }

    /// <summary>What a cue says in words; null for a sound that carries nothing to read.</summary>
    public string? CaptionFor(AudioClip clip)
    {
        if (clip == wrongWaySound) return WrongWayCaption;
        if (_sound is not { defaultSounds: var cues }) return null;
        if (clip == cues.countdownSound_3) return "[beep] 3";
        if (clip == cues.countdownSound_2) return "[beep] 2";
        if (clip == cues.countdownSound_1) return "[beep] 1";
        if (clip == cues.countdownSound) return "[beep]";
        if (clip == cues.startRaceSound) return "[start horn] GO!";
        if (clip == cues.checkpointSound) return "[chime] Checkpoint";
        if (clip == cues.speedTrapSound) return "[chime] Speed trap";
        return null;
    }

    void Show(string text)
    {
        if (!_on || caption is null) return;
        caption.text = text;
        _shownFor = ShowSeconds;
    }
}
