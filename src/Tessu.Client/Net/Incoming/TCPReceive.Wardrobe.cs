namespace Tessu.Net;

// The wardrobe, which the server opens.
public static partial class TCPReceive
{
    private static WardrobePanel? OpenWardrobe => Player.SelfPlayer is null ? null : UIMainManager.Instance.WardrobePanel;

    [RegistersHandlers]
    private static void RegisterWardrobe()
    {
        On(TCPCommand.WARDROBE_INIT, WardrobeInit);
        On(TCPCommand.WARDROBE_UPDATE, packet => OpenWardrobe?.WardrobeUpdate(packet.ReadInt(), packet.ReadShort()));
        On(TCPCommand.WARDROBE_EXPANSION_INFO, WardrobeExpansionInfo);
        On(TCPCommand.WARDROBE_BUY_EXPANSION, packet => OpenWardrobe?.UpdateWardrobeSize(packet.ReadInt(), packet.ReadInt()));
    }

    private static void WardrobeInit(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var (size, stack) = (packet.ReadShort(), packet.ReadShort());
        var items = packet.ReadList(packet.ReadShort(), static entry => Item.CreateItem(entry.ReadInt(), entry.ReadShort()));
        (UIMainManager.Instance.WardrobePanel ?? UIMainManager.Instance.WardrobePanelCreate()).Init(size, stack, items);
    }

    private static void WardrobeExpansionInfo(Packet packet)
    {
        if (OpenWardrobe is not { } wardrobe)
        {
            return;
        }

        int pricePerSlot = packet.ReadInt();
        var steps = packet.ReadList(packet.ReadShort(), static step => new ExpansionInfo(step.ReadShort(), step.ReadInt(), step.ReadShort()));
        wardrobe.ExpansionInfoInit(pricePerSlot, steps, packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
    }
}
