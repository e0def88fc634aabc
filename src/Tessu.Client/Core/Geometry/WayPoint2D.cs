namespace Tessu.Core;

/// <summary>One point of a path, on screen and in tiles.</summary>
public sealed class WayPoint2D
{
    public Vector2 point;
    public Vector2 tilePoint;
    public float SnapTime;
    public float AnimationScale = 1;
}
