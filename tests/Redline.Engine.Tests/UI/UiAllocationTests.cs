/*
 * Measures the managed memory that UI frames allocate. Each test builds its widgets, runs a local
 * Frame function many times to warm up, then reads the thread's allocation counter before and
 * after as many frames again and expects no difference. A look at the draw list or the label's
 * text then proves that the frames really did the work. The counter covers only the calling
 * thread, so the UI has to run on it.
 */
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

/// <summary>The HUD is on screen every race frame: once warmed up, a frame of UI must not feed the garbage collector.</summary>
public class UiAllocationTests
{
    [Fact]
    public void SteadyUiFrameAllocatesNothingWhileALabelGaugeAndAnimationChangeEveryFrame()
    {
        using var ui = new UiFixture();
        var root = ui.canvas.transform;
        UiFactory.Panel(root, "Backdrop", Color.gray, radius: 12).rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600, 400));
        var gear = UiFactory.Label(root, "Gear", "<color=#ff6b38>GEAR</color> <size=40>4</size> of <b>6</b>", 24, Color.white);
        gear.shadowColor = Color.black;
        gear.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(300, 60));
        // The clip loops, so the label's alpha is still changing during the measured frames.
        gear.gameObject.AddComponent<UiAnimator>()
            .AddState("BLINK", new UiAnimationClip().Looping().Animate("", UiProperty.Alpha, (0, 1), (0.4f, 0.3f), (0.8f, 1)))
            .defaultState = "BLINK";
        var speed = UiFactory.Label(root, "Speed", "", 24, Color.white, TextAnchor.MiddleRight);
        speed.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(300, 60));
        var gauge = UiFactory.Panel(root, "Gauge", Color.white);
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Radial360;
        gauge.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-200, 0), new Vector2(120, 120));
        var button = UiFactory.Button(root, "Race", "RACE");
        button.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(200, 50));
        UiFactory.Slider(root, "Volume").rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, -70), new Vector2(200, 30));
        UiFactory.Toggle(root, "Auto", "Auto").rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, -120), new Vector2(200, 30));
        UiFactory.InputField(root, "Name", "Type a name").rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, -170), new Vector2(200, 40));
        // One frame runs first so that the widgets are live and placed before the button is
        // selected and pointed at.
        ui.host.Step();
        // The selected button draws the focus ring and gets its per-frame event; the mouse rests on it, pressed.
        button.Select();
        ui.host.input.MoveMouse(ui.Screen(new Vector2(100, 0)));
        // The button is not released, so it stays pressed through all the frames below.
        ui.host.input.SetMouseButton(0, true);
        // The game makes its readout strings; the UI must add nothing to them, even when it lays them out anew.
        string[] readouts = ["<size=54>118</size> KPH", "<size=54>121</size> KPH", "<size=54>97</size> KPH"];

        void Frame(int i)
        {
            // Neighbouring frames get different strings, so the label cannot reuse the previous
            // frame's layout.
            speed.text = readouts[i % readouts.Length];
            gauge.fillAmount = i % 100 / 100f;
            ui.host.Step();
            ui.Layout();
        }

        // The warm-up lets buffers and caches reach their final size and gets first-use costs out
        // of the way. It cycles through all three readouts and all the fill amounts from 0 to
        // 0.99, so the measured frames bring nothing new.
        for (int i = 0; i < 200; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The size tag closes before the space, so " KPH" is a run of its own and keeps its
        // leading space.
        Assert.Contains(UiSystem.instance.drawList.commands, c => c.kind == UiDrawKind.Text && c.text.Span.SequenceEqual(" KPH"));
    }

    [Fact]
    public void ALabelGivenItsCharactersEveryFrameShowsThemWithoutBuildingStrings()
    {
        using var ui = new UiFixture();
        var clock = UiFactory.Label(ui.canvas.transform, "Clock", "", 24, Color.white);
        clock.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400, 60));
        var buffer = new char[32];

        void Frame(int i)
        {
            "Current 00:00:".AsSpan().CopyTo(buffer);
            // The prefix fills indexes 0 to 13, so the two digits go to 14 and 15 and the span is
            // 16 long. Frame 41 writes 4 and 1.
            buffer[14] = (char)('0' + i / 10 % 10);
            buffer[15] = (char)('0' + i % 10);
            clock.SetText(buffer.AsSpan(0, 16));
            ui.host.Step();
            ui.Layout();
        }

        for (int i = 0; i < 100; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Read only after the measurement, because getting the text as a string may have to build
        // one. The last frame was 99.
        Assert.Equal("Current 00:00:99", clock.text);
        // Strings and character spans can be mixed: whichever was set last is what both text and
        // characters return.
        clock.text = "Best --:--:--";
        Assert.True(clock.characters.SequenceEqual("Best --:--:--"));
        clock.SetText("Last 00:41:20");
        ui.Layout();
        Assert.Equal("Last 00:41:20", clock.text);
        Assert.Contains(UiSystem.instance.drawList.commands, c => c.kind == UiDrawKind.Text && c.text.Span.SequenceEqual("Last 00:41:20"));
    }
}
