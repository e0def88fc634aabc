/*
 * Feeds the title screen with the server's answers, from the account check and the queue to the
 * characters, the channel list and the entry into the game. Most handlers read their fields and
 * give them to TitleScene, doing nothing more when no title scene exists. Characters come one slot
 * to a message, filled or blank, and AccountCharacter builds a dressed avatar for a filled one.
 * ChannelLeave works the other way and ends the connection.
 */
namespace Tessu.Net;

// Signing in, and choosing a character and a channel.
public static partial class TCPReceive
{
    /// <summary>
    /// Sent in place of a text id when the player is to leave without a notice.
    /// </summary>
    private const int NoLeaveText = -1;

    /// <summary>Six 32-bit and two 64-bit fields of the activation that the client has no use for.</summary>
    private const int UnusedActivationBytes = (6 * sizeof(int)) + (2 * sizeof(long));

    [RegistersHandlers]
    private static void RegisterTitle()
    {
        On(TCPCommand.ACCOUNT_READY, AccountReady);
        On(TCPCommand.LOGIN_QUEUE, LoginQueue);
        On(TCPCommand.LOGIN_ACTIVATION_QUEUE, packet => UIMainManager.Instance.ConnectingPanelReborn?.SetQueueText(packet.ReadShort()));
        On(TCPCommand.ACCOUNT_CHARACTER, AccountCharacter);
        // Only the slot is set and hasCharacter is left alone, which marks the card as empty. The
        // same message clears the card after a deletion.
        On(TCPCommand.ACCOUNT_CHARACTER_BLANK, packet => TitleScene.Instance?.OnAccountCharacter(new() { slotId = packet.ReadByte() }));
        On(TCPCommand.CREATE_PLAYER, packet => TitleScene.Instance?.OnCreatePlayerFinish(packet.ReadByte()));

        On(TCPCommand.DELETE_PLAYER, DeletePlayer);
        On(TCPCommand.CHANNEL_LIST_2, packet => TitleScene.Instance?.OnServerListChannel(packet));
        On(TCPCommand.CHANNEL_JOIN, ChannelJoin);
        On(TCPCommand.ACTIVATE_PLAYER, ActivatePlayer);
        On(TCPCommand.CHANNEL_LEAVE, ChannelLeave);
    }

    private static void AccountReady(Packet packet)
    {
        // The second field is read and dropped, to reach the message behind it.
        var (errorCode, _, errorMessage, termsAccepted) = (packet.ReadShort(), packet.ReadInt(), packet.ReadString(), packet.ReadBool());
        TitleScene.Instance?.OnTCPConnected(errorCode, errorMessage, termsAccepted);
    }

    private static void LoginQueue(Packet packet)
    {
        // Read once and kept, because two receivers show it and a second read would take the next
        // field.
        var queue = packet.ReadShort();
        TitleScene.Instance?.OnQueueUpdate(queue);
        UIMainManager.Instance.ConnectingPanelReborn?.SetQueueText(queue);
    }

    private static void AccountCharacter(Packet packet)
    {
        var (slotId, charId, gender, name) = (packet.ReadByte(), packet.ReadInt(), (Gender)packet.ReadByte(), packet.ReadString());
        // Both job bytes are consumed as arguments of the lookup before the level is read, so the
        // lookup cannot be moved below it.
        var (job, level) = (JobData.GetJobData(packet.ReadByte(), packet.ReadByte()).name, packet.ReadShort());
        var appearance = ReadAppearance(packet);
        // Two sets of the same layout follow each other, worn equipment first and fashion second;
        // the text only tells them apart in the log.
        var (equipment, fashion) = (ReadSlotEquipment(packet, "EQUIPMENT ERROR"), ReadSlotEquipment(packet, "FASHION EQUIPMENT ERROR"));

        // Without the character list there is no card to dress, and an avatar made for none would never be let go.
        if (TitleScene.Instance is not { } title)
        {
            return;
        }

        // Gender is set in the initializer so that it is in place before Init runs.
        var avatar = new PlayerAvatar(charId, isDummy: true) { gender = gender };
        avatar.Init();
        avatar.SetEquipment(equipment, isFashion: false);
        avatar.SetEquipment(fashion, isFashion: true);
        avatar.SetAppearance(appearance);
        avatar.SetAppearanceColor(appearance);
        title.OnAccountCharacter(
            new() { hasCharacter = true, slotId = slotId, uId = charId, name = name, job = job, level = level, avatar = avatar });
    }

    /// <summary>An item that cannot be worn costs only itself; a record cut short drops the slot, as nothing after it can be read.</summary>
    private static NewPlayerEquipment ReadSlotEquipment(Packet packet, string complaint)
    {
        var set = new NewPlayerEquipment();
        for (var left = packet.CheckCount(packet.ReadShort()); left > 0; left--)
        {
            // Stays outside the try, so that a failed read leaves the loop instead of going on
            // from an unknown position.
            var record = Item.ReadItemPacket(packet);
            try
            {
                // An item of another class fails this cast and is logged. Its record has been read
                // in full by then, so the loop goes on: if the second of three is no equipment,
                // the first and third are still set.
                var item = (ItemEquipment)record!;
                set.SetEquipment(item.GetEquipmentType(), item);
            }
            catch (Exception)
            {
                GameManager.DebugLog(complaint);
            }
        }

        return set;
    }

    private static void DeletePlayer(Packet packet)
    {
        (_, _) = (packet.ReadByte(), packet.ReadShort());
        throw new NotImplementedException("The answer to a deletion is not read: the blank slot that follows it clears the card.");
    }

    private static void ChannelJoin(Packet packet)
    {
        packet.ReadByte();
        // Zero means the channel was joined; any other number is passed on as false.
        TitleScene.Instance?.OnJoinChannel(packet.ReadShort() == 0);
    }

    private static void ActivatePlayer(Packet packet)
    {
        var active = new PacketActive
        {
            uid = packet.ReadInt(),
            gender = packet.ReadByte(),
            jobId = packet.ReadByte(),
            jobClass = packet.ReadByte(),
            namePlate = packet.ReadInt(),
            name = packet.ReadString(),
        };
        // Skips 6 × 4 + 2 × 8 = 40 bytes. A wrong size would shift every field read below.
        packet.ReadBytes(UnusedActivationBytes);
        // Copies the first part and adds the fields behind the gap. The guest flag may be missing
        // and then counts as false. Without a title scene these reads do not happen at all.
        TitleScene.Instance?.OnGameActive(active with
        {
            isAdmin = packet.ReadBool(),
            vip = packet.ReadInt(),
            popularity = packet.ReadInt(),
            title = packet.ReadInt(),
            loginCount = packet.ReadInt(),
            playNewPlayerTutorial = packet.ReadBool(),
            isGuestAccount = packet.GetBytesRemaining() > 0 && packet.ReadBool(),
        });
    }

    private static void ChannelLeave(Packet packet)
    {
        var textId = packet.ReadInt();
        // Happens whatever the text id is; -1 only leaves out the notice.
        GameManager.Instance?.Disconnect();
        if (textId != NoLeaveText)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, textId);
        }
    }
}
