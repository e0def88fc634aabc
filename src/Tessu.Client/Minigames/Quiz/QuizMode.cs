namespace Tessu.Minigames;

public enum QuizMode
{
    /// <summary>One of the lettered answers is chosen; the asker marks the correct ones.</summary>
    CLOSED_ENDED_QUESTION = 0,

    /// <summary>A free answer is typed; the asker's answers are the accepted ones.</summary>
    OPEN_ENDED_QUESTION = 1,

    /// <summary>One of the lettered answers is chosen; none is correct, and the answers are counted.</summary>
    CLOSED_ENDED_QUESTION_COUNTED_SCORE = 2,
}

public enum QuizSendMode
{
    /// <summary>The other players within 48 map units of the asker along both axes.</summary>
    PLAYER_IN_AREA = 0,

    /// <summary>The server sends to the whole map.</summary>
    PLAYER_IN_ENTIRE_MAP = 1,

    /// <summary>Up to ten players picked from a list.</summary>
    PLAYER_IN_SELECTION = 2,
}

/// <summary>How long the players have to answer.</summary>
public enum TimeLimit
{
    FIFTEEN_SEC = 0,
    THIRTY_SEC = 1,
    ONE_MIN = 2,
    THREE_MIN = 3,
    FIVE_MIN = 4,
}
