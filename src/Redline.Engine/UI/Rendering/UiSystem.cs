namespace Redline.Engine.UI;

/// <summary>
/// Lays out every canvas, collects what to draw in order and what the pointer can hit. The backend calls
/// <see cref="Build"/> to draw; the event system only needs the layout and the hit targets, so it calls
/// <see cref="Layout"/>, which draws nothing (headless, nothing else builds). Each call reflects the widgets as they are.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    public int order => SystemOrder.Ui;

    readonly List<Canvas> canvases = new();
    readonly List<HitTarget> hitTargets = new();
    readonly List<PendingCanvas> pending = new();

    public static UiSystem instance => EngineRuntime.Current.GetSystem<UiSystem>();

    public UiDrawList drawList { get; } = new();

    /// <summary>A graphic the pointer can hit, with the clip and group state it was drawn under.</summary>
    internal readonly record struct HitTarget(Graphic graphic, Rect? clip, bool interactable);

    readonly record struct PendingCanvas(Canvas canvas, int order, int sequence, Rect parentRect, UiMatrix parentMatrix, float alpha, Rect? clip, bool interactable, bool blocks);

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays out and collects the UI for a window of the given pixel size.</summary>
    public UiDrawList Build(int width, int height)
    {
        drawList.Clear();
        Collect(width, height, draw: true);
        return drawList;
    }

    /// <summary>Lays out the UI and finds what the pointer can hit, drawing nothing; <see cref="drawList"/> keeps the last build.</summary>
    internal void Layout(int width, int height) => Collect(width, height, draw: false);

    void Collect(int width, int height, bool draw)
    {
        hitTargets.Clear();
        pending.Clear();
        int sequence = 0;
        foreach (var canvas in canvases)
        {
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            canvas.scaleFactor = Canvas.ScaleFor(width, height, canvas.referenceResolution, canvas.matchWidthOrHeight);
            // A root canvas always covers the window, whatever its rect says.
            canvas.rectTransform.Stretch();
            var screen = new Rect(0, 0, width / canvas.scaleFactor, height / canvas.scaleFactor);
            pending.Add(new PendingCanvas(canvas, canvas.sortingOrder, sequence++, screen,
                UiMatrix.Trs(Vector2.zero, 0, new Vector2(canvas.scaleFactor, canvas.scaleFactor)), 1, null, true, true));
        }
        // Canvases drawn in sort order, ties in hierarchy order; nested overriding canvases join the queue as found.
        for (int done = 0; done < pending.Count; done++)
        {
            int next = done;
            for (int i = done + 1; i < pending.Count; i++)
                if ((pending[i].order, pending[i].sequence).CompareTo((pending[next].order, pending[next].sequence)) < 0) next = i;
            (pending[done], pending[next]) = (pending[next], pending[done]);
            var p = pending[done];
            var selected = EventSystem.current.currentSelectedGameObject;
            Visit(p.canvas.transform, p.parentRect, p.parentMatrix, p.alpha, p.clip, p.interactable, p.blocks, p.canvas, selected, draw, ref sequence);
        }
    }

    void Visit(Transform node, Rect parentRect, UiMatrix parentMatrix, float alpha, Rect? clip, bool interactable, bool blocks,
        Canvas canvas, GameObject? selected, bool draw, ref int sequence)
    {
        var go = node.gameObject;
        if (!go.activeSelf) return;
        // One pass over the components instead of a lookup per kind: this runs for every UI node twice a frame.
        Canvas? nested = null;
        RectTransform? rectTransform = null;
        CanvasGroup? group = null;
        bool masks = false;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c: nested ??= c; break;
                case RectTransform r: rectTransform = r; break;
                case CanvasGroup g when g.enabled: group ??= g; break;
                case RectMask m when m.enabled: masks = true; break;
            }
        }
        if (nested != null && nested != canvas && nested.enabled && nested.overrideSorting)
        {
            nested.scaleFactor = canvas.scaleFactor;
            pending.Add(new PendingCanvas(nested, nested.sortingOrder, sequence++, parentRect, parentMatrix, alpha, clip, interactable, blocks));
            return;
        }

        Rect rect = parentRect;
        UiMatrix matrix = parentMatrix;
        if (rectTransform != null)
        {
            matrix = rectTransform.Layout(parentRect, parentMatrix);
            rect = rectTransform.rect;
        }
        if (group != null)
        {
            alpha *= group.alpha;
            interactable &= group.interactable;
            blocks &= group.blocksRaycasts;
        }

        var context = new UiDrawContext(drawList, alpha, clip, canvas.scaleFactor);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true } graphic) continue;
            if (draw) graphic.Draw(context);
            if (graphic.raycastTarget && blocks) hitTargets.Add(new HitTarget(graphic, clip, interactable));
        }

        if (rectTransform != null && masks)
            clip = Intersect(clip, rectTransform.screenBounds);
        for (int i = 0; i < node.childCount; i++)
            Visit(node.GetChild(i), rect, matrix, alpha, clip, interactable, blocks, canvas, selected, draw, ref sequence);

        if (draw && go == selected && rectTransform != null && EventSystem.current.showFocus)
            DrawFocus(rectTransform, context);
    }

    void DrawFocus(RectTransform rectTransform, in UiDrawContext context)
    {
        var es = EventSystem.current;
        var r = rectTransform.rect;
        float w = es.focusWidth, m = es.focusMargin;
        var outer = new Rect(r.xMin - m - w, r.yMin - m - w, r.width + 2 * (m + w), r.height + 2 * (m + w));
        var color = Color.Lerp(es.focusColor, Color.white, 0.5f + 0.5f * MathF.Sin(Time.unscaledTime * 6f) * 0.5f);
        Span<Rect> edges =
        [
            new(outer.xMin, outer.yMin, outer.width, w), new(outer.xMin, outer.yMax - w, outer.width, w),
            new(outer.xMin, outer.yMin + w, w, outer.height - 2 * w), new(outer.xMax - w, outer.yMin + w, w, outer.height - 2 * w),
        ];
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var e in edges)
        {
            UiGeometry.Corners(rectTransform.screenMatrix, e, corners);
            context.list.AddQuad(corners, color, null, context.clip);
        }
    }

    static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r) return b;
        float xMin = Math.Max(r.xMin, b.xMin), yMin = Math.Max(r.yMin, b.yMin);
        float xMax = Math.Min(r.xMax, b.xMax), yMax = Math.Min(r.yMax, b.yMax);
        return Rect.MinMaxRect(xMin, yMin, Math.Max(xMin, xMax), Math.Max(yMin, yMax));
    }

    /// <summary>The top-most graphic under a screen point, within its clip.</summary>
    internal bool TryHit(Vector2 screenPoint, out HitTarget hit)
    {
        for (int i = hitTargets.Count - 1; i >= 0; i--)
        {
            hit = hitTargets[i];
            if (hit.clip is { } c && !c.Contains(screenPoint)) continue;
            if (hit.graphic && hit.graphic.rectTransform.ContainsScreenPoint(screenPoint)) return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => TryHit(screenPoint, out var hit) ? hit.graphic.gameObject : null;

    public void SceneUnloaded(Scene scene) => canvases.RemoveAll(c => !c);
}
