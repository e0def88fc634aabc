using Tessu.Progression;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;

namespace Tessu.Sandbox.Quests;

/// <summary>A quest of the sample content: its steps at the townspeople, and what finishing it gives.</summary>
public sealed record SampleQuest(int Id, QuestType Type, Words Name, Words Description, SampleQuestStep[] Steps)
{
    public int Gold { get; init; }

    public int Experience { get; init; }

    public (int ItemId, int Amount)[] Items { get; init; } = [];

    /// <summary>A skill that finishing the quest teaches; 0 for none.</summary>
    public int Skill { get; init; }

    /// <summary>Handed to a character by the server rather than offered by its giver.</summary>
    public bool IsGiven { get; init; }

    /// <summary>The NPC who offers the quest.</summary>
    public SampleNpc Giver => Steps[0].Npc;

    public SampleQuestStep? Step(int id) => Array.Find(Steps, step => step.Id == id);

    /// <summary>The step after this one; 0 when the quest ends with it.</summary>
    public int After(int id) => Steps.Select(step => step.Id).Where(next => next > id).DefaultIfEmpty(0).Min();
}

/// <summary>One step at one townsperson.</summary>
public sealed record SampleQuestStep(int Id, SampleNpc Npc, Words Description, Words[] Lines, Words[] Success, Words[] Fail)
{
    /// <summary>The labels of a choice, of which the first is right.</summary>
    public Words[] Choices { get; init; } = [];

    /// <summary>Items that the player must hold and hands over, such as herbs.</summary>
    public (int ItemId, int Amount)? Brings { get; init; }

    /// <summary>Monsters to beat before the step can be done; the server moves the quest on by itself.</summary>
    public (int MonsterId, int Count)? Beats { get; init; }
}
