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

    /// <summary>The slot's cooldown, made with the slot and bound to it when the slot first shows.</summary>
    public CooldownManager.CooldownDisplay cooldownDisplay { get; protected set; } = null!;

    public override void Init(InventoryMapperSlot slot)
    {
        base.Init(slot);
        dragAbleObject.SetReceiveDrag(true, saveValue: true);
    }

    public void SetEquiped(bool value) => equipedIcon.SceneObject.SetActive(value);

    protected override void OnStart() => cooldownDisplay.Init(this);

    /// <summary>The cooldown's sweep and seconds over the slot, made with the slot.</summary>
    protected Widget CooldownOverlay()
    {
        var (fill, seconds) = (Box(Theme.Dim, Theme.WellRadius).Filled(FillMethod.Clockwise, 0).Fill().ClickThrough(),
            Heading("").Sized(Theme.TitleSize).Outlined().Centered().ClickThrough());
        seconds.SceneObject.SetActive(false);
        cooldownDisplay = new CooldownManager.CooldownDisplay(fill, seconds);
        return Stack(fill, seconds).Fill().ClickThrough();
    }

    protected override Widget Layout() =>
        SlotToggle<ToggleTessu>(
            icon = Picture(),
            amount = SlotCount(),
            equipedIcon = Glyph(Glyphs.CheckCircle, MarkSize).Colored(Theme.Accent).Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden(),
            CooldownOverlay())
        .With(slot => toggle = slot)
        .Also(out DragAbleObject drag)
        .Also(out DisplayDetails details)
        .With(_ =>
        {
            (dragAbleObject, displayDetails) = (drag, details);
            (details.displayType, details.DELAY) = (DisplayDetails.DisplayType.item, HoldSeconds);
            details.displayItem.itemSource = this;

            // A slot chosen with the keyboard tells what it holds, as a press on it does.
            toggle.Changed.Add(isOn =>
            {
                if (isOn && Focus.IsNavigating && details.active)
                {
                    details.CreateDisplayPanel();
                }
            });
        });
}
