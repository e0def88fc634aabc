namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>The bench of a pool of three, taken from with the space bar.</summary>
    [DeveloperEntry(DeveloperTexts.PoolTest)]
    private static void OpenPoolTest() => UIMainManager.Instance.PoolTestPanelCreate();
}
