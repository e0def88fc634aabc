using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Quests;

/// <summary>A player finished a quest.</summary>
public sealed record QuestFinished(GameClient Client, int QuestId);

/// <summary>A player has done a step of a quest: step 0 is taking it.</summary>
public sealed record QuestStepDone(GameClient Client, int QuestId, int Step);

/// <summary>A player opened a conversation with a townsperson.</summary>
public sealed record TalkedTo(GameClient Client, int NpcId);
