using Redline.Engine;
using Redline.Engine.Animation;
using Redline.Engine.Host;
using Redline.Game.Content.Bikes;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Content.Bikes;

public class RiderOnBikesTests
{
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
        host.Step(2);
        IKRacer rider = bike.GetComponentInChildren<IKRacer>()!;
        Assert.Same(bike.GetComponent<IBikeControls>(), rider.bike_controller);
        (GameObject? target, HumanBone bone)[] limbs =
        [
            (rider.leftHandTarget, HumanBone.LeftHand), (rider.rightHandTarget, HumanBone.RightHand),
            (rider.leftFootTarget, HumanBone.LeftFoot), (rider.rightFootTarget, HumanBone.RightFoot),
        ];
        foreach ((GameObject? target, HumanBone bone) in limbs)
        {
            float gap = (target!.transform.position - rider.animator!.GetBoneTransform(bone)!.position).magnitude;
            Assert.True(gap < 0.01f, $"{BikeCatalogue.all[index].displayName}: {bone} {gap:0.000} m from its target");
        }
    }
}
