/*
 * Routes two messages to TitleManager: a list of ids behind a short count, and a single id to add.
 */
namespace Tessu.Net;

// The titles that the own character owns.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterTitles()
    {
        On(TCPCommand.TITLE_OWNED_INIT, packet => TitleManager.TitleOwnedInit(packet.ReadList(packet.ReadShort(), p => p.ReadInt())));
        On(TCPCommand.TITLE_ADD, packet => TitleManager.TitleAdd(packet.ReadInt()));
    }
}
