namespace Tessu.Engine.Physics;

/// <summary>Where a ray first meets a collider. One that starts inside meets it at its origin.</summary>
public readonly record struct RayHit(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
