using System.Globalization;
using Redline.Engine.UI;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Hud;

/// <summary>
/// A readout's text put together in a buffer shared by the HUD and handed to its label without making a string:
/// <c>HudLine.Start().Append("Lap ").Append(lap).To(label)</c>. A game runs on one thread and builds one line at a
/// time; each thread has its buffer, as runtimes side by side (tests) each run on their own.
/// Words go in through <see cref="Caption"/>, in the player's language; right to left, the line's pieces (its
/// words and the numbers between them) are laid out from the right.
/// </summary>
internal ref struct HudLine
{
    private const int MaxCaptions = 8;
    [ThreadStatic] private static char[]? t_buffer, t_visual;
    [ThreadStatic] private static int[]? t_captions;
    private int _length, _captionCount;

    private static char[] Buffer => t_buffer ??= new char[256];
    private static char[] Visual => t_visual ??= new char[256];
    /// <summary>Start and end of each right-to-left caption in the buffer.</summary>
    private static int[] Captions => t_captions ??= new int[2 * MaxCaptions];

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

    /// <summary>
    /// A word of the line, <paramref name="english"/> with the spaces and colon around it as the English line shows
    /// them; its translation is looked up without the spaces.
    /// </summary>
    public HudLine Caption(string english)
    {
        string word = GameText.isRightToLeft ? GameText.Tr(english) : english;
        // A word left in English keeps the line reading left to right.
        if (!ArabicShaper.HasArabic(word) || _captionCount == MaxCaptions) return Append(english);
        int start = _length;
        Append(word);
        Captions[2 * _captionCount] = start;
        Captions[2 * _captionCount + 1] = _length;
        _captionCount++;
        return this;
    }

    public readonly void To(Text? label)
    {
        if (label is null) return;
        label.SetText(_captionCount == 0 ? Buffer.AsSpan(0, _length) : RightToLeft());
    }

    /// <summary>The pieces in the opposite order, one space between them: each caption comes shaped already.</summary>
    private readonly ReadOnlySpan<char> RightToLeft()
    {
        ReadOnlySpan<char> line = Buffer.AsSpan(0, _length);
        Span<char> visual = Visual;
        int written = 0, end = _length;
        for (int k = _captionCount - 1; k >= -1; k--)
        {
            int captionEnd = k >= 0 ? Captions[2 * k + 1] : 0;
            Piece(line[captionEnd..end], visual, ref written);
            if (k < 0) break;
            Piece(line[Captions[2 * k]..captionEnd], visual, ref written);
            end = Captions[2 * k];
        }
        return visual[..written];
    }

    private static void Piece(ReadOnlySpan<char> piece, Span<char> visual, ref int written)
    {
        piece = piece.Trim();
        if (piece.IsEmpty || written + piece.Length + 1 > visual.Length) return;
        if (written > 0) visual[written++] = ' ';
        piece.CopyTo(visual[written..]);
        written += piece.Length;
    }
}
