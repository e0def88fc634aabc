namespace Tessu.Engine.Animation;

/// <summary>A place on a bone that shows one attachment at a time, and the name of the one it shows in the setup pose.</summary>
public sealed record SlotData(string Name, int Bone, string? SetupAttachment, Color Color);
