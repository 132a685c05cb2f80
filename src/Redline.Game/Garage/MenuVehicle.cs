using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Garage;

/// <summary>One bike of the garage, in display order.</summary>
[Serializable]
public sealed class MenuVehicle
{
    /// <summary>Display name and unlock key.</summary>
    public string name = "";
    /// <summary>Stored as "PlayerVehicle" when a race starts.</summary>
    public string resourceName = "";
    /// <summary>The showroom model on the turntable.</summary>
    public GameObject? vehicle;
    public int price;
    /// <summary>Owned from the start when configured; replaced by the stored ownership at load.</summary>
    public bool unlocked;
    public Material? vehicleBody;
    public Material? VehicleRims;
    public float speed;
    public float acceleration;
    public float handling;
    public float braking;
}
