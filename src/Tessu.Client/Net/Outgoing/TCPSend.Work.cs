/*
 * Builds the requests for houses, crafting, automatic work, farm plots and fishing, each from a
 * fresh Message whose fields are read by position. The uid of a decoration ties the start, supply
 * and end of automatic work together, and farming adds a plot index behind it. Crafting names its
 * decoration only at the start; its skill and end messages do not repeat it. WorkAutoBoost is the
 * one builder here that consults a setting first and may refuse to send.
 */
namespace Tessu.Net;

// Housing, crafting, automatic work, farming and fishing.
public static partial class TCPSend
{
    /// <summary>
    /// Id of the text that WorkAutoBoost looks up through Language.GetText for its toast.
    /// </summary>
    private const int BoostsOffText = 27822;

    public static void HousingEnter(int houseUid) => Send(Message(TCPCommand.HOUSING_ENTER).Write(houseUid));

    public static void HousingInfo(int ownerId) => Send(Message(TCPCommand.HOUSING_INFO).Write(ownerId));

    public static void HousingHotList() => Send(TCPCommand.HOUSING_HOT_LIST);

    public static void HousingSetInfo(string houseName) => Send(Message(TCPCommand.HOUSING_SET_INFO).Write(houseName));

    /// <summary>
    /// All five flags travel in every message, so a caller who changes one must pass the present
    /// values of the others too. They are told apart by position alone.
    /// </summary>
    public static void HousingPermission(int charId, bool add, bool move, bool remove, bool info, bool receiveWork) =>
        Send(Message(TCPCommand.HOUSING_PERMISSION).Write(charId).Write(add).Write(move).Write(remove).Write(info).Write(receiveWork));

    /// <summary>
    /// Names the item by its inventory slot, whereas moving and removing use the uid of the placed
    /// decoration. Position and angle are whole numbers cut to shorts, so each has to lie between
    /// -32768 and 32767.
    /// </summary>
    public static void HousingAddDecorationAdd(InventoryMapperSlot inventoryMapper, int x, int y, int degree) =>
        Send(Message(TCPCommand.HOUSING_ADD_ITEM)
            .Write((short)inventoryMapper.server_index)
            .Write((short)x)
            .Write((short)y)
            .Write((short)degree));

    public static void HousingAddDecorationRemove(int uid) => Send(Message(TCPCommand.HOUSING_REMOVE_ITEM).Write(uid));

    /// <summary>
    /// Only the uid keeps its full int width; position and angle are shorts, as when the decoration
    /// was added.
    /// </summary>
    public static void HousingAddDecorationMove(int uid, int x, int y, int degree) =>
        Send(Message(TCPCommand.HOUSING_MOVE_ITEM).Write(uid).Write((short)x).Write((short)y).Write((short)degree));

    public static void DecorationHouseSet(int uId, FurnitureType type, int slotIndex, int itemId)
    {
        // Logged before the send, so the line appears even when there is no connection to carry
        // the message.
        Log.Info($"[SEND] DecorationHouseSet : {uId} : {type} : {slotIndex} : {itemId}");
        Send(Message(TCPCommand.DEPRECIATED_DECORATION_HOUSE_SET).Write(uId).Write((byte)type).Write(slotIndex).Write(itemId));
    }

    public static void DecorationHouseInfo(int uId)
    {
        // The server no longer answers this request.
    }

    /// <summary>
    /// The message holds no house id, only the kind of furniture as one byte and the item to use.
    /// </summary>
    public static void PrivateHousingSetHouseSkin(FurnitureType type, int itemId) =>
        Send(Message(TCPCommand.PRIVATE_HOUSING_SET_HOUSE_SKIN).Write((byte)type).Write(itemId));

    public static void HousingChangeFloor(int targetFloorIndex) => Send(Message(TCPCommand.HOUSING_ELEVATOR).Write(targetFloorIndex));

    /// <summary>
    /// The recipe is identified by its name as a string, not by a number; automatic work and
    /// farming do the same.
    /// </summary>
    public static void CraftWorkStart(int decoration_uId, string recipeName) =>
        Send(Message(TCPCommand.WORK_CRAFT_START).Write(decoration_uId).Write(recipeName));

    public static void CraftSkillUse(int skillId) => Send(Message(TCPCommand.WORK_CRAFT_SKILL_USE).Write(skillId));

    public static void CraftWorkEnd() => Send(TCPCommand.WORK_CRAFT_END);

    public static void WorkAutoStart(int deco, string recipeName) =>
        Send(Message(TCPCommand.WORK_AUTO_START).Write(deco).Write(recipeName));

    public static void WorkAutoEnd(int decoUId, bool isReturnOwner) =>
        Send(Message(TCPCommand.WORK_AUTO_END).Write(decoUId).Write(isReturnOwner));

    public static void WorkAutoAddItem(int decoUId, int itemId, int amount) =>
        Send(Message(TCPCommand.WORK_AUTO_ADD_ITEM).Write(decoUId).Write(itemId).Write(amount));

    public static void WorkAutoBoost(int deco_uid, int boostId)
    {
        // Checked before Message is called, so a refused boost builds no packet: the player sees a
        // toast and the server hears nothing.
        if (GameEventSettings.GetData().force_disable_auto_work_boost)
        {
            ChatManager.AddToastText(Language.GetText(BoostsOffText));
            return;
        }

        Send(Message(TCPCommand.WORK_AUTO_BOOST).Write(deco_uid).Write(boostId));
    }

    public static void SendWorkAutoRepair(int decoUid) => Send(Message(TCPCommand.WORK_AUTO_REPAIR).Write(decoUid));

    public static void WorkAutoFastRepeat(int deco, string recipeName) =>
        Send(Message(TCPCommand.WORK_AUTO_FAST_REPEAT).Write(deco).Write(recipeName));

    /// <summary>
    /// The plot index follows the decoration's uid in each farm message, since one decoration is
    /// addressed plot by plot.
    /// </summary>
    public static void WorkFarmStart(int deco, int plot_index, string recipeName) =>
        Send(Message(TCPCommand.WORK_FARM_START).Write(deco).Write(plot_index).Write(recipeName));

    public static void WorkFarmEnd(int decoUId, int plot_index, bool isReturnOwner) =>
        Send(Message(TCPCommand.WORK_FARM_END).Write(decoUId).Write(plot_index).Write(isReturnOwner));

    public static void WorkFarmAddItem(int decoUId, int plot_index, int itemId, int amount) =>
        Send(Message(TCPCommand.WORK_FARM_ADD_ITEM).Write(decoUId).Write(plot_index).Write(itemId).Write(amount));

    /// <summary>
    /// Has the same fields in the same order as WorkFarmAddItem; only the command tells the server
    /// which is meant.
    /// </summary>
    public static void WorkFarmRefill(int decoUId, int plot_index, int itemId, int amount) =>
        Send(Message(TCPCommand.WORK_FARM_REFILL).Write(decoUId).Write(plot_index).Write(itemId).Write(amount));

    /// <summary>
    /// Needs an existing spot, because its uid is read here and is the only field sent.
    /// </summary>
    public static void SendFishingStart(FishingSpot spot) => Send(Message(TCPCommand.FISHING_START).Write(spot.uId));

    /// <summary>
    /// The key is passed on exactly as the caller gives it, ahead of the result.
    /// </summary>
    public static void SendFishingEnd(int securityKey, bool isSuccess) =>
        Send(Message(TCPCommand.FISHING_END).Write(securityKey).Write(isSuccess));

    public static void FishingSkillUse(int skillID) => Send(Message(TCPCommand.FISHING_SKILL_USE).Write(skillID));
}
