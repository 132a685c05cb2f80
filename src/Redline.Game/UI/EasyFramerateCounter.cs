using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// A frame-rate overlay with the machine's specifications and the quality level: the smoothed frames per
/// second in green from 45, yellow from 25 and red below; <see cref="keyCode"/> shows and hides it.
/// </summary>
public sealed class EasyFramerateCounter : Behaviour
{
    public const string Good = "<color=#37e801>", Fair = "<color=#e8da01>", Poor = "<color=#e80101>";
    /// <summary>Share of the difference to this frame's time the smoothed frame time moves each frame.</summary>
    public const float Smoothing = 0.1f;

    public bool PcSpecs = true;
    public bool QualitySpecs = true;
    public bool visible = true;
    public KeyCode keyCode = KeyCode.None;
    public Text? FramerateCounterText;
    [NonSerialized] public float deltaTime;
    [NonSerialized] public string pcSpecs = "";
    [NonSerialized] public string qualitySettings = "";
    [NonSerialized] public string[] qualityLevels = [];

    [NonSerialized] private int _shownFps = -1;

    protected override void Start() => BuildTexts();

    /// <summary>The machine's and the quality level's lines, built when the overlay starts or is shown again.</summary>
    public void BuildTexts()
    {
        qualityLevels = [.. QualitySettings.names];
        pcSpecs = "CPU: " + SystemInfo.processorType + " " + SystemInfo.processorCount + " cores \n"
            + "RAM: " + SystemInfo.systemMemorySize + " MB\n"
            + "GPU: " + SystemInfo.graphicsDeviceName + " VRAM :" + SystemInfo.graphicsMemorySize;
        int level = Math.Clamp(QualitySettings.GetQualityLevel(), 0, qualityLevels.Length - 1);
        qualitySettings = "Quality Settings: " + qualityLevels[level] + "\n" + "Display: " + Screen.width + " x " + Screen.height;
        _shownFps = -1;
    }

    protected override void Update()
    {
        if (keyCode != KeyCode.None && Input.GetKeyUp(keyCode)) Toggle();
        if (!visible) return;
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * Smoothing;
        int fps = deltaTime > 0 ? (int)(1 / deltaTime) : 0;
        // The text changes only with the whole number it shows.
        if (fps == _shownFps || FramerateCounterText is null) return;
        _shownFps = fps;
        FramerateCounterText.text = (PcSpecs ? pcSpecs : "") + (QualitySpecs ? "\n\n" + qualitySettings + "\n\n" : "")
            + "FPS: " + ColourTag(fps) + fps.ToString(CultureInfo.InvariantCulture) + "</color>";
    }

    private void Toggle()
    {
        visible = !visible;
        if (!visible)
        {
            if (FramerateCounterText is not null) FramerateCounterText.text = "";
            return;
        }
        BuildTexts();
    }

    /// <summary>The colour of a frame rate: green from 45, red below 25, yellow between.</summary>
    public static string ColourTag(int fps) => fps >= 45 ? Good : fps < 25 ? Poor : Fair;
}
