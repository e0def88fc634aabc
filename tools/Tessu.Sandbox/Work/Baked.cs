using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Work;

/// <summary>A player was given what an oven baked: the recipe's name and the oven's kind among the work machines.</summary>
public sealed record Baked(GameClient Client, string RecipeName, int MachineId);
