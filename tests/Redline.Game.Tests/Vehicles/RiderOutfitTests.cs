/*
 * Checks the colours of riders' leathers: that recolouring one copy leaves the template and other
 * copies alone, that opponents on a grid differ from one another, and that the trim contrasts with
 * the main colour. Colours are read from the renderers' shared materials, so a material wrongly
 * shared between riders would show up.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Content.Bikes;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class RiderOutfitTests
{
    /// <summary>
    /// Duplicates are dropped, so a result with a single colour means that every matching renderer
    /// found under the rider agrees on it.
    /// </summary>
    private static Color[] Colours(GameObject rider, string material) => rider.GetComponentsInChildren<MeshRenderer>()
        .Where(r => r.sharedMaterial!.name == material).Select(r => r.sharedMaterial!.color).Distinct().ToArray();

    [Fact]
    public void EachRacerGetsItsOwnLeathersWithoutRecolouringTheTemplateOrOtherCopies()
    {
        using var host = new HeadlessHost();
        var (bike, _, _) = RiderFixture.RiddenBike();
        var first = EngineObject.Instantiate(bike.gameObject).GetComponentInChildren<RiderOutfit>()!;
        var second = EngineObject.Instantiate(bike.gameObject).GetComponentInChildren<RiderOutfit>()!;
        var yellow = new Color(0.95f, 0.85f, 0.1f);
        first.SetColor(yellow);
        Assert.Equal([yellow], Colours(first.gameObject, "Leathers"));
        Assert.Equal([RiderOutfit.TrimFor(yellow)], Colours(first.gameObject, "LeathersTrim"));
        // The blue that the template's leathers start with; the second copy and the template
        // itself must both still have it.
        Assert.Equal([new Color(0.1f, 0.3f, 0.9f)], Colours(second.gameObject, "Leathers"));
        Assert.Equal([new Color(0.1f, 0.3f, 0.9f)], Colours(bike.GetComponentInChildren<RiderOutfit>()!.gameObject, "Leathers"));
    }

    // Riders of one bike model would all wear its accent; on a grid each opponent gets leathers of its own,
    // and its far version (drawn past the detail switch) wears the same.
    [Fact]
    public void OpponentsOnTheSameBikeWearLeathersOfTheirOwnNearAndFar()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.totalRacers = 4;
            // All three opponents come from template 0, so any difference in colour has to come
            // from the grid and not from the bike model.
            f.race.opponentCars = [BikeTemplates.Racer(0), BikeTemplates.Racer(0), BikeTemplates.Racer(0)];
        });
        host.Step(2);
        RiderOutfit[] outfits = track.Racers().Where(r => !r.CompareTag("Player"))
            .Select(r => r.GetComponentInChildren<RiderOutfit>()!).ToArray();
        Assert.Equal(3, outfits.Length);
        Assert.Equal(3, outfits.Select(o => o.color).Distinct().Count());
        foreach (RiderOutfit outfit in outfits)
        {
            // Inactive objects are included because the far version may be switched off at close
            // range. Single also fails if a bike has two of them.
            MeshRenderer far = outfit.transform.root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.name == "FarRider");
            // The same material object, not merely an equal colour, so a later recolouring reaches
            // both versions.
            Assert.Same(outfit.leathers, far.sharedMaterial);
        }
    }

    [Theory]
    [InlineData(0.05f, 0.05f, 0.3f, true)]
    [InlineData(0.9f, 0.1f, 0.1f, true)]
    [InlineData(0.95f, 0.9f, 0.2f, false)]
    [InlineData(1f, 1f, 1f, false)]
    public void TrimIsLightOnDarkLeathersAndDarkOnLightOnes(float r, float g, float b, bool light)
    {
        Color trim = RiderOutfit.TrimFor(new Color(r, g, b));
        // The red channel is enough to tell light trim from dark. The leathers are not judged that
        // way: (0.9, 0.1, 0.1) has a high red yet counts as dark.
        Assert.Equal(light, trim.r > 0.5f);
    }
}
