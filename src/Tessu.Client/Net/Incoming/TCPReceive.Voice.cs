using System.Globalization;

namespace Tessu.Net;

public static partial class TCPReceive
{
    /// <summary>The voice mode in which the player may speak in the proximity room.</summary>
    private const byte SpeakingVoiceMode = 1;

    [RegistersHandlers]
    private static void RegisterVoice()
    {
        On(TCPCommand.VOICE_MAP_INIT, VoiceMapInit);
        On(TCPCommand.VOICE_REFRESH_PLAYER, VoiceRefreshPlayer);
    }

    private static void VoiceMapInit(Packet packet)
    {
        var (mode, room) = (packet.ReadByte(), packet.ReadString());
        if (VoiceChatController.Instance is { } voice)
        {
            voice.SetProximityRoom(room);
            voice.ToggleMute(VoiceChatController.ServerVoiceModeKey, mode != SpeakingVoiceMode);
        }
    }

    /// <summary>A player who switched voice chat on gets a new tracker.</summary>
    private static void VoiceRefreshPlayer(Packet packet)
    {
        var uid = packet.ReadInt();
        if (Player.GetPlayer(uid) is { } player && VoiceChatController.Instance is { } voice
            && voice.CreateVoicePlayer(player, VoicePlayer.NetworkType.Remote, uid.ToString(CultureInfo.InvariantCulture)) is { } tracker)
        {
            player.VoicePlayer = tracker;
        }
    }
}
