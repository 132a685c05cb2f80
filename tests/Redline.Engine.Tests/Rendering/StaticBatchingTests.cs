/*
 * StaticBatching.Combine merges still scenery under a root into fewer meshes and switches the
 * merged renderers off. Each test places primitives with Add, combines them, then compares the
 * returned batch renderers with the sources, whose meshes remain readable through MeshOf. The
 * cases cover baked colours, transforms and winding, what must be left alone, how renderers are
 * grouped, and the vertex limit for one mesh. One test combines inside a scene builder, before the
 * scene is live.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class StaticBatchingTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in order, so the host exists before this object is made.
    /// </summary>
    readonly GameObject _root = new("Scenery");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The empty override is enough: having the callback is what keeps a renderer out of a batch.
    /// </summary>
    sealed class DrawListener : Behaviour
    {
        protected internal override void OnWillRenderObject() { }
    }

    /// <summary>
    /// Turns its object every frame, which stands for scenery that a script moves.
    /// </summary>
    sealed class Wobble : Behaviour
    {
        protected internal override void Update() => transform.Rotate(0f, 1f, 0f);
    }

    MeshRenderer Add(PrimitiveType type, Vector3 position, Color color, Transform? parent = null)
    {
        var go = GameObject.CreatePrimitive(type);
        go.transform.SetParent(parent ?? _root.transform, false);
        // Set after parenting, so the position is in world space whatever the parent's transform.
        go.transform.position = position;
        var renderer = go.GetComponent<MeshRenderer>()!;
        // Every renderer gets a material of its own, so merging cubes of different colours means
        // merging across materials.
        renderer.sharedMaterial = new Material(Shader.Find("Standard")) { color = color };
        return renderer;
    }

    static Mesh MeshOf(MeshRenderer renderer) => renderer.GetComponent<MeshFilter>()!.sharedMesh!;

    [Fact]
    public void RenderersOfOneLookMergeIntoOneMeshWithTheirColoursBaked()
    {
        var red = Add(PrimitiveType.Cube, new Vector3(1, 0, 1), new Color(1f, 0f, 0f));
        var blue = Add(PrimitiveType.Cube, new Vector3(3, 0, 1), new Color(0f, 0f, 1f));
        var ball = Add(PrimitiveType.Sphere, new Vector3(5, 0, 2), new Color(0f, 1f, 0f));
        var cubeVertices = MeshOf(red).vertexCount;
        // Taken before combining, as the reference for the counts below.
        var sphere = MeshOf(ball);

        var batch = Assert.Single(StaticBatching.Combine(_root));

        var mesh = MeshOf(batch);
        Assert.Equal(cubeVertices * 2 + sphere.vertexCount, mesh.vertexCount);
        Assert.Equal(MeshOf(red).triangles.Length * 2 + sphere.triangles.Length, mesh.triangles.Length);
        // The colours have moved into the vertices; a tinted material would multiply them a second
        // time.
        Assert.Equal(Color.white, batch.sharedMaterial!.color);
        Assert.Equal(new Color32(255, 0, 0, 255), mesh.colors32[0]);
        // Sources are laid out in the order they were added: red from index 0, blue after one
        // cube's vertices, green at the end.
        Assert.Equal(new Color32(0, 0, 255, 255), mesh.colors32[cubeVertices]);
        Assert.Equal(new Color32(0, 255, 0, 255), mesh.colors32[^1]);
        // The originals are switched off, not removed; left on, they would be drawn twice.
        Assert.All([red, blue, ball], r => Assert.False(r.enabled));
        Assert.True(batch.enabled);
    }

    [Fact]
    public void ASharedMaterialIsKeptAndNotBakedIntoColours()
    {
        var a = Add(PrimitiveType.Cube, new Vector3(1, 0, 1), Color.white);
        var b = Add(PrimitiveType.Cube, new Vector3(2, 0, 1), Color.white);
        var shared = new Material(Shader.Find("Standard")) { color = new Color(0.2f, 0.4f, 0.6f) };
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        var batch = Assert.Single(StaticBatching.Combine(_root));

        Assert.Same(shared, batch.sharedMaterial);
        // With one material for all, its colour still applies at draw time and no vertex colours
        // are needed.
        Assert.Empty(MeshOf(batch).colors32);
    }

    [Fact]
    public void VerticesAndNormalsAreBakedWhereTheyWereUnderRotatedScaledAndMirroredParents()
    {
        _root.transform.position = new Vector3(10f, 2f, -4f);
        _root.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        _root.transform.localScale = new Vector3(2f, 1f, 1f);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(_root.transform, false);
        arm.transform.localRotation = Quaternion.Euler(20f, -45f, 10f);
        // The single negative scale mirrors the arm, and the uneven scales make normals behave
        // differently from points.
        arm.transform.localScale = new Vector3(1f, 3f, -0.5f);
        var cube = Add(PrimitiveType.Cube, new Vector3(12f, 1f, -2f), Color.white, arm.transform);
        cube.transform.localRotation = Quaternion.Euler(0f, 0f, 35f);
        var source = MeshOf(cube);
        // Captured before combining, as the record of where the cube stood.
        var toWorld = cube.transform.localToWorldMatrix;

        var batch = Assert.Single(StaticBatching.Combine(_root));

        var mesh = MeshOf(batch);
        // The batch has a transform of its own, so both sides are compared in world space.
        var batchToWorld = batch.transform.localToWorldMatrix;
        for (var v = 0; v < source.vertexCount; v++)
        {
            var expected = toWorld.MultiplyPoint3x4(source.vertices[v]);
            Assert.True(Vector3.Distance(expected, batchToWorld.MultiplyPoint3x4(mesh.vertices[v])) < 1e-3f, $"vertex {v}");
            // Under uneven scale, normals need the inverse transpose. Doubling x turns the normal
            // (1, 1, 0) into (0.5, 1, 0), while the plain matrix would give (2, 1, 0) and no
            // longer be perpendicular.
            var expectedNormal = toWorld.inverse.transpose.MultiplyVector(source.normals[v]).normalized;
            var normal = batchToWorld.inverse.transpose.MultiplyVector(mesh.normals[v]).normalized;
            Assert.True(Vector3.Dot(expectedNormal, normal) > 0.999f, $"normal {v}");
        }
        // Each face still winds the same way about its normal, though the arm mirrors it.
        for (var i = 0; i < mesh.triangles.Length; i += 3)
        {
            var t = mesh.triangles;
            var a = batchToWorld.MultiplyPoint3x4(mesh.vertices[t[i]]);
            var b = batchToWorld.MultiplyPoint3x4(mesh.vertices[t[i + 1]]);
            var c = batchToWorld.MultiplyPoint3x4(mesh.vertices[t[i + 2]]);
            var s = source.triangles;
            var sa = source.vertices[s[i]];
            // Positive or negative tells whether the corner order agrees with the normal; the
            // baked triangle at the same index must give the same sign.
            var sourceWinding = Vector3.Dot(Vector3.Cross(source.vertices[s[i + 1]] - sa, source.vertices[s[i + 2]] - sa), source.normals[s[i]]);
            // Mirroring reverses a cross product relative to its normal, so unless the corner
            // order is changed while baking, this sign would flip. Lengths differ through scaling,
            // so only signs are compared.
            var bakedWinding = Vector3.Dot(Vector3.Cross(b - a, c - a), batchToWorld.inverse.transpose.MultiplyVector(mesh.normals[t[i]]));
            Assert.Equal(Math.Sign(sourceWinding), Math.Sign(bakedWinding));
        }
    }

    [Fact]
    public void MovingBlendedDynamicAndSwitchedOffRenderersStayAsTheyAre()
    {
        // The one cube with nothing against it; a batch can consist of a single renderer.
        var still = Add(PrimitiveType.Cube, new Vector3(0, 0, 0), Color.white);
        var scripted = Add(PrimitiveType.Cube, new Vector3(1, 0, 0), Color.white);
        scripted.gameObject.AddComponent<Wobble>();
        var carried = new GameObject("Carrier");
        carried.transform.SetParent(_root.transform, false);
        carried.AddComponent<Wobble>();
        // It has no script itself, but its parent moves and would carry it along.
        var onCarrier = Add(PrimitiveType.Cube, new Vector3(2, 0, 0), Color.white, carried.transform);
        var body = Add(PrimitiveType.Cube, new Vector3(3, 0, 0), Color.white);
        body.gameObject.AddComponent<Rigidbody>();
        var glass = Add(PrimitiveType.Cube, new Vector3(4, 0, 0), Color.white);
        // The material is the cube's own, so changing its shader affects no other.
        glass.sharedMaterial!.shader = Shader.Find("Transparent/Diffuse")!;
        var waving = Add(PrimitiveType.Cube, new Vector3(5, 0, 0), Color.white);
        var dynamicMesh = new Mesh { vertices = MeshOf(waving).vertices, triangles = MeshOf(waving).triangles };
        // Marks the mesh as one whose contents may change, which a baked copy would not follow.
        dynamicMesh.MarkDynamic();
        waving.GetComponent<MeshFilter>()!.sharedMesh = dynamicMesh;
        var hidden = Add(PrimitiveType.Cube, new Vector3(6, 0, 0), Color.white);
        hidden.enabled = false;
        Add(PrimitiveType.Cube, new Vector3(7, 0, 0), Color.white).gameObject.SetActive(false);
        // A mirror must hear when it is about to be drawn, which a merged copy never is.
        var mirror = Add(PrimitiveType.Cube, new Vector3(8, 0, 0), Color.white);
        mirror.gameObject.AddComponent<DrawListener>();

        var batch = Assert.Single(StaticBatching.Combine(_root));

        // Only one cube's worth of vertices, which also shows that the hidden and inactive cubes
        // were not baked in.
        Assert.Equal(MeshOf(still).vertexCount, MeshOf(batch).vertexCount);
        Assert.False(still.enabled);
        // The hidden cube is missing from this list because the test itself switched it off.
        Assert.All([scripted, onCarrier, body, glass, waving, mirror], r => Assert.True(r.enabled));
    }

    [Fact]
    public void AddedLightMergesApartFromOpaqueScenery()
    {
        var ground = Add(PrimitiveType.Cube, new Vector3(0, 0, 0), Color.white);
        // Additive light sums to the same result in any order, so it can merge, unlike blended
        // glass, which needs sorting.
        var pool = new Material(Shader.Find("Particles/Additive")) { color = new Color(0.5f, 0.4f, 0.2f) };
        var pools = new[] { Add(PrimitiveType.Quad, new Vector3(1, 0, 0), Color.white), Add(PrimitiveType.Quad, new Vector3(3, 0, 0), Color.white) };
        foreach (var p in pools) p.sharedMaterial = pool;

        var batches = StaticBatching.Combine(_root);

        // One batch for the pools and one for the ground, which merges alone.
        Assert.Equal(2, batches.Count);
        var merged = Assert.Single(batches, b => b.sharedMaterial == pool);
        Assert.Equal(MeshOf(pools[0]).vertexCount * 2, MeshOf(merged).vertexCount);
        Assert.All([ground, .. pools], r => Assert.False(r.enabled));
    }

    [Fact]
    public void ASceneBuilderMergesItsSceneryBeforeTheSceneGoesLive()
    {
        // Declared outside the builder so that the result is still at hand once the scene has
        // loaded.
        List<MeshRenderer> batches = [];
        _host.Register("Yard", () =>
        {
            var scenery = new GameObject("Scenery");
            for (var i = 0; i < 3; i++)
            {
                var post = GameObject.CreatePrimitive(PrimitiveType.Cube);
                post.transform.SetParent(scenery.transform, false);
                post.transform.position = new Vector3(i, 0f, 5f);
            }
            batches = StaticBatching.Combine(scenery);
        });
        _host.LoadScene("Yard");
        _host.Step(1);

        var batch = Assert.Single(batches);
        // Three cubes of 24 vertices each.
        Assert.Equal(72, MeshOf(batch).vertexCount);
        Assert.True(batch.isActiveAndEnabled);
        Assert.Contains(batch, RenderingSystem.current.renderers);
        // The batch is the only renderer registered, so the posts it replaced are not offered for
        // drawing.
        Assert.Single(RenderingSystem.current.renderers);
    }

    [Fact]
    public void FarCellsAndOtherLayersOrTexturesGetTheirOwnBatches()
    {
        Add(PrimitiveType.Cube, new Vector3(1, 0, 1), Color.white);
        Add(PrimitiveType.Cube, new Vector3(2, 0, 2), Color.white);
        // Far enough along x to fall in another cell, though its look matches the first two.
        Add(PrimitiveType.Cube, new Vector3(150, 0, 1), Color.white);
        Add(PrimitiveType.Cube, new Vector3(3, 0, 3), Color.white).gameObject.layer = 4;
        Add(PrimitiveType.Cube, new Vector3(4, 0, 4), Color.white).sharedMaterial!.mainTexture = new Texture2D(2, 2);

        var batches = StaticBatching.Combine(_root);

        Assert.Equal(4, batches.Count);
        // The first two cubes share a batch of 48. Distance, layer and texture each split off one
        // cube, and the batches come in the order their first cubes were added.
        Assert.Equal(new[] { 48, 24, 24, 24 }, batches.Select(b => MeshOf(b).vertexCount).ToArray());
        Assert.Equal(4, batches[2].gameObject.layer);
        Assert.All(batches, b => Assert.Same(_root.transform, b.transform.parent));
    }

    [Fact]
    public void ABatchPastSixtyFiveThousandVerticesSplitsIntoMeshesThatFit()
    {
        var sphereVertices = 0;
        for (var i = 0; i < 110; i++) sphereVertices += MeshOf(Add(PrimitiveType.Sphere, new Vector3(i * 0.2f, 0, 0), Color.white)).vertexCount;
        // Guards the test's premise: with a coarser sphere everything might fit in one mesh and no
        // split would be tested. At 110 spheres, each needs at least 596 vertices.
        Assert.True(sphereVertices > ushort.MaxValue);

        var batches = StaticBatching.Combine(_root);

        Assert.True(batches.Count > 1);
        Assert.All(batches, b => Assert.InRange(MeshOf(b).vertexCount, 1, ushort.MaxValue));
        // The sum shows that no sphere was lost or baked twice at a split.
        Assert.Equal(sphereVertices, batches.Sum(b => MeshOf(b).vertexCount));
    }
}
