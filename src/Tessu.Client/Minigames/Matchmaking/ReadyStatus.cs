namespace Tessu.Minigames;

/// <summary>A player's answer to a ready check.</summary>
public enum ReadyStatus
{
    NOT_READY = 0,
    READY = 1,
    RETIRE = 2,
}
