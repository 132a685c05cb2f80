using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A flat-shaded mesh of a bike model under construction. Faces come as corners plus a rough outward
/// direction; each gets its own normal and the colour of the current finish. A chrome finish shades
/// every face by where it faces (bright sky above, a dark horizon band, the road below), which is how
/// polished metal reads in a lit low-poly picture without reflections.
/// </summary>
internal sealed class BikeMesh
{
    readonly MeshBuilder _builder = new();
    static readonly Vector2 Uv0 = new(0f, 0f), Uv1 = new(1f, 0f), Uv2 = new(1f, 1f), Uv3 = new(0f, 1f);
    const float Coincident = 1e-10f;

    /// Colour of the faces added from now on (it multiplies the material's colour).
    public Color color = Color.white;
    public bool chrome;

    /// Sets the finish for the faces added from now on.
    public BikeMesh Finish(Color colour, bool shiny = false)
    {
        color = colour;
        chrome = shiny;
        return this;
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        // A quad whose corners meet (a cone's tip, a pointed outline) is a triangle.
        if ((a - b).sqrMagnitude < Coincident || (b - c).sqrMagnitude < Coincident) { Triangle(a, c, d, outward); return; }
        if ((c - d).sqrMagnitude < Coincident || (d - a).sqrMagnitude < Coincident) { Triangle(a, b, c, outward); return; }
        var normal = Vector3.Cross(c - a, d - b);
        if (normal.sqrMagnitude < Coincident * Coincident) return;
        normal = Facing(normal.normalized, outward);
        _builder.color = Shade(normal);
        _builder.Quad(a, b, c, d, normal, Uv0, Uv1, Uv2, Uv3);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.sqrMagnitude < Coincident * Coincident) return;
        normal = Facing(normal.normalized, outward);
        _builder.color = Shade(normal);
        _builder.Triangle(a, b, c, normal, Uv0, Uv1, Uv2);
    }

    public Mesh ToMesh(string name) => _builder.ToMesh(name);

    static Vector3 Facing(Vector3 normal, Vector3 outward) => Vector3.Dot(normal, outward) < 0f ? -normal : normal;

    Color Shade(Vector3 normal)
    {
        if (!chrome) return color;
        // Faces toward the sky are bright and those toward the road mid-grey; round the horizon the
        // facets alternate dark and bright with their heading, which gives a tube its streaks.
        float up = normal.y;
        float heading = Mathf.Atan2(normal.x, normal.z);
        float light = up > 0.55f ? 0.95f : up > 0.2f ? 0.72f : up < -0.35f ? 0.4f : 0.26f + 0.6f * (1f - Mathf.Abs(Mathf.Cos(2f * heading)));
        return new Color(color.r * light, color.g * light, color.b * light);
    }
}
