/*
 * Runs the UI sample in a headless host, first checking that 60 frames log no error and produce
 * draw commands. It then presses Tab repeatedly and collects the names of the objects that get
 * selected.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Samples;
using Redline.Engine.UI;

namespace Redline.Tests.Showcases;

public class UIShowcaseTests
{
    [Fact]
    public void ShowcaseRunsWithoutErrorsAndEveryMenuButtonIsReachableByKeyboard()
    {
        using var host = new HeadlessHost();
        UIShowcase.Register(host.runtime.catalogue);
        host.LoadScene(UIShowcase.SceneName);
        host.Step(60);
        Assert.DoesNotContain(host.log.entries, e => e.level == LogLevel.Error);
        Assert.NotEmpty(UiSystem.instance.Build(1280, 720).commands);

        var reached = new HashSet<string>();
        // Each tap needs its own frame to be processed. Frames with nothing selected are skipped,
        // and the set absorbs repeats once the focus comes round again.
        for (int i = 0; i < 30; i++)
        {
            host.input.Tap(KeyCode.Tab);
            host.Step();
            if (EventSystem.current.currentSelectedGameObject is { } selected) reached.Add(selected.name);
        }
        Assert.Superset(new HashSet<string> { "showcase.play", "showcase.garage", "showcase.settings", "Quality", "Rider Name", "Volume", "Language" }, reached);
    }
}
