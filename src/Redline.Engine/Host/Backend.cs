namespace Redline.Engine.Host;

/// <summary>The platform a loop runs on: a window backend, or the headless stand-ins.</summary>
public sealed class Backend
{
    public required IClock clock { get; init; }
    public required IWindow window { get; init; }
    public required IInputSource input { get; init; }
    public required IRenderer renderer { get; init; }
    public Audio.IAudioOutput audio { get; init; } = new Audio.SilentAudioOutput();
    public Platform.GraphicsFacts graphics { get; init; } = Platform.GraphicsFacts.None;

    /// <summary>Frames keep to <see cref="Platform.Application.targetFrameRate"/> (a played window); measuring runs never wait.</summary>
    public bool pacesFrames { get; init; }
}
