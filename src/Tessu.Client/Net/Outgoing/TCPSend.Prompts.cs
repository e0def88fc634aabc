/*
 * Passes the player's decision on as a single packet, either a bare command, where sending it is
 * the whole answer, or a command with one value.
 */
namespace Tessu.Net;

// The answers to questions that the server asks the player.
public static partial class TCPSend
{
    public static void BankInventoryExpand() => Send(TCPCommand.BANK_INVENTORY_EXPAND);

    public static void CompanyBuyFloor() => Send(TCPCommand.COMPANY_BUY_FLOOR);

    public static void ChatMegaphone(string text) => Send(Message(TCPCommand.CHAT_MEGAPHONE).Write(text));

    public static void InstancePVPEnd() => Send(TCPCommand.INSTANCE_PVP_END);

    public static void CustomConfirmation(bool isAccept) => Send(Message(TCPCommand.CUSTOM_CONFIRMATION).Write(isAccept));

    /// <summary>
    /// The option goes out as one byte, so the index must lie between 0 and 255.
    /// </summary>
    public static void SendGeneralDialogueSelectOption(int index) =>
        Send(Message(TCPCommand.GENERAL_DIALOGUE_SELECT_OPTION).Write((byte)index));
}
