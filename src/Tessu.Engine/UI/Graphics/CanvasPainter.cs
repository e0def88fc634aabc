/*
 * Walks a canvas's tree depth first, drawing each object's graphics, then its children, then the
 * keyboard's ring if it is selected. Alpha is multiplied on the way down, and the visible area, in
 * world space, shrinks with each clip. Transform and clips are state of the shared DrawList, so
 * the transform is set before each use and each pushed clip is popped once the children are drawn.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

/// <summary>Draws the tree of one canvas.</summary>
internal static class CanvasPainter
{
    private const float RingWidth = 4;
    private const float RingGap = 2;
    private const float PlainRingRadius = 12;

    /// <summary>A graphic this near to a clipped area is still drawn, for the sake of its shadow or outline.</summary>
    private const float CullingMargin = 32;

    /// <summary>
    /// Starts with the alpha from above the canvas, because the recursion applies the canvas's own
    /// group itself.
    /// </summary>
    public static void Draw(RectObject canvas, DrawList list) => Draw(canvas, list, CanvasGroup.AlphaOf(canvas.Parent), null);

    private static void Draw(SceneObject target, DrawList list, float alpha, Rect? visible)
    {
        alpha *= (CanvasGroup.On(target)?.Alpha ?? 1) * (target.GetComponent<IOpacity>()?.Opacity ?? 1);
        if (target.GetComponent<Selectable>() is { IsActiveAndEnabled: true } control)
        {
            // Comes before the drawing below, so that a change of state shows in this frame. The
            // disabled alpha passes to the children too, fading a button's label with its face.
            control.ShowState();
            alpha *= control.Interactable ? 1 : control.Colors.DisabledAlpha;
        }

        // Skips the whole subtree and the ring, since nothing below can raise the alpha from zero.
        if (alpha <= 0)
        {
            return;
        }

        if (target is RectObject rect)
        {
            DrawGraphics(rect, list, alpha, visible);
        }

        DrawChildren(target, list, alpha, visible);
        // Drawn after the children and after this object's own clip is popped, so only clips
        // further up can cut the ring.
        if (Focus.IsNavigating && Focus.Selected == target && target is RectObject selected)
        {
            DrawRing(selected, list);
        }
    }

    private static void DrawGraphics(RectObject rect, DrawList list, float alpha, Rect? visible)
    {
        foreach (var component in rect.Components)
        {
            // Without a clip above, visible is null and nothing is culled. Each graphic is tested
            // alone, as children may lie outside their parent.
            if (component is Graphic { IsActiveAndEnabled: true } graphic
                && (visible?.Overlaps(graphic.DrawnArea.Transformed(rect.LocalToWorld2D)) ?? true))
            {
                list.Transform = rect.LocalToWorld2D;
                var tint = graphic.Tint * graphic.StateTint;
                graphic.Draw(list, tint.WithAlpha(tint.A * alpha));
            }
        }
    }

    private static void DrawChildren(SceneObject target, DrawList list, float alpha, Rect? visible)
    {
        var clip = RectClip.On(target);
        if (clip is not null)
        {
            // The clip area is in the object's own space, so the transform must be set before the
            // push.
            list.Transform = target.LocalToWorld2D;
            list.PushClip(clip.Area, clip.CornerRadius);
            var area = clip.Area.Inflate(CullingMargin).Transformed(target.LocalToWorld2D);
            // Nested clips narrow the area. The margin widens only this culling test, not the clip
            // pushed to the list.
            visible = visible?.Intersect(area) ?? area;
        }

        for (var i = 0; i < target.Children.Count; i++)
        {
            if (Canvas.Includes(target.Children[i]))
            {
                Draw(target.Children[i], list, alpha, visible);
            }
        }

        if (clip is not null)
        {
            list.PopClip();
        }
    }

    private static void DrawRing(RectObject rect, DrawList list)
    {
        // The gap is added to the radius to keep the ring's corners parallel to the face: a radius
        // of 8 gives 10, and a control without round corners gets 12 + 2 = 14.
        var radius = rect.GetComponent<Image>() is { CornerRadius: > 0 } face ? face.CornerRadius : PlainRingRadius;
        list.Transform = rect.LocalToWorld2D;
        new ShapePainter(list, null, default).Outline(rect.LocalRect.Inflate(RingGap), radius + RingGap, RingWidth, Focus.RingColor);
    }
}
