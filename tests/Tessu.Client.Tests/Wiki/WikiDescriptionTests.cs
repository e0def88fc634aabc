/*
 * Checks the text, picture and links that the wiki builds for items, equipment, monsters, NPCs and
 * recipes, and how its panel shows them. The constructor installs sample data and loads the static
 * tables that the descriptions are built from. Most tests then go through Describe, which calls
 * WikiPanel.GetFullDescription and catches the delivered text; the recipe tests call it directly
 * to catch the picture too, and a few drive a real panel through Display. Tests that add to static
 * state, such as chat equipment, loot boxes or a made-up recipe, take it out again in a finally
 * block.
 */
using System.Globalization;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Engine.Rendering;
using Tessu.Social;
using Tessu.Units;
using Tessu.Work;
using Tessu.WorldMaps;
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Client.Tests.Wiki;

public sealed class WikiDescriptionTests : HubRig
{
    private const int Sword = 110015;
    private const int Battery = 600001;

    /// <summary>
    /// The sample files go into the device's data folder before the tables are loaded, so that the
    /// loaders have them to read.
    /// </summary>
    public WikiDescriptionTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        MonsterData.Init();
        WorldData.LoadWorldData();
        MapDataDisplay.LoadMapData();
    }

    /// <summary>
    /// Null means that the wiki refused the entry; an accepted entry gives a string even when the
    /// callback was never called, so the two outcomes stay apart. The optional arguments carry what
    /// a link or the server adds: a list whose meaning depends on the type, and the very piece of
    /// equipment.
    /// </summary>
    private static string? Describe(int id, LinkType type, IReadOnlyList<object?>? arg = null, Item? piece = null)
    {
        string? text = null;
        return WikiPanel.GetFullDescription(id, type, delivered => text = delivered, null, arg, piece, null) ? text ?? "" : null;
    }

    [Fact]
    public void A_usable_item_tells_its_effects_kind_cooldown_and_sources_in_that_order()
    {
        var sources = new List<ItemSource> { new(ItemSource.ItemSourceType.SHOP, "Sold here") };
        string text = Describe(MonsterContent.Apple, LinkType.ITEM, [sources])!;

        string[] order = [$"<b>{ItemData.Get(MonsterContent.Apple)!.itemName}</b>", Language.GetText(WikiTexts.Kind),
            Language.Format(WikiTexts.Cooldown, ": ", 3), Language.GetText(WikiTexts.FoundAt), "<br>\tSold here"];
        // IndexOf gives -1 for a missing part, and a -1 in first place would still count as
        // sorted, so missing parts are ruled out before the order is compared.
        var places = order.Select(piece => text.IndexOf(piece, StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(-1, places);
        Assert.Equal(places.Order(), places);
        // Without a list of sources the heading is left out altogether, not shown with nothing
        // under it.
        Assert.DoesNotContain(Language.GetText(WikiTexts.FoundAt), Describe(MonsterContent.Apple, LinkType.ITEM), StringComparison.Ordinal);
    }

    /// <summary>
    /// Without a piece the row alone is described, so all upgrades are left. With a piece upgraded
    /// 3 times the count drops by 3 while the maximum after the slash stays, so a maximum of 10
    /// would read 7/10.
    /// </summary>
    [Fact]
    public void Equipment_counts_the_upgrades_left_of_the_very_piece_and_shows_no_level_line_for_the_first_level()
    {
        var row = ItemData.Get<ItemEquipmentData>(Sword)!;
        var piece = (ItemEquipment)Item.CreateItem(Sword, 1)!;
        piece.upgradedCount = 3;

        Assert.Contains(Language.Format(WikiTexts.UpgradesLeft, $"{row.maxUpgrade}/{row.maxUpgrade}"), Describe(Sword, LinkType.EQUIPMENT));
        Assert.Contains(Language.Format(WikiTexts.UpgradesLeft, $"{row.maxUpgrade - 3}/{row.maxUpgrade}"), Describe(Sword, LinkType.ITEM, null, piece));
        Assert.DoesNotContain(Language.Format(WikiTexts.LevelNeeded, ": ", row.require_level), Describe(Sword, LinkType.ITEM));
    }

    /// <summary>
    /// Both pieces share one item id, so only the uid in the second argument, 71 or 72, can tell
    /// them apart. The uid is passed as a long, and the pieces are registered with the chat manager
    /// before the panel looks them up.
    /// </summary>
    [Fact]
    public void Two_links_of_one_equipment_item_describe_each_its_own_piece()
    {
        var row = ItemData.Get<ItemEquipmentData>(Sword)!;
        var (plain, upgraded) = ((ItemEquipment)Item.CreateItem(Sword, 1)!, (ItemEquipment)Item.CreateItem(Sword, 1)!);
        (plain.uid, upgraded.uid, upgraded.upgradedCount) = (71, 72, 3);
        ChatManager.AddItemEquipment(plain);
        ChatManager.AddItemEquipment(upgraded);
        try
        {
            var panel = Tessu.UI.UIMainManager.Instance.CreateWikiPanel();
            panel.Display(Sword, LinkType.EQUIPMENT, [null, 71L]);
            Assert.Contains(Language.Format(WikiTexts.UpgradesLeft, $"{row.maxUpgrade}/{row.maxUpgrade}"), panel.itemDesc.Text);
            panel.Display(Sword, LinkType.EQUIPMENT, [null, 72L]);
            Assert.Contains(Language.Format(WikiTexts.UpgradesLeft, $"{row.maxUpgrade - 3}/{row.maxUpgrade}"), panel.itemDesc.Text);
        }
        finally
        {
            // The chat manager's pieces are static and would otherwise still be there for later
            // tests.
            ChatManager.Destroy();
        }
    }

    [Fact]
    public void An_instance_item_shows_only_its_name_and_description_and_an_unknown_item_nothing()
    {
        var battery = ItemData.Get(Battery)!;
        string palette = UIResource.instance.colorPalettes[0].hexColor;

        // The whole text is compared, so any further section, such as a kind or cooldown line,
        // would fail here.
        Assert.Equal($"<color=#{palette}><b>{battery.itemName}</b><br>{battery.description}</color>", Describe(Battery, LinkType.ITEM));
        Assert.Null(Describe(1, LinkType.ITEM));
        Assert.Null(Describe(1, LinkType.MONSTER));
    }

    /// <summary>
    /// Three cases are told apart: no argument means the server said nothing and the heading is
    /// missing, an empty list gives the heading with the text for no place, and a list with a known
    /// map gives a link to it even when an unknown name stands beside it.
    /// </summary>
    [Fact]
    public void A_monster_names_its_maps_only_when_the_server_told_them()
    {
        var boar = MonsterContent.Boar;
        string found = Language.GetText(WikiTexts.FoundIn);

        Assert.DoesNotContain(found, Describe(boar.Id, LinkType.MONSTER), StringComparison.Ordinal);
        Assert.EndsWith($"{found} : {Language.GetText(WikiTexts.NoPlace)}", Describe(boar.Id, LinkType.MONSTER, [new List<string>()]));
        Assert.Contains($"map:{SampleMaps.Field.Id}", Describe(boar.Id, LinkType.MONSTER, [new List<string> { SampleMaps.FieldFile, "nowhere" }]));
    }

    /// <summary>
    /// The arguments are the map's file name and the position on it. The position closes the text
    /// with a point as decimal mark, so (38.5, 43.5) ends as X 38.5 : Y 43.5.
    /// </summary>
    [Fact]
    public void An_npc_on_an_unknown_map_is_told_so_and_one_on_a_known_map_links_to_it()
    {
        var baker = Townspeople.Baker;

        Assert.Contains("Unable to load map detail", Describe(baker.Id, LinkType.NPC, ["nowhere", new Vector2(1, 2)]));
        string known = Describe(baker.Id, LinkType.NPC, [SampleMaps.TownFile, new Vector2(38.5f, 43.5f)])!;
        Assert.Contains($"map:{SampleMaps.Town.Id}", known);
        Assert.EndsWith(": X 38.5 : Y 43.5", known);
    }

    [Fact]
    public void A_farm_recipe_tells_what_it_gives_and_takes_its_time_and_where_it_grows()
    {
        FarmRecipeData.Init();
        var recipe = FarmRecipeData.GetRecipeData(Tessu.Sandbox.Farms.FarmRecipe.Turnips.Id)!;
        Sprite? picture = null;
        string? text = null;
        Assert.True(WikiPanel.GetFullDescription(recipe.recipe_id, LinkType.FARM_WORK, delivered => text = delivered, sprite => picture = sprite,
            null, null, null));

        Assert.StartsWith($"<b>{recipe.display_name}</b><br>{Language.GetText(WikiTexts.Rewards)} : <br>\t", text);
        Assert.Contains($" x {recipe.item_reward[0].amount}<br>{Language.GetText(WikiTexts.Materials)} : <br>\t", text);
        Assert.Contains($"<br>{Language.GetText(WikiTexts.Time)} : {recipe.growth_time} {Language.GetText(WikiTexts.Minutes)}", text);
        Assert.Contains($"<br>{Language.GetText(WikiTexts.Plots)} : <br>\t", text);
        // The chance is stored in hundredths of a percent: 10000 / 100 is 100, which is certain
        // and gets no line, while 9999 still gets one.
        Assert.Equal(recipe.success_chance / 100 < 100, text!.Contains(Language.GetText(WikiTexts.Chance), StringComparison.Ordinal));
        Assert.Same(UIResource.instance.tessuLogo, picture);

        // An unknown recipe must return false without delivering any text, so the text callback
        // itself fails the test if it is called.
        Assert.False(WikiPanel.GetFullDescription(424242, LinkType.FARM_WORK, _ => Assert.Fail("no text"), sprite => picture = sprite, null, null, null));
    }

    [Fact]
    public void A_work_recipe_tells_what_it_gives_and_takes_its_time_and_the_machines_that_make_it()
    {
        AutoWorkRecipeData.Init();
        var recipe = AutoWorkRecipeData.GetRecipeData(Tessu.Sandbox.Work.SampleWork.AutoRecipes[0].Id)!;
        Sprite? picture = null;
        string? text = null;
        Assert.True(WikiPanel.GetFullDescription(recipe.recipe_id, LinkType.WORK, delivered => text = delivered, sprite => picture = sprite,
            null, null, null));

        Assert.StartsWith($"<b>{recipe.display_name}</b><br>{Language.GetText(WikiTexts.Rewards)} : <br>\t", text);
        Assert.Contains($"<br>{Language.GetText(WikiTexts.Time)} : {recipe.time.ToString(CultureInfo.InvariantCulture)} {Language.GetText(WikiTexts.Minutes)}", text);
        // The text is passed as the failure message, so a missing heading shows what was written
        // instead.
        Assert.True(text!.Contains($"<br>{Language.GetText(WikiTexts.Machines)} : <br>\t", StringComparison.Ordinal), text);
        // The sample recipe must name a machine, or the heading checked above would have nothing
        // to list.
        Assert.NotEmpty(recipe.machine_id);
        Assert.Same(UIResource.instance.tessuLogo, picture);

        Assert.False(WikiPanel.GetFullDescription(424242, LinkType.WORK, _ => Assert.Fail("no text"), sprite => picture = sprite, null, null, null));
    }

    /// <summary>
    /// A chance of 2550 is written as 25.5 % and 9999 as 99.99 %, not rounded up to 100. The last
    /// row has no minutes and a certain chance of 10000, so both lines are left out.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2550, " : 0.1 ", "25.5 %")]
    [InlineData(2.5f, 9999, " : 2.5 ", "99.99 %")]
    [InlineData(0f, 10000, null, null)]
    public void A_work_recipe_writes_its_minutes_and_chance_as_the_numbers_they_are_and_leaves_out_what_is_nothing_or_certain(float minutes,
        int chance, string? timeLine, string? chanceLine)
    {
        var recipe = new AutoWorkRecipeData { recipe_id = 424243, display_name = "Test", time = minutes, success_chance = chance };
        // The recipe goes straight into the static table that recipes are looked up in by number,
        // without a file behind it, and has to be removed again in the finally block.
        AutoWorkRecipeData.recipeDictionaryInt[recipe.recipe_id] = recipe;
        try
        {
            string? text = null;
            Assert.True(WikiPanel.GetFullDescription(recipe.recipe_id, LinkType.WORK, delivered => text = delivered, _ => { }, null, null, null));

            Assert.Equal(timeLine is not null, text!.Contains(Language.GetText(WikiTexts.Time), StringComparison.Ordinal));
            Assert.Equal(chanceLine is not null, text.Contains(Language.GetText(WikiTexts.Chance), StringComparison.Ordinal));
            Assert.Contains(timeLine is null ? "" : $"{Language.GetText(WikiTexts.Time)}{timeLine}{Language.GetText(WikiTexts.Minutes)}", text);
            Assert.Contains(chanceLine is null ? "" : $"<br> {Language.GetText(WikiTexts.Chance)}{chanceLine}", text);
        }
        finally
        {
            AutoWorkRecipeData.recipeDictionaryInt.Remove(recipe.recipe_id);
        }
    }

    /// <summary>
    /// The two entry points refuse a fishing spot with different exceptions,
    /// InvalidOperationException from the description and NotImplementedException from ReceiveInfo,
    /// while the number 13 gets NotImplementedException from both.
    /// </summary>
    [Fact]
    public void Fishing_spots_and_kinds_beyond_the_list_are_refused()
    {
        Assert.Throws<InvalidOperationException>(() => Describe(1, LinkType.FISHING_SPOT));
        Assert.Throws<NotImplementedException>(() => Describe(1, (LinkType)13));
        Assert.Throws<NotImplementedException>(() => WikiPanel.ReceiveInfo(1, LinkType.FISHING_SPOT, null));
        Assert.Throws<NotImplementedException>(() => WikiPanel.ReceiveInfo(1, (LinkType)13, null));
        // The refused calls must not leave a panel behind.
        Assert.Null(WikiPanel.instance);
    }

    [Fact]
    public void Any_entry_offers_the_box_of_its_number_and_an_entry_it_lacks_keeps_the_last_text()
    {
        var boar = MonsterContent.Boar;
        var box = new LootBoxContent();
        // The boar's id takes the place of the box id; after it come one group with the single
        // entry (1, 2, 3) and no keys. GetBytes follows the machine's byte order, which has to be
        // little-endian to match the packet.
        box.ReadPacket(new Tessu.Net.Packet(Convert.FromHexString(
            Convert.ToHexString(BitConverter.GetBytes(boar.Id)) + "010000000100000001000000020000000300000000000000")));
        LootBoxContent.AddLoot(box);
        try
        {
            var panel = Tessu.UI.UIMainManager.Instance.CreateWikiPanel();
            panel.Display(boar.Id, LinkType.MONSTER, null);
            // Boxes are looked up by number alone, so a monster whose id equals a box's id offers
            // that box too.
            Assert.True(panel.showLoot.SceneObject.IsActiveSelf);

            panel.Display(Sword, LinkType.ITEM, null);
            Assert.False(panel.showLoot.SceneObject.IsActiveSelf);
            string sword = panel.itemDesc.Text;
            Assert.NotEqual("", sword);
            // No item has this number, so the text of the sword stays on the panel, yet the
            // current entry and type still move on to the one asked for.
            panel.Display(424242, LinkType.ITEM, null);
            Assert.Equal(sword, panel.itemDesc.Text);
            Assert.False(panel.pathAssist.SceneObject.IsActiveSelf);
            Assert.Equal((424242, LinkType.ITEM), (panel.currentDisplay, panel.currentType));
        }
        finally
        {
            LootBoxContent.DestroyAll();
        }
    }
}
