/*
 * Checks how canvas scale, anchors, pivots and parent transforms turn layout units into screen
 * pixels. The scale tests call Canvas.ScaleFor directly with a 1280 × 720 reference. The others
 * create rects under a UiFixture's canvas, run ui.Layout and compare screenBounds or
 * screenPosition, which are in pixels from the bottom-left corner.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// These windows share the reference's aspect, so the width and height ratios are equal and the
    /// match value has no influence.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(640, 360, 0.5f)]
    public void CanvasScalesTheReferenceResolutionToTheWindow(int width, int height, float scale) =>
        Assert.Equal(scale, Canvas.ScaleFor(width, height, new Vector2(1280, 720), 0.5f), 4);

    [Fact]
    public void MatchBlendsWidthAndHeightRatiosForOtherAspects()
    {
        // 1920×720: width ratio 1.5, height ratio 1.
        Assert.Equal(1.5f, Canvas.ScaleFor(1920, 720, new Vector2(1280, 720), 0), 4);
        Assert.Equal(1f, Canvas.ScaleFor(1920, 720, new Vector2(1280, 720), 1), 4);
        // The blend is geometric: 1.5 to the power 0.5 is about 1.225, where a plain average would
        // give 1.25.
        Assert.Equal(MathF.Sqrt(1.5f), Canvas.ScaleFor(1920, 720, new Vector2(1280, 720), 0.5f), 4);
    }

    /// <summary>
    /// When the window is narrower in shape than the reference, the width ratio alone decides: 960
    /// / 1280 = 0.75, even with a match of 1, where the height ratio would give 1 and push the
    /// sides off screen.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 0f, 0.75f)]
    [InlineData(960, 720, 0.5f, 0.75f)]
    [InlineData(960, 720, 1f, 0.75f)]
    [InlineData(320, 240, 0.5f, 0.25f)]
    [InlineData(720, 1280, 1f, 0.5625f)]
    public void NarrowerWindowsScaleWithTheWidthWhateverTheMatch(int width, int height, float match, float scale) =>
        Assert.Equal(scale, Canvas.ScaleFor(width, height, new Vector2(1280, 720), match), 4);

    [Theory]
    [InlineData(960, 720)]
    [InlineData(320, 240)]
    public void A4By3WindowKeepsTheWholeReferenceLayoutOnScreen(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        // A 1280-wide strip across the middle and a badge at the reference layout's right edge, anchored to the centre.
        var strip = UiObjects.Create("Strip", ui.canvas.transform).Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1280, 720));
        // Its right edge is at 590 + 50 = 640 units, exactly half the reference width, so any
        // larger scale would push it out of the window.
        var badge = UiObjects.Create("Badge", ui.canvas.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(590, 0), new Vector2(100, 40));
        ui.Layout();

        // The strip fills the width and keeps its 16:9 shape: at 960 × 720 it is 540 high, from y
        // = 90 to 630.
        AssertRect(strip.screenBounds, 0, (height - width * 9f / 16f) / 2f, width, (height + width * 9f / 16f) / 2f);
        Assert.True(badge.screenBounds.xMax <= width + 0.1f, $"badge ends at {badge.screenBounds.xMax} in a {width}-pixel window");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 720)]
    public void AnchorsAndPivotPlaceARectAtAnyWindowSize(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        // The width ratio holds for the 960 × 720 case too, because narrower windows scale by
        // width.
        float s = (float)width / 1280;
        // Top-right corner, pivot top-right, 20 units in from both edges.
        var badge = UiObjects.Create("Badge", ui.canvas.transform).Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 50));
        // Stretched along the bottom with a margin, 60 units tall.
        var bar = UiObjects.Create("Bar", ui.canvas.transform);
        bar.anchorMin = Vector2.zero;
        bar.anchorMax = new Vector2(1, 0);
        bar.pivot = new Vector2(0.5f, 0);
        // With the anchors stretched, sizeDelta.x is added to the parent's width: 1280 - 40 = 1240
        // units, which the centred pivot splits into 20 on each side. The y anchors coincide, so
        // 60 is the plain height.
        bar.sizeDelta = new Vector2(-40, 60);
        bar.anchoredPosition = new Vector2(0, 10);
        ui.Layout();

        AssertRect(badge.screenBounds, width - 220 * s, height - 70 * s, width - 20 * s, height - 20 * s);
        AssertRect(bar.screenBounds, 20 * s, 10 * s, width - 20 * s, 70 * s);
    }

    [Fact]
    public void ChildRectsFollowTheirParentsScaleAndRotation()
    {
        using var ui = new UiFixture();
        var parent = UiObjects.Create("Parent", ui.canvas.transform).Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 100));
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        // Right edge of the parent, 10 units out.
        var child = UiObjects.Create("Child", parent.transform).Place(new Vector2(1, 0.5f), new Vector2(10, 0), new Vector2(10, 10));
        // Place puts the pivot at the anchor, here the right edge. Moving it to the middle makes
        // the 10-unit offset apply to the child's centre; otherwise the centre would be at 105,
        // not 110.
        child.pivot = new Vector2(0.5f, 0.5f);
        ui.Layout();

        var centre = child.screenBounds.center;
        // (110, 0) from the parent's centre, doubled and turned a quarter counter-clockwise: (0, 220).
        Assert.Equal(640, centre.x, 1);
        Assert.Equal(360 + 220, centre.y, 1);
    }

    /// <summary>
    /// The setter must undo both the canvas scale of 1.5 and the parent's 0.5. The label starts at
    /// pixel (300, 225), so reaching (1000, 600) takes 700 / 0.75 = 933.3 and 375 / 0.75 = 500
    /// units.
    /// </summary>
    [Fact]
    public void SettingTheScreenPositionMovesThePivotThereUnderAScaledParent()
    {
        using var ui = new UiFixture(1920, 1080);
        var parent = UiObjects.Create("Labels", ui.canvas.transform).Place(new Vector2(0, 0), new Vector2(100, 50), new Vector2(400, 400));
        parent.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var label = UiObjects.Create("Racer", parent.transform).Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(80, 20));
        ui.Layout();
        label.screenPosition = new Vector2(1000, 600);
        // A second layout shows that the position was stored in the rect and is not overwritten by
        // the next pass.
        ui.Layout();
        Assert.Equal(1000, label.screenPosition.x, 2);
        Assert.Equal(600, label.screenPosition.y, 2);
    }

    [Fact]
    public void OffsetsReadAndWriteTheSameCorners()
    {
        using var ui = new UiFixture();
        var r = UiObjects.Create("R", ui.canvas.transform);
        r.anchorMin = Vector2.zero;
        r.anchorMax = Vector2.one;
        // Offsets are measured from the anchors, so those are set first. Writing offsetMax
        // afterwards must leave offsetMin as it was.
        r.offsetMin = new Vector2(10, 20);
        r.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(10, 20), r.offsetMin);
        Assert.Equal(new Vector2(-30, -40), r.offsetMax);
        ui.Layout();
        AssertRect(r.screenBounds, 10, 20, 1250, 680);
    }

    /// <summary>
    /// Compares the edges to one decimal of a pixel, which absorbs float rounding from the scaling.
    /// </summary>
    static void AssertRect(Rect r, float xMin, float yMin, float xMax, float yMax)
    {
        Assert.Equal(xMin, r.xMin, 1);
        Assert.Equal(yMin, r.yMin, 1);
        Assert.Equal(xMax, r.xMax, 1);
        Assert.Equal(yMax, r.yMax, 1);
    }
}
