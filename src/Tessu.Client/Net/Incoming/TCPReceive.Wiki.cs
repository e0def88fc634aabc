/*
 * Reads the server's answers about the sources of items, monsters, gathering nodes and NPCs, and
 * the contents of loot boxes. Source answers go to WikiPanel.ReceiveInfo with an id, a link type
 * and an array whose contents depend on that type. Item sources are also stored in ItemSource, and
 * box contents go only to LootBoxContent.
 */
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Net;

// The server's answers about where things are found, each opening its entry in the encyclopedia, and what a box may hold.
public static partial class TCPReceive
{
    private const string HiddenMapPrefix = "vtq_hm";

    [RegistersHandlers]
    private static void RegisterWiki()
    {
        On(TCPCommand.HELP_ITEM_SOURCE, HelpItemSource);
        On(TCPCommand.HELP_MONSTER_SOURCE, HelpMonsterSource);
        On(TCPCommand.HELP_GATHERING_NODE_SOURCE, HelpGatheringNodeSource);
        On(TCPCommand.HELP_NPC_SOURCE, HelpNPCSource);
        On(TCPCommand.ITEM_USABLE_LOOTBOX_CONTENT, UsableLootBoxContent);
    }

    private static void HelpItemSource(Packet packet)
    {
        int itemId = packet.ReadInt();
        var sources = ItemSource.readItemSourcePacket(packet);
        ItemSource.AddSource(itemId, sources);
        // The sources are stored either way; the panel is told only when TakeQuietRequest returns
        // false for this item.
        if (!ItemSource.TakeQuietRequest(itemId))
        {
            WikiPanel.ReceiveInfo(itemId, LinkType.ITEM, [sources]);
        }
    }

    private static void HelpMonsterSource(Packet packet)
    {
        int monsterId = packet.ReadInt();
        WikiPanel.ReceiveInfo(monsterId, LinkType.MONSTER, [ReadShownMaps(packet)]);
    }

    private static void HelpGatheringNodeSource(Packet packet)
    {
        int nodeId = packet.ReadInt();
        WikiPanel.ReceiveInfo(nodeId, LinkType.GATHERING_NODE, [ReadShownMaps(packet)]);
    }

    private static void HelpNPCSource(Packet packet)
    {
        var (npcId, mapJson, x, y) = (packet.ReadInt(), packet.ReadString(), packet.ReadFloat(), packet.ReadFloat());
        // The array holds the map's text and then the position, where monsters and nodes give one
        // list of map names. ReadShownMaps is not used, so no map is hidden here.
        WikiPanel.ReceiveInfo(npcId, LinkType.NPC, [mapJson, new Vector2(x, y)]);
    }

    private static void UsableLootBoxContent(Packet packet)
    {
        // The leading byte is skipped so that the content starts at its own first field.
        _ = packet.ReadByte();
        var content = new LootBoxContent();
        content.ReadPacket(packet);
        LootBoxContent.AddLoot(content);
    }

    /// <summary>The maps named in an answer, without the haunted school's while the event settings keep it hidden.</summary>
    private static List<string> ReadShownMaps(Packet packet)
    {
        var maps = packet.ReadList(packet.ReadShort(), entry => entry.ReadString());
        // Only an explicit false shows these maps: with no GameManager the comparison is with
        // null, and they are removed.
        if (GameManager.Instance?.hide_survival_horror_map != false)
        {
            // The match is ordinal and heeds case, so "vtq_hm_1" goes and "VTQ_HM_1" stays.
            maps.RemoveAll(map => map.StartsWith(HiddenMapPrefix, StringComparison.Ordinal));
        }

        return maps;
    }
}
