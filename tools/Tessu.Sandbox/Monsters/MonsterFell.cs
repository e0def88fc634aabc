using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Monsters;

/// <summary>A player felled a monster, in the field or in a dungeon.</summary>
public sealed record MonsterFell(GameClient Client, int MonsterId);
