namespace Tessu.Shops;

/// <summary>The texts of the store, the top-up window and the VIP window.</summary>
public static class StoreTexts
{
    public const int DidNotWork = 101;
    public const int TopUp = 7200;
    public const int PurchaseFailed = 7201;
    public const int StoreFailed = 7202;
    public const int PurchaseDone = 7203;
    public const int TopUpClosed = 7204;
    public const int PurchaseStillPending = 7206;
    public const int ReceiptRefused = 7208;
    public const int NoAnswerInTime = 7209;
    public const int ReceiptAlreadyUsed = 7211;
    public const int Diamonds = 7212;
}
