/*
 * Numbers the kinds of instanced map, with 0 for a map that is none; the values are written out,
 * so reordering members leaves them unchanged.
 */
namespace Tessu.Minigames;

/// <summary>The kind of an instanced map.</summary>
public enum InstanceType
{
    NOT_INSTANCE = 0,
    PRIVATE_HOUSING = 1,
    COMPANY_HOUSING = 2,
    DUNGEON = 3,
    FOOTBALL = 4,
    CUTSCENE = 5,
    WEREWOLF = 6,
    SURVIVAL_HORROR = 7,
    PVP = 8,
    PVP_SONGKRAN = 9,
    DRAWING_GUESS = 10,
    PBRGAME = 11,
    WEDDING_CEREMONY = 12,
    DUNGEON_SONGKRAN_2023 = 13,
    MONSTER_INCURSION = 14,
    DUNGEON_SONGKRAN_2024 = 15,
    SURVIVAL_HORROR_2 = 16,
    DUNGEON_STEVE = 17,
}
