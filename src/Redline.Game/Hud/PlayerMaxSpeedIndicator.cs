using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Hud;

/// <summary>The top speed of the vehicle on the same object, written each time it is shown.</summary>
public sealed class PlayerMaxSpeedIndicator : Behaviour
{
    public Text? textUi;
    [NonSerialized] public IBikeControls? thisCar;

    protected override void OnEnable()
    {
        thisCar ??= GetComponent<IBikeControls>();
        if (thisCar is not null && textUi is not null) textUi.text = thisCar.topSpeed.ToString(CultureInfo.InvariantCulture) + " KMPH";
    }
}
