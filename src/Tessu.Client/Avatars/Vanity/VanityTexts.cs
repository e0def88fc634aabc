/*
 * Ids passed to Language or straight to widgets and popups; each must match its entry in the
 * language data, and the question texts take format arguments.
 */
namespace Tessu.Avatars;

/// <summary>The text ids of the vanity desk.</summary>
public static class VanityTexts
{
    public const int Title = 155000;
    public const int Set = 155001;
    public const int Equip = 155002;
    public const int BuySlot = 155003;
    public const int BuyQuestion = 155004;
    public const int NothingChosen = 155005;
    public const int NoMoreSlots = 155006;
    public const int SetQuestion = 155007;
    public const int EquipQuestion = 155008;
    public const int Buy = 601;
}
