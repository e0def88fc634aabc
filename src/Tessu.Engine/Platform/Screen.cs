namespace Tessu.Engine.Platform;

/// <summary>The size of the window in pixels.</summary>
public static class Screen
{
    /// <summary>The size that art and layouts are made for.</summary>
    public static Vector2Int Reference => new(1920, 1080);

    public static Vector2Int Size => Host.Display.Size;

    public static int Width => Size.X;

    public static int Height => Size.Y;
}
