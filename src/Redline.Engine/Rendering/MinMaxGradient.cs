namespace Redline.Engine.Rendering;

/// <summary>A particle colour that is one colour or a blend between two.</summary>
public struct MinMaxGradient
{
    public Color colorMin;
    public Color colorMax;

    public MinMaxGradient(Color color) => colorMin = colorMax = color;

    public MinMaxGradient(Color min, Color max)
    {
        colorMin = min;
        colorMax = max;
    }

    public Color color
    {
        readonly get => colorMax;
        set => colorMin = colorMax = value;
    }

    public readonly Color Evaluate(float t) => Color.Lerp(colorMin, colorMax, t);

    public static implicit operator MinMaxGradient(Color color) => new(color);
}
