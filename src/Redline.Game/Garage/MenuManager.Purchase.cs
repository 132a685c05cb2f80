using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Garage;

public sealed partial class MenuManager
{
    /// <summary>Opens the purchase prompt for what the current state shows: a bike, a track or the paint in the cart.</summary>
    public void Buy()
    {
        PlayButtonSound();
        if (state == State.Customize)
        {
            BuyCustomization();
            return;
        }
        string item = state == State.TrackSelect ? "track" : "vehicle";
        int price = state == State.TrackSelect ? shownTrack?.price ?? 0 : shownVehicle?.price ?? 0;
        if (PlayerData.currency < price) ShowPrompt("NOT ENOUGH CURRENCY", "You do not have enough currency to buy this " + item, canConfirm: false);
        else ShowPrompt("CONFIRM ACTION", "Do you really want to purchase this " + item + "?", canConfirm: true);
    }

    /// <summary>
    /// Shows the prompt. A confirmable one accepts with <see cref="AcceptPrompt"/> and cancels with
    /// <see cref="ClosePromptPanel"/>; otherwise its accept button only closes it and cancel is hidden.
    /// </summary>
    private void ShowPrompt(string title, string text, bool canConfirm)
    {
        if (promptTitle is not null) promptTitle.text = title;
        if (promptText is not null) promptText.text = text;
        if (promptAccept is not null)
        {
            promptAccept.onClick.RemoveAllListeners();
            promptAccept.onClick.AddListener(canConfirm ? AcceptPrompt : ClosePromptPanel);
        }
        if (promptCancel is not null)
        {
            promptCancel.onClick.RemoveAllListeners();
            promptCancel.onClick.AddListener(ClosePromptPanel);
            promptCancel.gameObject.SetActive(canConfirm);
        }
        promptPanel?.SetActive(true);
    }

    public void AcceptPrompt()
    {
        if (state == State.Customize)
        {
            AcceptCustomization();
        }
        else if (state == State.VehicleSelect && shownVehicle is { } vehicle)
        {
            PlayerData.DeductCurrency(vehicle.price);
            vehicle.unlocked = true;
            PlayerPrefs.SetInt(vehicle.name, 1);
        }
        else if (state == State.TrackSelect && shownTrack is { } track)
        {
            PlayerData.DeductCurrency(track.price);
            track.unlocked = true;
            PlayerPrefs.SetInt(track.name, 1);
        }
        Refresh();
        promptPanel?.SetActive(false);
        FocusStateControl();
    }

    /// <summary>Gives bike <paramref name="index"/> for nothing (the rewarded-video offer): owned and stored at once.</summary>
    public void GiveVehicle(int index)
    {
        if (index < 0 || index >= menuVehicles.Count) return;
        menuVehicles[index].unlocked = true;
        PlayerPrefs.SetInt(menuVehicles[index].name, 1);
        PlayerPrefs.Save();
        ShowVehicle(vehicleIndex);
        FocusStateControl();
    }

    public void ClosePromptPanel()
    {
        promptPanel?.SetActive(false);
        RevertCustomizationChanges();
        Refresh();
        FocusStateControl();
    }
}
