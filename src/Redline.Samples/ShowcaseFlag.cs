/*
 * Awake allocates a grid of vertices, colours and triangles once and gives the mesh to the
 * MeshFilter on the same object. From then on Update has Wave recompute the positions into the
 * same _vertices array, assigns it to the mesh and renews the normals. Triangles, uv and colours
 * stay as built.
 */
using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>A banner whose grid mesh waves every frame: the showcase's dynamic mesh, rewritten in place.</summary>
public sealed class ShowcaseFlag : Behaviour
{
    /// <summary>
    /// columns and rows size the arrays in Awake and are read again by Wave, so they must not
    /// change afterwards.
    /// </summary>
    public int columns = 16;
    public int rows = 8;
    public float width = 4f;
    public float height = 2f;

    [NonSerialized] Mesh? _mesh;
    [NonSerialized] Vector3[] _vertices = [];

    protected override void Awake()
    {
        _mesh = new Mesh { name = "Flag" };
        _mesh.MarkDynamic();
        var count = (columns + 1) * (rows + 1);
        _vertices = new Vector3[count];
        var uv = new Vector2[count];
        var colors = new Color32[count];
        for (var r = 0; r <= rows; r++)
        for (var c = 0; c <= columns; c++)
        {
            var i = r * (columns + 1) + c;
            uv[i] = new Vector2((float)c / columns, (float)r / rows);
            // Two bands of colour along the flag.
            colors[i] = r * 2 < rows ? new Color32(250, 250, 245, 255) : new Color32(214, 40, 40, 255);
        }
        var triangles = new int[columns * rows * 6];
        var t = 0;
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            int a = r * (columns + 1) + c, b = a + 1, d = a + columns + 1, e = d + 1;
            // Two triangles per cell; the default 16 by 8 grid has 153 vertices and 768 indexes.
            foreach (var index in (int[])[a, d, e, a, e, b]) triangles[t++] = index;
        }
        Wave(0f);
        _mesh.vertices = _vertices;
        _mesh.uv = uv;
        _mesh.colors32 = colors;
        _mesh.triangles = triangles;
        _mesh.RecalculateNormals();
        _mesh.RecalculateBounds();
        GetComponent<MeshFilter>()!.sharedMesh = _mesh;
    }

    protected override void Update()
    {
        Wave(Time.time);
        _mesh!.vertices = _vertices;
        _mesh.RecalculateNormals();
    }

    void Wave(float time)
    {
        for (var r = 0; r <= rows; r++)
        for (var c = 0; c <= columns; c++)
        {
            var u = (float)c / columns;
            // The factor u holds the edge at u = 0 still and lets the swing grow to 0.25 at the
            // free edge.
            var z = Mathf.Sin(u * 7f - time * 4f) * 0.25f * u;
            _vertices[r * (columns + 1) + c] = new Vector3(u * width, (float)r / rows * height, z);
        }
    }
}
