using Tessu.Client.Tests.UI;
using Tessu.Progression;
using Tessu.UI;

namespace Tessu.Client.Tests.Progression;

/// <summary>The popup of rewards taken from the battle pass, which gathers the rewards of later answers while it stays open.</summary>
public sealed class BattlePassRewardPopupTests : HubRig
{
    private static Reward Free(RewardType type, int id, int amount) => new((int)ProgressionTier.FREE, type, id, amount);

    [Fact]
    public void Later_answers_add_to_the_icon_of_the_same_kind_and_id_and_give_anything_else_an_icon_of_its_own()
    {
        var hub = UIMainManager.Instance;
        var popup = hub.BattlePassRewardReceivePanelCreate([Free(RewardType.GOLD, 0, 100), Free(RewardType.ITEM, 200001, 2)],
            [Free(RewardType.ITEM, 200002, 1)]);
        host.Step();

        // Gold joins gold and diamonds stay apart; an item joins the same item and another item is new; an unknown kind is left out.
        Assert.Same(popup, hub.BattlePassRewardReceivePanelCreate([Free(RewardType.GOLD, 0, 50), Free(RewardType.DIAMOND, 0, 7)], []));
        hub.BattlePassRewardReceivePanelCreate(
            [Free(RewardType.ITEM, 200001, 3), Free(RewardType.ITEM, 200002, 1), Free((RewardType)7, 200001, 9), Free(RewardType.DIAMOND, 0, 3)], []);
        host.Step();

        Assert.Equal(
            [(RewardType.GOLD, 0, 150), (RewardType.ITEM, 200001, 5), (RewardType.DIAMOND, 0, 10), (RewardType.ITEM, 200002, 1)],
            popup.iconItemList.Select(icon => (icon.type, icon.id, icon.amout)));
        Assert.Equal("150", popup.iconItemList[0].item.itemQty.Text);
        Assert.Equal("10", popup.iconItemList[2].item.itemQty.Text);
    }
}
