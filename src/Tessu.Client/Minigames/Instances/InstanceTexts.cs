/*
 * Text ids for the dungeon list and the waiting notice.
 */
namespace Tessu.Minigames;

public static class InstanceTexts
{
    public const int Dungeons = 5000;
    public const int Enter = 5001;
    public const int Waiting = 6061;
}
