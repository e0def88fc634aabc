using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Media;

/// <summary>Who hears whom: everyone on the same copy of a map, on the same channel, speaks into and hears one room.</summary>
public sealed class VoiceModule : ServerModule
{
    /// <summary>The player may speak in the room.</summary>
    public const byte Speaking = 1;

    protected internal override void OnStart()
    {
        On(TCPCommand.VOICE_MAP_INIT, (client, _) => SendRoom(client));

        // A player whose voice stays connected through a warp is moved to the new map's room.
        On<EnteredMap>(entered => SendRoom(entered.Client));
        On(TCPCommand.VOICE_REFRESH_PLAYER, (client, _) =>
            Module<WorldModule>().Onlookers(client).Send(TCPCommand.VOICE_REFRESH_PLAYER, m => m.Int(client.Character.Id)));
    }

    private static void SendRoom(GameClient client) => client.Send(TCPCommand.VOICE_MAP_INIT, m => m.Byte(Speaking).String(RoomOf(client)));

    public static string RoomOf(GameClient client) =>
        $"{client.Character.MapName}/{client.Character.MapCopy}/{client.ChannelId}";
}
