namespace Tessu.UI;

/// <summary>Uses the item of the chosen inventory toggle when something is dropped on it.</summary>
public sealed class DropUseItem : Widget, IDropHandler
{
    public void OnDrop(PointerEvent pointer)
    {
        if (InventoryToggleReborn.selected?.item is { } item)
        {
            Inventory.InventoryUseItemByItemId(item.type, item.itemId);
        }
    }
}
