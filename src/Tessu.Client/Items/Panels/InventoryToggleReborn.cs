/*
 * Ties an inventory slot's toggle to choosing, using and dragging its item, and shows the
 * remaining cooldown over the picture. Clicks and drags write the static selected, which all
 * instances share, and DoubleClick reads it back to use the item. Init, OnEnabled and the
 * inventory's cooldown event lead into StartCooldown, which either runs a CountDown routine or
 * hides the display. A drag makes two copies of the picture in OnBeginDrag, moves them in OnDrag
 * and removes them in OnEndDrag or OnDestroyed.
 */
using System.Globalization;

namespace Tessu.Items;

/// <summary>
/// An item toggle that counts down its item's use cooldown. A tap chooses it, a double tap uses the chosen item, and a drag
/// carries a copy of its picture, which a use area takes.
/// </summary>
public class InventoryToggleReborn : LoadIconItemReborn, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float HoldSeconds = 0.4f;
    private const int MillisecondsPerSecond = 1000;

    [NotCopied] private Routine? countdown;

    /// <summary>The toggle chosen last by a tap or a drag; a use area uses its item.</summary>
    public static InventoryToggleReborn? selected { get => field.OrNull(); set; }

    public Image ImageCooldown { get; protected set; } = null!;

    public Label textCooldown { get; protected set; } = null!;

    public ToggleTessu toggle { get; protected set; } = null!;

    /// <summary>Opens the item's details on a hold.</summary>
    public DisplayDetails displayDetails { get; protected set; } = null!;

    /// <summary>The item's use cooldown in whole seconds.</summary>
    public float itemCooldown { get; private set; }

    /// <summary>Whether a double tap uses the item; windows that only choose an item switch it off.</summary>
    public bool canUse { get; set; } = true;

    [field: NotCopied]
    public bool isDrag { get; private set; }

    /// <summary>
    /// Set together with selected in Click, but not cleared by a double tap or a new drag, so it
    /// still names the last choice after selected has become null.
    /// </summary>
    public InventoryToggleReborn? oldSelected { get => field.OrNull(); private set; }

    /// <summary>The two copies of the picture that follow the pointer while it drags.</summary>
    [field: NotCopied]
    public RectObject? dragPointer { get => field.OrNull(); private set; }

    [field: NotCopied]
    public RectObject? dummyDragIcon { get => field.OrNull(); private set; }

    public override void Init(InventoryMapperSlot slot)
    {
        base.Init(slot);
        SetupCooldown();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left)
        {
            return;
        }

        // Counts above 2 do nothing, so a quick third tap neither chooses nor uses.
        switch (pointer.ClickCount)
        {
            case 1:
                Click();
                break;
            case 2:
                DoubleClick();
                break;
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Cleared before the checks, so dragging an empty slot leaves nothing chosen.
        selected = null;
        toggle.Group?.SwitchAllOff();
        if (icon?.Sprite is null || item is null)
        {
            return;
        }

        // Must come before Click, which records the choice only while the toggle is on.
        toggle.IsOn = true;
        Click();
        // A pair that still exists is kept; a second pair would overwrite the references, and
        // DestroyCopies could no longer reach the first.
        if (dragPointer is not null)
        {
            return;
        }

        dummyDragIcon = CopyOfPicture(icon);
        dragPointer = CopyOfPicture(icon);
        // This copy moves to the pop-up layer, while dragPointer stays under the toggle.
        dummyDragIcon.SetParent(UIMainManager.Instance.uiRebornPopUp, keepWorldPlacement: true);
        isDrag = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (MenuReborn.instance is null)
        {
            return;
        }

        dummyDragIcon?.Position = pointer.Position.WithZ(0);
        dragPointer?.Position = pointer.Position.WithZ(0);
    }

    /// <summary>
    /// Leaves selected set, so the item can still be read once the drag is over.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        if (dragPointer is null)
        {
            return;
        }

        DestroyCopies();
        toggle.IsOn = false;
        isDrag = false;
    }

    /// <summary>Counts down again when an item has been used: a shared cooldown group may have started.</summary>
    public void OnInventoryCooldown(int itemId)
    {
        if (item is not null)
        {
            StartCooldown();
        }
    }

    protected override Widget Layout() =>
        SlotToggle<ToggleTessu>(
            icon = Picture(),
            amount = SlotCount(),
            ImageCooldown = Box(Theme.Dim, Theme.WellRadius).Filled(FillMethod.Clockwise, 0).Fill().ClickThrough(),
            textCooldown = Heading("").Sized(Theme.TitleSize).Outlined().Centered().Fill().ClickThrough().Hidden())
        .With(slot => toggle = slot)
        .Also(out DisplayDetails details)
        .With(_ =>
        {
            displayDetails = details;
            (details.displayType, details.DELAY) = (DisplayDetails.DisplayType.item, HoldSeconds);
            details.displayItem.itemSource = this;
        });

    protected override void OnCreated()
    {
        Listen(Inventory.onInventoryCooldown, OnInventoryCooldown);
    }

    /// <summary>
    /// SetupCooldown returns early while the toggle is inactive, so an Init done in that state is
    /// made up for here.
    /// </summary>
    protected override void OnEnabled() => SetupCooldown();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // One copy hangs under the pop-up layer and would outlive a toggle destroyed in mid-drag.
        DestroyCopies();
    }

    // Made under the toggle, outside its layout, so that it can be put where the pointer is.
    private RectObject CopyOfPicture(Image picture)
    {
        var copy = (RectObject)picture.Rect.Clone(Rect);
        (copy.Size, copy.IgnoresLayout) = (picture.Rect.Size, true);
        copy.GetComponent<Image>()?.CatchesPointer = false;
        return copy;
    }

    private void Click()
    {
        // A tap that switches the toggle off leaves selected as it was.
        if (toggle.IsOn)
        {
            selected = oldSelected = this;
        }
    }

    private void DoubleClick()
    {
        // Acts on the shared choice, not on this toggle's own item, and leaves equipment alone.
        if (selected?.item is { } chosen && canUse && chosen.type != ItemType.EQUIPMENT)
        {
            Inventory.InventoryUseItemByItemId(chosen.type, chosen.itemId);
        }

        selected = null;
    }

    private void DestroyCopies()
    {
        dummyDragIcon?.Destroy();
        dragPointer?.Destroy();
        (dummyDragIcon, dragPointer) = (null, null);
    }

    private void SetupCooldown()
    {
        if (!IsActiveAndEnabled || item is not { itemId: > 0 } held || ItemData.Get(held) is not { } row)
        {
            return;
        }

        // Set before the countdown starts, because CountDown divides by it: 5000 milliseconds give
        // 5.
        itemCooldown = row.GetCooldownTime() / MillisecondsPerSecond;
        StartCooldown();
    }

    private void StartCooldown()
    {
        if (SceneObject.IsActive && item is { itemId: > 0, type: ItemType.USABLE } held && CooldownManager.Instance is { } cooldowns
            && ItemData.Get(held) is { } row)
        {
            var remaining = cooldowns.GetItemCoolDown(held.itemId);
            // An overlapping group is enough even when the item's own time is 0; CountDown then
            // looks up the group's time.
            if (remaining > 0 || row.GetCooldownGroup().Overlaps(cooldowns.GetItemCdGroup()))
            {
                // Two routines at once would both write the same label and fill.
                countdown?.Stop();
                countdown = StartRoutine(CountDown(remaining));
                return;
            }
        }

        // Reached when the item cannot be used or has nothing to wait for; this also ends a
        // countdown left by the slot's previous item.
        StopCooldown();
    }

    private void StopCooldown()
    {
        countdown?.Stop();
        countdown = null;
        HideCooldown();
    }

    private void HideCooldown()
    {
        textCooldown.SceneObject.SetActive(false);
        ImageCooldown.FillAmount = 0;
    }

    private IEnumerator<Wait> CountDown(float given)
    {
        // The fill below divides by itemCooldown, so a zero must not get that far.
        if (item is not { } held || itemCooldown <= 0)
        {
            HideCooldown();
            countdown = null;
            yield break;
        }

        var group = CooldownManager.Instance?.GetCoolDownItemGroup(held.itemId) ?? 0;
        // The group's time wins whenever it is above 0: group 8 and given 3 count from 8, group 0
        // and given 3 count from 3.
        var remaining = group > 0 ? group : given;
        textCooldown.SceneObject.SetActive(true);
        // The item is checked again on each pass, since the slot may be emptied while the routine
        // waits.
        while (remaining > 0 && item is not null)
        {
            remaining -= Clock.Delta;
            // Halves go to the even number: 2.5 shows 2 and 3.5 shows 4, while the last half
            // second shows 0.
            textCooldown.Text = ((int)MathF.Round(remaining, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
            // The share of the full cooldown still left: 3 of 12 seconds fill a quarter.
            ImageCooldown.FillAmount = remaining / itemCooldown;
            yield return Wait.EndOfFrame;
        }

        HideCooldown();
        countdown = null;
        yield return Wait.NextFrame;
    }
}
