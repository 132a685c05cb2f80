namespace Redline.Engine.UI;

/// <summary>
/// How much larger than designed every label of the current runtime draws its text (1 = as designed). A label
/// grows only as far as its text still fits its rect, never below its own size, so a larger setting can never
/// push text over its neighbours.
/// </summary>
public sealed class TextScale : IEngineSystem
{
    public const float Min = 1f, Max = 2f;

    float _scale = 1f;

    static TextScale State => EngineRuntime.Current.GetSystem<TextScale>();

    public static float current
    {
        get => State._scale;
        set
        {
            var state = State;
            float scale = float.IsFinite(value) ? Math.Clamp(value, Min, Max) : 1f;
            if (scale == state._scale) return;
            state._scale = scale;
            state.version++;
        }
    }

    /// <summary>Changes with every new scale, so labels lay themselves out again.</summary>
    internal int version { get; private set; }

    internal static TextScale runtimeState => State;
}
