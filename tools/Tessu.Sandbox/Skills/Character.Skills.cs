namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The learned skills and their 0-based levels.</summary>
    public Dictionary<int, int> Skills { get; set; } = Sandbox.Skills.SkillCatalogue.Starting.ToDictionary(id => id, _ => 0);

    /// <summary>Skill points by job, all of the job's first class.</summary>
    public Dictionary<int, int> SkillPoints { get; set; } = [];
}
