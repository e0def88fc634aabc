/*
 * Draws one box of the window and keeps the inventory slot bound to it. The icon widget holds the
 * slot: Item and Index read it afresh, so binding the icon alone already changes what a request
 * names. Init writes name and description from the slot it gets, and later changes of the icon's
 * slot do not touch them. The result box is the same widget under its own type.
 */
namespace Tessu.Items;

public sealed partial class EnhancementPanel
{
    /// <summary>One input box of the window: its item, name and description.</summary>
    public class EnhanceSource : Template
    {
        public LoadIconItemReborn loadIconItem { get; private set; } = null!;

        public Label displayName { get; private set; } = null!;

        public Label displayDetail { get; private set; } = null!;

        public Label headerName { get; private set; } = null!;

        public Button button { get; private set; } = null!;

        public Item? Item => loadIconItem.item;

        /// <summary>The bound slot while it holds an item, else a slot of no inventory, so that a request names index -1.</summary>
        public InventoryMapperSlot Index =>
            loadIconItem.Index is { item: not null } slot ? slot : InventoryMapperSlot.CreateUnEquipInventory();

        public void Init(InventoryMapperSlot slot, string description)
        {
            loadIconItem.Init(slot);
            displayName.Rect.SetActive(slot.item is not null);
            displayName.Text = slot.item is null ? "" : Extension.GetItemName(slot.item, color: true);
            // A given text wins over the item's own description; an empty text with an empty slot,
            // or with an item that has no data row, leaves the line blank.
            displayDetail.Text = description.Length > 0 ? description
                : slot.item is { } item && ItemData.TryGetItemData(item.itemId, out var row) ? row.description : "";
        }

        public void InitText(Caption header, Caption name, Caption detail)
        {
            headerName.Says(header);
            displayName.Says(name);
            displayDetail.Says(detail);
        }

        public void SetSpriteItem(Sprite? sprite)
        {
            if (sprite is null)
            {
                loadIconItem.ApplyDefaultIcon();
            }
            else
            {
                loadIconItem.SetSprite(sprite);
            }
        }

        /// <summary>
        /// Building the card also assigns the label, button and icon properties, so they are null
        /// before it runs.
        /// </summary>
        protected override Widget Layout() =>
            Card(
                headerName = SoftText().Centered(),
                button = Clickable(loadIconItem = Create<LoadIconItemReborn>()).Named("Pick"),
                displayName = OneLine().Bold().Centered().With(label => label.RichText = true),
                displayDetail = SoftText().With(label => label.RichText = true))
            .Width(300);
    }

    /// <summary>The box of the piece as it came out.</summary>
    public sealed class EnhanceResult : EnhanceSource
    {
        public string description { get; set; } = "";
    }
}
