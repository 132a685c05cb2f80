using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Cameras;

/// The bike camera's read-out widgets.
[Serializable]
public sealed class BikeUIClass
{
    public Image? tachometerNeedle;
    public Image? barShiftGUI;
    public Text? speedText;
    public Text? GearText;
    public Image? WheeliFillImage;
    public Image? NoseFillImage;
    /// Shown with its "nitroimage" animation while the bike earns a nitro refill.
    public GameObject? nitrorewardimage;
}
