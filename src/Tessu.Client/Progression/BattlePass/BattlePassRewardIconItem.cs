using System.Globalization;

namespace Tessu.Progression;

/// <summary>One reward of the battle pass: an item, or gold or diamonds with their amount, with a tick once taken and a glow while it can be.</summary>
public sealed class BattlePassRewardIconItem : LoadIconItemReborn
{
    private const float MinBadgeWidth = 40;
    private const float BadgeDigitWidth = 15;
    private const float BadgePadding = 10;

    /// <summary>One beat of the glow of a reward that can be taken: it dims and comes back.</summary>
    public const float GlowSeconds = 1.2f;

    private static readonly StateMachine Glow = StateMachine.Of(
        new AnimationClip("Glow", GlowSeconds, loops: true).Fade(Keys.Through(1, 0.3f, 1)));

    public Toggle toggle { get; private set; } = null!;

    /// <summary>The picture of gold or diamonds.</summary>
    public Image currencyIcon { get; private set; } = null!;

    public Widget itemQuantityImage { get; private set; } = null!;

    public Label itemQty { get; private set; } = null!;

    public Widget receiveMark { get; private set; } = null!;

    public Widget animationObject { get; private set; } = null!;

    /// <summary>The badge grows with the digits, but never below its least width.</summary>
    public static float BadgeWidth(string amount) => Math.Max(MinBadgeWidth, (BadgeDigitWidth * amount.Length) + BadgePadding);

    public void EnableCheckMark(bool enable) => receiveMark.SceneObject.SetActive(enable);

    public void EnableAnimationRewardIcon(bool enable) => animationObject.SceneObject.SetActive(enable);

    /// <summary>Shows gold or diamonds with their amount; the icon then takes no input, yet stays as bright as an item beside it.</summary>
    public void ShowCurrency(Sprite sprite, int value)
    {
        Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, null));
        currencyIcon.SceneObject.SetActive(true);
        currencyIcon.Enabled = true;
        currencyIcon.Sprite = sprite;
        itemQty.Text = value.ToString(CultureInfo.InvariantCulture);
        itemQuantityImage.SceneObject.SetActive(true);
        itemQuantityImage.Width(BadgeWidth(itemQty.Text));
        toggle.Interactable = false;
        toggle.Colors = toggle.Colors with { DisabledAlpha = 1 };
    }

    /// <summary>The amount stands on the badge, which only currencies show.</summary>
    public void SetAmountText(int value)
    {
        itemQty.Text = value.ToString(CultureInfo.InvariantCulture);
        itemQuantityImage.Width(BadgeWidth(itemQty.Text));
    }

    protected override Widget Layout() =>
        toggle = SlotToggle(
            Stack(
                SlotFrame(icon = Picture(), amount = SlotCount()),
                currencyIcon = Picture().Size(Theme.SlotSize * 0.6f, Theme.SlotSize * 0.6f).ClickThrough().Named("Icon").Hidden(),
                itemQuantityImage = Row(itemQty = OneLine().Small().Bold().Centered().Grow().Named("itemQty")).Background(Theme.Well, Theme.WellRadius).Height(28)
                    .Anchor(Anchor.LowerRight, -4, 4).Named("ItemQuantityImage").Hidden(),
                animationObject = SelectionFrame().ClickThrough().Named("Glow").Also(out Animator beat).With(_ => beat.Machine = Glow).Hidden(),
                receiveMark = Glyph(Glyphs.CheckCircle, 48).Colored(Theme.Green).Anchor(Anchor.UpperRight, -4, -4).Named("Received").Hidden())
            .Named("Background"))
        .Size(Theme.SlotSize, Theme.SlotSize);
}
