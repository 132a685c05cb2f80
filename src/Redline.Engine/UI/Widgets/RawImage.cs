using Redline.Engine.Rendering;

namespace Redline.Engine.UI;

/// <summary>Shows any texture as is, including a render texture a camera draws into (the minimap).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;
    public Rect uvRect = new(0, 0, 1, 1);

    internal override void Draw(in UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.a <= 0) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        rectTransform.GetScreenCorners(corners);
        context.list.AddQuad(corners, color, texture, context.clip, uvRect);
    }
}
