/*
 * Shows one card enlarged, with its text for each level, and passes the chosen action on to the
 * controller. PlayAnimationDisplayCard stores the card, works out which buttons to show and which
 * to open, and bounces the window in before opening them. The use, flip and drop clicks share
 * Hand, which closes the display before it calls the controller with the stored card. Visibility
 * depends on the panel the card came from, while clickability depends on the dice phase and on the
 * card itself.
 */
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>A card shown large, with what it does at each level, and for the own deck the buttons to use, turn over or drop it.</summary>
public sealed class UI_DisplayCard : Template
{
    public const int Flag = (int)UI_Tycoon.ActionPanel.DISPLAY_CARD;

    public CardData? selectCardData;
    private TycoonController? property_controller;
    private Label textHeaderMessage = null!;
    private Label textTypeMessage = null!;
    private Label textExtraMessage = null!;
    private readonly Label[] listTextMessage = new Label[3];
    private UI_ActionCard panelActionCard = null!;
    private Button buttonUseCard = null!;
    private Button buttonFlipCard = null!;
    private Button buttonDropCard = null!;
    private Button buttonCloseCard = null!;
    private Widget window = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(window = Window(TitleIcon(Glyphs.Cards), textHeaderMessage = Title().Named("TycoonCardHeader"),
                buttonCloseCard = CloseButton(OnClickCloseButton).Named("TycoonCardClose"),
                Row(Gap.Large,
                    panelActionCard = Template.Create<UI_ActionCard>(),
                    Column(Gap.Small,
                        textTypeMessage = OneLine().Colored(Theme.Gold),
                        listTextMessage[0] = Text().Small(), listTextMessage[1] = Text().Small(), listTextMessage[2] = Text().Small(),
                        textExtraMessage = SoftText().Small()).Grow()),
                Footer(buttonDropCard = DangerButton("", OnClickDropButton, Glyphs.Trash).Named("TycoonCardDrop"), Spacer(),
                    buttonFlipCard = Button("", OnClickFlipButton, Glyphs.FlipHorizontal).Named("TycoonCardFlip"),
                    buttonUseCard = PrimaryButton("", OnClickUseButton, Glyphs.HandPointing).Named("TycoonCardUse")))
            .Width(900).Anchor(Anchor.MiddleCenter))
        .Fill();

    public void PlayAnimationDisplayCard(bool active, CardData? card, UI_ActionCard? panel, Action<bool, float> tinting, Action complete)
    {
        // Nothing can be clicked, not even close, until Ready has run.
        SetInteractableButton(false, false, false, false);
        if (!active || card is null)
        {
            tinting(false, 0.125f);
            selectCardData = null;
            complete();
            return;
        }

        tinting(true, 0.125f);
        selectCardData = card;
        // A card opened from a panel of another type, or with no panel, is for reading: its three
        // action buttons are hidden and close remains.
        var offered = panel?.GetDisplayType() == UI_ActionCard.CardDisplayType.TYCOON;
        var phase = Controller?.dicePhaseData;
        // Comparing with true turns a missing controller or phase into false, so the actions stay
        // closed without one.
        var waiting = phase?.GetDicePhase() == true;
        var usable = phase?.CheckUseActionCard(card) == true;
        var faceDown = card.mode == (int)Tycoon.ActionCardMode.FACE_DOWN;
        var available = card.Available();
        // The large copy is set to the INFO_CARD type before the card is shown on it.
        panelActionCard.Initial(UI_ActionCard.CardDisplayType.INFO_CARD, null);
        panelActionCard.Show(card);
        var kind = (Tycoon.ActionCard)card.value;
        textHeaderMessage.Text = Constant.GetText_ACTION_CARD(kind, 1);
        textTypeMessage.Text = Constant.GetText_ACTION_CARD(kind, 2);
        for (var i = 0; i < listTextMessage.Length; i++)
        {
            listTextMessage[i].Text = Constant.GetText_ACTION_CARD(kind, 3 + i);
            // Levels count from 1 and the array from 0: at currentLevel 2 the line at index 1 is
            // white and the other two are grey.
            listTextMessage[i].Color = i + 1 == card.currentLevel ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);
        }

        textExtraMessage.Text = Constant.GetText_ACTION_CARD(kind, 6);
        buttonUseCard.Label!.Text = Constant.GetText_ACTION_PANEL(Flag, 1);
        buttonFlipCard.Label!.Text = Constant.GetText_ACTION_PANEL(Flag, 2);
        buttonDropCard.Label!.Text = Constant.GetText_ACTION_PANEL(Flag, 3);
        buttonUseCard.SceneObject.SetActive(offered);
        buttonDropCard.SceneObject.SetActive(offered);
        // Turning over is offered for a card that lies face down, so a face-up card shows just use
        // and drop.
        buttonFlipCard.SceneObject.SetActive(offered && faceDown);
        void Ready()
        {
            // Dropping needs an available card and a waiting phase; use and flip need the same
            // plus their own condition. An available face-down card that is not usable in a
            // waiting phase opens flip and drop but not use. The conditions were read when the
            // display opened, not when the bounce ended.
            var drop = available && waiting;
            SetInteractableButton(usable && drop, faceDown && drop, drop, true);
            complete();
        }

        if (Controller?.animation is { } animation)
        {
            animation.PlayBounceSpawn(window.SceneObject, Ready);
        }
        else
        {
            Ready();
        }
    }

    /// <summary>
    /// Sets all four at once, in the order use, flip, drop, close, so no button keeps a state from
    /// the card shown before.
    /// </summary>
    public void SetInteractableButton(bool use, bool flip, bool drop, bool close) =>
        (buttonUseCard.Interactable, buttonFlipCard.Interactable, buttonDropCard.Interactable, buttonCloseCard.Interactable) = (use, flip, drop, close);

    public void OnClickUseButton() => Hand(card => Controller?.OnUseActionCard(card));

    public void OnClickFlipButton() => Hand(card => Controller?.OnFlipActionCard(card));

    public void OnClickDropButton() => Hand(card => Controller?.OnDropActionCard(card));

    public void OnClickCloseButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CLOSE);
        // Goes through the board instead of hiding itself, so selectCardData is cleared when the
        // board calls PlayAnimationDisplayCard with active false.
        Controller?.board?.HideDisplayCard(null);
    }

    public void OnAnimationUpdate(float halfCurveFading, float fullCurveFading)
    {
        // Close opens together with the rest in Ready, so while it is shut the window is still
        // moving and nothing should pulse.
        if (!buttonCloseCard.Interactable)
        {
            return;
        }

        foreach (var button in new[] { buttonUseCard, buttonFlipCard, buttonDropCard })
        {
            if (button.Interactable && button.SceneObject.IsActive && button.TargetGraphic is Image face)
            {
                // Equal red, green and blue dim the face without changing its hue: 1 leaves it as
                // drawn, 0.5 halves its brightness.
                face.Tint = new Color(halfCurveFading, halfCurveFading, halfCurveFading, 1);
            }
        }
    }

    /// <summary>The display closes, then the card it showed goes to the controller, which checks the phase again.</summary>
    private void Hand(Action<CardData> act)
    {
        // Taken before the display is hidden, because closing sets selectCardData to null and the
        // action would then have no card.
        var card = selectCardData;
        Controller?.board?.HideDisplayCard(null);
        if (card is not null)
        {
            act(card);
        }
    }
}
