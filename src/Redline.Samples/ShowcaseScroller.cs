using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>Scrolls a material's main texture sideways, like the track's arrow signs.</summary>
public sealed class ShowcaseScroller : Behaviour
{
    public Material? target;
    public float speed = 1f;

    protected override void Update()
    {
        if (target != null) target.mainTextureOffset = new Vector2(Time.time * speed, 0f);
    }
}
