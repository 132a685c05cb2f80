using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// Moves a card's second line to the card's middle while the headline above it is empty (a drift race shows no
/// rank), so the card does not look half empty; it goes back when the headline has something to say.
/// </summary>
public sealed class CentreWhenAlone : Behaviour
{
    public Text? headline;
    public RectTransform? line;
    /// <summary>Where <see cref="line"/> sits while the headline is empty.</summary>
    public Vector2 alonePosition;

    [NonSerialized] private Vector2 _sharedPosition;
    [NonSerialized] private bool? _alone;

    protected override void LateUpdate()
    {
        if (headline is null || line is null) return;
        bool alone = headline.characters.IsEmpty;
        if (alone == _alone) return;
        if (_alone is null) _sharedPosition = line.anchoredPosition;
        _alone = alone;
        line.anchoredPosition = alone ? alonePosition : _sharedPosition;
    }
}
