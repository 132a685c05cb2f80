using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Framework.Consent;

/// <summary>A one-time consent dialog without the consent service: accepted once, it is not shown again; declined, it asks again next start.</summary>
public sealed class ConsentScript : Behaviour
{
    public string PrivacyPolicyLink = "";
    public string TermConditionsLink = "";
    public string SplashScreen = "SplashScreen";
    /// <summary>The dialog: this component's first child, found at start.</summary>
    [NonSerialized] public GameObject? dialog;

    protected override void Start()
    {
        dialog = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        if (PlayerPrefs.GetInt(GDPRScript.FirstTimeKey) != 0)
        {
            dialog?.SetActive(false);
            SceneManager.LoadScene(SplashScreen);
            return;
        }
        dialog?.SetActive(true);
    }

    public void Yes()
    {
        PlayerPrefs.SetInt(GDPRScript.FirstTimeKey, 1);
        dialog?.SetActive(false);
        SceneManager.LoadScene(SplashScreen);
    }

    public void No()
    {
        dialog?.SetActive(false);
        SceneManager.LoadScene(SplashScreen);
    }

    public void openPrivacyPolicy() => WebLinks.OpenHttps(PrivacyPolicyLink);

    public void openTermPolicy() => WebLinks.OpenHttps(TermConditionsLink);
}
