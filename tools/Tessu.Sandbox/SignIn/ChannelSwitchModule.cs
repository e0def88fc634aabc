/*
 * Sends the channel list to a player in the world, and passes a valid choice of channel on to
 * WorldModule, which makes the move.
 */
using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.SignIn;

/// <summary>The channel list inside the world, and the move to another channel.</summary>
public sealed class ChannelSwitchModule : ServerModule
{
    protected internal override void OnStart()
    {
        On(TCPCommand.CHANNEL_SWITCH_OPEN, (client, _) => client.Send(TCPCommand.CHANNEL_SWITCH_OPEN_2, m => m.Int(client.ChannelId)
            .Short(LobbyModule.ChannelCapacity).Byte(LobbyModule.Channels.Length)
            .Each(LobbyModule.Channels, channel => m.Int(channel.Label).Short(channel.Crowd))));
        On(TCPCommand.CHANNEL_SWITCH, (client, packet) =>
        {
            var channel = packet.ReadInt();
            // A channel's number is its position in LobbyModule.Channels: with four entries 0 to 3
            // are in range, less the one she is on.
            if (client.IsOnMap && channel >= 0 && channel < LobbyModule.Channels.Length && channel != client.ChannelId)
            {
                Module<WorldModule>().SwitchChannel(client, channel);
            }
        });
    }
}
