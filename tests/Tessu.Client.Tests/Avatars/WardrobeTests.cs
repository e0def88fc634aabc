/*
 * Drives the wardrobe panel through the calls that server messages lead to, and checks its stored
 * slots, its tab filter, its opening and closing animation and the slots offered for sale. A panel
 * is created through UIMainManager and must get Init before anything else. Tests that need item or
 * rank data install the sample cache first, because the data tables are filled from it. The host
 * is stepped or run wherever the result depends on time.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Avatars;

public sealed class WardrobeTests : HubRig
{
    private const int Hat = 110001;
    /// <summary>
    /// Listed under the hats' tab beside Hat in the tab test, so Sneakers and Tee serve there as
    /// the items of another kind.
    /// </summary>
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
        // Three slots with the hat in the first. An amount above zero stores or changes an item,
        // while zero or less takes it out, and does nothing if it is not stored.
        wardrobe.Init(3, 5, [new ItemEquipment(Hat, 1, 0)]);

        wardrobe.WardrobeUpdate(itemId, amount);

        Assert.Equal(stored, wardrobe.Items.Select(entry => entry.item_id));
        // Slots keep their places: taking out the hat leaves slot 0 empty instead of moving later
        // entries up.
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
        // The hat, the sneakers and one empty slot. Taking out the hat leaves two empty slots to
        // show; adding the tee fills the last one, so only the hat is listed.
        wardrobe.Init(3, 5, [new ItemEquipment(Hat, 1, 0), new ItemEquipment(Sneakers, 1, 0)]);
        wardrobe.ExpansionInfoInit(10, [], 3, 6, 20);
        host.Run(0.5);
        wardrobe.Groups.Single(group => group.displayType == WardrobePanel.DisplayType.HAT).groupToggle.IsOn = true;
        host.Run(0.5);

        wardrobe.WardrobeUpdate(itemId, amount);
        host.Run(0.5);

        // Slots of other types are left out, so that only places for stored items are compared.
        var listed = wardrobe.Shown(WardrobePanel.SlotContainer.WARDROBE)
            .Where(slot => slot.Index?.slotType == InventoryMapperSlot.SlotType.WARDROBE_ITEM);
        Assert.Equal(shown, listed.Select(slot => slot.item?.itemId ?? -1));
        wardrobe.Rect.Destroy();
    }

    /// <summary>
    /// The window grows from 0.8 with a bounce as it fades in over a quarter second; half a second later the tabs unfold from the top
    /// over half a second in whole units; closing fades the whole panel evenly over a quarter second, shrinking nothing.
    /// </summary>
    [Fact]
    public void The_wardrobe_bounces_open_unfolds_its_tabs_after_it_and_fades_out_evenly()
    {
        var wardrobe = UIMainManager.Instance.WardrobePanelCreate();
        wardrobe.Init(3, 5, []);
        var window = wardrobe.Rect.GetComponentsInChildren<Appearance>().Single(part => part.Rect.Name == "Window");
        var tabs = wardrobe.Rect.GetComponentInChildren<Unfolding>()!;
        host.Step();
        Assert.InRange(window.Rect.LocalScale.X, 0.8f, 0.81f);
        Assert.InRange(window.Opacity, 0, 0.1f);

        // About half of the quarter-second fade has passed, hence an opacity near 0.5.
        host.Run(0.12);
        Assert.InRange(window.Opacity, 0.4f, 0.6f);
        Assert.InRange(window.Rect.LocalScale.X, 0.8f, 1);
        host.Run(0.14);
        // After roughly 0.27 seconds the window has finished, while the tabs have not yet begun.
        Assert.Equal((1f, 1f), (window.Rect.LocalScale.X, window.Opacity));
        Assert.Equal((0f, 0f), (tabs.Share, tabs.Rect.Size.Y));

        // Now about 0.77 seconds after opening. The tabs began at 0.5 and take 0.5, so they are a
        // little over halfway.
        host.Run(0.5);
        float full = ((RectObject)tabs.Rect.Parent!).Size.Y;
        Assert.True(full > 0);
        Assert.InRange(tabs.Share, 0.3f, 0.7f);
        // A height equal to its own rounding shows that the unfolding moves in whole units.
        Assert.Equal(MathF.Round(tabs.Rect.Size.Y), tabs.Rect.Size.Y, 3);
        Assert.InRange(tabs.Rect.Size.Y, 0.3f * full, 0.7f * full);
        host.Run(0.3);
        Assert.Equal((1f, full), (tabs.Share, tabs.Rect.Size.Y));

        wardrobe.SendWardrobeClose();
        // The manager gives the panel up at once, but the object lives on until its fade ends, so
        // the test goes on with its own reference.
        Assert.Null(UIMainManager.Instance.WardrobePanel);
        var whole = wardrobe.GetComponent<Appearance>()!;
        host.Run(0.12);
        Assert.InRange(whole.Opacity, 0.4f, 0.6f);
        // The window keeps its own scale and opacity; only the Appearance on the panel's root
        // fades.
        Assert.Equal((1f, 1f), (window.Rect.LocalScale.X, window.Opacity));
        host.Run(0.16);
        Assert.True(wardrobe.IsDestroyed);
    }

    [Fact]
    public void The_steps_a_rank_has_reached_give_slots_to_buy_and_none_that_it_has_not_names_no_next_step()
    {
        SampleCache.Install(host.Device.DataFolder);
        VIPData.Init();
        int reached = VIPData.GetRank(0).id;
        // One above the rank that GetRank(0) gives, so a step that asks for it is out of reach.
        int higher = reached + 1;
        var wardrobe = UIMainManager.Instance.WardrobePanelCreate();
        wardrobe.Init(3, 5, []);

        wardrobe.ExpansionInfoInit(10, [new(1, reached, 5), new(2, higher, 4)], 3, 6, 20);
        // The result agrees with the reached steps' sizes less the 3 passed in: 5 - 3 = 2. The
        // step not reached is named as the next one.
        Assert.Equal((2, 2), (wardrobe.expanableSlotSize, wardrobe.nextExpansionInfo?.id));

        // The same steps once the second needs no more than the player has.
        wardrobe.ExpansionInfoInit(10, [new(1, reached, 5), new(2, reached, 4)], 3, 6, 20);
        // With both steps reached, 5 + 4 - 3 = 6, and no step is left to name.
        Assert.Equal((6, null), (wardrobe.expanableSlotSize, wardrobe.nextExpansionInfo));
        wardrobe.Rect.Destroy();
    }
}
