using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>Activates its target once no dialog holds the screen, so start-up dialogs come one after another.</summary>
public sealed class ShowWhenClear : Behaviour
{
    public GameObject? target;

    protected override void Update()
    {
        if (EventSystem.current.modalRoot is not null) return;
        target?.SetActive(true);
        enabled = false;
    }
}
