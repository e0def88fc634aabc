/*
 * Extends the ordinary message popup with a scrolling list of costs. The base layout calls Body,
 * which creates the list, and ItemListInit then sets up the texts and answers through the base
 * Init before adding one row per item.
 */
namespace Tessu.UI;

/// <summary>A message popup that lists the items something costs, each coloured by whether the player has enough.</summary>
public sealed class PopupActionItemListPanel : PopupActionsPanel
{
    private ScrollView itemContent = null!;

    public void ItemListInit(
        Caption header, Caption text, Caption confirmText, Action? confirmAction, Caption cancelText, Action? cancelAction,
        IEnumerable<PopupItem> itemList)
    {
        Init(header, text, confirmText, confirmAction, cancelText, cancelAction);
        foreach (var (itemId, amount) in itemList)
        {
            var icon = Template.Create<LoadIconItemReborn>();
            // The slot carries no bag index, because the icon shows a price and not a stack the
            // player holds.
            icon.Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, Item.CreateItem(itemId, amount)));
            itemContent.Holding(Well(Row(
                Gap.Large, icon, OneLine(PaymentType.TRADE.ToRichTextWithoutIcon(1, amount, itemId, isBuying: true)).Grow())));
        }
    }

    protected override Widget Body(Label message) => Column(message, SoftText(UITexts.ItemsNeeded), itemContent = ScrollList());
}
