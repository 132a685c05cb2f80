namespace Redline.Game.Hud;

/// <summary>
/// A text that must be a string (a world label's, or one built rarely), made again only when what it is made of
/// changes: a readout that holds still costs no allocation, and one that changes builds its text once.
/// </summary>
internal struct HudText
{
    private double _a, _b;
    private string? _value;
    private string? _text;

    /// <summary>The text <paramref name="build"/> makes of two numbers (pass a static lambda, so it allocates nothing).</summary>
    public string Of(double a, double b, Func<double, double, string> build)
    {
        if (_text is null || a != _a || b != _b)
        {
            _a = a;
            _b = b;
            _text = build(a, b);
        }
        return _text;
    }

    /// <summary>The text <paramref name="build"/> makes of a number and a text compared by reference.</summary>
    public string Of(double a, string value, Func<double, string, string> build)
    {
        if (_text is null || a != _a || !ReferenceEquals(value, _value))
        {
            _a = a;
            _value = value;
            _text = build(a, value);
        }
        return _text;
    }
}
