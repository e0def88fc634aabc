/*
 * Walks through the VIP ranks as the status bar, the own card and another player's view open them.
 * All of these fill the single hub.VIPPanel, which goes back to null on closing, so each view has
 * to be closed before the next is opened and awaited. The rank shown first follows from the VIP
 * value: 0 opens index 0, 120 index 1 and 1200 index 2.
 */
using Tessu.Net;

namespace Tessu.Journeys;

public sealed class VipJourneys
{
    [Fact]
    public Task The_VIP_ranks_open_from_the_status_bar_page_to_the_top_offer_diamonds_and_close_with_a_press_on_the_world() => Journey.InTown(game =>
    {
        var hub = UIMainManager.Instance;
        game.ClickNamed("VipBadge").Until(() => hub.VIPPanel is { vipRankList.Count: 4 }).UntilSeen(RankName(0));
        var panel = hub.VIPPanel!;
        Assert.Equal((0, 0), (panel.activeIndex, panel.vip_value));
        game.Until(() => panel.Rect.GetComponentsInChildren<VipBenefitLine>().Count == 1).Screenshot("vip-visitor");
        // Nothing should happen at the first rank, so the journey lets a second pass before it
        // checks that the index stayed at 0.
        game.ClickNamed("PreviousRank").Pass(1);
        Assert.Equal(0, panel.activeIndex);

        // Three presses lead from index 0 to 3, the last of the four ranks, where the text for a
        // next rank is gone.
        game.ClickNamed("NextRank").ClickNamed("NextRank").ClickNamed("NextRank").UntilSeen(RankName(3));
        Assert.False(game.Sees(VipTexts.Next));
        game.ClickNamed("NextRank").Pass(1);
        Assert.Equal(3, panel.activeIndex);
        game.Until(() => panel.benefitPanels.Count == 3).Screenshot("vip-gold");

        var window = panel.Rect.ScreenRect;
        // The point lies 60 to the right of the window at half its height, so the press misses the
        // panel.
        game.ClickAt(new Vector2(window.Right + 60, window.Center.Y)).Until(() => hub.VIPPanel is null, what: "a press on the world closes the ranks");

        // The own view leads to the promotions, and makes way for them.
        game.ClickNamed("VipBadge").Until(() => hub.VIPPanel is not null).ClickNamed("VipTopUp")
            .Until(() => hub.PromotionPanel is not null && hub.VIPPanel is null).ClickNamed("ClosePromotions").Until(() => hub.PromotionPanel is null);

        // Bought diamonds move the badge and the view; another player's view offers no top-up.
        game.OnServer.Character.Vip = 1200;
        // Setting the server's character does not by itself tell the client; this message carries
        // the new value to it.
        game.OnServer.Send(TCPCommand.SELF_STATUS_INT, m => m.Short(Units.StatID.VIP).Int(1200));
        game.ClickNamed("VipBadge").Until(() => hub.VIPPanel is { activeIndex: 2, vip_value: 1200 }).UntilSeen("1200 / 5000").Screenshot("vip-silver");
        game.ClickNamed("VipBadge").Until(() => hub.VIPPanel is null);
        game.ClickNamed("OwnCard").Until(() => PlayerCardPanelR.instance is not null).ClickNamed("CardVipBadge")
            .Until(() => hub.VIPPanel is { activeIndex: 2 }).UntilSeen(VipTexts.TopUp);
        game.ClickNamed("CloseVip").Until(() => hub.VIPPanel is null);
        PlayerCardPanelR.instance!.ClosePanel();
        // An id one above the player's own makes this somebody else's view, which is what takes
        // the top-up away.
        hub.CreateVipRankViewMidScreen(120, Player.SelfPlayerUid + 1);
        game.Until(() => hub.VIPPanel is { activeIndex: 1 }).UntilSeen(RankName(1));
        Assert.False(game.Sees(VipTexts.TopUp));
        game.ClickNamed("CloseVip").Until(() => hub.VIPPanel is null);
    });

    /// <summary>A rank's name as the game words it.</summary>
    private static string RankName(int id) => VIPData.GetRanks().Single(rank => rank.id == id).display_name;
}
