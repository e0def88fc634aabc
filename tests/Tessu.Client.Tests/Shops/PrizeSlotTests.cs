/*
 * Checks how a capsule machine's prizes are drawn, and how Extension turns a capsule into points
 * or a rank letter. GachaItem and GachaAppearance are created from templates and filled by Init.
 * The same slot can be filled again, so what one prize showed must be hidden when the next does
 * not need it.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;
using Ball = Tessu.Shops.GachaShop.GachaBallColor;

namespace Tessu.Client.Tests.Shops;

public sealed class PrizeSlotTests : HubRig
{
    private const int Bread = 200001;

    public PrizeSlotTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
    }

    [Theory]
    // capsule, promotion  ->  the points on the badge (or none shown), the promotion's word (or none shown)
    [InlineData(Ball.GOLD, PromotionType.NEW, "5", "NEW")]
    [InlineData(Ball.RED, PromotionType.HOT, "3", "HOT")]
    [InlineData(Ball.BLUE, PromotionType.NONE, "2", null)]
    [InlineData(Ball.RANK_B, PromotionType.NONE, null, null)]
    public void An_item_prize_shows_its_capsules_points_and_its_promotion(Ball ball, PromotionType promotion, string? points, string? word)
    {
        var prize = Template.Create<GachaItem>(UIMainManager.Instance.uiRebornPopUp);
        prize.Init(Bread, 4, ball, promotion);

        // Whether the badge is active is asked first, because a hidden label may still hold text.
        // Null therefore means hidden, as for RANK_B.
        Assert.Equal(points, prize.starImage!.Rect.IsActiveSelf ? prize.starCount!.Text : null);
        Assert.Equal(word, prize.itemPromotionText!.Rect.IsActiveSelf ? prize.itemPromotionText.Text : null);
        Assert.Equal(("[200001]", 4, false), (prize.SceneObject.Name, prize.Amount, prize.percentageBG.Rect.IsActiveSelf));
    }

    [Fact]
    public void A_prize_at_nothing_left_is_sold_out_and_a_promotion_that_ends_is_hidden()
    {
        var prize = Template.Create<GachaItem>(UIMainManager.Instance.uiRebornPopUp);
        prize.Init(Bread, 2, Ball.GREEN, PromotionType.NEW);
        // Filling the same slot again takes it from 2 left to 0 and from NEW to no promotion, so
        // both changes must undo what the first Init showed.
        prize.Init(Bread, 0, Ball.GREEN, PromotionType.NONE);
        Assert.True(prize.soldOutText.Rect.IsActiveSelf);
        Assert.False(prize.amount!.Rect.IsActiveSelf);
        Assert.False(prize.itemPromotionText!.Rect.IsActiveSelf);

        var part = Template.Create<GachaAppearance>(UIMainManager.Instance.uiRebornPopUp);
        part.Init(7, 0, Ball.RANK_S, PromotionType.HOT);
        Assert.Equal(("[7][APPEARANCE]", true, false), (part.SceneObject.Name, part.soldOutText!.Rect.IsActiveSelf, part.amount.Rect.IsActiveSelf));
        // Setting Amount alone must swap the sold-out label for the number, without another Init.
        part.Amount = 3;
        Assert.Equal(("3", false), (part.amount.Text, part.soldOutText.Rect.IsActiveSelf));
    }

    /// <summary>
    /// A value with no colour of its own, such as 42, falls back to 1 point. RANK_S also gives 1,
    /// although RANK_A throws in the test below.
    /// </summary>
    [Theory]
    [InlineData(Ball.BLACK, 1)]
    [InlineData(Ball.PURPLE, 4)]
    [InlineData(Ball.RANK_S, 1)]
    [InlineData((Ball)42, 1)]
    public void A_capsule_is_worth_its_colours_points(Ball ball, int points) => Assert.Equal(points, Extension.GetPoint(ball));

    [Fact]
    public void Ranks_have_letters_and_no_points()
    {
        Assert.Equal(("S", "F"), (Extension.GetRank(Ball.RANK_S), Extension.GetRank(Ball.RANK_F)));
        // Letters belong to ranks only, so a plain colour throws instead of returning an empty
        // text.
        Assert.Throws<NotImplementedException>(() => Extension.GetRank(Ball.GOLD));
        Assert.Throws<NotImplementedException>(() => Extension.GetPoint(Ball.RANK_A));
    }
}
