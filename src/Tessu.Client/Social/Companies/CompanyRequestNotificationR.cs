/*
 * Shows who sent a company invite and passes the player's answer to CompanyManager. SetInvitor and
 * OnStart both call ShowText, so the notice reads right whichever of them runs last. Both buttons
 * end in Answer.
 */
namespace Tessu.Social;

/// <summary>The notice of a company invite, answered with accept or deny. A newer invite replaces it.</summary>
public sealed class CompanyRequestNotificationR : Panel
{
    public const string OpenSound = "system_vtq_menu_open01";
    private const int InvitorPalette = 10;
    private const float OutSeconds = 0.3f;

    private Label text = null!;

    /// <summary>Who invited the player, handed over just after the notice is made.</summary>
    public static string invitorName { get; private set; } = "";

    /// <summary>
    /// The name is static and so shared by all notices; setting it redraws only this one.
    /// </summary>
    public void SetInvitor(string name)
    {
        invitorName = name;
        ShowText();
    }

    public void OnAcceptButton() => Answer(true);

    public void OnDenyButton() => Answer(false);

    protected override Widget Layout() =>
        SolidPanel(
                Row(Glyph(Glyphs.Buildings, 56).Colored(Theme.Accent), text = Text().Grow()),
                Row(Spacer(), Button(UITexts.Cancel, OnDenyButton).Named("DenyCompanyInvite"),
                    PrimaryButton(UITexts.Accept, OnAcceptButton).Named("AcceptCompanyInvite")))
            .Width(720).Anchor(Anchor.UpperCenter, 0, -140);

    /// <summary>
    /// The sound is skipped if there is no audio manager, but the text is still written.
    /// </summary>
    protected override void OnStart()
    {
        AudioManager.Instance?.PlayAudio(OpenSound);
        ShowText();
    }

    private void ShowText() => text.Text = Language.Format(CompanyTexts.InviteNotice,
        invitorName.InlineTextColor(UIResource.instance.colorPalettes[InvitorPalette].hexColor));

    /// <summary>
    /// Starts the closing first, then sends the answer without waiting for the 0.3 seconds to pass.
    /// </summary>
    private void Answer(bool accept)
    {
        Dismiss(OutSeconds);
        CompanyManager.SendCompanyInviteResponse(accept);
    }
}
