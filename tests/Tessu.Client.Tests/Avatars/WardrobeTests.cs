using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Avatars;

public sealed class WardrobeTests : HubRig
{
    private const int Hat = 110001;
    private const int Shoes = 110002;
    private const int Sneakers = 100038;
    private const int Tee = 100118;

    [Theory]
    [InlineData(Shoes, 2, new[] { Hat, Shoes, -1 })]
    [InlineData(Hat, 3, new[] { Hat, -1, -1 })]
    [InlineData(Hat, 0, new[] { -1, -1, -1 })]
    [InlineData(Shoes, 0, new[] { Hat, -1, -1 })]
    [InlineData(Shoes, -1, new[] { Hat, -1, -1 })]
    public void An_update_fills_the_first_empty_slot_changes_a_stored_one_and_takes_out_only_what_is_stored(
        int itemId, int amount, int[] stored)
    {
        var wardrobe = UIMainManager.Instance.WardrobePanelCreate();
        wardrobe.Init(3, 5, [new ItemEquipment(Hat, 1, 0)]);

        wardrobe.WardrobeUpdate(itemId, amount);

        Assert.Equal(stored, wardrobe.Items.Select(entry => entry.item_id));
        Assert.Equal([0, 1, 2], wardrobe.Items.Select(entry => entry.index));
        Assert.All(wardrobe.Items.Where(entry => entry.item_id < 0), entry => Assert.Equal(-1, entry.amount));
        wardrobe.Rect.Destroy();
    }

    /// <summary>Under the hats' tab only hats and empty slots show, whatever the server moves in or out.</summary>
    [Theory]
    [InlineData(Hat, 0, new[] { -1, -1 })]
    [InlineData(Tee, 1, new[] { Hat })]
    [InlineData(Shoes, 1, new[] { Hat, Shoes })]
    public void A_kinds_tab_keeps_showing_only_that_kind_after_an_update(int itemId, int amount, int[] shown)
    {
        SampleCache.Install(host.Device.DataFolder);
        VIPData.Init();
        ItemEffectData.Init();
        ItemData.InitItemData();
        var wardrobe = UIMainManager.Instance.WardrobePanelCreate();
        wardrobe.Init(3, 5, [new ItemEquipment(Hat, 1, 0), new ItemEquipment(Sneakers, 1, 0)]);
        wardrobe.ExpansionInfoInit(10, [], 3, 6, 20);
        host.Run(0.5);
        wardrobe.Groups.Single(group => group.displayType == WardrobePanel.DisplayType.HAT).groupToggle.IsOn = true;
        host.Run(0.5);

        wardrobe.WardrobeUpdate(itemId, amount);
        host.Run(0.5);

        var listed = wardrobe.Shown(WardrobePanel.SlotContainer.WARDROBE)
            .Where(slot => slot.Index?.slotType == InventoryMapperSlot.SlotType.WARDROBE_ITEM);
        Assert.Equal(shown, listed.Select(slot => slot.item?.itemId ?? -1));
        wardrobe.Rect.Destroy();
    }

    [Fact]
    public void The_steps_a_rank_has_reached_give_slots_to_buy_and_none_that_it_has_not_names_no_next_step()
    {
        SampleCache.Install(host.Device.DataFolder);
        VIPData.Init();
        int reached = VIPData.GetRank(0).id;
        int higher = reached + 1;
        var wardrobe = UIMainManager.Instance.WardrobePanelCreate();
        wardrobe.Init(3, 5, []);

        wardrobe.ExpansionInfoInit(10, [new(1, reached, 5), new(2, higher, 4)], 3, 6, 20);
        Assert.Equal((2, 2), (wardrobe.expanableSlotSize, wardrobe.nextExpansionInfo?.id));

        // The same steps once the second needs no more than the player has.
        wardrobe.ExpansionInfoInit(10, [new(1, reached, 5), new(2, reached, 4)], 3, 6, 20);
        Assert.Equal((6, null), (wardrobe.expanableSlotSize, wardrobe.nextExpansionInfo));
        wardrobe.Rect.Destroy();
    }
}
