using System.Security.Cryptography;
using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Store;

/// <summary>
/// The game server's side of top-ups: it names the store's products, opens the top-up, and credits a purchase only for a receipt
/// that the store issued to that character for that product, once. Diamonds bought also count towards the VIP rank.
/// </summary>
public sealed class StoreModule : ServerModule
{
    public const int Credited = 0;
    public const int CreditedBefore = 1;
    public const int UnknownProduct = 2;
    public const int BadReceipt = 3;
    public const int ReceiptOfAnother = 4;

    private readonly Dictionary<string, Purchase> issued = [];
    private int nextTransaction = 1;

    /// <summary>Every purchase the store has taken payment for, whether or not the game has confirmed it.</summary>
    public IReadOnlyDictionary<string, Purchase> Issued => issued;

    /// <summary>Takes the payment for a pack and gives back the store's receipt, or nothing for a pack it does not sell.</summary>
    public Purchase? Sell(int characterId, string productId)
    {
        if (StoreProducts.Find(productId) is null || Server.Data.Characters.All(character => character.Id != characterId))
        {
            return null;
        }

        var purchase = new Purchase($"TV-{Server.Now:yyyyMMdd}-{nextTransaction++:D6}", characterId, productId,
            Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)));
        issued[purchase.TransactionId] = purchase;
        return purchase;
    }

    public bool Confirm(string transactionId)
    {
        if (!issued.TryGetValue(transactionId, out var purchase))
        {
            return false;
        }

        purchase.Confirmed = true;
        return true;
    }

    protected internal override void OnStart()
    {
        On<EnteredWorld>(entered => entered.Client.SendStat(StatID.CRYSTAL, entered.Client.Character.Diamonds));
        On(TCPCommand.IAP_REQUEST_PRODUCTS, (client, _) =>
            client.Send(TCPCommand.IAP_REQUEST_PRODUCTS, m => m.Int(StoreProducts.All.Count).Each(StoreProducts.All, pack => m.String(pack.Id))));
        On(TCPCommand.IAP_REQUEST_OPEN, (client, _) => client.Send(TCPCommand.IAP_REQUEST_OPEN, m => m.Byte(1)));
        On(TCPCommand.IAP_RECEIPT, Receive);
    }

    private void Receive(GameClient client, Packet packet)
    {
        var (result, transactionId) = Check(client.Character, packet.ReadBytes(packet.GetBytesRemaining()));
        client.Send(TCPCommand.IAP_RECEIPT, m => m.Int(result).String(transactionId));
    }

    private (int Result, string TransactionId) Check(Character character, byte[] cipher)
    {
        Packet receipt;
        try
        {
            receipt = new Packet(PacketEncryption.AES128.Decrypt(cipher, Server.Options.ReceiptKey, Server.Options.ReceiptIV));
        }
        catch (CryptographicException)
        {
            return (BadReceipt, "");
        }

        var (productId, _, transactionId, payload) = (receipt.ReadString(), receipt.ReadString(), receipt.ReadString(), receipt.ReadString());
        if (StoreProducts.Find(productId) is not { } pack)
        {
            return (UnknownProduct, transactionId);
        }

        if (!issued.TryGetValue(transactionId, out var purchase) || purchase.ProductId != productId
            || !CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(purchase.Receipt), System.Text.Encoding.UTF8.GetBytes(payload)))
        {
            return (BadReceipt, transactionId);
        }

        if (purchase.CharacterId != character.Id)
        {
            return (ReceiptOfAnother, transactionId);
        }

        if (character.CreditedTransactions.Contains(transactionId))
        {
            return (CreditedBefore, transactionId);
        }

        character.CreditedTransactions.Add(transactionId);
        character.Diamonds += pack.Diamonds;
        character.Vip += pack.Diamonds;
        var client = Server.FindPlayer(character.Id);
        client?.SendStat(StatID.CRYSTAL, character.Diamonds);
        client?.SendStat(StatID.VIP, character.Vip);
        return (Credited, transactionId);
    }

    /// <summary>A purchase that the store has taken payment for.</summary>
    public sealed record Purchase(string TransactionId, int CharacterId, string ProductId, string Receipt)
    {
        public bool Confirmed { get; set; }
    }
}
