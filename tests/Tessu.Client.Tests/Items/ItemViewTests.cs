/*
 * Tests the item view that fills its tabs from the player's bag, and the saved list of shortcut
 * items. The constructor registers two item rows, prepares the view, and then puts bread in slot 0
 * and apple in slot 2 of a four-slot bag. Tests call a PullFromPlayerInventory overload and look
 * at the icons of the usable tab.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Items;

public sealed class ItemViewTests : SettingsRig
{
    private const int Bread = 990201;
    private const int Apple = 990202;

    private readonly Player self = new(7, isSelf: true);
    private readonly InventoryManagerItem view = new();

    public ItemViewTests()
    {
        SceneObject.Create<UIResource>();
        foreach (int id in new[] { Bread, Apple })
        {
            ItemData.itemData[id] = UsableRows.Make(id, "Food");
        }

        // No panel supplies the tabs here, so they get their containers by hand, before Init runs.
        view.inventoryStructureList.ForEach(tab => tab.container = new RectObject($"{tab.itemType}"));
        view.Init();
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
        Inventory.SetInventory(ItemType.USABLE, 0, new ItemUsable(Bread, 3, 0));
        Inventory.SetInventory(ItemType.USABLE, 2, new ItemUsable(Apple, 1, 0));
    }

    public override void Dispose()
    {
        ItemData.itemData.Remove(Bread);
        ItemData.itemData.Remove(Apple);
        self.Destroy();
        base.Dispose();
    }

    [Fact]
    public void Filling_by_id_leaves_the_callers_list_alone()
    {
        // 12345 isn't in the bag. The view leaves it out of its own filter list, while the
        // caller's list must still hold both ids.
        List<int> wanted = [Apple, 12345];

        view.PullFromPlayerInventory(wanted);

        Assert.Equal([Apple, 12345], wanted);
        Assert.Equal([Apple], view.filteredItemId);
        Assert.Equal([2], Icons().Select(icon => icon.Index!.server_index));
    }

    [Fact]
    public void A_filter_is_asked_only_about_slots_that_hold_an_item()
    {
        // Slots 1 and 3 are empty; the filter must see two items and no null.
        List<Item> asked = [];

        view.PullFromPlayerInventory(ItemType.USABLE, (item, _) =>
        {
            asked.Add(item);
            return true;
        });

        Assert.Equal([Bread, Apple], asked.Select(item => item.itemId));
        Assert.Equal(2, Icons().Count);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 5 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 })]
    public void A_saved_shortcut_list_of_any_length_gives_three_slots(int[] saved)
    {
        // Short lists are padded with 0 and long ones are cut: [5] becomes [5, 0, Bread], and five
        // entries become [1, 2, Bread].
        Config.jSONConfig.SelfSaveData.itemShortCut = [.. saved];

        ShortcutItemPanelReborn.SetItemIdAtSlotIndex(2, Bread);

        Assert.Equal([.. saved.Concat([0, 0, 0]).Take(2), Bread], Config.jSONConfig.SelfSaveData.itemShortCut);
        Assert.Equal(Bread, ShortcutItemPanelReborn.GetItemIdAtSlotIndex(2));
    }

    private List<LoadIconItemReborn> Icons() => view.GetInventoryStructure(ItemType.USABLE)!.inventoryToggleList;
}
