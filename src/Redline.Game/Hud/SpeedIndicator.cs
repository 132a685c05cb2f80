using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Hud;

/// <summary>The speed of the vehicle it sits in, as a whole number over a small "kmph".</summary>
public sealed class SpeedIndicator : Behaviour
{
    [NonSerialized] public IBikeControls? carController;
    [NonSerialized] public Text? textComponent;

    protected override void Awake()
    {
        carController = GetComponentInParent<IBikeControls>();
        textComponent = GetComponent<Text>();
    }

    protected override void Update()
    {
        if (carController is null || textComponent is null) return;
        HudLine.Start().Append((int)carController.currentSpeed).Append(" \n<size=200>kmph</size>").To(textComponent);
    }
}
