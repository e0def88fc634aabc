namespace Tessu.Session;

public sealed partial class GameScene
{
    /// <summary>The server's word on the company shop chosen: its window opens when allowed.</summary>
    public static void CompanyShopOpen(bool allowOpen)
    {
        if (allowOpen)
        {
            UIMainManager.Instance.CompanyShopPanelCreate();
        }
    }
}
