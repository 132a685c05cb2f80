using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Cameras;

/// <summary>
/// The player bike's chase camera: widens while nitro is held, fills the wheelie and nitro gauges and
/// flashes the reward picture when the bike earns a nitro refill.
/// </summary>
public sealed class BikeCamera : BikeFollowCamera
{
    public GameObject? rightbutton;
    public GameObject? leftbutton;
    /// The sound of a nitro refill, played by the camera's own audio source with the reward picture.
    public AudioClip? nitropickclip;

    [NonSerialized] public Camera? thisCamera;
    [NonSerialized] public AudioSource? thisAudioSource;

    public const string RewardAnimation = "nitroimage";
    const float ChaseFieldOfView = 70f;
    const float NitroFieldOfView = 100f;

    protected override void Start()
    {
        thisAudioSource = GetComponent<AudioSource>();
        thisCamera = GetComponent<Camera>();
        if (thisAudioSource != null && nitropickclip != null) thisAudioSource.clip = nitropickclip;
    }

    protected override void TakeBody() => myRigidbody ??= target!.GetComponent<Engine.Physics.Rigidbody>();

    protected override void ShowGauges(BikeControl bike)
    {
        Fill(BikeUI.WheeliFillImage, bike.powerShift / BikeControl.GaugeFull);
        Fill(BikeUI.NoseFillImage, bike.NosePower / BikeControl.GaugeFull);
    }

    protected override void SetFieldOfView(BikeControl bike)
    {
        if (thisCamera == null) return;
        float wanted = bike.useNose ? NitroFieldOfView : ChaseFieldOfView;
        thisCamera.fieldOfView = Mathf.Lerp(thisCamera.fieldOfView, wanted, Mathf.Clamp01(5f * Time.deltaTime));
    }

    // Restarts the picture and its sound in every frame the bike is being rewarded.
    protected override void ShowReward(BikeControl bike)
    {
        var picture = BikeUI.nitrorewardimage;
        if (picture == null) return;
        if (!bike.isrewardgiven)
        {
            picture.SetActive(false);
            return;
        }
        picture.SetActive(true);
        picture.GetComponent<UiAnimator>()?.Play(RewardAnimation);
        thisAudioSource?.PlayDelayed(0.02f);
    }

    public void BikeShift(bool shifting)
    {
        if (bikeScript == null) return;
        bikeScript.shift = shifting;
        bikeScript.accelFwd = 1f;
    }

    public void turnback() => bikeScript?.smoothturnback();

    /// Swaps touch steering (buttons shown) and tilt steering (buttons hidden).
    public void switchcontrol()
    {
        if (bikeScript == null) return;
        switch (bikeScript.controlMode)
        {
            case ControlMode.tilt:
                bikeScript.controlMode = ControlMode.touch;
                rightbutton?.SetActive(true);
                leftbutton?.SetActive(true);
                break;
            case ControlMode.touch:
                bikeScript.controlMode = ControlMode.tilt;
                rightbutton?.SetActive(false);
                leftbutton?.SetActive(false);
                break;
        }
    }
}
