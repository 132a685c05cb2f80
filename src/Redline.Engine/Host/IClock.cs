namespace Redline.Engine.Host;

/// <summary>Monotonic real time in seconds.</summary>
public interface IClock
{
    double now { get; }
}
