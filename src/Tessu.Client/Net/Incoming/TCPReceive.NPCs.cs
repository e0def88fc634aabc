using System.Text;

namespace Tessu.Net;

// What NPCs offer, and the lobby messages of the old room system.
public static partial class TCPReceive
{
    private const short IntParameter = 1;
    private const short TextParameter = 0;
    private const int TopicsNeedBytes = 3;
    private const string Unused = "Unused";

    [RegistersHandlers]
    private static void RegisterNPCs()
    {
        On(TCPCommand.NPC_INFO, NPCInfo);
        On(TCPCommand.GENERAL_DIALOGUE_START, GeneralDialogueStart);
        On(TCPCommand.LOBBY_JOIN, LobbyJoin);
        On(TCPCommand.LOBBY_LEAVE, packet => Reject(packet.ReadInt()));
        On(TCPCommand.LOBBY_START, _ => Reject(0));
        On(TCPCommand.LOBBY_LIST_REQUEST, LobbyListRequest);
        On(TCPCommand.LOBBY_SWITCH_TEAM, packet => Reject((packet.ReadInt(), packet.ReadByte())));
        On(TCPCommand.LOBBY_CHAT, packet => Reject((packet.ReadInt(), packet.ReadString())));
        On(TCPCommand.LOBBY_SET_LEADER, packet => Reject(packet.ReadInt()));
        On(TCPCommand.NPC_SPECIAL_INSTANCE_REQUEST, NPCSpecialInstanceRequest);
    }

    /// <summary>
    /// The dungeons of the open entry list, in the server's order. One without a definition fails the message there, and the
    /// dungeons listed before it stay.
    /// </summary>
    private static void NPCSpecialInstanceRequest(Packet packet)
    {
        var ids = packet.ReadList(packet.ReadInt(), static entry => entry.ReadInt());
        if (UIMainManager.Instance.EnterDungeonPanel is not { } panel)
        {
            return;
        }

        foreach (int id in ids)
        {
            var dungeon = InstanceData.GetData(id) ?? throw new KeyNotFoundException($"The dungeon list names an unknown instance {id}.");
            panel.CreateDungeonSlot(dungeon.display_name ?? "", dungeon.display_level, id);
        }
    }

    /// <summary>Read only while a conversation is open: the services, then the topics if bytes are left for them, then the shop.</summary>
    private static void NPCInfo(Packet packet)
    {
        if (NPCInteraction.Instance is not { } conversation)
        {
            return;
        }

        var services = ReadNPCServices(packet);
        string[] topics = packet.GetBytesRemaining() >= TopicsNeedBytes ? [.. packet.ReadList(packet.ReadShort(), static topic => topic.ReadString())] : [];
        bool showShop = packet.ReadByte() == 1;
        try
        {
            conversation.ActionShowShop(showShop);
            conversation.ActionShowSpecial(services);
            conversation.ActionShowConversation(topics);
        }
        finally
        {
            // A menu that could not be built whole must still let the player close the talk and walk again.
            conversation.NPCInfoCompleted();
        }
    }

    /// <summary>A parameter of an unknown kind has no value and is left out.</summary>
    public static PacketNPCSpecial[] ReadNPCServices(Packet packet) => [.. packet.ReadList(packet.ReadShort(), packet =>
    {
        var service = new PacketNPCSpecial { index = packet.ReadShort(), specialType = (NPCInteraction.NPCSpecialType)packet.ReadShort() };
        for (int left = packet.ReadShort(); left > 0; left--)
        {
            switch (packet.ReadShort())
            {
                case IntParameter:
                    service.param.Add(packet.ReadInt());
                    break;
                case TextParameter:
                    service.param.Add(packet.ReadString());
                    break;
            }
        }

        return service;
    })];

    /// <summary>
    /// The options are read in any case; they go only to a dialogue that opened, so that a start refused for being too soon, or
    /// while another dialogue is open, adds nothing to that one.
    /// </summary>
    private static void GeneralDialogueStart(Packet packet)
    {
        var dialogue = GeneralDialogue.Start(packet.ReadString());
        if (packet.GetBytesRemaining() == 0)
        {
            return;
        }

        foreach (var (index, text) in packet.ReadList(packet.ReadByte(), static option => (option.ReadByte(), option.ReadString())))
        {
            dialogue?.AddOptionButton(text, () =>
            {
                Log.Guard(() => TCPSend.SendGeneralDialogueSelectOption(index));
                dialogue.Destroy();
            });
        }
    }

    private static void LobbyJoin(Packet packet)
    {
        var join = new PacketLobbyJoin { charId = packet.ReadInt(), isTeam = packet.ReadByte(), team = packet.ReadByte() };
        join.joinerName = packet.ReadString();
        join.joinerNameLength = Encoding.UTF8.GetByteCount(join.joinerName);
        Reject(join);
    }

    private static void LobbyListRequest(Packet packet)
    {
        var room = new PacketLobbyListRequest { lobbyUID = packet.ReadInt(), roomName = packet.ReadString(), leaderName = packet.ReadString() };
        (room.roomNameLength, room.leaderNameLength) = (Encoding.UTF8.GetByteCount(room.roomName), Encoding.UTF8.GetByteCount(room.leaderName));
        (room.maxPlayer, room.CurrentPlayerAmount) = (packet.ReadShort(), packet.ReadShort());
        Reject(room);
    }

    /// <summary>The lobbies are gone: their messages are read and then refused.</summary>
    private static void Reject(object record) => throw new NotSupportedException(Unused);
}
