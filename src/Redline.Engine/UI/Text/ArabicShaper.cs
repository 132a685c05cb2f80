/*
 * Shapes text one line at a time in three steps: Prepare filters diacritics and converts digits,
 * Join swaps letters for their presentation forms, and Reorder puts the result in left-to-right
 * drawing order. Join has to run before Reorder, because joining depends on logical neighbours,
 * which reversal would swap. Letter data and character classes come from ArabicLetters. No state
 * is kept between calls.
 */
using System.Text;
using static Redline.Engine.UI.ArabicLetters;

namespace Redline.Engine.UI;

/// <summary>
/// Turns logical Arabic text into what a left-to-right glyph renderer must draw: letters replaced by
/// their joining presentation forms, lam-alef ligatures, and each line reordered for display with
/// Latin words and numbers kept reading left to right.
/// </summary>
public static class ArabicShaper
{
    /// <summary>
    /// Expects logical text. Output must not be shaped again: Join would leave the presentation
    /// forms alone, but Reorder would reverse them a second time.
    /// </summary>
    public static string Shape(string text, bool keepDiacritics = false, bool easternDigits = false)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var lines = text.Split('\n');
        // Lines are shaped separately so that reversal never moves text across a line break and
        // each line finds its own direction.
        for (int i = 0; i < lines.Length; i++)
            lines[i] = Reorder(Join(Prepare(lines[i], keepDiacritics, easternDigits)));
        return string.Join('\n', lines);
    }

    /// <summary>Whether <paramref name="text"/> holds Arabic letters or digits, the characters shaping changes.</summary>
    public static bool HasArabic(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (IsArabic(c)) return true;
        return false;
    }

    static string Prepare(string line, bool keepDiacritics, bool easternDigits)
    {
        var sb = new StringBuilder(line.Length);
        foreach (char c in line)
        {
            if (!keepDiacritics && IsDiacritic(c)) continue;
            // Digits map by offset, so '7' becomes U+0667.
            sb.Append(easternDigits && c is >= '0' and <= '9' ? (char)('\u0660' + (c - '0')) : c);
        }
        return sb.ToString();
    }

    /// <summary>Chooses each letter's form from whether its neighbours (diacritics skipped) join it.</summary>
    static string Join(string line)
    {
        // Neighbours are read from the unshaped line, never from the output, since presentation
        // forms are not in the letter table. Beh, alef, beh gives initial FE91, final FE8E and
        // isolated FE8F: alef joins the beh before it but not the one after.
        var sb = new StringBuilder(line.Length);
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (!TryGetForms(c, out var f)) { sb.Append(c); continue; }
            bool joinsBefore = JoinsForward(Neighbour(line, i, -1));
            int next = NeighbourIndex(line, i, +1);
            if (c == '\u0644' && next >= 0 && TryGetLamAlef(line[next], out char isolated, out char final))
            {
                // A ligature never joins what follows, so only the preceding letter matters.
                sb.Append(joinsBefore ? final : isolated);
                // Diacritics found between lam and alef are kept, after the ligature.
                sb.Append(line, i + 1, next - i - 1);
                // Skips the alef, which the ligature has already drawn. The letter after it still
                // sees that alef as its neighbour and so does not join.
                i = next;
                continue;
            }
            var joining = JoiningOf(c);
            // Only Dual letters can reach forward, so a Right letter ends up final or isolated. At
            // the line's end '\0' stands in for the neighbour and joins nothing.
            bool joinsAfter = joining == Joining.Dual && JoinsBackward(next >= 0 ? line[next] : '\0');
            sb.Append((joinsBefore, joinsAfter) switch
            {
                (true, true) => f.medial,
                (true, false) => f.final,
                (false, true) => f.initial,
                _ => f.isolated,
            });
        }
        return sb.ToString();
    }

    static bool JoinsForward(char c) => JoiningOf(c) is Joining.Dual or Joining.Causing;
    static bool JoinsBackward(char c) => JoiningOf(c) is Joining.Dual or Joining.Right or Joining.Causing;

    /// <summary>
    /// Returns -1 when only diacritics, or nothing, lie between i and that end of the line.
    /// </summary>
    static int NeighbourIndex(string line, int i, int step)
    {
        for (int j = i + step; j >= 0 && j < line.Length; j += step)
            if (!IsDiacritic(line[j])) return j;
        return -1;
    }

    static char Neighbour(string line, int i, int step)
    {
        int j = NeighbourIndex(line, i, step);
        return j >= 0 ? line[j] : '\0';
    }

    enum Direction { Neutral, LeftToRight, RightToLeft }

    static Direction DirectionOf(char c)
    {
        // Arabic-Indic digits are excluded here and fall through to left to right, so numbers keep
        // their digit order inside Arabic text.
        if (IsArabic(c) && !(c is >= '\u0660' and <= '\u0669')) return Direction.RightToLeft;
        if (char.IsLetterOrDigit(c)) return Direction.LeftToRight;
        return Direction.Neutral;
    }

    /// <summary>
    /// A small bidi pass: the first strong character sets the line's direction, neutrals between runs
    /// of one direction take it (otherwise the line's), right-to-left runs are reversed cluster by
    /// cluster so diacritics stay after their letter, and the runs are laid out in line order.
    /// </summary>
    static string Reorder(string line)
    {
        var directions = new Direction[line.Length];
        Direction lineDirection = Direction.LeftToRight;
        bool found = false;
        for (int i = 0; i < line.Length; i++)
        {
            directions[i] = DirectionOf(line[i]);
            if (!found && directions[i] != Direction.Neutral) { lineDirection = directions[i]; found = true; }
        }
        // Lines without right-to-left characters, including empty and all-neutral ones, come back
        // unchanged.
        if (lineDirection == Direction.LeftToRight && Array.IndexOf(directions, Direction.RightToLeft) < 0) return line;
        // Leaves no Neutral entries, so the runs below alternate between just two directions.
        ResolveNeutrals(directions, lineDirection);

        var runs = new List<(int start, int length, Direction direction)>();
        for (int i = 0; i < line.Length;)
        {
            int start = i;
            while (i < line.Length && directions[i] == directions[start]) i++;
            runs.Add((start, i - start, directions[start]));
        }
        // Reverses the order of runs, not their contents. An Arabic word, a space and "12" form
        // two runs, the space going with the word; "12" is then drawn first, followed by the space
        // and the reversed word.
        if (lineDirection == Direction.RightToLeft) runs.Reverse();

        var sb = new StringBuilder(line.Length);
        foreach (var (start, length, direction) in runs)
        {
            if (direction == Direction.LeftToRight) { sb.Append(line, start, length); continue; }
            AppendReversed(sb, line, start, length);
        }
        return sb.ToString();
    }

    static void ResolveNeutrals(Direction[] directions, Direction lineDirection)
    {
        for (int i = 0; i < directions.Length; i++)
        {
            if (directions[i] != Direction.Neutral) continue;
            int end = i;
            while (end < directions.Length && directions[end] == Direction.Neutral) end++;
            Direction before = i > 0 ? directions[i - 1] : lineDirection;
            Direction after = end < directions.Length ? directions[end] : lineDirection;
            // Between two Latin words in an Arabic line the space becomes left to right, which
            // keeps them one run; taking the line's direction would split them and swap the words.
            Direction resolved = before == after ? before : lineDirection;
            for (int j = i; j < end; j++) directions[j] = resolved;
            i = end - 1;
        }
    }

    /// <summary>
    /// Walks from the end of the run, taking a base character and its trailing diacritics as one
    /// cluster. A diacritic that opens the run has no base and forms its own cluster.
    /// </summary>
    static void AppendReversed(StringBuilder sb, string line, int start, int length)
    {
        int end = start + length;
        while (end > start)
        {
            int clusterStart = end - 1;
            while (clusterStart > start && IsDiacritic(line[clusterStart])) clusterStart--;
            sb.Append(Mirror(line[clusterStart]));
            sb.Append(line, clusterStart + 1, end - clusterStart - 1);
            end = clusterStart;
        }
    }

    /// <summary>
    /// Reversal puts a closing bracket first, so it must be flipped to still enclose the text.
    /// Brackets in left-to-right runs are copied as they are.
    /// </summary>
    static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
        '«' => '»', '»' => '«',
        _ => c,
    };
}
