namespace Redline.Engine.Raylib;

/// <summary>A GPU copy the resource cache frees once it has gone unused for a while.</summary>
abstract class GpuResource : IDisposable
{
    public int lastUsedFrame;

    public abstract void Dispose();
}
