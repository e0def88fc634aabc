namespace Tessu.Engine.Physics;

public enum ContactPhase
{
    Enter,

    /// <summary>On every step after the first.</summary>
    Stay,

    /// <summary>Also reported, at once, when either collider is disabled or destroyed.</summary>
    Exit,
}

/// <summary>Two colliders meeting, as one of them sees it. It is a trigger contact when either is a trigger.</summary>
public readonly record struct Contact(ContactPhase Phase, Collider2D Own, Collider2D Other, bool IsTrigger);
