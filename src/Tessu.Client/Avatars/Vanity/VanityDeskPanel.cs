/*
 * Runs the vanity desk from opening to closing. OnStart locks the game input, builds the tabs and
 * tells the server that the desk is open; RefreshInventory then reads the server's packet into a
 * record per kind and draws the selected one. Two routines fill the slot grid and the purchase
 * grid one widget at a time from separate pools, and a new fill stops the previous one. Set, Equip
 * and SendBuySlot only send a request after the player confirms, and leave the stored records as
 * they are.
 */
namespace Tessu.Avatars;

/// <summary>
/// Keeps appearance parts in numbered slots, a list of slots for each kind of part: stores the worn part, wears a stored one,
/// tries them on a preview, and buys more slots. The server owns the slots; the panel shows what it last sent.
/// </summary>
public sealed partial class VanityDeskPanel : Panel
{
    /// <summary>
    /// Pause after each widget of a fill: 20 owned slots and the extra one take about a second (21
    /// times 0.05).
    /// </summary>
    private const float FillSeconds = 0.05f;
    private const int LockNumbers = 10000;

    /// <summary>
    /// A kind has no entry until a packet has named it, so readers must cope with a missing record.
    /// </summary>
    private readonly Dictionary<AppearanceType, VanityAppearanceTypeItem> vanityAppearanceTypeItemDic = [];
    /// <summary>
    /// Keyed by the number of slots already owned: entry 4 is the price looked up when a kind has 4
    /// slots.
    /// </summary>
    private readonly Dictionary<int, int> pricePerSlotDic = [];
    private readonly List<AppearanceTypeGroup> groupList = [];
    /// <summary>
    /// Each grid has its own pool because a pool creates its widgets under one fixed parent and
    /// numbers them by slot, and both grids use the same numbers.
    /// </summary>
    private readonly SharedSlotHandler<VanityItem> vanityItemSlotHandler = new();
    private readonly SharedSlotHandler<VanityItem> vanityBuySlotHandler = new();
    /// <summary>
    /// Kept so that a running fill can be stopped before the next one starts on the same pool.
    /// </summary>
    private Routine? itemListRoutine;
    private Routine? buySlotListRoutine;

    public static VanityDeskPanel? Instance => UIMainManager.Instance?.VanityDeskPanel;

    /// <summary>
    /// Holds the last price read from a packet; the purchase question takes its price from
    /// pricePerSlotDic instead.
    /// </summary>
    public int pricePerSlot { get; private set; }

    /// <summary>
    /// Written by both the tabs and the dropdown of the purchase window; it decides which kind
    /// RefreshInventory redraws and SendBuySlot buys for.
    /// </summary>
    public AppearanceType selectAppearanceType { get; private set; } = AppearanceType.HAIR_FRONT;

    /// <summary>Made up once, so that two desks never share a lock.</summary>
    public string InputLockKey => field ??= $"VanityDesk{Rng.Range(0, LockNumbers)}";

    public IReadOnlyDictionary<int, int> Prices => pricePerSlotDic;

    public VanityAppearanceTypeItem? InventoryOf(AppearanceType type) => vanityAppearanceTypeItemDic.GetValueOrDefault(type);

    public bool HasSelection => vanityToggleGroup.Active is not null;

    public VanityItem? Selected => vanityToggleGroup.Active?.GetComponent<VanityItem>();

    /// <summary>
    /// Widgets of earlier fills stay in the grid as hidden children, so the active ones must be
    /// picked out.
    /// </summary>
    public IEnumerable<VanityItem> Slots => vanityItemContent.Rect.GetComponentsInChildren<VanityItem>().Where(slot => slot.Rect.IsActive);

    public IEnumerable<VanityItem> BuySlots => vanityBuySlotContent.Rect.GetComponentsInChildren<VanityItem>().Where(slot => slot.Rect.IsActive);

    /// <summary>
    /// Static so that a slot widget can reach the preview without holding the panel; without an
    /// open desk it does nothing.
    /// </summary>
    public static void TryAppearance(int appearanceId) => Instance?.changingRoom.TryAppearance(appearanceId);

    public static void ResetAppearance() => Instance?.changingRoom.ResetAppearance();

    /// <summary>The prices of further slots, then the slots of each kind. The desk keeps the first price it heard for each slot.</summary>
    public void RefreshInventory(Packet packet)
    {
        // The order and width of the reads are the packet's format: a short count and that many
        // int prices, then a short count of kinds, each with a byte, two shorts and its pairs of
        // short slot number and int part. A read added, dropped or moved would shift everything
        // after it.
        int prices = packet.ReadShort();
        GameManager.DebugLog($"priceSlotSize: {prices}");
        for (int slot = 0; slot < prices; slot++)
        {
            pricePerSlot = packet.ReadInt();
            pricePerSlotDic.TryAdd(slot, pricePerSlot);
            GameManager.DebugLog($"pricePerSlot: {pricePerSlot}");
        }

        for (int types = packet.ReadShort(); types > 0; types--)
        {
            var (type, maxSize, count) = ((AppearanceType)packet.ReadByte(), (int)packet.ReadShort(), (int)packet.ReadShort());
            var items = packet.ReadList(count, static pair => new AppearanceItem(pair.ReadShort(), pair.ReadInt()));
            // Replaces the whole record of this kind; a kind the packet leaves out keeps its
            // earlier one.
            vanityAppearanceTypeItemDic[type] = new(type, maxSize, count, [.. items.OrderBy(item => item.index)]);
        }

        // Only the selected kind is redrawn; the others are drawn from their records when their
        // tab is chosen.
        if (vanityAppearanceTypeItemDic.TryGetValue(selectAppearanceType, out var record))
        {
            RestartItemList(record);
            RestartBuySlotList(record);
        }

        // Set silently because the lists were restarted just above, and the tab's handler would
        // restart the slot list once more.
        groupList.Find(group => group.appearanceType == selectAppearanceType)?.groupToggle.SetIsOnSilently(true);
    }

    /// <summary>Stores the worn part of the chosen slot's kind in that slot.</summary>
    public void Set()
    {
        if (ChosenSlot() is not { } slot)
        {
            return;
        }

        // With nothing worn this is 0, the name stays empty and the question is still asked.
        int worn = WornPart(slot.appearanceType);
        string name = worn >= 1 ? AppearanceFile.GetAppearanceData(worn)?.name ?? "" : "";
        UIMainManager.Instance.PopupActionsPanelCreate(VanityTexts.Set, Language.Format(VanityTexts.SetQuestion, name), UITexts.Confirm,
            () => TCPSend.VanityDeskSet(slot.index, slot.appearanceType), UITexts.Cancel);
    }

    /// <summary>Wears the part of the chosen slot; an empty slot does nothing.</summary>
    public void Equip()
    {
        // Without a chosen slot ChosenSlot has already shown its toast; a chosen slot that is
        // empty ends here without one.
        if (ChosenSlot() is not { appearanceId: >= 1 } slot)
        {
            return;
        }

        string name = AppearanceFile.GetAppearanceData(slot.appearanceId)?.name ?? "";
        UIMainManager.Instance.PopupActionsPanelCreate(VanityTexts.Equip, Language.Format(VanityTexts.EquipQuestion, name), UITexts.Confirm,
            () => TCPSend.VanityDeskEquip(slot.index, slot.appearanceType), UITexts.Cancel);
    }

    public void BuySlot()
    {
        vanityDeskBuySlotPanel.Rect.SetActive(true);
        typeDropdown.Value = (int)selectAppearanceType;
    }

    /// <summary>
    /// The option's position is cast straight to the kind, while the options are made from
    /// Enum.GetValues. The two agree only as long as the values of AppearanceType run from 0
    /// without gaps.
    /// </summary>
    public void OnTypeDropDownChanged(int index)
    {
        selectAppearanceType = (AppearanceType)index;
        if (vanityAppearanceTypeItemDic.TryGetValue(selectAppearanceType, out var record))
        {
            RestartBuySlotList(record);
        }
    }

    /// <summary>Offers one more slot of the chosen kind at the price the server named last for that many slots.</summary>
    public void SendBuySlot()
    {
        // Copied to a local so that the confirmed purchase is for the kind named in the question,
        // even if the selection changes while the question is open.
        var type = selectAppearanceType;
        // A kind with 6 slots looks up price 6, and one without a record counts as 0 slots. When
        // the server named no price for that number, there is nothing to buy and a toast says so.
        int owned = vanityAppearanceTypeItemDic.GetValueOrDefault(type)?.maxSize ?? 0;
        if (!pricePerSlotDic.TryGetValue(owned, out int price))
        {
            ChatManager.AddToastText(Language.GetText(VanityTexts.NoMoreSlots));
            return;
        }

        string question = Language.Format(VanityTexts.BuyQuestion, type.ToDisplayText(), 1, PaymentType.CASH.ToRichText(price));
        UIMainManager.Instance.PopupActionsPanelCreate(VanityTexts.BuySlot, question, VanityTexts.Buy, () =>
        {
            TCPSend.VanityDeskBuySlot(1, type);
            vanityDeskBuySlotPanel.Rect.SetActive(false);
        }, UITexts.Cancel);
    }

    /// <summary>Puts the own new look on the preview. Another player's change leaves what is being tried on alone.</summary>
    public void OnAppearanceChange(PlayerAppearanceChangeEvent change)
    {
        // The event carries the id of the character that changed, and only the own one concerns
        // the preview.
        if (change.charId == Player.SelfPlayerUid)
        {
            ResetAppearance();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The factories must be set before the first fill, because GetOrCreate depends on them for
        // widgets the pool does not have yet.
        vanityItemSlotHandler.createFunc = () => Create<VanityItem>(vanityItemContent);
        vanityBuySlotHandler.createFunc = () => Create<VanityItem>(vanityBuySlotContent);
    }

    protected override void OnStart()
    {
        // OnDestroyed frees the lock with the same key, so the key must not change while the panel
        // lives.
        Extension.LockGameInput(InputLockKey);
        // Needed because CreateItemList turns all toggles off before it chooses one, and because a
        // kind may end up with no slot chosen.
        vanityToggleGroup.AllowsNoneOn = true;
        CreateGroupSlot();
        vanityDeskBuySlotPanel.Rect.SetActive(false);
        typeDropdown.SetOptions(Enum.GetValues<AppearanceType>().Select(type => type.ToDisplayText()));
        typeDropdown.Changed.Add(OnTypeDropDownChanged);
        Listen(Player.onAppearanceChange, OnAppearanceChange);
        // Sent last, when the tabs, the dropdown and the listener are ready for what the server
        // sends back.
        TCPSend.VanityDeskOpen(true);
    }

    /// <summary>
    /// Undoes OnStart: reports the desk as closed and gives the input back, however the panel came
    /// to be destroyed.
    /// </summary>
    protected override void OnDestroyed()
    {
        TCPSend.VanityDeskOpen(false);
        vanityAppearanceTypeItemDic.Clear();
        groupList.Clear();
        Extension.UnlockInput(InputLockKey);
    }

    /// <summary>
    /// Without an own player the answer is 0, the same number that stands for an empty slot.
    /// </summary>
    private static int WornPart(AppearanceType type) => Player.SelfPlayer?.PlayerAvatar.GetAppearance().GetAppearance(type) ?? 0;

    /// <summary>The slot the actions work on, or a toast when none is chosen or the kind has no slot.</summary>
    private VanityItem? ChosenSlot()
    {
        // For a kind without a record the size is null, and null >= 1 is false, so that case ends
        // in the toast as well.
        if (Selected is { } slot && vanityAppearanceTypeItemDic.GetValueOrDefault(slot.appearanceType)?.maxSize >= 1)
        {
            return slot;
        }

        ChatManager.AddToastText(Language.GetText(VanityTexts.NothingChosen));
        return null;
    }

    private void CreateGroupSlot()
    {
        foreach (var type in Enum.GetValues<AppearanceType>())
        {
            var group = Create<AppearanceTypeGroup>(groupContent);
            group.Init(type);
            group.groupToggle.In(groupToggleGroup);
            group.groupToggle.Changed.Add(_ => OnGroupChanged(type));
            groupList.Add(group);
        }

        // The first tab is marked silently and its handler called by hand, so the opening
        // selection is handled exactly once. The list must not be empty here, which holds while
        // AppearanceType has at least one value.
        groupList[0].groupToggle.SetIsOnSilently(true);
        OnGroupChanged(groupList[0].appearanceType);
    }

    private void OnGroupChanged(AppearanceType type)
    {
        selectAppearanceType = type;
        // Before the first packet there is no record, so only the selection is remembered;
        // RefreshInventory draws it once the data is there.
        if (vanityAppearanceTypeItemDic.TryGetValue(type, out var record))
        {
            RestartItemList(record);
        }
    }

    private void RestartItemList(VanityAppearanceTypeItem record)
    {
        // A fill stretches over many waits. Left running, the old one would go on placing slots of
        // its own kind among those of the new one.
        itemListRoutine?.Stop();
        itemListRoutine = StartRoutine(CreateItemList(record));
    }

    private void RestartBuySlotList(VanityAppearanceTypeItem record)
    {
        buySlotListRoutine?.Stop();
        buySlotListRoutine = StartRoutine(CreateBuySlotList(record));
    }

    /// <summary>The owned slots, each with the part whose slot number it is, then a locked one; the worn part starts chosen.</summary>
    private IEnumerator<Wait> CreateItemList(VanityAppearanceTypeItem record)
    {
        ShowSize(typeNameText, inventorySizeText, record);
        int worn = WornPart(record.appearanceType);
        // Clears the choice first, so that HasSelection below tells only of this fill or of a
        // click made during it. ToList walks a copy, since the group's state changes as toggles go
        // off.
        foreach (var toggle in vanityToggleGroup.Toggles.ToList())
        {
            toggle.IsOn = false;
        }

        // Hides the widgets of the last fill before the first wait, so that a kind with fewer
        // slots leaves none of the old ones on screen.
        vanityItemSlotHandler.MarkDirty();
        HideUnused(vanityItemSlotHandler);
        vanityItemSlotHandler.MarkDirty();
        // Runs one past the owned slots: with a maxSize of 3, slots 0 to 2 are owned and number 3
        // is the locked one.
        for (int slot = 0; slot <= record.maxSize; slot++)
        {
            var item = vanityItemSlotHandler.GetOrCreate(slot, out _);
            item.Rect.SetActive(true);
            // Reused widgets keep their old place among the children, so each is moved to the end
            // to make the grid follow the slot numbers.
            item.Rect.SetAsLastSibling();
            item.toggleTessu.In(vanityToggleGroup);
            int part = slot < record.maxSize ? record.PartIn(slot) : 0;
            item.Init(record.appearanceType, slot, part, isBuySlot: false, islock: slot == record.maxSize);
            // Only the first match is chosen, and a slot the player clicked during the fill is
            // kept. With nothing worn, worn is 0 and the first empty owned slot matches.
            if (part == worn && slot < record.maxSize && !HasSelection)
            {
                item.toggleTessu.IsOn = true;
            }

            yield return Wait.Seconds(FillSeconds);
        }
    }

    /// <summary>The owned slots again, then the one to buy.</summary>
    private IEnumerator<Wait> CreateBuySlotList(VanityAppearanceTypeItem record)
    {
        ShowSize(buySlotTypeNameText, buySlotInventorySizeText, record);
        vanityBuySlotHandler.MarkDirty();
        HideUnused(vanityBuySlotHandler);
        vanityBuySlotHandler.MarkDirty();
        // With a maxSize of 3, number 3 is the slot with the buy button. The toggles are not put
        // in vanityToggleGroup here, so this grid has no part in what Selected returns.
        for (int slot = 0; slot <= record.maxSize; slot++)
        {
            var item = vanityBuySlotHandler.GetOrCreate(slot, out _);
            item.Rect.SetActive(true);
            item.Rect.SetAsLastSibling();
            int part = slot < record.maxSize ? record.PartIn(slot) : 0;
            item.Init(record.appearanceType, slot, part, isBuySlot: slot == record.maxSize, islock: false);
            yield return Wait.Seconds(FillSeconds);
        }
    }

    /// <summary>
    /// Shared by both windows; 3 filled slots out of 10 read as 3/10.
    /// </summary>
    private static void ShowSize(Label name, Label size, VanityAppearanceTypeItem record) =>
        (name.Text, size.Text) = (record.appearanceType.ToDisplayText(), $"{record.currentSize}/{record.maxSize}");

    private static void HideUnused(SharedSlotHandler<VanityItem> pool) =>
        pool.CollectUnUsed().ForEach(slot => slot.Rect.SetActive(false));
}
