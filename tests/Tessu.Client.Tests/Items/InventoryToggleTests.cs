/*
 * Drives an inventory icon through its pointer methods, with real UI objects and a connection to a
 * test peer. The constructor sets up the own player, the language, the UI and cooldown managers,
 * and a bag with three breads in usable slot 2. Use requests are read back from the peer in the
 * order they were sent, so the first one read also shows that earlier steps sent nothing. The
 * chosen icon is a static field shared by the icons and the drop area, and Dispose clears it.
 */
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Skills;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Items;

public sealed class InventoryToggleTests : NetworkRig
{
    private const int Bread = 990301;

    private readonly Player self;
    private readonly InventoryToggleReborn bread;

    public InventoryToggleTests()
    {
        ConnectToPeer();
        self = new Player(7, isSelf: true);
        self.Init();
        self.Status.HP = 100;
        Config.Language = "english";
        ContentRig.Cache("file/language/english", "");
        Language.ResetLanguageData();
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
        SceneObject.Create<CooldownManager>();
        ItemData.itemData[Bread] = UsableRows.Make(Bread, cooldown: 10000);
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
        Inventory.SetInventory(ItemType.USABLE, 2, new ItemUsable(Bread, 3, 0));
        bread = IconOf(ItemType.USABLE, 2);
    }

    public override void Dispose()
    {
        InventoryToggleReborn.selected = null;
        ItemData.itemData.Remove(Bread);
        self.Destroy();
        Config.jSONConfig = new Config.JSONConfig();
        base.Dispose();
    }

    [Fact]
    public void A_double_tap_uses_the_chosen_item_only_where_use_is_allowed_and_a_drop_on_the_use_area_uses_it_too()
    {
        var area = Widget.Create<DropUseItem>(UIMainManager.Instance.uiReborn);
        // Nothing is chosen yet, so this drop sends no request.
        area.OnDrop(new PointerEvent());
        bread.canUse = false;
        bread.toggle.IsOn = true;

        Tap(bread, 1);
        Assert.Same(bread, InventoryToggleReborn.selected);
        // With canUse off, the second tap clears the choice without sending anything.
        Tap(bread, 2);
        Assert.Null(InventoryToggleReborn.selected);

        // Nothing went out for either; the first request on the wire is the drop's.
        Tap(bread, 1);
        // The drop area sends the request although canUse is still off; that flag holds back just
        // the double tap.
        area.OnDrop(new PointerEvent());
        Assert.Equal((TCPCommand.INVENTORY_USE, ItemType.USABLE, 2), SentUse());

        bread.canUse = true;
        Tap(bread, 1);
        Tap(bread, 2);
        Assert.Equal((TCPCommand.INVENTORY_USE, ItemType.USABLE, 2), SentUse());
        Assert.Null(InventoryToggleReborn.selected);
    }

    [Fact]
    public void A_drag_carries_two_copies_of_the_picture_and_lets_go_of_the_toggle_at_the_end()
    {
        var empty = IconOf(ItemType.USABLE, 0);
        var pointer = new PointerEvent { Position = new Vector2(300, 200) };

        // Slot 0 holds no item, so no drag starts and no copy is made.
        empty.OnBeginDrag(pointer);
        Assert.Null(empty.dragPointer);

        bread.OnBeginDrag(pointer);
        Assert.True(bread.toggle.IsOn && bread.isDrag);
        Assert.Same(bread, InventoryToggleReborn.selected);
        Assert.Same(UIMainManager.Instance.uiRebornPopUp, bread.dummyDragIcon!.Parent);
        Assert.Same(bread.Rect, bread.dragPointer!.Parent);
        // A picture that caught the pointer would lie between it and the drop target below.
        Assert.False(bread.dummyDragIcon.GetComponent<Image>()!.CatchesPointer);

        // Kept in locals so that the copies themselves can be checked after the drag has ended.
        var (dummy, copy) = (bread.dummyDragIcon, bread.dragPointer);
        bread.OnEndDrag(pointer);
        Host.Step();
        Assert.True(dummy.IsDestroyed && copy.IsDestroyed);
        Assert.False(bread.toggle.IsOn || bread.isDrag);
    }

    [Fact]
    public void The_cooldown_counts_down_in_whole_seconds_and_clears_at_the_end()
    {
        CooldownManager.Instance!.AddItemCooldown(Bread, 4.6f);
        // The icon was set up before the cooldown existed; a second Init with the same slot makes
        // it pick the cooldown up.
        bread.Init(bread.Index!);
        Host.Step();

        Assert.Equal(10, bread.itemCooldown);
        Assert.True(bread.textCooldown.SceneObject.IsActiveSelf);
        // About 4.6 seconds remain, shown rounded up as 5. The fill is the part of the full 10
        // seconds still left, near 0.46.
        Assert.Equal("5", bread.textCooldown.Text);
        Assert.InRange(bread.ImageCooldown.FillAmount, 0.4f, 0.47f);

        // Five seconds are more than the 4.6 that were left.
        Host.Run(5);
        Assert.False(bread.textCooldown.SceneObject.IsActiveSelf);
        Assert.Equal(0, bread.ImageCooldown.FillAmount);
    }

    private static void Tap(InventoryToggleReborn icon, int count) =>
        icon.OnPointerClick(new PointerEvent { Button = PointerButton.Left, ClickCount = count });

    private static InventoryToggleReborn IconOf(ItemType type, int index)
    {
        var icon = Template.Create<InventoryToggleReborn>(UIMainManager.Instance.uiReborn);
        Assert.True(Inventory.GetInventoryMapped(type, index, out var slot));
        icon.Init(slot);
        return icon;
    }

    private (TCPCommand, ItemType, int) SentUse()
    {
        var sent = new Packet(ReadPayload());
        // Tuple parts are evaluated from left to right, which matches the order on the wire:
        // command, an int that is skipped, the type byte, then the slot index. Reordering them
        // would misread the packet.
        return ((TCPCommand)sent.ReadShort(), Skip(sent), sent.ReadShort());

        static ItemType Skip(Packet packet)
        {
            packet.ReadInt();
            return (ItemType)packet.ReadByte();
        }
    }
}
