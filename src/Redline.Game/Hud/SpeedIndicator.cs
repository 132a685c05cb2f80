using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Hud;

/// <summary>The speed of the vehicle it sits in, as a whole number over a small "kmph".</summary>
public sealed class SpeedIndicator : Behaviour
{
    [NonSerialized] public IBikeControls? carController;
    [NonSerialized] public Text? textComponent;

    [NonSerialized] private HudText _text;

    protected override void Awake()
    {
        carController = GetComponentInParent<IBikeControls>();
        textComponent = GetComponent<Text>();
    }

    protected override void Update()
    {
        if (carController is null || textComponent is null) return;
        textComponent.text = _text.Of((int)carController.currentSpeed, 0,
            static (speed, _) => ((int)speed).ToString(CultureInfo.InvariantCulture) + " \n<size=200>kmph</size>");
    }
}
