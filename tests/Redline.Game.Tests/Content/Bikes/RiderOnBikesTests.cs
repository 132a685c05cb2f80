/*
 * The riders are checked on each bike of the catalogue, in the player's form and the racer's. One
 * test puts a bike in a running host and measures how far the hands and feet end up from their
 * targets; the other counts the triangles of the rider in the template. EveryBikeInBothForms
 * supplies the rows for both, and for tests in BikeModelTests.
 */
using Redline.Engine;
using Redline.Engine.Animation;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Content.Bikes;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Content.Bikes;

public class RiderOnBikesTests
{
    /// <summary>
    /// Gives two rows for each bike, the player's form first. It has to be public and static for
    /// MemberData to reach it, also from another class.
    /// </summary>
    public static TheoryData<int, bool> EveryBikeInBothForms()
    {
        var data = new TheoryData<int, bool>();
        for (int i = 0; i < BikeCatalogue.all.Count; i++)
        {
            data.Add(i, true);
            data.Add(i, false);
        }
        return data;
    }

    // Every bike's grips and pegs lie within the rider's reach, so the limbs meet them instead of pointing at them.
    [Theory]
    [MemberData(nameof(EveryBikeInBothForms))]
    public void TheRiderReachesTheGripsAndPegsOfEveryBike(int index, bool player)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        GameObject bike = EngineObject.Instantiate(player ? BikeTemplates.Player(index) : BikeTemplates.Racer(index), Vector3.zero, Quaternion.identity);
        // The limbs are posed as the frames run, so the gaps mean nothing until the host has
        // stepped.
        host.Step(2);
        IKRacer rider = bike.GetComponentInChildren<IKRacer>()!;
        // The rider must have found the controls of the very bike it sits on.
        Assert.Same(bike.GetComponent<IBikeControls>(), rider.bike_controller);
        (GameObject? target, HumanBone bone)[] limbs =
        [
            (rider.leftHandTarget, HumanBone.LeftHand), (rider.rightHandTarget, HumanBone.RightHand),
            (rider.leftFootTarget, HumanBone.LeftFoot), (rider.rightFootTarget, HumanBone.RightFoot),
        ];
        foreach ((GameObject? target, HumanBone bone) in limbs)
        {
            // Measured from the posed bone to its target in world space; a limb too short to reach
            // leaves a gap above the 1 cm allowed.
            float gap = (target!.transform.position - rider.animator!.GetBoneTransform(bone)!.position).magnitude;
            Assert.True(gap < 0.01f, $"{BikeCatalogue.all[index].displayName}: {bone} {gap:0.000} m from its target");
        }
    }

    /// Eight riders are drawn in a race beside their bikes; the detailed figure stays a modest share of the bike's budget.
    const int RiderBudget = 1250;

    [Theory]
    [MemberData(nameof(EveryBikeInBothForms))]
    public void TheRiderKeepsToItsTriangleBudget(int index, bool player)
    {
        using var host = new HeadlessHost();
        GameObject bike = player ? BikeTemplates.Player(index) : BikeTemplates.Racer(index);
        Transform rider = bike.GetComponentInChildren<IKRacer>(includeInactive: true)!.transform;
        int triangles = rider.GetComponentsInChildren<MeshFilter>(includeInactive: true).Sum(f => f.sharedMesh!.triangles.Length / 3);
        // The lower bound of 1 makes a rider without any mesh fail instead of passing as cheap.
        Assert.InRange(triangles, 1, RiderBudget);
    }
}
