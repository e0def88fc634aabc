namespace Tessu.UI;

/// <summary>Keeps its rectangle inside the part of the screen that no notch or rounded corner hides.</summary>
public sealed class UISafeArea : Widget
{
    private static readonly List<UISafeArea> helpers = [];
    private static Vector2Int lastResolution;
    private static Rect lastSafeArea;

    /// <summary>Turning a screen changes its resolution, so one event serves for both.</summary>
    public static Signal OnResolutionOrOrientationChanged { get; } = new();

    public static void SafeAreaChanged()
    {
        lastSafeArea = Host.Display.SafeArea;
        helpers.ForEach(helper => helper.ApplySafeArea());
    }

    public static void ResolutionChanged()
    {
        lastResolution = Screen.Size;
        OnResolutionOrOrientationChanged.Invoke();
    }

    public void ApplySafeArea()
    {
        // A minimised window has no size to divide by.
        var (area, screen) = (Host.Display.SafeArea, new Vector2(Screen.Width, Screen.Height));
        if (screen is { X: > 0, Y: > 0 })
        {
            (Rect.AnchorMin, Rect.AnchorMax) = (area.Min / screen, area.Max / screen);
        }
    }

    protected override void OnCreated()
    {
        if (helpers.Count == 0)
        {
            (lastResolution, lastSafeArea) = (Screen.Size, Host.Display.SafeArea);
        }

        helpers.Add(this);
        ApplySafeArea();
    }

    // Whichever one updates first notices a change for all, so a hidden one cannot stop the watch.
    protected override void OnUpdate()
    {
        if (Host.Display.SafeArea != lastSafeArea)
        {
            SafeAreaChanged();
        }

        if (Screen.Size != lastResolution)
        {
            ResolutionChanged();
        }
    }

    protected override void OnDestroyed() => helpers.Remove(this);
}
