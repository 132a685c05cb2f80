using Redline.Engine;

namespace Redline.Engine.Raylib;

/// <summary>A 2D pass drawn over every camera, in the order of <see cref="RaylibBackend.overlays"/> (UI canvas, debug text).</summary>
public interface IRaylibOverlay
{
    void Draw(EngineRuntime runtime, int width, int height);
}
