/*
 * Gives names to the integer text ids that the battle pass windows hand to labels, buttons and
 * Language.Format. As constants they are compiled into the code that uses them, so a changed id
 * reaches another assembly only when that is rebuilt.
 */
namespace Tessu.Progression;

/// <summary>The text ids of the battle pass, its purchases and its reward popup.</summary>
public static class BattlePassTexts
{
    public const int Confirm = 3;
    public const int Buy = 601;
    public const int RewardsReceived = 2903;
    public const int BagFull = 3701;
    public const int Level = 7300;
    public const int Free = 153502;
    public const int ReceiveAll = 153504;
    public const int BuyLevel = 153505;
    public const int TierOffer = 153506;
    public const int UnlockPremiumTitle = 153508;
    public const int Premium = 153509;
    /// <summary>
    /// Formatted with two arguments in this order: tier name, then price as rich text.
    /// </summary>
    public const int BuyWithDiamonds = 153511;
    public const int BuyLevelTitle = 153512;
    public const int LevelsOffer = 153514;
    public const int BuyLevelQuestion = 153515;
    public const int PremiumWouldGive = 153516;
    public const int SeasonEnds = 153518;
    /// <summary>
    /// Formatted with three arguments in this order: tier name, marked-up item name, price.
    /// </summary>
    public const int TradeQuestion = 153520;
    public const int UnlockWithItem = 153521;
    public const int Missions = 153522;
    public const int Detail = 153523;
    public const int Preview = 153524;
    public const int Rewards = 153525;
}
