/*
 * Names the text ids that JobData.displayName and SwitchJobPanel show.
 */
namespace Tessu.Work;

/// <summary>The text ids of jobs.</summary>
public static class JobTexts
{
    public const int Changed = 1800;
    public const int Unemployed = 2200;
    public const int Engineer = 2201;
    public const int Farmer = 2202;
    public const int Chef = 2203;
    public const int Doctor = 2204;
    /// <summary>
    /// The order differs from JobIdEnum: idol is job 5 but text 2206, so an id cannot be computed
    /// as 2200 plus the job.
    /// </summary>
    public const int Scientist = 2205;
    public const int Idol = 2206;
    public const int SwitchTitle = 1805;
    public const int CurrentJob = 1806;
    public const int OtherJobs = 1807;
    public const int ConfirmSwitch = 1808;
}
