/*
 * Makes meshes for scenery kinds on demand and keeps them for reuse. Get looks in the cache first;
 * on a miss it runs the kind's builder method, which adds LowPoly solids to a MeshBuilder, and
 * stores the plain and the lit result together. Houses and towers both go through Building, which
 * also fills a second builder with glowing panes by way of Windows and Pane. Shapes depend on the
 * kind and variant alone, with fixed seeds, and the rock colour is the one input taken from the
 * constructor. Models stand around the origin with the ground at y 0, so a copy is placed by its
 * foot.
 */
using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Scenery;

/// <summary>
/// The scenery's low-poly models, built once per track and shared by every copy. Buildings come
/// in two meshes: the building itself and its lit windows, shown only at night.
/// </summary>
public sealed class SceneryModels
{
    public const int Variants = 4;

    /// <summary>
    /// Keyed by kind, wrapped variant and lit. A null value is a real entry meaning the model has
    /// no glow, so it is not built again.
    /// </summary>
    readonly Dictionary<(string, int, bool), Mesh?> _cache = [];
    readonly Color _rock;

    public SceneryModels(Color rockColor) => _rock = rockColor;

    /// <summary>Rough radius of a kind's footprint, metres, so copies keep clear of the road and each other.</summary>
    public static float Footprint(string kind) => kind switch
    {
        SceneryKinds.Tower => 12f,
        SceneryKinds.House => 6f,
        SceneryKinds.Rock => 3f,
        SceneryKinds.Bush => 1.5f,
        _ => 2.5f,
    };

    /// <summary>The model of a kind and variant; with <paramref name="lit"/> its night-only glow, or null when it has none.</summary>
    public Mesh? Get(string kind, int variant, bool lit = false)
    {
        // Variants from 0 up wrap round, so 5 shares the model of 1. The remainder keeps a minus
        // sign, so callers should pass no negative variant.
        variant %= Variants;
        if (_cache.TryGetValue((kind, variant, lit), out var mesh)) return mesh;
        var b = new MeshBuilder();
        // Only House and Tower write to this builder; for the other kinds it stays empty and the
        // lit entry becomes null.
        var glow = new MeshBuilder();
        switch (kind)
        {
            case SceneryKinds.Conifer: Conifer(b, variant); break;
            case SceneryKinds.Broadleaf: Broadleaf(b, variant); break;
            case SceneryKinds.Palm: Palm(b, variant); break;
            case SceneryKinds.Cactus: Cactus(b, variant); break;
            // The centre sits lower than the vertical radius, so the bush is sunk into the ground:
            // before the lumps its lowest corners are about 0.17 below y 0.
            case SceneryKinds.Bush: LowPoly.Blob(b, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 0.85f, 1.2f), LowPoly.Shade(SceneryPalette.Shrub, variant * 0.05f), 40 + variant); break;
            case SceneryKinds.Rock: LowPoly.Blob(b, new Vector3(0f, 0.6f + variant * 0.2f, 0f), new Vector3(1.6f + variant * 0.5f, 1.1f + variant * 0.3f, 1.4f + variant * 0.4f), _rock, 70 + variant, 0.3f); break;
            case SceneryKinds.House: House(b, glow, variant); break;
            case SceneryKinds.Tower: Tower(b, glow, variant); break;
            default: throw new ArgumentException($"No scenery model named \"{kind}\".", nameof(kind));
        }
        // Both entries are stored whichever was asked for, so the later request for the other one
        // costs no second build. An unknown kind has thrown by now and leaves nothing in the
        // cache.
        _cache[(kind, variant, false)] = b.ToMesh($"{kind} {variant}");
        _cache[(kind, variant, true)] = glow.vertexCount > 0 ? glow.ToMesh($"{kind} {variant} lit") : null;
        return _cache[(kind, variant, lit)];
    }

    static void Conifer(MeshBuilder b, int v)
    {
        var height = 7f + v * 2.2f;
        LowPoly.Prism(b, Vector3.zero, 0.32f, 1.8f, 5, SceneryPalette.Bark);
        for (var tier = 0; tier < 3; tier++)
        {
            // Each tier starts below the tip of the one beneath, so the cones overlap. For variant
            // 0 they start at 1.2, 2.6 and 4.0 and end at about 5.6, 5.9 and 6.3; the 1.8 trunk
            // ends inside the lowest.
            var bottom = 1.2f + tier * (height - 2f) * 0.28f;
            var radius = 2.6f - tier * 0.6f + v * 0.15f;
            LowPoly.Cone(b, new Vector3(0f, bottom, 0f), radius, (height - bottom) * 0.75f, 7, LowPoly.Shade(SceneryPalette.Pine, tier * 0.08f - v * 0.04f), tier * 20f);
        }
    }

    static void Broadleaf(MeshBuilder b, int v)
    {
        var trunk = 2.2f + v * 0.4f;
        // The extra 0.8 carries the trunk up into the crown, so its end does not show.
        LowPoly.Prism(b, Vector3.zero, 0.34f, trunk + 0.8f, 5, SceneryPalette.Bark, 0.22f);
        var crown = new Vector3(2.6f + v * 0.3f, 2.2f + v * 0.25f, 2.5f + v * 0.3f);
        LowPoly.Blob(b, new Vector3(0f, trunk + crown.y * 0.8f, 0f), crown, LowPoly.Shade(SceneryPalette.Leaf, v * 0.06f - 0.06f), 10 + v);
    }

    static void Palm(MeshBuilder b, int v)
    {
        var lean = 0.6f + v * 0.35f;
        var segments = 4;
        var height = 7f + v * 1.2f;
        var foot = Vector3.zero;
        for (var s = 0; s < segments; s++)
        {
            var step = height / segments;
            var shift = lean * (s + 1) / segments;
            // Each segment's top radius equals the next one's foot radius, and its lean equals the
            // shift added to foot below, so the pieces join flush. Variant 0 moves 0.15 sideways
            // and 1.75 up per segment, ending at (0.6, 7, 0).
            LowPoly.Prism(b, foot, 0.28f - s * 0.03f, step, 5, LowPoly.Shade(SceneryPalette.PalmTrunk, s % 2 == 0 ? 0f : -0.1f), 0.25f - s * 0.03f, shift - lean * s / segments);
            foot += new Vector3(shift - lean * s / segments, step, 0f);
        }
        // After the loop above, foot is the top of the trunk. Each leaf is two triangles, one
        // rising to its widest part and one drooping to the tip; the inside points lie below, so
        // the normals face upward.
        for (var f = 0; f < 7; f++)
        {
            var angle = f * 360f / 7f + v * 13f;
            var out1 = Quaternion.Euler(0f, angle, 0f) * new Vector3(0f, 0.3f, 2.2f);
            var out2 = Quaternion.Euler(0f, angle, 0f) * new Vector3(0f, -1.2f, 3.8f);
            var side = Quaternion.Euler(0f, angle, 0f) * new Vector3(0.55f, 0f, 0f);
            var color = LowPoly.Shade(SceneryPalette.PalmLeaf, (f % 3) * 0.07f);
            LowPoly.Triangle(b, foot, foot + out1 + side, foot + out1 - side, foot + Vector3.down, color);
            LowPoly.Triangle(b, foot + out1 + side, foot + out2, foot + out1 - side, foot + Vector3.down * 2f, LowPoly.Shade(color, -0.1f));
        }
    }

    static void Cactus(MeshBuilder b, int v)
    {
        var height = 3.5f + v * 0.8f;
        LowPoly.Prism(b, Vector3.zero, 0.35f, height, 6, SceneryPalette.Cactus, 0.3f);
        // Even variants get two arms and odd ones three, on alternating sides and each higher up
        // the trunk.
        for (var arm = 0; arm < 1 + v % 2 + 1; arm++)
        {
            var side = arm % 2 == 0 ? 1f : -1f;
            var at = height * (0.35f + arm * 0.15f);
            var elbow = new Vector3(side * 0.9f, at, 0f);
            LowPoly.Box(b, new Vector3(side * 0.5f, at - 0.2f, 0f), new Vector3(0.9f, 0.4f, 0.4f), LowPoly.Shade(SceneryPalette.Cactus, -0.05f));
            LowPoly.Prism(b, elbow, 0.24f, 1.2f + v * 0.3f, 6, SceneryPalette.Cactus, 0.2f);
        }
    }

    static void House(MeshBuilder b, MeshBuilder glow, int v) =>
        Building(b, glow, new Vector3(8f + v * 1.2f, 5f + v % 3 * 1.4f, 7f + v % 2 * 2f), 2.8f, SceneryPalette.Walls[v % SceneryPalette.Walls.Length], gable: true, v);

    /// <summary>
    /// Height is a whole number of 3.4 floors plus 1 for the parapet space above the windows:
    /// variant 0 is 31.6 high with 9 floors, variant 3 is 82.6 with 24.
    /// </summary>
    static void Tower(MeshBuilder b, MeshBuilder glow, int v) =>
        Building(b, glow, new Vector3(14f + v * 2f, (9 + v * 5) * 3.4f + 1f, 14f + (3 - v) * 1.5f), 3.4f, SceneryPalette.Towers[v % SceneryPalette.Towers.Length], gable: false, v);

    /// <summary>
    /// A building standing on the origin, <paramref name="size"/> wide, high and deep, with window
    /// panes on every floor and, in <paramref name="glow"/>, the panes lit at night. A gable roof
    /// for houses; a flat roof with a plant room otherwise.
    /// </summary>
    public static void Building(MeshBuilder b, MeshBuilder glow, Vector3 size, float floorHeight, Color wall, bool gable, int seed)
    {
        var (width, height, depth) = (size.x, size.y, size.z);
        LowPoly.Box(b, Vector3.zero, size, wall);
        // Half a unit is held back under the roof before counting: a house 5 high with floors of
        // 2.8 gets one row, and one of 6.4 gets two. Even a very low building gets one.
        var floors = Mathf.Max(1, Mathf.FloorToInt((height - 0.5f) / floorHeight));
        if (gable)
        {
            var ridge = height + 2.4f;
            var roof = LowPoly.Shade(SceneryPalette.Roof, (seed % 4) * 0.05f);
            // The eaves reach 0.3 beyond the walls, while the gable triangles below stay in the
            // wall plane and stop 0.2 short of the ridge to remain under the slopes.
            Vector3 e = new(width * 0.5f + 0.3f, height, depth * 0.5f + 0.3f);
            var centre = new Vector3(0f, height, 0f);
            LowPoly.Quad(b, new Vector3(-e.x, e.y, -e.z), new Vector3(e.x, e.y, -e.z), new Vector3(e.x, ridge, 0f), new Vector3(-e.x, ridge, 0f), centre, roof);
            LowPoly.Quad(b, new Vector3(-e.x, e.y, e.z), new Vector3(e.x, e.y, e.z), new Vector3(e.x, ridge, 0f), new Vector3(-e.x, ridge, 0f), centre, LowPoly.Shade(roof, -0.1f));
            LowPoly.Triangle(b, new Vector3(-width * 0.5f, height, -depth * 0.5f), new Vector3(-width * 0.5f, height, depth * 0.5f), new Vector3(-width * 0.5f, ridge - 0.2f, 0f), centre, wall);
            LowPoly.Triangle(b, new Vector3(width * 0.5f, height, -depth * 0.5f), new Vector3(width * 0.5f, height, depth * 0.5f), new Vector3(width * 0.5f, ridge - 0.2f, 0f), centre, wall);
            Windows(b, glow, width, depth, floors, floorHeight, Mathf.Max(1, Mathf.RoundToInt(width / 4f)), 1.2f, 1.3f, 0.8f, seed);
        }
        else
        {
            LowPoly.Box(b, new Vector3(0f, height, 0f), new Vector3(width * 0.4f, 2.5f, depth * 0.4f), SceneryPalette.DarkSteel);
            // Towers get their windows as bands a few panes long: a pane each would cost thousands of triangles.
            var bands = Mathf.Max(1, Mathf.RoundToInt(width / 11f));
            // The count comes from the width and is used on all four walls. A width of 14 gives
            // one band 11.2 long, and 18 gives two of 7.2.
            Windows(b, glow, width, depth, floors, floorHeight, bands, width / bands * 0.8f, floorHeight * 0.55f, floorHeight * 0.25f, seed);
        }
    }

    /// <summary>Window panes on all four walls, and for some of them a lit pane at night.</summary>
    static void Windows(MeshBuilder b, MeshBuilder glow, float width, float depth, int floors, float floorHeight, int perWall, float paneWidth, float paneHeight, float sill, int seed)
    {
        for (var face = 0; face < 4; face++)
        {
            // Even faces look along the depth and odd ones along the width, so the wall's length
            // and its distance from the middle swap over.
            var along = face % 2 == 0 ? width : depth;
            var across = face % 2 == 0 ? depth : width;
            var normal = Quaternion.Euler(0f, face * 90f, 0f) * Vector3.back;
            var tangent = Quaternion.Euler(0f, face * 90f, 0f) * Vector3.right;
            for (var floor = 0; floor < floors; floor++)
            for (var k = 0; k < perWall; k++)
            {
                var x = (k + 0.5f) / perWall * along - along * 0.5f;
                var y = floor * floorHeight + sill;
                // Standing 0.03 off the wall keeps the pane from flickering against it; the lit
                // pane goes another 0.03 out to cover the dark one.
                var centre = normal * (across * 0.5f + 0.03f) + tangent * x + Vector3.up * (y + paneHeight * 0.5f);
                Pane(b, centre, normal, tangent, paneWidth, paneHeight, SceneryPalette.Glass);
                // Roughly 55% of panes pass, as the values run from −1 to 1. The choice is the
                // same on each build, and the brightness uses a different seed and index so that
                // it does not follow from this draw.
                if (LowPoly.Jitter(seed * 31 + face, floor * 17 + k) > -0.1f)
                    Pane(glow, centre + normal * 0.03f, normal, tangent, paneWidth, paneHeight, LowPoly.Shade(SceneryPalette.LitWindow, LowPoly.Jitter(seed, floor * 5 + k + face * 101) * 0.15f));
            }
        }
    }

    static void Pane(MeshBuilder b, Vector3 centre, Vector3 normal, Vector3 tangent, float width, float height, Color color)
    {
        var w = tangent * (width * 0.5f);
        var h = Vector3.up * (height * 0.5f);
        // A point one unit behind the pane serves as the inside, which turns the normal away from
        // the building.
        LowPoly.Quad(b, centre - w - h, centre - w + h, centre + w + h, centre + w - h, centre - normal, color);
    }
}
