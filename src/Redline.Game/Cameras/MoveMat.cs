using System.Collections;
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Game.Cameras;

/// <summary>
/// Runs the arrows of a sign: scrolls its material's texture continuously and, <see cref="delay"/> seconds
/// after start, freezes the pieces a spline mesh generator on this object laid out, leaving plain geometry.
/// </summary>
public sealed class MoveMat : Behaviour
{
    public Material? Mat;

    /// <summary>Texture widths per second of game time.</summary>
    public float Speed = 2f;

    public float delay = 3f;
    [NonSerialized] public bool firstTime;

    protected override void Start() => StartArrowEffect();

    protected override void Update()
    {
        if (Mat != null) Mat.mainTextureOffset = new Vector2(Time.time * Speed, 0f);
    }

    /// <summary>Schedules the freeze, once.</summary>
    public void StartArrowEffect()
    {
        if (firstTime) return;
        StartCoroutine(Freeze(delay));
        firstTime = true;
    }

    IEnumerator Freeze(float wait)
    {
        yield return new WaitForSeconds(wait);
        var generator = GetComponent<SplineMeshGenerator>();
        if (generator != null)
        {
            generator.Build();
            foreach (var piece in generator.generated)
            {
                if (!piece) continue;
                if (piece.GetComponent<MeshBending>() is { } bending) Destroy(bending);
                if (piece.GetComponent<MeshCollider>() is { } collider)
                {
                    collider.convex = false;
                    collider.convex = true;
                }
            }
            Destroy(generator);
        }
        if (GetComponent<Spline>() is { } spline) Destroy(spline);
    }
}
