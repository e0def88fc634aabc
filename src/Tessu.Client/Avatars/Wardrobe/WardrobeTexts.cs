/*
 * Maps names to the numeric ids of the wardrobe's texts and holds no wording itself; as constants
 * the numbers are compiled into the code that uses them, which must be rebuilt after a change.
 */
namespace Tessu.Avatars;

/// <summary>The text ids of the wardrobe.</summary>
public static class WardrobeTexts
{
    public const int Title = 152000;
    public const int Stored = 152001;
    public const int Inventory = 152003;
    public const int ExpandStack = 152004;
    public const int BuySlots = 152009;
    public const int AllSlotsBought = 152010;
    public const int NeedsRank = 152011;
    public const int BuySlotsQuestion = 152012;
    public const int BuyStack = 152013;
    public const int BuyStackQuestion = 152014;
    public const int StackAtMost = 152015;
    public const int StackLimit = 152016;
    public const int Notice = 531;
    public const int Buy = 601;
}
