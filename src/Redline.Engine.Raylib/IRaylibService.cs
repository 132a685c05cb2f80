using Redline.Engine;

namespace Redline.Engine.Raylib;

/// <summary>
/// A device the backend opens after the window and closes before it (audio, fonts), with a hook
/// once per frame before drawing. Add services to <see cref="RaylibBackend.services"/> before <see cref="RaylibBackend.Open"/>.
/// </summary>
public interface IRaylibService
{
    void Open(RaylibBackend backend);
    void Frame(EngineRuntime runtime);
    void Close();
}
