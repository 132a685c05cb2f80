using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Vehicles;

/// An on-screen control whose value ramps up while a finger (or the mouse) holds it and down when released.
public sealed class UIButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public ButtonAction buttonAction = ButtonAction.Accelerate;
    public float inputSensitivity = 1.5f;

    [NonSerialized] public float inputValue;
    [NonSerialized] public bool buttonPressed;

    public void OnPointerDown(PointerEventData eventData) => buttonPressed = true;

    public void OnPointerUp(PointerEventData eventData) => buttonPressed = false;

    protected override void OnDisable()
    {
        buttonPressed = false;
        inputValue = 0f;
    }

    protected override void Update() =>
        inputValue = Mathf.Clamp01(Mathf.MoveTowards(inputValue, buttonPressed ? 1f : 0f, inputSensitivity * Time.deltaTime));
}
