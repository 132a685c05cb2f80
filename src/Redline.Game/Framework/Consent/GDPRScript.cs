using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Ads;

namespace Redline.Game.Framework.Consent;

/// <summary>
/// The first scene's consent gate: asks the consent service whether consent is needed, shows its form when
/// it is, falls back to the game's own one-time consent panel otherwise, then loads the splash screen.
/// Every step after a service answer continues through a delayed call 0.1 s later.
/// </summary>
public sealed class GDPRScript : Behaviour
{
    public const float StepDelay = 0.1f;
    public const string FirstTimeKey = "IsFirsttime";
    public const string FirstTimeFormKey = "IsFirsttime1";

    /// <summary>The game's own consent panel (privacy policy and terms links, accept control).</summary>
    public GameObject? localConsent;
    public string SplashScreen = "SplashScreen";
    [NonSerialized] public ConsentForm? _consentForm;
    public string PrivacyPolicyLink = "";
    public string TermConditionsLink = "";
    /// <summary>Loading indicator shown after the local accept.</summary>
    public GameObject? Loading;
    /// <summary>The hashed identifier of the device that tests the form as if it were in the European Economic Area.</summary>
    public string testDeviceHashedId = "";

    [NonSerialized] private bool _leaving;

    protected override void Start()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Invoke(nameof(CheckConsent), StepDelay);
    }

    private void CheckConsent()
    {
        if (!Tav_AdsManager.IsInternetAvailable())
        {
            Invoke(nameof(LoadLocalConsent), StepDelay);
            return;
        }
        var request = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = false,
            ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.EEA, TestDeviceHashedIds = [testDeviceHashedId] },
        };
        switch (ConsentInformation.ConsentStatus)
        {
            case ConsentStatus.Obtained:
                Invoke(nameof(SwitchScene), StepDelay);
                break;
            case ConsentStatus.NotRequired:
                Invoke(nameof(LoadLocalConsent), StepDelay);
                break;
            default:
                ConsentInformation.Update(request, OnConsentInfoUpdated);
                break;
        }
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (!this) return;
        if (error is not null || ConsentInformation.ConsentStatus == ConsentStatus.Obtained) Invoke(nameof(SwitchScene), StepDelay);
        else if (ConsentInformation.IsConsentFormAvailable()) ConsentForm.Load(OnFormLoaded);
        else Invoke(nameof(LoadLocalConsent), StepDelay);
    }

    private void OnFormLoaded(ConsentForm? form, FormError? error)
    {
        if (!this) return;
        if (error is null && form is not null)
        {
            _consentForm = form;
            switch (ConsentInformation.ConsentStatus)
            {
                case ConsentStatus.Obtained:
                    Invoke(nameof(SwitchScene), StepDelay);
                    return;
                case ConsentStatus.Required:
                    form.Show(OnFormDismissed);
                    return;
            }
        }
        Invoke(nameof(LoadLocalConsent), StepDelay);
    }

    private void OnFormDismissed(FormError? error)
    {
        if (!this) return;
        if (error is not null) Invoke(nameof(SwitchScene), StepDelay);
        else if (ConsentInformation.ConsentStatus == ConsentStatus.Obtained) Invoke(nameof(ConsentObtained), StepDelay);
        else Invoke(nameof(LoadLocalConsent), StepDelay);
    }

    private void ConsentObtained()
    {
        Log.Info("Obtained");
        PlayerPrefs.SetInt(FirstTimeFormKey, 1);
        PlayerPrefs.SetInt(FirstTimeKey, 1);
        LoadSplash();
    }

    /// <summary>The game's own panel, on the first start only.</summary>
    public void LoadLocalConsent()
    {
        if (PlayerPrefs.GetInt(FirstTimeKey) != 0 || PlayerPrefs.GetInt(FirstTimeFormKey) != 0)
        {
            SwitchScene();
            return;
        }
        localConsent?.SetActive(true);
    }

    /// <summary>The local panel's accept control.</summary>
    public void Yes()
    {
        PlayerPrefs.SetInt(FirstTimeKey, 1);
        localConsent?.SetActive(false);
        Loading?.SetActive(true);
        LoadSplash();
    }

    public void SwitchScene() => LoadSplash();

    public void openPrivacyPolicy() => WebLinks.OpenHttps(PrivacyPolicyLink);

    public void openTermPolicy() => WebLinks.OpenHttps(TermConditionsLink);

    private void LoadSplash()
    {
        if (_leaving) return;
        _leaving = true;
        SceneManager.LoadSceneAsync(SplashScreen);
    }
}
