/*
 * Opens the job-switch panel on request, unless no UIMainManager exists.
 */
namespace Tessu.Net;

public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterJobs() => On(TCPCommand.JOB_CHANGE_MENU, _ => UIMainManager.Instance?.SwitchJobPanelCreate());
}
