/*
 * Drives the instance bag without entering an instance: the panel is created by hand and the
 * static InstanceInventory is filled the way the test needs it. Clicks, a double click and a drag
 * then have to send the right drop and use packets, while later calls to InstanceInventory have to
 * change the icons already there. The packet lists grow through the test, so each check takes the
 * next index.
 */
namespace Tessu.Journeys;

public sealed class InstanceBagJourneys
{
    [Fact]
    public Task The_instance_bag_uses_and_drops_its_items_and_ends_with_the_instance() => Journey.InTown(game =>
    {
        var panel = UIMainManager.Instance!.InstanceInventoryCreate();
        InstanceInventory.InventoryInit(6);
        InstanceInventory.InventorySet(0, Item.CreateItem(200002, 5), false);
        InstanceInventory.InventorySet(1, Item.CreateItem(200001, 1), true);
        game.Until(() => panel.Rect.GetComponentsInChildren<InstanceInventorySlot>().Count == 6);
        var slots = panel.Rect.GetComponentsInChildren<InstanceInventorySlot>();
        Assert.Equal([0, 1, 2, 3, 4, 5], slots.Select(slot => slot.Index!.server_index));
        // The last argument of InventorySet marks the item as worn; slot 1 was set with true.
        Assert.True(slots[1].equipedIcon.SceneObject.IsActiveSelf);

        // Nothing is chosen yet, so the bin drops nothing.
        game.Click(panel.deleteItemButton).Pass(0.3);
        Assert.Empty(game.Server.Received(TCPCommand.INSTANCE_INVENTORY_DROP));
        game.Click(slots[0]).Screenshot("instance-bag");
        game.Click(panel.deleteItemButton).Until(() => game.Server.Received(TCPCommand.INSTANCE_INVENTORY_DROP).Count == 1);
        var drop = game.Server.Received(TCPCommand.INSTANCE_INVENTORY_DROP)[0];
        // The packet carries the slot and then the amount: slot 0 with its whole stack of 5.
        Assert.Equal((0, 5), (drop.ReadShort(), drop.ReadShort()));

        game.DoubleClick(slots[1]).Until(() => game.Server.Received(TCPCommand.INSTANCE_INVENTORY_USE).Count == 1);
        Assert.Equal(1, game.Server.Received(TCPCommand.INSTANCE_INVENTORY_USE)[0].ReadShort());

        // An icon dragged out of the window drops its whole stack; an empty slot takes no pointer at all.
        game.Drag(slots[1], panel.dropSpot, holdSeconds: 0.5).Until(() => game.Server.Received(TCPCommand.INSTANCE_INVENTORY_DROP).Count == 2);
        drop = game.Server.Received(TCPCommand.INSTANCE_INVENTORY_DROP)[1];
        // Slot 1 holds a single bread, so its whole stack is 1. The use packet before it changed
        // nothing here, and the icon can still be dragged.
        Assert.Equal((1, 1), (drop.ReadShort(), drop.ReadShort()));
        // An icon without a CanvasGroup counts as not blocking.
        Assert.False(slots[2].dragAbleObject.GetComponent<CanvasGroup>()?.BlocksInput ?? false);

        // The server's answer re-binds the icon it names; it makes no new one.
        InstanceInventory.InventorySet(0, Item.CreateItem(200002, 3), false);
        // Clears the worn mark of slot 1, which is checked below.
        InstanceInventory.EquipmentSet(1, 0, null, false);
        Assert.Same(slots[0], panel.Rect.GetComponentsInChildren<InstanceInventorySlot>()[0]);
        Assert.Equal((6, 3), (panel.Rect.GetComponentsInChildren<InstanceInventorySlot>().Count, slots[0].Amount));
        Assert.False(slots[1].equipedIcon.SceneObject.IsActiveSelf);

        panel.Destroy();
        game.Until(() => !game.Has<InstanceInventoryPanel>());
        // Setting a slot once the panel is gone must not throw; nothing else is checked.
        InstanceInventory.InventorySet(0, null, false);
    });
}
