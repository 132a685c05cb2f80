/*
 * Moves currentGear one step at a time, with shiftDelay holding the Time.time before which ShiftUp
 * and ShiftDown both ignore requests. Manual shifting runs reverse, neutral, 1, 2 and up;
 * automatic shifting leaves NeutralGear alone and steps between 0 and topGear.
 */
using Redline.Engine;

namespace Redline.Game.Vehicles;

// Gear changes. Gear 0 is neutral while NeutralGear is set and reverse otherwise.
public sealed partial class BikeControl
{
    int topGear => bikeSetting.gears.Count - 1;

    public void ShiftUp()
    {
        float now = Time.time;
        if (now < shiftDelay || currentGear >= topGear) return;
        bikeSounds.switchGear?.Play();
        if (bikeSetting.automaticGear || currentGear > 0) currentGear++;
        else if (NeutralGear)
        {
            currentGear = 1;
            NeutralGear = false;
        }
        else NeutralGear = true;
        // An upshift blocks shifting either way for 1 s, a downshift for only 0.1 s.
        shiftDelay = now + 1f;
        shiftTime = 1f;
    }

    public void ShiftDown()
    {
        float now = Time.time;
        if (now < shiftDelay || (currentGear == 0 && !NeutralGear)) return;
        bikeSounds.switchGear?.Play();
        if (bikeSetting.automaticGear) currentGear = Math.Max(0, currentGear - 1);
        else if (currentGear == 0) NeutralGear = false;
        else if (currentGear >= 2) currentGear--;
        else
        {
            currentGear = 0;
            NeutralGear = true;
        }
        shiftTime = 2f;
        shiftDelay = now + 0.1f;
    }
}
