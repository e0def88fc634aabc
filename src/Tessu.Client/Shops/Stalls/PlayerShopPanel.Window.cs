/*
 * Runs the stall window through three states: IDLE with the create menu, CLOSE with the owner's
 * management and OPEN with the goods on sale. Enter sets the data, makes empty slots and
 * subscribes to the inventory event, which then fills both grids. Buttons that open, close or
 * demolish the stall just send a request; the page turns when OnShopStateChanged receives the new
 * state. Enter may run again on the same window, so it first clears what the last entry left.
 * OnDestroyed undoes the subscriptions and locks and tells the server that the player has left.
 */
using System.Globalization;

namespace Tessu.Shops;

// The window: the create menu, the owner's management and the goods on sale, with the portraits around them.
public sealed partial class PlayerShopPanel
{
    public const string InputLockKey = "PlayerShopPanel";
    /// <summary>
    /// Locking in OnEnabled and unlocking in OnDisabled must use this same key.
    /// </summary>
    public const string ChatLockKey = "playershop";
    public const string BuySound = "system_shop_buy_sell";

    private const int PortraitSize = 198;

    // A visitor's camera and how high above the feet the middle of the face lies, in units of the film.
    private const float VisitorCamera = 240;
    private const float VisitorCameraY = 70;
    private const float VisitorFaceY = 90;
    /// <summary>
    /// Bounds for the number in a new stall's name, which then reads like Name#4821.
    /// </summary>
    private const int NameNumberFrom = 1000;
    private const int NameNumberTo = 9999;

    private State _shopState;
    private bool is_owner;
    /// <summary>
    /// Words read once in OnCreated, so the countdown need not look them up on each late update.
    /// </summary>
    private string day = "", hour = "", minute = "", second = "", timeout = "";

    public ShopData? shopData { get; private set; }

    /// <summary>
    /// When the current opening ends, taken from the stall's state record. It is separate from
    /// createShopAvailableUntil, the end of the subscription.
    /// </summary>
    public DateTime closeTime { get; set; }

    /// <summary>
    /// Visitors in order of arrival; OtherPlayerEnter keeps out duplicates and the owner. It can be
    /// longer than customersFaceList, which holds those with a portrait.
    /// </summary>
    public List<int> customers { get; } = [];

    public List<PlayerFace> customersFaceList { get; } = [];

    public PlayerFace? shopOwnerPlayerFace { get => field.OrNull(); private set; }

    /// <summary>
    /// Assign the state here and not through the field, or the visible page and buttons would stay
    /// those of the old state.
    /// </summary>
    public State ShopState
    {
        get => _shopState;
        set
        {
            _shopState = value;
            ShowState(value);
        }
    }

    /// <summary>
    /// Init sets this by comparing the owner's id with the player's own. It shows or hides the
    /// owner's controls, and the countdown in OnLateUpdate runs only while it is true.
    /// </summary>
    public bool Is_owner
    {
        get => is_owner;
        set
        {
            is_owner = value;
            foreach (var part in (Widget[])[viewLogButton, remainingTimeText, remainingTimeValue, remainingTimeFullText, remainingTimeFullValue,
                closeShopButton, shopGoldPanel])
            {
                part.Rect.SetActive(value);
            }
        }
    }

    /// <summary>The slot widgets of the selling grid and of the management grid, in slot order.</summary>
    public IReadOnlyList<PlayerShopToggle> SellingSlots => shopInventory.Slots;

    public IReadOnlyList<PlayerShopToggle> ManagementSlots => storeInventory.Slots;

    /// <summary>Whole units of a span, truncated toward zero: days and hours, hours and minutes, minutes and seconds, or seconds.</summary>
    public static string RemainingTime(TimeSpan span, string fallback, (string Day, string Hour, string Minute, string Second) words)
    {
        var invariant = CultureInfo.InvariantCulture;
        // The largest unit of at least 1 is shown with the next smaller one. With the words d, h,
        // m and s, 49 hours give "2d1h", 90 minutes "1 h 30 m" and 75 seconds "1 m 15 s".
        if ((int)span.TotalDays >= 1)
        {
            // The words become part of the format string, so they must not contain braces.
            return string.Format(invariant, "{0}" + words.Day + "{1}" + words.Hour, (int)span.TotalDays, span.Hours);
        }

        if ((int)span.TotalHours >= 1)
        {
            return string.Format(invariant, "{0} " + words.Hour + " {1} " + words.Minute, (int)span.TotalHours, span.Minutes);
        }

        if ((int)span.TotalMinutes >= 1)
        {
            return string.Format(invariant, "{0} " + words.Minute + " {1} " + words.Second, (int)span.TotalMinutes, span.Seconds);
        }

        // A span below one whole second, such as 0.9 seconds or any negative one, gives the
        // fallback, because the casts above yield 0 or less.
        return (int)span.TotalSeconds >= 1 ? $"{span.Seconds} {words.Second}" : fallback;
    }

    /// <summary>How a subscription's end reads: its date while it runs, else whether it lapsed within the last thirty days.</summary>
    public static int? LapsedText(TimeSpan span) => span.TotalSeconds > 0 ? null
        : span.TotalDays < -30 ? StallTexts.NoSubscription : StallTexts.Expired;

    /// <summary>
    /// Fills the labels that depend on the stall's data. Null writes a subscription of 0 and
    /// returns, leaving the portrait, the other labels and the owner's controls as they were.
    /// </summary>
    public void Init(ShopData? data)
    {
        shopData = data;
        if (data is null)
        {
            ticketDayValue.Text = "0";
            return;
        }

        CreateShopOwnerFace();
        // Counts each slot as free, which fits Enter, where the grids have just been emptied.
        // StorageInventorySet recounts when goods arrive.
        shopItemRemainingAlert.Text = Language.Format(StallTexts.SlotsLeft, data.inventorySize);
        var end = Extension.ConvertToDate(data.createShopAvailableUntil);
        var span = end - Clock.Now;
        ticketDayValue.Text = RemainingTime(span, Language.GetText(StallTexts.NoSubscription), Words);
        // An end 10 days ago reads as Expired and one 31 days ago as NoSubscription; a
        // subscription still running shows its end date.
        remainingTimeFullValue.Text = LapsedText(span) is { } lapsed ? Language.GetText(lapsed) : end.DateTimeText();
        remainingTimeFullText.Says(StallTexts.ClosesAt);
        ticketSlotValue.Text = $"{data.inventorySize}";
        createShop.Interactable = data.canCreateShop;
        Is_owner = data.ownerUid == Player.SelfPlayerUid;
    }

    /// <summary>A chosen slot that sells out, or is emptied, under the buyer's eyes can no longer be bought.</summary>
    public void ShopInventorySet(InventoryMapperSlot slot, int price, long timeStamp)
    {
        // A time stamp above 0 is the time of sale and marks the slot as sold out; 0 means it is
        // not sold.
        var widget = InventorySet(slot, price, shopInventory, timeStamp > 0, timeStamp);
        if (widget.showDetail.IsOn)
        {
            ShowBuyButton(widget);
        }
    }

    /// <summary>
    /// Handles the same event as ShopInventorySet, so one message updates both grids.
    /// </summary>
    public void StorageInventorySet(InventoryMapperSlot slot, int price, long timeStamp)
    {
        var widget = InventorySet(slot, price, storeInventory, timeStamp > 0, timeStamp);
        widget.SetMode(storeTakeItem.IsOn ? PlayerShopToggle.Mode.REMOVE : PlayerShopToggle.Mode.DISPLAY);
        // Assigned rather than added, so repeated updates leave a single handler. It reads the
        // stall id and the index when it runs, so it names the slot as it is then.
        widget.onRemove = () => SendPlayerShopRemoveItem(shopData?.decoUid ?? -1, widget.Index!);
        // A sold-out slot still counts as held while it has its item. With 10 slots and 3 held,
        // the label says 7 are left.
        int held = storeInventory.Slots.Count(each => each.item is not null);
        shopEmptyAlert.Rect.SetActive(held == 0);
        shopItemRemainingAlert.Text = Language.Format(StallTexts.SlotsLeft, (shopData?.inventorySize ?? 0) - held);
    }

    /// <summary>The slot widget of the same server index, made when there is none; it shows only while it holds an item.</summary>
    public PlayerShopToggle InventorySet(InventoryMapperSlot slot, int price, ItemView view, bool soldOut, long timeStamp)
    {
        // Matching by server index lets a later message update its slot instead of adding a second
        // widget for it. Add serves an index that has no widget yet.
        var widget = view.Slots.FirstOrDefault(each => each.Index?.server_index == slot.server_index) ?? view.Add();
        widget.Init(slot, price, soldOut, timeStamp);
        // An emptied widget is hidden but stays in the view, so it can show again when its slot is
        // refilled.
        widget.Rect.SetActive(slot.item is not null);
        return widget;
    }

    public void OnShopStateChanged(object[] args)
    {
        // The event passes an untyped array, so anything but a single state record is ignored. A
        // record of another stall is ignored too, as is any record while shopData is null.
        if (args is not [PlayerShopStateData record] || record.decoUid != shopData?.decoUid)
        {
            return;
        }

        if (record.shopState is State.IDLE or State.CLOSE)
        {
            // When the stall stops selling, a visitor's window closes before the new state is
            // applied. The owner stays and gets the management or create page.
            if (shopData.ownerUid != -1 && shopData.ownerUid != Player.SelfPlayerUid)
            {
                Rect.Destroy();
                return;
            }

            if (record.shopState == State.CLOSE)
            {
                // Goods sold during the opening are emptied here, so the owner returns to
                // management with those slots free.
                ClearSoldOut(shopInventory);
            }
        }
        else if (record.shopState == State.OPEN)
        {
            closeTime = record.shopEndDate;
        }

        ShopState = record.shopState;
        // Comes after the state change, so a name in the record replaces the create menu's text
        // that IDLE puts in the field.
        PlayerShopEditInfo(record.decoUid, record.shopName);
    }

    /// <summary>Empties every sold-out slot of a grid in every listener.</summary>
    public void ClearSoldOut(ItemView view)
    {
        // The selection is copied first, because each raised event updates the same widgets that
        // the filter reads.
        foreach (var widget in view.Slots.Where(each => each.isSoldOut && each.Index is not null).ToList())
        {
            // Raising the event, instead of setting the widget, empties the slot in both grids, as
            // both handlers listen to it.
            RaiseInventorySet(InventoryMapperSlot.CreateDummyInventory(widget.Index!, null), 0, 0);
        }
    }

    public void PlayerShopEditInfo(int decoUid, string name)
    {
        if (decoUid == shopData?.decoUid && name.Length > 0)
        {
            shopNameInputField.SetTextSilently(name);
        }
    }

    public void OtherPlayerEnter(int decoUid, int playerUid, int ownerUid, State state = default, int inventorySize = 0)
    {
        if (decoUid != shopData?.decoUid)
        {
            return;
        }

        if (playerUid == ownerUid)
        {
            // The owner gets the large portrait and is not counted among the customers.
            CreateShopOwnerFace();
            return;
        }

        // A repeated message must not count the same visitor twice.
        if (!customers.Contains(playerUid))
        {
            customers.Add(playerUid);
        }

        if (customers.Count <= maxCustomerFace)
        {
            showCustomerList.Rect.SetActive(false);
            CreateCustomerFace(playerUid);
        }
        else
        {
            showCustomerList.Rect.SetActive(true);
            // With places for 4 faces and 6 visitors, this reads +2.
            customerCount.Text = $"+{customers.Count - maxCustomerFace}";
        }
    }

    public void OtherPlayerLeave(int uid)
    {
        customers.Remove(uid);
        // A visitor without a portrait frees no place, so there is nothing more to hand on.
        if (customersFaceList.Find(face => face.PlayerUid == uid) is not { } face)
        {
            return;
        }

        // The face lies in the film and the film in its frame, so the parent's parent is destroyed
        // to take away the whole frame. Destroying just the face would leave an empty frame in the
        // grid.
        customersFaceList.Remove(face);
        (face.Rect.Parent?.Parent ?? face.Rect).Destroy();
        // The freed place goes to the first visitor still without a portrait. With 4 places and 5
        // visitors, one with a portrait leaving makes the count 4 but the faces 3, so equality
        // must pass as well. The default of 0 means nobody is waiting.
        if (customers.Count >= maxCustomerFace && customers.FirstOrDefault(waiting => customersFaceList.All(shown => shown.PlayerUid != waiting)) is
            var next and not 0)
        {
            CreateCustomerFace(next);
        }
    }

    public void CreateCustomerFace(int uid)
    {
        if (customersFaceList.Any(face => face.PlayerUid == uid))
        {
            return;
        }

        // A player who is not found still gets a portrait, with an empty name.
        string name = Player.GetPlayer(uid) is { } player ? Extension.GetUnitName(player) : "";
        // The camera films the whole figure on a film of a unit to each of its own, as the status bar's does; the small frame
        // shows only the head and shoulders, as a visitor's face is known there.
        var film = Area().Size(2 * VisitorCamera).Anchor(Anchor.MiddleCenter, 0, VisitorCameraY - VisitorFaceY);
        // The film is 480 units wide and is moved by 70 - 90 = -20, which brings the face, 20
        // units above the camera's middle, to the centre of the frame. The frame clips the rest.
        var frame = Area(film).Background(Theme.Well, Theme.WellRadius).Clipped(Theme.WellRadius).Named($"Visitor{uid}");
        frame.Rect.SetParent(otherPlayerFaceParent.Contents, false);
        customersFaceList.Add(UIMainManager.PlayerFaceCreate(film.Rect, uid, name, 135, 0, VisitorCameraY, VisitorCamera));
    }

    public void CreateShopOwnerFace()
    {
        // Without data, or with an owner id of -1, there is no owner to show and an earlier
        // portrait is removed.
        if (shopData is not { ownerUid: not -1 } data)
        {
            shopOwnerPlayerFace?.Rect.Destroy();
            shopOwnerPlayerFace = null;
            return;
        }

        // An existing portrait is kept, so Init and OtherPlayerEnter may both call this without
        // making a second one.
        if (shopOwnerPlayerFace is null)
        {
            var face = shopOwnerPlayerFace = UIMainManager.PlayerFaceCreate(shopOwnerPlayerFaceParent.Contents, data.ownerUid, data.shopOwnerName ?? "", 45, 0, 85, 110);
            face.Rect.SetAsFirstSibling();
            face.Rect.Size = new Vector2(PortraitSize, PortraitSize);
            face.errorText?.Says(StallTexts.NoPortrait);
        }
    }

    /// <summary>The own stall, or a slot without its item, is no purchase; a stack asks how many.</summary>
    public void OnBuyButton()
    {
        // Checked before the choice, so the owner gets the message even with no slot chosen.
        if (Is_owner)
        {
            Refuse(StallTexts.OwnStall);
            return;
        }

        // The group knows the active toggle, which sits inside the slot widget, so the widget is
        // found through its parents. With nothing chosen, the click does nothing.
        if (shopInventory.Group.Active?.SceneObject.GetComponentInParent<PlayerShopToggle>() is not { } widget)
        {
            return;
        }

        if (widget.item is not { } item)
        {
            GameManager.DebugLogError("playerShopToggle.item == null");
            return;
        }

        // Kept in a local variable, so the answer to the amount question goes to the stall that
        // was shown when the button was pressed.
        int decoUid = shopData?.decoUid ?? -1;
        // A single piece skips the amount question and goes straight to the confirmation.
        if (item.amount < 2)
        {
            BuyAction(decoUid, widget, 1);
        }
        else
        {
            UIMainManager.Instance.AmountPanelCreate(item.itemId, item.amount, StallTexts.HowMany, amount => BuyAction(decoUid, widget, amount));
        }
    }

    public static void BuyAction(int decoUid, PlayerShopToggle widget, int amount)
    {
        // Checked again, since the slot may have been emptied while the amount question was open.
        if (widget.item is not { } item || widget.Index is not { } slot)
        {
            return;
        }

        // The total is computed as a long because it can exceed an int: 3 pieces at 1,000,000,000
        // make 3,000,000,000.
        string message = string.Format(CultureInfo.InvariantCulture, "{0} x {1}<br>" + Language.GetText(StallTexts.PriceEach) + " {2}",
            Extension.GetItemName(item), amount, PaymentType.COIN.ToRichText("") + $"{(long)widget.price * amount}");
        UIMainManager.Instance.PopupActionsPanelCreate(StallTexts.BuyHeader, message, StallTexts.Buy, () =>
        {
            // The slot and amount are those the message was built from. The sound follows the
            // sending of the request, not the server's answer.
            SendPlayerShopBuy(decoUid, slot, amount);
            AudioManager.Instance?.PlayAudio(BuySound);
        }, StallTexts.Cancel, null);
    }

    public static void SetToggleMode(ItemView view, PlayerShopToggle.Mode mode) => view.Slots.ToList().ForEach(widget => widget.SetMode(mode));

    /// <summary>Picks an item, an amount and a unit price from the bag; the server checks all three.</summary>
    public void OnAddItemButton()
    {
        var picker = UIMainManager.Instance.ItemSelectorCreate();
        picker.PullInventoryFromPlayer(includeNull: false, includeKeyItem: true);
        picker.Init((item, amount, slot, price) =>
        {
            // The picker can answer without an item or a slot, and then nothing is sent.
            if (item is not null && slot is not null)
            {
                SendPlayerShopAddItem(shopData?.decoUid ?? -1, item.GetItemType(), slot, amount, price);
            }
        }, StallTexts.PutOnSale, default);
    }

    public void SetShopGold(int gold) => shopGoldText.Text = PaymentType.COIN.ToRichText(Extension.Money(gold));

    /// <summary>
    /// Keeps the gold in the footer current. Other stats, and a value that is not an int, are
    /// ignored.
    /// </summary>
    public void OnStatChanged(StatID stat, object value)
    {
        if (stat == StatID.GOLD && value is int gold)
        {
            currentPlayerGold.Text = Extension.Money(gold);
        }
    }

    public static void SendPlayerShopCreate(int decoUid) => TCPSend.PlayerShopCreate(decoUid);

    public static void SendPlayerShopAddItem(int decoUid, ItemType type, InventoryMapperSlot slot, int amount, int price) =>
        TCPSend.PlayerShopAddItem(decoUid, type, slot, amount, price);

    public static void SendPlayerShopRemoveItem(int decoUid, InventoryMapperSlot slot) => TCPSend.PlayerShopRemoveItem(decoUid, slot.server_index);

    public static void SendPlayerShopEditInfo(int decoUid, string name) => TCPSend.PlayerShopEditInfo(decoUid, name);

    /// <summary>
    /// The state is sent as one byte, so the numbers of the State values are part of the protocol
    /// and must fit in a byte.
    /// </summary>
    public static void SendPlayerShopChangeState(int decoUid, State state) => TCPSend.PlayerShopChangeState(decoUid, (byte)state);

    public static void SendPlayerShopRequestLog(int decoUid) => TCPSend.PlayerShopRequestLog(decoUid);

    public static void SendPlayerShopChat(int decoUid, string text) => TCPSend.PlayerShopChat(decoUid, text);

    public static void SendPlayerShopBuy(int decoUid, InventoryMapperSlot slot, int amount) => TCPSend.PlayerShopBuy(decoUid, slot, amount);

    public static void SendPlayerShopLeave(int decoUid) => TCPSend.PlayerShopLeave(decoUid);

    /// <summary>
    /// Uses the pages and the log that Layout makes, so it must run after Layout.
    /// </summary>
    protected override void OnCreated()
    {
        instance = this;
        Rect.GetOrAddComponent<SharedInputLock>().Hold(InputLockKey);
        // Both pages stay hidden until ShowState picks one.
        shopGameobject.Rect.SetActive(false);
        storeManageGameobject.Rect.SetActive(false);
        shopLog.ShowLog(false);
        // Subscribing and unsubscribing are handed over as a pair. The inventory handlers are
        // instead added in Enter and removed in OnDestroyed.
        Listen(() => currentShopStateChange += OnShopStateChanged, () => currentShopStateChange -= OnShopStateChanged);
        (day, hour, minute, second, timeout) = (Language.GetText(StallTexts.Days), Language.GetText(StallTexts.Hours),
            Language.GetText(StallTexts.Minutes), Language.GetText(StallTexts.Seconds), Language.GetText(StallTexts.Expired));
    }

    protected override void OnEnabled() => ChatPanelReborn.LockChatInput(ChatLockKey);

    protected override void OnStart()
    {
        displayDetailObject.Rect.SetActive(false);
        if (Player.SelfPlayer?.Status is { } status)
        {
            // Writes the present amount once; from here on OnStatChanged follows the changes.
            currentPlayerGold.Text = Extension.Money(status.Gold);
            status.AddStatListener(OnStatChanged);
        }

        // The stall id is read when a line is sent, so chat started before Enter, or kept over a
        // new entry, uses the current stall.
        playerShopChat.Init((text, _) => SendPlayerShopChat(shopData?.decoUid ?? -1, text), 0);
        shopLog.Init();
    }

    protected override void OnLateUpdate()
    {
        if (Is_owner && ShopState == State.OPEN)
        {
            remainingTimeValue.Text = RemainingTime(closeTime - Clock.Now, timeout, Words);
        }
    }

    protected override void OnDisabled() => ChatPanelReborn.UnLockChatInput(ChatLockKey);

    protected override void OnDestroyed()
    {
        GetComponent<SharedInputLock>()?.Release();
        // Placed here so that the leave message goes out whichever way the window was closed.
        // Without data no stall was entered, and nothing is sent.
        if (shopData is { } data)
        {
            SendPlayerShopLeave(data.decoUid);
        }

        Player.SelfPlayer?.Status.RemoveStatListener(OnStatChanged);
        shopOwnerPlayerFace = null;
        // A newer window may have taken over the reference, and closing this one must not clear
        // it.
        if (instance == this)
        {
            instance = null;
        }

        // Left in place, these handlers would go on working on destroyed widgets. Removing one
        // that was never added does nothing.
        playerShopInventorySet -= StorageInventorySet;
        playerShopInventorySet -= ShopInventorySet;
    }

    private (string, string, string, string) Words => (day, hour, minute, second);

    /// <summary>The own entry: fresh grids of the stall's slots, listening once, the stall's state and its name.</summary>
    private void Enter(int decoUid, int playerUid, int ownerUid, State state, int inventorySize, string ownerName, long availableUntil)
    {
        // An existing object is updated in place, so whoever holds a reference to it sees the new
        // entry's values.
        if (shopData is { } data)
        {
            (data.decoUid, data.playerUid, data.shopOwnerName, data.ownerUid, data.inventorySize, data.createShopAvailableUntil) =
                (decoUid, playerUid, ownerName, ownerUid, inventorySize, availableUntil);
        }
        else
        {
            shopData = new ShopData(decoUid, playerUid, ownerUid, inventorySize, ownerName, availableUntil);
        }

        // Must happen before Init, which keeps an existing portrait and would leave the previous
        // owner's face in place.
        shopOwnerPlayerFace?.Rect.Destroy();
        shopOwnerPlayerFace = null;
        storeInventory.Clear();
        shopInventory.Clear();
        // An inventorySize of 80 makes 60 slots and one of 0 makes none. The slots start without
        // items and so are hidden.
        for (int index = 0; index < Math.Min(inventorySize, ItemView.MostSlots); index++)
        {
            var empty = new InventoryMapperSlot(index, null);
            StorageInventorySet(empty, 0, 0);
            InventorySet(empty, 0, shopInventory, false, 0);
        }

        // Removing before adding keeps one subscription for each handler when Enter runs again;
        // otherwise each message would be handled twice.
        playerShopInventorySet -= StorageInventorySet;
        playerShopInventorySet += StorageInventorySet;
        playerShopInventorySet -= ShopInventorySet;
        playerShopInventorySet += ShopInventorySet;
        Init(shopData);
        // Read before the state is set, so that an open stall counts down to its own end. Without
        // a record the old value stays.
        if (GetCurrentShopState(decoUid) is { } record)
        {
            closeTime = record.shopEndDate;
        }

        ShopState = state;
        // A visitor is also listed among the customers of their own window. The owner's portrait
        // has already been made by Init.
        if (ownerUid != Player.SelfPlayerUid)
        {
            OtherPlayerEnter(decoUid, playerUid, ownerUid);
        }
    }

    private void ShowState(State state)
    {
        // Any other state leaves the page and its buttons as they are.
        if (state is not (State.OPEN or State.CLOSE or State.IDLE))
        {
            return;
        }

        // CLOSE and IDLE share the management page and differ in the buttons and the cover set
        // below.
        shopGameobject.Rect.SetActive(state == State.OPEN);
        storeManageGameobject.Rect.SetActive(state != State.OPEN);

        // The cover lies over the grid only: in the create menu the add and take-back controls would offer goods to no stall.
        foreach (var (part, shown) in ((Widget, bool)[])[(createShop, state == State.IDLE), (cancel_createShop, state == State.IDLE),
            (storeFinishManage, state == State.CLOSE), (demolishShop, state == State.CLOSE), (storeAddItem, state == State.CLOSE),
            (storeTakeItem, state == State.CLOSE)])
        {
            part.Rect.SetActive(shown);
        }
        storeBlockerGamobject.Rect.SetActive(state == State.IDLE);
        storeBlockerText.Says(StallTexts.Cover);
        shopNameInputField.Interactable = state == State.CLOSE;
        if (state == State.IDLE)
        {
            shopNameInputField.SetTextSilently(Language.GetText(StallTexts.CreateMenuName));
        }
    }

    /// <summary>While managing, an edit of the name goes out censored and without markup.</summary>
    private void OnNameEdited(string text)
    {
        if (ShopState == State.CLOSE && shopData is { } data)
        {
            SendPlayerShopEditInfo(data.decoUid, ChatManager.RemoveTag(ChatManager.ApplyCensorship(text)));
        }
    }

    private void OnFinishManage()
    {
        // A name of exactly maxCharacter characters passes; the length is checked on opening, not
        // while typing.
        if (shopNameInputField.Text.Length > maxCharacter)
        {
            Refuse(Language.Format(StallTexts.NameTooLong, maxCharacter));
            return;
        }

        SendPlayerShopChangeState(shopData?.decoUid ?? -1, State.OPEN);
    }

    private void OnCloseShop()
    {
        if (shopData?.ownerUid == Player.SelfPlayerUid)
        {
            SendPlayerShopChangeState(shopData.decoUid, State.CLOSE);
        }
        else
        {
            Refuse(StallTexts.OnlyOwnerCloses);
        }
    }

    private void OnDemolish()
    {
        // An open stall must first be closed, so goods on sale are not pulled away from its
        // visitors by this button.
        if (ShopState != State.CLOSE)
        {
            Refuse(StallTexts.DemolishOnlyClosed);
            return;
        }

        int decoUid = shopData?.decoUid ?? -1;
        // Demolishing is a change to IDLE, sent after the player confirms.
        UIMainManager.Instance.PopupActionsPanelInvertCreate(StallTexts.PleaseNote, StallTexts.Demolish, StallTexts.Confirm,
            () => SendPlayerShopChangeState(decoUid, State.IDLE), StallTexts.Cancel, null);
    }

    /// <summary>The stall is named after its owner and a number; the server is told to set it up, then its name.</summary>
    private void OnCreateShop()
    {
        if (shopNameInputField.Text.Length > maxCharacter)
        {
            Refuse(Language.Format(StallTexts.NameTooLong, maxCharacter));
            return;
        }

        string name = $"{(Player.SelfPlayer is { } self ? Extension.GetUnitName(self) : "")}#{Rng.Range(NameNumberFrom, NameNumberTo)}";
        int decoUid = shopData?.decoUid ?? -1;
        UIMainManager.Instance.PopupActionsPanelCreate(StallTexts.CreateHeader, Language.Format(StallTexts.CreateQuestion, name), StallTexts.Confirm, () =>
        {
            SendPlayerShopCreate(decoUid);
            SendPlayerShopEditInfo(decoUid, name);
            // Shows the name at once, without waiting for the server's answer.
            shopNameInputField.SetTextSilently(name);
        }, StallTexts.Cancel, null);
    }

    private void OnCancelCreate()
    {
        AudioPanelManager.PlayCloseAudio();
        Rect.Destroy();
    }

    private void OnTakeItemToggle(bool isOn) => SetToggleMode(storeInventory, isOn ? PlayerShopToggle.Mode.REMOVE : PlayerShopToggle.Mode.DISPLAY);

    /// <summary>Choosing a slot on sale shows its details and lets it be bought unless it is sold out.</summary>
    private void OnSellingSlotChosen(PlayerShopToggle widget, bool isOn)
    {
        if (isOn)
        {
            displayDetailObject.Rect.SetActive(true);
            widget.displayDetails?.CreateDisplayPanel();
            ShowBuyButton(widget);
        }
        else if (shopInventory.Group.Active is null)
        {
            // When the choice moves to another slot, the old one switches off while the group has
            // an active toggle, and the row stays. It is hidden when nothing is chosen any more.
            displayDetailObject.Rect.SetActive(false);
        }
    }

    private void ShowBuyButton(PlayerShopToggle widget)
    {
        // Both checks are needed: a sold-out slot may still hold its item, and an empty slot need
        // not be marked as sold out.
        buyButton.Interactable = !widget.isSoldOut && widget.item is not null;
        buyButton.Label.Says(widget.isSoldOut ? StallTexts.SoldOut : StallTexts.Buy);
    }

    private void Refuse(Caption text) => UIMainManager.Instance.PopupActionsPanelCreate(StallTexts.PleaseNote, text, StallTexts.Confirm, null);

    /// <summary>One grid of stall slots, as the window keeps them.</summary>
    public sealed class ItemView(Func<PlayerShopToggle> make)
    {
        /// <summary>More slots than any plan gives are not shown.</summary>
        public const int MostSlots = 60;

        private readonly List<PlayerShopToggle> slots = [];

        /// <summary>
        /// A new list on each read, without destroyed widgets, so a caller may add or clear slots
        /// while going through it.
        /// </summary>
        public IReadOnlyList<PlayerShopToggle> Slots => slots.Where(slot => slot.IsAlive()).ToList();

        /// <summary>
        /// Layout sets this for the selling grid; in the management grid it stays null, as slots
        /// there are not chosen for purchase.
        /// </summary>
        public ToggleGroup Group { get; set; } = null!;

        public PlayerShopToggle Add()
        {
            var widget = make();
            slots.Add(widget);
            return widget;
        }

        public void Clear()
        {
            // The list is emptied along with the widgets, so the slots that Enter adds next are
            // not matched with old ones.
            slots.ForEach(slot => slot.Rect.Destroy());
            slots.Clear();
        }
    }
}
