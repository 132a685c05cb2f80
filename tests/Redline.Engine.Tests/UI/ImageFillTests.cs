/*
 * Checks filled images by the geometry they produce rather than by rendered pixels. Filled creates
 * a 200 × 100 gauge at the centre of a 1280 × 720 window, where one unit is one pixel. The tests
 * then build the UI's draw list and either sum its triangle areas through CoveredFraction or
 * inspect vertex positions and texture coordinates.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>Area covered by the image's triangles, as a fraction of its rect.</summary>
    static float CoveredFraction(Image image)
    {
        var list = UiSystem.instance.Build(1280, 720);
        var bounds = image.rectTransform.screenBounds;
        float area = 0;
        // Counts the triangles of the whole draw list, so the image must be the only thing drawn.
        // Three consecutive vertices form a triangle, and half the cross product of two of its
        // sides is its area; Abs makes the winding irrelevant. For the gauge, 0.3 means 6000 of
        // 20000 square pixels.
        foreach (var c in list.commands.Where(c => c.kind == UiDrawKind.Triangles))
            for (int i = c.firstVertex; i < c.firstVertex + c.vertexCount; i += 3)
            {
                var (a, b, d) = (list.vertices[i].position, list.vertices[i + 1].position, list.vertices[i + 2].position);
                area += Math.Abs((b.x - a.x) * (d.y - a.y) - (d.x - a.x) * (b.y - a.y)) / 2;
            }
        return area / (bounds.width * bounds.height);
    }

    static Image Filled(UiFixture ui, FillMethod method, FillOrigin origin, float amount)
    {
        // The rect is not square, which tells stretched angles from true ones: an eighth from the
        // bottom must run to the corner and cover 2500 square pixels, whereas a true 45 degrees
        // would cover 1250.
        var image = ui.Panel("Gauge", Vector2.zero, new Vector2(200, 100)).GetComponent<Image>()!;
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        return image;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.75f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 0.125f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.625f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Right, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f)]
    public void FillCoversItsAmountOfTheRect(FillMethod method, FillOrigin origin, float amount)
    {
        using var ui = new UiFixture();
        // Radial fills sweep equal angles of the stretched unit square, which cover equal areas only
        // in steps of 1/8 (corner to corner); the cases above stay on those steps.
        Assert.Equal(amount, CoveredFraction(Filled(ui, method, origin, amount)), 3);
    }

    [Fact]
    public void HorizontalFillFromTheRightCoversTheRightPart()
    {
        using var ui = new UiFixture();
        var image = Filled(ui, FillMethod.Horizontal, FillOrigin.Right, 0.25f);
        var list = UiSystem.instance.Build(1280, 720);
        var xs = list.vertices.Select(v => v.position.x).ToArray();
        // The gauge spans x 540 to 740, so its right quarter runs from 690 to 740.
        Assert.Equal(640 + 50, xs.Min(), 2);
        Assert.Equal(640 + 100, xs.Max(), 2);
        // The texture is cropped along with the rect: the visible part starts at u = 0.75 and is
        // not squeezed to fit.
        Assert.Equal(0.75f, list.vertices.Min(v => v.uv.x), 3);
    }

    [Fact]
    public void RadialFillSweepsClockwiseFromItsOrigin()
    {
        using var ui = new UiFixture();
        Filled(ui, FillMethod.Radial360, FillOrigin.Top, 0.25f);
        var list = UiSystem.instance.Build(1280, 720);
        // A quarter clockwise from the top covers the upper-right quadrant only.
        Assert.All(list.vertices, v => Assert.True(v.position.x >= 640 - 0.01f && v.position.y >= 360 - 0.01f));
    }

    [Fact]
    public void FillAmountIsClampedAndDisabledImagesDrawNothing()
    {
        using var ui = new UiFixture();
        var image = Filled(ui, FillMethod.Horizontal, FillOrigin.Left, 1.7f);
        Assert.Equal(1, image.fillAmount);
        image.enabled = false;
        // No commands at all, not merely commands with no area.
        Assert.Empty(UiSystem.instance.Build(1280, 720).commands);
    }
}
