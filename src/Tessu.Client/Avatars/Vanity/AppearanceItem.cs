namespace Tessu.Avatars;

/// <summary>A stored part, and the server's number of the slot that holds it.</summary>
public sealed record AppearanceItem(int index, int appearanceId);
