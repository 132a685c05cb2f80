using Redline.Engine;

namespace Redline.Bench;

/// <summary>Turns and bobs its object every frame, so its bounds and matrices change as a racer's do.</summary>
public sealed class DrawCostMover : Behaviour
{
    Vector3 _home;

    protected override void Start() => _home = transform.position;

    protected override void Update()
    {
        transform.Rotate(0f, 90f * Time.deltaTime, 0f);
        transform.position = _home + new Vector3(0f, Mathf.Sin(Time.time * 2f + _home.x) * 0.2f, 0f);
    }
}
