namespace Tessu.UI;

/// <summary>
/// Where the toasts and alerts stand: a band near the top of the screen, over the world. While an open window reaches into
/// that band, where its title and tabs are, the band moves down to just above the lower HUD, and back up once it is free.
/// Toasts hang from the lane's top edge, so they go along with it.
/// </summary>
public sealed class ToastLane : Widget
{
    public const float Width = 1100;
    public const float Height = 200;

    /// <summary>How far the lane's top lies below the top of the screen while it is up.</summary>
    public const float TopMargin = 150;

    /// <summary>How far the lane's bottom lies above the bottom of the screen while it is down.</summary>
    public const float LowerMargin = Theme.HudLowerBand + Gap.Medium;

    public bool IsDown { get; private set; }

    /// <summary>Makes the lane, on the toast layer, under a canvas.</summary>
    public static ToastLane Create(RectObject canvas)
    {
        var rect = new RectObject(nameof(ToastLane));
        rect.SetParent(canvas);
        var lane = UIMainManager.PutOn(rect.AddComponent<ToastLane>(), UIMainManager.Layer.Toast).Size(Width, Height).ClickThrough();
        lane.Place(down: false);
        return lane;
    }

    /// <summary>Whether a window on the screen, other than those in the lane, overlaps the band that the lane takes while it is up.</summary>
    public bool IsUpperBandTaken()
    {
        var rect = Rect.ScreenRect;
        float scale = Rect.Height > 0 ? rect.Height / Rect.Height : 1;
        var band = rect with { Y = Screen.Height - (TopMargin * scale) - rect.Height };
        return WindowStacking.OnScreen.Any(window => !window.Rect.IsWithin(Rect) && window.Rect.ScreenRect.Overlaps(band));
    }

    // Before the frame is laid out, so a toast never shows a frame over a window that has just opened.
    protected override void OnLateUpdate()
    {
        bool down = Rect.Children.Any(child => child.IsActiveSelf) && IsUpperBandTaken();
        if (down != IsDown)
        {
            Place(down);
        }
    }

    private void Place(bool down)
    {
        IsDown = down;
        if (down)
        {
            this.Anchor(Anchor.LowerCenter, 0, LowerMargin);
        }
        else
        {
            this.Anchor(Anchor.UpperCenter, 0, -TopMargin);
        }
    }
}
