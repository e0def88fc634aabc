/*
 * Works the bag with key presses alone. TabTo moves the focus to the menu button, the first usable
 * item and the use button in turn, and Return or Space acts on whatever holds it. The journey ends
 * once the server has received the use command.
 */
namespace Tessu.Journeys;

public sealed class KeyboardBagJourneys
{
    [Fact]
    public Task The_bag_opens_and_bread_is_eaten_with_the_keyboard_alone() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        var menuButton = game.Find<MainMenuPanelReborn>().buttonOpenMenu;
        TabTo(game, menuButton.SceneObject).Press(KeyCode.Return).Until(() => MenuReborn.instance is { isMenuOpen: true } && game.Has<InventoryPanelReborn>());

        var bag = game.Find<InventoryPanelReborn>();
        var bread = game.WaitFor(() => game.BagSlot(bag, ItemType.USABLE, 0));
        TabTo(game, bread.SceneObject).Press(KeyCode.Space).Until(() => bread.toggle.IsOn).UntilSeen(ItemData.Get(bread.item!.itemId)!.description);
        TabTo(game, bag.buttonUseItem.SceneObject).Screenshot("bag-keyboard").Press(KeyCode.Return);
        game.Until(() => game.Server.Received(TCPCommand.INVENTORY_USE).Any());
    });

    /// <summary>Steps the keyboard's selection with Tab until it rests on the target.</summary>
    private static Game TabTo(Game game, SceneObject target)
    {
        // The cap of 200 presses ends the search when Tab can't reach the target, so the assertion
        // below fails instead of the loop running on.
        for (var step = 0; step < 200 && Focus.Selected != target; step++)
        {
            game.Press(KeyCode.Tab).Step();
        }

        Assert.Same(target, Focus.Selected);
        return game;
    }
}
