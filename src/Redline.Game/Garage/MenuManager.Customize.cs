/*
 * Runs the garage's paint shop: finishes are previewed on the shown bike, priced in a cart, then
 * applied or reverted. Preview paints the material at once, remembers the texture it replaced and
 * records the selection and its price. A free selection goes through ApplyCustomizationChanges, a
 * priced one through the purchase prompt and AcceptCustomization, and both end in ApplyFinish,
 * which stores ownership and the bike's current finish in PlayerPrefs. Cancelling the prompt
 * reaches RevertCustomizationChanges, which needs the remembered textures. LoadCustomizations
 * replays the stored choices through the same ApplyFinish.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Garage;

public sealed partial class MenuManager
{
    public const string BodyColorKey = "BodyColor";
    public const string VehicleRimKey = "VehicleRim";
    public const string CurrentBodyColorKey = "CurrentBodyColor";
    public const string CurrentRimKey = "CurrentRim";

    /// <summary>The finishes every bike can take, shared by all bikes.</summary>
    public List<VisualUpgrade> bodyColors = new();
    public List<VisualUpgrade> rims = new();
    public GameObject? colorsPanel;
    public GameObject? apply, buy;
    /// <summary>The cart's price tag; its label shows the cart total.</summary>
    public GameObject? customizationPriceTag;
    public Text? customizationPriceText;
    public GameObject? customizeButton;

    /// <summary>
    /// Price of the previewed colour, 0 when it is already owned; rimPrice does the same for rims.
    /// </summary>
    [NonSerialized] public int bodyColPrice;
    [NonSerialized] public int rimPrice;
    [NonSerialized] public int incartCr;
    /// <summary>
    /// Position in bodyColors, not the finish's ID, with -1 for no selection; selectedRimID works
    /// alike for rims.
    /// </summary>
    [NonSerialized] public int selectedColorID = -1;
    [NonSerialized] public int selectedRimID = -1;
    /// <summary>
    /// What the bike wore before the first preview; null means there is nothing to put back.
    /// </summary>
    [NonSerialized] public Texture? lastColTex;
    [NonSerialized] public Texture? lastRimTex;

    /// <summary>Marks each finish owned or not for the shown bike.</summary>
    public void CheckForUnlockedCustomizations()
    {
        // The finish lists are shared by all bikes, so these flags describe one bike at a time and
        // must be recomputed when another is shown. Colour ID 3 on a bike named "Falcon" is looked
        // up as "BodyColor3Falcon".
        if (shownVehicle is not { } vehicle) return;
        foreach (VisualUpgrade colour in bodyColors) colour.unlocked = PlayerPrefs.GetInt(BodyColorKey + colour.ID + vehicle.name) == 1;
        foreach (VisualUpgrade rim in rims) rim.unlocked = PlayerPrefs.GetInt(VehicleRimKey + rim.ID + vehicle.name) == 1;
    }

    private void RefreshCustomize()
    {
        customizePanel?.SetActive(true);
        // Owned finishes count as 0, so an unowned colour at 500 with an owned rim makes a cart of
        // 500.
        incartCr = bodyColPrice + rimPrice;
        foreach (VisualUpgrade finish in bodyColors.Concat(rims))
        {
            if (finish.priceText is { } label) label.text = finish.unlocked ? "Owned" : finish.price.ToString("N0", CultureInfo.InvariantCulture);
        }
        colorsPanel?.SetActive(true);
        // Apply needs an empty cart and a selection, buy needs a positive cart, so the two are not
        // shown together.
        apply?.SetActive(incartCr < 1 && (selectedColorID >= 0 || selectedRimID >= 0));
        buy?.SetActive(incartCr > 0);
        customizationPriceTag?.SetActive(true);
        if (customizationPriceText is not null) customizationPriceText.text = incartCr.ToString("N0", CultureInfo.InvariantCulture) + " Cr";
    }

    public void SelectColor(int c) => Preview(bodyColors, c, isRim: false);

    public void SelectRim(int r) => Preview(rims, r, isRim: true);

    /// <summary>Puts the finish whose ID is <paramref name="id"/> on the shown bike, remembering what it wore before.</summary>
    private void Preview(List<VisualUpgrade> finishes, int id, bool isRim)
    {
        PlayButtonSound();
        if (shownVehicle is not { } vehicle || (isRim ? vehicle.VehicleRims : vehicle.vehicleBody) is not { } material) return;
        // Only the first preview stores the texture; later ones must not overwrite it with another
        // preview, or reverting would restore the wrong look.
        if (isRim) lastRimTex ??= material.mainTexture;
        else lastColTex ??= material.mainTexture;
        // Callers pass an ID, but the selection keeps the list position k. The scan runs to the
        // end, so the last entry wins if IDs repeat.
        for (int k = 0; k < finishes.Count; k++)
        {
            if (finishes[k].ID != id) continue;
            int price = finishes[k].unlocked ? 0 : finishes[k].price;
            if (isRim)
            {
                selectedRimID = k;
                rimPrice = price;
            }
            else
            {
                selectedColorID = k;
                bodyColPrice = price;
            }
            if (FinishTexture(finishes[k], vehicleIndex) is { } texture) Paint(material, texture);
            else LogMissingFinish(isRim, k);
        }
        Refresh();
    }

    /// <summary>Applies the previewed finishes that cost nothing.</summary>
    public void ApplyCustomizationChanges()
    {
        ApplySelection();
        Back();
    }

    private void BuyCustomization()
    {
        // In the refused case the prompt's accept button only closes it, which also reverts the
        // preview and empties the cart.
        if (PlayerData.currency < incartCr) ShowPrompt("NOT ENOUGH CURRENCY", "You do not have enough currency to make this purchase", canConfirm: false);
        else ShowPrompt("CONFIRM ACTION", "Do you really want to make this purchase?", canConfirm: true);
    }

    private void AcceptCustomization()
    {
        // The balance was compared when the prompt opened and is not compared again here.
        PlayerData.DeductCurrency(incartCr);
        ApplySelection();
        Back();
    }

    private void ApplySelection()
    {
        if (selectedColorID >= 0) ApplyColorCustomization(selectedColorID, vehicleIndex);
        if (selectedRimID >= 0) ApplyRimCustomization(selectedRimID, vehicleIndex);
    }

    public void ApplyColorCustomization(int bodyCol, int tovehicleIndex) => ApplyFinish(bodyColors, bodyCol, tovehicleIndex, isRim: false);

    public void ApplyRimCustomization(int rimIndex, int tovehicleIndex) => ApplyFinish(rims, rimIndex, tovehicleIndex, isRim: true);

    /// <summary>Marks list entry <paramref name="k"/> owned for the bike, makes it the bike's finish and paints it on.</summary>
    private void ApplyFinish(List<VisualUpgrade> finishes, int k, int v, bool isRim)
    {
        if (k < 0 || k >= finishes.Count || v < 0 || v >= menuVehicles.Count) return;
        VisualUpgrade finish = finishes[k];
        MenuVehicle vehicle = menuVehicles[v];
        // Sets the flag on the shared entry whichever bike v is, so CheckForUnlockedCustomizations
        // has to run before the flags are read for a shown bike.
        finish.unlocked = true;
        string owned = (isRim ? VehicleRimKey : BodyColorKey) + finish.ID + vehicle.name;
        if (!PlayerPrefs.HasKey(owned)) PlayerPrefs.SetInt(owned, 1);
        // Ownership is keyed by ID, but the current finish is stored as a list position. Colour ID
        // 7 at position 2 on "Falcon" gives "BodyColor7Falcon" = 1 and "CurrentBodyColorFalcon" =
        // 2, so reordering the list changes what bikes wear.
        PlayerPrefs.SetInt((isRim ? CurrentRimKey : CurrentBodyColorKey) + vehicle.name, k);
        Material? material = isRim ? vehicle.VehicleRims : vehicle.vehicleBody;
        if (material is not null && FinishTexture(finish, v) is { } texture) Paint(material, texture);
        else Log.Error(MissingFinishMessage(isRim, k));
        // Forgetting the old texture makes the new finish permanent: a later revert finds null and
        // leaves the material alone.
        if (isRim) lastRimTex = null;
        else lastColTex = null;
    }

    /// <summary>Every bike takes its stored colour, then its stored rims.</summary>
    public void LoadCustomizations()
    {
        for (int v = 0; v < menuVehicles.Count; v++)
        {
            string name = menuVehicles[v].name;
            // A stored position beyond the current list is ignored by ApplyFinish's range check.
            if (PlayerPrefs.HasKey(CurrentBodyColorKey + name)) ApplyColorCustomization(PlayerPrefs.GetInt(CurrentBodyColorKey + name), v);
            if (PlayerPrefs.HasKey(CurrentRimKey + name)) ApplyRimCustomization(PlayerPrefs.GetInt(CurrentRimKey + name), v);
        }
    }

    /// <summary>Puts back what the shown bike wore before the preview and empties the cart.</summary>
    public void RevertCustomizationChanges()
    {
        if (shownVehicle is { } vehicle)
        {
            if (lastColTex is not null && vehicle.vehicleBody is { } body) body.mainTexture = lastColTex;
            if (lastRimTex is not null && vehicle.VehicleRims is { } rim) rim.mainTexture = lastRimTex;
        }
        // Prices and selections are cleared together, since a leftover price would return to the
        // cart at the next refresh.
        incartCr = bodyColPrice = rimPrice = 0;
        selectedColorID = selectedRimID = -1;
        lastColTex = lastRimTex = null;
    }

    /// <summary>
    /// Textures are matched by the bike's position, not by vehicle_name, so each visualUpgrade
    /// array must follow the order of menuVehicles.
    /// </summary>
    private static Texture2D? FinishTexture(VisualUpgrade finish, int vehicle) =>
        vehicle >= 0 && vehicle < finish.visualUpgrade.Length ? finish.visualUpgrade[vehicle].texture : null;

    /// <summary>A finish is a texture on white, so the texture alone gives the colour.</summary>
    public static void Paint(Material material, Texture texture)
    {
        material.color = Color.white;
        material.mainTexture = texture;
    }

    private static void LogMissingFinish(bool isRim, int k) => Log.Warning(MissingFinishMessage(isRim, k));

    private static string MissingFinishMessage(bool isRim, int k) =>
        "You haven't properly configured " + (isRim ? "rim" : "color") + " customizations for this vehicle! Ensure you have assigned a material for your vehicle and the index [" + k + "] of this customization exists or isn't null.";
}
