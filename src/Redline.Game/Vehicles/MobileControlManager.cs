using Redline.Engine;
using Redline.Game.Framework;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Cameras;
using Redline.Game.Hud;

namespace Redline.Game.Vehicles;

/// <summary>
/// Shows the touch-steering or the tilt-steering panel as the stored preference says, and wires the
/// on-screen buttons of the shown panel into the input manager. A rider on the desktop input type is asked
/// for no panel: there they stay off the road unless the settings turn them on or the screen is touched.
/// </summary>
public sealed partial class MobileControlManager : Behaviour
{
    public static MobileControlManager? instance
    {
        get => RunScoped<MobileControlManager>.value;
        private set => RunScoped<MobileControlManager>.value = value;
    }

    public const string ControlTypeKey = "MobileControlType";
    /// <summary>"True" shows the on-screen controls to a rider on the keyboard or a pad, the mouse working as a finger.</summary>
    public const string OnScreenControlsKey = "OnScreenControls";

    public GameObject? touchPanel;
    public GameObject? tiltPanel;

    [NonSerialized] public PlayerControl? playerControl;

    protected override void Awake()
    {
        instance = this;
        if (!PlayerPrefs.HasKey(ControlTypeKey)) PlayerPrefs.SetString(ControlTypeKey, "Touch");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Whether a panel shows: the rider's input type asked for one, the settings did, or the screen was touched.</summary>
    [NonSerialized] public bool panelsShown;

    protected override void Start()
    {
        if (playerControl is null) ShowForDesktop(PlayerPrefs.GetString(OnScreenControlsKey) == "True");
    }

    protected override void Update()
    {
        if (!panelsShown && Input.touchCount > 0) ShowForDesktop(true);
    }

    /// Chooses the panel once per race and wires the buttons it shows.
    public void UpdateControls(PlayerControl control)
    {
        switch (PlayerPrefs.GetString(ControlTypeKey))
        {
            case "Touch":
                ShowPanel(touch: true);
                control.mobileSteerType = MobileSteerType.TouchSteer;
                break;
            case "Tilt":
                ShowPanel(touch: false);
                control.mobileSteerType = MobileSteerType.TiltToSteer;
                break;
        }
        playerControl = control;
        WireButtons();
    }

    // The bike reads the on-screen buttons by themselves, so the desktop needs only the panel the stored choice names.
    void ShowForDesktop(bool show)
    {
        if (show)
        {
            ShowPanel(touch: PlayerPrefs.GetString(ControlTypeKey) != "Tilt");
            return;
        }
        touchPanel?.SetActive(false);
        tiltPanel?.SetActive(false);
        panelsShown = false;
    }

    void ShowPanel(bool touch)
    {
        touchPanel?.SetActive(touch);
        tiltPanel?.SetActive(!touch);
        panelsShown = true;
    }

    // Only buttons on active objects are found, so a hidden panel's buttons stay unwired.
    void WireButtons()
    {
        var manager = InputManager.instance;
        if (manager == null) return;
        var mobile = manager.mobileInput;
        foreach (var button in GetComponentsInChildren<UIButton>())
        {
            switch (button.buttonAction)
            {
                case ButtonAction.Accelerate: mobile.accelerate = button; break;
                case ButtonAction.Brake: mobile.brake = button; break;
                case ButtonAction.Handbrake: mobile.handBrake = button; break;
                case ButtonAction.SteerLeft: mobile.steerLeft = button; break;
                case ButtonAction.SteerRight: mobile.steerRight = button; break;
                case ButtonAction.Nitro: mobile.nitro = button; break;
                case ButtonAction.Respawn: OnClick(button, RespawnPlayer); break;
                case ButtonAction.SwitchCamera when FindObjectOfType<PlayerCamera>() is { } camera: OnClick(button, camera.SwitchCameras); break;
                case ButtonAction.Pause when RaceUI.instance is { } hud: OnClick(button, hud.PauseResume); break;
            }
        }
    }

    static void OnClick(UIButton button, Action action) => button.GetComponent<Button>()?.onClick.AddListener(action);

    void RespawnPlayer() => playerControl?.Respawn();

}
