/*
 * Drives the interactive widgets through a UiFixture as a player would, with the pointer and the
 * keyboard, and checks their values, events and selection. The Make helpers wire up the child
 * objects that a slider, input field or dropdown refers to. Listeners collect what was reported in
 * lists or counters, so the tests catch repeated events as well as absent ones. Input takes effect
 * only when the host steps, which the fixture's helpers do and direct calls on host.input do not.
 */
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class WidgetTests
{
    static Slider MakeSlider(UiFixture ui)
    {
        var slider = ui.Widget<Slider>("Slider", Vector2.zero, new Vector2(400, 40));
        var fill = UiObjects.Create("Fill", slider.transform).Stretch();
        // The fill covers the slider, so it must let the pointer through to the slider's own
        // image.
        fill.gameObject.AddComponent<Image>().raycastTarget = false;
        slider.fillRect = fill;
        return slider;
    }

    [Fact]
    public void DraggingASliderFollowsThePointerAndClampsAtTheEnds()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui);
        slider.maxValue = 10;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The slider is 400 wide around the centre, from -200 to 200. At -100 the pointer is 100
        // of 400 along, so the value is 0.25 * 10.
        ui.Press(ui.Screen(new Vector2(-100, 0)));        // a quarter along
        Assert.Equal(2.5f, slider.value, 3);
        ui.host.input.MoveMouse(ui.Screen(new Vector2(100, 0)));
        ui.host.Step(2);
        Assert.Equal(7.5f, slider.value, 3);
        ui.host.input.MoveMouse(ui.Screen(new Vector2(900, 0)));  // far past the end
        ui.host.Step();
        ui.Release();
        Assert.Equal(10, slider.value);
        Assert.Equal(1f, slider.fillRect!.anchorMax.x);
        // One entry per change: the second frame at 7.5 and the release at the far end report
        // nothing more.
        Assert.Equal([2.5f, 7.5f, 10f], seen);
    }

    [Fact]
    public void WholeNumberSliderStepsWithArrowsWhileSelected()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui);
        slider.wholeNumbers = true;
        slider.maxValue = 5;
        slider.Select();
        ui.Tap(KeyCode.RightArrow);
        ui.Tap(KeyCode.RightArrow);
        // Two taps from 0 give 2, so with whole numbers an arrow key moves the value by 1.
        Assert.Equal(2, slider.value);
        Assert.Equal(slider.gameObject, ui.selected);  // left and right adjust rather than navigate
        slider.value = 2.6f;
        Assert.Equal(3, slider.value);
    }

    static InputField MakeInputField(UiFixture ui)
    {
        var field = ui.Widget<InputField>("Name", Vector2.zero, new Vector2(300, 50));
        var label = UiObjects.Create("Text", field.transform).Stretch(10, 0, 10, 0).gameObject.AddComponent<Text>();
        label.alignment = TextAnchor.MiddleLeft;
        // Clicks have to reach the field behind the label.
        label.raycastTarget = false;
        field.textComponent = label;
        return field;
    }

    [Fact]
    public void InputFieldTypesEditsAndReportsTheEndOfEditing()
    {
        using var ui = new UiFixture();
        var field = MakeInputField(ui);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        ui.Click(ui.Screen(Vector2.zero));
        Assert.True(field.isFocused);
        ui.host.input.Type("Rider");
        ui.host.Step();
        // Backspace leaves "Ride", Home puts the caret in front, and the X goes in there.
        ui.Tap(KeyCode.Backspace);
        ui.Tap(KeyCode.Home);
        ui.host.input.Type("X");
        ui.host.Step();
        Assert.Equal("XRide", field.text);
        Assert.Equal("XRide", field.textComponent!.text);
        // Typing alone must not report the end of editing.
        Assert.Empty(ended);

        ui.Tap(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(["XRide"], ended);
        // Return ended the editing but left the field selected, which is why a second Return can
        // start it again.
        ui.Tap(KeyCode.Return);  // Enter on the selected field edits again
        Assert.True(field.isFocused);
    }

    [Fact]
    public void InputFieldHonoursItsCharacterLimitAndReplacesASelection()
    {
        using var ui = new UiFixture();
        var field = MakeInputField(ui);
        field.characterLimit = 5;
        field.ActivateInputField();
        ui.host.input.Type("abcdefgh");
        ui.host.Step();
        Assert.Equal("abcde", field.text);

        // Shift is held over both taps, so the caret's move from the end selects the last two
        // letters.
        ui.host.input.Hold(KeyCode.LeftShift);
        ui.Tap(KeyCode.LeftArrow);
        ui.Tap(KeyCode.LeftArrow);
        ui.host.input.Release(KeyCode.LeftShift);
        Assert.Equal("de", field.selectedText);
        // Typing replaces the selection, so the length goes from 5 to 4 and the character limit
        // does not get in the way.
        ui.host.input.Type("Z");
        ui.host.Step();
        Assert.Equal("abcZ", field.text);
    }

    [Fact]
    public void InputFieldEndsEditingWhenTheSelectionMovesAway()
    {
        using var ui = new UiFixture();
        var field = MakeInputField(ui);
        var other = ui.Widget<Button>("Other", new Vector2(0, -200), new Vector2(100, 40));
        string? ended = null;
        field.onEndEdit.AddListener(t => ended = t);
        field.ActivateInputField();
        ui.host.input.Type("Ann");
        ui.host.Step();
        // The click selects the button, and losing the selection is what ends the editing; Return
        // is not pressed.
        ui.Click(ui.Screen(new Vector2(0, -200)));
        Assert.Equal("Ann", ended);
        Assert.Equal(other.gameObject, ui.selected);
    }

    static Dropdown MakeDropdown(UiFixture ui)
    {
        var dropdown = ui.Widget<Dropdown>("Quality", new Vector2(0, 200), new Vector2(300, 50));
        dropdown.itemHeight = 40;
        dropdown.captionText = UiObjects.Create("Caption", dropdown.transform).Stretch().gameObject.AddComponent<Text>();
        dropdown.captionText.raycastTarget = false;
        // The caption is assigned before the options are added, and it shows the first option at
        // once, without a frame in between.
        dropdown.AddOptions(["Low", "Medium", "High"]);
        return dropdown;
    }

    [Fact]
    public void DropdownOpensItsListAndAClickedItemBecomesTheValue()
    {
        using var ui = new UiFixture();
        var dropdown = MakeDropdown(ui);
        var values = new List<int>();
        dropdown.onValueChanged.AddListener(values.Add);
        Assert.Equal("Low", dropdown.captionText!.text);

        ui.Click(ui.Screen(new Vector2(0, 200)));
        Assert.True(dropdown.isExpanded);
        // Items hang below the box: the box's bottom is at y=175, each item is 40 tall after a 2+4 gap.
        ui.Click(ui.Screen(new Vector2(0, 175 - 6 - 40 * 2 - 20)));
        Assert.False(dropdown.isExpanded);
        Assert.Equal(2, dropdown.value);
        Assert.Equal("High", dropdown.captionText.text);
        Assert.Equal([2], values);
    }

    [Fact]
    public void DropdownWorksFromTheKeyboardAndEscapeOnlyClosesTheList()
    {
        using var ui = new UiFixture();
        var dropdown = MakeDropdown(ui);
        int backs = 0;
        EventSystem.current.onBack.AddListener(() => backs++);
        dropdown.Select();
        ui.Tap(KeyCode.Return);
        Assert.True(dropdown.isExpanded);
        // An open list uses up the Escape, so onBack is not raised and a screen listening to it
        // would stay open.
        ui.Tap(KeyCode.Escape);
        Assert.False(dropdown.isExpanded);
        Assert.Equal(0, backs);

        ui.Tap(KeyCode.Return);
        // The reopened list starts at the current value 0, so one step down reaches index 1.
        // Choosing it gives the selection back to the dropdown.
        ui.Tap(KeyCode.DownArrow);
        ui.Tap(KeyCode.Return);
        Assert.Equal(1, dropdown.value);
        Assert.Equal(dropdown.gameObject, ui.selected);
    }

    [Fact]
    public void ClickingOutsideAnOpenDropdownClosesItWithoutChanging()
    {
        using var ui = new UiFixture();
        var dropdown = MakeDropdown(ui);
        ui.Click(ui.Screen(new Vector2(0, 200)));
        // This point is outside both the box and its list, so the click only closes the list.
        ui.Click(ui.Screen(new Vector2(500, -300)));
        Assert.False(dropdown.isExpanded);
        Assert.Equal(0, dropdown.value);
    }

    [Fact]
    public void ToggleGroupKeepsExactlyOneOn()
    {
        using var ui = new UiFixture();
        var group = ui.canvas.gameObject.AddComponent<ToggleGroup>();
        // ToArray matters: without it the query would create new toggles each time it is
        // enumerated.
        var toggles = Enumerable.Range(0, 3).Select(i => ui.Widget<Toggle>($"T{i}", new Vector2(-200 + 200 * i, 0), new Vector2(60, 60))).ToArray();
        foreach (var t in toggles) t.group = group;
        toggles[0].isOn = true;

        ui.Click(ui.Screen(new Vector2(200, 0)));
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));
        // In a group a click can move the choice but not clear it.
        ui.Click(ui.Screen(new Vector2(200, 0)));  // clicking the one that is on keeps it on
        Assert.True(toggles[2].isOn);
        Assert.Same(toggles[2], group.activeToggle);
    }

    [Fact]
    public void ToggleShowsItsCheckmarkOnlyWhileOn()
    {
        using var ui = new UiFixture();
        var toggle = ui.Widget<Toggle>("Auto", Vector2.zero, new Vector2(60, 60));
        toggle.graphic = UiObjects.Create("Check", toggle.transform).Stretch(8, 8, 8, 8).gameObject.AddComponent<Image>();
        // Null stands for "nothing reported yet", so the later check for true proves that the
        // listener ran.
        bool? reported = null;
        toggle.onValueChanged.AddListener(v => reported = v);
        ui.host.Step();
        Assert.False(toggle.graphic.enabled);
        toggle.Select();
        ui.Tap(KeyCode.Return);
        Assert.True(toggle.graphic.enabled);
        Assert.True(reported);
        // The checkmark follows at once but the listener stays silent, so reported keeps its
        // earlier true.
        toggle.SetIsOnWithoutNotify(false);
        Assert.True(reported);
        Assert.False(toggle.graphic.enabled);
    }

    [Fact]
    public void CopiesOfATemplateKeepListenersAndTheirOwnToggleGroup()
    {
        using var ui = new UiFixture();
        var template = GameObject.CreateTemplate("Row");
        UiObjects.RectOf(template).Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400, 100));
        var group = template.AddComponent<ToggleGroup>();
        var button = ui.Widget<Button>("Buy", new Vector2(-150, 0), new Vector2(80, 40), template.transform);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var toggles = new[] { -50f, 50f }.Select(x => ui.Widget<Toggle>("Pick", new Vector2(x, 0), new Vector2(40, 40), template.transform)).ToArray();
        foreach (var t in toggles) t.group = group;

        var copy = EngineObject.Instantiate(template, ui.canvas.transform);
        var copiedGroup = copy.GetComponent<ToggleGroup>()!;
        // The copied group must hold the copy's own toggles. If the copies still pointed at the
        // template's group, that one would count four members instead of two.
        Assert.Equal(copy.GetComponentsInChildren<Toggle>(), copiedGroup.members);
        Assert.Equal(2, group.members.Count);
        // The copy's button raises the listener added to the template's button, so both share the
        // one counter.
        ui.Click(ui.Screen(new Vector2(-150, 0)));
        Assert.Equal(1, clicks);
        ui.Click(ui.Screen(new Vector2(50, 0)));
        // Index 1 is the toggle at x = 50. The template's toggle at the same position must stay
        // off.
        Assert.True(copiedGroup.members[1].isOn);
        Assert.False(toggles[1].isOn);
    }
}
