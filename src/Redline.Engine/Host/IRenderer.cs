namespace Redline.Engine.Host;

/// <summary>Draws and presents one frame of the runtime's enabled cameras and overlays.</summary>
public interface IRenderer
{
    void Render(EngineRuntime runtime);
}
