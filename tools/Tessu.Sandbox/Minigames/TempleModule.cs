/*
 * Lets players give gold through the monk's offering box. Choosing his service opens the window,
 * each amount weighed there is answered with a description, and a submitted amount goes to Offer,
 * which checks it, takes the gold and updates Record. Record is the only state, shared between
 * Offer and the description.
 */
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Minigames;

/// <summary>The festival's offering box: the monk opens it, an amount being weighed is described beside the best offering so far, and
/// an offering leaves the player's purse for good.</summary>
public sealed class TempleModule : ServerModule
{
    public const int OfferLabel = 140003;
    public const int Description = 140007;
    public const int Thanks = 140009;
    public const int TooMuch = 140010;

    /// <summary>
    /// Null until the first offering is accepted. It lives in this module's memory only.
    /// </summary>
    public (int Amount, string Name)? Record { get; private set; }

    protected internal override void OnStart()
    {
        On(TCPCommand.NPC_SPECIAL_ACTIVE, (client, packet) =>
        {
            var (npc, index) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadShort());
            if (npc == GamePeople.Monk && npc.Services.ElementAtOrDefault(index - 1) is { Type: NPCSpecialType.CUSTOM })
            {
                client.Send(TCPCommand.TEMPLE_PRAY_OPEN, m => m.Int(OfferLabel));
            }
        });
        On(TCPCommand.TEMPLE_PRAY_DESCRIPTION_UPDATE, (client, packet) =>
        {
            int amount = Math.Max(packet.ReadInt(), 0);
            // The pattern fails while Record is null, so the text is then empty; after an offering
            // it reads like "500 (name)".
            client.Send(TCPCommand.TEMPLE_PRAY_DESCRIPTION_UPDATE, m => m.Int(Description).Int(amount)
                .String(Record is var (best, name) ? $"{best} ({name})" : ""));
        });
        On(TCPCommand.TEMPLE_PRAY_SUBMIT, (client, packet) => Offer(client, packet.ReadInt()));
    }

    private void Offer(GameClient client, int amount)
    {
        if (amount <= 0 || amount > client.Character.Gold)
        {
            client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(TooMuch).Byte(0));
            return;
        }

        client.Character.Gold -= amount;
        Module<InventoryModule>().SendGold(client);
        // An equal amount does not replace the record: of two offerings of 500, the first keeps
        // its place.
        if (Record is not var (best, _) || amount > best)
        {
            Record = (amount, client.Character.Name);
        }

        client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(Thanks).Byte(0));
    }
}
