using System.Collections;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Garage;
using Redline.Game.UI;

namespace Redline.Game.Framework;

/// <summary>
/// The splash screen: loads the save file once per run and hands its language to the interface, fades in
/// from black, shows the version, fills the loading bar over <see cref="WaitTime"/> and then loads the garage.
/// </summary>
public sealed class Tav_SplashScreen : Behaviour
{
    public const int RequestedFrameRate = 300;

    public string NextSceneName = "BikeMenu";
    public Text? versionNoText;
    public Slider? loadingBar;
    public float WaitTime = 3;

    protected override void Start()
    {
        Time.timeScale = 1;
        AudioListener.pause = false;
        // The player's own frame-rate cap, once chosen in the settings, stands.
        Application.targetFrameRate = DisplaySettings.storedFrameRateCap ?? RequestedFrameRate;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        if (GameManager.EnsureInitialized()) LanguageSelection.ApplyToInterface(SaveData.Instance!.language);
        ScreenFader.Instance?.FadeOut(1, null, true);
        if (versionNoText is not null) versionNoText.text = "Current Version:  " + Application.version;
        StartCoroutine(LoadNext());
    }

    private IEnumerator LoadNext()
    {
        if (loadingBar is not null)
        {
            Slider bar = loadingBar;
            Tweens.Value(bar.value, 1, WaitTime, v => bar.value = v).SetEase(Ease.Linear).SetTarget(bar);
        }
        yield return new WaitForSeconds(WaitTime);
        SceneManager.LoadSceneAsync(NextSceneName);
    }
}
