namespace Tessu.UI;

/// <summary>A slot of the item shortcut bar, with the key that uses it.</summary>
public sealed class ShortcutSlot : InventorySlot
{
    private const float KeySize = 20;

    private Widget keyPill = null!;

    public Label textKeyBG { get; private set; } = null!;

    protected override Widget Layout() =>
        SlotToggle<ToggleTessu>(
            icon = Picture(),
            amount = SlotCount(),
            equipedIcon = Glyph(Glyphs.CheckCircle, KeySize).Hidden(),
            CooldownOverlay(),
            keyPill = Pill(textKeyBG = OneLine().Bold().Sized(KeySize), Theme.Well).Anchor(Anchor.UpperLeft, Gap.Tiny, -Gap.Tiny).ClickThrough())
        .With(slot => toggle = slot)

        // The key sits inside the corner and over the selection frame, which the slot adds after its children.
        .With(_ => keyPill.SceneObject.SetAsLastSibling())
        .Also(out DragAbleObject drag)
        .Also(out DisplayDetails details)
        .With(_ =>
        {
            (dragAbleObject, displayDetails) = (drag, details);
            details.displayType = DisplayDetails.DisplayType.item;
            details.displayItem.itemSource = this;
        });
}
