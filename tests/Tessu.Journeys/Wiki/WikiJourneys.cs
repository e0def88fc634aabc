using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using IconType = Tessu.WorldMaps.MapPanelR.IconType;

namespace Tessu.Journeys;

public sealed class WikiJourneys
{
    [Fact]
    public Task The_bag_tells_where_an_item_comes_from_and_its_links_lead_on() => Journey.InTown(game =>
    {
        var panel = game.LookUpFromBag(MonsterContent.Apple, ItemType.USABLE);
        game.Until(() => panel.itemDesc.Text.Contains(MonsterContent.Boar.Name.English, StringComparison.Ordinal));
        Assert.Single(game.Server.Received(TCPCommand.HELP_ITEM_SOURCE));
        Assert.False(panel.pathAssist.SceneObject.IsActive);
        game.Screenshot("wiki-item");

        // The boar in the sources opens its own entry in the same window, with the field where it roams.
        game.ClickLink(panel.itemDesc, $"monster:{MonsterContent.Boar.Id}")
            .Until(() => panel.currentType == WikiPanel.Type.MONSTER && panel.itemDesc.Text.Contains(SampleMaps.Field.Name.English, StringComparison.Ordinal));
        Assert.Same(panel, WikiPanel.instance);
        game.Screenshot("wiki-monster");

        // An item whose sources came already opens at once, without asking again.
        TextLinkReader.SendGetInfo(MonsterContent.Apple, WikiPanel.Type.ITEM, []);
        game.Until(() => panel.currentType == WikiPanel.Type.ITEM);
        Assert.Single(game.Server.Received(TCPCommand.HELP_ITEM_SOURCE));
        game.Click(panel.Named<Button>("Close")).UntilGone<WikiPanel>();
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task A_townsperson_on_the_map_has_an_entry_with_a_way_to_her() => Journey.InTown(game =>
    {
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap");
        var map = game.Until(() => MapCameraController.instance is FullScreenMap { playerIcon: not null }).Find<FullScreenMap>();
        game.Until(() => map.Icons[IconType.NPC].Count > 0).Click(map.Icons[IconType.NPC][0]);
        game.Until(() => MapDataDetailPanel.midScreenInstance is not null).ClickNamed($"{WikiPanel.Type.NPC} {Townspeople.Baker.Id}");
        var panel = game.Until(() => WikiPanel.instance is { currentType: WikiPanel.Type.NPC }).Find<WikiPanel>();
        game.Until(() => panel.pathAssist.SceneObject.IsActive).UntilSeen(Townspeople.Baker.Name.English).Screenshot("wiki-npc");

        game.Click(panel.pathAssist).UntilGone<WikiPanel>();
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
        var view = game.Until(() => LootViewPanel.instance is { inventorySlots.Count: > 0 }).Find<LootViewPanel>();
        var (keys, contents) = LockedChests.All[LockedChests.WoodenChest];
        Assert.Equal(contents.Length, view.inventorySlots.Count);
        Assert.Equal(keys.Length, view.chestKeyInventorySlots.Count);
        game.Screenshot("loot-view");
        game.Click(view.closeButton).UntilGone<LootViewPanel>();

        // Asked again, the chest's content is already known.
        game.Click(chest.Named<Button>("ShowLoot")).Until(() => LootViewPanel.instance is not null);
        Assert.Single(game.Server.Received(TCPCommand.ITEM_USABLE_LOOTBOX_CONTENT));
    });
}
