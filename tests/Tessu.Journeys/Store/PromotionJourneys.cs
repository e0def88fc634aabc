using System.Globalization;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Store;

namespace Tessu.Journeys;

public sealed class PromotionJourneys
{
    private const int Bread = 200001;

    [Fact]
    public Task The_promotions_list_the_spending_first_and_the_growth_gift_gives_its_first_level_once() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        int bread = Inventory.GetAmountOfItem(Bread);
        game.ClickNamed("VipBadge").Until(() => UIMainManager.Instance.VIPPanel is not null).ClickNamed("VipTopUp")
            .Until(() => PromotionPanelReborn.instance is not null);
        // The window grows from four fifths of its size with a bounce as it fades in, over a quarter of a second.
        var (early, late) = game.DrawnOpening(PromotionPanelReborn.instance!.bgRect.Rect);
        Assert.True(early >= 6 && late >= 6, $"The promotions do not open over the drawn frames: {early}, then {late}");
        game.Until(() => PromotionPanelReborn.instance is { promotionGroupDic.Count: 3 });
        var panel = PromotionPanelReborn.instance!;

        // The spending promotion has a list of its own and is chosen first, with its bar instead of a price.
        game.Until(() => panel.selectedPromotionGroup?.groupId == TopUpPackages.BigSpender && panel.diamondSliderPanel.Rect.IsActiveSelf);
        game.UntilSeen(TopUpPackages.Find(TopUpPackages.BigSpender)!.Name.In(Journey.Language));
        game.UntilSeen(Language.Format(PromotionTexts.Spent, 0, TopUpPackages.SpendGoal)).Until(() => panel.promotionImage.Texture is not null).Screenshot("promotion-spend");

        // The week of tonics is for sale on the web page, one box a day.
        game.Click(panel.promotionGroupDic[TopUpPackages.WeeklyCard].toggle).Until(() => panel.promotionRewardDic.Count == 7);
        // The promotion left lights up again under the pointer, as the one chosen does not.
        Assert.NotSame(Theme.Unchanging, panel.promotionGroupDic[TopUpPackages.BigSpender].toggle.Colors);
        Assert.Same(Theme.Unchanging, panel.promotionGroupDic[TopUpPackages.WeeklyCard].toggle.Colors);
        // A Thai player pays in baht, everyone else in dollars.
        var weekly = TopUpPackages.Find(TopUpPackages.WeeklyCard)!;
        var (currency, price) = Journey.Language == "thai" ? ("THB", weekly.Baht) : ("USD", weekly.Dollars);
        game.UntilSeen(Language.Format(PromotionTexts.BuyFor, currency, price.ToString("0.##", CultureInfo.InvariantCulture))).Until(() => panel.buyButton.Interactable).Screenshot("promotion-weekly");

        // The growth gift is held by every newcomer: its first level is due, the others wait for their levels.
        var growth = panel.promotionGroupDic[TopUpPackages.Growth];
        Assert.True(growth.isPurchased);
        Assert.Same(panel.purchasedGroupTransform.Contents, growth.Rect.Parent);
        game.Click(growth.toggle).Until(() => panel.isPurchasedImage.Rect.IsActive && !panel.buyButton.Rect.IsActive);
        Assert.False(game.Sees(Language.Format(PromotionTexts.BuyFor, currency, price.ToString("0.##", CultureInfo.InvariantCulture))));
        game.Until(() => panel.promotionRewardDic.Count == 3 && panel.promotionRewardDic[1].isAcceptable);
        Assert.False(panel.promotionRewardDic[5].isAcceptable);
        Assert.Equal(1, panel.promotionRewardDic[5].descriptionCanvas.Alpha);
        game.UntilSeen(Language.Format(PromotionTexts.LevelHint, 5)).Screenshot("promotion-growth");

        game.Click(panel.promotionRewardDic[1].getButton).Until(() => Inventory.GetAmountOfItem(Bread) == bread + 5);
        game.Until(() => !panel.promotionRewardDic[1].isAcceptable).UntilSeen(PromotionTexts.Collected).Screenshot("promotion-collected");
        Assert.Single(game.Server.Received(TCPCommand.TOPUP_PACKAGE_REDEEM));

        // Asking again for a reward already collected gives nothing.
        TCPSend.TopupPackageRedeem(TopUpPackages.Growth, 1);
        game.Until(() => game.Server.Received(TCPCommand.TOPUP_PACKAGE_REDEEM).Count() == 2).Pass(1);
        Assert.Equal(bread + 5, Inventory.GetAmountOfItem(Bread));
        game.ClickNamed("ClosePromotions").Until(() => PromotionPanelReborn.instance is null);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task A_reward_the_bag_has_no_room_for_waits_to_be_collected_and_the_player_is_told_why() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        // The bread comes in a message for each stack it fills: wait for all of it, so that none comes in after the count.
        int bread = game.Server.Run(() =>
        {
            game.Server.Module<InventoryModule>().Give(game.OnServer, Bread, 100000, notify: false);
            return game.OnServer.Character.Bag[ItemCatalogue.Get(Bread).Type].Sum(held => held?.ItemId == Bread ? held.Amount : 0);
        });
        game.Until(() => Inventory.GetAmountOfItem(Bread) == bread);
        game.ClickNamed("VipBadge").Until(() => UIMainManager.Instance.VIPPanel is not null).ClickNamed("VipTopUp")
            .Until(() => PromotionPanelReborn.instance is { promotionGroupDic.Count: 3 });
        var panel = PromotionPanelReborn.instance!;
        game.Click(panel.promotionGroupDic[TopUpPackages.Growth].toggle).Until(() => panel.promotionRewardDic.Count == 3 && panel.promotionRewardDic[1].isAcceptable);

        game.Click(panel.promotionRewardDic[1].getButton).UntilSeen(PackageModule.BagFullText).Screenshot("promotion-bag-full");
        Assert.True(panel.promotionRewardDic[1].isAcceptable);
        Assert.Equal(bread, Inventory.GetAmountOfItem(Bread));
        Assert.DoesNotContain($"{TopUpPackages.Growth}:1", game.OnServer.Character.CollectedRewards);
    });
}
