namespace Tessu.Sandbox.Maps;

/// <summary>Where a warp to another map belongs, and where those who come from that map arrive.</summary>
public sealed record MapExit(string ToFile, Vector2Int Tile, Vector2Int Arrival);
