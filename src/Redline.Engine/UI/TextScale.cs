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

    /// <summary>Display type (a countdown numeral, a title) this large already reads from afar and keeps its size.</summary>
    public const int DisplaySize = 48;

    /// <summary>The size a label of <paramref name="fontSize"/> aims for at the current scale, before fitting its rect.</summary>
    public static int Scaled(int fontSize) => fontSize >= DisplaySize ? fontSize : Math.Max(fontSize, (int)MathF.Round(fontSize * current));

    /// <summary>Changes with every new scale, so labels lay themselves out again.</summary>
    internal int version { get; private set; }

    internal static TextScale runtimeState => State;
}
