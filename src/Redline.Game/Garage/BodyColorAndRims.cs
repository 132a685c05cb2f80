using Redline.Engine.Rendering;

namespace Redline.Game.Garage;

/// <summary>What one finish puts on one bike.</summary>
[Serializable]
public sealed class BodyColorAndRims
{
    public string vehicle_name = "";
    public Texture2D? texture;
}
