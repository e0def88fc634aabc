namespace Tessu.Progression;

/// <summary>What a battle pass reward gives.</summary>
public enum RewardType
{
    ITEM = 0,
    GOLD = 1,
    DIAMOND = 2,
}

/// <summary>What a level or a tier of the battle pass is paid with.</summary>
public enum BattlePassPaymentType
{
    GOLD = 0,
    DIAMOND = 1,
    TRADE = 2,
}
