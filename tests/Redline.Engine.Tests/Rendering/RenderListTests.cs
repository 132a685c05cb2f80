/*
 * What a camera draws, and in which order, is tested by filling a scene with named cubes, building
 * a RenderList and comparing the names in its opaque and transparent lists. Cube and MakeCamera
 * set up the scene, Build runs the list against the current RenderingSystem, and Names turns draw
 * items into readable strings. The cases cover sorting, culling by size, view, layer and distance,
 * render textures that would feed back, and the choice of material for each submesh.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The camera keeps its starting place, from which the tests treat positive z as ahead.
    /// </summary>
    static Camera MakeCamera() => new GameObject("Camera").AddComponent<Camera>();

    /// <summary>
    /// Each cube gets a new material, so a test can change one cube's texture without touching the
    /// others.
    /// </summary>
    static MeshRenderer Cube(string name, Vector3 position, string shader = "Standard")
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        go.transform.position = position;
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = new Material(Shader.Find(shader));
        return renderer;
    }

    List<string> Names(IReadOnlyList<DrawItem> items) => items.Select(i => i.component.gameObject.name).ToList();

    /// <summary>
    /// Call this after the scene is complete, since the list reflects the objects present when it
    /// is built.
    /// </summary>
    RenderList Build(Camera camera)
    {
        var list = new RenderList();
        list.Build(camera, RenderingSystem.current);
        return list;
    }

    [Fact]
    public void BlendedObjectsDrawFarToNearAfterOpaqueOnesNearToFar()
    {
        var camera = MakeCamera();
        Cube("glass near", new Vector3(0, 0, 5), "Transparent/Diffuse");
        Cube("solid far", new Vector3(1, 0, 30));
        Cube("glass far", new Vector3(-1, 0, 20), "Transparent/Diffuse");
        Cube("solid near", new Vector3(0, 1, 8));
        var list = Build(camera);
        // Near opaque objects go first so that depth testing can reject what they hide; blended
        // ones need everything behind them drawn already. Both pairs were created in the opposite
        // order, so creation order cannot pass.
        Assert.Equal(["solid near", "solid far"], Names(list.opaque));
        Assert.Equal(["glass far", "glass near"], Names(list.transparent));
    }

    [Fact]
    public void OpaqueObjectsSharingATextureDrawTogetherNearToFarWithin()
    {
        var camera = MakeCamera();
        var bricks = new Texture2D(2, 2);
        Cube("bricks far", new Vector3(0, 0, 40)).sharedMaterial!.mainTexture = bricks;
        Cube("plain far", new Vector3(0, 0, 30));
        Cube("bricks near", new Vector3(0, 0, 5)).sharedMaterial!.mainTexture = bricks;
        Cube("plain near", new Vector3(0, 0, 10));
        // Depth alone would give bricks near, plain near, plain far, bricks far (5, 10, 30, 40).
        // Grouping by texture comes first, and depth sorts only within a group.
        Assert.Equal(["plain near", "plain far", "bricks near", "bricks far"], Names(Build(camera).opaque));
    }

    /// <summary>
    /// In the fourth row a minimum of zero turns the size test off. In the last, a 0.2 m cube
    /// covers about four pixels, twenty times the first row's, and falls short of eight.
    /// </summary>
    [Theory]
    // A centimetre cube 50 m ahead covers a fifth of a pixel; a metre one twenty; near, the small one is big again.
    [InlineData(0.01f, 50f, 2f, false)]
    [InlineData(1f, 50f, 2f, true)]
    [InlineData(0.01f, 0.5f, 2f, true)]
    [InlineData(0.01f, 50f, 0f, true)]
    [InlineData(0.2f, 50f, 8f, false)]
    public void MeshesTooSmallOnScreenAreLeftOut(float size, float distance, float minimumPixels, bool drawn)
    {
        QualitySettings.minimumObjectPixels = minimumPixels;
        var camera = MakeCamera();
        // Size in pixels depends on the height of the target, so a fixed target makes the numbers
        // repeatable.
        camera.targetTexture = new RenderTexture(1280, 720, 16);
        Cube("cube", new Vector3(0, 0, distance)).transform.localScale = Vector3.one * size;
        Assert.Equal(drawn, Build(camera).opaque.Count == 1);
    }

    [Fact]
    public void AParallelViewJudgesSizeWhateverTheDepth()
    {
        var camera = MakeCamera();
        camera.targetTexture = new RenderTexture(720, 720, 16);
        camera.orthographic = true;
        // This is half the view's height, so 200 m share 720 pixels, or 3.6 pixels per metre.
        camera.orthographicSize = 100f;
        // The large cube at 400 must not be lost to the far plane.
        camera.farClipPlane = 500f;
        // 720 pixels for 200 m: a 0.2 m cube (0.35 m across its corners) is about a pixel, a 2 m one twelve, near or far.
        Cube("small", new Vector3(0, 0, 5)).transform.localScale = Vector3.one * 0.2f;
        Cube("large", new Vector3(0, 0, 400)).transform.localScale = Vector3.one * 2f;
        Assert.Equal(["large"], Names(Build(camera).opaque));
    }

    [Fact]
    public void ObjectsOutsideTheViewOrTheCullingMaskAreLeftOut()
    {
        var camera = MakeCamera();
        Cube("ahead", new Vector3(0, 0, 10));
        Cube("behind", new Vector3(0, 0, -10));
        Cube("beyond far plane", new Vector3(0, 0, 2000));
        // It stands within the view, so only the mask can remove it.
        var hidden = Cube("on water layer", new Vector3(0, 1, 10));
        hidden.gameObject.layer = 4;
        // All bits set except the one for layer 4.
        camera.cullingMask = ~(1 << 4);
        Assert.Equal(["ahead"], Names(Build(camera).opaque));
    }

    [Fact]
    public void ALayersCullDistanceStopsItsObjectsShortOfTheFarPlane()
    {
        var camera = MakeCamera();
        foreach (var (name, z) in new[] { ("puddle near", 20f), ("puddle far", 90f) })
            Cube(name, new Vector3(0, 0, z)).gameObject.layer = 4;
        Cube("tower far", new Vector3(0, 0, 90));
        // Layer 4 now ends at 60, which keeps the puddle at 20 and drops the one at 90; the tower
        // at 90 is on another layer and stays.
        camera.layerCullDistances[4] = 60;
        Assert.Equal(["puddle near", "tower far"], Names(Build(camera).opaque));
    }

    [Fact]
    public void ACameraDoesNotDrawSurfacesShowingItsOwnRenderTexture()
    {
        var screen = new RenderTexture(64, 32);
        var monitor = MakeCamera();
        monitor.targetTexture = screen;
        var main = MakeCamera();
        Cube("screen", new Vector3(0, 0, 10)).sharedMaterial!.mainTexture = screen;
        // A mirror reads its reflection through a property of its own.
        Cube("mirror", new Vector3(0, -1, 10)).sharedMaterial!.SetTexture("_ReflectionTex", screen);
        Cube("wall", new Vector3(0, 1, 10));
        // Drawing the screen or mirror here would read the texture while it is being written. The
        // main camera has another target, so it draws all three.
        Assert.Equal(["wall"], Names(Build(monitor).opaque));
        // Sorted by name because draw order is not in question here.
        Assert.Equal(["mirror", "screen", "wall"], Names(Build(main).opaque).Order());
    }

    [Fact]
    public void DisabledRenderersAndTemplatesAreNotDrawn()
    {
        var camera = MakeCamera();
        Cube("off", new Vector3(0, 0, 10)).enabled = false;
        // The template gets a mesh, a material and a place in the world, so being a template is
        // what keeps it out.
        var template = GameObject.CreateTemplate("template");
        template.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Build(PrimitiveType.Cube);
        template.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Standard"));
        Assert.Empty(Build(camera).opaque);
    }

    [Fact]
    public void EachSubmeshDrawsWithItsMaterialAndTheLastMaterialServesTheRest()
    {
        var camera = MakeCamera();
        var renderer = Cube("multi", new Vector3(0, 0, 10));
        var mesh = PrimitiveMeshes.Build(PrimitiveType.Cube);
        // Two triangles, six indices, are copied into each of submeshes 1 and 2, giving three
        // submeshes for two materials.
        mesh.SetTriangles(mesh.GetTriangles(0)[..6], 1);
        mesh.SetTriangles(mesh.GetTriangles(0)[..6], 2);
        renderer.GetComponent<MeshFilter>()!.sharedMesh = mesh;
        Material red = new(Shader.Find("Standard")), glass = new(Shader.Find("Transparent/Diffuse"));
        renderer.sharedMaterials = [red, glass];
        var list = Build(camera);
        Assert.Equal([red], list.opaque.Select(i => i.material));
        // Submesh 1 uses glass by position, and submesh 2 reuses it as the last material in the
        // array.
        Assert.Equal([1, 2], list.transparent.Select(i => i.submesh).Order());
    }

    [Fact]
    public void MaterialGivesThisRendererItsOwnCopyOnce()
    {
        var a = Cube("a", Vector3.zero);
        var b = Cube("b", Vector3.zero);
        b.sharedMaterial = a.sharedMaterial;
        var shared = a.sharedMaterial!;
        // The first read makes the copy and later reads return it, so colouring it red leaves the
        // material shared with b white.
        var own = a.material!;
        own.color = Color.red;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Equal(Color.white, b.sharedMaterial!.color);
        Assert.Equal(shared.name + " (Instance)", own.name);
    }
}
