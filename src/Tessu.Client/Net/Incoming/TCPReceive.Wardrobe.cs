/*
 * Decodes the server's wardrobe messages and hands the values to the wardrobe panel. WardrobeInit
 * creates the panel if there is none and fills it, while the other handlers reach it through
 * OpenWardrobe, which gives null while there is no own player. Updates, expansion prices and new
 * sizes therefore have an effect only once a panel exists.
 */
namespace Tessu.Net;

// The wardrobe, which the server opens.
public static partial class TCPReceive
{
    /// <summary>An item's id and amount.</summary>
    private const int WardrobeItemBytes = 6;

    private static WardrobePanel? OpenWardrobe => Player.SelfPlayer is null ? null : UIMainManager.Instance.WardrobePanel;

    [RegistersHandlers]
    private static void RegisterWardrobe()
    {
        On(TCPCommand.WARDROBE_INIT, WardrobeInit);
        // The null-conditional call skips its arguments too, so without a panel neither field is
        // read.
        On(TCPCommand.WARDROBE_UPDATE, packet => OpenWardrobe?.WardrobeUpdate(packet.ReadInt(), packet.ReadShort()));
        On(TCPCommand.WARDROBE_EXPANSION_INFO, WardrobeExpansionInfo);
        On(TCPCommand.WARDROBE_BUY_EXPANSION, WardrobeBuyExpansion);
    }

    /// <summary>The new size travels in four bytes, though no wardrobe is larger than one that two can give.</summary>
    private static void WardrobeBuyExpansion(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var (size, stack) = (packet.ReadInt(), packet.ReadInt());
        // Two bytes close the message and are read without being used.
        _ = packet.ReadShort();
        if (size is < 0 or > WardrobePanel.MaxSlots)
        {
            throw new InvalidDataException($"A wardrobe of {size} slots.");
        }

        OpenWardrobe?.UpdateWardrobeSize(size, stack);
    }

    private static void WardrobeInit(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var (size, stack) = (packet.ReadShort(), packet.ReadShort());
        // The size is a signed short: 40000 slots would arrive as -25536 and stop here, before a
        // panel is created.
        if (size < 0)
        {
            throw new InvalidDataException($"A wardrobe of {size} slots.");
        }

        // Each entry is a four-byte id and a two-byte amount, so ten items take 60 bytes.
        var items = packet.ReadList(ArrayCount(packet, packet.ReadShort(), WardrobeItemBytes), static entry => Item.CreateItem(entry.ReadInt(), entry.ReadShort()));
        (UIMainManager.Instance.WardrobePanel ?? UIMainManager.Instance.WardrobePanelCreate()).Init(size, stack, items);
    }

    private static void WardrobeExpansionInfo(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        int pricePerSlot = packet.ReadInt();
        var steps = packet.ReadList(packet.ReadShort(), static step => new ExpansionInfo(step.ReadShort(), step.ReadInt(), step.ReadShort()));
        var (startStack, maxStack, pricePerStack) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        OpenWardrobe?.ExpansionInfoInit(pricePerSlot, steps, startStack, maxStack, pricePerStack);
    }
}
