using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.Hud;

/// <summary>The vehicle readouts of the HUD: speed, gear, nitro and the speedometer needle.</summary>
[Serializable]
public sealed class VehicleUI
{
    public Text? currentSpeed;
    public Text? currentGear;
    /// <summary>Filled 0..1 by the nitro left.</summary>
    public Image? nitroBar;
    /// <summary>The speed in the world; found by the name "3DSpeedText" while absent.</summary>
    public TextMesh? speedText3D;
    /// <summary>The gear in the world; found by the name "3DGearText" while absent.</summary>
    public TextMesh? gearText3D;
    /// <summary>Turned about the screen axis by the speed.</summary>
    public RectTransform? needle;
    public float minNeedleAngle = -20;
    /// <summary>The needle's full deflection, and the speed scale: full at <c>maxNeedleAngle / rotationMultiplier</c>.</summary>
    public float maxNeedleAngle = 220;
    public float rotationMultiplier = 0.85f;
    [NonSerialized] public float needleRotation;
}
