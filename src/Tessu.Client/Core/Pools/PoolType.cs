namespace Tessu.Core;

/// <summary>The tags under which pools are registered.</summary>
public enum PoolType
{
    TEST,
    CHAT_ANNOUNCE_MENT,
    WIKI,
    SHOP_BASKET,
    FARM_TIME_PANEL,
    DRAWING_READY_NOTICE,
}
