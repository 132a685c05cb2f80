/*
 * Holds the data and character tests that ArabicShaper uses to pick glyphs. A static table, built
 * once on first use, maps each letter to its four presentation forms, and the joining class is
 * derived from which of those forms differ, so the two cannot disagree. Diacritics, the tatweel
 * and lam-alef pairs are not in the table and are handled by code ranges and arithmetic.
 */
namespace Redline.Engine.UI;

/// <summary>Joining behaviour and presentation forms of the Arabic letters our font carries.</summary>
static class ArabicLetters
{
    /// <summary>
    /// Right connects only to the letter before it, Dual to both sides; Causing makes its
    /// neighbours join but keeps its own shape, and Transparent is skipped when neighbours are
    /// sought.
    /// </summary>
    public enum Joining { None, Right, Dual, Causing, Transparent }

    /// <summary>Isolated, final, initial and medial forms; right-joining letters have no initial or medial.</summary>
    public readonly record struct Forms(char isolated, char final, char initial, char medial);

    static readonly Dictionary<char, Forms> forms = Build();

    static Dictionary<char, Forms> Build()
    {
        var table = new Dictionary<char, Forms>();
        // Presentation Forms-B lays the basic letters out in order: (letter, forms it has).
        (char letter, int count)[] basic =
        [
            ('\u0621', 1), ('\u0622', 2), ('\u0623', 2), ('\u0624', 2), ('\u0625', 2), ('\u0626', 4),
            ('\u0627', 2), ('\u0628', 4), ('\u0629', 2), ('\u062A', 4), ('\u062B', 4), ('\u062C', 4),
            ('\u062D', 4), ('\u062E', 4), ('\u062F', 2), ('\u0630', 2), ('\u0631', 2), ('\u0632', 2),
            ('\u0633', 4), ('\u0634', 4), ('\u0635', 4), ('\u0636', 4), ('\u0637', 4), ('\u0638', 4),
            ('\u0639', 4), ('\u063A', 4), ('\u0641', 4), ('\u0642', 4), ('\u0643', 4), ('\u0644', 4),
            ('\u0645', 4), ('\u0646', 4), ('\u0647', 4), ('\u0648', 2), ('\u0649', 2), ('\u064A', 4),
        ];
        // Running code point: each letter starts where the previous one's forms end, so a wrong
        // count or order shifts every later letter. Alef follows 13 forms and gets FE8D and FE8E.
        int code = 0xFE80;
        foreach (var (letter, count) in basic)
        {
            table[letter] = MakeForms(code, count);
            code += count;
        }
        // Persian letters from Presentation Forms-A.
        table['\u067E'] = MakeForms(0xFB56, 4);
        table['\u0686'] = MakeForms(0xFB7A, 4);
        table['\u0698'] = MakeForms(0xFB8A, 2);
        table['\u06A9'] = MakeForms(0xFB8E, 4);
        table['\u06AF'] = MakeForms(0xFB92, 4);
        table['\u06CC'] = MakeForms(0xFBFC, 4);
        return table;
    }

    /// <summary>
    /// Missing forms repeat an existing one, initial as isolated and medial as final; JoiningOf
    /// relies on that equality to tell the classes apart.
    /// </summary>
    static Forms MakeForms(int first, int count)
    {
        char isolated = (char)first;
        char final = count > 1 ? (char)(first + 1) : isolated;
        char initial = count > 2 ? (char)(first + 2) : isolated;
        char medial = count > 2 ? (char)(first + 3) : final;
        return new Forms(isolated, final, initial, medial);
    }

    public static bool TryGetForms(char c, out Forms result) => forms.TryGetValue(c, out result);

    public static Joining JoiningOf(char c)
    {
        if (IsDiacritic(c)) return Joining.Transparent;
        if (c == '\u0640') return Joining.Causing;
        if (!forms.TryGetValue(c, out var f)) return Joining.None;
        // Hamza has one form, so all are equal and it joins nothing; alef has a distinct final
        // form only, so it is Right.
        if (f.initial == f.isolated) return f.final == f.isolated ? Joining.None : Joining.Right;
        return Joining.Dual;
    }

    public static bool IsDiacritic(char c) => c is >= '\u064B' and <= '\u0652' or '\u0670';

    /// <summary>
    /// Also covers the presentation forms, so text that has already been joined still counts as
    /// Arabic when it is reordered.
    /// </summary>
    public static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>Lam followed by an alef becomes one ligature: (isolated, final).</summary>
    public static bool TryGetLamAlef(char alef, out char isolated, out char final)
    {
        // Ligatures come in isolated and final pairs: U+0625 has index 2, giving FEF9 and FEFA.
        // Any other character returns false with both outputs '\0'.
        int index = alef switch { '\u0622' => 0, '\u0623' => 1, '\u0625' => 2, '\u0627' => 3, _ => -1 };
        isolated = index < 0 ? '\0' : (char)(0xFEF5 + 2 * index);
        final = index < 0 ? '\0' : (char)(isolated + 1);
        return index >= 0;
    }
}
