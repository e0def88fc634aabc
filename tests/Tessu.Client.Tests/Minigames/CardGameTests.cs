/*
 * Checks the shedding card game's rules as plain calls, with no host or window. CardPool supplies
 * the deck and the pile, while CardPlayUI and SheddingCardDisplay answer layout and tint
 * questions. Dealing has to run in order, CreateCardDeck, GetStartCard, then Draw, because each
 * step works on the pile the previous one left.
 */
using Tessu.Minigames;
using static Tessu.Minigames.SheddingCardData;

namespace Tessu.Client.Tests.Minigames;

public sealed class CardGameTests
{
    [Fact]
    public void The_deck_holds_eight_wild_cards_and_twenty_five_of_each_colour()
    {
        var deck = CardPool.NewDeck();
        // Four colours of 25 cards and the 8 wild ones make 108.
        Assert.Equal(108, deck.Count);
        Assert.Equal(8, deck.Count(card => card.card_type == CardType.WILD));
        Assert.All(new[] { CardType.RED, CardType.GREEN, CardType.BLUE, CardType.YELLOW }, colour =>
        {
            Assert.Equal(25, deck.Count(card => card.card_type == colour));
            Assert.Single(deck, card => card.card_type == colour && card is { card_action: CardAction.NUMBER, card_value: -1 });
        });
        Assert.Equal(["WILD DRAW 4", "BLUE SKIP "], [deck[0].name, deck.First(card => card is { card_type: CardType.BLUE, card_action: CardAction.SKIP }).name]);
    }

    [Fact]
    public void Dealing_numbers_the_hand_and_leaves_the_rest_on_the_pile()
    {
        var pool = new CardPool();
        pool.CreateCardDeck();
        var hand = pool.GetStartCard();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], hand.Select(card => card.index));
        // Seven of the 108 cards went to the hand, and both collections must show the loss.
        Assert.Equal((101, 101), (pool.cardStack.Count, pool.cardList.Count));
        Assert.Same(pool.cardList[0], pool.Draw());
    }

    /// <summary>
    /// Seven cards of 250 with gaps of 20 need 1750 + 120 = 1870. At 1600 the gap is (1600 - 1750)
    /// / 6 = -25, an overlap. A single card keeps the full 20.
    /// </summary>
    [Theory]
    [InlineData(7, 1870, 20)]
    [InlineData(7, 1810, 10)]
    [InlineData(7, 1600, -25)]
    [InlineData(1, 100, 20)]
    public void A_narrow_drawer_closes_the_gaps_until_the_cards_overlap(int count, float width, float gap) =>
        Assert.Equal(gap, CardPlayUI.OffsetFor(count, width, 250, 20), 3);

    [Fact]
    public void Cards_fan_out_from_the_middle_and_the_focused_one_is_drawn_on_top()
    {
        Assert.Equal(0, CardPlayUI.PlaceOf(0, 1, 270));
        Assert.Equal([-135f, 135f], [CardPlayUI.PlaceOf(0, 2, 270), CardPlayUI.PlaceOf(1, 2, 270)]);
        // The focused index comes last, so it is drawn over its neighbours. A focus of -2 gives
        // the order of focusing card 0.
        Assert.Equal([0, 1, 2, 6, 5, 4, 3], CardPlayUI.DrawingOrder(7, 3));
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], CardPlayUI.DrawingOrder(7, -2));
    }

    [Fact]
    public void A_card_is_tinted_by_its_colour() =>
        Assert.Equal(new Color(1, 0.92156863f, 0.015686275f, 1), SheddingCardDisplay.TintOf(CardType.YELLOW));
}
