/*
 * Offers the own player's other jobs as buttons and asks before switching. A SwitchJobButton calls
 * OnOpenConfirmPanel, which stores the pick and reveals the confirm area; OnConfirmButton then
 * sends that pick and destroys the panel. A SharedInputLock is held while the panel is enabled.
 */
namespace Tessu.Work;

/// <summary>Lets the player pick another of their jobs. The job changes only when the server answers.</summary>
public sealed class SwitchJobPanel : Panel
{
    private const float CloseSeconds = 0.5f;
    private const float IconSize = 84;

    private Image currentIcon = null!;
    private Image fromIcon = null!;
    private Image toIcon = null!;
    private Widget container = null!;
    private Widget confirmArea = null!;
    /// <summary>
    /// Starts at 0, which is also the id of UNEMPLOYED, so it means a choice only after
    /// OnOpenConfirmPanel. The confirm area stays hidden until then.
    /// </summary>
    private int changeJob;

    public void OnOpenConfirmPanel(int jobId)
    {
        changeJob = jobId;
        (fromIcon.Sprite, toIcon.Sprite) = (currentIcon.Sprite, UIResource.instance.ReturnJobIconImage(jobId));
        confirmArea.Rect.SetActive(true);
    }

    public void OnConfirmButton()
    {
        TCPSend.JobChange(changeJob);
        Rect.Destroy();
    }

    public void OnCloseButton()
    {
        // Released before the dismissal rather than left to OnDisabled, which calls Release again
        // later.
        GetComponent<SharedInputLock>()?.Release();
        Dismiss(CloseSeconds);
    }

    protected override Widget Layout() =>
        Window(TitleIcon(Glyphs.UserSwitch), Title(JobTexts.SwitchTitle), CloseButton(OnCloseButton),
            Row(OneLine(JobTexts.CurrentJob).Grow(), currentIcon = Picture().Size(IconSize)),
            SoftText(JobTexts.OtherJobs),
            container = SlotGrid(6),
            confirmArea = Well(
                Heading(JobTexts.ConfirmSwitch).Centered(),
                Row(Spacer(), fromIcon = Picture().Size(IconSize), Glyph(Glyphs.ArrowFatRight),
                    toIcon = Picture().Size(IconSize), Spacer()),
                PrimaryButton(UITexts.Confirm, OnConfirmButton)).Hidden())
        .Width(780);

    protected override void OnStart()
    {
        // Without an own player or a current job, the icon and the list stay empty. Jobs are
        // compared by id, not class: holding 1, 2 and 3 with 2 current gives buttons for 1 and 3.
        if (Player.SelfPlayer?.Status is { Job: { } current } status)
        {
            currentIcon.Sprite = UIResource.instance.ReturnJobIconImage(current.jobId);
            status.JobList.FindAll(job => job.jobId != current.jobId).ForEach(job => Create<SwitchJobButton>(container).Init(job.jobId));
        }
    }

    protected override void OnEnabled() => Rect.GetOrAddComponent<SharedInputLock>().Hold(nameof(SwitchJobPanel));

    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();
}
