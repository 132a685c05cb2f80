/*
 * Compares world matrices, normal matrices and renderer bounds with values worked out
 * independently of the engine's cached pose. The random test keeps changing a hierarchy of six
 * nodes and checks one node a step against Composed. The bounds test applies known changes to a
 * cube and its parent, reading the bounds between them so that each change has to refresh a value
 * already read. xUnit creates a new instance of the class for each test, so each has its own host.
 */
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Core;

/// <summary>
/// The world pose is cached and brought up to date in parts (a move refreshes only the translation);
/// whatever order moves, turns, scales, reparenting and reads come in, it must match the pose
/// composed from scratch.
/// </summary>
public sealed class TransformPoseTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Multiplies the local matrices up to the root, parent on the left so that the child's own
    /// transform applies first. It reads only local values, which keeps it independent of the world
    /// pose under test.
    /// </summary>
    static Matrix4x4 Composed(Transform t)
    {
        var m = Matrix4x4.TRS(t.localPosition, t.localRotation, t.localScale);
        return t.parent is null ? m : Composed(t.parent) * m;
    }

    /// <summary>
    /// A size of 3 leaves out the last row and column, and with them the translation.
    /// </summary>
    static void AssertSame(Matrix4x4 expected, Matrix4x4 actual, string what, int size = 4)
    {
        for (var r = 0; r < size; r++)
        for (var c = 0; c < size; c++)
            Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) < 1e-3f, $"{what}: m{r}{c} is {actual[r, c]}, expected {expected[r, c]}");
    }

    [Fact]
    public void EveryMixOfMovesTurnsScalesReparentingAndReadsKeepsTheComposedPose()
    {
        // The fixed seed repeats the same sequence, so a failure comes back at the step named in
        // its message.
        var random = new System.Random(11);
        var nodes = new List<Transform>();
        for (var i = 0; i < 6; i++)
        {
            // The parent is picked from the nodes made before this one, so the hierarchy starts
            // without a cycle.
            var parent = i == 0 ? null : nodes[random.Next(nodes.Count)];
            nodes.Add(new GameObject($"n{i}", parent).transform);
        }
        Vector3 RandomVector(float size) => new((float)(random.NextDouble() * 2 - 1) * size, (float)(random.NextDouble() * 2 - 1) * size, (float)(random.NextDouble() * 2 - 1) * size);

        for (var step = 0; step < 2000; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(8))
            {
                case 0: node.localPosition = RandomVector(5f); break;
                case 1: node.position = RandomVector(10f); break;
                case 2: node.localRotation = Quaternion.Euler(RandomVector(180f)); break;
                case 3: node.rotation = Quaternion.Euler(RandomVector(180f)); break;
                // One time in four the offset is multiplied by -3 and reaches ±0.9 instead of
                // ±0.3. X then lies between -0.4 and 1.4, so some scales turn negative and mirror
                // the node.
                case 4: node.localScale = new Vector3(0.5f, 1f, 1.5f) + RandomVector(0.3f) * (random.Next(4) == 0 ? -3f : 1f); break;
                case 5: node.Translate(RandomVector(1f)); break;
                case 6:
                    var other = nodes[random.Next(nodes.Count)];
                    // A node must not be put beneath its own descendant, which would close a loop
                    // that Composed could never leave. The random flag covers both keeping the
                    // world pose and keeping the local one.
                    if (!other.IsChildOf(node)) node.SetParent(other, random.Next(2) == 0);
                    break;
                // Keeps the local values, so the world pose changes when the node leaves its
                // parent.
                default: node.SetParent(null, worldPositionStays: false); break;
            }
            // Read some poses now and leave others stale, so later steps meet every mix of fresh and stale.
            var read = nodes[random.Next(nodes.Count)];
            var composed = Composed(read);
            var what = $"step {step}, {read.gameObject.name}";
            AssertSame(composed, read.localToWorldMatrix, what);
            // m03, m13 and m23 are the translation column, which has to agree with position read
            // by itself.
            Assert.True((new Vector3(composed.m03, composed.m13, composed.m23) - read.position).magnitude < 1e-3f, what);
            // Normals need only the 3×3 part.
            AssertSame(composed.inverse.transpose, read.normalMatrix, what + " normals", size: 3);
            Assert.Equal(composed.Mirrors(), read.mirrorsWorld);
        }
    }

    [Fact]
    public void MeshBoundsFollowTheObjectAndItsParentAfterBeingRead()
    {
        var parent = new GameObject("parent");
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.SetParent(parent.transform, false);
        cube.transform.localPosition = new Vector3(2f, 0f, 0f);
        var renderer = cube.GetComponent<MeshRenderer>()!;
        // Reading the bounds first matters: the parent's move below must then replace a result
        // that has already been worked out.
        Assert.Equal(new Vector3(2f, 0f, 0f), renderer.bounds.center);

        parent.transform.position = new Vector3(0f, 0f, 10f);
        Assert.Equal(new Vector3(2f, 0f, 10f), renderer.bounds.center);
        parent.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        // A quarter turn about Y takes local +X to world -Z, so the offset of 2 puts the centre at
        // 10 - 2 = 8.
        Assert.True((renderer.bounds.center - new Vector3(0f, 0f, 8f)).magnitude < 1e-4f, $"centre {renderer.bounds.center}");
        cube.transform.localScale = new Vector3(4f, 1f, 1f);
        // Stretched along local X, which now runs along world -Z.
        Assert.True((renderer.bounds.size - new Vector3(1f, 1f, 4f)).magnitude < 1e-4f, $"size {renderer.bounds.size}");

        var mesh = cube.GetComponent<MeshFilter>()!.sharedMesh!;
        // Doubling the vertices doubles the size from (1, 1, 4) to (2, 2, 8) with no transform
        // change, so swapping the mesh alone must refresh the bounds.
        var bigger = new Mesh { vertices = [.. mesh.vertices.Select(v => v * 2f)], triangles = mesh.triangles };
        cube.GetComponent<MeshFilter>()!.sharedMesh = bigger;
        Assert.True((renderer.bounds.size - new Vector3(2f, 2f, 8f)).magnitude < 1e-4f, $"size {renderer.bounds.size}");
    }
}
