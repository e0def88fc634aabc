/*
 * Shows the bank window and reports the player's choice to deposit or skip through the
 * controller's onBankPhaseFinish. Opening fills the texts and decides whether the money suffices
 * while the buttons are locked, then unlocks them once the window has popped in. The result is
 * kept in isEnoughMoney, which later governs both the deposit button and the colour of the price.
 * Other players see the same window without the buttons.
 */
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>The bank: what a deposit costs, what is in it already, and whether the money is there.</summary>
public sealed class UI_DisplayBank : Template
{
    public const int Flag = (int)UI_Tycoon.ActionPanel.DISPLAY_BANK;

    public bool isEnoughMoney;
    private TycoonController? property_controller;
    private Label textHeaderMessage = null!;
    private Label textPriceMessage = null!;
    private Label textMessageDetail = null!;
    private Label textLineMessage = null!;
    private Button buttonDepositBank = null!;
    private Button buttonSkipBank = null!;
    private Widget window = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(window = Window(TitleIcon(Glyphs.Bank), textHeaderMessage = Title().Named("TycoonBankHeader"),
                Row(Gap.Large,
                    Stack(Box(Theme.Well, Theme.WellRadius).Fill(), Glyph(Glyphs.PiggyBank, 120).Colored(Theme.Gold).Anchor(Anchor.MiddleCenter))
                        .Size(200, 200),
                    Column(Gap.Small,
                        textPriceMessage = Heading().Colored(Theme.Gold).Named("TycoonBankPrice"),
                        textLineMessage = Text(),
                        textMessageDetail = SoftText().Named("TycoonBankDetail")).Grow()),
                Footer(buttonSkipBank = Button("", OnClickSkipButton).Named("TycoonBankSkip"), Spacer(),
                    buttonDepositBank = PrimaryButton("", OnClickDepositButton, Glyphs.PiggyBank).Named("TycoonBankDeposit")))
            .Width(900).Anchor(Anchor.MiddleCenter))
        .Fill();

    public void PlayAnimationDisplayBank(bool active, PlayerData? player, int price, int deposit, Action<bool, float> tinting, Action complete)
    {
        // Locks both buttons first, so nothing can be clicked while the window closes or is still
        // popping in.
        SetInteractable(false);
        if (!active || player is null)
        {
            tinting(false, 0.125f);
            isEnoughMoney = false;
            complete();
            return;
        }

        tinting(true, 0.125f);
        // The comparison is strict: at a price of 500, a balance of 501 is enough and 500 is not.
        // It must be set before Ready, which unlocks the deposit button by it.
        isEnoughMoney = price < player.moneyAvailable;
        // Clears the glow that OnAnimationUpdate may have left from an earlier opening.
        textPriceMessage.Color = Theme.Gold;
        var kind = Constant.SpendMessage.DEPOSIT_MONEY;
        textHeaderMessage.Text = Constant.GetText_SPEND_MESSAGE(kind, 1);
        // The price includes the deposit: a price of 300 with a deposit of 100 passes 100 and 200.
        textPriceMessage.Text = Constant.GetText_SPEND_MESSAGE(kind, 2, deposit, price - deposit);
        textLineMessage.Text = Constant.GetText_SPEND_MESSAGE(kind, 3, deposit);
        textMessageDetail.Text = Constant.GetText_ACTION_PANEL(Flag, isEnoughMoney ? 11 : 12, player.moneyAvailable, player.moneyAvailable - price);
        buttonDepositBank.Label!.Text = Constant.GetText_ACTION_PANEL(Flag, 1);
        buttonSkipBank.Label!.Text = Constant.GetText_ACTION_PANEL(Flag, 2);
        var mine = player.self;
        // The skip button's parent is the footer that also holds the deposit button, so this hides
        // or shows both choices together.
        buttonSkipBank.SceneObject.Parent!.SetActive(mine);
        void Ready()
        {
            SetInteractable(mine);
            complete();
        }

        // Without an animation service the window is made ready at once, so complete still runs
        // and the caller is not left waiting.
        if (Controller?.animation is { } animation)
        {
            animation.PlayBounceSpawn(window.SceneObject, Ready);
        }
        else
        {
            Ready();
        }
    }

    public void OnClickDepositButton() => Choose(true);

    public void OnClickSkipButton() => Choose(false);

    private void Choose(bool purchase)
    {
        Constant.PlaySoundEffect(purchase ? Constant.SoundEffect.BUTTON_CONFIRM : Constant.SoundEffect.BUTTON_CLOSE);
        // The sound plays before this test, so it is heard even when no handler is set and nothing
        // is reported.
        if (buttonSkipBank.SceneObject.IsActive && Controller?.onBankPhaseFinish is { } finish)
        {
            finish(purchase);
        }
    }

    /// <summary>The live buttons pulse, and once the choice is open the price glows green when it can be paid and red when not.</summary>
    public void OnAnimationUpdate(float halfCurveFading, float fullCurveFading)
    {
        UI_DisplayPopup.PulseButton(buttonDepositBank, halfCurveFading);
        // The skip button is live exactly while the choice is open, whatever the balance, so it
        // serves as the signal for colouring the price; the deposit button would miss the case of
        // too little money.
        if (buttonSkipBank.Interactable)
        {
            UI_DisplayPopup.PulseButton(buttonSkipBank, halfCurveFading);
            textPriceMessage.Color = UI_DisplayPopup.PriceColor(isEnoughMoney, halfCurveFading, fullCurveFading);
        }
    }

    private void SetInteractable(bool value)
    {
        buttonDepositBank.Interactable = value && isEnoughMoney;
        buttonSkipBank.Interactable = value;
    }
}
