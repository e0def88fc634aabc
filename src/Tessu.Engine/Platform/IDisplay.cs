namespace Tessu.Engine.Platform;

/// <summary>The window.</summary>
public interface IDisplay
{
    /// <summary>The drawable size in pixels.</summary>
    Vector2Int Size { get; }

    /// <summary>The part that no notch or rounded corner hides, in pixels from the bottom left.</summary>
    Rect SafeArea { get; }

    bool IsFullScreen { get; }

    int RefreshRate { get; }

    /// <summary>The sizes that the monitor offers, smallest first.</summary>
    IReadOnlyList<Vector2Int> Resolutions { get; }

    bool KeepAwake { get; set; }

    void SetResolution(Vector2Int size, bool fullScreen);
}
