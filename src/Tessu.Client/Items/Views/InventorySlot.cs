namespace Tessu.Items;

/// <summary>An item slot that can be chosen, dragged and dropped on, and that marks what is worn.</summary>
public class InventorySlot : LoadIconItemReborn
{
    private const float MarkSize = 30;
    private const float HoldSeconds = 0.4f;

    public Label equipedIcon { get; protected set; } = null!;

    public ToggleTessu toggle { get; protected set; } = null!;

    public DragAbleObject dragAbleObject { get; protected set; } = null!;

    /// <summary>Opens the item's details on a hold.</summary>
    public DisplayDetails displayDetails { get; protected set; } = null!;

    // PENDING CooldownManager.CooldownDisplay: cooldownDisplay, made with the slot and bound to it by Init when the slot first shows

    public override void Init(InventoryMapperSlot slot)
    {
        base.Init(slot);
        dragAbleObject.SetReceiveDrag(true, saveValue: true);
    }

    public void SetEquiped(bool value) => equipedIcon.SceneObject.SetActive(value);

    protected override Widget Layout() =>
        SlotToggle<ToggleTessu>(
            icon = Picture(),
            amount = SlotCount(),
            equipedIcon = Glyph(Glyphs.CheckCircle, MarkSize).Colored(Theme.Accent).Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden())
        .With(slot => toggle = slot)
        .Also(out DragAbleObject drag)
        .Also(out DisplayDetails details)
        .With(_ =>
        {
            (dragAbleObject, displayDetails) = (drag, details);
            (details.displayType, details.DELAY) = (DisplayDetails.DisplayType.item, HoldSeconds);
            details.displayItem.itemSource = this;
        });
}
