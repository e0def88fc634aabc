namespace Tessu.Engine.Rendering;

/// <summary>A corner of a triangle: where it is, which point of the texture it shows ((0, 0) is bottom left) and its tint.</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color32 Color);
