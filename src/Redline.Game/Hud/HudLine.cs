using System.Globalization;
using Redline.Engine.UI;
using Redline.Game.Race;

namespace Redline.Game.Hud;

/// <summary>
/// A readout's text put together in a buffer shared by the HUD and handed to its label without making a string:
/// <c>HudLine.Start().Append("Lap ").Append(lap).To(label)</c>. A game runs on one thread and builds one line at a
/// time; each thread has its buffer, as runtimes side by side (tests) each run on their own.
/// </summary>
internal ref struct HudLine
{
    [ThreadStatic] private static char[]? t_buffer;
    private int _length;

    private static char[] Buffer => t_buffer ??= new char[256];

    public static HudLine Start() => default;

    private readonly Span<char> Rest => Buffer.AsSpan(_length);

    /// <summary>Appends <paramref name="text"/>; what does not fit the buffer (a line longer than any label shows) is left off.</summary>
    public HudLine Append(string text)
    {
        int fits = Math.Min(text.Length, Rest.Length);
        text.AsSpan(0, fits).CopyTo(Rest);
        _length += fits;
        return this;
    }

    public HudLine Append(char c)
    {
        if (_length < Buffer.Length) Buffer[_length++] = c;
        return this;
    }

    public HudLine Append(int value)
    {
        value.TryFormat(Rest, out int written, default, CultureInfo.InvariantCulture);
        _length += written;
        return this;
    }

    /// <summary>A number in the default formatting, or in <paramref name="format"/> ("N0" for whole points with group separators).</summary>
    public HudLine Append(float value, string? format = null)
    {
        value.TryFormat(Rest, out int written, format, CultureInfo.InvariantCulture);
        _length += written;
        return this;
    }

    /// <summary>A race time as the race writes it (<see cref="RaceManager.FormatTime(float)"/>).</summary>
    public HudLine AppendTime(float seconds)
    {
        if (Rest.Length >= RaceManager.TimeCharacters) _length += RaceManager.FormatTime(seconds, Rest);
        return this;
    }

    public readonly void To(Text? label) => label?.SetText(Buffer.AsSpan(0, _length));
}
