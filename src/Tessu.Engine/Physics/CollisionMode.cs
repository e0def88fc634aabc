namespace Tessu.Engine.Physics;

/// <summary>How a solid body finds what is in its way.</summary>
public enum CollisionMode
{
    /// <summary>Sweeps along each step, so that nothing is too thin to stop it.</summary>
    Continuous,

    /// <summary>Takes the whole step, and is then pushed out of what it ended in.</summary>
    Discrete,
}
