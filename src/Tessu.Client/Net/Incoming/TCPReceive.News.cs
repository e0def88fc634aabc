/*
 * Opens the news through NewsPanelReborn once NEWS_OPEN arrives; the packet's content is not read.
 */
namespace Tessu.Net;

public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterNews() => On(TCPCommand.NEWS_OPEN, NewsOpen);

    private static void NewsOpen(Packet packet) => NewsPanelReborn.OpenAfterMapLoad();
}
