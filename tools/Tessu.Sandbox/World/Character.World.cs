using Tessu.Minigames;

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The file name of the map that the character is on; none before its first visit.</summary>
    public string? MapName { get; set; }

    /// <summary>Which copy of the map, for maps of which each owner has one; 0 for the one map that everyone shares.</summary>
    public int MapCopy { get; set; }

    /// <summary>What kind of instance her map is for her; NOT_INSTANCE on the maps that everyone shares.</summary>
    public InstanceType Instance { get; set; }

    /// <summary>
    /// Where she stood when she went into the instance she is in, and where she comes back to; none outside one. A new sign-in
    /// starts there rather than inside, since the instance she was in may be gone.
    /// </summary>
    public Place? CameFrom { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>The isometric rotation in degrees.</summary>
    public float Facing { get; set; } = 45;

    public int JobId { get; set; }

    public int Level { get; set; } = 1;

    public long Exp { get; set; }

    public int MaxHp { get; set; } = 400;

    public int Hp { get; set; } = 400;

    public int MaxStamina { get; set; } = 100;

    public int Stamina { get; set; } = 100;

    public int LoginCount { get; set; }

    internal Vector2 Position
    {
        get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }
}

/// <summary>A spot on a map, on one of its copies.</summary>
public sealed record Place(string MapName, float X, float Y, int MapCopy);
