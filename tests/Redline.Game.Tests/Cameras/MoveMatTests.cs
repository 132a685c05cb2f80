/*
 * Checks a sign whose arrow texture scrolls over time and whose spline-bent pieces are later
 * turned into plain meshes. Sign builds the object with a MoveMat and, when asked, a
 * quarter-circle Spline and a SplineMeshGenerator fed by the flat board from Piece. Tests advance
 * the host's clock and then look at the material offset, the generated pieces or the components
 * left on the sign. The host is shared by the helper and the test, and is disposed after it.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;

namespace Redline.Game.Tests.Cameras;

public sealed class MoveMatTests : IDisposable
{
    readonly HeadlessHost _host = new(frameTime: 0.02f);

    public void Dispose() => _host.Dispose();

    /// <summary>A sign along a quarter circle of 20 m radius, in pieces with colliders, and its scrolling material.</summary>
    (MoveMat arrows, SplineMeshGenerator generator, Material material) Sign(bool withGenerator = true)
    {
        MoveMat arrows = null!;
        SplineMeshGenerator generator = null!;
        var material = new Material(Shader.Find("Standard"));
        _host.Register("sign", () =>
        {
            var sign = new GameObject("Sign");
            // Without the generator the returned generator stays null, so such a caller may use
            // the material and the MoveMat but not the pieces.
            if (withGenerator)
            {
                // Nineteen points at steps of 5 degrees cover 0 to 90. The curve starts at the
                // origin heading along +Z and ends at (20, 0, 20), with its centre at (20, 0, 0).
                var points = Enumerable.Range(0, 19).Select(i => i * 5f * Mathf.Deg2Rad).Select(a => new Vector3(20 - 20 * Mathf.Cos(a), 0, 20 * Mathf.Sin(a)));
                sign.AddComponent<Spline>().SetPoints(points);
                generator = sign.AddComponent<SplineMeshGenerator>();
                generator.source = Piece();
                generator.material = material;
                generator.colliders = true;
                // Three segments split the quarter circle into stretches of 30 degrees each.
                generator.segments = 3;
            }
            arrows = sign.AddComponent<MoveMat>();
            arrows.Mat = material;
        });
        _host.LoadScene("sign");
        _host.Step();
        return (arrows, generator, material);
    }

    static Mesh Piece()
    {
        var b = new MeshBuilder();
        // The board is 1 m long and cut into four quads along Z, because bending moves vertices: a
        // single quad has none between its ends and would stay flat.
        for (int k = 0; k < 4; k++)
            b.Quad(new Vector3(0, 0, k / 4f), new Vector3(0, 1, k / 4f), new Vector3(0, 1, (k + 1) / 4f), new Vector3(0, 0, (k + 1) / 4f), Vector3.right,
                Vector2.zero, Vector2.up, Vector2.one, Vector2.right);
        return b.ToMesh("Piece");
    }

    [Fact]
    public void TheArrowsScrollTwoTextureWidthsASecondOfGameTime()
    {
        var (_, _, material) = Sign(withGenerator: false);
        _host.StepSeconds(1.5f);
        Assert.Equal(Time.time * 2f, material.mainTextureOffset.x, 3);
        Assert.Equal(0f, material.mainTextureOffset.y);
        // The range is a second check that does not lean on Time.time: 1.5 s at two widths a
        // second is 3, with room for the frame spent on loading.
        Assert.InRange(material.mainTextureOffset.x, 2.9f, 3.1f);
    }

    [Fact]
    public void AfterItsDelayTheSignFreezesItsBentPiecesIntoPlainGeometryOnce()
    {
        var (arrows, generator, _) = Sign();
        Assert.True(arrows.firstTime);
        // The delay counts from this call. At 2.5 s the pieces must still be bending and at 3.5 s
        // they must be frozen, so it has to end between the two.
        arrows.StartArrowEffect();
        _host.StepSeconds(2.5f);
        // The list is taken now because the generator is expected to be gone from the sign after
        // the next second.
        var pieces = generator.generated;
        Assert.Equal(3, pieces.Count);
        Assert.All(pieces, p => Assert.NotNull(p.GetComponent<MeshBending>()));

        _host.StepSeconds(1f);

        var sign = arrows.gameObject;
        Assert.Null(sign.GetComponent<SplineMeshGenerator>());
        Assert.Null(sign.GetComponent<Spline>());
        Assert.All(pieces, p =>
        {
            Assert.Null(p.GetComponent<MeshBending>());
            Assert.True(p.GetComponent<MeshCollider>()!.convex);
            // Removing the bending component must not take the bent mesh with it, so the filter
            // still has to hold vertices.
            Assert.True(p.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount > 0);
        });
    }

    [Fact]
    public void APieceFollowsTheCurveOfItsStretchOfTheSpline()
    {
        var (_, generator, _) = Sign();
        var middle = generator.generated[1].GetComponent<MeshFilter>()!.sharedMesh!;
        // The middle third of a quarter circle of radius 20 about (20, 0, 0): every foot of the board lies on the arc.
        foreach (var v in middle.vertices.Where(v => v.y < 0.01f))
            Assert.Equal(20f, Vector3.Distance(new Vector3(v.x, 0, v.z), new Vector3(20, 0, 0)), 0);
        // The middle stretch runs from 30 to 60 degrees, or z = 10 to about 17.3, so its centre is
        // near 13.7. The first stretch, centred near 5, and the last, near 18.7, would both fall
        // outside the range.
        var bounds = middle.bounds;
        Assert.InRange(bounds.center.z, 8f, 16f);
    }
}
