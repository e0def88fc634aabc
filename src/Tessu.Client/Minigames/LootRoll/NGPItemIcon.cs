namespace Tessu.Minigames;

/// <summary>The icon of one open roll: the item, a border in the colour of the choice, and the score once the server tells it.</summary>
public sealed class NGPItemIcon : LoadIconItemReborn
{
    /// <summary>The width of the selection frame at the icon's edge, and of the choice's ring inside it.</summary>
    public const float SelectionWidth = 5;
    public const float RingWidth = 5;

    public Toggle toggle { get; private set; } = null!;

    public DisplayDetails displayDetails { get; private set; } = null!;

    protected override Widget Layout() =>
        SlotToggle(
                Stack(
                    // The choice's ring lies inside the selection frame, which is drawn over the icon, so both show on the chosen roll.
                    Box(Color.Clear).Named("NGPBorder").Border(Color.Clear, RingWidth).Fill(new Edges(SelectionWidth, SelectionWidth)),
                    icon = Picture(),
                    amount = SlotCount(),
                    Heading().Named("ScoreText").Sized(Theme.SmallSize).Outlined().Aligned(TextAlign.TopRight).Fill(new Edges(Gap.Tiny, Gap.Tiny)).Hidden())
                .Named("Background").Fill())
            .With(slot => toggle = slot)
            .Also(out DisplayDetails details)
            .With(_ =>
            {
                displayDetails = details;
                details.displayType = DisplayDetails.DisplayType.item;
                details.displayItem.itemSource = this;
            });
}
