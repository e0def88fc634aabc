namespace Tessu.Items;

/// <summary>
/// A live inventory of one family in one shared container, one tab for each kind. Icons are pooled by client index, so a refresh
/// or a change of tab rebinds the icons it has, takes hidden ones before making new ones, and only hides the surplus. The bag and
/// the bank are two of these, each over its own mapper.
/// </summary>
public abstract class SharedInventoryManager<TKind, TIcon> : InventoryManager
    where TKind : struct, Enum
    where TIcon : InventorySlot, new()
{
    protected SharedInventoryManager() => sharedSlotHandler.createFunc = () => CreateIcon(iconTemplate, shared_container!);

    /// <summary>Makes the icon of one slot in a container.</summary>
    public Func<RectObject, TIcon> iconTemplate { get; set; } = container => Template.Create<TIcon>(container);

    public Action<TIcon>? onCreateIconComplete { get; set; }

    public Action<TIcon>? onObjectRecycled { get; set; }

    public RectObject? shared_container { get; set; }

    public SharedSlotHandler<TIcon> sharedSlotHandler { get; } = new();

    /// <summary>Raised when the mapper has sorted or rebuilt a kind.</summary>
    protected abstract Signal<TKind> Refreshed { get; }

    /// <summary>Raised when the server has set one slot.</summary>
    protected abstract Signal<(TKind type, InventoryMapperSlot slot)> SlotSet { get; }

    /// <summary>Follows the inventory; the panel does it while it lives. Adding twice still listens once.</summary>
    public void AddInventoryListenner()
    {
        RemoveInventoryListenner();
        SlotSet.Add(OnInventorySetIndexPair);
        Refreshed.Add(OnInventoryRefesh);
    }

    public void RemoveInventoryListenner()
    {
        SlotSet.Remove(OnInventorySetIndexPair);
        Refreshed.Remove(OnInventoryRefesh);
    }

    public override void ShowInventory(bool active, InventoryStructureBase tab)
    {
        base.ShowInventory(active, tab);
        if (active && KindOf(tab) is { } kind)
        {
            toggleGroup?.SwitchAllOff();
            OnInventoryRefesh(kind);
            OnShown(tab);
        }
    }

    public override void Destroy()
    {
        RemoveInventoryListenner();
        sharedSlotHandler.Destroy();
        base.Destroy();
    }

    /// <summary>Shows the slots of a kind in display order, whatever tab is shown.</summary>
    public void OnInventoryRefesh(TKind kind)
    {
        if (!MappedSlots(kind, out var slots))
        {
            return;
        }

        sharedSlotHandler.MarkDirty();
        foreach (var slot in slots.Where(slot => slot is not null && Shows(slot)))
        {
            var icon = sharedSlotHandler.GetOrCreate(slot.client_index, out var mode);
            icon.Init(slot);
            switch (mode)
            {
                case SharedSlotHandler<TIcon>.HandlerMode.ALREADY_ACTIVE or SharedSlotHandler<TIcon>.HandlerMode.RECYCLE:
                    onObjectRecycled?.Invoke(icon);
                    break;
                case SharedSlotHandler<TIcon>.HandlerMode.CREATE:
                    PrepareIcon(icon);
                    onCreateIconComplete?.Invoke(icon);
                    break;
                default:
                    throw new NotImplementedException($"{mode}");
            }
        }

        sharedSlotHandler.CollectUnUsed();
        OrderIcons(slots);
        UpdateTypeHeader();
    }

    /// <summary>The kind of one of this view's tabs; null for any other tab.</summary>
    protected abstract TKind? KindOf(InventoryStructureBase tab);

    /// <summary>Tells the panel which tab now shows.</summary>
    protected abstract void OnShown(InventoryStructureBase tab);

    /// <summary>The kind's slots in display order; false while there is nothing to show.</summary>
    protected abstract bool MappedSlots(TKind kind, out InventoryMapperSlot[] slots);

    /// <summary>Whether a slot gets an icon.</summary>
    protected abstract bool Shows(InventoryMapperSlot slot);

    protected abstract void OnInventorySetIndexPair((TKind type, InventoryMapperSlot slot) change);

    /// <summary>Icons are made and reused in any order; the container shows them in display order.</summary>
    protected void OrderIcons(InventoryMapperSlot[] slots)
    {
        var icons = sharedSlotHandler.GetAllExistingSlot();
        foreach (var slot in slots)
        {
            if (slot is not null && icons.TryGetValue(slot.client_index, out var icon))
            {
                icon.SceneObject.SetAsLastSibling();
            }
        }
    }

    /// <summary>A new icon joins the choice and starts unmarked, as every icon of a view does.</summary>
    protected void PrepareIcon(TIcon icon)
    {
        icon.SetEquiped(false);
        icon.toggle.Group = toggleGroup;
        icon.SceneObject.SetActive(true);
    }
}
