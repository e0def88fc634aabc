using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>
/// What the panels that take a choice for a card being played share: the card's name and type and the instruction for its level
/// over the choices, a close button that lets go of the card, and a window that pops in before anything in it can be clicked.
/// </summary>
public abstract class CardChoicePanel : Template
{
    public CardData? selectCardData;
    protected Button buttonClosePanel = null!;
    private TycoonController? property_controller;
    private Label textHeaderName = null!;
    private Label textHeaderType = null!;
    private Label textMessageDetail = null!;
    private Widget window = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    /// <summary>The panel's flag on the board.</summary>
    protected abstract UI_Tycoon.ActionPanel Panel { get; }

    protected abstract string Glyph { get; }

    protected virtual string CloseName => $"{Panel}Close";

    protected override Widget Layout() =>
        Stack(window = Window(TitleIcon(Glyph), textHeaderName = Title(), buttonClosePanel = CloseButton(OnClickCloseButton).Named(CloseName),
                textHeaderType = OneLine().Colored(Theme.Gold), textMessageDetail = SoftText(), Choices())
            .Width(1100).Anchor(Anchor.MiddleCenter))
        .Fill();

    protected abstract Widget Choices();

    /// <summary>Fills the choices for the card about to be played.</summary>
    protected abstract void Fill(CardData card, TycoonController controller);

    /// <summary>Makes the allowed choices clickable once the window has popped in.</summary>
    protected abstract void Ready(CardData card, TycoonController controller);

    /// <summary>
    /// Opens the panel for the card, or closes it at once and lets go of the card. The caller has made every choice unclickable
    /// first; the close button comes alive with the choices.
    /// </summary>
    protected void PlayAnimationPanel(bool active, CardData? card, Action<bool, float> tint, Action complete)
    {
        buttonClosePanel.Interactable = false;
        if (!active || card is null || Controller is not { } controller)
        {
            tint(false, 0.125f);
            selectCardData = null;
            complete();
            return;
        }

        tint(true, 0.125f);
        selectCardData = card;
        var kind = (Tycoon.ActionCard)card.value;
        textHeaderName.Text = Constant.GetText_ACTION_CARD(kind, 1);
        textHeaderType.Text = Constant.GetText_ACTION_CARD(kind, 2);
        textMessageDetail.Text = Constant.GetText_ACTION_PANEL((int)Panel, card.currentLevel);
        Fill(card, controller);
        buttonClosePanel.SceneObject.SetActive(true);
        controller.animation.PlayBounceSpawn(window.SceneObject, () =>
        {
            Ready(card, controller);
            buttonClosePanel.Interactable = true;
            complete();
        });
    }

    public void OnClickCloseButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CLOSE);
        Hide();
    }

    /// <summary>Closes the panel without moving the card on.</summary>
    protected void Hide() => Controller?.board?.SetActionPanel(false, Panel, false, null);

    /// <summary>While the choices can be clicked, those allowed pulse: their colour darkens with the board's pulse.</summary>
    protected void Pulse(IEnumerable<Button> buttons, float half)
    {
        if (!buttonClosePanel.Interactable)
        {
            return;
        }

        foreach (var button in buttons)
        {
            if (button.Interactable && button.SceneObject.IsActive && button.TargetGraphic is Image face)
            {
                face.Tint = new Color(half, half, half, 1);
            }
        }
    }
}
