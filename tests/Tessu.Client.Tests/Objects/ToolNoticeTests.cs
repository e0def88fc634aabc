/*
 * Checks that the shop and map ids used by the tool notices agree with the sample town. For each
 * tool the shop must exist once, be open, stock the tool and be kept by the grocer, and the client
 * must show the same shop and town names in every language. The constructor installs the sample
 * cache into the host's data folder before the client's loaders run.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Shops;
using Tessu.Shops;
using Tessu.Units;
using Tessu.Work;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.Objects;

/// <summary>The notices of a node or a pier that wants a tool send the player to a counter that sells it.</summary>
public sealed class ToolNoticeTests : SettingsRig
{
    public ToolNoticeTests() => SampleCache.Install(Host.Device.DataFolder);

    /// <summary>
    /// The ids come from the constants of Interaction and FishingSpotNotification, so changing one
    /// there is tested against the town here.
    /// </summary>
    public static TheoryData<EquipmentType, int, int> Notices => new()
    {
        { EquipmentType.PICKAXE, Interaction.ToolShop, Interaction.ToolShopMap },
        { EquipmentType.WOOD_CUTTING_AXE, Interaction.ToolShop, Interaction.ToolShopMap },
        { EquipmentType.FISHING_ROD, FishingSpotNotification.RodShop, FishingSpotNotification.RodMap },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void The_shop_named_is_open_in_the_town_and_sells_the_tool(EquipmentType tool, int shopId, int mapId)
    {
        var shop = Assert.Single(TownShops.All, shop => shop.Id == shopId);
        Assert.True(shop.Open);
        // Stock lines hold only item ids, so the catalogue is asked which slot each item fills.
        Assert.Contains(shop.Stock, line => ItemCatalogue.Get(line.ItemId).Slot == tool);
        Assert.Contains(TownShops.Keepers, keeper => keeper.Key == Townspeople.Grocer.Id && keeper.Value.Contains(shop));

        foreach (var language in Words.Languages)
        {
            // Names are looked up in loaded tables. After each change of language the text is
            // reset and the world, map and shop data are loaded again, before any name is
            // compared.
            Config.Language = language;
            Language.ResetLanguageData();
            WorldData.LoadWorldData();
            MapDataDisplay.LoadMapData();
            ShopData.Init();
            Assert.Equal((shop.Name.In(language), SampleMaps.Town.Name.In(language)),
                (ShopData.GetShopName(shopId), MapDataDisplay.GetMapName(mapId)));
        }

        // The label only names the town: it is no place of the world map or the encyclopedia.
        Assert.Null(WorldData.GetMapData(mapId));
        Assert.DoesNotContain(MapDataDisplay.GetMapdataStringKey().Values, map => map.mapID == mapId);
    }
}
