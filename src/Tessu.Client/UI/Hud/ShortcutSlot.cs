namespace Tessu.UI;

/// <summary>A slot of the item shortcut bar, with the key that uses it.</summary>
public sealed class ShortcutSlot : InventorySlot
{
    private const float KeySize = 20;

    public Label textKeyBG { get; private set; } = null!;

    protected override Widget Layout() =>
        SlotToggle<ToggleTessu>(
            icon = Picture(),
            amount = SlotCount(),
            equipedIcon = Glyph(Glyphs.CheckCircle, KeySize).Hidden(),
            CooldownOverlay(),
            Pill(textKeyBG = OneLine().Bold().Sized(KeySize)).Anchor(Anchor.UpperLeft, -Gap.Small, Gap.Small))
        .With(slot => toggle = slot)
        .Also(out DragAbleObject drag)
        .Also(out DisplayDetails details)
        .With(_ =>
        {
            (dragAbleObject, displayDetails) = (drag, details);
            details.displayType = DisplayDetails.DisplayType.item;
            details.displayItem.itemSource = this;
        });
}
