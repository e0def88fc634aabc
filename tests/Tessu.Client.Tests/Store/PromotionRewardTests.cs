/*
 * Builds a reward box for one day of a subscription and checks how rewards added to it merge by
 * item. It installs the sample cache and loads the item data first, since the rewards refer to
 * items by number.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Store;

/// <summary>A reward box shows each item of its day or level once, and only a reward that is due can be collected.</summary>
public sealed class PromotionRewardTests : HubRig
{
    private const int Bread = 200001;
    private const int Apple = 200002;

    public PromotionRewardTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
    }

    [Fact]
    public void A_days_rewards_share_one_box_with_one_slot_for_each_item_holding_the_amount_given_last()
    {
        var week = new PromotionData { promotionId = 4, packageType = PackageType.SUBSCRIPTION };
        // All rewards belong to day 2 of package 4 and are not yet redeemed, which is what makes
        // the box collectable.
        PromoReward Reward(int item, int amount) => new() { itemId = item, amount = amount, packageId = 4, deliverDay = 2, isRedeemed = 0 };
        var box = Template.Create<PromotionReward>(UIMainManager.Instance.uiRebornPopUp);

        box.Init(2, Reward(Bread, 2), week);
        box.AddReward(Reward(Apple, 1), week);
        // Bread is already in the box with 2, so its slot takes the new amount: the result is 5,
        // not 7, and Bread keeps its place before Apple.
        box.AddReward(Reward(Bread, 5), week);
        host.Step();

        Assert.Equal((4, 2, true), (box.packageId, box.identifier, box.isAcceptable));
        Assert.Equal([(Bread, 5), (Apple, 1)], box.rewardDic.Select(entry => (entry.Key, entry.Value.item!.amount)));
        // Slots already destroyed are left out of the count, so a replaced slot that lingers does
        // not matter.
        Assert.Equal(2, box.SceneObject.GetComponentsInChildren<PromotionRewardSlot>().Count(slot => !slot.IsDestroyed));
        Assert.All(box.rewardDic.Values, slot => Assert.True(slot.acceptableRewardAnimationPanel.Rect.IsActiveSelf));

        // Unlike AddReward, InitReward empties the box first, so Bread is gone and Apple alone
        // remains with 3.
        box.InitReward(Reward(Apple, 3));
        host.Step();
        Assert.Equal([(Apple, 3)], box.rewardDic.Select(entry => (entry.Key, entry.Value.item!.amount)));
    }
}
