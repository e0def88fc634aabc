namespace Tessu.Minigames;

/// <summary>A card of any card game: its name, its place in its hand, and the display that shows it.</summary>
public class BaseCardData
{
    public string name = "";
    public int index;
    public CardDisplay? cardDisplay;
}

/// <summary>A card of the shedding game: a colour, an action, and the number of a number card or the count of a draw card.</summary>
public sealed class SheddingCardData : BaseCardData
{
    public CardType card_type;
    public CardAction card_action;
    public int card_value;

    public enum CardType
    {
        RED = 0,
        GREEN = 1,
        BLUE = 2,
        YELLOW = 3,
        WILD = 4,
    }

    public enum CardAction
    {
        NUMBER = 0,
        DRAW = 1,
        REVERSE = 2,
        COLOR_SHIFT = 3,
        SKIP = 4,
    }

    /// <summary>A card named by its colour, its action and its value; a value below 1 is left out of the name.</summary>
    public static SheddingCardData CreateCard(CardType type, CardAction action, int value)
    {
        GameManager.DebugLogWarning($"CreateCard {type} {action} {value}");
        return new SheddingCardData
        {
            card_type = type,
            card_action = action,
            card_value = value,
            name = $"{type} {action} {(value < 1 ? "" : $"{value}")}",
        };
    }
}
