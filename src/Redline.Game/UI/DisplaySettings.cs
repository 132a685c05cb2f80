using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.UI;

/// <summary>
/// Frame pacing and the window, as the player set them and as the preferences keep them: a frame-rate cap (30,
/// 60, 120, 144 or unlimited), vsync, window or full screen, and the window's size. Each choice takes effect at
/// the next frame; <see cref="ApplyStored"/> brings them back at start-up.
/// </summary>
public static class DisplaySettings
{
    public const string FrameRateCapKey = "FrameRateCap";
    public const string VSyncKey = "VSync";
    public const string FullScreenKey = "FullScreen";
    public const string ResolutionKey = "Resolution";

    /// <summary>The caps offered; 0 is unlimited.</summary>
    public static readonly int[] frameRateCaps = [30, 60, 120, 144, 0];

    public static string CapName(int cap) => cap <= 0 ? "Unlimited" : cap.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored cap (0 unlimited), or null when the player never chose one.</summary>
    public static int? storedFrameRateCap
    {
        get
        {
            if (!PlayerPrefs.HasKey(FrameRateCapKey)) return null;
            int stored = PlayerPrefs.GetInt(FrameRateCapKey);
            return frameRateCaps.Contains(stored) ? stored : null;
        }
    }

    public static void SetFrameRateCap(int cap)
    {
        if (!frameRateCaps.Contains(cap)) throw new ArgumentOutOfRangeException(nameof(cap), cap, "not one of the offered caps");
        PlayerPrefs.SetInt(FrameRateCapKey, cap);
        Application.targetFrameRate = cap;
    }

    public static bool vSync => PlayerPrefs.HasKey(VSyncKey) ? PlayerPrefs.GetString(VSyncKey) == "True" : Screen.vSync;

    public static void SetVSync(bool on)
    {
        PlayerPrefs.SetString(VSyncKey, on ? "True" : "False");
        Screen.vSync = on;
    }

    public static bool fullScreen => PlayerPrefs.HasKey(FullScreenKey) ? PlayerPrefs.GetString(FullScreenKey) == "True" : Screen.fullScreen;

    /// <summary>The stored window size, or the window's own when none is stored (or the stored one is not offered).</summary>
    public static Resolution resolution
    {
        get
        {
            if (TryParse(PlayerPrefs.GetString(ResolutionKey), out var stored) && Screen.resolutions.Contains(stored)) return stored;
            return new Resolution(Screen.width, Screen.height);
        }
    }

    public static void SetWindow(bool fullScreen, Resolution size)
    {
        PlayerPrefs.SetString(FullScreenKey, fullScreen ? "True" : "False");
        PlayerPrefs.SetString(ResolutionKey, Format(size));
        Screen.SetResolution(size.width, size.height, fullScreen);
    }

    /// <summary>Applies every stored choice; what was never chosen stays as the window opened.</summary>
    public static void ApplyStored()
    {
        if (storedFrameRateCap is { } cap) Application.targetFrameRate = cap;
        if (PlayerPrefs.HasKey(VSyncKey)) Screen.vSync = vSync;
        if (PlayerPrefs.HasKey(FullScreenKey) || PlayerPrefs.HasKey(ResolutionKey))
        {
            var size = TryParse(PlayerPrefs.GetString(ResolutionKey), out var stored) ? stored : new Resolution(Screen.width, Screen.height);
            Screen.SetResolution(size.width, size.height, fullScreen);
        }
    }

    public static string Format(Resolution size) => string.Create(CultureInfo.InvariantCulture, $"{size.width}x{size.height}");

    static bool TryParse(string text, out Resolution size)
    {
        size = default;
        var parts = text.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 320 || h < 240) return false;
        size = new Resolution(w, h);
        return true;
    }
}
