namespace Tessu.Net;

// The emotes that the player owns.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterEmotes() => On(TCPCommand.EMOTE_ADD, EmoteAdd);

    private static void EmoteAdd(Packet packet) => Emote.AddEmoteID(packet.ReadInt());
}
