using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Tutorials;
using Tessu.Sandbox.WorldMaps;
using SourceType = Tessu.Items.ItemSource.ItemSourceType;

namespace Tessu.Sandbox.Wiki;

/// <summary>
/// Answers the encyclopedia: where an item comes from, where a monster roams, a node grows or a townsperson stands, and what a box
/// may hold. Something the world does not know is answered with nothing found.
/// </summary>
public sealed class WikiModule : ServerModule
{
    /// <summary>Every possible item of a box is as likely as the next, out of this many.</summary>
    private const int ChanceScale = 10000;

    protected internal override void OnStart()
    {
        On(TCPCommand.HELP_ITEM_SOURCE, (client, packet) => ItemSources(client, packet.ReadInt()));
        On(TCPCommand.HELP_MONSTER_SOURCE, (client, packet) => MonsterMaps(client, packet.ReadInt()));
        On(TCPCommand.HELP_GATHERING_NODE_SOURCE, (client, packet) => NodeMaps(client, packet.ReadInt()));
        On(TCPCommand.HELP_NPC_SOURCE, (client, packet) => NpcPlace(client, packet.ReadInt()));
        On(TCPCommand.ITEM_USABLE_LOOTBOX_CONTENT, (client, packet) => BoxContent(client, packet.ReadInt()));
    }

    private static void ItemSources(GameClient client, int itemId)
    {
        var sources = WhereToFindContent.Sources.GetValueOrDefault(itemId) ?? [];
        client.Send(TCPCommand.HELP_ITEM_SOURCE, m => m.Int(itemId).Short(sources.Count).Each(sources, source =>
        {
            m.Byte(source.Type);
            if (source.Type == SourceType.FISHING)
            {
                m.String(SampleMaps.All.First(map => map.Id == source.Id).File);
            }
            else if (source.Type == SourceType.AUTOWORK)
            {
                m.String(Work.SampleWork.AutoRecipes.First(recipe => recipe.Id == source.Id).Name);
            }
            else if (source.Type == SourceType.FARM_WORK)
            {
                m.String(Farms.FarmRecipe.All.First(recipe => recipe.Id == source.Id).Name);
            }
            else
            {
                m.Int(source.Id);
            }
        }));
    }

    private static void MonsterMaps(GameClient client, int monsterId)
    {
        var maps = MonsterContent.Kinds.Any(kind => kind.Id == monsterId) ? [SampleMaps.Field.File] : Array.Empty<string>();
        client.Send(TCPCommand.HELP_MONSTER_SOURCE, m => m.Int(monsterId).Short(maps.Length).Each(maps, map => m.String(map)));
    }

    private static void NodeMaps(GameClient client, int nodeId)
    {
        string[] maps = GatheringNodes.Get(nodeId) is { } node ? [.. WhereToFindContent.MapsOf(node).Select(map => map.File)] : [];
        client.Send(TCPCommand.HELP_GATHERING_NODE_SOURCE, m => m.Int(nodeId).Short(maps.Length).Each(maps, map => m.String(map)));
    }

    /// <summary>A townsperson stands in the town and Orange in her hall; anyone else is nowhere to be found.</summary>
    private static void NpcPlace(GameClient client, int npcId)
    {
        var (map, npc) = Townspeople.All.FirstOrDefault(person => person.Id == npcId) is { } resident
            ? (SampleMaps.Town.File, resident)
            : (SampleMaps.OrangeLobby.File, TutorialPeople.All.FirstOrDefault(person => person.Id == npcId));
        client.Send(TCPCommand.HELP_NPC_SOURCE, m => m.Int(npcId).String(npc is null ? "" : map).Vector(npc?.Tile ?? Vector2.Zero));
    }

    /// <summary>A locked chest holds its prizes, in one group, and names its keys; any other item holds nothing.</summary>
    private static void BoxContent(GameClient client, int itemId)
    {
        if (!LockedChests.All.TryGetValue(itemId, out var chest))
        {
            client.Send(TCPCommand.ITEM_USABLE_LOOTBOX_CONTENT, m => m.Byte(0).Int(0).Int(0).Int(0));
            return;
        }

        int chance = ChanceScale / chest.Contents.Length;
        client.Send(TCPCommand.ITEM_USABLE_LOOTBOX_CONTENT, m => m.Byte(0).Int(itemId).Int(1).Int(chest.Contents.Length)
            .Each(chest.Contents, entry => m.Int(entry.ItemId).Int(entry.Amount).Int(chance))
            .Int(chest.Keys.Length).Each(chest.Keys, key => m.Int(key)));
    }
}
