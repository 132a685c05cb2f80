using Redline.Engine;

namespace Redline.Game.Vehicles;

/// One point of a skid-mark trail.
public struct MarkSection
{
    public Vector3 Pos;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Vector3 Posl;
    public Vector3 Posr;
    public byte Intensity;
    /// The previous section of the same trail, −1 for the first.
    public int LastIndex;
}
