namespace Tessu.Shops;

/// <summary>
/// The player stalls of the map: the state of each stall by the uid of its decoration, which puts the name balloons over open
/// stalls, and the one stall window that the player has open, which the server feeds while she is inside.
/// </summary>
public sealed partial class PlayerShopPanel : Panel
{
    /// <summary>The longest stall name.</summary>
    public const int maxCharacter = 30;

    /// <summary>The most visitor portraits shown.</summary>
    public const int maxCustomerFace = 99;

    public const string ContainerName = "PlayerShopInfoContainer";

    public delegate void PlayerShopEvent(object[] args);

    public delegate void PlayerShopInventoryEvent(InventoryMapperSlot slot, int price, long timeStamp);

    public enum State : byte
    {
        IDLE = 0,
        CLOSE = 1,
        OPEN = 2,
    }

    /// <summary>One stall slot changed; the open windows match it by its server index.</summary>
    public static event PlayerShopInventoryEvent? playerShopInventorySet;

    /// <summary>A stall's record changed; the first argument is its <see cref="PlayerShopStateData"/>.</summary>
    public static event PlayerShopEvent? currentShopStateChange;

    public static PlayerShopPanel? instance { get => field.OrNull(); private set; }

    public static Dictionary<int, PlayerShopStateData> currentShopStateDict { get; } = [];

    public static RectObject? playerShopInfoContainer { get => field.OrNull(); private set; }

    public static PlayerShopStateData? GetCurrentShopState(int decoUid) => currentShopStateDict.GetValueOrDefault(decoUid);

    public static void RemoveShopState(int decoUid) => currentShopStateDict.Remove(decoUid);

    /// <summary>A second message for a stall updates its record in place, so that its balloon stays the same one.</summary>
    public static void ReceivePlayerShopChangeState(PlayerShopStateData received)
    {
        if (currentShopStateDict.TryGetValue(received.decoUid, out var record))
        {
            (record.shopState, record.shopName, record.shopEndDate) = (received.shopState, received.shopName, received.shopEndDate);
        }
        else
        {
            record = currentShopStateDict[received.decoUid] = received;
        }

        currentShopStateChange?.Invoke([record]);
        switch (record.shopState)
        {
            case State.OPEN:
                ShowBalloon(record);
                break;
            case State.CLOSE:
                record.playerShopInfoBalloon?.Show(false);
                break;
            case State.IDLE:
                record.playerShopInfoBalloon?.Destroy();
                record.playerShopInfoBalloon = null;
                break;
        }
    }

    /// <summary>Makes the name balloon of a loaded stall decoration that is open.</summary>
    public static void CreateShopName(Unit unit)
    {
        if (GetCurrentShopState(unit.uId) is not { shopState: State.OPEN, playerShopInfoBalloon: null } record
            || UIMainManager.Instance is not { } hub)
        {
            return;
        }

        if (playerShopInfoContainer is null)
        {
            playerShopInfoContainer = new RectObject(ContainerName, hub.uiReborn);
            playerShopInfoContainer.Stretch();
            playerShopInfoContainer.SetAsFirstSibling();

            // The balloons stand over stalls in the world, so the HUD's groups and windows draw over them.
            UIMainManager.PutOn(playerShopInfoContainer, UIMainManager.Layer.UnderHud);
        }

        var balloon = hub.PlayerShopInfoBalloonCreate(playerShopInfoContainer);
        balloon.SceneObject.Name = $"[{unit.uId}][PlayerShopInfo]";
        record.playerShopInfoBalloon = balloon;
        balloon.Init(unit, record);
    }

    public static void ReceivePlayerShopCreateMenu(ShopData data)
    {
        var window = instance ?? UIMainManager.Instance.PlayerShopPanelCreate();
        window.Init(data);
        window.ShopState = State.IDLE;
    }

    public static void ReceivePlayerShopEnter(
        int decoUid, int playerUid, int ownerUid, State state, int inventorySize, string shopName, string ownerName, long availableUntil)
    {
        if (Player.SelfPlayer?.Status.IsAdmin == true)
        {
            ownerName = $"{ownerName} ({ownerUid})";
        }

        if (playerUid != Player.SelfPlayerUid)
        {
            instance?.OtherPlayerEnter(decoUid, playerUid, ownerUid, state, inventorySize);
            return;
        }

        var window = instance ?? UIMainManager.Instance.PlayerShopPanelCreate();
        window.Enter(decoUid, playerUid, ownerUid, state, inventorySize, ownerName, availableUntil);
        ReceivePlayerShopEditInfo(decoUid, shopName);
    }

    public static void ReceivePlayerShopEditInfo(int decoUid, string shopName) => instance?.PlayerShopEditInfo(decoUid, shopName);

    public static void ReceivePlayerShopLeave(int uid) => instance?.OtherPlayerLeave(uid);

    public static void ReceivePlayerShopInventorySet(InventoryMapperSlot slot, int price) => playerShopInventorySet?.Invoke(slot, price, 0);

    public static void ReceivePlayerShopSoldOut(InventoryMapperSlot slot, int price, long saleTime) =>
        playerShopInventorySet?.Invoke(slot, price, saleTime);

    public static void ReceivePlayerShopLog(List<ShopLogData> lines) => instance?.shopLog.SetLog(lines);

    /// <summary>The line carries no stall; every line of a sender who is not muted reaches the open window.</summary>
    public static void ReceivePlayerShopChat(PlayerShopChat.ShopChatPacket line)
    {
        if (instance is { } window && !ChatManager.ChatMute.GetMutedPlayer(line.chat.senderId, out _))
        {
            window.playerShopChat.AddChat(line);
        }
    }

    /// <summary>Shows the stall gold of the open window.</summary>
    public static void ReceiveShopGold(int gold) => instance?.SetShopGold(gold);

    /// <summary>Goes with the map: every balloon, the table and the balloons' container. A balloon that fails is logged and skipped.</summary>
    public static void DestroyAll()
    {
        foreach (var record in currentShopStateDict.Values)
        {
            Log.Guard(() => record.playerShopInfoBalloon?.Destroy());
            record.playerShopInfoBalloon = null;
        }

        currentShopStateDict.Clear();
        playerShopInfoContainer?.Destroy();
        playerShopInfoContainer = null;
    }

    private static void RaiseInventorySet(InventoryMapperSlot slot, int price, long timeStamp) => playerShopInventorySet?.Invoke(slot, price, timeStamp);

    private static void ShowBalloon(PlayerShopStateData record)
    {
        var decoration = Decoration.GetDecoration(record.decoUid);
        if (record.playerShopInfoBalloon is { } balloon)
        {
            balloon.Init(decoration, record);
            balloon.Show(true);
        }
        else if (decoration is null)
        {
            // The server speaks of a stall that this map does not have.
            GameManager.DebugLogError("decoUid " + record.decoUid + " is null something went wrong for sure");
        }
        else if (decoration.isLoadCompleted)
        {
            CreateShopName(decoration);
        }
        else
        {
            decoration.RemoveLoadUnitComplete(CreateShopName);
            decoration.AddLoadUnitComplete(CreateShopName);
        }
    }

    /// <summary>The state of one stall on the map.</summary>
    public sealed class PlayerShopStateData(int decoUid, State shopState, string shopName, long remainingMilliseconds)
    {
        public int decoUid { get; set; } = decoUid;

        public State shopState { get; set; } = shopState;

        /// <summary>Empty unless the stall is open.</summary>
        public string shopName { get; set; } = shopName;

        /// <summary>When the open stall closes: the arrival of the message plus the time that remained.</summary>
        public DateTime shopEndDate { get; set; } = Clock.Now.AddMilliseconds(remainingMilliseconds);

        public PlayerShopInfoBalloon? playerShopInfoBalloon { get => field.OrNull(); set; }
    }

    /// <summary>The stall that the window shows.</summary>
    public sealed class ShopData
    {
        public ShopData(int decoUid, bool canCreateShop, long createShopAvailableUntil, int inventorySize) =>
            (this.decoUid, this.canCreateShop, this.createShopAvailableUntil, this.inventorySize) =
                (decoUid, canCreateShop, createShopAvailableUntil, inventorySize);

        public ShopData(int decoUid, int playerUid, int ownerUid, int inventorySize, string shopOwnerName) =>
            (this.decoUid, this.playerUid, this.ownerUid, this.inventorySize, this.shopOwnerName) =
                (decoUid, playerUid, ownerUid, inventorySize, shopOwnerName);

        public ShopData(int decoUid, int playerUid, int ownerUid, int inventorySize, string shopOwnerName, long createShopAvailableUntil)
            : this(decoUid, playerUid, ownerUid, inventorySize, shopOwnerName) => this.createShopAvailableUntil = createShopAvailableUntil;

        public int decoUid { get; set; } = -1;

        public bool canCreateShop { get; set; }

        public long createShopAvailableUntil { get; set; } = -1;

        public int playerUid { get; set; } = -1;

        /// <summary>-1 while there is no owner, as in the create menu.</summary>
        public int ownerUid { get; set; } = -1;

        public int inventorySize { get; set; }

        public string? shopOwnerName { get; set; }
    }
}
