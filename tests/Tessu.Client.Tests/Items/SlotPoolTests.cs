/*
 * Tests the pool that hands out slot icons by key, and the bag view that shows its tabs with such
 * icons. A pass marks the icons in use as dirty, asks for the wanted keys, and then collects what
 * wasn't asked for into a reserve. The counter in createFunc tells newly made icons from reused
 * ones. The two view tests make their own player and destroy it in a finally block, so a failed
 * check doesn't leave it behind.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Items;
using Tessu.Units;
using Tessu.Engine.UI;
using Mode = Tessu.Items.SharedSlotHandler<Tessu.Engine.UI.Widget>.HandlerMode;

namespace Tessu.Client.Tests.Items;

public sealed class SlotPoolTests : SettingsRig
{
    private readonly RectObject container = new("Container");
    private readonly SharedSlotHandler<Widget> pool = new();
    private int made;

    public SlotPoolTests()
    {
        SceneObject.Create<UIResource>();
        pool.createFunc = () =>
        {
            made++;
            return Widget.Create<Widget>(container);
        };
    }

    [Fact]
    public void Keys_that_come_back_get_their_own_icons_from_the_reserve()
    {
        var first = Pass(10);
        // Keys 5 to 9 aren't asked for, so their icons go to the reserve and are switched off.
        Pass(5);
        Assert.Equal(5, container.Children.Count(child => child.IsActiveSelf));

        var modes = new List<Mode>();
        // ToList runs the query once, here. Without it the modes would be empty until a later
        // check walked the query, and each walk would ask the pool again.
        var again = Enumerable.Range(0, 10).Select(key =>
        {
            var icon = pool.GetOrCreate(key, out var mode);
            modes.Add(mode);
            return icon;
        }).ToList();

        Assert.Equal(first, again);
        Assert.Equal([.. Enumerable.Repeat(Mode.ALREADY_ACTIVE, 5), .. Enumerable.Repeat(Mode.RECYCLE, 5)], modes);
        Assert.Equal(10, made);
    }

    [Fact]
    public void A_pass_that_uses_nothing_reserves_everything_and_a_stray_return_changes_nothing()
    {
        Pass(3);
        // No key is asked for between marking and collecting, so the three icons count as unused.
        pool.MarkDirty();
        Assert.Equal(3, pool.CollectUnUsed().Count);
        Assert.Empty(pool.GetAllExistingSlot());

        pool.ReturnObject(7);
        Assert.Contains(Host.Errors, error => error.Contains("Object 7 not exist"));

        pool.Destroy();
        // Destroy empties the reserve as well, so key 0 needs a fourth icon instead of getting its
        // old one back.
        pool.GetOrCreate(0, out var mode);
        Assert.Equal((Mode.CREATE, 4), (mode, made));
    }

    [Fact]
    public void Refreshing_a_full_bag_makes_no_new_icons_and_keeps_the_display_order()
    {
        var self = new Player(7, isSelf: true);
        try
        {
            Inventory.Init(0, 0, 200, 0, 0, 0, 0);
            var view = new PlayerInventoryManager<InventorySlot> { shared_container = container };
            view.Init();
            int created = 0;
            view.onCreateIconComplete = _ => created++;
            view.AddInventoryListenner();
            // The listener is added a second time on purpose; the totals below must be the same as
            // with one.
            view.AddInventoryListenner();
            view.ShowInventory(true, ItemType.USABLE);
            Inventory.SetInventory(ItemType.USABLE, 3, new ItemUsable(1, 2, 0));
            Inventory.ReceiveInventoryDragOn(ItemType.USABLE, 3, 0, DragOnType.SWAP);
            view.OnInventoryRefesh(ItemType.USABLE);
            Inventory.Sort(ItemType.USABLE);

            Assert.Equal(200, created);
            Assert.Equal(200, container.Children.Count);
            Assert.True(view.GetExistingSlot(0, out var top));
            // The icon at place 0 shows item 1 from server slot 3, and it must also be the first
            // child, so that the layout agrees with the order.
            Assert.Equal((1, 3), (top.item?.itemId, top.Index?.server_index));
            Assert.Same(top.SceneObject, container.Children[0]);
            view.Destroy();
            // After Destroy the view must no longer react to the bag, so this change makes no
            // icon.
            Inventory.SetInventory(ItemType.USABLE, 5, null);
            Assert.Equal(200, created);
        }
        finally
        {
            self.Destroy();
        }
    }

    [Fact]
    public void Every_tab_of_the_bag_view_switches_the_shared_container_when_its_panel_gave_only_the_toggles()
    {
        var self = new Player(7, isSelf: true);
        try
        {
            Inventory.Init(2, 3, 4, 0, 0, 0, 0);
            var view = new PlayerInventoryManager<InventorySlot> { shared_container = container };
            // The tabs get toggles but no container, and this must happen before Init, which then
            // gives them the shared one. ToList is what makes the assignments run.
            var toggles = view.inventoryStructureList.Select(tab => tab.toggle = Widget.Create<Toggle>(new RectObject($"{tab.itemType}"))).ToList();
            view.Init();

            view.GetInventoryStructure(ItemType.MATERIAL)!.toggle!.IsOn = true;
            // Three active children match the material bag's size of three; icons from a larger
            // tab must be switched off.
            Assert.Equal((ItemType.MATERIAL, 3), (view.ActiveItemType, container.Children.Count(child => child.IsActiveSelf)));
            view.GetInventoryStructure(ItemType.EQUIPMENT)!.toggle!.IsOn = true;
            Assert.Equal(ItemType.EQUIPMENT, view.ActiveItemType);
            // The tabs share one container, so hiding it for the tab being left would hide the new
            // tab too.
            Assert.True(container.IsActiveSelf);
            Assert.All(view.inventoryStructureList, tab => Assert.Same(container, tab.container));
            view.Destroy();
        }
        finally
        {
            self.Destroy();
        }
    }

    private List<Widget> Pass(int count)
    {
        pool.MarkDirty();
        // The list must be built before collecting, because a lazy query would ask for its keys
        // only after they had been put away.
        var icons = Enumerable.Range(0, count).Select(key => pool.GetOrCreate(key, out _)).ToList();
        pool.CollectUnUsed();
        return icons;
    }
}
