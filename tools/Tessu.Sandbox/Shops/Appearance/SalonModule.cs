/*
 * Handles a client's requests to open the stylist's two shops and to buy from them. OnStart
 * registers four handlers: one picks OpenSalon or OpenStudio by the file name sent, and the other
 * three read a purchase, look its offer up in SalonPeople and call Pay. Once Pay has taken the
 * gold, the new part or colour is set on the character's appearance and Show sends out the whole
 * look. The module has no fields of its own; what it changes is the character's gold and
 * appearance.
 */
using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Shops;

namespace Tessu.Sandbox.Shops.Appearance;

/// <summary>
/// The stylist's side: the salon lists its parts and fixed colours, the studio its colour types; a purchase paid in gold changes the
/// look at once, and everyone who sees the player sees it too. One the player cannot pay for is refused without a word.
/// </summary>
public sealed class SalonModule : ServerModule
{
    protected internal override void OnStart()
    {
        On(TCPCommand.SHOP_OPEN, (client, packet) =>
        {
            var (npc, file) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString());
            if (npc != SalonPeople.Stylist)
            {
                return;
            }

            if (file == SalonPeople.Salon.File)
            {
                OpenSalon(client);
            }
            else if (file == SalonPeople.Studio.File)
            {
                OpenStudio(client);
            }
        });
        On(TCPCommand.SHOP_APPEARANCE_BUY, (client, packet) =>
        {
            var (file, payment, part) = Purchase(packet);
            // The tests run left to right and Pay stands last because it takes the gold: a wrong
            // shop, payment or part ends the chain with nothing spent. A part that is not for sale
            // gives a default tuple with price 0, which Price > 0 turns away.
            if (file == SalonPeople.Salon.File && payment == PaymentType.COIN && SalonPeople.Parts.FirstOrDefault(entry => entry.Part == part) is
                { Price: > 0 } offer && SampleLooks.Parts.FirstOrDefault(entry => entry.Id == part)?.Type is { } type && Pay(client, offer.Price))
            {
                client.Character.Appearance.SetAppearance(type, part);
                Show(client);
            }
        });
        On(TCPCommand.SHOP_APPEARANCE_BUY_COLOR, (client, packet) =>
        {
            var (file, payment, _) = Purchase(packet, readsPart: false);
            var (type, colour) = ((AppearanceColorType)packet.ReadByte(), packet.ReadLong());
            var offer = SalonPeople.Colours.FirstOrDefault(entry => entry.Type == type);
            // A colour type the salon lacks gives a default tuple with null Codes, which the
            // pattern rejects. Codes are parsed as unsigned hex and compared as longs: D9594CFF is
            // 3646508287, so the same bits sent as a negative number do not match.
            if (file == SalonPeople.Salon.File && payment == PaymentType.COIN && offer.Codes is { } codes
                && codes.Any(code => Convert.ToUInt32(code, 16) == colour) && Pay(client, offer.Price))
            {
                Recolour(client, type, colour);
            }
        });
        On(TCPCommand.SHOP_APPEARANCE_BUY_CUSTOM_COLOR, (client, packet) =>
        {
            var (file, payment, _) = Purchase(packet, readsPart: false);
            var (type, colour) = ((AppearanceColorType)packet.ReadByte(), packet.ReadLong());
            var offer = SalonPeople.StudioColours.FirstOrDefault(entry => entry.Type == type);
            // Any colour from 0 to 4294967295 is accepted; without the range test, the cast to
            // uint in Recolour would cut a larger number down to its low 32 bits. A type the
            // studio lacks has price 0 and is refused.
            if (file == SalonPeople.Studio.File && payment == PaymentType.COIN && offer.Price > 0 && colour is >= 0 and <= uint.MaxValue
                && Pay(client, offer.Price))
            {
                Recolour(client, type, colour);
            }
        });
    }

    private static (string File, PaymentType Payment, int Part) Purchase(Packet packet, bool readsPart = true)
    {
        // Tuple elements are evaluated left to right, so their order here must be the wire order.
        // The colour requests carry no part: reading one would swallow four bytes of the colour
        // type and colour that follow.
        var (_, file, payment) = (packet.ReadInt(), packet.ReadString(), (PaymentType)packet.ReadByte());
        return (file, payment, readsPart ? packet.ReadInt() : 0);
    }

    private static void OpenSalon(GameClient client)
    {
        var shop = SalonPeople.Salon;
        client.Send(TCPCommand.SHOP_OPEN, m => m.Byte(shop.Type).Bool(true).Int(shop.Id).String(shop.File).Short(shop.Window));
        foreach (var (part, price, promotion) in SalonPeople.Parts)
        {
            client.Send(TCPCommand.SHOP_APPEARANCE_INVENTORY, m => m.Int(part).Byte(PaymentType.COIN).Int(-1).Int(price).Byte(promotion));
        }

        foreach (var (type, price, codes) in SalonPeople.Colours)
        {
            client.Send(TCPCommand.SHOP_APPEARANCE_COLOR_INVENTORY, m => m.Byte(type).Byte(PaymentType.COIN).Int(-1).Int(price).Short(codes.Length)
                .Each(codes, code => m.String(code)));
        }

        client.Send(TCPCommand.SHOP_INVENTORY_FINISHED);
    }

    private static void OpenStudio(GameClient client)
    {
        var shop = SalonPeople.Studio;
        client.Send(TCPCommand.SHOP_OPEN, m => m.Byte(shop.Type).Bool(true).Int(shop.Id).String(shop.File).Short(shop.Window).Int(-1));
        foreach (var (type, price) in SalonPeople.StudioColours)
        {
            client.Send(TCPCommand.SHOP_APPEARANCE_CUSTOM_COLOR_INVENTORY, m => m.Byte(type).Byte(PaymentType.COIN).Int(-1).Int(price));
        }

        client.Send(TCPCommand.SHOP_INVENTORY_FINISHED);
    }

    private bool Pay(GameClient client, int price)
    {
        // Gold equal to the price is enough: 80 gold buys a part at 80 and leaves 0.
        if (client.Character.Gold < price)
        {
            return false;
        }

        client.Character.Gold -= price;
        Module<InventoryModule>().SendGold(client);
        return true;
    }

    private void Recolour(GameClient client, AppearanceColorType type, long colour)
    {
        client.Character.Appearance.SetColor(type, (uint)colour);
        Show(client);
    }

    private void Show(GameClient client)
    {
        // Call this after the appearance has been changed, since the message is written from the
        // character's current look. Append puts the player among the receivers.
        foreach (var viewer in Module<WorldModule>().Onlookers(client).Append(client))
        {
            viewer.Send(TCPCommand.APPEARANCE_SET, m => m.Int(client.Character.Id).Appearance(client.Character.Appearance));
        }
    }
}
