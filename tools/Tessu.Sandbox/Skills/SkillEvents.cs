using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Units;

namespace Tessu.Sandbox.Skills;

/// <summary>A player's move named units in its hit or release; whoever owns those units decides what happens to them.</summary>
public sealed record SkillHit(GameClient Client, SampleSkill Skill, int MoveId, int Level, IReadOnlyList<(UnitType Type, int Uid)> Targets);

/// <summary>A player's move reached one of its phases, whatever it named.</summary>
public sealed record SkillPhase(GameClient Client, SampleSkill Skill, int MoveId, int Level, UDPCommand Phase);
