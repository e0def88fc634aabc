/*
 * Opens the name-change panel when the server asks for it, handing on the one int that the packet
 * carries.
 */
namespace Tessu.Net;

// Changing a character's name.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterIdentity() => On(TCPCommand.PLAYER_CHANGE_NAME_OPEN, PlayerChangeNameOpen);

    private static void PlayerChangeNameOpen(Packet packet) => UIMainManager.Instance.CreateChangeNamePanel(packet.ReadInt());
}
