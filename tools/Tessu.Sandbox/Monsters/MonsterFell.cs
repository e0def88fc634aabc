using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Monsters;

/// <summary>A player felled a monster of the field.</summary>
public sealed record MonsterFell(GameClient Client, int MonsterId);
