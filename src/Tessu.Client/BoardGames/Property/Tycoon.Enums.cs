/*
 * Fixes the integers by which the property game names its squares, cards, drawn effects, modes and
 * events, so that records and messages can carry plain numbers. GameEvent is laid out in blocks: 0
 * to 23 cover the phases and the squares entered, 24 to 55 repeat ActionCard in order, and 56 to
 * 76 repeat LuckyDraw in order. Reporting a card or a draw is then an addition, and reading one
 * back a subtraction. The blocks touch, so a card with the value 32 would land on 56, the first
 * draw event; the order and size of the three sets have to change together.
 */
namespace Tessu.BoardGames;

// The property game's value sets; the records keep them as plain integers.
public sealed partial class Tycoon
{
    public enum PlayMode
    {
        NORMAL = 0,
        BREAK = 1,
        CONTINUE = 2,
    }

    public enum DisarmMode
    {
        NONE = 0,
        BASIC = 1,
        STRONG = 2,
    }

    public enum GameResult
    {
        WIN = 0,
        LOSE = 1,
        DRAW = 2,
    }

    /// <summary>
    /// DicePhaseData matches a card's integer type against these values to pick the slot for its
    /// use, one slot for each type; a type outside them is refused there.
    /// </summary>
    public enum ActionCardType
    {
        TARGET = 0,
        LAND = 1,
        SUPPORT = 2,
    }

    public enum ActionCardMode
    {
        FACE_UP = 0,
        FACE_DOWN = 1,
        STEAL = 2,
    }

    /// <summary>
    /// The ENTER events do not follow from these values by one offset. EMPTY, START and TREASURE to
    /// SNAKE_BACKWARD lie 10 below their event (TREASURE 4, ENTER_TREASURE 14), but PRISON is 3 and
    /// ENTER_PRISON 12, while LAND and LUCKY have no ENTER event of their own.
    /// </summary>
    public enum PlaceType
    {
        EMPTY = 0,
        START = 1,
        LAND = 2,
        PRISON = 3,
        TREASURE = 4,
        GAIN_COIN = 5,
        LOST_COIN = 6,
        DRAW_CARD = 7,
        FLIP_CARD = 8,
        DISARM = 9,
        BREAK = 10,
        BANK = 11,
        SNAKE_FORWARD = 12,
        SNAKE_BACKWARD = 13,
        LUCKY = 14,
    }

    /// <summary>What a card does; its value plus 24 is the game event that reports it.</summary>
    public enum ActionCard
    {
        /// <summary>
        /// Values 0 to 15 are handled as target cards, 16 to 23 as land cards and 24 to 31 as
        /// support cards. SequenceActionPanel tests ranges of these values, so a card moved to
        /// another range would ask for other panels.
        /// </summary>
        FINANCIAL_ATTACK = 0,
        STEAL_MONEY = 1,
        DESTROY_CARD = 2,
        INTERRUPT_CARD = 3,
        STEAL_CARD = 4,
        STEAL_LAST_CARD = 5,
        GHOST_ATTACK = 6,
        POLICE_ADMONISH = 7,
        POLICE_ARREST = 8,
        RETURN_BASE = 9,
        SWAP_POSITION = 10,
        TIME_MACHINE = 11,
        KICK_FORWARD_NEAR = 12,
        KICK_FORWARD_FAR = 13,
        KICK_BACKWARD_NEAR = 14,
        KICK_BACKWARD_FAR = 15,
        REFLECT_PENALTY = 16,
        STEAL_LAND = 17,
        DESTROY_LAND = 18,
        SELL_LAND = 19,
        EXPENSIVE_LAND = 20,
        DISCOUNT_LAND = 21,
        UPGRADE_LAND = 22,
        DOWNGRADE_LAND = 23,
        MONEY_DICE = 24,
        LOCK_DICE = 25,
        RANGE_DICE = 26,
        MULTI_DICE = 27,
        CARD_DICE = 28,
        REPEAT_DICE = 29,
        EVEN_DICE = 30,
        ODD_DICE = 31,
    }

    /// <summary>A drawn effect; its value plus 56 is the game event that reports it.</summary>
    public enum LuckyDraw
    {
        CONTINUE_TURN = 0,
        GET_MONEY = 1,
        GET_CARD = 2,
        UPGRADE_CARD = 3,
        UPGRADE_LANDS = 4,
        DISCLOSE_CARD = 5,
        LOST_MONEY = 6,
        DISARM_CARD = 7,
        DOWNGRADE_CARD = 8,
        DOWNGRADE_LANDS = 9,
        SHARE_MONEY = 10,
        SPY_SATELLITE = 11,
        SUPER_WEAPON = 12,
        BROKEN_WEAPON = 13,
        ARMISTICE = 14,
        MAX_UPGRADE_CARD = 15,
        GET_MORE_MONEY = 16,
        GET_MORE_CARD = 17,
        MIN_DOWNGRADE_CARD = 18,
        LOST_MORE_MONEY = 19,
        RETURN_BEGINNING = 20,
    }

    /// <summary>The events of a game-event message, one byte each on the wire.</summary>
    public enum GameEvent
    {
        SETUP_GAME = 0,
        END_GAME = 1,
        START_PHASE = 2,
        ROLL_PHASE = 3,
        DICE_PHASE = 4,
        BUY_PHASE = 5,
        UPGRADE_PHASE = 6,
        DEPOSIT_PHASE = 7,
        END_PHASE = 8,
        GOTO_PLACE = 9,
        ENTER_EMPTY = 10,
        ENTER_START = 11,
        ENTER_PRISON = 12,
        ENTER_PENALTY = 13,
        ENTER_TREASURE = 14,
        ENTER_GAIN_COIN = 15,
        ENTER_LOST_COIN = 16,
        ENTER_DRAW_CARD = 17,
        ENTER_FLIP_CARD = 18,
        ENTER_DISARM = 19,
        ENTER_BREAK = 20,
        ENTER_BANK = 21,
        ENTER_SNAKE_FORWARD = 22,
        ENTER_SNAKE_BACKWARD = 23,
        /// <summary>
        /// Start of the card block: STEAL_LAND is card 17, and 17 + 24 gives event 41.
        /// </summary>
        FINANCIAL_ATTACK = 24,
        STEAL_MONEY = 25,
        DESTROY_CARD = 26,
        INTERRUPT_CARD = 27,
        STEAL_CARD = 28,
        STEAL_LAST_CARD = 29,
        GHOST_ATTACK = 30,
        POLICE_ADMONISH = 31,
        POLICE_ARREST = 32,
        RETURN_BASE = 33,
        SWAP_POSITION = 34,
        TIME_MACHINE = 35,
        KICK_FORWARD_NEAR = 36,
        KICK_FORWARD_FAR = 37,
        KICK_BACKWARD_NEAR = 38,
        KICK_BACKWARD_FAR = 39,
        REFLECT_PENALTY = 40,
        STEAL_LAND = 41,
        DESTROY_LAND = 42,
        SELL_LAND = 43,
        EXPENSIVE_LAND = 44,
        DISCOUNT_LAND = 45,
        UPGRADE_LAND = 46,
        DOWNGRADE_LAND = 47,
        MONEY_DICE = 48,
        LOCK_DICE = 49,
        RANGE_DICE = 50,
        MULTI_DICE = 51,
        CARD_DICE = 52,
        REPEAT_DICE = 53,
        EVEN_DICE = 54,
        ODD_DICE = 55,
        /// <summary>
        /// Start of the draw block: SHARE_MONEY is draw 10, and 10 + 56 gives event 66.
        /// </summary>
        CONTINUE_TURN = 56,
        GET_MONEY = 57,
        GET_CARD = 58,
        UPGRADE_CARD = 59,
        UPGRADE_LANDS = 60,
        DISCLOSE_CARD = 61,
        LOST_MONEY = 62,
        DISARM_CARD = 63,
        DOWNGRADE_CARD = 64,
        DOWNGRADE_LANDS = 65,
        SHARE_MONEY = 66,
        SPY_SATELLITE = 67,
        SUPER_WEAPON = 68,
        BROKEN_WEAPON = 69,
        ARMISTICE = 70,
        MAX_UPGRADE_CARD = 71,
        GET_MORE_MONEY = 72,
        GET_MORE_CARD = 73,
        MIN_DOWNGRADE_CARD = 74,
        LOST_MORE_MONEY = 75,
        RETURN_BEGINNING = 76,
    }
}
