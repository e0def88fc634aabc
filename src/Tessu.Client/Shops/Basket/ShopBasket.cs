/*
 * Keeps the picked lines of a shop window in several tables and tells listeners of each change
 * through signals. AddToBasket and RemoveFromBasket choose the table by the line's kind and the
 * setting, and every change ends in UpdatePrice, which sends the new count. Lines being tried go
 * through the try signals to UpdateAvatar, which dresses the cloned avatar. The player's own
 * change events take lines out once they are worn, and a short timer then marks them as obtained.
 * Init must run first, and Destroy must run at the end to let go of the static Player events.
 */
namespace Tessu.Shops;

/// <summary>
/// What the player has picked in a shop window: item lines, one line per equipment slot or appearance part where the shop says so,
/// what is only being tried on the preview, and what the player wears already. Buying checks the money of each payment group, asks,
/// and sends one request a line, spaced out on the game's own routine so that it outlives the window.
/// </summary>
public sealed class ShopBasket
{
    public const float BuyDelay = 0.1f;
    public const float WornCheckDelay = 0.2f;
    public const string TimerCaller = "ShopBasket";
    public const string NullAdded = "Adding null item Returned";
    public const string AddBecameRemove = "Unable to add/Or Removed";
    public const string NullRemoved = "Trying to remove null";
    public const string NothingRemoved = "Removing was not success";

    /// <summary>
    /// Keyed by KeyOf, which gives the item id or, in one kind of shop, the server index; adding
    /// and removing must use the same key.
    /// </summary>
    private readonly Dictionary<int, ShopItem> itemBasket = [];
    /// <summary>
    /// Used in bulk mode, where lines are told apart as objects and not by item id, and keep the
    /// order in which they were added.
    /// </summary>
    private readonly List<ShopItem> itemBasketList = [];
    /// <summary>
    /// Equipment shown on the preview only: it is neither counted by GetItemCount nor listed by
    /// GetAllItem, so it is not part of what is picked.
    /// </summary>
    private readonly Dictionary<EquipmentType, ShopItem> tryEquipmentBasket = [];
    /// <summary>
    /// Filled only under setting.lockByType, with one line for each equipment slot.
    /// </summary>
    private readonly Dictionary<EquipmentType, ShopItem> equipmentBasket = [];
    private readonly Dictionary<AppearanceType, ShopItem> appearanceBasket = [];
    private readonly Dictionary<AppearanceColorType, ShopItem> appearance_Color_Basket = [];

    public ShopBasketSetting setting { get; private set; } = new(false, false);

    public Signal<int> onBasketUpdate { get; } = new();

    public Signal<ShopItem> onBasketAdd { get; } = new();

    /// <summary>
    /// Init binds this to OnBasketTry, so raising it dresses the preview; picked appearance parts
    /// and colours raise it as well as tried equipment.
    /// </summary>
    public Signal<ShopItem> onBasketAddTry { get; } = new();

    public Signal<ShopItem> onBasketRemove { get; } = new();

    public Signal<ShopItem> onBasketRemoveTry { get; } = new();

    /// <summary>
    /// Worn is true when a line enters obtainedList and false when another line of its slot pushes
    /// it out.
    /// </summary>
    public Signal<(ShopItem Line, bool Worn)> onBasketEquip { get; } = new();

    /// <summary>Asks the player and answers; none means yes.</summary>
    public Action<Action<bool>>? confirmAction { get; private set; }

    public PlayerAvatar? cloned_avatar { get; set; }

    /// <summary>
    /// Stays 0 without an owner; the change handlers compare it with the event's charId to ignore
    /// other players.
    /// </summary>
    public int playerUid { get; private set; }

    public Player? player { get; private set; }

    /// <summary>
    /// Appearance and colour lines that the player already wears; they are left out of the count
    /// and of GetAllItem.
    /// </summary>
    public List<ShopItem> obtainedList { get; } = [];

    public string buyButtonText { get; private set; } = "";

    public Func<NPCShop?>? getNpcShopFunc { get; private set; }

    /// <summary>What the player wore when last seen: the reference for offers already owned.</summary>
    public static NewPlayerAppearance newPlayerAppearance { get; private set; } = new();

    public bool preferFreeTicket { get; set; } = true;

    /// <summary>
    /// Buy checks the player's means only when this is true, and BuyLoop passes it on with each
    /// request.
    /// </summary>
    public bool isBuy
    {
        get;
        set
        {
            GameManager.DebugLogWarning($"isBuy {value}");
            field = value;
        }
    }

    public void Init(
        Action<Action<bool>>? confirm, Player? owner, PlayerAvatar? avatar, bool buying, string buyButton, ShopBasketSetting basketSetting,
        Func<NPCShop?>? shop)
    {
        // Clearing first keeps a second Init from binding the handlers twice. It also empties the
        // basket's own signals, so listeners must be added after Init.
        Destroy();
        (confirmAction, player, cloned_avatar, buyButtonText, setting, getNpcShopFunc) = (confirm, owner, avatar, buyButton, basketSetting, shop);
        isBuy = buying;
        playerUid = owner?.uId ?? 0;
        // Reads the player set above, so it has to come after that assignment.
        newPlayerAppearance = CurrentAppearance();
        Player.onAppearanceChange.Add(OnAppearanceChange);
        Player.onAppearanceColorChange.Add(OnAppearanceColorChange);
        Player.onEquipmentChange.Add(OnEquipmentChange);
        onBasketAddTry.Add(OnBasketTry);
        onBasketRemoveTry.Add(OnBasketRemoveTry);
    }

    public void Destroy()
    {
        Player.onAppearanceChange.Remove(OnAppearanceChange);
        Player.onAppearanceColorChange.Remove(OnAppearanceColorChange);
        Player.onEquipmentChange.Remove(OnEquipmentChange);
        onBasketUpdate.Clear();
        onBasketAdd.Clear();
        onBasketAddTry.Clear();
        onBasketRemove.Clear();
        onBasketRemoveTry.Clear();
        onBasketEquip.Clear();
        // The signals are empty by now, so the count that ClearAll sends reaches nobody.
        ClearAll();
    }

    public void AddToBasket(ShopItem? line)
    {
        if (line is null)
        {
            GameManager.DebugLogWarning(NullAdded);
            return;
        }

        // In bulk mode only lines that hold an actual item are taken, others are dropped silently,
        // and nothing is shown on the preview.
        if (setting.bulkItems)
        {
            if (line is ShopActualItem { item: not null })
            {
                AddToBasketList(line);
            }

            return;
        }

        if (IsObtained(line, newPlayerAppearance))
        {
            // The player wears this already, so there is nothing to buy: a pick for the same part
            // or colour type comes out and the line is marked as worn instead.
            RemoveSameTypeFromBasket(line, newPlayerAppearance);
            AddObtained(line);
        }
        else
        {
            switch (line.shopItemType)
            {
                case ShopItemType.ITEM or ShopItemType.VIP:
                    AddItem(line);
                    // Item lines return here because AddItem sends its own signals, and equipment
                    // reaches the preview through AddTryItem instead.
                    return;
                case ShopItemType.APPEARANCE:
                    if (PartOf(line) is not { } part)
                    {
                        return;
                    }

                    // The key is the part, so a second hair line, for instance, takes the place of
                    // the first; no onBasketRemove is sent for the line replaced.
                    appearanceBasket[part] = line;
                    onBasketAdd.Invoke(line);
                    break;
                case ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR:
                    appearance_Color_Basket[ColorOf(line)] = line;
                    onBasketAdd.Invoke(line);
                    break;
                default:
                    throw new NotImplementedException($"{line.shopItemType}");
            }
        }

        // Reached by worn lines too, so choosing what the player already wears puts the preview
        // back to it.
        onBasketAddTry.Invoke(line);
        UpdatePrice();
    }

    public void RemoveFromBasket(ShopItem? line)
    {
        if (line is null)
        {
            GameManager.DebugLogError(NullRemoved);
            return;
        }

        if (setting.bulkItems)
        {
            RemoveFromBasketList(line);
            return;
        }

        // Removal goes by key and not by object: a different line with the same slot, part, colour
        // type or key takes out the one held. The first arm must mirror the choice of table in
        // AddItem.
        bool removed = line.shopItemType switch
        {
            ShopItemType.ITEM or ShopItemType.VIP when setting.lockByType && SlotOf(line) is { } slot => equipmentBasket.Remove(slot),
            ShopItemType.ITEM or ShopItemType.VIP => itemBasket.Remove(KeyOf(line)),
            ShopItemType.APPEARANCE => PartOf(line) is { } part && appearanceBasket.Remove(part),
            ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR => appearance_Color_Basket.Remove(ColorOf(line)),
            _ => throw new NotImplementedException($"{line.shopItemType}"),
        };
        if (!removed)
        {
            GameManager.DebugLogWarning(NothingRemoved);
            return;
        }

        onBasketRemove.Invoke(line);
        UpdatePrice();
        // A line often leaves because it has just been bought and put on, so the worn state is
        // read again after the delay. Item lines never count as obtained, so for them the timer
        // does nothing.
        _ = new TimeUpdateDispatcher.Timer(TimerCaller, WornCheckDelay, 1, () =>
        {
            // The player or the avatar may be gone by the time the timer fires.
            if (player is null || player.IsDestroyed || player.PlayerAvatar is null || !IsObtained(line, CurrentAppearance()))
            {
                return;
            }

            // The line worn before in this slot is reported as taken off first, and then the new
            // one as put on.
            RemoveObtainedSendUnEquipSameType(line);
            AddObtained(line);
        });
    }

    public void AddToBasketList(IEnumerable<ShopItem> lines)
    {
        // Each line toggles, so a line given twice goes in and comes out again.
        foreach (var line in lines)
        {
            AddToBasketList(line);
        }
    }

    /// <summary>A line that is there comes out; any other goes in at the end.</summary>
    public void AddToBasketList(ShopItem line)
    {
        if (itemBasketList.Contains(line))
        {
            RemoveFromBasketList(line);
            return;
        }

        itemBasketList.Add(line);
        onBasketAdd.Invoke(line);
        UpdatePrice();
    }

    public void RemoveFromBasketList(ShopItem line)
    {
        if (itemBasketList.Remove(line))
        {
            onBasketRemove.Invoke(line);
            UpdatePrice();
        }
    }

    public void AddTryItem(ShopItem line)
    {
        // Usable items play at once on the preview and are not remembered; equipment is kept by
        // slot so that it can be taken off again. Other items do nothing.
        switch (ItemData.Get(line.itemId))
        {
            case ItemUsableData:
                if (cloned_avatar is { } avatar)
                {
                    avatar.ClearAnimationAction();
                    avatar.ClearAnimationEmote();
                    ChangingRoom.TryUseable(line.itemId, avatar);
                }

                break;
            case ItemEquipmentData equipment:
                var tried = tryEquipmentBasket.GetValueOrDefault(equipment.equipmentType);
                // Removal has to come first: it puts the worn equipment back on the preview, which
                // would otherwise cover the new try. When the tried line is the one passed in, it
                // is only taken off, so a second click ends the try.
                RemoveTryItem(tried ?? line);
                if (tried != line)
                {
                    tryEquipmentBasket[equipment.equipmentType] = line;
                    onBasketAddTry.Invoke(line);
                }

                break;
        }
    }

    public void RemoveTryItem(ShopItem line)
    {
        // The slot decides, so the signal carries the line that was being tried, which may differ
        // from the one passed in.
        if (line.shopItemType is ShopItemType.ITEM or ShopItemType.VIP && SlotOf(line) is { } slot
            && tryEquipmentBasket.Remove(slot, out var tried))
        {
            onBasketRemoveTry.Invoke(tried);
        }
    }

    /// <summary>Empties every table without telling anyone but the count.</summary>
    public void ClearAll()
    {
        itemBasket.Clear();
        equipmentBasket.Clear();
        appearanceBasket.Clear();
        appearance_Color_Basket.Clear();
        itemBasketList.Clear();
        tryEquipmentBasket.Clear();
        obtainedList.Clear();
        UpdatePrice();
    }

    /// <summary>
    /// Counts lines and not units: one line with an amount of 5 adds 1.
    /// </summary>
    public int GetItemCount() =>
        itemBasket.Count + equipmentBasket.Count + appearanceBasket.Count + appearance_Color_Basket.Count + itemBasketList.Count;

    /// <summary>
    /// Builds a new list from the same tables that GetItemCount counts, so a caller may remove
    /// lines while walking it.
    /// </summary>
    public List<ShopItem> GetAllItem() =>
        [.. itemBasket.Values, .. equipmentBasket.Values, .. appearanceBasket.Values, .. appearance_Color_Basket.Values, .. itemBasketList];

    /// <summary>
    /// This is the live table and not a copy, so it changes with later adds and removals.
    /// </summary>
    public IReadOnlyDictionary<int, ShopItem> GetItemBasket() => itemBasket;

    public IReadOnlyList<ShopItem> GetItemBasketList() => itemBasketList;

    public IReadOnlyDictionary<EquipmentType, ShopItem> GetEquipmentBasket() => equipmentBasket;

    public IReadOnlyDictionary<AppearanceType, ShopItem> GetAppearanceBasket() => appearanceBasket;

    public IReadOnlyDictionary<AppearanceColorType, ShopItem> GetAppearanceColorBasket() => appearance_Color_Basket;

    public IReadOnlyDictionary<EquipmentType, ShopItem> GetTryEquipmentBasket() => tryEquipmentBasket;

    /// <summary>
    /// Despite the name it sends the number of lines, not a price.
    /// </summary>
    public void UpdatePrice() => onBasketUpdate.Invoke(GetItemCount());

    public void ShowBasket() => UIMainManager.Instance.CreateShopBasketDisplay(this);

    public NPCShop? GetNPCShop() => getNpcShopFunc?.Invoke();

    /// <summary>Checks the money of every payment group, asks, and then sends the lines one by one.</summary>
    public void Buy(GroupedByPaymentTypeData[] groups, Action<bool>? completion)
    {
        // Runs when the player answers, so the means are checked as they are at that moment. The
        // completion gets false on a refusal or a shortage, and true once the last request has
        // been sent, without waiting for a reply.
        void Answered(bool yes)
        {
            if (!yes)
            {
                completion?.Invoke(false);
                return;
            }

            if (isBuy && Shortage(groups) is { } text)
            {
                UIMainManager.Instance.PopupActionsPanelCreate(ShopTexts.Warning, text);
                completion?.Invoke(false);
                return;
            }

            // What the player agreed to is fixed now: the line views that hold the amounts are pooled and may be reused or
            // destroyed before the loop reaches them.
            var payments = groups.SelectMany(group => group.groupedPaymentDatas).SelectMany(group => group.payment_data)
                .Select(data => (data.paymentHandler, data.paymentHandler.GetChosenPaymentInfo())).ToList();
            ((Component?)GameManager.Instance ?? RoutineHost.Instance).StartRoutine(BuyLoop(payments, completion));
        }

        if (confirmAction is { } confirm)
        {
            confirm(Answered);
        }
        else
        {
            Answered(true);
        }
    }

    /// <summary>The first text that says what the player lacks, or none when everything can be paid.</summary>
    public static int? Shortage(GroupedByPaymentTypeData[] groups)
    {
        // Without a player, gold and cash count as 0, so any cost above 0 is a shortage.
        var status = Player.SelfPlayer?.Status;
        foreach (var group in groups)
        {
            // Summed as long because two totals of 2,000,000,000 make 4,000,000,000, more than an
            // int can hold.
            long sum = group.groupedPaymentDatas.Sum(byTrade => (long)byTrade.total_price);
            switch (group.paymentType)
            {
                case PaymentType.COIN when (status?.Gold ?? 0) < sum:
                    return ShopTexts.NotEnoughGold;
                case PaymentType.CASH when (status?.Cash ?? 0) < sum:
                    return ShopTexts.NotEnoughDiamonds;
                // Each trade item is its own purse, so groups are compared one by one: needing 3
                // of one and 2 of another fails with 5 and 1 in hand, although 6 are held in all.
                case PaymentType.TRADE when group.groupedPaymentDatas.Any(byTrade => Inventory.GetAmountOfItem(byTrade.trade_id) < byTrade.total_price):
                    return ShopTexts.NotEnoughTradeItems;
                case PaymentType.FREE_TICKET when group.groupedPaymentDatas.Any(byTrade => Inventory.GetAmountOfItem(byTrade.trade_id) < byTrade.total_price):
                    return ShopTexts.NotEnoughTickets;
                // A known currency gets here when its check above found enough; only an unknown
                // one reaches the default.
                case PaymentType.COIN or PaymentType.CASH or PaymentType.TRADE or PaymentType.FREE_TICKET:
                    break;
                default:
                    throw new NotImplementedException($"{group.paymentType}");
            }
        }

        return null;
    }

    public IEnumerator<Wait> BuyLoop(List<(PaymentHandler Handler, PaymentInfo Info)> payments, Action<bool>? completion)
    {
        // This wait adds to the one in the loop, so three lines go out at about 0.2, 0.3 and 0.4
        // seconds. An empty list waits once and still completes with true.
        yield return Wait.RealSeconds(BuyDelay);
        foreach (var (handler, info) in payments)
        {
            yield return Wait.RealSeconds(BuyDelay);
            handler.DoPayment(info, isBuy);
        }

        completion?.Invoke(true);
    }

    /// <summary>
    /// Compares with the appearance passed in, which may be the stored one or a fresh one. Items
    /// are never obtained, so they can be bought repeatedly, and colours compare only their low 32
    /// bits.
    /// </summary>
    public bool IsObtained(ShopItem line, NewPlayerAppearance appearance) => line.shopItemType switch
    {
        ShopItemType.ITEM or ShopItemType.VIP => false,
        ShopItemType.APPEARANCE => PartOf(line) is { } part && appearance.GetAppearance(part) == line.itemId,
        ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR =>
            line is ShopAppearanceColor colour && appearance.GetColor(colour.ColorType) == colour.PackedColor,
        _ => throw new NotImplementedException($"{line.shopItemType}"),
    };

    public void AddObtained(ShopItem line)
    {
        // Items and lines already listed are skipped, so the worn signal is not sent twice for one
        // line.
        if (line.shopItemType is ShopItemType.APPEARANCE or ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR
            && !obtainedList.Contains(line))
        {
            obtainedList.Add(line);
            onBasketEquip.Invoke((line, true));
        }
    }

    public void RemoveObtainedSendUnEquipSameType(ShopItem line)
    {
        if (obtainedList.Find(worn => SameSlot(worn, line)) is { } same)
        {
            obtainedList.Remove(same);
            onBasketEquip.Invoke((same, false));
        }
    }

    /// <summary>
    /// The result says whether the line is worn, not whether something was removed: it is true even
    /// when the basket held nothing for that slot.
    /// </summary>
    public bool RemoveSameTypeFromBasket(ShopItem line, NewPlayerAppearance appearance)
    {
        switch (line.shopItemType)
        {
            case ShopItemType.ITEM or ShopItemType.VIP:
                return false;
            case ShopItemType.APPEARANCE when IsObtained(line, appearance) && PartOf(line) is { } part:
                if (appearanceBasket.GetValueOrDefault(part) is { } inBasket)
                {
                    RemoveFromBasket(inBasket);
                }

                return true;
            case ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR when IsObtained(line, appearance):
                if (appearance_Color_Basket.GetValueOrDefault(ColorOf(line)) is { } colour)
                {
                    RemoveFromBasket(colour);
                }

                return true;
            // These kinds get here only when the guards above failed, which means the player does
            // not wear the line.
            case ShopItemType.APPEARANCE or ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR:
                return false;
            default:
                throw new NotImplementedException($"{line.shopItemType}");
        }
    }

    /// <summary>Puts a line on the avatar, or gives back what the player wears in its place.</summary>
    public static void UpdateAvatar(ShopItem line, bool adding, PlayerAvatar? avatar, Player? owner)
    {
        if (avatar is null)
        {
            return;
        }

        switch (line.shopItemType)
        {
            case ShopItemType.ITEM or ShopItemType.VIP when ItemData.Get(line.itemId) is ItemEquipmentData row:
                // What the owner shows in the fashion slot is given back on removal; it is null
                // when there is no owner or nothing is worn there.
                var worn = owner?.PlayerAvatar?.GetEquipmentFashion().GetItemEquipment(row.equipmentType);
                avatar.SetEquipment(row.equipmentType, true, adding ? Item.CreateItem(line.itemId, 1) as ItemEquipment : worn);
                break;
            case ShopItemType.APPEARANCE when AppearanceFile.GetAppearanceData(line.itemId) is { } data:
                // Going back relies on newPlayerAppearance, so the change handlers must keep it up
                // to date.
                avatar.SetAppearance(data.type, adding ? line.itemId : newPlayerAppearance.GetAppearance(data.type));
                break;
            case ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR when line is ShopAppearanceColor colour:
                avatar.SetAppearanceColor(colour.ColorType, adding ? colour.PackedColor : newPlayerAppearance.GetColor(colour.ColorType));
                break;
        }
    }

    public void OnBasketTry(ShopItem line) => UpdateAvatar(line, true, cloned_avatar, player);

    public void OnBasketRemoveTry(ShopItem line)
    {
        UpdateAvatar(line, false, cloned_avatar, player);
        if (IsObtained(line, newPlayerAppearance))
        {
            RemoveObtainedSendUnEquipSameType(line);
            AddObtained(line);
        }
    }

    public void OnAppearanceChange(PlayerAppearanceChangeEvent change)
    {
        if (change.charId != playerUid)
        {
            return;
        }

        cloned_avatar?.SetAppearance(change.appearance);
        // Walks a copy, since RemoveFromBasket changes the table inside the loop.
        foreach (var (part, line) in appearanceBasket.ToList())
        {
            // If part 12 was picked and the event now reports 12 for that slot, the pick leaves
            // the basket, and the timer in RemoveFromBasket then marks it as worn.
            if (line.itemId == change.appearance.GetAppearance(part))
            {
                RemoveFromBasket(line);
            }
        }

        newPlayerAppearance = CurrentAppearance();
    }

    public void OnAppearanceColorChange(PlayerAppearanceColorChangeEvent change)
    {
        if (change.charId != playerUid)
        {
            return;
        }

        // The preview keeps what it shows: a colour that is now worn was on it already, and the others are still being tried.
        foreach (var (type, line) in appearance_Color_Basket.ToList())
        {
            if (line is ShopAppearanceColor colour && colour.PackedColor == change.appearance.GetColor(type))
            {
                RemoveFromBasket(line);
            }
        }

        // Refreshed last, so later checks of obtained lines and later undoing on the preview use
        // the new colours.
        newPlayerAppearance = CurrentAppearance();
    }

    public void OnEquipmentChange(PlayerEquipmentChangeEvent change)
    {
        // What counts is what the player now shows in that fashion slot, whichever set the change came through.
        if (change.charId == playerUid && change.item is { } item
            && player?.PlayerAvatar?.GetEquipmentFashion().GetItemEquipment(change.equipmentType)?.itemId == item.itemId
            && itemBasket.GetValueOrDefault(item.itemId) is { } line)
        {
            RemoveFromBasket(line);
        }
    }

    private static EquipmentType? SlotOf(ShopItem line) => ItemData.Get(line.itemId) is ItemEquipmentData row ? row.equipmentType : null;

    private static AppearanceType? PartOf(ShopItem line) => AppearanceFile.GetAppearanceData(line.itemId)?.type;

    /// <summary>
    /// Holds only for colour lines, whose item id is the colour type; for other kinds the number
    /// means something else.
    /// </summary>
    private static AppearanceColorType ColorOf(ShopItem line) => (AppearanceColorType)line.itemId;

    private static bool SameSlot(ShopItem worn, ShopItem line)
    {
        // Kinds are compared first because the same item id is a part id on one kind and a colour
        // type on another.
        if (worn.shopItemType != line.shopItemType)
        {
            return false;
        }

        switch (line.shopItemType)
        {
            case ShopItemType.APPEARANCE:
                return PartOf(worn) == PartOf(line);
            case ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR:
                return ColorOf(worn) == ColorOf(line);
            case ShopItemType.ITEM or ShopItemType.VIP:
                return false;
            default:
                GameManager.DebugLogWarning($"Not implemented {line.shopItemType}");
                return false;
        }
    }

    /// <summary>
    /// Without a player or avatar this is a blank appearance, so callers need no null check.
    /// </summary>
    private NewPlayerAppearance CurrentAppearance() => player?.PlayerAvatar?.GetAppearance() ?? new();

    /// <summary>
    /// With server indexes as keys, two offers of item 500 at indexes 3 and 4 can both be held;
    /// with item ids both get key 500 and cannot. No shop means item ids.
    /// </summary>
    private int KeyOf(ShopItem line) =>
        GetNPCShop()?.shopType == ShopType.BLACK_MARKET_ITEM && !setting.lockByType ? line.server_index : line.itemId;

    private void AddItem(ShopItem line)
    {
        if (line is not ShopActualItem)
        {
            return;
        }

        var row = ItemData.Get(line.itemId);
        if (setting.lockByType && row is ItemEquipmentData equipment)
        {
            // The held line must go before the new one is stored, because removal works by slot
            // and would take out the new line. Adding the held line again only removes it.
            if (equipmentBasket.GetValueOrDefault(equipment.equipmentType) is { } held)
            {
                RemoveFromBasket(held);
                if (held == line)
                {
                    GameManager.DebugLogWarning(AddBecameRemove);
                    return;
                }
            }

            equipmentBasket[equipment.equipmentType] = line;
            onBasketAdd.Invoke(line);
            UpdatePrice();
            return;
        }

        int key = setting.lockByType ? line.itemId : KeyOf(line);
        // Unlike a locked slot, a key already taken is only emptied: the line passed in is not
        // added, even when it is a different object.
        if (itemBasket.GetValueOrDefault(key) is { } present)
        {
            RemoveFromBasket(present);
            GameManager.DebugLogWarning(AddBecameRemove);
            return;
        }

        itemBasket[key] = line;
        onBasketAdd.Invoke(line);
        UpdatePrice();
    }
}
