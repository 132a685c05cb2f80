using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// Gives a button that cannot be pressed a locked look: its badge (a padlock and a word) shows and its pictures
/// fade, whatever turned the button off.
/// </summary>
public sealed class LockedLook : Behaviour
{
    public const float FadedAlpha = 0.3f;

    public Selectable? button;
    public GameObject? badge;
    public List<Graphic> pictures = new();

    [NonSerialized] private bool? _shownLocked;

    protected override void LateUpdate()
    {
        if (button is null) return;
        bool locked = !button.interactable;
        if (locked == _shownLocked) return;
        _shownLocked = locked;
        badge?.SetActive(locked);
        foreach (Graphic picture in pictures)
        {
            Color colour = picture.color;
            picture.color = new Color(colour.r, colour.g, colour.b, locked ? FadedAlpha : 1);
        }
    }
}
