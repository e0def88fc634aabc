namespace Tessu.Skills;

public sealed partial class SkillCombatData
{
    /// <summary>One move of a skill: its name chooses its handlers, and its arrays give its times and reach by level.</summary>
    public sealed class MoveData
    {
        public int id;
        public string name = "";
        public string display_name = "";
        public string[]? detail;
        public int[]? cast_time;
        public int[]? delay_before_hit;
        public int[]? delay_after_hit;
        public float[]? phy_potency;
        public float[]? tech_potency;
        public float[]? stagger;
        public float[]? range;
        public float[]? width;
        public int[]? max_target;

        /// <summary>The move's three phases together, in seconds.</summary>
        public float GetCastTime(int level) => (At(cast_time, level) + At(delay_before_hit, level) + At(delay_after_hit, level)) / 1000f;

        /// <summary>Whether every array that the move's phases and hit shapes read reaches the level.</summary>
        public bool HasLevel(int level) =>
            level >= 0 && Reaches(cast_time, level) && Reaches(delay_before_hit, level) && Reaches(delay_after_hit, level)
            && Reaches(range, level) && Reaches(width, level) && Reaches(max_target, level);

        /// <summary>An absent array counts as zeros.</summary>
        public static int At(int[]? values, int level) => values is null ? 0 : values[level];

        public static float At(float[]? values, int level) => values is null ? 0 : values[level];

        private static bool Reaches<T>(T[]? values, int level) => values is null || level < values.Length;
    }

    public sealed class LearnRequirementData
    {
        public int job_id;
        public int job_class;
        public int[]? point_cost;
        public SkillPrereq[]? skill_prereq;
    }

    /// <summary>A skill that must be learned at least at that level.</summary>
    public sealed class SkillPrereq
    {
        public int skill_id;
        public int skill_level;
    }
}
