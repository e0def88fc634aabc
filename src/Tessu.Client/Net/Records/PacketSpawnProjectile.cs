namespace Tessu.Net;

/// <summary>What the server says of a projectile as it is fired.</summary>
public sealed record PacketSpawnProjectile
{
    /// <summary>The degree of a projectile that flies to a point.</summary>
    public const int NoAngle = int.MinValue;

    public int id { get; init; }

    public int uId { get; init; }

    public int skillId { get; init; }

    public UnitType[] targetType { get; init; } = [];

    public float posX { get; init; }

    public float posY { get; init; }

    public float destinationX { get; init; }

    public float destinationY { get; init; }

    public int degree { get; init; } = NoAngle;

    public int maxTarget { get; init; }

    /// <summary>A hundred times the speed.</summary>
    public int speed { get; init; }

    public float zForce { get; init; }

    /// <summary>In milliseconds; negative for a flight that ends at its goal.</summary>
    public int duration { get; init; }

    public bool adjustTerrain { get; init; }

    public bool terrainObstruct { get; init; }

    public bool isMultiHit { get; init; }

    public bool isJumpDodge { get; init; }

    public UnitType ownerUnitType { get; init; }

    public int ownerUid { get; init; }
}
