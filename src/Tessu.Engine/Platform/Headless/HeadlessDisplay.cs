/*
 * Stands in for a window by holding its size and mode in memory.
 */
namespace Tessu.Engine.Platform;

public sealed class HeadlessDisplay : IDisplay
{
    /// <summary>
    /// While null, the safe area is the whole of the current Size; once set, it stays as given
    /// through later resizes.
    /// </summary>
    private Rect? safeArea;

    public Vector2Int Size { get; set; }

    public Rect SafeArea
    {
        get => safeArea ?? new Rect(Vector2.Zero, Size);
        set => safeArea = value;
    }

    public bool IsFullScreen { get; private set; }

    public int RefreshRate => 60;

    public IReadOnlyList<Vector2Int> Resolutions { get; } = [new(1280, 720), new(1600, 900), new(1920, 1080)];

    public bool KeepAwake { get; set; }

    public void SetResolution(Vector2Int size, bool fullScreen) => (Size, IsFullScreen) = (size, fullScreen);
}
