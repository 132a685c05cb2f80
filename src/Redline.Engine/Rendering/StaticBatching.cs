using Redline.Engine.Physics;

namespace Redline.Engine.Rendering;

/// <summary>
/// Merges the meshes of scenery that never moves so a camera draws it in a few calls. Renderers
/// under a root are grouped by look (layer, shader, texture and its offset and scale) and by a
/// square cell of the ground, so far cells are still culled one by one; each group becomes one
/// mesh (more when it passes 65 535 vertices) baked into the root's space, drawn by a new child of
/// the root, and the merged renderers are switched off. Material colours are baked into vertex
/// colours when a group mixes materials, so later changes to those materials, or to the merged
/// objects' transforms or active state, no longer show. Call it from a scene builder once the
/// scenery is placed.
/// </summary>
public static class StaticBatching
{
    public const float DefaultCellSize = 40f;

    /// <summary>Merges the still, opaque or additive renderers under <paramref name="root"/>; returns the renderers drawing the merged meshes.</summary>
    public static List<MeshRenderer> Combine(GameObject root, float cellSize = DefaultCellSize)
    {
        var groups = new Dictionary<BatchKey, List<BatchPart>>();
        var order = new List<BatchKey>();
        // A scene under construction is not live yet, so nothing in it counts as active in the hierarchy.
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!Batchable(renderer, root.transform)) continue;
            var mesh = renderer.mesh!;
            var materials = renderer.drawMaterials;
            var center = renderer.bounds.center;
            var cellX = Mathf.FloorToInt(center.x / cellSize);
            var cellZ = Mathf.FloorToInt(center.z / cellSize);
            for (var sub = 0; sub < mesh.subMeshCount; sub++)
            {
                var material = materials[Math.Min(sub, materials.Length - 1)];
                var key = new BatchKey(renderer.gameObject.layer, material.shader, material.mainTexture, material.mainTextureOffset, material.mainTextureScale, cellX, cellZ);
                if (!groups.TryGetValue(key, out var parts))
                {
                    groups[key] = parts = [];
                    order.Add(key);
                }
                parts.Add(new BatchPart(renderer, sub, material));
            }
            renderer.enabled = false;
        }

        var toRoot = root.transform.worldToLocalMatrix;
        var batches = new List<MeshRenderer>();
        foreach (var key in order)
        {
            var parts = groups[key];
            var shared = parts.TrueForAll(p => p.material == parts[0].material);
            var material = shared ? parts[0].material : new Material(parts[0].material) { name = parts[0].material.name + " (Batched)", color = Color.white };
            foreach (var mesh in StaticBatchBuilder.Build(parts, toRoot, bakeColors: !shared))
                batches.Add(AddBatch(root, key.layer, mesh, material));
        }
        return batches;
    }

    static bool Batchable(MeshRenderer renderer, Transform root)
    {
        var mesh = renderer.mesh;
        if (!renderer.enabled || mesh == null || mesh.vertexCount == 0 || mesh.isDynamic || !mesh.TrianglesFitVertices()) return false;
        // What reacts to the renderer being drawn (a mirror) would never hear of a merged copy.
        if (renderer.willRenderListeners.Length > 0) return false;
        var materials = renderer.drawMaterials;
        if (materials.Length == 0) return false;
        // Blended surfaces are sorted far to near object by object; a merged one could not be. Added
        // light (lamp pools, glows) comes out the same in any order, so it merges like opaque scenery.
        foreach (var material in materials)
            if (material.shader.isTransparent && material.shader.blend != BlendMode.Additive) return false;
        return StillAndShown(renderer.transform, root);
    }

    /// <summary>
    /// Nothing between the renderer and the root hides it or may move it: no inactive object, no
    /// rigidbody, no script running every frame. The root itself may move; the merged meshes are its children.
    /// </summary>
    static bool StillAndShown(Transform transform, Transform root)
    {
        for (var t = transform; t != null && t != root; t = t.parent)
        {
            if (!t.gameObject.activeSelf) return false;
            foreach (var behaviour in t.GetComponents<Behaviour>())
            {
                if (behaviour is Rigidbody) return false;
                var callbacks = BehaviourCallbacks.For(behaviour.GetType());
                if (callbacks.update || callbacks.lateUpdate || callbacks.fixedUpdate) return false;
            }
        }
        return true;
    }

    static MeshRenderer AddBatch(GameObject root, int layer, Mesh mesh, Material material)
    {
        var go = new GameObject("Static Batch", root.transform) { layer = layer };
        go.transform.localPosition = Vector3.zero;
        go.transform.localRotation = Quaternion.identity;
        go.transform.localScale = Vector3.one;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    readonly record struct BatchKey(int layer, Shader shader, Texture? texture, Vector2 offset, Vector2 scale, int cellX, int cellZ);
}

/// <summary>One submesh of one renderer going into a batch, drawn with <see cref="material"/>.</summary>
readonly record struct BatchPart(MeshRenderer renderer, int submesh, Material material);
