/*
 * Text ids for the loot roll; NGPButton passes Reopen as its button's caption.
 */
namespace Tessu.Minigames;

public static class LootRollTexts
{
    public const int Header = 150000;
    public const int Need = 150002;
    public const int Greed = 150003;
    public const int Pass = 150004;
    public const int Detail = 150005;
    public const int Reopen = 17200;
}
