namespace Tessu.Shops;

/// <summary>How often a limited draw's pool is filled again.</summary>
public enum LimitedResetType
{
    NONE = 0,
    DAILY = 1,
    WEEKLY = 2,
    MONTHLY = 3,
}
