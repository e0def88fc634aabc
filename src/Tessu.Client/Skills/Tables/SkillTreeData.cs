namespace Tessu.Skills;

/// <summary>The skills that one job class offers, and where each sits in the tree window.</summary>
public sealed class SkillTreeData(int jobId, int jobClass)
{
    public static readonly Dictionary<int, SkillTreeData> skillTreeDictionary = [];

    private const string Table = "database/job_skill_tree_db";

    public int jobId { get; } = jobId;

    public int jobClass { get; } = jobClass;

    public List<SkillNodeData> node { get; } = [];

    /// <exception cref="FileNotFoundException">The tree file is missing, which ends the start.</exception>
    public static void Init()
    {
        skillTreeDictionary.Clear();
        ReadJSON();
    }

    public static void ReadJSON()
    {
        foreach (var row in TableFile.BaseRows(Table))
        {
            var (jobId, jobClass) = ((int)row.Required("job_id"), (int)row.Required("job_class"));
            int key = JobData.GetJobKey(jobId, jobClass);
            if (!skillTreeDictionary.TryGetValue(key, out var tree))
            {
                skillTreeDictionary[key] = tree = new SkillTreeData(jobId, jobClass);
            }

            tree.node.Add(new SkillNodeData((int)row.Required("skill_id"), (int)row.Required("x"), (int)row.Required("y")));
        }
    }

    public static SkillTreeData? GetSkillTreeData(int jobId, int jobClass) =>
        skillTreeDictionary.GetValueOrDefault(JobData.GetJobKey(jobId, jobClass));

    /// <summary>
    /// The trees of the classes from 0 up to the given one; a class without a tree is left out with a warning that names the class
    /// asked for, as the tree window's own line does.
    /// </summary>
    public static List<SkillTreeData> GetSkillTreeDatasToBaseClass(int jobId, int jobClass)
    {
        List<SkillTreeData> trees = [];
        for (int each = 0; each <= jobClass; each++)
        {
            if (GetSkillTreeData(jobId, each) is { } tree)
            {
                trees.Add(tree);
            }
            else
            {
                GameManager.DebugLogWarning("Skill tree data of job " + jobId + " class " + jobClass + " = null");
            }
        }

        return trees;
    }

    public readonly record struct SkillNodeData(int skillId, int x, int y);
}
