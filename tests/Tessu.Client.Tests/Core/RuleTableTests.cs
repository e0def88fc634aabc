/*
 * Pins the static lookups that turn enum values into sorting priorities, colour channels, item ids
 * and map icons. For a value outside its table a lookup either returns a fallback number or throws
 * NotImplementedException, and the tests fix which of the two happens. Where a test walks a whole
 * enum, a value added later is checked as well.
 */
using Tessu.Avatars;
using Tessu.Core;
using Tessu.Items;
using Tessu.UI;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.Core;

public sealed class RuleTableTests
{
    [Fact]
    public void Values_outside_the_order_tables_sort_last_or_by_themselves()
    {
        // Equipment type 16 and colour type 14 come back as their own numbers, while weapon type 6
        // gets 7.
        Assert.Equal((16, 7, 14), (Extension.GetPriority((EquipmentType)16), Extension.GetPriority((WeaponType)6),
            Extension.GetSortingOrder((AppearanceColorType)14)));
        Assert.Equal([10, 11, 0, 1], new[] { EquipmentType.SHOES, EquipmentType.GLOVE, EquipmentType.WEAPON, EquipmentType.OFFHAND }
            .Select(Extension.GetPriority));
        Assert.Throws<NotImplementedException>(() => Extension.GetPriority((AppearanceType)11));
    }

    [Fact]
    public void Every_part_and_colour_channel_point_at_each_other()
    {
        foreach (var part in Enum.GetValues<AppearanceType>())
        {
            // Going from part to colours and back must reach the part again, so an entry added to
            // one table needs its partner in the other.
            Assert.All(Extension.GetCorespondingColorType(part), color => Assert.Contains(part, Extension.GetCorespondingAppearanceType(color)));
        }

        // The loop above starts from the parts and would miss a colour that no part uses. Joining
        // the colours of all parts and comparing them with the whole enum catches that.
        Assert.Equal(
            Enum.GetValues<AppearanceColorType>().Order(),
            Enum.GetValues<AppearanceType>().SelectMany(Extension.GetCorespondingColorType).Distinct().Order());
        Assert.Throws<NotImplementedException>(() => Extension.GetCorespondingAppearanceType((AppearanceColorType)14));
    }

    [Theory]
    [InlineData(AppearanceType.HAIR_TAIL, true)]
    [InlineData(AppearanceType.HEAD, false)]
    [InlineData(AppearanceType.NOSE, false)]
    public void Only_the_four_hair_parts_are_hair(AppearanceType part, bool isHair) => Assert.Equal(isHair, Extension.IsHair(part));

    [Fact]
    public void The_four_tools_are_tools_and_special_icons_have_items()
    {
        // The expected tools stand in the order of their enum values, because GetValues returns
        // them sorted.
        Assert.Equal([EquipmentType.FISHING_ROD, EquipmentType.PICKAXE, EquipmentType.PRUNING_SHEARS, EquipmentType.WOOD_CUTTING_AXE],
            Enum.GetValues<EquipmentType>().Where(Extension.IsTool));
        Assert.Equal(400091, Extension.GetItemId(LoadIconItemReborn.SpecialItemType.Diamond));
        Assert.Throws<NotImplementedException>(() => Extension.GetItemId(LoadIconItemReborn.SpecialItemType.Normal));
        Assert.Equal([true, false, true, false], Enum.GetValues<ItemMaterialData.PropertyType>().Select(Extension.IsShowItemEffect));
    }

    [Fact]
    public void Item_sources_with_a_place_have_a_map_mark_and_the_others_none()
    {
        // Several sources may share a mark: quests and shops both point at an NPC, automatic work
        // and farm work both at a work machine.
        Assert.Equal(
            [MapPanelR.IconType.MONSTER, MapPanelR.IconType.GATHERING_NODE, MapPanelR.IconType.NPC, MapPanelR.IconType.NPC,
             MapPanelR.IconType.WORK_MACHINE, MapPanelR.IconType.FISHING_SPOT, MapPanelR.IconType.WORK_MACHINE],
            new[]
            {
                ItemSource.ItemSourceType.MONSTER, ItemSource.ItemSourceType.GATHERING, ItemSource.ItemSourceType.QUEST,
                ItemSource.ItemSourceType.SHOP, ItemSource.ItemSourceType.AUTOWORK, ItemSource.ItemSourceType.FISHING,
                ItemSource.ItemSourceType.FARM_WORK,
            }.Select(Extension.ToMapIconType));
        // A source without a place throws instead of giving an empty mark, so a caller has to rule
        // it out before asking.
        Assert.All(
            new[] { ItemSource.ItemSourceType.ACHIEVEMENT, ItemSource.ItemSourceType.EVENT_GIFT, ItemSource.ItemSourceType.NOT_IMPLEMENTED },
            type => Assert.Throws<NotImplementedException>(() => Extension.ToMapIconType(type)));
    }
}
