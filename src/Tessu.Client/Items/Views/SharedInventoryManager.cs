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

    /// <summary>
    /// Shows the slots of a kind in display order, whatever tab is shown. Every slot that an icon already made can show is bound
    /// at once, so that no icon goes on showing a slot of another pass; only the icons still to be made wait, a batch each frame,
    /// and they come after the rest in display order.
    /// </summary>
    public void OnInventoryRefesh(TKind kind)
    {
        if (!MappedSlots(kind, out var slots))
        {
            return;
        }

        StopFilling();
        sharedSlotHandler.MarkDirty();
        var host = shared_container?.GetComponent<Component>();
        List<InventoryMapperSlot> unmade = [];
        var made = 0;
        foreach (var slot in slots.Where(slot => slot is not null && Shows(slot)))
        {
            if (host is not null && made >= IconsAtOnce && !sharedSlotHandler.CanBindWithoutMaking(slot.client_index))
            {
                unmade.Add(slot);
            }
            else if (Bind(slot) == SharedSlotHandler<TIcon>.HandlerMode.CREATE)
            {
                made++;
            }
        }

        Settle(slots);
        if (unmade.Count > 0)
        {
            filling = host!.StartRoutine(FillRest(kind, unmade));
        }
    }

    /// <summary>Whether icons are still being made for the last refresh.</summary>
    public bool IsFilling => filling?.IsRunning == true;

    private IEnumerator<Wait> FillRest(TKind kind, List<InventoryMapperSlot> unmade)
    {
        for (var made = 0; made < unmade.Count; made += IconsAtOnce)
        {
            yield return Wait.NextFrame;
            unmade.Skip(made).Take(IconsAtOnce).Where(Shows).ToList().ForEach(slot => Bind(slot));
        }

        filling = null;

        // A slot may have moved meanwhile onto a place whose icon was still to be made: every place now shows what it holds.
        if (MappedSlots(kind, out var slots))
        {
            sharedSlotHandler.MarkDirty();
            foreach (var slot in slots.Where(slot => slot is not null && Shows(slot)))
            {
                if (!sharedSlotHandler.GetExistingSlot(slot.client_index, out var icon) || !ReferenceEquals(icon.Index, slot))
                {
                    Bind(slot);
                }
            }

            Settle(slots);
        }
    }

    private void StopFilling()
    {
        filling?.Stop();
        filling = null;
    }

    /// <summary>Gives a slot its icon: the one it had, a hidden one, or a new one.</summary>
    private SharedSlotHandler<TIcon>.HandlerMode Bind(InventoryMapperSlot slot)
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

        return mode;
    }

    /// <summary>The icons not bound in this pass hide, and the rest stand in display order.</summary>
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

    /// <summary>
    /// Icons are made and reused in any order; the container shows them in display order. Icons that already close the
    /// container in that order, as a bag filled a batch at a time leaves them, are not moved: for thousands, that takes a while.
    /// </summary>
    protected void OrderIcons(InventoryMapperSlot[] slots)
    {
        var icons = sharedSlotHandler.GetAllExistingSlot();
        List<SceneObject> wanted = [];
        foreach (var slot in slots)
        {
            if (slot is not null && icons.TryGetValue(slot.client_index, out var icon))
            {
                wanted.Add(icon.SceneObject);
            }
        }

        if (shared_container is { Children: var children } && children.Count >= wanted.Count
            && children.Skip(children.Count - wanted.Count).SequenceEqual(wanted))
        {
            return;
        }

        wanted.ForEach(icon => icon.SetAsLastSibling());
    }

    /// <summary>A new icon joins the choice and starts unmarked, as every icon of a view does.</summary>
    protected void PrepareIcon(TIcon icon)
    {
        icon.SetEquiped(false);
        icon.toggle.Group = toggleGroup;
        icon.SceneObject.SetActive(true);
    }
}
