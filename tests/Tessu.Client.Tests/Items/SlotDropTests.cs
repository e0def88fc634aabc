/*
 * Tests what a drop between two slots does for pairs of slot types that move no item, and what
 * closing a collapsed bag does to the shared scroll setting. The slots are built with
 * CreateCustomInventory, so they carry a chosen type without a real bag or bank behind them. Some
 * pairs are quietly ignored and others throw, and the two theories keep these groups apart.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.UI;
using static Tessu.Items.InventoryMapperSlot.SlotType;

namespace Tessu.Client.Tests.Items;

public sealed class SlotDropTests : HubRig
{
    [Fact]
    public void A_bag_closed_while_collapsed_gives_the_list_back_its_drag_mode()
    {
        var settings = Tessu.Core.Config.jSONConfig.dynamicScrollRect;
        // The config object is shared with other tests, so its own value is kept and put back at
        // the end.
        var before = settings.dragType;
        settings.dragType = DragType.HoldActionSwipeScroll;
        var bag = Widget.Create<InventoryPanelReborn>(UIMainManager.Instance.uiReborn);
        host.Step();
        bag.Collapse(true);
        Assert.Equal(DragType.HoldScrollSwipeAction, Tessu.Core.Config.jSONConfig.dynamicScrollRect.dragType);

        // The bag is destroyed while still collapsed, so the drag mode must come back through its
        // teardown and not through an expand.
        bag.Rect.Destroy();
        host.Step();
        Assert.Equal(DragType.HoldActionSwipeScroll, Tessu.Core.Config.jSONConfig.dynamicScrollRect.dragType);
        settings.dragType = before;
    }

    [Theory]
    [InlineData(LINKED_BANK_INVENTORY, LINKED_PLAYER_INVENTORY)]
    [InlineData(SHORTCUT_SLOT, LINKED_PLAYER_INVENTORY)]
    public void A_slot_dropped_across_the_bag_and_the_bank_moves_nothing(InventoryMapperSlot.SlotType from, InventoryMapperSlot.SlotType to)
    {
        var dragged = Template.Create<InventorySlot>(UIMainManager.Instance.uiReborn);
        dragged.Init(InventoryMapperSlot.CreateCustomInventory(0, 0, new ItemUsable(200001, 2, 0), from));
        var target = Template.Create<InventorySlot>(UIMainManager.Instance.uiReborn);
        target.Init(InventoryMapperSlot.CreateCustomInventory(3, 3, null, to));

        // The call returns without an exception; the dragged slot still has 2 and the target is
        // still empty.
        InventoryPanelReborn.DropHandling(dragged, target);

        Assert.Equal((2, null), (dragged.item!.amount, target.item));
    }

    [Theory]
    [InlineData(LINKED_PLAYER_INVENTORY, LINKED_BANK_INVENTORY)]
    [InlineData(SHORTCUT_SLOT, LINKED_BANK_INVENTORY)]
    public void A_pairing_that_no_drag_moves_is_refused_as_unsupported(InventoryMapperSlot.SlotType from, InventoryMapperSlot.SlotType to)
    {
        var dragged = Template.Create<InventorySlot>(UIMainManager.Instance.uiReborn);
        dragged.Init(InventoryMapperSlot.CreateCustomInventory(0, 0, new ItemUsable(200001, 2, 0), from));
        var target = Template.Create<InventorySlot>(UIMainManager.Instance.uiReborn);
        target.Init(InventoryMapperSlot.CreateCustomInventory(3, 3, null, to));

        // The same shortcut slot that is ignored over the player's bag is refused with an
        // exception over the bank.
        Assert.Throws<NotImplementedException>(() => InventoryPanelReborn.DropHandling(dragged, target));
    }
}
