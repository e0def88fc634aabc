namespace Tessu.Shops;

/// <summary>How often the stock of a VIP shop line is refilled.</summary>
public enum ResetType
{
    NONE = 0,
    DAILY = 1,
    WEEKLY = 2,
    MONTHLY = 3,
    YEARLY = 4,
}
