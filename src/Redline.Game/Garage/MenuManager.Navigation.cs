using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Garage;

public sealed partial class MenuManager
{
    /// <summary>
    /// Puts the keyboard and pad focus on the control a player wants first in the current state: the buy or
    /// select control of a bike, the race or buy control of a track, else the first control of the panel.
    /// </summary>
    private void FocusStateControl()
    {
        if (EventSystem.current.modalRoot is not null) return;
        GameObject?[] preferred = state switch
        {
            State.VehicleSelect => [vehicleSelectButton, vehicleBuyButton],
            State.TrackSelect => [trackRaceButton, trackBuyButton],
            _ => [],
        };
        foreach (GameObject? candidate in preferred)
        {
            if (candidate is { activeInHierarchy: true } && candidate.GetComponent<Selectable>() is { interactable: true } control)
            {
                control.Select();
                return;
            }
        }
        if (statePanel is { } panel && ModalPanel.FirstUsable(panel) is { } first) first.Select();
    }

    private GameObject? statePanel => state switch
    {
        State.Main => mainPanel,
        State.VehicleSelect => vehiclePanel,
        State.TrackSelect => trackPanel,
        State.Customize => customizePanel,
        State.Settings => settingsPanel,
        _ => null,
    };

    /// <summary>Q and E, or the pad's shoulder buttons, turn through the bikes and tracks wherever the focus is.</summary>
    private void ReadShortcuts()
    {
        if (EventSystem.current.modalRoot is not null || EventSystem.current.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true }) return;
        if (Input.GetKeyDown(KeyCode.E) || Input.GetKeyDown(KeyCode.JoystickButton5)) NextArrow();
        else if (Input.GetKeyDown(KeyCode.Q) || Input.GetKeyDown(KeyCode.JoystickButton4)) PreviousArrow();
    }
}
