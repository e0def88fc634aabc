using Newtonsoft.Json.Linq;

namespace Tessu.Social;

/// <summary>
/// The company state outside the panels: the shared inventory with its subscribers, the invite waiting for an answer, the company
/// building the player stands in and the chairman price. The state is static and lasts for the whole run.
/// </summary>
public sealed class CompanyManager : Component
{
    public const string ChairmanPricePath = "file/settings/company/chairman_price";
    public const string EditHouseKey = "editHouse";
    public const string CompanyShopKey = "CompanyShop";
    private const int Unknown = -1;

    public static CompanyManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The company inventory by server slot; absent until the server first answers a subscription.</summary>
    public static Item?[]? inventory { get; private set; }

    public static List<string> inventorySubscribeList { get; } = [];

    public static bool isInventorySubscribed { get; private set; }

    /// <summary>Raised for every slot update, with the slot and its item.</summary>
    public static SessionEvent<int, Item?> onInventorySet { get; } = new();

    public static CompanyInvite? currentInvite { get; private set; }

    public static CompanyInstanceData? currentCompanyStatus { get; set; }

    public static int chairmanPrice { get; private set; } = Unknown;

    public sealed record CompanyInvite(int inviteId, string invitorName);

    public sealed record CompanyInstanceData(int company_uid, string company_name, int company_floor);

    private static int OwnCompanyUid => Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;

    /// <summary>
    /// Adds a subscriber. True when the subscription was already on: the caller reads <see cref="inventory"/> at once; otherwise it
    /// waits for the slot updates.
    /// </summary>
    public static bool RequestInventorySubscribe(string key)
    {
        if (!inventorySubscribeList.Contains(key))
        {
            inventorySubscribeList.Add(key);
        }

        if (isInventorySubscribed)
        {
            return true;
        }

        isInventorySubscribed = true;
        TCPSend.CompanyInventorySubscribe(OwnCompanyUid, true);
        return false;
    }

    /// <summary>Ends the subscription with its last subscriber; the last inventory is kept.</summary>
    public static void RequestInventoryUnSubscribe(string key)
    {
        if (!isInventorySubscribed)
        {
            return;
        }

        inventorySubscribeList.Remove(key);
        if (inventorySubscribeList.Count == 0)
        {
            isInventorySubscribed = false;
            TCPSend.CompanyInventorySubscribe(OwnCompanyUid, false);
        }
    }

    public static void ClearInventory(int slotCount)
    {
        inventory = new Item?[slotCount];
        GameLoop.ForgetAtStop(ClearSession);
    }

    /// <summary>
    /// The end of a session: the company's inventory, its subscription and a pending invite belong to the character that leaves,
    /// so that the next one asks for its own.
    /// </summary>
    public static void ClearSession()
    {
        (inventory, isInventorySubscribed, currentInvite) = (null, false, null);
        inventorySubscribeList.Clear();
    }

    /// <summary>A slot outside the inventory, or one before the first subscription answer, is dropped.</summary>
    public static void SetInventory(int slot, Item? item)
    {
        if (inventory is null || slot < 0 || slot >= inventory.Length)
        {
            return;
        }

        inventory[slot] = item;
        onInventorySet.Invoke(slot, item);
    }

    /// <summary>Keeps the newest invite and shows its notice while company invites are shown.</summary>
    public static void ReceiveCompanyInvite(CompanyInvite invite)
    {
        currentInvite = invite;
        UIMainManager.Instance.CompanyRequestNotificationCreate()?.SetInvitor(invite.invitorName);
    }

    public static void SendCompanyInviteResponse(bool accept)
    {
        if (currentInvite is { } invite)
        {
            TCPSend.SendCompanyResponse(invite.inviteId, accept);
            currentInvite = null;
        }
    }

    /// <summary>Calls back with the price of making a member chairman, read once from its file. Without a readable file, no call comes.</summary>
    public static void GetChairmanPrice(Action<int> callback)
    {
        if (chairmanPrice != Unknown)
        {
            callback(chairmanPrice);
            return;
        }

        if (ReadChairmanPrice() is { } price)
        {
            chairmanPrice = price;
            callback(chairmanPrice);
        }
    }

    protected override void OnCreated() => Instance = this;

    private static int? ReadChairmanPrice()
    {
        try
        {
            return ResourceManager.LoadByteArray(ChairmanPricePath).GetJsonUTF8() is JObject file
                && file["chairman_price"] is JValue { Type: JTokenType.Integer } price ? (int)price : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
