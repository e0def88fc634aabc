namespace Tessu.Items;

/// <summary>
/// A live inventory of one family in one shared container, one tab for each kind. Icons are pooled by client index, so a refresh
/// or a change of tab rebinds the icons it has, takes hidden ones before making new ones, and only hides the surplus. The bag and
/// the bank are two of these, each over its own mapper; the views that a panel fills itself share the rest of
/// <see cref="InventoryView{TTab, TIcon}"/> with them.
/// </summary>
public abstract class SharedInventoryManager<TKind, TIcon, TTab> : InventoryView<TTab, TIcon>
    where TKind : struct, Enum
    where TIcon : InventorySlot, new()
    where TTab : InventoryManager.InventoryStructureBase
{
    /// <summary>
    /// The icons made in one go. A longer inventory, which the server may size at up to a 16-bit count of slots, gets the rest a
    /// batch each frame, so that thousands of slots neither stop the game for a second nor are all made within one message.
    /// </summary>
    public const int IconsAtOnce = 200;

    private Routine? filling;

    protected SharedInventoryManager()
        : base(container => Template.Create<TIcon>(container)) => sharedSlotHandler.createFunc = () => CreateIcon(iconTemplate, shared_container!);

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

    public override void Destroy()
    {
        StopFilling();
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

        StopFilling();
        sharedSlotHandler.MarkDirty();
        List<InventoryMapperSlot> shown = [.. slots.Where(slot => slot is not null && Shows(slot))];
        var host = shared_container?.GetComponent<Component>();
        if (shown.Count <= IconsAtOnce || host is null)
        {
            shown.ForEach(Bind);
            Settle(slots);
            return;
        }

        shown.Take(IconsAtOnce).ToList().ForEach(Bind);
        filling = host.StartRoutine(FillRest(shown, slots));
    }

    /// <summary>Whether icons are still being made for the last refresh.</summary>
    public bool IsFilling => filling?.IsRunning == true;

    private IEnumerator<Wait> FillRest(List<InventoryMapperSlot> shown, InventoryMapperSlot[] slots)
    {
        for (var made = IconsAtOnce; made < shown.Count; made += IconsAtOnce)
        {
            yield return Wait.NextFrame;
            shown.Skip(made).Take(IconsAtOnce).ToList().ForEach(Bind);
        }

        filling = null;
        Settle(slots);
    }

    private void StopFilling()
    {
        filling?.Stop();
        filling = null;
    }

    /// <summary>Gives a slot its icon: the one it had, a hidden one, or a new one.</summary>
    private void Bind(InventoryMapperSlot slot)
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

    /// <summary>Once every slot has its icon: the icons left over hide, and the rest stand in display order.</summary>
    private void Settle(InventoryMapperSlot[] slots)
    {
        sharedSlotHandler.CollectUnUsed();
        OrderIcons(slots);
        UpdateTypeHeader();
    }

    /// <summary>The kind of one of this view's tabs.</summary>
    protected abstract TKind KindOf(TTab tab);

    /// <summary>A tab shows the slots of its kind.</summary>
    protected override void Showing(TTab tab) => OnInventoryRefesh(KindOf(tab));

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
