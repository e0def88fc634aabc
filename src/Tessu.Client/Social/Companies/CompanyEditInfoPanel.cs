/*
 * Shows the company's description in a text area and sends the edited text to the server.
 * Confirming does not close the panel itself: it also requests the company status, and the answer
 * closes the panel through OnCompanyStatus, which is listened to while the panel is enabled.
 */
namespace Tessu.Social;

/// <summary>Edits the company's description; the next company status that arrives closes it.</summary>
public sealed class CompanyEditInfoPanel : Panel
{
    private Label headerText = null!;

    public InputField inputField { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public void OnConfirmButton()
    {
        // Everyone who looks at the notice board reads it.
        TCPSend.CompanyEditInfo(ChatManager.ForOthers(inputField.Text));
        // Requested after the edit, so that the status comes as the sign to close; without it the
        // panel would wait for some other status.
        TCPSend.CompanyStatusRequest(Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None);
    }

    /// <summary>
    /// The info is not looked at, so a status of any company closes the panel.
    /// </summary>
    public void OnCompanyStatus(CompanyInfo info) => OnCloseButton();

    public void OnCloseButton() => Dismiss();

    protected override Widget Layout() =>
        Overlay(Backdrop(OnCloseButton),
            Window(TitleIcon(Glyphs.PencilSimple), headerText = Title(CompanyTexts.EditInfo), CloseButton(OnCloseButton),
                    inputField = TextArea(CompanyTexts.Description, 280).Named("CompanyInfoText"),
                    Footer(BackButton(UITexts.Cancel, OnCloseButton), confirmButton = PrimaryButton(UITexts.Confirm, OnConfirmButton).Named("SaveCompanyInfo")))
                .Width(900));

    protected override void OnCreated() =>
        ListenWhileEnabled(() => GameScene.Events.onCompanyStatus.Add(OnCompanyStatus), () => GameScene.Events.onCompanyStatus.Remove(OnCompanyStatus));

    protected override void OnEnabled()
    {
        confirmButton.Label.Says(UITexts.Confirm);
        headerText.Says(CompanyTexts.EditInfo);
        // Starts from the text the company menu holds, or from an empty field when there is no
        // menu.
        inputField.SetTextSilently(CompanyMenuPanel.Instance?.companyInfo ?? "");
    }
}
