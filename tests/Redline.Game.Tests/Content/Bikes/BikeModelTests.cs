/*
 * The bike templates are checked against what other code relies on: named parts, shared paint and
 * rim materials, triangle budgets and wheel sizes. Each test takes a catalogue index, gets the
 * template for it and searches its hierarchy, inactive children included. The tests read the
 * templates as they are, without instantiating them or stepping the host. Rows come from
 * EveryBike, or from RiderOnBikesTests where both the player's and the racer's form matter.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Bikes;

namespace Redline.Game.Tests.Content.Bikes;

public sealed class BikeModelTests : IDisposable
{
    readonly HeadlessHost _host = new(frameTime: 0.02f);

    public void Dispose() => _host.Dispose();

    /// A race draws eight bikes and their riders next to the scenery within its triangle budget.
    const int NearBudget = 3000;
    /// <summary>
    /// For eight bikes the budgets come to 8 * 3000 = 24000 triangles near and 8 * 150 = 1200 far,
    /// riders not counted.
    /// </summary>
    const int FarBudget = 150;

    /// <summary>
    /// The rows are indices into the catalogue, so a bike added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> EveryBike()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < BikeCatalogue.all.Count; i++) data.Add(i);
        return data;
    }

    static GameObject Template(int index, bool player) => player ? BikeTemplates.Player(index) : BikeTemplates.Racer(index);

    [Theory]
    [MemberData(nameof(RiderOnBikesTests.EveryBikeInBothForms), MemberType = typeof(RiderOnBikesTests))]
    public void EveryBikeHasThePartsTheComponentsAndTheRiderFind(int index, bool player)
    {
        var root = Template(index, player).transform;
        var chassis = root.Find(BikeParts.Chassis)!;
        // The player's front axle hangs under the steering, while a racer's hangs straight from
        // the chassis. The same wheel is therefore found by two different paths.
        string front = player ? BikeParts.Steering + "/" + BikeParts.FrontAxle : BikeParts.FrontAxle;
        foreach (string path in new[]
        {
            BikeParts.Steering, BikeParts.Steering + "/" + BikeParts.GripLeft, BikeParts.Steering + "/" + BikeParts.GripRight,
            front + "/" + BikeParts.FrontWheel + "/" + BikeParts.Tyre, front + "/" + BikeParts.FrontWheel + "/" + BikeParts.Rim,
            BikeParts.RearAxle + "/" + BikeParts.RearWheel + "/" + BikeParts.Tyre, BikeParts.RearAxle + "/" + BikeParts.RearWheel + "/" + BikeParts.Rim,
            BikeParts.Seat, BikeParts.FootPegLeft, BikeParts.FootPegRight, BikeParts.Exhaust, BikeParts.CameraViews, "Rider",
        })
            Assert.True(chassis.Find(path) != null, $"{root.name} has no {path}");
        Assert.NotNull(chassis.Find(BikeParts.BrakeLights)!.GetComponent<Light>());
        Assert.Equal(2, chassis.Find(BikeParts.NitroFlames)!.GetComponentsInChildren<ParticleSystem>(true).Length);
        var number = BikeCatalogue.all[index].raceNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(chassis.GetComponentsInChildren<TextMesh>(true).Where(t => t.name == BikeParts.NumberPlate), t => Assert.Equal(number, t.text));
        // The order is part of the check: the first-person view must come before the fixed one in
        // the hierarchy.
        Assert.Equal([PlayerCamera.CameraMode.FirstPerson, PlayerCamera.CameraMode.Fixed],
            chassis.Find(BikeParts.CameraViews)!.GetComponentsInChildren<ChildCameraPosition>(true).Select(c => c.mode).ToArray());
        Assert.NotNull(root.GetComponentInChildren<Headlight>(true));
        Assert.NotNull(root.Find(BikeParts.FarModel));
    }

    // Paint customization swaps the paint and rim materials' textures, so every painted part (near and far)
    // must use the one paint material, every rim the one rim material, and nothing else either of them.
    [Theory]
    [MemberData(nameof(RiderOnBikesTests.EveryBikeInBothForms), MemberType = typeof(RiderOnBikesTests))]
    public void PaintAndRimsAreTheirOwnMaterialsSharedByEveryPaintedPartAndRim(int index, bool player)
    {
        // The shared material is read because asking a renderer for its own material would make a
        // copy, and then no two parts would ever share one.
        var renderers = Template(index, player).GetComponentsInChildren<MeshRenderer>(true);
        var painted = renderers.Where(r => r.sharedMaterial!.name == BikeParts.PaintMaterial).ToList();
        var rims = renderers.Where(r => r.sharedMaterial!.name == BikeParts.RimMaterial).ToList();
        // The names are sorted before they are compared, so the expected list has to be in sorted
        // order too, whatever the order in the hierarchy.
        Assert.Equal([BikeParts.Body, BikeParts.FarBody, BikeParts.FrontFender], painted.Select(r => r.name).Order().ToArray());
        // Matching names are not enough: Distinct leaves one entry only if all the painted parts
        // hold the same material object, so one texture swap reaches them all.
        Assert.Single(painted.Select(r => r.sharedMaterial).Distinct());
        Assert.Equal([BikeParts.Rim, BikeParts.Rim], rims.Select(r => r.name).ToArray());
        Assert.Single(rims.Select(r => r.sharedMaterial).Distinct());
        Assert.NotSame(painted[0].sharedMaterial, rims[0].sharedMaterial);
    }

    [Theory]
    [MemberData(nameof(EveryBike))]
    public void EachBikeKeepsToItsTriangleBudgetNearAndFar(int index)
    {
        var root = Template(index, player: false).transform;
        // The rider sits under the chassis but has a budget of its own in RiderOnBikesTests, so
        // its meshes are skipped here.
        int near = Triangles(root.Find(BikeParts.Chassis)!, skip: "Rider");
        int far = Triangles(root.Find(BikeParts.FarModel)!, skip: null);
        Assert.True(near <= NearBudget, $"{root.name}: {near} triangles near");
        Assert.True(far <= FarBudget, $"{root.name}: {far} triangles far");
    }

    // The tyres are what the wheel colliders stand for: the model sits on the road only if each tyre is
    // the bike's wheel radius round its axle, and nothing else of the bike reaches below it.
    [Theory]
    [MemberData(nameof(EveryBike))]
    public void TheTyresAreTheWheelsRadiusAndNothingHangsBelowTheRoad(int index)
    {
        var design = BikeCatalogue.all[index];
        var root = Template(index, player: true).transform;
        foreach (var (wheel, radius) in new[] { (BikeParts.FrontWheel, design.frontRadius), (BikeParts.RearWheel, design.rearRadius) })
        {
            var tyre = root.GetComponentsInChildren<MeshFilter>(true).Single(f => f.name == BikeParts.Tyre && f.transform.parent!.name == wheel);
            // The wheel turns about its local x axis, so the distance from the axle is taken in
            // the y-z plane. A vertex at y = 0.18, z = 0.24 lies 0.3 from the axle, whatever its
            // x. The farthest vertex gives the tyre's radius.
            float reach = tyre.sharedMesh!.vertices.Max(v => new Vector2(v.y, v.z).magnitude);
            Assert.Equal(radius, reach, 0.002f);
        }
        float lowest = float.MaxValue;
        foreach (var filter in root.GetComponentsInChildren<MeshFilter>(true))
        {
            // Heights are compared in world space, because each part's vertices are relative to
            // its own transform.
            var toWorld = filter.transform.localToWorldMatrix;
            foreach (var v in filter.sharedMesh!.vertices) lowest = Mathf.Min(lowest, toWorld.MultiplyPoint3x4(v).y);
        }
        // The road is at y = 0. The lowest vertex may sink 2 mm below it or stay up to 3 cm above
        // it, so a floating bike fails as well as a sunken one.
        Assert.InRange(lowest, -0.002f, 0.03f);
    }

    /// <summary>
    /// Counts the triangles of the meshes under part, three indices to a triangle, so 36 indices
    /// make 12. A mesh used by two filters counts twice, as it is drawn twice.
    /// </summary>
    static int Triangles(Transform part, string? skip)
    {
        int count = 0;
        foreach (var filter in part.GetComponentsInChildren<MeshFilter>(true))
        {
            bool skipped = false;
            // Climbs from the mesh towards part and skips the mesh if it or a parent on the way
            // has the name. part itself is not tested, and a null skip matches no name, so
            // everything counts.
            for (var t = filter.transform; t != part && t != null; t = t.parent) skipped |= t.name == skip;
            if (!skipped) count += filter.sharedMesh!.triangles.Length / 3;
        }
        return count;
    }
}
