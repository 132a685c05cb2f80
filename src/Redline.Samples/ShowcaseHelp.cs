using Redline.Engine.Platform;
using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>On-screen notes, and frame figures when played (a screenshot should not depend on the machine's speed).</summary>
public sealed class ShowcaseHelp : Behaviour
{
    protected override void Start() => DebugOverlay.frameStats = Application.launchMode == "play";

    protected override void Update()
    {
        DebugOverlay.Line("Engine showcase   N time of day   F11 full screen   F12 screenshot   F3 frame figures");
        if (Input.GetKeyDown(KeyCode.F3)) DebugOverlay.frameStats = !DebugOverlay.frameStats;
    }
}
