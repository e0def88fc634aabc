/*
 * Draws one slot of the bag and keeps its drop state in step with its content. Layout builds the
 * picture, count and worn mark and fetches the drag component, which Init needs, so a slot can be
 * given its content only once it is laid out.
 */
namespace Tessu.Items;

/// <summary>A slot of an instance's bag: it marks what is worn, and takes drops only while it holds an item.</summary>
public class InstanceInventorySlot : LoadIconItemReborn
{
    private const float MarkSize = 30;

    public Label equipedIcon { get; protected set; } = null!;

    public DragAbleObject dragAbleObject { get; protected set; } = null!;

    public override void Init(InventoryMapperSlot slot)
    {
        base.Init(slot);
        // Runs at every refill, so a slot that the server empties stops taking drops.
        dragAbleObject.SetReceiveDrag(slot.item is not null, saveValue: true);
    }

    public void SetEquiped(bool value) => equipedIcon.SceneObject.SetActive(value);

    protected override Widget Layout() =>
        SlotToggle<ToggleTessu>(
            icon = Picture(),
            amount = SlotCount(),
            equipedIcon = Glyph(Glyphs.CheckCircle, MarkSize).Colored(Theme.Accent).Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden())
        .Also(out DragAbleObject drag)
        .Also(out DisplayDetails details)
        .With(_ =>
        {
            dragAbleObject = drag;
            details.displayType = DisplayDetails.DisplayType.item;
            details.displayItem.itemSource = this;
        });
}
