namespace Tessu.Minigames;

/// <summary>The icon of one open roll: the item, a border in the colour of the choice, and the score once the server tells it.</summary>
public sealed class NGPItemIcon : LoadIconItemReborn
{
    public Toggle toggle { get; private set; } = null!;

    public DisplayDetails displayDetails { get; private set; } = null!;

    protected override Widget Layout() =>
        SlotToggle(
                Stack(
                    Box(Color.Clear).Named("NGPBorder").Border(Color.Clear, 6).Fill(),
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
