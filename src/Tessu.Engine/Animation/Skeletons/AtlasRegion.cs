namespace Tessu.Engine.Animation;

/// <summary>A named rectangle of an atlas page in pixels, with y counted from the top of the page.</summary>
public sealed record AtlasRegion(string Name, int X, int Y, int Width, int Height, int Page = 0);
