namespace Tessu.UI;

/// <summary>One notice: the item, how many came or went, and its name. It goes by itself.</summary>
public sealed class DropItemSlotR : LoadIconItemReborn
{
    private const float ShownSeconds = 5;
    private const float NoticeWidth = 420;

    private Image bg = null!;

    public override void Init(InventoryMapperSlot slot)
    {
        base.Init(slot);
        if (slot.item is { itemId: Item.GoldKeyId or Item.DiamondKeyId } money)
        {
            amountTextBackground?.SceneObject.SetActive(false);
            ItemName = $"{money.amount}";
        }
        else if (slot.item?.itemId == Item.EmptyKeyId)
        {
            amountTextBackground?.SceneObject.SetActive(false);
            ItemName = Language.GetText(ItemTexts.NothingReceived);
        }

        if (slot.item?.amount < 0)
        {
            bg.Color = Theme.Danger.WithAlpha(0.85f);
        }

        SceneObject.Destroy(ShownSeconds);
    }

    protected override Widget Layout() =>
        HudPanel(Row(Gap.Medium,
                SlotFrame(icon = Picture(), amountTextBackground = amount = SlotCount()).Size(Theme.SlotSize),
                itemName = OneLine()).AlignItems(Align.Center))
            // As wide as the item's name, so that a short one fits beside an open window.
            .Named(nameof(DropItemSlotR)).Pad(Gap.Medium).MaxWidth(NoticeWidth).PopsIn().ClickThrough()
            .With(panel => bg = panel.GetComponent<Image>()!);
}
