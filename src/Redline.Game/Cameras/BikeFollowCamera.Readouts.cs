using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Cameras;

// Speed, gear and the revolution needle.
public abstract partial class BikeFollowCamera
{
    static Color Forward => GameStyle.success;
    static Color Reverse => GameStyle.danger;

    /// Whole-number texts made once, so the read-outs allocate nothing per frame.
    static readonly string[] Numbers = Enumerable.Range(0, 1000).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public void ShowBikeUI()
    {
        var bike = bikeScript;
        if (bike == null) return;
        gearst = bike.currentGear;
        if (BikeUI.speedText != null) BikeUI.speedText.text = Number((int)bike.speed);
        ShowGauges(bike);
        if (BikeUI.GearText != null)
        {
            var (text, colour) = GearReadout(bike.bikeSetting.automaticGear, gearst, bike.NeutralGear, bike.speed);
            BikeUI.GearText.text = text;
            BikeUI.GearText.color = colour;
        }
        thisAngle = NeedleAngle(bike.motorRPM);
        if (BikeUI.tachometerNeedle != null) BikeUI.tachometerNeedle.transform.localRotation = Quaternion.Euler(0f, 0f, -thisAngle);
    }

    /// The revolution needle, −175° at 0 rpm, 20 rpm a degree, between −180° and 90°.
    public static float NeedleAngle(float motorRPM) => Mathf.Clamp(motorRPM / 20f - 175f, -180f, 90f);

    /// What the gear read-out shows: with the automatic box the gear moving forward, "R" moving back,
    /// "N" at rest; with the manual box "N" in neutral, the gear in a forward gear, "R" in reverse.
    public static (string text, Color colour) GearReadout(bool automatic, int gear, bool neutral, float speed)
    {
        if (automatic)
        {
            if (gear >= 1 && speed > 1f) return (Number(gear), Forward);
            return speed > 1f ? ("R", Reverse) : ("N", Color.white);
        }
        if (gear == 0) return neutral ? ("N", Color.white) : ("R", Reverse);
        return (Number(gear), Forward);
    }

    static string Number(int value) => value >= 0 && value < Numbers.Length ? Numbers[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected static void Fill(Image? image, float amount)
    {
        if (image != null) image.fillAmount = amount;
    }
}
