using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;

namespace Redline.Game.Tests.Race;

/// Steps a host frame by frame and notes each new text a label shows, with the game time it appeared.
internal static class RaceTimeline
{
    public static List<(string text, float time)> Texts(HeadlessHost host, Text label, float seconds)
    {
        var seen = new List<(string, float)>();
        string last = label.text;
        int frames = (int)Math.Ceiling(seconds / host.frameTime);
        for (int k = 0; k < frames; k++)
        {
            host.Step();
            if (label.text == last) continue;
            last = label.text;
            seen.Add((last, Time.time));
        }
        return seen;
    }
}
