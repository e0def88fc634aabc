using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>
/// What the three dice choice panels share: the played card's header, the choices that come alive once the panel has popped in,
/// and a valid click that stores the choice as the card's value and moves the card on.
/// </summary>
public abstract class DiceChoicePanel : Template
{
    public CardData? selectCardData;
    protected readonly List<Button> choices = [];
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

    /// <summary>Whether the choice of this index may be made with the card.</summary>
    public abstract bool CheckActionCardValue(CardData? card, int index);

    protected override Widget Layout() =>
        Stack(window = Window(TitleIcon(Glyph), textHeaderName = Title(), buttonClosePanel = CloseButton(OnClickCloseButton).Named($"{Panel}Close"),
                textHeaderType = OneLine().Colored(Theme.Gold), textMessageDetail = SoftText(), Choices())
            .Width(1100).Anchor(Anchor.MiddleCenter))
        .Fill();

    protected abstract Widget Choices();

    /// <summary>Fills the choices for the card about to be played.</summary>
    protected abstract void Fill(CardData card, TycoonController controller);

    /// <summary>The value a choice hands back to the card.</summary>
    protected abstract int Variable(int index, TycoonController controller);

    public void PlayAnimation(bool active, CardData? card, Action<bool, float> tint, Action complete)
    {
        SetInteractableButton(false, card, false);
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
        controller.animation.PlayBounceSpawn(window.SceneObject, () =>
        {
            SetInteractableButton(true, card, true);
            complete();
        });
    }

    public virtual void SetInteractableButton(bool interactable, CardData? card, bool close)
    {
        for (var i = 0; i < choices.Count; i++)
        {
            choices[i].Interactable = interactable && CheckActionCardValue(card, i);
        }

        buttonClosePanel.Interactable = close;
    }

    /// <summary>The card is taken before the panel closes: closing lets go of it.</summary>
    public void OnClickDiceButton(int index)
    {
        if (!buttonClosePanel.Interactable || Controller is not { } controller || selectCardData is not { } card || !CheckActionCardValue(card, index))
        {
            return;
        }

        var variable = Variable(index, controller);
        Hide(controller);
        if (controller.dicePhaseData.TrySetActionPanelVariable(card, variable))
        {
            controller.dicePhaseData.FinishActionPanel();
        }
    }

    public void OnClickCloseButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CLOSE);
        if (Controller is { } controller)
        {
            Hide(controller);
        }
    }

    public void OnAnimationUpdate(float halfCurveFading, float fullCurveFading)
    {
        if (!buttonClosePanel.Interactable)
        {
            return;
        }

        foreach (var choice in choices)
        {
            if (choice.Interactable && choice.SceneObject.IsActive && choice.TargetGraphic is Image face)
            {
                face.Tint = new Color(halfCurveFading, halfCurveFading, halfCurveFading, 1);
            }
        }
    }

    protected Button Choice(Widget content, int index) =>
        Clickable(content, () => OnClickDiceButton(index)).Named($"{Panel}Choice{index}").With(choices.Add);

    private void Hide(TycoonController controller) => controller.board?.SetActionPanel(false, Panel, false, null);
}
