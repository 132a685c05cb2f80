namespace Redline.Tests.Showcases;

/// <summary>A test that needs an X display: skipped, saying why, when there is none and Xvfb is not installed.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.available)
            Skip = "No DISPLAY and no Xvfb installed (apt-get install xvfb, or run .ci/run)";
    }
}
