/*
 * Tests the item tables and the records built on them: equipment and item packets, effect and gem
 * texts, furniture and material rows, jobs, ranks, maps and instances. The constructor installs
 * the sample content, sets English, and loads the effects before the items; tests that need other
 * tables call their Init themselves. Packet bytes are written as hex text. Where a bad value is to
 * be survived, the checks look at the result and often at the host's error list as well.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Items;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Minigames;
using Tessu.Sandbox.Server;
using Tessu.Shops;
using Tessu.Work;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.Items;

public sealed class TableTests : SettingsRig
{
    private const int Sword = 110015;
    private const int Ruby = 300103;
    private const int Attack = 10002;
    private const int Critical = 10004;

    public TableTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        Language.ResetLanguageData();
        ItemEffectData.Init();
        ItemData.InitItemData();
    }

    [Fact]
    public void The_anniversary_table_is_read_by_its_field_names()
    {
        var row = EnhancementPanel.AnniversaryEquipmentData.GetAnniversaryEquipmentData(Sword);
        Assert.Equal((Sword, Anniversary.Token), (row?.equipment_id, row?.material_id));
        Assert.Equal(Anniversary.TokensBySuccesses, row!.list_material_amount);
        Assert.Null(EnhancementPanel.AnniversaryEquipmentData.GetAnniversaryEquipmentData(Ruby));
    }

    [Fact]
    public void An_equipment_record_matches_its_bytes_on_both_sides()
    {
        // The length 0x36 is 54 and counts its own four bytes. Then come the id 110015, the expiry
        // date 5, the uid 9, and one effect, 10002, with the single value 7. Near the end, 03 is
        // the number of gem slots: the first is filled with 300103 and its effect, and two 00
        // bytes stand for empty ones.
        byte[] bytes = Hex("36000000 BFAD0100 0500000000000000 0900000000000000 01 12270000 01 07000000 02 00 01 " +
            "03 01 47940400 12270000 01 04000000 00 00");
        var sent = new OwnedItem(Sword)
        {
            ExpireDate = 5,
            Uid = 9,
            Effects = [new(Attack, 7)],
            UpgradesTried = 2,
            UpgradesWon = 1,
            Gems = [new(Ruby, new(Attack, 4)), null, null],
        };
        // The server's writer and the client's reader are checked against the same bytes, so a
        // change to one side alone fails here.
        Assert.Equal(bytes, MessageWriter.Build(m => m.Item(sent)));

        var piece = Assert.IsType<ItemEquipment>(Item.ReadItemPacket(new Packet(bytes)));
        // gemEffects has an entry for empty slots too, hence 3, while gemCount counts the one
        // filled slot.
        Assert.Equal((5L, 9L, 2, 1, 3, 1),
            (piece.expireDate, piece.uid, piece.upgradedCount, piece.upgrade_success_count, piece.gemEffects.Count, piece.gemCount));
        Assert.Equal(2, piece.GetRemainingUpgrade(EnhanceMode.UPGRADE_GEM));
        Assert.StartsWith("Attack +7<br><color=white>Gem rarity : 2</color>\n<color=yellow>", piece.GetStatDescription());
    }

    /// <summary>
    /// Length -1 is no item and no error. Length 2 can't even hold itself and is refused. Length 16
    /// ends before the amount and is refused too. Length 19 has a spare byte that is skipped, and
    /// FFFF is read as -1. Id 0 becomes EmptyKeyId.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF", null, null, 0)]
    [InlineData("02000000", null, null, 1)]
    [InlineData("0A000000 FFFFFFFF 0000", null, null, 0)]
    [InlineData("10000000 410D0300 0000000000000000", null, null, 1)]
    [InlineData("13000000 410D0300 0000000000000000 FFFF 77", 200001, -1, 0)]
    [InlineData("12000000 00000000 0000000000000000 0300", Item.EmptyKeyId, 3, 0)]
    public void A_record_leaves_the_packet_at_the_next_field(string record, int? itemId, int? amount, int errors)
    {
        // 2A is 42, the next field. Reading it back shows that the reader stopped at the record's
        // end, whether or not it made an item.
        var packet = new Packet(Hex(record + "2A"));
        var item = Item.ReadItemPacket(packet);
        Assert.Equal((itemId, amount, (byte)42), (item?.itemId, item?.amount, packet.ReadByte()));
        Assert.Equal(errors, Host.Errors.Count(line => line.StartsWith(Item.RecordRefused, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Critical chance is held in hundredths of a percent, so 250 gives 2.5%. Its range form shows
    /// just the first value, 5 as 0.05%, while Attack shows both ends. A lone 0 gives no text, and
    /// three values are too many for a range.
    /// </summary>
    [Theory]
    [InlineData(Critical, false, new[] { 250 }, "Critical chance +2.5%")]
    [InlineData(Critical, true, new[] { 5, 60 }, "Critical chance +0.05%")]
    [InlineData(Attack, true, new[] { 5, 60 }, "Attack +5-60")]
    [InlineData(Attack, false, new[] { 0 }, "")]
    [InlineData(Attack, true, new[] { 1, 2, 3 }, "Cannot read item stat")]
    public void Effect_lines_scale_their_values(int effectId, bool isRange, int[] values, string line) => Assert.Equal(
        line, new ItemEffect(effectId, values)
            .GetDescription(isRange ? ItemEffect.DescriptionType.RANGE : ItemEffect.DescriptionType.NORMAL));

    [Fact]
    public void A_set_count_that_cannot_be_read_leaves_the_rest_of_the_line()
    {
        // The value 5 must still fill {0}, while the placeholder for the set count stays as
        // written and one error is logged.
        ItemEffectData.GetData(Attack).description = "Attack +{0}, {currentSetAmount} worn";
        var self = new Tessu.Units.Player(7, isSelf: true);
        try
        {
            // The own player is known before its stats are.
            Assert.Equal("Attack +5, {currentSetAmount} worn", new ItemEffect(Attack, [5]).GetDescription());
            Assert.Single(Host.Errors);
        }
        finally
        {
            self.Destroy();
        }
    }

    [Fact]
    public void Bad_effects_do_not_throw()
    {
        // Of the three entries one survives, with effect id 1; the others are dropped without an
        // exception.
        Assert.Equal(1, Assert.Single(ItemEffect.ParseItemEffect("Heal, 5;nonsense,1;maxhp,2")).effectId);
        Assert.StartsWith("Cannot read item stat", new GemEffect(Item.GemType.UNDEFINED, 77, [1], Ruby).GetDescription(showImage: false));
    }

    [Fact]
    public void Gem_icons_follow_the_slot_and_its_gem()
    {
        int ruby = new GemEffect(Item.GemType.UNDEFINED, 77, [1], Ruby).Display_image;
        // A negative image number would make the first expected name useless as a check on the
        // ruby's icon.
        Assert.True(ruby >= 0);
        (Item.GemType Type, int Material, string Icon)[] cases =
        [
            (Item.GemType.UNDEFINED, Ruby, $"gem_icon_{ruby}"),
            (Item.GemType.UNDEFINED, -1, "gem_icon_null"),
            (Item.GemType.EMPTY_SLOT, Ruby, "gem_icon_empty1"),
            ((Item.GemType)2, Ruby, "gem_icon_null"),
        ];
        // An empty slot keeps its own icon even when a gem id is given. A gem id of -1 and a slot
        // type of 2 both end in the null icon.
        Assert.All(cases, gem => Assert.Equal(
            Extension.GetSpriteText("gem_icon", gem.Icon), new GemEffect(gem.Type, 77, [1], gem.Material).GetGemSpriteText()));
    }

    [Fact]
    public void Rows_follow_the_rules_of_their_kind()
    {
        Assert.Equal(("Bread", 10), (ItemData.Get(200001)!.itemName, ItemData.Get(200001)!.GetSellPrice()));
        // A key row insists on text for its id and throws on a number, whereas a material row
        // takes the number.
        Assert.Throws<InvalidCastException>(() => new ItemKeyData(Json.Parse("""{ "item_id": 7 }""")));
        Assert.Equal(7, new ItemMaterialData(Json.Parse("""{ "item_id": 7 }""")).id);
        // The first interaction makes the desk a work machine, although the row says FURNITURE and
        // the second entry, "x", has no value.
        var desk = new ItemFurnitureData(Json.Parse("""{ "furniture_type": "FURNITURE", "interaction": "HousingSecurity,1;x" }"""));
        Assert.Equal(FurnitureSubType.WORK_MACHINE, desk.furnitureSubType);
        // A kind is named, in its own case; its number or another case is a bad row.
        Assert.All(["\"TILE\"", "\"2\"", "\"tile\""], kind => Assert.Equal(kind == "\"TILE\"", Record.Exception(() =>
            new ItemFurnitureData(Json.Parse($$"""{ "furniture_type": {{kind}} }"""))) is null));

        var blueprint = ItemData.itemMaterialData[300101];
        Assert.True(blueprint.ContainUpgrade(EquipmentType.WEAPON, ItemMaterialData.PropertyType.UPGRADE));
        Assert.False(blueprint.ContainUpgrade(EquipmentType.HAT, ItemMaterialData.PropertyType.UPGRADE));
        Assert.False(ItemData.itemMaterialData[300104]
            .CanUpgrade(ItemData.itemEquipmentData[110001], ItemMaterialData.PropertyType.UPGRADE_GEM));
    }

    [Fact]
    public void Jobs_ranks_and_maps_load_in_the_players_language()
    {
        JobData.Init();
        VIPData.Init();
        WorldData.LoadWorldData();
        MapDataDisplay.LoadMapData();

        Assert.Equal(("Idol", "Idol"), (JobData.GetJobData(5, 0).name, JobData.GetJobData(5, 0).displayName));
        // A value below zero still gets a rank, and 1000 is the first value that counts as Silver.
        Assert.Equal(["Visitor", "Bronze", "Silver"], new[] { -10, 999, 1000 }.Select(value => VIPData.GetRank(value).display_name));
        Assert.Equal(WorldData.FallbackMap, WorldData.GetMapData("nowhere")?.mapJson);
        Assert.Contains(MapDataDisplay.GetMapdataStringKey().Values, map => map.IsSubmap);
        // An id without a map still gives an object to ask, not null.
        Assert.False(MapDataDisplay.GetMapData(987654).IsSubmap);
    }

    /// <summary>
    /// From 371000 to 379999 the last two digits are dropped, so 371042 gives 371000. The rows on
    /// either side, 370999 and 380001, keep their own id.
    /// </summary>
    [Theory]
    [InlineData(370999, 370999)]
    [InlineData(371042, 371000)]
    [InlineData(379999, 379900)]
    [InlineData(380001, 380001)]
    public void Only_gem_variants_share_a_base_id(int itemId, int baseId) => Assert.Equal(baseId, Extension.FilterGemId(itemId));

    [Fact]
    public void Instances_take_their_names_and_choices_from_the_translation_but_not_their_rules()
    {
        InstanceData.Init();

        var (cellar, football) = (InstanceData.GetData(InstanceContent.Cellar)!, InstanceData.GetData(InstanceContent.Football)!);
        // The name is in English while the rule stays in Thai, since the translation replaces
        // names and choices but not rules.
        Assert.Equal(("The Old Cellar", "เคลียร์ให้ครบทุกห้อง", 1), (cellar.display_name, cellar.rule, cellar.team_amount));
        Assert.False(cellar.hasSetting);
        var length = Assert.Single(football.GetPlayerSettings());
        // Choice 1 has a text. There is none for 7, so the number itself is returned.
        Assert.Equal(("Match length", "5 minutes", "7"), (length.display_name, length.GetValue(1), length.GetValue(7)));
        Assert.Throws<NotImplementedException>(() => InstanceData.ParseSetting("""{ "player_settings": [{ "type": "int_input" }] }"""));
        Assert.Empty(Host.Errors);
    }

    /// <summary>
    /// The wrong shape is tried at the root, at player_settings and at a setting's values. Reading
    /// these as "no settings" would hide a broken row, so InvalidDataException is expected.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{ "player_settings": 7 }""")]
    [InlineData("""{ "player_settings": { "setting_id": 1 } }""")]
    [InlineData("""{ "player_settings": [{ "setting_id": 1, "type": "dropdown", "values": 7 }] }""")]
    [InlineData("""{ "player_settings": [{ "setting_id": 1, "type": "dropdown", "values": { "choice_id": 1 } }] }""")]
    public void An_instances_options_of_another_shape_are_refused_and_not_read_as_none(string json) =>
        Assert.Throws<InvalidDataException>(() => InstanceData.ParseSetting(json));

    [Theory]
    [InlineData("covers/cellar", "covers/cellar")]
    [InlineData("../../../secret", null)]
    public void An_instances_cover_cannot_leave_the_content(string written, string? kept)
    {
        var content = new ContentBuilder();
        content.Table("json/instance/odd", new { instance_id = 9, image_path = written });
        string server = System.IO.Path.Combine(Host.Device.DataFolder, "server");
        ContentFolder.Write(server, content);
        // Installs again with the folder written above, and it has to come before
        // InstanceData.Init, which reads the rows.
        SampleCache.Install(Host.Device.DataFolder, server);

        InstanceData.Init();

        // A path that climbs out of the content is dropped to null, but the row itself is still
        // loaded.
        Assert.Equal(kept, InstanceData.GetData(9)!.image_path);
    }

    /// <summary>
    /// FromHexString doesn't accept spaces, which are there just to set the fields apart.
    /// </summary>
    private static byte[] Hex(string text) => System.Convert.FromHexString(text.Replace(" ", ""));
}
