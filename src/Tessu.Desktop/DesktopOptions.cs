namespace Tessu.Desktop;

/// <summary>How a <see cref="DesktopHost"/> starts.</summary>
public sealed record DesktopOptions
{
    /// <summary>In pixels. Without one, the window suits the monitor.</summary>
    public Vector2Int? WindowSize { get; init; }

    /// <summary>Without one, the user's own folder for this game.</summary>
    public string? DataFolder { get; init; }

    public bool VSync { get; init; } = true;

    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>Stands between drawing and the OpenGL functions it looks up: for the benchmarks, which count the calls.</summary>
    internal Func<Func<string, nint>, Func<string, nint>>? WrapGlFunctions { get; init; }
}
