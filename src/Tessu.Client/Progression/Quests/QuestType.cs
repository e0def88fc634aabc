/*
 * Sorts quests into types; SIDE is 0, so an unset value reads as SIDE.
 */
namespace Tessu.Progression;

public enum QuestType
{
    SIDE = 0,
    FEATURED = 1,
    DAILY = 2,
    WEEKLY = 3,
    REPEATABLE = 4,
}
