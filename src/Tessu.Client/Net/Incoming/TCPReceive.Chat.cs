/*
 * Brings chat messages, toasts and the megaphone prompt to the player, mostly through ChatManager.
 * Two messages end in an optional field, which is read only if enough bytes remain and is
 * otherwise 0. The megaphone goes the other way as well: its prompt sends the typed text back
 * through TCPSend.
 */
namespace Tessu.Net;

// Chat lines, linked equipment and the megaphone.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterChat()
    {
        On(TCPCommand.CHAT, Chat);
        On(TCPCommand.CHAT_EQUIPMENT, Chatequipment);
        On(TCPCommand.CHAT_MEGAPHONE, ChatMegaphone);
        On(TCPCommand.MESSAGE_SYSTEM_TEXT, MessageSystemText);
        On(TCPCommand.MESSAGE_TOAST, MessageToast);
    }

    private static void Chat(Packet packet)
    {
        var chatType = (ChatType)packet.ReadByte();
        // The value is dropped, but the read must stay, or the message string would start one byte
        // early.
        packet.ReadByte();
        var (message, senderId, senderName) = (packet.ReadString(), packet.ReadInt(), packet.ReadString());
        // Direct messages alone carry a target; for one that ends after the sender's name the
        // target is 0.
        var targetChat = chatType == ChatType.DIRECT_MESSAGE && packet.GetBytesRemaining() >= sizeof(int) ? packet.ReadInt() : 0;
        ChatManager.ReceivedChatMessage(new PacketChat(chatType, message, senderId, senderName, targetChat));
    }

    /// <summary>
    /// An item of another kind becomes null in the cast, and that null is passed on.
    /// </summary>
    private static void Chatequipment(Packet packet) => ChatManager.AddItemEquipment(Item.ReadItemPacket(packet) as ItemEquipment);

    private static void ChatMegaphone(Packet packet)
    {
        var characterLimit = packet.ReadInt();
        UIMainManager.Instance.Menu?.ClosePanel();
        // The callback strips tags from the text before it is sent.
        var prompt = UIMainManager.Instance.PopupActionInputPanelCreate(
            Language.GetText(ChatTexts.MegaphoneHeader) + "<br>" + Language.Format(ChatTexts.MegaphoneLimit, characterLimit),
            text => TCPSend.ChatMegaphone(ChatManager.RemoveTag(text)), hasCancle: false);
        // The limit shown in the prompt is also enforced on its input field.
        prompt.inputField.CharacterLimit = characterLimit;
    }

    /// <summary>
    /// A system line has no sender in the packet, so -1 and the localised system name stand in its
    /// place.
    /// </summary>
    private static void MessageSystemText(Packet packet) => ChatManager.ReceivedChatMessage(
        new PacketChat(ChatType.SYSTEM, packet.ReadStringFormatted(), -1, Language.GetText(ChatTexts.System), 0));

    private static void MessageToast(Packet packet)
    {
        var (textId, arguments) = (packet.ReadInt(), packet.ReadList(packet.ReadByte(), static p => p.ReadString()));
        var templateId = packet.GetBytesRemaining() >= sizeof(short) ? packet.ReadShort() : 0;
        try
        {
            ChatManager.AddToastText(Language.TranslateFormattedText(Language.Format(textId, [.. arguments])), templateId);
        }
        catch
        {
            // Logs the text id and the argument count, which help to find a template that doesn't
            // fit its arguments, then rethrows so that the caller still sees the failure.
            GameManager.DebugLogError($"MessageToast {textId}:{arguments.Count}");
            throw;
        }
    }
}
