namespace Tessu.Social;

/// <summary>One request to join the company, with its answers. Answering keeps the row until the next list comes.</summary>
public sealed class ReceiveMemberCompanyToggle : Template
{
    private Label requester = null!;
    private Label messege = null!;
    private Image jobIcon = null!;

    public int requesterid { get; private set; }

    public Toggle toggle { get; private set; } = null!;

    public void Init(int id, string name, string message)
    {
        (requesterid, requester.Text, messege.Text) = (id, name, message);
        if (Player.GetPlayer(id)?.Status.Job is { } job)
        {
            jobIcon.Sprite = UIResource.instance.ReturnJobIconImage(job.jobId);
        }

        SceneObject.Name = $"Request{id}";
    }

    public void OnAcceptButton()
    {
        TCPSend.CompanyResumeAnswer(requesterid, true);
        TCPSend.CompanyMemberListRequest(Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None);
    }

    public void OnDenyButton() => TCPSend.CompanyResumeAnswer(requesterid, false);

    // The answers stand beside the name, so that the message has the row's whole width under them rather than a narrow column
    // between the picture and the buttons.
    protected override Widget Layout() =>
        toggle = ChoiceRow(
            jobIcon = Picture().Size(56),
            Column(Gap.Small,
                Row(Gap.Medium,
                    requester = OneLine().Bold().Grow(),
                    DangerButton(UITexts.Cancel, OnDenyButton, Glyphs.X).Named("DenyRequest"),
                    PrimaryButton(UITexts.Accept, OnAcceptButton, Glyphs.CheckFat).Named("AcceptRequest")),
                messege = SoftText()).Grow());
}
