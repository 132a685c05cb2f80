using Redline.Engine;
using Redline.Game.Framework;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Cameras;
using Redline.Game.Hud;

namespace Redline.Game.Vehicles;

/// <summary>
/// Shows the touch-steering or the tilt-steering panel as the stored preference says, and wires the
/// on-screen buttons of the shown panel into the input manager.
/// </summary>
public sealed partial class MobileControlManager : Behaviour
{
    public static MobileControlManager? instance
    {
        get => RunScoped<MobileControlManager>.value;
        private set => RunScoped<MobileControlManager>.value = value;
    }

    public const string ControlTypeKey = "MobileControlType";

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

    /// Chooses the panel once per race and wires the buttons it shows.
    public void UpdateControls(PlayerControl control)
    {
        switch (PlayerPrefs.GetString(ControlTypeKey))
        {
            case "Touch":
                touchPanel?.SetActive(true);
                tiltPanel?.SetActive(false);
                control.mobileSteerType = MobileSteerType.TouchSteer;
                break;
            case "Tilt":
                touchPanel?.SetActive(false);
                tiltPanel?.SetActive(true);
                control.mobileSteerType = MobileSteerType.TiltToSteer;
                break;
        }
        playerControl = control;
        WireButtons();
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
