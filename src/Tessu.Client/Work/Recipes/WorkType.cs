namespace Tessu.Work;

/// <summary>The kind of work that a decoration runs, if any.</summary>
public enum WorkType
{
    NONE = 0,
    AUTO_WORK = 1,
    FARM_WORK = 2,
}
