namespace Redline.Engine.Raylib;

/// <summary>Figures of the last drawn frame, for the debug overlay and the bench.</summary>
public sealed class FrameStats
{
    public int cameras;
    public int drawCalls;

    /// <summary>Under software GL a frame's cost follows its triangles once draws are few.</summary>
    public int triangles;

    /// <summary>The point and spot lights each draw call was lit by, added up: a pixel pays for every one.</summary>
    public int drawLights;

    /// <summary>Seconds spent culling and sorting what each camera draws (and telling the objects), all cameras together.</summary>
    public double prepareSeconds;

    /// <summary>Time the engine's own work per draw (culling, sorting, matrices, light and program choice, material state), GL calls aside.</summary>
    public bool timeManagedWork;

    /// <summary>With <see cref="timeManagedWork"/>: seconds of that work this frame, all cameras together (a render nested in a camera's culling, a mirror's, counts whole).</summary>
    public double managedSeconds;

    /// <summary>Seconds spent building and submitting the frame, before the buffer swap.</summary>
    public double submitSeconds;

    /// <summary>Seconds the buffer swap took (presenting; with vsync, the wait for the display).</summary>
    public double presentSeconds;
}
