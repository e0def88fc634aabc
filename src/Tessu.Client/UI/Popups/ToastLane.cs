namespace Tessu.UI;

/// <summary>
/// Where the toasts and alerts stand: near the top of the screen, over the world. They never cover the top of an open
/// window, where its title and tabs are: while one reaches up there, they stand just above it, or, when it leaves no room
/// above, low on the screen over its body. Toasts hang from the lane's top edge, so they go along with it.
/// </summary>
public sealed class ToastLane : Widget
{
    public const float Width = 1100;
    public const float Height = 200;

    /// <summary>How far the lane's top lies below the top of the screen while nothing is in the way.</summary>
    public const float TopMargin = 150;

    /// <summary>The least room left between the screen's top and toasts that stand above a window.</summary>
    public const float MinTop = Theme.ScreenMargin;

    /// <summary>How far the toasts' bottom lies above the bottom of the screen when they stand low.</summary>
    public const float LowerMargin = Theme.HudLowerBand + Gap.Medium;

    /// <summary>The band at the top of a window that holds its title and its tabs.</summary>
    public const float HeadHeight = 240;

    /// <summary>How far below the top of the screen the lane's top lies now.</summary>
    public float Top { get; private set; } = TopMargin;

    /// <summary>Whether the toasts stand low, out of the way of a tall window.</summary>
    public bool IsDown => Top > TopMargin;

    /// <summary>Makes the lane, on the toast layer, under a canvas.</summary>
    public static ToastLane Create(RectObject canvas)
    {
        var rect = new RectObject(nameof(ToastLane));
        rect.SetParent(canvas);
        var lane = UIMainManager.PutOn(rect.AddComponent<ToastLane>(), UIMainManager.Layer.Toast).Size(Width, Height).ClickThrough();
        lane.PlaceAt(TopMargin);
        return lane;
    }

    // Before the frame is laid out, so a toast never shows a frame over a window that has just opened.
    protected override void OnLateUpdate()
    {
        if (!HoldsAny() && Top == TopMargin)
        {
            return;
        }

        float top = ChooseTop();
        if (MathF.Abs(top - Top) > 0.5f)
        {
            PlaceAt(top);
        }
    }

    /// <summary>The lane's top, in units below the screen's top, at which its toasts overlap no window's title or tabs.</summary>
    private float ChooseTop()
    {
        var shown = Rect.Children.OfType<RectObject>().Where(child => child.IsActiveSelf).Select(child => child.ScreenRect).ToArray();
        float scale = Rect.Height > 0 ? Rect.ScreenRect.Height / Rect.Height : 1;
        if (shown.Length == 0 || scale <= 0)
        {
            return TopMargin;
        }

        // Where the toasts lie below the lane's top edge, and how far across, in screen pixels.
        float laneTop = Rect.ScreenRect.Top;
        float below = shown.Min(rect => laneTop - rect.Top);
        float depth = shown.Max(rect => laneTop - rect.Y) - below;
        float left = shown.Min(rect => rect.X);
        float width = shown.Max(rect => rect.Right) - left;
        Engine.Maths.Rect At(float top) => new(left, Screen.Height - (top * scale) - below - depth, width, depth);

        var heads = WindowStacking.OnScreen.Where(window => !window.Rect.IsWithin(Rect)).Select(window =>
        {
            var frame = window.Rect.ScreenRect;
            float head = MathF.Min(HeadHeight * scale, frame.Height);
            return frame with { Y = frame.Top - head, Height = head };
        }).ToArray();
        bool IsClear(float top) => !heads.Any(head => head.Overlaps(At(top)));

        if (IsClear(TopMargin))
        {
            return TopMargin;
        }

        float windowTop = heads.Where(head => head.Overlaps(At(TopMargin))).Min(head => (Screen.Height - head.Top) / scale);
        float above = windowTop - Gap.Medium - ((below + depth) / scale);
        if (above >= MinTop && IsClear(above))
        {
            return above;
        }

        float low = (Screen.Height / scale) - LowerMargin - ((below + depth) / scale);
        return IsClear(low) ? low : TopMargin;
    }

    // Looked at every frame, so it walks the children without allocating.
    private bool HoldsAny()
    {
        var children = Rect.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    private void PlaceAt(float top)
    {
        Top = top;
        this.Anchor(Anchor.UpperCenter, 0, -top);
    }
}
