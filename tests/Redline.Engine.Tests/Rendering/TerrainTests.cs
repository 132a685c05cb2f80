/*
 * Checks a Terrain against known heights and layer weights, then against the collider, mesh and
 * material it produces. xUnit builds a new instance of the class for each test case, so the
 * constructor's host and terrain start fresh and Dispose closes that host afterwards. The
 * constructor fills a TerrainData, hands it to the component and steps the host once, and the
 * raycasts and material checks rely on that step. Expected values follow from the fixture's
 * geometry: texels 5 m wide, height samples 10 m apart, and a corner at x 10, z 20.
 */
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using EnginePhysics = Redline.Engine.Physics.Physics;

namespace Redline.Engine.Tests.Rendering;

/// <summary>
/// A 40 × 40 m terrain with its corner at (10, 0, 20): a ramp rising 8 m along x over its first half,
/// then flat; grass (layer 0) on the west half, dirt (layer 1) on the east, and a gravel (layer 2)
/// strip along the south edge.
/// </summary>
public sealed class TerrainTests : IDisposable
{
    /// <summary>
    /// Eight texels over 40 m makes each 5 m wide, with centres at x = 12.5, 17.5 and so on to
    /// 47.5. The blend points in LayerWeightsAtKnownPoints depend on this spacing.
    /// </summary>
    const int Texels = 8;
    readonly HeadlessHost _host = new();
    readonly Terrain _terrain;

    public TerrainTests()
    {
        var data = new TerrainData(heightmapResolution: 5, alphamapResolution: Texels) { size = new Vector3(40f, 10f, 40f) };
        data.terrainLayers = [new TerrainLayer { name = "grass" }, new TerrainLayer { name = "dirt" }, new TerrainLayer { name = "gravel" }];
        var heights = new float[5, 5];
        // Arrays are indexed [z, x]. Heights are fractions of size.y, so the columns 0, 0.4, 0.8,
        // 0.8, 0.8 stand for 0, 4, 8, 8 and 8 m.
        for (var z = 0; z < 5; z++)
        for (var x = 0; x < 5; x++)
            heights[z, x] = Math.Min(x, 2) * 0.4f;
        data.SetHeights(0, 0, heights);
        var weights = new float[Texels, Texels, 3];
        for (var z = 0; z < Texels; z++)
        for (var x = 0; x < Texels; x++)
        {
            // Row 0 is gravel across both halves, and each texel gives its full weight to a single
            // layer, so any mixed result in a test comes from blending between texels.
            if (z == 0) weights[z, x, 2] = 1f;
            else weights[z, x, x < Texels / 2 ? 0 : 1] = 1f;
        }
        data.SetAlphamaps(0, 0, weights);
        var go = new GameObject("Ground");
        go.transform.position = new Vector3(10f, 0f, 20f);
        _terrain = go.AddComponent<Terrain>();
        _terrain.terrainData = data;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    float[] Weights(float x, float z)
    {
        var weights = new float[TerrainData.MaxLayers];
        // The height of 123 is far off the surface on purpose: only x and z may affect the
        // weights.
        _terrain.GetLayerWeights(new Vector3(x, 123f, z), weights);
        return weights;
    }

    /// <summary>
    /// Weights blend linearly between texel centres. The seam at x = 30 lies midway between the
    /// centres 27.5 and 32.5; at 28.75 the point is 1.25 / 5 = 0.25 of the way across, which leaves
    /// 0.75 grass. At z = 21 the point is south of the first row's centre (22.5), so row 0 counts
    /// alone.
    /// </summary>
    [Theory]
    // Deep inside one layer (world x, z): all of it.
    [InlineData(15f, 40f, 1f, 0f, 0f)]
    [InlineData(45f, 40f, 0f, 1f, 0f)]
    [InlineData(30f, 21f, 0f, 0f, 1f)]
    // On the line between the halves: half and half; a quarter texel either side: three quarters.
    [InlineData(30f, 40f, 0.5f, 0.5f, 0f)]
    [InlineData(28.75f, 40f, 0.75f, 0.25f, 0f)]
    [InlineData(31.25f, 40f, 0.25f, 0.75f, 0f)]
    // Off the terrain: its nearest edge.
    [InlineData(-50f, 40f, 1f, 0f, 0f)]
    [InlineData(500f, 40f, 0f, 1f, 0f)]
    public void LayerWeightsAtKnownPoints(float x, float z, float grass, float dirt, float gravel)
    {
        var w = Weights(x, z);
        Assert.Equal(grass, w[0], 3);
        Assert.Equal(dirt, w[1], 3);
        Assert.Equal(gravel, w[2], 3);
        Assert.Equal(0f, w[3], 3);
    }

    [Theory]
    [InlineData(15f, 40f, 0)]
    [InlineData(45f, 40f, 1)]
    [InlineData(45f, 21f, 2)]
    // A tie goes to the earlier layer.
    [InlineData(30f, 40f, 0)]
    public void TheDominantLayerIsTheHeaviest(float x, float z, int layer) =>
        Assert.Equal(layer, _terrain.GetDominantLayer(new Vector3(x, 0f, z)));

    /// <summary>
    /// Takes texel indices, not world positions, so columns 3 and 4 on either side of the seam stay
    /// pure. Indices are clamped on each axis: (9, 99) reads texel (7, 7).
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1f, 0f, 0f)]
    [InlineData(3, 3, 1f, 0f, 0f)]
    [InlineData(4, 3, 0f, 1f, 0f)]
    [InlineData(5, 0, 0f, 0f, 1f)]
    // Off the map: its nearest edge.
    [InlineData(-2, 5, 1f, 0f, 0f)]
    [InlineData(9, 99, 0f, 1f, 0f)]
    public void ATexelReadsItsPaintedWeightsUnblended(int x, int z, float grass, float dirt, float gravel)
    {
        Span<float> w = stackalloc float[TerrainData.MaxLayers];
        _terrain.terrainData!.GetAlphamapTexel(x, z, w);
        Assert.Equal([grass, dirt, gravel, 0f], w.ToArray());
    }

    /// <summary>
    /// With no layers there is no valid index to return, so callers must check for -1 before using
    /// the result to look up a layer.
    /// </summary>
    [Fact]
    public void TheDominantLayerIsMinusOneWithoutLayers()
    {
        var bare = new GameObject("Bare").AddComponent<Terrain>();
        bare.terrainData = new TerrainData();
        Assert.Equal(-1, bare.GetDominantLayer(Vector3.zero));
    }

    /// <summary>
    /// The ramp climbs 4 m per 10 m, so x = 27.5 is 17.5 m along it and 7 m high. The last case
    /// lies on the flat part.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 0f)]
    [InlineData(15f, 30f, 2f)]
    [InlineData(20f, 25f, 4f)]
    [InlineData(27.5f, 33f, 7f)]
    [InlineData(40f, 50f, 8f)]
    public void TheColliderCarriesTheSameSurfaceTheHeightsDescribe(float x, float z, float height)
    {
        Assert.Equal(height, _terrain.SampleHeight(new Vector3(x, 0f, z)), 3);
        // The 1 cm shift keeps the ray off mesh vertices, edges and the terrain's border, where a
        // hit could be ambiguous. It changes the height by at most 0.004 m on the ramp, well
        // within the one decimal compared below.
        Assert.True(EnginePhysics.Raycast(new Vector3(x + 0.01f, 50f, z + 0.01f), Vector3.down, out var hit, 100f));
        Assert.Same(_terrain.GetComponent<MeshCollider>(), hit.collider);
        Assert.Equal(height, hit.point.y, 1);
    }

    [Fact]
    public void OnABumpyTerrainTheSampledHeightIsWhereARayMeetsTheGround()
    {
        var data = new TerrainData(heightmapResolution: 6) { size = new Vector3(25f, 6f, 25f) };
        // The fixed seed makes the bumps and the sampled points the same on each run.
        var random = new System.Random(3);
        var heights = new float[6, 6];
        for (var z = 0; z < 6; z++)
        for (var x = 0; x < 6; x++)
            heights[z, x] = (float)random.NextDouble();
        data.SetHeights(0, 0, heights);
        var bumps = new GameObject("Bumps");
        // Far from the fixture's ground, so the rays below can meet only this terrain. The 2 m
        // lift also checks that SampleHeight returns a world height, since it is compared with the
        // hit's world y.
        bumps.transform.position = new Vector3(-100f, 2f, -100f);
        var terrain = bumps.AddComponent<Terrain>();
        terrain.terrainData = data;
        _host.Step();

        for (var i = 0; i < 40; i++)
        {
            var point = new Vector3(-100f + (float)random.NextDouble() * 25f, 0f, -100f + (float)random.NextDouble() * 25f);
            Assert.True(EnginePhysics.Raycast(point + Vector3.up * 50f, Vector3.down, out var hit, 100f));
            // Four uneven corners do not lie in one plane, so a bilinear sample would differ from
            // the flat triangles inside a cell. Agreement to two decimals needs the sampler to
            // follow the same triangles as the collider.
            Assert.Equal(hit.point.y, terrain.SampleHeight(point), 2);
        }
    }

    [Fact]
    public void ChangedDataIsDrawnAndCollidedWithAfterTheFrame()
    {
        var data = _terrain.terrainData!;
        // Edits the data in place without assigning terrainData again; the step that follows must
        // be enough to refresh both mesh and collider. The point probed below stood at 8 m before.
        data.SetHeights(0, 0, new float[5, 5]);
        _host.Step();

        Assert.Equal(0f, _terrain.SampleHeight(new Vector3(40f, 0f, 40f)), 3);
        Assert.True(EnginePhysics.Raycast(new Vector3(40f, 50f, 40f), Vector3.down, out var hit, 100f));
        Assert.Equal(0f, hit.point.y, 2);
        var mesh = _terrain.GetComponent<MeshFilter>()!.sharedMesh!;
        // One vertex for each of the 5 × 5 height samples.
        Assert.Equal(25, mesh.vertexCount);
        Assert.All(mesh.vertices, v => Assert.Equal(0f, v.y));
        Assert.Same(_terrain, Terrain.activeTerrain);
    }

    /// <summary>
    /// Red, green, blue and alpha hold the weights of layers 0 to 3, and pixel (x, y) is texel (x,
    /// z). Alpha stays 0 because there is no fourth layer. The fixture sets no tiling, so the 0.1
    /// scale comes from the layer's defaults.
    /// </summary>
    [Fact]
    public void TheLayerMapHoldsOneLayerPerChannelAndTheTilingComesFromTheLayers()
    {
        var material = _terrain.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Equal("Nature/Terrain", material.shader.name);
        var map = (Texture2D)material.GetTexture("_Control")!;
        Assert.Equal(new Color(1f, 0f, 0f, 0f), map.GetPixel(1, 4));
        Assert.Equal(new Color(0f, 1f, 0f, 0f), map.GetPixel(6, 4));
        Assert.Equal(new Color(0f, 0f, 1f, 0f), map.GetPixel(3, 0));
        Assert.Equal(new Vector2(0.1f, 0.1f), material.GetTextureScale("_Splat1"));
    }
}
