using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Store;

/// <summary>
/// Hand-out gifts: an offer reaches a player who stands beside the giver on her map, and her acceptance takes the start item from
/// the giver, gives her what the gift ends with, and shows everyone there the hand-over.
/// </summary>
public sealed class HandoutModule : ServerModule
{
    public const int DeclinedText = 203008;
    public const int BagFullText = 2713;
    private const float Reach = 3;

    private readonly HashSet<(int Giver, int Receiver, int Gift)> offers = [];

    protected internal override void OnStart()
    {
        On(TCPCommand.HANDOUT_GIFT_REQUEST, (client, packet) => Offer(client, packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.HANDOUT_GIFT_RESPONSE, (client, packet) => Answer(client, packet.ReadByte() == 1, packet.ReadInt(), packet.ReadInt()));
    }

    private static bool Beside(GameClient one, GameClient other) =>
        one.Character.MapName == other.Character.MapName && Vector2.Distance(one.Character.Position, other.Character.Position) < Reach;

    private static bool Holds(GameClient client, int itemId) =>
        client.Character.Bag.Values.Any(slots => slots.Any(held => held?.ItemId == itemId));

    private void Offer(GameClient giver, int receiverId, int giftId)
    {
        var gift = HandoutGifts.All.FirstOrDefault(entry => entry.Id == giftId);
        if (gift.File is null || Server.FindPlayer(receiverId) is not { } receiver || receiver == giver || !Beside(giver, receiver)
            || !Holds(giver, gift.StartItem))
        {
            return;
        }

        offers.Add((giver.Character.Id, receiverId, giftId));
        receiver.Send(TCPCommand.HANDOUT_GIFT_REQUEST, m => m.Int(giver.Character.Id).String(giver.Character.Name).Int(giftId));
    }

    private void Answer(GameClient receiver, bool accepted, int giftId, int giverId)
    {
        if (!offers.Remove((giverId, receiver.Character.Id, giftId)) || Server.FindPlayer(giverId) is not { } giver)
        {
            return;
        }

        giver.Send(TCPCommand.HANDOUT_GIFT_RESPONSE, m => m.Bool(accepted));
        var gift = HandoutGifts.All.First(entry => entry.Id == giftId);
        var inventory = Module<InventoryModule>();
        if (!accepted)
        {
            giver.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(DeclinedText, receiver.Character.Name));
            return;
        }

        // A receiver with no room for what the gift ends with is told so, and the giver keeps her gift.
        if (!inventory.HasRoom(receiver, gift.EndItems.Select(item => (item.Item, item.Amount))))
        {
            receiver.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(BagFullText));
            return;
        }

        if (!inventory.Take(giver, gift.StartItem, 1))
        {
            return;
        }

        foreach (var (item, amount) in gift.EndItems)
        {
            inventory.Give(receiver, item, amount);
        }

        Module<WorldModule>().Onlookers(giver).Append(giver).Distinct()
            .Send(TCPCommand.HANDOUT_GIFT_START, m => m.Int(giverId).Int(receiver.Character.Id).Int(giftId));
    }
}
