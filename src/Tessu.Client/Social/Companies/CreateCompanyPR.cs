/*
 * Collects a name and a description and sends them as a special request to an NPC. SetNPC has to
 * run before the player confirms, because npc and specialIndex are otherwise still 0. The game's
 * input is locked for as long as the panel is enabled.
 */
namespace Tessu.Social;

/// <summary>The founding dialog at the clerk: a name and a description, sent to the NPC's service. The server decides the rest.</summary>
public sealed class CreateCompanyPR : Panel
{
    public const string InputLockKey = nameof(CreateCompanyPR);

    private Label companyNameText = null!;
    private Label companyDescriptionText = null!;

    public InputField companyNameInput { get; private set; } = null!;

    public InputField companyDescriptionInput { get; private set; } = null!;

    public int npc { get; private set; }

    public int specialIndex { get; private set; }

    public void SetNPC(int npcUid, int index) => (npc, specialIndex) = (npcUid, index);

    /// <summary>
    /// Tags are removed from both texts before they go out. The dialog then closes by the same path
    /// as cancelling, without waiting for an answer.
    /// </summary>
    public void OnConfirmButton()
    {
        TCPSend.SendNpcSpecial(npc, specialIndex, ChatManager.RemoveTag(companyNameInput.Text), ChatManager.RemoveTag(companyDescriptionInput.Text));
        OnCancelButton();
    }

    public void OnCancelButton() => Dismiss();

    protected override Widget Layout() =>
        Overlay(Backdrop(OnCancelButton),
            Window(TitleIcon(Glyphs.Buildings), Title(CompanyTexts.Found), CloseButton(OnCancelButton),
                    companyNameText = Heading(CompanyTexts.CompanyName),
                    companyNameInput = Field().Named("CompanyName"),
                    companyDescriptionText = Heading(CompanyTexts.Description),
                    companyDescriptionInput = TextArea(default, 220).Named("CompanyDescription"),
                    Footer(BackButton(UITexts.Cancel, OnCancelButton), PrimaryButton(UITexts.Confirm, OnConfirmButton).Named("FoundCompany")))
                .Width(860));

    /// <summary>
    /// Attached once at creation and not in OnEnabled, so enabling the panel again does not add the
    /// handlers twice.
    /// </summary>
    protected override void OnCreated()
    {
        companyNameInput.EditEnded.Add(_ => Censor());
        companyDescriptionInput.EditEnded.Add(_ => Censor());
    }

    protected override void OnEnabled() => Extension.LockGameInput(InputLockKey);

    /// <summary>
    /// Undoes the lock of OnEnabled under the same key, however the panel came to be disabled.
    /// </summary>
    protected override void OnDisabled() => Extension.UnlockInput(InputLockKey);

    /// <summary>
    /// Runs when either field is left and filters both, so the player sees the censored text before
    /// confirming.
    /// </summary>
    private void Censor()
    {
        companyNameInput.SetTextSilently(ChatManager.ApplyCensorship(companyNameInput.Text));
        companyDescriptionInput.SetTextSilently(ChatManager.ApplyCensorship(companyDescriptionInput.Text));
    }
}
