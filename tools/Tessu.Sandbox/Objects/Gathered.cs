using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Objects;

/// <summary>A player harvested a gathering node of a kind.</summary>
public sealed record Gathered(GameClient Client, int NodeKindId);
