using Redline.Engine.Host;
using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

/// A headless runtime with a flat static ground mesh, and builders for the bodies the tests drop on it.
internal sealed class PhysicsFixture : IDisposable
{
    public readonly HeadlessHost host = new(new EngineOptions { launchMode = "test", seed = 7, consoleLog = false, fileLog = false });

    public void Dispose() => host.Dispose();

    public void StepSeconds(float seconds) => host.StepSeconds(seconds);

    /// A square grid of triangles at height 0, `size` metres across, centred on `center`.
    public MeshCollider Ground(float size = 200f, int cells = 8, Vector3 center = default)
    {
        var go = new GameObject("Ground");
        go.transform.position = center;
        var collider = go.AddComponent<MeshCollider>();
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices[z * (cells + 1) + x] = new Vector3((x / (float)cells - 0.5f) * size, 0f, (z / (float)cells - 0.5f) * size);
        var triangles = new int[cells * cells * 6];
        int i = 0;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                // Clockwise seen from above in our left-handed frame, so the faces point up.
                triangles[i++] = a; triangles[i++] = c; triangles[i++] = b;
                triangles[i++] = b; triangles[i++] = c; triangles[i++] = d;
            }
        collider.SetMesh(vertices, triangles);
        return collider;
    }

    public static Rigidbody Box(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }
}
