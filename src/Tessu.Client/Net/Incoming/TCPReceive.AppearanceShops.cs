/*
 * Reads one shop entry per message and hands it to the matching shop through its add event. All
 * fields are read before the event is invoked, so a message that fails to parse adds nothing.
 * Where the entry needs a server index, ShopItem.NoServerIndex is filled in, as the message
 * carries none.
 */
namespace Tessu.Net;

// The stock of the appearance shops: parts, fixed colours and the colour types of the custom colour shop.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterAppearanceShops()
    {
        On(TCPCommand.SHOP_APPEARANCE_INVENTORY, ShopAppearanceInventory);
        On(TCPCommand.SHOP_APPEARANCE_COLOR_INVENTORY, ShopAppearanceColorInventory);
        On(TCPCommand.SHOP_APPEARANCE_CUSTOM_COLOR_INVENTORY, ShopAppearanceCustomColorInventory);
    }

    private static void ShopAppearanceInventory(Packet packet)
    {
        // The fifth argument of ShopAppearance, the 0 below, is fixed here and not read from the
        // packet.
        var (part, payment, tradeId, price, promotion) =
            (packet.ReadInt(), (PaymentType)packet.ReadByte(), packet.ReadInt(), packet.ReadInt(), (PromotionType)packet.ReadByte());
        AppearanceShop.onAddInventoryAppearance.Invoke(new ShopAppearance(part, payment, tradeId, price, 0, promotion, ShopItem.NoServerIndex));
    }

    private static void ShopAppearanceColorInventory(Packet packet)
    {
        var (type, payment, tradeId, price) = ((AppearanceColorType)packet.ReadByte(), (PaymentType)packet.ReadByte(), packet.ReadInt(), packet.ReadInt());
        // ColourCode throws from inside the list read, so one bad colour drops the whole entry
        // with its good colours.
        var colours = packet.ReadList(packet.ReadShort(), static entry => new AppearanceShop.ColorShopData.ColorData(ShopItem.NoServerIndex, ColourCode(entry)));
        AppearanceShop.onAddInventoryColor.Invoke(new AppearanceShop.ColorShopData(type, payment, tradeId, price, [.. colours]));
    }

    /// <summary>A colour as hex RRGGBBAA; anything else is bad data, and a longer code would be cut to another colour.</summary>
    private static string ColourCode(Packet packet)
    {
        string code = packet.ReadString();
        // One to eight hex digits pass, so FF0000 is accepted, while an empty code, #FF0000 and a
        // code of nine digits throw.
        return code.Length is > 0 and <= 8 && code.All(char.IsAsciiHexDigit) ? code : throw new InvalidDataException($"No colour: {code}");
    }

    /// <summary>
    /// Same leading fields as the fixed colours, but no list of colours follows.
    /// </summary>
    private static void ShopAppearanceCustomColorInventory(Packet packet)
    {
        var (type, payment, tradeId, price) = ((AppearanceColorType)packet.ReadByte(), (PaymentType)packet.ReadByte(), packet.ReadInt(), packet.ReadInt());
        AppearanceCustomColorShop.onAddInventoryCustomColor.Invoke(
            new AppearanceCustomColorShop.CustomColorShopData(type, payment, tradeId, price, ShopItem.NoServerIndex));
    }
}
