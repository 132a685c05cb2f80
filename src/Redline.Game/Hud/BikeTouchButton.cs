using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Hud;

/// An on-screen control that holds a named virtual button while a finger (or the mouse) is on it.
public sealed class BikeTouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string buttonName = "";

    public void OnPointerDown(PointerEventData eventData) => VirtualInput.SetButtonDown(buttonName);

    public void OnPointerUp(PointerEventData eventData) => VirtualInput.SetButtonUp(buttonName);

    protected override void OnDisable()
    {
        if (buttonName.Length > 0) VirtualInput.SetButtonUp(buttonName);
    }
}
