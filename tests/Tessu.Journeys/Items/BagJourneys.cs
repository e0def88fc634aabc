/*
 * Drives the bag panel in town through menu, tab and slot clicks, and checks how its item details
 * follow the chosen slot. Each test opens the panel from the menu, finds slots among the panel's
 * children and waits for each click to take effect before it goes on. The panel can be there
 * before its slots hold items, so the tests wait for filled slots before clicking one.
 */
namespace Tessu.Journeys;

public sealed class BagJourneys
{
    [Fact]
    public Task The_bag_opens_from_the_menu_and_shows_an_items_details() => Journey.InTown(game =>
    {
        game.OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Until(() => bag.Rect.GetComponentsInChildren<InventorySlot>().Any(slot => slot.item is not null));
        // First throws when nothing matches, so it relies on the wait above having seen a filled
        // slot.
        var slot = bag.Rect.GetComponentsInChildren<InventorySlot>().First(slot => slot.item is not null);
        game.Click(slot).Screenshot("bag");
    });

    [Fact]
    public Task Another_tab_takes_the_chosen_item_s_details_away() => Journey.InTown(game =>
    {
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        // With no slot chosen, sharing says to choose an item first.
        game.Step().Screenshot("bag-none-chosen");
        game.Click(bag.Named<Button>("Share"))
            .Until(() => game.Has<AlertPopup>() && game.Find<AlertPopup>().message.Text == Language.GetText(ItemTexts.ChooseItemFirst))
            .Screenshot("bag-share-none-chosen");
        game.Click(bag.Named<Toggle>(nameof(ItemType.EQUIPMENT)));
        // A ShortcutSlot is also an InventorySlot and could hold equipment, so it is ruled out to
        // get a slot of the bag itself.
        var piece = game.WaitFor(() => bag.Rect.GetComponentsInChildren<InventorySlot>()
            .FirstOrDefault(slot => slot is not ShortcutSlot && slot.item is ItemEquipment));
        game.Click(piece).Until(() => bag.itemDetail.Rect.IsActive && bag.itemDetail.data.itemName.Length > 0).Screenshot("bag-equipment-chosen");
        Assert.True(bag.Named<Button>("Share").Interactable);
        // The lines start at the edge of their row, with no gap of a caption before them.
        var lines = bag.itemDetail.statDiscriptions[0].value;
        Assert.Equal(bag.itemDetail.statDiscriptions[0].Rect.ScreenRect.X, lines.Rect.ScreenRect.X, 0.5);

        // The use button showing marks the tab change as done; checking sooner could still read
        // the equipment tab.
        game.Click(bag.Named<Toggle>(nameof(ItemType.USABLE))).Until(() => bag.buttonUseItem.Rect.IsActive);
        game.Screenshot("bag-usable-after-equipment");
        // Either a hidden detail box or an empty item name passes.
        Assert.False(bag.itemDetail.Rect.IsActive && bag.itemDetail.data.itemName.Length > 0, "the piece's details stay on the usable tab");
    });

    [Fact]
    public Task A_tool_chosen_in_the_bag_says_where_it_is_put_on() => Journey.InTown(game =>
    {
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Click(bag.Named<Toggle>(nameof(ItemType.EQUIPMENT)));
        // An empty slot fails the type pattern, so GetEquipmentType is reached only with a piece
        // of equipment.
        var rod = game.WaitFor(() => bag.Rect.GetComponentsInChildren<InventorySlot>()
            .FirstOrDefault(slot => slot is not ShortcutSlot && slot.item is ItemEquipment piece && piece.GetEquipmentType() == EquipmentType.FISHING_ROD));
        game.Click(rod).UntilSeen(Tessu.Sandbox.Items.EverydayItems.Tool.In(Journey.Language)).Screenshot("bag-tool-chosen");
    });
}
