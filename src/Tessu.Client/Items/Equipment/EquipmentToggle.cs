/*
 * Shows one piece as a row with its picture, worn mark and name, and turns a double click into a
 * change of equipment. The click goes to the picker of the equipment window, reached through
 * EquipmentPanelReborn.instance, so the row itself holds no link to it.
 */
namespace Tessu.Items;

/// <summary>One piece in the list of a slot, with a mark while it is worn; a double tap wears it.</summary>
public sealed class EquipmentToggle : LoadIconItemReborn, IPointerClickHandler
{
    public long uid { get; set; } = -1;

    public Widget equiped { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public void OnPointerClick(PointerEvent pointer)
    {
        // The instance is null once the window is destroyed; a double click then does nothing.
        if (pointer.ClickCount == 2 && EquipmentPanelReborn.instance?.changeEquipmentPanel is { } picker)
        {
            picker.OnClickedChangeEquipment(this);
            DisplayDetailsManager.StopDisplayByType(DisplayDetails.DisplayType.item);
        }
    }

    /// <summary>
    /// The row is itself the item source of its details.
    /// </summary>
    protected override Widget Layout() =>
        (toggle = ChoiceRow(
                SlotFrame(icon = Picture(), equiped = Glyph(Glyphs.CheckCircle, 30).Colored(Theme.Accent)
                    .Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden()).Size(Theme.SlotSize),
                itemName = OneLine().With(label => label.RichText = true).Grow()))
            .Also(out DisplayDetails details)
            .With(_ => (details.displayType, details.displayItem.itemSource, details.activeOnMouse) = (DisplayDetails.DisplayType.item, this, false));
}
