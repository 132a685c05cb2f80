/*
 * Checks how the ground under a wheel decides grip, penalty, tyre smoke and skid marks. The grip
 * and name tests call the lookups directly. The others build a scene with a surface table, let a
 * racer settle for a second, drive it at a set speed and read the state its rear wheel has worked
 * out. Physic materials are matched to the table by name, terrain by the texture of its heaviest
 * layer.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class SurfaceTests
{
    [Theory]
    [InlineData("Grass (Instance)", "Grass")]
    [InlineData("Grass (Instance) (Instance)", "Grass")]
    [InlineData("Grass", "Grass")]
    public void InstancedMaterialNamesMatchTheirOriginal(string name, string key) => Assert.Equal(key, SurfaceManager.MaterialKey(name));

    /// <summary>
    /// The rows fit friction / 0.9, held between 0.25 and 1, with skill then closing that share of
    /// the gap to full grip. For friction 0.45 and skill 0.75 that is 0.5 + 0.5 * 0.75 = 0.875,
    /// while 0.05 / 0.9 is about 0.06 and ends at the floor of 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0f, 1f)]
    [InlineData(1.2f, 0f, 1f)]
    [InlineData(0.45f, 0f, 0.5f)]
    [InlineData(0.45f, 0.75f, 0.875f)]
    [InlineData(0.05f, 0f, 0.25f)]
    public void LooseGroundTakesGripThatOffRoadTyresPartlyMakeUp(float friction, float skill, float grip)
    {
        using var bikes = new BikeFixture();
        bikes.ground.material = new PhysicMaterial("Ground") { dynamicFriction = friction };
        Assert.Equal(grip, SurfaceGrip.Of(bikes.ground, skill), 3);
    }

    [Fact]
    public void AGroundWithoutMaterialGripsFully()
    {
        using var bikes = new BikeFixture();
        bikes.ground.material = null;
        Assert.Equal(1f, SurfaceGrip.Of(bikes.ground, 0f));
        Assert.Equal(1f, SurfaceGrip.Of(null, 0f));
    }

    /// <summary>
    /// The ground's material carries the instance suffix and the table's entry does not, so the
    /// wheel finds "Dirt" only if the suffix is stripped. "Road" stands first with marks off, so a
    /// lookup that simply took the first entry would show up in the wheel's flags.
    /// </summary>
    static BikeFixture Scene(SurfaceType type, bool allowSkidmark = true) => new(bikes =>
    {
        bikes.ground.material = new PhysicMaterial("Dirt (Instance)");
        new GameObject("Skidmarks").AddComponent<Skidmark>();
        var table = new GameObject("Surfaces").AddComponent<SurfaceManager>();
        table.physicMaterialSurface.Add(new PhysicMaterialSurface { physicMaterial = new PhysicMaterial("Road"), allowSkidmark = false });
        table.physicMaterialSurface.Add(new PhysicMaterialSurface
        {
            physicMaterial = new PhysicMaterial("Dirt"), surfaceType = type, allowSkidmark = allowSkidmark, isPenaltySurface = true,
        });
    });

    [Theory]
    [InlineData(6f, true)]
    [InlineData(4f, false)]
    public void AnOffRoadWheelSkidsByItselfAboveFiveMetresASecond(float speed, bool skids)
    {
        using var bikes = Scene(SurfaceType.OffRoad);
        var bike = bikes.Racer();
        bikes.Seconds(1f);
        var rear = bike.wheelsComponent[1];
        // The speed is set again before each step, because drag and tyre forces would otherwise
        // carry the bike away from the tested 4 or 6 m/s.
        for (int i = 0; i < 60; i++)
        {
            bike.rigid!.velocity = bike.transform.forward * speed;
            bikes.host.Step();
        }
        Assert.True(rear.wheelOnPenaltySurface);
        Assert.True(rear.useSkidmarks);
        Assert.Equal(skids, rear.shouldEmit);
        // A lastSkid of -1 means that no trail is being laid, so the next mark would not join an
        // earlier one.
        Assert.Equal(skids, rear.lastSkid != -1);
    }

    [Fact]
    public void ASurfaceWithoutMarksEndsTheTrail()
    {
        using var bikes = Scene(SurfaceType.OffRoad, allowSkidmark: false);
        var bike = bikes.Racer();
        bikes.Seconds(1f);
        bike.rigid!.velocity = bike.transform.forward * 8f;
        bikes.host.Step();
        // At 8 m/s the wheel still emits, as the surface is off-road; only the trail depends on
        // allowSkidmark.
        Assert.True(bike.wheelsComponent[1].shouldEmit);
        Assert.Equal(-1, bike.wheelsComponent[1].lastSkid);
    }

    static readonly Texture2D GrassTexture = new(2, 2) { name = "grass" };
    static readonly Texture2D DirtTexture = new(2, 2) { name = "dirt" };

    /// A flat 100 m terrain 0.3 m above the fixture's ground, centred on the origin: grass west of x = 0,
    /// dirt east of it; grass rides clean, dirt is an off-road penalty surface.
    static BikeFixture TerrainScene() => new(bikes =>
    {
        new GameObject("Skidmarks").AddComponent<Skidmark>();
        var data = new TerrainData(heightmapResolution: 3, alphamapResolution: 2) { size = new Vector3(100f, 1f, 100f) };
        data.terrainLayers = [new TerrainLayer { name = "Grass", diffuseTexture = GrassTexture }, new TerrainLayer { name = "Dirt", diffuseTexture = DirtTexture }];
        // Indexed by row along z, then column along x, then layer: both rows give the western
        // texel wholly to layer 0 and the eastern one wholly to layer 1.
        data.SetAlphamaps(0, 0, new float[,,] { { { 1f, 0f }, { 0f, 1f } }, { { 1f, 0f }, { 0f, 1f } } });
        var ground = new GameObject("Terrain");
        // A terrain's position is its corner, so -50 on both axes centres the 100 m square.
        ground.transform.position = new Vector3(-50f, 0.3f, -50f);
        ground.AddComponent<Terrain>().terrainData = data;
        var table = new GameObject("Surfaces").AddComponent<SurfaceManager>();
        table.terrainSurfaceTypes.Add(new TerrainSurface { texture = GrassTexture, allowSkidmark = true });
        table.terrainSurfaceTypes.Add(new TerrainSurface { texture = DirtTexture, surfaceType = SurfaceType.OffRoad, isPenaltySurface = true });
    });

    [Theory]
    [InlineData(-10f, "grass", false, false)]
    [InlineData(10f, "dirt", true, true)]
    // Past the terrain's edge the wheels stand on the plain ground: no terrain surface.
    [InlineData(70f, null, false, false)]
    public void OnTerrainTheDominantLayerNamesTheSurface(float x, string? texture, bool penalty, bool skids)
    {
        using var bikes = TerrainScene();
        var bike = bikes.Racer(at: new Vector3(x, 0.3f, -20f));
        bikes.Seconds(1f);
        var rear = bike.wheelsComponent[1];
        for (int i = 0; i < 30; i++)
        {
            bike.rigid!.velocity = bike.transform.forward * 6f;
            bikes.host.Step();
        }
        Assert.Equal(texture, rear.currentTexture?.name);
        Assert.Equal(penalty, rear.wheelOnPenaltySurface);
        Assert.Equal(skids, rear.shouldEmit);
        // Dirt is entered without allowSkidmark, so at x = 10 the wheel emits but may not mark,
        // while grass at x = -10 may mark but does not emit.
        Assert.Equal(texture == "grass", rear.useSkidmarks);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(0.2f, 0.8f, 1)]
    [InlineData(0f, 0f, 0)]
    public void TheDominantLayerIsTheHeaviestOfTheTexelTheFirstOfEquals(float first, float second, int dominant)
    {
        using var bikes = new BikeFixture();
        var data = new TerrainData(alphamapResolution: 4) { size = new Vector3(40f, 1f, 40f) };
        data.terrainLayers = [new TerrainLayer(), new TerrainLayer()];
        // Writes the single texel at column 2, row 1; with 4 texels over 40 m each is 10 m wide.
        data.SetAlphamaps(2, 1, new float[,,] { { { first, second } } });
        var terrain = new GameObject("Terrain").AddComponent<Terrain>();
        terrain.transform.position = new Vector3(100f, 0f, 100f);
        terrain.terrainData = data;
        // Texel (2, 1) spans 20..30 m across and 10..20 m along from the corner.
        Assert.Equal(dominant, Wheels.DominantLayer(terrain, new Vector3(129.9f, 5f, 110f)));
        // An offset of exactly 30 m belongs to column 3, which was not written, so layer 0 is
        // expected even in the row where the neighbouring texel gives 1.
        Assert.Equal(0, Wheels.DominantLayer(terrain, new Vector3(130f, 5f, 110f)));
    }
}
