namespace Redline.Game.Hud;

/// <summary>
/// One label's text, built again only when what it is made of changed: a readout that holds still costs
/// no allocation, and one that changes builds its text once per change.
/// </summary>
internal struct HudText
{
    private double _a, _b;
    private string? _prefix, _value;
    private string? _text;

    /// <summary><paramref name="prefix"/> followed by <paramref name="value"/>, both compared by reference.</summary>
    public string Of(string prefix, string value)
    {
        if (_text is null || !ReferenceEquals(prefix, _prefix) || !ReferenceEquals(value, _value))
        {
            _prefix = prefix;
            _value = value;
            _text = prefix + value;
        }
        return _text;
    }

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
