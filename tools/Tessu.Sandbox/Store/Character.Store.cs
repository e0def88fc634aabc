namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The diamonds on hand.</summary>
    public int Diamonds { get; set; }

    /// <summary>Every diamond ever bought counts once towards the VIP rank, whatever is spent later.</summary>
    public int Vip { get; set; }

    /// <summary>The store's transactions credited to this character, so that a receipt sent twice pays once.</summary>
    public List<string> CreditedTransactions { get; set; } = [];

    /// <summary>Diamonds spent in the town's draws, towards the spending promotion.</summary>
    public int DiamondsSpent { get; set; }

    /// <summary>The promotion rewards collected, each as its package and its day or level.</summary>
    public List<string> CollectedRewards { get; set; } = [];
}
