namespace Redline.Engine.UI;

/// <summary>Colours and sizes the factory builds widgets with; one theme keeps every screen of a piece.</summary>
public sealed class UiTheme
{
    public Color panel = new(0.09f, 0.10f, 0.13f, 0.94f);
    public Color panelEdge = new(1f, 1f, 1f, 0.06f);
    public Color control = new(0.17f, 0.18f, 0.23f, 1f);
    public Color controlLight = new(0.25f, 0.27f, 0.33f, 1f);
    public Color accent = new(0.90f, 0.18f, 0.13f, 1f);
    public Color accentLight = new(1f, 0.42f, 0.22f, 1f);
    public Color text = new(0.95f, 0.96f, 0.98f, 1f);
    public Color mutedText = new(0.62f, 0.65f, 0.72f, 1f);
    public Color shadow = new(0, 0, 0, 0.55f);
    public int bodySize = 22;
    public int headingSize = 26;
    public float radius = 8;
    public float controlHeight = 48;

    public static UiTheme standard { get; } = new();
}
