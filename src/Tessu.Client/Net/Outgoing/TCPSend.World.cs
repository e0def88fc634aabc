/*
 * Reports what the player does on the map and asks about it: NPC talk, quests, pick-ups,
 * gathering, travel, decorations, projectile hits and item sources. Things present on the map are
 * addressed by uid, while the Help lookups take ids of kinds. SendNpcSpecial and
 * DecorationInteract carry lists, so each writes a count ahead of the values. Nothing is changed
 * locally here; a builder only sends.
 */
namespace Tessu.Net;

// NPCs, quests, warps, decorations, projectiles and where-from lookups.
public static partial class TCPSend
{
    public static void NPCInfo(int npcUId) => Send(Message(TCPCommand.NPC_INFO).Write(npcUId));

    /// <summary>
    /// Sends each argument as text, whatever its type: with special 3 and the arguments 5 and "a",
    /// the fields after the uid are 3, the count 2, "5" and "a".
    /// </summary>
    public static void SendNpcSpecial(int npcUId, int special, params object[]? args)
    {
        // A bare null passed to a params parameter arrives as a null array, not as an array with
        // one null in it; it is sent as a count of 0.
        args ??= [];
        var packet = Message(TCPCommand.NPC_SPECIAL_ACTIVE).Write(npcUId).Write((short)special).Write((short)args.Length);
        foreach (var argument in args)
        {
            // Write appends to this same packet, so its result can be ignored. A null argument
            // becomes an empty string, which keeps the number of strings equal to the count.
            packet.Write($"{argument}");
        }

        Send(packet);
    }

    public static void SendNpcSpecialInstanceRequest(int npcUId) => Send(Message(TCPCommand.NPC_SPECIAL_INSTANCE_REQUEST).Write(npcUId));

    public static void SendNpcConversationFinish(int npcUId, string topic) =>
        Send(Message(TCPCommand.NPC_CONVERSATION_FINISH).Write(npcUId).Write(topic));

    public static void SendQuestAvailableNPC(int npcUId) => Send(Message(TCPCommand.QUEST_AVAILABLE_NPC).Write(npcUId));

    public static void SendNpcQuestAdvance(int npcUId, int questId, int choice) =>
        Send(Message(TCPCommand.QUEST_ADVANCE).Write(npcUId).Write(questId).Write(choice));

    /// <summary>
    /// Sends the same message as the longer overload, so the server cannot tell a missing choice
    /// from choice 0.
    /// </summary>
    public static void SendNpcQuestAdvance(int npcUId, int questId) => SendNpcQuestAdvance(npcUId, questId, choice: 0);

    public static void SendQuestReset(int questId) => Send(Message(TCPCommand.QUEST_RESET).Write(questId));

    public static void CutsceneEnd() => Send(TCPCommand.CUTSCENE_END);

    public static void NewPickItem(int itemUId) => Send(Message(TCPCommand.ITEM_PICK_UP).Write(itemUId));

    public static void GatheringNodeStart(int uid) => Send(Message(TCPCommand.GATHERING_NODE_START).Write(uid));

    /// <summary>
    /// Takes the uid that GatheringNodeStart sent; the key and the result are passed on as the
    /// caller gives them.
    /// </summary>
    public static void GatheringNodeFinish(int uid, int securityKey, int result) =>
        Send(Message(TCPCommand.GATHERING_NODE_FINISH).Write(uid).Write(securityKey).Write(result));

    public static void SendRequestWarp(int warpUid) => Send(Message(TCPCommand.REQUEST_WARP).Write(warpUid));

    public static void CheckpointInfo(int nodeId) => Send(Message(TCPCommand.CHECKPOINT_INFO).Write(nodeId));

    public static void CheckpointWarp(int nodeId) => Send(Message(TCPCommand.CHECKPOINT_WARP).Write(nodeId));

    public static void EmergencyReturn() => Send(TCPCommand.EMERGENCY_RETURN);

    public static void PlayerResurrect() => Send(TCPCommand.PLAYER_RESURRECT);

    /// <summary>
    /// Holds at most 255 values, since one byte counts them. With nothing to pass, args must be an
    /// empty array, because its length is read here.
    /// </summary>
    public static void DecorationInteract(int uId, int[] args) =>
        Send(Message(TCPCommand.DECORATION_INTERACTION).Write(uId).Write((byte)args.Length).WriteEach(args));

    public static void DocumentScreenOpen(DocumentScreen doc, bool isOpen) =>
        Send(Message(TCPCommand.DOCUMENT_SCREEN_OPEN).Write(doc.GetUid()).Write(isOpen));

    /// <summary>
    /// Owner and target are each written as a type byte followed by a uid; the target's pair is
    /// read from the unit at the moment of sending.
    /// </summary>
    public static void ProjectileHit(int uId, UnitType ownerType, int ownerUid, int skillId, Unit target) =>
        Send(Message(TCPCommand.PROJECTILE_HIT)
            .Write(uId).Write((byte)ownerType).Write(ownerUid).Write(skillId).Write((byte)target.GetUnitType()).Write(target.uId));

    /// <summary>
    /// Takes the place of the target's type and uid with a point, sent as floats and not rounded.
    /// </summary>
    public static void ProjectileHitPosition(int uId, UnitType ownerType, int ownerUid, int skillId, float x, float y) =>
        Send(Message(TCPCommand.PROJECTILE_HIT_POSITION)
            .Write(uId).Write((byte)ownerType).Write(ownerUid).Write(skillId).Write(x).Write(y));

    public static void HelpItemSource(int itemId) => Send(Message(TCPCommand.HELP_ITEM_SOURCE).Write(itemId));

    public static void HelpMonsterSource(int monsterId) => Send(Message(TCPCommand.HELP_MONSTER_SOURCE).Write(monsterId));

    public static void HelpGatheringNodeSource(int gatheringNodeId) =>
        Send(Message(TCPCommand.HELP_GATHERING_NODE_SOURCE).Write(gatheringNodeId));

    /// <summary>
    /// Takes the id of the kind of NPC, not the uid that the NPC messages above use.
    /// </summary>
    public static void HelpNPCSource(int npcId) => Send(Message(TCPCommand.HELP_NPC_SOURCE).Write(npcId));

    public static void SendItemUsableLootBoxContent(int item_id, byte requestType) =>
        Send(Message(TCPCommand.ITEM_USABLE_LOOTBOX_CONTENT).Write(item_id).Write(requestType));
}
