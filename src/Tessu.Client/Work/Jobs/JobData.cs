/*
 * Keeps the job table in memory, one entry per job class, under a single int key packed from job
 * id and class. Init must run before GetJobData. It builds the entries from the base rows and then
 * writes translated names into those same objects, so a class without a translation keeps its base
 * name.
 */
namespace Tessu.Work;

/// <summary>A row of the job table: one class within a job family.</summary>
public sealed class JobData(int jobId, int jobClass, string name)
{
    public static readonly Dictionary<int, JobData> jobData = [];

    private const string Table = "database/job_db";
    private const int ClassesPerJob = 1000;

    public readonly int jobId = jobId;
    public readonly int jobClass = jobClass;
    public string name = name;

    /// <summary>The name of the whole family, where <see cref="name"/> is that of the class.</summary>
    public string displayName => Language.GetText((Job.JobIdEnum)jobId switch
    {
        Job.JobIdEnum.ENGINEER => JobTexts.Engineer,
        Job.JobIdEnum.FARMER => JobTexts.Farmer,
        Job.JobIdEnum.CHEF => JobTexts.Chef,
        Job.JobIdEnum.DOCTOR => JobTexts.Doctor,
        Job.JobIdEnum.IDOL => JobTexts.Idol,
        Job.JobIdEnum.SCIENTIST => JobTexts.Scientist,
        _ => JobTexts.Unemployed,
    });

    /// <summary>
    /// Can run again, since it clears first, but it then builds new objects and earlier references
    /// go stale. Two base rows with the same id and class make Add throw.
    /// </summary>
    public static void Init()
    {
        jobData.Clear();
        foreach (var job in TableFile.BaseRows(Table).Select(Read))
        {
            jobData.Add(GetJobKey(job.jobId, job.jobClass), job);
        }

        // Only the name is taken over. A translated row must match a base row, or GetJobData
        // throws.
        TableFile.Translate(Table, row =>
        {
            var translated = Read(row);
            GetJobData(translated.jobId, translated.jobClass).name = translated.name;
        });
    }

    /// <exception cref="KeyNotFoundException">The table has no such job.</exception>
    public static JobData GetJobData(int jobId, int jobClass) => jobData[GetJobKey(jobId, jobClass)];

    /// <summary>
    /// Job 3, class 12 gives 3012, which GetJobId and GetJobClass split back into 3 and 12. This
    /// holds for classes 0 to 999; class 1000 of job 3 would share key 4000 with class 0 of job 4.
    /// </summary>
    public static int GetJobKey(int jobId, int jobClass) => (jobId * ClassesPerJob) + jobClass;

    public static int GetJobId(int jobKey) => jobKey / ClassesPerJob;

    public static int GetJobClass(int jobKey) => jobKey % ClassesPerJob;

    private static JobData Read(Newtonsoft.Json.Linq.JToken row) =>
        new((int)row.Required("job_id"), (int)row.Required("job_class"), (string)row.Required("name")!);
}
