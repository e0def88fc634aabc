namespace Tessu.Work;

/// <summary>One of a character's jobs, with its own level and skill points.</summary>
public sealed class Job(int jobId, int jobClass)
{
    public int jobId = jobId;
    public int jobClass = jobClass;

    /// <summary>The skill points, by job class.</summary>
    public Dictionary<int, int> skillPoint = [];
    public int level;
    public long exp;
    public long maxExp;

    /// <summary>Whether a job id is one of the game's jobs, each with its icon and name.</summary>
    public static bool IsKnown(int jobId) => Enum.IsDefined((JobIdEnum)jobId);

    public enum JobIdEnum
    {
        UNEMPLOYED = 0,
        ENGINEER = 1,
        FARMER = 2,
        CHEF = 3,
        DOCTOR = 4,
        IDOL = 5,
        SCIENTIST = 6,
    }
}
