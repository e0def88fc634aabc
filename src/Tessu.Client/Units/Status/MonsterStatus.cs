/*
 * Gives monsters the shared unit stats and buffs, adding nothing.
 */
namespace Tessu.Units;

public sealed class MonsterStatus : UnitStatus;
