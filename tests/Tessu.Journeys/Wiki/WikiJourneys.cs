/*
 * Plays the encyclopedia as a player meets it: an entry is opened from the bag, a chat line, a
 * pinned quest, the map or the browser, and is then read, followed or closed. The journeys share
 * one pattern: a click, a wait until the static instance of the window shows the expected kind and
 * id, and only then the assertions, since entries, lists and searches fill in over later frames.
 * The requests the server has received are counted where an answer must be remembered rather than
 * asked for again. Expected names and counts come from the sandbox's own content, in the language
 * of the run, so most texts are not written out here.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using IconType = Tessu.WorldMaps.MapPanelR.IconType;

namespace Tessu.Journeys;

public sealed class WikiJourneys
{
    /// <summary>
    /// Typed into the share prompt in the language of the run.
    /// </summary>
    private static readonly Words Crisp = new("crisp!", "กรอบมาก!", "シャキシャキ！");

    /// <summary>
    /// One chain of links: apple, boar, field, map, and back to the apple. Each step clicks a link
    /// in the text that the step before it left in the window, so the steps cannot be reordered.
    /// The last part also relies on the apple's sources having arrived in the first.
    /// </summary>
    [Fact]
    public Task The_bag_tells_where_an_item_comes_from_and_its_links_lead_on() => Journey.InTown(game =>
    {
        var panel = game.LookUpFromBag(MonsterContent.Apple, ItemType.USABLE);
        // The window already shows the apple's id here, but that does not prove its sources are
        // written. The boar's name in the text does, and the next click needs it.
        game.Until(() => panel.itemDesc.Text.Contains(MonsterContent.Boar.Name.In(Journey.Language), StringComparison.Ordinal));
        Assert.Single(game.Server.Received(TCPCommand.HELP_ITEM_SOURCE));
        // An item's entry offers no path to walk; a townsperson's does, as the journey from the
        // map checks.
        Assert.False(panel.pathAssist.SceneObject.IsActive);
        game.Screenshot("wiki-item");

        // The boar in the sources opens its own entry in the same window, with the field where it roams.
        game.ClickLink(panel.itemDesc, $"monster:{MonsterContent.Boar.Id}")
            .Until(() => panel.currentType == WikiPanel.Type.MONSTER && panel.itemDesc.Text.Contains(SampleMaps.Field.Name.In(Journey.Language), StringComparison.Ordinal));
        // Compares references, so a second window showing the right monster would fail.
        Assert.Same(panel, WikiPanel.instance);
        game.Screenshot("wiki-monster");

        // The field's name opens the world map on it, which puts the encyclopedia away.
        game.ClickLink(panel.itemDesc, $"map:{SampleMaps.Field.Id}").Until(() => MapCameraController.instance is WorldMap).UntilGone<WikiPanel>();
        // The world map was opened by the link and is still up; it is closed before the next entry
        // is asked for.
        MapCameraController.CloseAllMap();

        // An item whose sources came already opens at once, without asking again.
        TextLinkReader.SendGetInfo(MonsterContent.Apple, WikiPanel.Type.ITEM, []);
        panel = game.Until(() => WikiPanel.instance is { currentType: WikiPanel.Type.ITEM }).Find<WikiPanel>();
        // Still the one request from the start of the journey: a second lookup that asked the
        // server would make it two.
        Assert.Single(game.Server.Received(TCPCommand.HELP_ITEM_SOURCE));
        // The hold on movement may lift only after the new entry is open. Waiting for it lets the
        // next line prove that the map's closing does not take the entry along.
        game.Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT), what: "the world map's hold to lift");
        Assert.False(panel.IsDestroyed);
        game.Click(panel.Named<Button>("Close")).UntilGone<WikiPanel>();
    });

    [Fact]
    public Task A_piece_of_equipment_from_the_bag_is_described_as_the_very_piece() => Journey.InTown(game =>
    {
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Click(bag.Named<Toggle>(nameof(ItemType.EQUIPMENT)));
        // Slots that are empty or hold something other than equipment fail the type pattern and
        // are passed over. The weapon kind is read from the item's data, looked up by its item id.
        var slot = game.WaitFor(() => bag.Rect.GetComponentsInChildren<InventorySlot>()
            .FirstOrDefault(slot => slot.item is ItemEquipment piece && ItemData.Get<ItemEquipmentData>(piece.itemId)?.equipmentType == EquipmentType.WEAPON));
        // Kept from before the click, so that the checks below can compare against this very
        // object.
        var piece = (ItemEquipment)slot.item!;
        game.Click(slot).Click(bag.Named<Button>("ShowSource"));

        // The entry waited for where the sword comes from, and then took the piece that was asked about.
        var panel = game.Until(() => WikiPanel.instance is { currentDisplay: var shown } && shown == piece.itemId).Find<WikiPanel>();
        Assert.Equal(-1, TextLinkReader.requestedUid);
        // An item id names a kind of equipment and the uid a single piece, so the lookup goes by
        // uid and must give back the same object, not one that merely looks like it.
        Assert.Same(piece, ChatManager.GetItemEquipment(piece.uid));
        Assert.Contains(piece.GetStatDescription(), panel.itemDesc.Text, StringComparison.Ordinal);
        game.Screenshot("wiki-equipment");
    });

    [Fact]
    public Task The_townsperson_named_in_a_pinned_quest_opens_her_entry() => Journey.InTown(game =>
    {
        var quest = Tessu.Sandbox.Quests.SampleQuests.BakersErrand;
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        // The step is awaited before the talk is finished, because the pinned text is searched
        // below for the banker's link.
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 1).TalkToTheEnd();

        // Links are written as kind, colon, id; the monster, map and item links of the other
        // journeys have the same form.
        string link = $"npc:{Townspeople.Banker.Id}";
        // The panel and its slots are looked up afresh on each try: as long as no label carries
        // the link, the result is null and the wait goes on.
        var text = game.WaitFor(() => game.Find<PinQuestPanel>().pinQuestSlots.Select(slot => slot.questNameDescriptionLinkReader.textMesh!)
            .FirstOrDefault(label => label.Info.Links.Any(found => found.Id == link)));
        // Kind and id are both checked, since an id alone does not say which kind of entry is
        // open.
        game.ClickLink(text, link).Until(() => WikiPanel.instance is { currentType: WikiPanel.Type.NPC, currentDisplay: var shown }
            && shown == Townspeople.Banker.Id);
        game.UntilSeen(Townspeople.Banker.Name.In(Journey.Language)).Screenshot("wiki-from-quest");
    });

    [Fact]
    public Task An_item_shared_in_chat_opens_its_entry_from_the_line() => Journey.InTown(game =>
    {
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Click(game.WaitFor(() => game.SlotHolding(bag, MonsterContent.Apple))).Click(bag.Named<Button>("Share"));
        var prompt = game.Until(() => game.Has<PopupActionInputPanel>()).Find<PopupActionInputPanel>();
        game.Fill(prompt.inputField, Crisp.In(Journey.Language)).Click(prompt.confirmButton).UntilGone<PopupActionInputPanel>();
        // Holds when there is no menu at all as well as when it is closed. The link below is
        // clicked at a point on the screen, which an open menu could cover.
        game.Until(() => MenuReborn.instance is not { isMenuOpen: true });

        string link = $"item:{MonsterContent.Apple}";
        // The line is picked by the link it carries, so other messages in the chat do not matter.
        var line = game.Find<ChatMessage>(message => message.textMessage.Info.Links.Any(found => found.Id == link));
        game.ClickLink(line.textMessage, link).Until(() => WikiPanel.instance is { currentDisplay: var shown } && shown == MonsterContent.Apple);
        game.Screenshot("wiki-from-chat");
    });

    [Fact]
    public Task A_townsperson_on_the_map_has_an_entry_with_a_way_to_her() => Journey.InTown(game =>
    {
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap");
        var map = game.Until(() => MapCameraController.instance is FullScreenMap { playerIcon: not null }).Find<FullScreenMap>();
        game.Until(() => map.Icons[IconType.NPC].Count > 0).Click(map.Icons[IconType.NPC][0]);
        // The button's name is the kind and the id with a space between, so the baker is found
        // whichever townsperson's icon was clicked first.
        game.Until(() => MapDataDetailPanel.midScreenInstance is not null).ClickNamed($"{WikiPanel.Type.NPC} {Townspeople.Baker.Id}");
        var panel = game.Until(() => WikiPanel.instance is { currentType: WikiPanel.Type.NPC }).Find<WikiPanel>();
        game.Until(() => panel.pathAssist.SceneObject.IsActive).UntilSeen(Townspeople.Baker.Name.In(Journey.Language)).Screenshot("wiki-npc");

        game.Click(panel.pathAssist).UntilGone<WikiPanel>();
        // The window closing is not enough: the path must lead to the baker herself.
        game.Until(() => PathAssist.instance?.pathingData.target_id == Townspeople.Baker.Id);
    });

    [Fact]
    public Task A_locked_chest_shows_what_it_may_hold_and_the_keys_that_open_it() => Journey.InTown(game =>
    {
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Click(game.WaitFor(() => game.SlotHolding(bag, LockedChests.WoodenChest))).Click(bag.buttonUseItem);
        var chest = game.Until(() => game.Has<LockedChestPanel>()).Find<LockedChestPanel>();
        game.Click(chest.Named<Button>("ShowLoot"));
        // Waits for filled slots, not just for the window, because the counts below would
        // otherwise be taken from an empty view.
        var view = game.Until(() => LootViewPanel.instance is { inventorySlots.Count: > 0 }).Find<LootViewPanel>();
        var (keys, contents) = LockedChests.All[LockedChests.WoodenChest];
        Assert.Equal(contents.Length, view.inventorySlots.Count);
        Assert.Equal(keys.Length, view.chestKeyInventorySlots.Count);
        game.Screenshot("loot-view");
        game.Click(view.closeButton).UntilGone<LootViewPanel>();

        // Asked again, the chest's content is already known.
        game.Click(chest.Named<Button>("ShowLoot")).Until(() => LootViewPanel.instance is not null);
        // Fails on no request as well as on two, so it proves both that the first opening asked
        // and that the second did not.
        Assert.Single(game.Server.Received(TCPCommand.ITEM_USABLE_LOOTBOX_CONTENT));
    });

    [Fact]
    public Task The_map_s_search_finds_an_item_a_monster_and_a_townsperson_and_tells_where_they_are() => Journey.InTown(game =>
    {
        // This player keeps the townspeople among the kinds she searches.
        Config.jSONConfig.wiki_search_type_filter.Add(WikiSearch.DataType.NPC);
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap");
        var map = game.Until(() => MapCameraController.instance is FullScreenMap { playerIcon: not null }).Find<FullScreenMap>();
        game.Click(map.searchOpenButton);
        var search = game.Until(() => map.MapDataDetailPanelInstance.search is { isSearching: true }).Find<WikiSearch>();
        game.Until(() => search.shownResults.Count > 0 && search.searchScrollRect.Cells.Count > 0).Pass(1.5).Screenshot("wiki-search-all");
        // The size of the unfiltered list, against which the searches below tell whether they had
        // any effect.
        int everything = search.shownResults.Count;

        // Two letters search nothing; a third does, and in a language that has capitals, case and all.
        var apple = ItemData.Get(MonsterContent.Apple)!.itemName;
        game.Fill(search.inputField, apple[..2]).Pass(0.5);
        Assert.Equal(everything, search.shownResults.Count);
        // Thai and Japanese have no capitals, so lowering changes nothing and the check is
        // skipped. A name such as "Apple" becomes "apple", which must find nothing.
        if (apple.ToLowerInvariant() != apple)
        {
            game.Fill(search.inputField, apple.ToLowerInvariant()).Until(() => search.shownResults.Count == 0);
        }

        // The match runs in the background: until it is shown, the list is still the whole one, which holds the apple too.
        game.Fill(search.inputField, apple)
            .Until(() => search.shownResults.Count < everything && search.shownResults.Any(result => result.id == MonsterContent.Apple));
        game.Click(game.WaitFor(() => search.searchScrollRect.Rect.GetComponentsInChildren<SearchResultModule>()
            .FirstOrDefault(row => row.source_data.id == MonsterContent.Apple)));
        game.Until(() => search.searchResultPanel.SceneObject.IsActive && search.dataElements.Count > 1).Pass(1).Screenshot("wiki-search-item");

        // A place shows what it holds, and the map beside turns to it.
        game.Fill(search.inputField, SampleMaps.Field.Name.In(Journey.Language)).Until(() => search.shownResults.Any(result => result.Type == WikiSearch.DataType.LOCATION));
        game.Click(game.WaitFor(() => search.searchScrollRect.Rect.GetComponentsInChildren<SearchResultModule>()
            .FirstOrDefault(row => row.source_data.Type == WikiSearch.DataType.LOCATION)));
        game.Until(() => search.currentMapDataDetail is not null && map.mapJson == SampleMaps.Field.File).Pass(1).Screenshot("wiki-search-place");

        // A name may match entries of several kinds, so the wait and the row both go by kind.
        game.Fill(search.inputField, MonsterContent.Boar.Name.In(Journey.Language)).Until(() => search.shownResults.Any(result => result.Type == WikiSearch.DataType.MONSTER));
        var boarRow = game.WaitFor(() => search.searchScrollRect.Rect.GetComponentsInChildren<SearchResultModule>()
            .FirstOrDefault(row => row.source_data.Type == WikiSearch.DataType.MONSTER));
        game.Click(boarRow);
        game.Until(() => search.tempModules.Count == 2 && boarRow.icon.Enabled).Screenshot("wiki-search-monster");
        game.Click(WorldMapTexts.Focus).Until(() => map.mapJson == SampleMaps.Field.File && map.Icons[IconType.MONSTER].Count > 0);
        // Compares two truths for each icon: a hidden boar fails just as a visible stranger does.
        // With no icons this would hold at once, which is why the line before waits for at least
        // one.
        game.Until(() => map.Icons[IconType.MONSTER].All(icon => icon.SceneObject.IsActiveSelf == (icon.iconData!.id == MonsterContent.Boar.Id)));

        game.Fill(search.inputField, Townspeople.Baker.Name.In(Journey.Language)).Until(() => search.shownResults.Any(result => result.id == Townspeople.Baker.Id));
        var bakerRow = game.WaitFor(() => search.searchScrollRect.Rect.GetComponentsInChildren<SearchResultModule>()
            .FirstOrDefault(row => row.source_data.id == Townspeople.Baker.Id));
        game.Click(bakerRow);
        // The search brings no place of its own for a townsperson, so her text says that the map is unknown.
        game.UntilSeen("Unable to load map detail").Until(() => bakerRow.icon.Enabled).Screenshot("wiki-search-npc");
        // The boar's two modules must be gone, not left standing under the townsperson.
        Assert.Empty(search.tempModules);

        // The detail's close button first leaves the search, and only then closes.
        game.Click(map.MapDataDetailPanelInstance.hideButton!).Until(() => !search.isSearching);
        Assert.True(map.MapDataDetailPanelInstance.IsShown);
        // It fades out over the drawn frames before it folds away.
        var detail = map.MapDataDetailPanelInstance;
        var body = detail.hideButton!.Rect.GetComponentInParent<Appearance>()!;
        // Lets the given time pass and then reads the opacity as drawn; an inactive body counts as
        // 0, so folded away and fully faded read alike.
        float BodyIn(double seconds) => game.Pass(seconds).AsDrawn(() => body.Rect.IsActive ? body.Opacity : 0);
        game.Click(detail.hideButton!).Until(() => !detail.IsShown);
        // The two readings are taken from left to right, so the second comes one whole fade after
        // the first.
        var (fading, gone) = (BodyIn(0), BodyIn(Appearance.Seconds));
        // A detail that vanished at once would read 0 first, and one that had not begun to fade
        // would read 1; both fall outside the range.
        Assert.True(fading is > 0.2f and < 1 && gone == 0 && !body.Rect.IsActiveSelf, $"The detail as it is hidden: {fading}, then {gone}");

        // Opened again, it fades back in.
        game.Click(map.searchOpenButton);
        var (rising, risen) = (BodyIn(0), BodyIn(Appearance.Seconds));
        Assert.True(detail.IsShown && rising is > 0 and < 0.8f && risen == 1, $"The detail as it opens again: {rising}, then {risen}");
    });

    [Fact]
    public Task The_browser_lists_every_entry_grows_at_its_end_and_finds_a_monster_by_name() => Journey.InTown(game =>
    {
        var panel = game.LookUpFromBag(MonsterContent.Apple, ItemType.USABLE);
        game.Click(panel.Named<Button>("Browse")).UntilGone<WikiPanel>();
        var browser = game.Until(() => WikiPanelFullScreen.instance is { wikiElements.Count: > 0 }).Find<WikiPanelFullScreen>();
        // A first page is twenty rows and the one more, 21 in all; with fewer items than that, the
        // list is as long as the items are.
        Assert.Equal(Math.Min(21, ItemData.itemData.Count), browser.wikiElements.Count);
        game.Pass(0.5).Screenshot("wiki-browser");

        // At the end of the list ten more rows come (and the one more that every list has), and no more within the second.
        game.Hover(browser.hierachyScrollRect).Wheel(-40).Until(() => browser.wikiElements.Count == 32);
        game.Wheel(-40).Pass(0.2);
        // The first growth made 21 + 11 = 32. A second one within the pause would show 43 here.
        Assert.Equal(32, browser.wikiElements.Count);
        // After the pause the list is wheeled off its end and back onto it, which brings the next
        // 11 rows: 32 + 11 = 43.
        game.Pass(1).Wheel(5).Wheel(-40).Until(() => browser.wikiElements.Count == 43);

        // Two letters change nothing; a monster's name lists it, and choosing it opens its entry.
        game.Click(browser.type_Dropdown).Click("MONSTER").Until(() => browser.currentPreviewType == WikiPanel.Type.MONSTER);
        game.Fill(browser.searchField, "Tu").Pass(0.3);
        // Still the 43 rows from scrolling, although the kind has been changed to monsters:
        // neither that choice nor two letters alters the count.
        Assert.Equal(43, browser.wikiElements.Count);
        game.Fill(browser.searchField, MonsterContent.Boar.Name.In(Journey.Language)).Until(() => browser.wikiElements.Count == 1);
        game.Click(browser.wikiElements[0].toggle)
            .Until(() => WikiPanel.instance is { currentType: WikiPanel.Type.MONSTER, currentDisplay: var shown } && shown == MonsterContent.Boar.Id);
        game.Screenshot("wiki-browser-monster");
        game.Click(WikiPanel.instance!.Named<Button>("Close")).UntilGone<WikiPanel>();

        // An emptied search browses the kind chosen again: monsters, each under its own name.
        game.Fill(browser.searchField, "").Until(() => browser.wikiElements.Count == Math.Min(21, MonsterData.All.Count));
        Assert.All(browser.wikiElements, row =>
            Assert.Equal((WikiPanel.Type.MONSTER, MonsterData.Get(row.id)?.name), (row.type, row.textName.Text)));
    });

    /// <summary>
    /// Starts before the launch because the language is chosen on the way to the title, while the
    /// other journeys begin in town. The waits are the checks here, and the language in the
    /// screenshots' names keeps the runs apart.
    /// </summary>
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_encyclopedia_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        var panel = game.LookUpFromBag(LockedChests.WoodenChest, ItemType.USABLE);
        game.Until(() => panel.showLoot.SceneObject.IsActive).Screenshot($"wiki-chest-{language}");
        game.Click(panel.showLoot).Until(() => LootViewPanel.instance is { inventorySlots.Count: > 0 }).Screenshot($"loot-view-{language}");
    });
}
