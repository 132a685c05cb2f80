using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>A scene prop that runs along its forward axis, speeding up to one unit per frame.</summary>
public sealed class Runner : Behaviour
{
    public float speed = 0.01f;
    public float acceleration = 1;

    protected override void Update()
    {
        if (speed < 1) speed += acceleration * Time.deltaTime;
        // Per frame, not per second: the prop's designer tuned it that way.
        transform.Translate(Vector3.forward * speed);
    }
}
