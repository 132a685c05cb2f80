using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Race;

namespace Redline.Game.Cameras;

/// <summary>
/// A marker on the minimap's layer for every racer, as they are ranked: an arrow for the player, a dot for
/// each opponent. Only the minimap camera draws that layer. The markers follow the racers rather than ride
/// on them, as a racer's objects change layers when it is knocked out or respawns.
/// </summary>
public sealed class MinimapIcons : Behaviour
{
    public int layer;
    public Material? playerMaterial;
    public Material? opponentMaterial;

    /// <summary>Size of a marker, metres across; markers float this far above their racer so the road never covers them.</summary>
    public float iconSize = 14f;
    public float lift = 20f;

    [NonSerialized] readonly HashSet<ProgressTracker> _marked = [];
    [NonSerialized] readonly List<(Transform racer, Transform icon, float lift)> _icons = [];
    [NonSerialized] Mesh? _arrow;
    [NonSerialized] Mesh? _dot;

    protected override void Update()
    {
        if (RankManager.instance is not { } ranking || ranking.racerStats.Count == _marked.Count) return;
        foreach (var racer in ranking.racerStats)
            if (racer && _marked.Add(racer)) Mark(racer);
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < _icons.Count; i++)
        {
            var (racer, icon, above) = _icons[i];
            if (!racer)
            {
                if (icon.gameObject.activeSelf) icon.gameObject.SetActive(false);
                continue;
            }
            icon.SetPositionAndRotation(racer.position + new Vector3(0f, above, 0f), Quaternion.Euler(0f, racer.eulerAngles.y, 0f));
        }
    }

    void Mark(ProgressTracker racer)
    {
        // The player's arrow lies over the opponents' dots.
        var player = racer.CompareTag(PlayerCamera.PlayerTag);
        var icon = new GameObject(racer.name + " Minimap Icon", transform) { layer = layer };
        icon.AddComponent<MeshFilter>().sharedMesh = player ? _arrow ??= Arrow() : _dot ??= Dot();
        icon.AddComponent<MeshRenderer>().sharedMaterial = player ? playerMaterial : opponentMaterial;
        _icons.Add((racer.transform, icon.transform, player ? lift + 1f : lift));
    }

    Mesh Arrow()
    {
        var b = new MeshBuilder();
        float h = iconSize * 0.5f;
        b.Triangle(new Vector3(0f, 0f, h * 1.3f), new Vector3(h, 0f, -h), new Vector3(-h, 0f, -h), Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero);
        return b.ToMesh("Minimap Arrow");
    }

    Mesh Dot()
    {
        const int Sides = 10;
        var b = new MeshBuilder();
        float r = iconSize * 0.4f;
        for (int i = 0; i < Sides; i++)
        {
            float a0 = i * Mathf.PI * 2f / Sides, a1 = (i + 1) * Mathf.PI * 2f / Sides;
            b.Triangle(Vector3.zero, new Vector3(Mathf.Sin(a0) * r, 0f, Mathf.Cos(a0) * r), new Vector3(Mathf.Sin(a1) * r, 0f, Mathf.Cos(a1) * r),
                Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero);
        }
        return b.ToMesh("Minimap Dot");
    }
}
