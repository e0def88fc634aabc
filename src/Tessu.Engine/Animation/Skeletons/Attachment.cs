namespace Tessu.Engine.Animation;

/// <summary>What a slot can hold. Its points are relative to the slot's bone.</summary>
public abstract record Attachment(string Name);

/// <summary>Shows an atlas region as a rectangle, turned about its centre.</summary>
public sealed record QuadAttachment(string Name, AtlasRegion Region, Vector2 Centre, Vector2 Size, float Rotation = 0) : Attachment(Name)
{
    internal Vector2 HalfRight { get; } = Vector2.Transform(new(Size.X / 2, 0), Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)));

    internal Vector2 HalfUp { get; } = Vector2.Transform(new(0, Size.Y / 2), Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)));
}

/// <summary>Cuts the slots drawn after it to a convex polygon, up to the next clipping attachment.</summary>
public sealed record ClippingAttachment(string Name, Vector2[] Polygon) : Attachment(Name);
