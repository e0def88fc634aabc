/*
 * Tests how the list of places an item comes from is read from a packet and turned into lines of
 * text. The packets are built by hand as a count followed by a kind byte and its value, and are
 * then given to readItemSourcePacket. The constructor installs the sample content and resets the
 * language data, so expected texts are taken from the same tables that the reader uses. The cache
 * of sources and the parsing of kind names are tested without a packet.
 */
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Units;
using Tessu.WorldMaps;
using Type = Tessu.Items.ItemSource.ItemSourceType;

namespace Tessu.Client.Tests.Items;

public sealed class ItemSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>An unknown kind is named in the player's language, whatever tests ran before.</summary>
    public ItemSourceTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        Language.ResetLanguageData();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_unknown_kind_of_source_is_logged_and_reading_goes_on_with_the_next_byte()
    {
        // EVENT_GIFT has no value after it. The reader logs it, takes just its one byte and goes
        // on, so both quests are found and 99 is the next byte to read.
        var answer = new Packet().Write((short)3)
            .Write((byte)Type.QUEST).Write(7)
            .Write((byte)Type.EVENT_GIFT)
            .Write((byte)Type.QUEST).Write(9)
            .Write((byte)99);

        var packet = new Packet(answer.Bytes.ToArray());
        var sources = ItemSource.readItemSourcePacket(packet);

        Assert.Equal([Type.QUEST, Type.QUEST], sources.Select(source => source.type));
        Assert.Equal(["EVENT_GIFT"], host.Errors);
        Assert.Equal(99, packet.ReadByte());
    }

    [Fact]
    public void A_room_where_an_item_is_fished_names_the_map_it_belongs_to()
    {
        WorldData.LoadWorldData();
        MapDataDisplay.LoadMapData();
        var room = MapDataDisplay.GetMapdataStringKey().Values.First(map => map.IsSubmap);
        string house = MapDataDisplay.GetMapName(room.SubMapOf!);
        // If room and house had the same name, the checks below couldn't tell which of them the
        // line shows.
        Assert.NotEqual(room.displayName, house);

        var answer = new Packet().Write((short)1).Write((byte)Type.FISHING).Write(room.mapJson);
        var line = Assert.Single(ItemSource.readItemSourcePacket(new Packet(answer.Bytes.ToArray()))).source;

        // The angle brackets show that the whole name, room and house together, is the text inside
        // one tag.
        Assert.Contains(">" + Language.Format(ItemTexts.SubMapName, room.displayName, house) + "<", line);
        Assert.Contains(room.displayName, line);
        Assert.Contains(house, line);
    }

    [Fact]
    public void A_monster_follows_its_colon_directly_and_a_hidden_map_adds_no_line()
    {
        MonsterData.Init();
        var monster = MonsterData.All.First();
        // The count says two, yet Single below expects one line, since the hidden map gives none.
        var answer = new Packet().Write((short)2)
            .Write((byte)Type.FISHING).Write("vtq_hm_cellar")
            .Write((byte)Type.MONSTER).Write(monster.id);

        var line = Assert.Single(ItemSource.readItemSourcePacket(new Packet(answer.Bytes.ToArray())));

        Assert.Equal(Type.MONSTER, line.type);
        Assert.StartsWith(Language.GetText(ItemTexts.SourceMonster) + ":<", line.source);
        Assert.EndsWith($" [Lv. {monster.level}]", line.source);
    }

    [Fact]
    public void The_cache_keeps_the_latest_fifty_one_items()
    {
        // Item 1 is the oldest of 52 and is the one dropped, which leaves 2 to 52, that is 51
        // items.
        foreach (int itemId in Enumerable.Range(1, 52))
        {
            ItemSource.AddSource(itemId, [new ItemSource(Type.FISHING, itemId)]);
        }

        Assert.Null(ItemSource.GetSources(1));
        Assert.All(Enumerable.Range(2, 51), itemId => Assert.NotNull(ItemSource.GetSources(itemId)));
        Assert.Equal([12], new ItemSource(Type.FISHING, 12).GetSourceLocation());
    }

    /// <summary>
    /// Enum.TryParse would also take spaces around a name, lists with commas and a signed number;
    /// the rows here expect NOT_IMPLEMENTED for those, for the wrong case and for empty text.
    /// </summary>
    [Theory]
    [InlineData("MONSTER", Type.MONSTER)]
    [InlineData("3", Type.SHOP)]
    [InlineData("monster", Type.NOT_IMPLEMENTED)]
    [InlineData(" MONSTER", Type.NOT_IMPLEMENTED)]
    [InlineData("MONSTER, GATHERING", Type.NOT_IMPLEMENTED)]
    [InlineData("+3", Type.NOT_IMPLEMENTED)]
    [InlineData("", Type.NOT_IMPLEMENTED)]
    public void Source_types_are_read_by_their_exact_name_or_number(string name, Type expected) =>
        Assert.Equal(expected, ItemSource.ParseSourceType(name));
}
