namespace Redline.Engine.Host;

/// <summary>Reads the devices once per frame into <see cref="RawInput"/> (its per-frame queues are already cleared).</summary>
public interface IInputSource
{
    void Poll(RawInput input);
}
