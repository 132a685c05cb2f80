using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Hud;

/// <summary>
/// Hands the keyboard and the pad to a panel while it shows: its first control is selected, so Enter or A
/// acts at once, and the arrows and the d-pad move only between the panel's own controls.
/// </summary>
public sealed class HudPanelFocus : Behaviour
{
    public Selectable? first;

    protected override void OnEnable()
    {
        EventSystem events = EventSystem.current;
        events.PushModal(gameObject, null);
        if (first is not null) events.SetSelectedGameObject(first.gameObject);
    }

    protected override void OnDisable()
    {
        EventSystem events = EventSystem.current;
        events.PopModal(gameObject);
        if (events.currentSelectedGameObject is { } selected && selected.transform.IsChildOf(transform)) events.SetSelectedGameObject(null);
    }
}
