namespace Tessu.BoardGames;

/// <summary>
/// What the three dice choice panels share: choices that come alive once the panel has popped in, and a valid click that stores
/// the choice as the card's value and moves the card on.
/// </summary>
public abstract class DiceChoicePanel : CardChoicePanel
{
    protected readonly List<Button> choices = [];

    /// <summary>Whether the choice of this index may be made with the card.</summary>
    public abstract bool CheckActionCardValue(CardData? card, int index);

    /// <summary>The value a choice hands back to the card.</summary>
    protected abstract int Variable(int index, TycoonController controller);

    public void PlayAnimation(bool active, CardData? card, Action<bool, float> tint, Action complete)
    {
        SetInteractableButton(false, card, false);
        PlayAnimationPanel(active, card, tint, complete);
    }

    protected override void Ready(CardData card, TycoonController controller) => SetInteractableButton(true, card, true);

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
        Hide();
        if (controller.dicePhaseData.TrySetActionPanelVariable(card, variable))
        {
            controller.dicePhaseData.FinishActionPanel();
        }
    }

    public void OnAnimationUpdate(float halfCurveFading, float fullCurveFading) => Pulse(choices, halfCurveFading);

    protected Button Choice(Widget content, int index) =>
        Clickable(content, () => OnClickDiceButton(index)).Named($"{Panel}Choice{index}").With(choices.Add);
}
