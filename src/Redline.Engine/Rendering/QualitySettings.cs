namespace Redline.Engine.Rendering;

/// <summary>How much the renderer may spend per frame; a menu can lower these on slow machines.</summary>
public static class QualitySettings
{
    public const int MaxPixelLights = 8;

    /// <summary>The quality levels a settings menu offers, cheapest first.</summary>
    public static IReadOnlyList<string> names { get; } = ["Low", "Medium", "High"];

    /// <summary>Where a runtime starts: the level whose settings are the defaults below.</summary>
    public const int DefaultLevel = 2;

    /// <summary>The smallest mesh drawn at the default level: two pixels across.</summary>
    public const float DefaultMinimumObjectPixels = 2f;

    // Lights, post effects, planar reflections and the smallest mesh drawn per level, in the order of the names.
    static readonly int[] LevelLights = [0, 2, 4];
    static readonly float[] LevelMinimumObjectPixels = [4f, 3f, DefaultMinimumObjectPixels];
    static readonly bool[] LevelPostEffects = [false, true, true];
    static readonly bool[] LevelReflections = [false, true, true];

    static RenderingSystem system => RenderingSystem.current;

    /// <summary>Point and spot lights lighting each camera's picture, the nearest first (0 to 8; default 4).</summary>
    public static int pixelLightCount
    {
        get => system.pixelLightCount;
        set => system.pixelLightCount = Math.Clamp(value, 0, MaxPixelLights);
    }

    public static int GetQualityLevel() => system.qualityLevel;

    /// <summary>
    /// Applies a level (clamped to the known ones). Switching post effects rebuilds the cameras' targets, so it
    /// happens only with <paramref name="applyExpensiveChanges"/>; otherwise they keep their current state.
    /// </summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        int level = Math.Clamp(index, 0, names.Count - 1);
        system.qualityLevel = level;
        pixelLightCount = LevelLights[level];
        minimumObjectPixels = LevelMinimumObjectPixels[level];
        reflections = LevelReflections[level];
        if (applyExpensiveChanges) postEffects = LevelPostEffects[level];
    }

    /// <summary>
    /// Meshes whose bounds would cover fewer pixels than this across (their widest extent) are not
    /// drawn: at that size they show nothing a player could make out, and each costs a draw call.
    /// 0 draws everything in view.
    /// </summary>
    public static float minimumObjectPixels
    {
        get => system.minimumObjectPixels;
        set => system.minimumObjectPixels = Math.Max(0f, value);
    }

    /// <summary>Mirrors render what they reflect; off, they show their own surface only (each is a second view of the scene).</summary>
    public static bool reflections
    {
        get => system.reflectionsEnabled;
        set => system.reflectionsEnabled = value;
    }

    /// <summary>Cameras run their <see cref="Camera.postEffects"/>; off, they draw straight to their target.</summary>
    public static bool postEffects
    {
        get => system.postEffectsEnabled;
        set => system.postEffectsEnabled = value;
    }
}
