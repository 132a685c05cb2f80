namespace Redline.Samples;

/// <summary>Turns its object about an axis and bobs it, so the showcase is never a still picture.</summary>
public sealed class ShowcaseSpinner : Behaviour
{
    public Vector3 degreesPerSecond = new(0f, 45f, 0f);
    public float bobHeight;
    public float bobSpeed = 1.5f;

    Vector3 _start;

    protected override void Start() => _start = transform.localPosition;

    protected override void Update()
    {
        transform.Rotate(degreesPerSecond * Time.deltaTime);
        if (bobHeight != 0f) transform.localPosition = _start + Vector3.up * (Mathf.Sin(Time.time * bobSpeed) * bobHeight);
    }
}
