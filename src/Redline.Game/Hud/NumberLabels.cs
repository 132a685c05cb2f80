using System.Globalization;

namespace Redline.Game.Hud;

/// <summary>
/// Texts of whole numbers for labels that must hold a string (world labels): each number's text is made once
/// and kept, so a label counting metres or places allocates nothing once it has shown a value.
/// </summary>
internal sealed class NumberLabels(string suffix)
{
    private const int Kept = 1024;
    private readonly string?[] _texts = new string?[Kept];

    public string Of(int value) =>
        (uint)value < Kept ? _texts[value] ??= Make(value) : Make(value);

    private string Make(int value) => value.ToString(CultureInfo.InvariantCulture) + suffix;
}
