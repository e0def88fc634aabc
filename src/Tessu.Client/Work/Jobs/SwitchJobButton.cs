namespace Tessu.Work;

/// <summary>One of the jobs that the player can change to.</summary>
public sealed class SwitchJobButton : Template
{
    private Image icon = null!;
    private int jobId;

    public void Init(int jobId)
    {
        this.jobId = jobId;
        icon.Sprite = UIResource.instance.ReturnJobIconImage(jobId);
    }

    public void OnClicked() => UIMainManager.Instance?.SwitchJobPanel?.OnOpenConfirmPanel(jobId);

    protected override Widget Layout() => Clickable(SlotFrame(icon = Picture()), OnClicked);
}
