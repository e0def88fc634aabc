/*
 * Level and experience have no store of their own here: they read and write the current job, which
 * SetJob picks from JobList by id. UpdateJob has to add a job before SetJob can find it.
 */
namespace Tessu.Units;

public sealed partial class PlayerStatus
{
    /// <summary>The current job; none until <see cref="SetJob"/> finds one.</summary>
    public Job? Job { get; set; }

    public List<Job> JobList { get; } = [];

    public override int Level
    {
        get => Job?.level ?? 0;
        set
        {
            // Without a current job nothing is stored and Level still reads 0, but listeners are
            // told the value.
            Job?.level = value;
            InvokeStatChanged(StatID.LEVEL, value);
        }
    }

    public override long EXP
    {
        get => Job?.exp ?? 0;
        set
        {
            Job?.exp = value;
            InvokeStatChanged(StatID.EXP, value);
        }
    }

    public override long MaxEXP
    {
        get => Job?.maxExp ?? 0;
        set
        {
            Job?.maxExp = value;
            InvokeStatChanged(StatID.MAX_EXP, value);
        }
    }

    public Job? GetJob(int jobId) => JobList.Find(job => job.jobId == jobId);

    /// <summary>
    /// An id that is not in the list leaves no current job. No stat event is raised.
    /// </summary>
    public void SetJob(int jobId) => Job = GetJob(jobId);

    /// <summary>Sets a job's class, adding the job when the character does not have it yet.</summary>
    public Job UpdateJob(int jobId, int jobClass)
    {
        if (GetJob(jobId) is not { } job)
        {
            JobList.Add(job = new Job(jobId, jobClass));
        }

        job.jobClass = jobClass;
        return job;
    }

    /// <summary>
    /// Writes the job's fields directly, so no stat event goes out, even for the current job.
    /// </summary>
    public Job UpdateJob(int jobId, int jobClass, int level, long exp, long maxExp)
    {
        var job = UpdateJob(jobId, jobClass);
        (job.level, job.exp, job.maxExp) = (level, exp, maxExp);
        return job;
    }
}
