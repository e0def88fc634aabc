/*
 * Runs the furniture view on a bag of twelve chairs and twelve tiles, each kind belonging to its
 * own tab. The constructor registers the two made-up items, gives the tabs containers, and only
 * then initialises the view and fills the inventory. Each test starts one or more timed fills with
 * PullFromPlayerInventory, interrupts them part way, and runs the host long enough for any fill
 * still alive to finish.
 */
using Newtonsoft.Json.Linq;
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Items;

/// <summary>The house editor's furniture tabs, which fill one icon every 0.05 seconds.</summary>
public sealed class FurnitureViewTests : SettingsRig
{
    private const int Chair = 990301;
    private const int Tile = 990302;

    private readonly Player self = new(7, isSelf: true);
    private readonly InventoryManagerItemFurniture view = new();

    public FurnitureViewTests()
    {
        SceneObject.Create<UIResource>();
        foreach (var (id, kind) in new[] { (Chair, "FURNITURE"), (Tile, "TILE") })
        {
            // The furniture_type field is what puts the item under the FURNITURE or the TILE tab.
            var row = new ItemFurnitureData(new JObject
            {
                ["item_id"] = $"{id}",
                ["rarity"] = 0,
                ["name"] = kind,
                ["description"] = "",
                ["furniture_type"] = kind,
                ["interaction"] = "",
                ["coin"] = "1",
                ["tradable"] = "0",
                ["max_stack"] = 1,
            });
            // The row goes into the general table and the furniture table, both static, so Dispose
            // removes it from both.
            ItemData.itemData[id] = ItemData.itemFurnitureData[id] = row;
        }

        // The tabs have no scene behind them here, so they get bare containers before Init.
        view.inventoryStructureList.ForEach(tab => tab.container = new RectObject($"{tab.furnitureSubType}"));
        view.Init();
        Inventory.Init(0, 0, 0, 24, 0, 0, 0);
        for (int slot = 0; slot < 24; slot++)
        {
            // Slots 0 to 11 hold chairs and slots 12 to 23 hold tiles.
            Inventory.SetInventory(ItemType.FURNITURE, slot, new ItemFurniture(slot < 12 ? Chair : Tile, 1, 0));
        }
    }

    public override void Dispose()
    {
        foreach (int id in new[] { Chair, Tile })
        {
            ItemData.itemData.Remove(id);
            ItemData.itemFurnitureData.Remove(id);
        }

        view.DestroyAll();
        self.Destroy();
        base.Dispose();
    }

    [Fact]
    public void Opening_another_tab_while_one_fills_leaves_both_to_fill_whole()
    {
        view.PullFromPlayerInventory(FurnitureSubType.FURNITURE);
        // Just over one interval of 0.05 seconds, so the chair tab is still filling when the other
        // one opens.
        Host.Run(0.06);
        view.PullFromPlayerInventory(FurnitureSubType.TILE);
        // A tab counts as pulled from the moment its fill starts, not when it is complete.
        Assert.True(view.IsPulled(FurnitureSubType.FURNITURE));

        // Twelve icons at 0.05 seconds take about 0.6 seconds, so one second completes both tabs.
        Host.Run(1);

        Assert.Equal((12, 12), (Count(FurnitureSubType.FURNITURE), Count(FurnitureSubType.TILE)));
        Assert.True(view.IsPulled(FurnitureSubType.FURNITURE) && view.IsPulled(FurnitureSubType.TILE));

        // The chair and the tile are made up here and have no pictures: each icon shows the logo and says so.
        Assert.All(Host.Errors, error => Assert.StartsWith(LoadIconItemReborn.DefaultPictureError, error));
    }

    [Fact]
    public void Clearing_stops_every_run_and_the_cleared_tabs_count_as_not_pulled()
    {
        view.PullFromPlayerInventory(FurnitureSubType.FURNITURE);
        view.PullFromPlayerInventory(FurnitureSubType.TILE);
        Host.Run(0.1);

        view.ClearInventory();
        // Runs well past the time a full fill takes, so a run that outlived the clearing would
        // show up as icons.
        Host.Run(1);

        Assert.Equal((0, 0), (Count(FurnitureSubType.FURNITURE), Count(FurnitureSubType.TILE)));
        Assert.False(view.IsPulled(FurnitureSubType.FURNITURE) || view.IsPulled(FurnitureSubType.TILE));
    }

    [Fact]
    public void Pulling_a_tab_again_starts_it_afresh()
    {
        view.PullFromPlayerInventory(FurnitureSubType.TILE);
        Host.Run(0.1);
        // The second pull comes while the first is still adding icons. If the old run went on or
        // its icons stayed, the tab would hold more than twelve.
        view.PullFromPlayerInventory(FurnitureSubType.TILE);
        Host.Run(1);

        Assert.Equal(12, Count(FurnitureSubType.TILE));
        // Compares the server slots too: 12 to 23, once each and in order.
        Assert.Equal(Enumerable.Range(12, 12), view.GetInventoryStructure(FurnitureSubType.TILE)!.inventoryToggleList
            .Select(icon => icon.Index!.server_index));
    }

    private int Count(FurnitureSubType subType) => view.GetInventoryStructure(subType)!.inventoryToggleList.Count;
}
