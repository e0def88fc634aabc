namespace Tessu.Net;

// The event windows that the server opens by message: the loot rolls.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterEvents()
    {
        On(TCPCommand.LOOT_ROLL_INIT, LootRollInit);
        On(TCPCommand.LOOT_ROLL_TYPE_SELECT, LootRollTypeSelect);
        On(TCPCommand.LOOT_ROLL_RESOLVE, LootRollResolve);
    }

    private static void LootRollInit(Packet packet)
    {
        var (sessionId, item, timeLimit) = (packet.ReadInt(), Item.ReadItemPacket(packet), packet.ReadInt());
        if (UIMainManager.Instance.ItemNGPPanel is { } window)
        {
            window.SetItemNGPPanel(true);
        }

        UIMainManager.Instance.ItemNGPPanelCreate().SetItem(sessionId, item, timeLimit);
    }

    private static void LootRollTypeSelect(Packet packet)
    {
        var (sessionId, score) = (packet.ReadInt(), packet.ReadInt());
        Log.Warning("LootRollTypeSelect");
        UIMainManager.Instance.ItemNGPPanel?.SetScore(sessionId, score);
    }

    /// <summary>What follows a flag of 1 (a number, a text and a number) is read past and not shown.</summary>
    private static void LootRollResolve(Packet packet)
    {
        int sessionId = packet.ReadInt();
        if (packet.ReadByte() == 1)
        {
            (_, _, _) = (packet.ReadInt(), packet.ReadString(), packet.ReadInt());
        }

        UIMainManager.Instance.ItemNGPPanel?.RollResolve(sessionId);
    }
}
