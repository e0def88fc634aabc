/*
 * Builds the proposal's widgets and assigns them to the fields as it goes, so the fields are null
 * until Layout has run. The window asks for the proposal's words and ends in Confirm or Close,
 * while a separate button leads to Withdraw.
 */
namespace Tessu.Social;

public sealed partial class MarriageProposal
{
    private const float PromptWidth = 820;
    private const float WithdrawRise = 200;

    /// <summary>
    /// Covers the backdrop and the window but not cancelProposal, which is its sibling in the area.
    /// Fading or hiding this group therefore leaves the withdraw button as it is; moving the button
    /// inside would hide it too.
    /// </summary>
    private CanvasGroup prompt = null!;

    public Label header { get; private set; } = null!;

    public Label proposalPrompt { get; private set; } = null!;

    public InputField inputField { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    /// <summary>Takes the proposal back; shown from the walk on, while the prompt is gone.</summary>
    public Button cancelProposal { get; private set; } = null!;

    protected override Widget Layout() =>
        Area(
            Overlay(
                    Backdrop(),
                    Window(TitleIcon(Glyphs.HandHeart), header = Title(MarriageTexts.ProposalHeader), CloseButton(Close),
                            proposalPrompt = Text().Centered(),
                            inputField = TextArea(default, 160).Named("ProposalText"),
                            Footer(
                                cancelButton = Button(MarriageTexts.NotNow, Close),
                                confirmButton = PrimaryButton(MarriageTexts.Propose, Confirm, Glyphs.Heart)))
                        .Width(PromptWidth))
                .Fill().Also(out prompt),
            cancelProposal = DangerButton(UITexts.Cancel, Withdraw, Glyphs.HeartBreak).Named("WithdrawProposal")
                .Anchor(Anchor.LowerCenter, 0, WithdrawRise))
        .Fill();
}
