using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A full-face helmet in the head bone's frame: a rounded shell whose lower front is drawn forward into a
/// chin bar, a dark visor set into the face opening, a centre stripe and a small spoiler at the back.
/// </summary>
internal static class RiderHelmet
{
    private static readonly Vector3 Centre = new(0f, 0.095f, 0.01f);
    private static readonly Vector3 Radii = new(0.14f, 0.15f, 0.165f);
    /// How far the chin bar stands out ahead of the round shell at its lowest, metres.
    private const float ChinReach = 0.045f;
    private const int Segments = 12;
    /// Bands of the shell, degrees above the equator: the neck opening, chin bar, visor, crown.
    private static readonly float[] Bands = [-58f, -38f, -14f, 8f, 30f, 52f, 73f, 90f];
    private const float VisorBottom = -14f, VisorTop = 30f, VisorHalfWidth = 75f;

    public static void Build(RiderSkin skin)
    {
        float step = 360f / Segments;
        for (int band = 0; band + 1 < Bands.Length; band++)
        {
            float p0 = Bands[band], p1 = Bands[band + 1];
            for (int s = 0; s < Segments; s++)
            {
                // Segments centred on straight ahead and straight back, so the stripe and visor sit square.
                float y0 = -step * 0.5f + s * step, y1 = y0 + step;
                Vector3 a = Surface(y0, p0), b = Surface(y1, p0), c = Surface(y1, p1), d = Surface(y0, p1);
                Vector3 facet = (a + b + c + d) * 0.25f;
                skin[Panel(y0 + step * 0.5f, p0, p1)].Quad(a, b, c, d, facet - Centre);
            }
        }
        // The neck opening, dark like the lining.
        BikeMesh lining = skin[RiderPanel.Gear];
        Vector3 first = Surface(0f, Bands[0]);
        for (int s = 1; s + 1 < Segments; s++)
            lining.Triangle(first, Surface(s * step, Bands[0]), Surface((s + 1) * step, Bands[0]), Vector3.down);
        Spoiler(skin);
    }

    private static RiderPanel Panel(float yaw, float pitchFrom, float pitchTo)
    {
        float fromFront = MathF.Abs(Mathf.DeltaAngle(0f, yaw));
        if (pitchFrom >= VisorBottom && pitchTo <= VisorTop && fromFront <= VisorHalfWidth) return RiderPanel.Visor;
        bool onCentreLine = fromFront < 1f || fromFront > 179f;
        return onCentreLine && pitchFrom >= VisorTop ? RiderPanel.Trim : RiderPanel.Leathers;
    }

    // A point of the shell: an ellipsoid whose lower front is pushed forward (most at the chin, none at the
    // sides or above the visor's lower edge), so the face opening has a bar beneath it.
    private static Vector3 Surface(float yawDegrees, float pitchDegrees)
    {
        float yaw = yawDegrees * Mathf.Deg2Rad, pitch = pitchDegrees * Mathf.Deg2Rad;
        var point = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch) * Radii.x, MathF.Sin(pitch) * Radii.y, MathF.Cos(yaw) * MathF.Cos(pitch) * Radii.z);
        float front = MathF.Max(MathF.Cos(yaw), 0f);
        float low = Mathf.Clamp01((VisorBottom - pitchDegrees) / (VisorBottom - Bands[1]));
        point.z += ChinReach * front * front * low;
        return Centre + point;
    }

    // A short wing off the back of the crown, sloping down and back.
    private static void Spoiler(RiderSkin skin)
    {
        Vector3 root = Centre + new Vector3(0f, Radii.y * 0.62f, -Radii.z * 0.72f);
        Vector3 tip = root + new Vector3(0f, -0.012f, -0.06f);
        RiderMeshes.Loft(skin, RiderMeshes.Plain(RiderPanel.Trim), [root, tip], [new Vector2(0.065f, 0.016f), new Vector2(0.05f, 0.008f)],
            Vector3.right, Vector3.up, 4, squareness: 1f);
    }
}
