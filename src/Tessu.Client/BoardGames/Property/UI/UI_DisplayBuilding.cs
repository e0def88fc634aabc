/*
 * Shows the offer to buy or raise a building and reports the answer to the controller.
 * PlayAnimationDisplayBuilding fills the texts, picks the picture and the buttons, then bounces
 * the window in; the buttons open once that animation ends. A click goes through Choose, which
 * hands true for a purchase or false for a skip to the controller's onBuildingPhaseFinish.
 * OnAnimationUpdate then colours whatever is open, going by isEnoughMoney and the Interactable
 * flags set by the last display call.
 */
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>The building a player may buy or raise on the square: its price, what it will be worth, and whether the money is there.</summary>
public sealed class UI_DisplayBuilding : Template
{
    public const int Flag = (int)UI_Tycoon.ActionPanel.DISPLAY_BUILDING;

    public bool isEnoughMoney;
    private TycoonController? property_controller;
    private Label textHeaderMessage = null!;
    private Label textPriceMessage = null!;
    private Label textMessageDetail = null!;
    private Label textValueMessage = null!;
    /// <summary>
    /// Indexed by building level: 0 is the signpost of an unbuilt place, 3 the castle turret.
    /// </summary>
    private readonly Label[] listImageBuilding = new Label[4];
    private Button buttonBuyBuilding = null!;
    private Button buttonUpgradeBuilding = null!;
    private Button buttonSkipBuilding = null!;
    private Widget window = null!;

    /// <summary>
    /// The lookup repeats on each read until it finds a controller, because a null result is not
    /// kept; readers must handle null.
    /// </summary>
    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(window = Window(TitleIcon(Glyphs.House), textHeaderMessage = Title().Named("TycoonBuildingHeader"),
                Row(Gap.Large,
                    Stack(Box(Theme.Well, Theme.WellRadius).Fill(),
                            listImageBuilding[0] = Glyph(Glyphs.Signpost, 120).Colored(Theme.Gold).Anchor(Anchor.MiddleCenter),
                            listImageBuilding[1] = Glyph(Glyphs.House, 120).Colored(Theme.Gold).Anchor(Anchor.MiddleCenter),
                            listImageBuilding[2] = Glyph(Glyphs.HouseLine, 120).Colored(Theme.Gold).Anchor(Anchor.MiddleCenter),
                            listImageBuilding[3] = Glyph(Glyphs.CastleTurret, 120).Colored(Theme.Gold).Anchor(Anchor.MiddleCenter))
                        .Size(200, 200),
                    Column(Gap.Small,
                        textPriceMessage = Heading().Colored(Theme.Gold).Named("TycoonBuildingPrice"),
                        textValueMessage = Text(),
                        textMessageDetail = SoftText().Named("TycoonBuildingDetail")).Grow()),
                Footer(buttonSkipBuilding = Button("", OnClickSkipButton).Named("TycoonBuildingSkip"), Spacer(),
                    buttonUpgradeBuilding = PrimaryButton("", OnClickUpgradeButton, Glyphs.ArrowFatUp).Named("TycoonBuildingUpgrade").Answers(WindowKey.Submit),
                    buttonBuyBuilding = PrimaryButton("", OnClickBuyButton, Glyphs.ShoppingCart).Named("TycoonBuildingBuy").Answers(WindowKey.Submit)))
            .Width(900).Anchor(Anchor.MiddleCenter))
        .Fill();

    public void PlayAnimationDisplayBuilding(
        bool active, PlayerData? player, PlaceData? place, int price, int realty, Action<bool, float> tinting, Action complete)
    {
        // Closed before anything else, so the buttons stay shut while the window bounces in or
        // goes away. Ready opens them again.
        SetInteractable(false);
        if (!active || player is null || place is null)
        {
            tinting(false, 0.125f);
            isEnoughMoney = false;
            complete();
            return;
        }

        tinting(true, 0.125f);
        isEnoughMoney = price < player.moneyAvailable;
        // The glow in OnAnimationUpdate overwrites this colour, so each showing starts again from
        // gold.
        textPriceMessage.Color = Theme.Gold;
        // The price texts use levels 0 to 2 while the pictures run to 3: a place at level 3 gets
        // the texts of level 2 but the picture of level 3.
        var level = Math.Clamp(place.level, 0, 2);
        var kind = (Constant.SpendMessage)level;
        textHeaderMessage.Text = Constant.GetText_SPEND_MESSAGE(kind, 1);
        textPriceMessage.Text = Constant.GetText_SPEND_MESSAGE(kind, 2, price);
        textValueMessage.Text = Constant.GetText_SPEND_MESSAGE(kind, 3, realty);
        // The text number joins two choices: 11 or 12 for an unbuilt place, 21 or 22 for a built
        // one, the higher of each pair when the money is short. In that case the second amount can
        // be negative: 300 available at a price of 500 gives -200.
        textMessageDetail.Text = Constant.GetText_ACTION_PANEL(Flag, (place.level > 0 ? 21 : 11) + (isEnoughMoney ? 0 : 1),
            player.moneyAvailable, player.moneyAvailable - price);
        for (var i = 0; i < listImageBuilding.Length; i++)
        {
            listImageBuilding[i].SceneObject.SetActive(i == Math.Clamp(place.level, 0, listImageBuilding.Length - 1));
        }

        buttonBuyBuilding.Label!.Text = Constant.GetText_ACTION_PANEL(Flag, 1);
        buttonUpgradeBuilding.Label!.Text = Constant.GetText_ACTION_PANEL(Flag, 2);
        buttonSkipBuilding.Label!.Text = Constant.GetText_ACTION_PANEL(Flag, 3);
        buttonBuyBuilding.SceneObject.SetActive(place.level == 0);
        buttonUpgradeBuilding.SceneObject.SetActive(place.level > 0);
        var mine = player.self;
        // The other players see the same offer without the buttons.
        FooterRow().SetActive(mine);
        void Ready()
        {
            // For another player's offer this leaves the buttons closed, yet complete still runs,
            // so the caller is told in both cases.
            SetInteractable(mine);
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

    public void OnClickBuyButton() => Choose(buttonBuyBuilding, true);

    public void OnClickUpgradeButton() => Choose(buttonUpgradeBuilding, true);

    public void OnClickSkipButton() => Choose(buttonSkipBuilding, false);

    /// <summary>
    /// Relies on the skip button being a direct child of the footer; wrapped in another widget, it
    /// would give that wrapper and the other buttons would stay visible.
    /// </summary>
    private SceneObject FooterRow() => buttonSkipBuilding.SceneObject.Parent!;

    private void Choose(Button button, bool purchase)
    {
        Constant.PlaySoundEffect(purchase ? Constant.SoundEffect.BUTTON_CONFIRM : Constant.SoundEffect.BUTTON_CLOSE);
        // Buy and upgrade both answer Submit, so the button's own visibility decides whether the
        // choice counts. The callback gets true for either of them and must tell them apart by the
        // place's level.
        if (button.SceneObject.IsActive && Controller?.onBuildingPhaseFinish is { } finish)
        {
            finish(purchase);
        }
    }

    /// <summary>As the bank's: the live buttons pulse and the price glows green or red once the choice is open.</summary>
    public void OnAnimationUpdate(float halfCurveFading, float fullCurveFading)
    {
        UI_DisplayPopup.PulseButton(buttonBuyBuilding, halfCurveFading);
        UI_DisplayPopup.PulseButton(buttonUpgradeBuilding, halfCurveFading);
        // Skip is open whenever the choice is, even without enough money, so it marks the time in
        // which the price may glow.
        if (buttonSkipBuilding.Interactable)
        {
            UI_DisplayPopup.PulseButton(buttonSkipBuilding, halfCurveFading);
            textPriceMessage.Color = UI_DisplayPopup.PriceColor(isEnoughMoney, halfCurveFading, fullCurveFading);
        }
    }

    private void SetInteractable(bool value)
    {
        // Reads isEnoughMoney as it stands, so that field must be set before the buttons are
        // opened.
        buttonBuyBuilding.Interactable = value && isEnoughMoney;
        buttonUpgradeBuilding.Interactable = value && isEnoughMoney;
        buttonSkipBuilding.Interactable = value;
    }
}
