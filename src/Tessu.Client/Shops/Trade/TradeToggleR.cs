namespace Tessu.Shops;

/// <summary>An offer slot of the trade window: an item icon that can be tapped, with the amount offered.</summary>
public sealed class TradeToggleR : LoadIconItemReborn
{
    public int tradeAmount { get; set; }

    public Button button { get; private set; } = null!;

    protected override Widget Layout() =>
        button = Clickable(SlotFrame(icon = Picture(), amount = SlotCount()).Background(Theme.Well));
}
