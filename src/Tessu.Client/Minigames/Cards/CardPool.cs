using static Tessu.Minigames.SheddingCardData;

namespace Tessu.Minigames;

/// <summary>The draw pile of the shedding game: a shuffled deck of 108 cards.</summary>
public sealed class CardPool
{
    public const int StartCards = 7;

    private static readonly CardType[] Colours = [CardType.RED, CardType.GREEN, CardType.BLUE, CardType.YELLOW];

    public Stack<SheddingCardData> cardStack { get; private set; } = new();

    /// <summary>The pile's cards, top first.</summary>
    public List<SheddingCardData> cardList { get; private set; } = [];

    /// <summary>The cards in the order they are made, before the shuffle.</summary>
    public static List<SheddingCardData> NewDeck()
    {
        List<SheddingCardData> deck = [];
        for (int i = 0; i < 4; i++)
        {
            deck.Add(CreateCard(CardType.WILD, CardAction.DRAW, 4));
        }

        for (int i = 0; i < 4; i++)
        {
            deck.Add(CreateCard(CardType.WILD, CardAction.COLOR_SHIFT, -1));
        }

        foreach (var colour in Colours)
        {
            for (int run = 0; run < 2; run++)
            {
                for (int number = 1; number <= 9; number++)
                {
                    deck.Add(CreateCard(colour, CardAction.NUMBER, number));
                }

                deck.Add(CreateCard(colour, CardAction.SKIP, -1));
                deck.Add(CreateCard(colour, CardAction.REVERSE, -1));
                deck.Add(CreateCard(colour, CardAction.DRAW, 2));
            }

            deck.Add(CreateCard(colour, CardAction.NUMBER, -1));
        }

        return deck;
    }

    public void CreateCardDeck()
    {
        var deck = NewDeck();
        deck.Shuffle();
        GameManager.DebugLog($"The deck holds {deck.Count} cards");
        cardStack = new Stack<SheddingCardData>(deck);
        cardList = [.. cardStack];
    }

    /// <summary>Seven cards from the top, numbered by their place in the hand.</summary>
    public List<SheddingCardData> GetStartCard()
    {
        List<SheddingCardData> hand = [];
        for (int i = 0; i < StartCards && cardStack.Count > 0; i++)
        {
            var card = cardStack.Pop();
            card.index = i;
            hand.Add(card);
        }

        cardList = [.. cardStack];
        return hand;
    }

    public SheddingCardData Draw() => cardStack.Pop();
}

/// <summary>A seat of the shedding game: its player, the cards in hand and where they are shown.</summary>
public sealed class SheddingPlayer
{
    public int player_uid;
    public List<SheddingCardData> cards = [];
    public int seat_index;
    public CardPlayUI cardPlayUI = null!;

    /// <summary>Numbers the cards of the hand by their place.</summary>
    public void ShiftCardInHand()
    {
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].index = i;
        }
    }
}
