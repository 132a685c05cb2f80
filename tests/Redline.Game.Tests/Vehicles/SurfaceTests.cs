using Redline.Engine;
using Redline.Engine.Physics;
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
        for (int i = 0; i < 60; i++)
        {
            bike.rigid!.velocity = bike.transform.forward * speed;
            bikes.host.Step();
        }
        Assert.True(rear.wheelOnPenaltySurface);
        Assert.True(rear.useSkidmarks);
        Assert.Equal(skids, rear.shouldEmit);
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
        Assert.True(bike.wheelsComponent[1].shouldEmit);
        Assert.Equal(-1, bike.wheelsComponent[1].lastSkid);
    }
}
