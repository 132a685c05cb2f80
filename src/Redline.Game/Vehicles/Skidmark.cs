using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

/// <summary>
/// The scene's skid marks: one dynamic mesh of up to 1024 sections reused in ring order. Each wheel
/// continues its own trail by passing back the index it was given; the mesh is uploaded at most once
/// a frame, after every wheel has added its marks.
/// </summary>
public sealed class Skidmark : Behaviour
{
    public const int MAX_MARKS = 1024;
    public const float MARK_WIDTH = 0.35f;
    public const float GROUND_OFFSET = 0.02f;
    public const float MIN_DISTANCE = 1.0f;
    public const float MIN_SQR_DISTANCE = MIN_DISTANCE * MIN_DISTANCE;

    /// Scene content: a shader that takes the vertex colour's alpha as opacity.
    public Material? skidmarksMaterial;

    [NonSerialized] public int markIndex;
    [NonSerialized] public MarkSection[] skidmarks = [];
    [NonSerialized] public Mesh? marksMesh;
    [NonSerialized] public Vector3[] vertices = [];
    [NonSerialized] public Vector3[] normals = [];
    [NonSerialized] public Vector4[] tangents = [];
    [NonSerialized] public Color32[] colors = [];
    [NonSerialized] public Vector2[] uvs = [];
    [NonSerialized] public int[] triangles = [];
    [NonSerialized] public bool updated;
    [NonSerialized] public bool haveSetBounds;

    [NonSerialized] MeshFilter? _filter;

    protected override void Awake()
    {
        skidmarks = new MarkSection[MAX_MARKS];
        for (int i = 0; i < MAX_MARKS; i++) skidmarks[i].LastIndex = -1;
        _filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        var renderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        marksMesh = new Mesh { name = "Skidmarks" };
        marksMesh.MarkDynamic();
        _filter.sharedMesh = marksMesh;
        AllocateArrays();
        renderer.sharedMaterial = skidmarksMaterial;
    }

    void AllocateArrays()
    {
        vertices = new Vector3[MAX_MARKS * 4];
        normals = new Vector3[MAX_MARKS * 4];
        tangents = new Vector4[MAX_MARKS * 4];
        colors = new Color32[MAX_MARKS * 4];
        uvs = new Vector2[MAX_MARKS * 4];
        triangles = new int[MAX_MARKS * 6];
    }

    /// <summary>
    /// Adds a section at <paramref name="pos"/> continuing the trail whose last section is
    /// <paramref name="lastIndex"/> (−1 starts one). Returns the index to pass next time, or −1 when the
    /// intensity is negative. A trail keeps its last point until the wheel has moved <see cref="MIN_DISTANCE"/>.
    /// </summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity > 1f) intensity = 1f;
        else if (intensity < 0f) return -1;
        if (lastIndex != -1 && (pos - skidmarks[lastIndex].Pos).sqrMagnitude < MIN_SQR_DISTANCE) return lastIndex;

        ref var section = ref skidmarks[markIndex];
        section.Pos = pos + normal * GROUND_OFFSET;
        section.Normal = normal;
        section.Intensity = (byte)(intensity * 255f);
        section.LastIndex = lastIndex;
        if (lastIndex != -1)
        {
            ref var previous = ref skidmarks[lastIndex];
            var sideways = Vector3.Cross(section.Pos - previous.Pos, normal);
            sideways = sideways.magnitude > 1e-5f ? sideways.normalized : Vector3.zero;
            section.Tangent = new Vector4(sideways.x, sideways.y, sideways.z, 1f);
            section.Posl = section.Pos + sideways * (MARK_WIDTH * 0.5f);
            section.Posr = section.Pos - sideways * (MARK_WIDTH * 0.5f);
            // A trail's first section takes the second's edges, so the first quad has no area.
            if (previous.LastIndex == -1)
            {
                previous.Tangent = section.Tangent;
                previous.Posl = section.Posl;
                previous.Posr = section.Posr;
            }
        }
        WriteSlot(markIndex);
        int used = markIndex;
        markIndex = (markIndex + 1) % MAX_MARKS;
        return used;
    }

    // A slot holding a trail's first section draws nothing, and keeps any quad from an earlier pass round the ring.
    void WriteSlot(int slot)
    {
        ref var current = ref skidmarks[slot];
        if (current.LastIndex == -1) return;
        ref var previous = ref skidmarks[current.LastIndex];
        int v = slot * 4;
        vertices[v] = previous.Posl;
        vertices[v + 1] = previous.Posr;
        vertices[v + 2] = current.Posl;
        vertices[v + 3] = current.Posr;
        normals[v] = normals[v + 1] = previous.Normal;
        normals[v + 2] = normals[v + 3] = current.Normal;
        tangents[v] = tangents[v + 1] = previous.Tangent;
        tangents[v + 2] = tangents[v + 3] = current.Tangent;
        colors[v] = colors[v + 1] = new Color32(0, 0, 0, previous.Intensity);
        colors[v + 2] = colors[v + 3] = new Color32(0, 0, 0, current.Intensity);
        uvs[v] = new Vector2(0f, 0f);
        uvs[v + 1] = new Vector2(1f, 0f);
        uvs[v + 2] = new Vector2(0f, 1f);
        uvs[v + 3] = new Vector2(1f, 1f);
        int t = slot * 6;
        triangles[t] = v;
        triangles[t + 1] = v + 2;
        triangles[t + 2] = v + 1;
        triangles[t + 3] = v + 2;
        triangles[t + 4] = v + 3;
        triangles[t + 5] = v + 1;
        updated = true;
    }

    protected override void LateUpdate()
    {
        if (!updated || marksMesh == null) return;
        updated = false;
        marksMesh.vertices = vertices;
        marksMesh.normals = normals;
        marksMesh.colors32 = colors;
        marksMesh.uv = uvs;
        marksMesh.SetTriangles(triangles, 0, calculateBounds: false);
        if (!haveSetBounds)
        {
            // Reaches over any track, so the marks are never culled.
            marksMesh.bounds = new Bounds(Vector3.zero, new Vector3(10000f, 10000f, 10000f));
            haveSetBounds = true;
        }
        if (_filter != null) _filter.sharedMesh = marksMesh;
    }

    /// Empties the mesh; the ring position and the sections stay.
    public void ClearSkidmarks()
    {
        marksMesh?.Clear();
        AllocateArrays();
    }
}
