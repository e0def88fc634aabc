namespace Tessu.Journeys;

public sealed class BagJourneys
{
    [Fact]
    public Task The_bag_opens_from_the_menu_and_shows_an_items_details() => Journey.InTown(game =>
    {
        game.OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Until(() => bag.Rect.GetComponentsInChildren<InventorySlot>().Any(slot => slot.item is not null));
        var slot = bag.Rect.GetComponentsInChildren<InventorySlot>().First(slot => slot.item is not null);
        game.Click(slot).Screenshot("bag");
    });
}
