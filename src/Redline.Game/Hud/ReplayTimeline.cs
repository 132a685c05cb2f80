using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Cameras;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.UI;

namespace Redline.Game.Hud;

/// <summary>
/// The replay viewer's controls: a timeline the mouse drags to any moment of the race, keys and pad buttons
/// that scrub, pause, change speed, switch camera and pick the racer to follow, and the readouts of where the
/// replay is. Sits on the replay panel, so it reads input only while a replay is shown.
/// Keys: Space pause, Left/Right scrub (Shift faster), Home/End, 1/2/4 speed, R rewind, Up/Down racer,
/// Tab camera, Escape or Backspace back to the results. Pad: A pause, d-pad scrub and racer, LB rewind,
/// RB faster, Y camera, B back.
/// </summary>
public sealed class ReplayTimeline : Behaviour
{
    /// <summary>Seconds of race a held scrub moves per second, and after <see cref="FastScrubAfter"/> s of holding.</summary>
    public const float ScrubRate = 3, FastScrubRate = 12, FastScrubAfter = 1;
    public const int RewindSpeed = -2;
    static readonly int[] ForwardSpeeds = [1, 2, 4];

    public Slider? timeline;
    public Text? timeText;
    public Text? speedText;
    public Text? racerText;
    /// <summary>The pause button's caption: PAUSE while playing, PLAY while paused.</summary>
    public Text? pauseCaption;

    [NonSerialized] float _held, _scrubbed;
    [NonSerialized] HudText _time, _speed, _racer;

    static ReplayManager? replay => ReplayManager.instance;

    protected override void Start() => timeline?.onValueChanged.AddListener(OnDragged);

    protected override void Update()
    {
        LetGoOfSelection();
        if (replay is not { TotalFrames: > 0 } manager) return;
        ReadInput(manager);
        Show(manager);
    }

    // A clicked control keeps no selection: Enter, the pad's A and the arrows belong to the replay here.
    void LetGoOfSelection()
    {
        EventSystem events = EventSystem.current;
        if (events.currentSelectedGameObject is { } selected && selected.transform.IsChildOf(transform)) events.SetSelectedGameObject(null);
    }

    void OnDragged(float frame) => replay?.SeekFrame((int)frame);

    void ReadInput(ReplayManager manager)
    {
        if (Input.GetKeyDown(KeyCode.Space) || Pad(GamepadButton.A)) TogglePause();
        if (Input.GetKeyDown(KeyCode.Alpha1)) Speed(1);
        if (Input.GetKeyDown(KeyCode.Alpha2)) Speed(2);
        if (Input.GetKeyDown(KeyCode.Alpha4)) Speed(4);
        if (Input.GetKeyDown(KeyCode.R) || Pad(GamepadButton.LB)) Rewind();
        if (Pad(GamepadButton.RB)) Faster();
        if (Input.GetKeyDown(KeyCode.UpArrow) || Pad(GamepadButton.DPadUp)) NextRacer();
        if (Input.GetKeyDown(KeyCode.DownArrow) || Pad(GamepadButton.DPadDown)) PreviousRacer();
        if (Input.GetKeyDown(KeyCode.Tab) || Pad(GamepadButton.Y)) SwitchCamera();
        if (Input.GetKeyDown(KeyCode.Home)) manager.SeekFrame(0);
        if (Input.GetKeyDown(KeyCode.End)) manager.SeekFrame(manager.lastFrame);
        Scrub(manager);
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Backspace) || Pad(GamepadButton.B)) Exit();
    }

    static bool Pad(int button) => Input.GetJoystickButtonDown(button);

    // A press moves one frame; holding scrubs on, faster after a second; real time, so it works while paused.
    void Scrub(ReplayManager manager)
    {
        bool back = Input.GetKey(KeyCode.LeftArrow) || Input.GetJoystickButton(GamepadButton.DPadLeft);
        bool ahead = Input.GetKey(KeyCode.RightArrow) || Input.GetJoystickButton(GamepadButton.DPadRight);
        int direction = (ahead ? 1 : 0) - (back ? 1 : 0);
        if (direction == 0)
        {
            _held = _scrubbed = 0;
            return;
        }
        bool pressed = Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.RightArrow)
            || Pad(GamepadButton.DPadLeft) || Pad(GamepadButton.DPadRight);
        int frames = 1;
        if (pressed)
        {
            _held = _scrubbed = 0;
        }
        else
        {
            float dt = Time.unscaledDeltaTime;
            _held += dt;
            bool fast = _held >= FastScrubAfter || Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
            _scrubbed += (fast ? FastScrubRate : ScrubRate) * dt / Time.fixedDeltaTime;
            frames = (int)_scrubbed;
            if (frames == 0) return;
            _scrubbed -= frames;
        }
        manager.StepFrames(direction * frames);
    }

    void Show(ReplayManager manager)
    {
        if (timeline is { } bar)
        {
            bar.maxValue = manager.lastFrame;
            bar.SetValueWithoutNotify(manager.CurrentFrame);
        }
        if (timeText is { } time)
        {
            // Tenths: the text is built ten times a second, not every frame.
            int tenths = (int)(manager.SecondsAt(manager.CurrentFrame) * 10);
            time.text = _time.Of(tenths, (int)(manager.SecondsAt(manager.lastFrame) * 10), static (at, of) =>
                RaceManager.FormatTime((float)at / 10) + " / " + RaceManager.FormatTime((float)of / 10));
        }
        bool paused = manager.PlaybackSpeed == 0 || Time.timeScale == 0;
        if (speedText is { } speed)
            speed.text = _speed.Of(manager.PlaybackSpeed, paused ? 0 : 1, static (s, playing) => playing == 0 ? GameText.Tr("PAUSED") : s < 0 ? GameText.Shape(GameText.Translate("REWIND") + " " + (-s) + "x") : s + "x");
        if (pauseCaption is { } caption) caption.text = GameText.Tr(paused ? "PLAY" : "PAUSE");
        if (racerText is { } racer)
            racer.text = _racer.Of(manager.followedRacer, manager.followedName, static (_, name) => GameText.Shape(GameText.Translate("FOLLOWING") + "  " + name));
    }

    /// <summary>The results' replay control: the race again from the cinematic camera.</summary>
    public static void Watch() => replay?.ViewReplay();

    public void TogglePause() => replay?.PauseReplay();

    public void Speed(int speed) => replay?.AdjustPlaybackSpeed(speed);

    public void Rewind() => Speed(RewindSpeed);

    /// <summary>The next forward speed: 1x, 2x, 4x and round again.</summary>
    public void Faster()
    {
        if (replay is not { } manager) return;
        int at = Array.IndexOf(ForwardSpeeds, manager.PlaybackSpeed);
        manager.AdjustPlaybackSpeed(ForwardSpeeds[(at + 1) % ForwardSpeeds.Length]);
    }

    public void NextRacer() => replay?.FollowRacer(replay.followedRacer + 1);

    public void PreviousRacer() => replay?.FollowRacer(replay.followedRacer - 1);

    public void SwitchCamera() => CameraManager.instance?.SwicthBetweenReplayCameras();

    public void Exit() => replay?.ExitReplay();
}
