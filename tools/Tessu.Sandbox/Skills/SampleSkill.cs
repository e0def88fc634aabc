using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Skills;

/// <summary>One move of a sample skill: its name chooses the client's handlers; times are in milliseconds at every level.</summary>
public sealed record SampleMove(string Name, Words Title, int Cast, int BeforeHit, int AfterHit, float Potency, float Range = 110, float Width = 90,
    int MaxTarget = 3);

/// <summary>A fighting skill of the sandbox. Levels raise the potency and shorten the cooldown.</summary>
public sealed record SampleSkill(int Id, string Name, Words Title, Words Detail, string Icon, IReadOnlyList<SampleMove> Moves)
{
    public int MaxLevel { get; init; } = 3;

    public int Cooldown { get; init; }

    public int Stamina { get; init; }

    public bool IsHold { get; init; }

    /// <summary>The job whose tree offers the skill; none for the skills every character has.</summary>
    public int? Job { get; init; }

    /// <summary>Where the skill sits in its job's tree.</summary>
    public (int X, int Y) Place { get; init; }

    /// <summary>A skill that must be learned first.</summary>
    public int? Prerequisite { get; init; }

    /// <summary>The 0-based level that the prerequisite must have reached.</summary>
    public int PrerequisiteLevel { get; init; }

    public int PointCost { get; init; } = 1;

    public float Potency(int moveId, int level) => Moves[moveId].Potency * (1 + (0.25f * level));

    public int CooldownAt(int level) => Math.Max(Cooldown - (Cooldown / 5 * level), 0);
}

/// <summary>A run of moves, each named by its skill and its move.</summary>
public sealed record SampleCombo(int Id, Words Name, params (int SkillId, string Move)[] Nodes);
