namespace Tessu.Engine.Animation;

/// <summary>A bone in the setup pose, relative to its parent (-1 for the root). Rotation is in degrees, anticlockwise.</summary>
public sealed record BoneData(string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale);
