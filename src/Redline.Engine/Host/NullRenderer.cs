namespace Redline.Engine.Host;

/// <summary>Draws nothing: headless runs still update everything a frame needs.</summary>
public sealed class NullRenderer : IRenderer
{
    public int framesRendered { get; private set; }

    public void Render(EngineRuntime runtime) => framesRendered++;
}
