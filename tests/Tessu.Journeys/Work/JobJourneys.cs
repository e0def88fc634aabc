/*
 * Checks the job switch panel while an override of the server's handler records each job asked
 * for. The player is given two jobs, a server message opens the panel, two entries are clicked in
 * turn and the second must be the one requested. The recorder sends no reply, so the banner is
 * created directly.
 */
namespace Tessu.Journeys;

public sealed class JobJourneys
{
    [Fact]
    public Task The_last_job_picked_is_the_one_asked_for() => Journey.InTown(game =>
    {
        List<int> asked = [];
        game.Server.Override(TCPCommand.JOB_CHANGE, (_, request) => asked.Add(request.ReadInt()));
        Player.SelfPlayer!.Status.UpdateJob((int)Job.JobIdEnum.IDOL, 0, 1, 0, 0);
        Player.SelfPlayer.Status.UpdateJob((int)Job.JobIdEnum.DOCTOR, 0, 1, 0, 0);
        game.OnServer.Send(TCPCommand.JOB_CHANGE_MENU, _ => { });

        var panel = game.Find<SwitchJobPanel>();
        game.Pass(0.5);
        var jobs = panel.Rect.GetComponentsInChildren<SwitchJobButton>();
        var status = Player.SelfPlayer.Status;
        var others = status.JobList.Where(job => job.jobId != status.Job!.jobId).Select(job => job.jobId).ToList();
        // The buttons follow the order of JobList without the current job, which is why others[1]
        // names the job behind jobs[1].
        Assert.Equal(others.Count, jobs.Count);
        Assert.Contains((int)Job.JobIdEnum.DOCTOR, others);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Click(jobs[0]).Pass(0.2).Click(jobs[1]).Screenshot("job-switch");
        game.Click(UITexts.Confirm).UntilGone<SwitchJobPanel>().Until(() => asked.Count > 0);
        // Comparing with a one-item list also rules out a request for the first pick.
        Assert.Equal([others[1]], asked);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));

        var banner = UIMainManager.Instance!.ChangeClassPanelCreate();
        game.UntilSeen(JobTexts.Changed).Screenshot("job-changed").Until(() => banner.IsDestroyed, seconds: 3);
    });
}
