/*
 * Passes board-game messages on to Boardgame by room key. Both handlers drop the message, with
 * nothing read, while there is no own player.
 */
namespace Tessu.Net;

// Board-game rooms: every room message goes to the room's queue, and emotes straight to the room.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterBoardGames()
    {
        On(TCPCommand.BOARDGAME_MESSAGE, BoardgameMessage);
        On(TCPCommand.BOARDGAME_EMOTE, BoardgameEmote);
    }

    private static void BoardgameMessage(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var (roomKey, serverMessage) = (packet.ReadInt(), (ServerMessage)packet.ReadInt());
        // Just the key and the message kind have been read; the packet goes along with its
        // position after them, so the receiver reads the rest.
        Boardgame.ReceiveMessage(roomKey, serverMessage, packet);
    }

    private static void BoardgameEmote(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var (roomKey, playerUID, emoteID) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        Boardgame.ReceiveEmote(roomKey, playerUID, emoteID);
    }
}
