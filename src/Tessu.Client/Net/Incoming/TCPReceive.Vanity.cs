namespace Tessu.Net;

// The vanity desk, which the server opens.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterVanity() => On(TCPCommand.VANITY_DESK_GET_INVENTORY, VanityDeskGetInventory);

    /// <summary>Opens the desk, or refreshes the one that is open.</summary>
    private static void VanityDeskGetInventory(Packet packet) =>
        (UIMainManager.Instance.VanityDeskPanel ?? UIMainManager.Instance.VanityDeskPanelCreate()).RefreshInventory(packet);
}
