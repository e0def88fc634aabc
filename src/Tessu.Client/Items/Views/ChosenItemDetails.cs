namespace Tessu.Items;

/// <summary>
/// Keeps a window's own detail panel on the item of its chosen slot. A press on a slot fills the panel by itself; this follows
/// what changes under a choice that stays, as when a sort or the server puts another item, or none, into the chosen slot.
/// </summary>
public sealed class ChosenItemDetails(DisplayItemPanel panel)
{
    private InventorySlot? watched;
    private Item? item;
    private Sprite? sprite;

    /// <summary>Called once a frame with the slot chosen now, or none.</summary>
    public void Follow(InventorySlot? chosen)
    {
        chosen = chosen.OrNull();
        var (nowItem, nowSprite) = (chosen?.item, chosen?.icon?.Sprite);
        if (chosen is not null && ReferenceEquals(chosen, watched)
            && (!ReferenceEquals(nowItem, item) || !ReferenceEquals(nowSprite, sprite)) && panel.OrNull() is { } details)
        {
            Show(details, chosen);
        }

        (watched, item, sprite) = (chosen, nowItem, nowSprite);
    }

    private static void Show(DisplayItemPanel details, InventorySlot chosen)
    {
        if (chosen.item is { itemId: not 0 } shown)
        {
            var settings = chosen.displayDetails.GetSetting(DisplayDetails.DisplayType.item, chosen.displayDetails.settings);
            details.FetchData(shown, chosen.icon?.Sprite, isCash: false, settings);
        }
        else
        {
            details.ShowNothing();
        }
    }
}
