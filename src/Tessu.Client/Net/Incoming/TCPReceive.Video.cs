/*
 * Opens the video panel and starts videos for a screen. YoutubePlay chooses between a live stream,
 * which gets no position, and a recorded video, which starts at the time already elapsed.
 */
namespace Tessu.Net;

public static partial class TCPReceive
{
    private const int LiveStreamFlag = 1;

    [RegistersHandlers]
    private static void RegisterVideo()
    {
        On(TCPCommand.YOUTUBE_OPEN, YoutubeOpen);
        On(TCPCommand.YOUTUBE_PLAY, YoutubePlay);
    }

    private static void YoutubeOpen(Packet packet)
    {
        var uid = packet.ReadInt();
        // The flag is optional, and a message without it means a video that is not live.
        var isLive = packet.GetBytesRemaining() > 0 && packet.ReadInt() == LiveStreamFlag;
        UIMainManager.Instance?.CreateYoutubePlayerPanel(uid, isLive);
    }

    /// <summary>Plays a screen's video where it is for everyone else: the time since it started, by the server's clock.</summary>
    private static void YoutubePlay(Packet packet)
    {
        var (uid, url, startTime, currentTime) = (packet.ReadInt(), packet.ReadString(), packet.ReadLong(), packet.ReadLong());
        (_, _, _) = (packet.ReadByte(), packet.ReadInt(), packet.ReadInt());
        var isLive = packet.GetBytesRemaining() >= 1 && packet.ReadBool();
        if (isLive)
        {
            // Returns before the clock values are used, passing -1 where a video passes its
            // position.
            YoutubeManager.Instance.LoadRequestURL(false, uid, url, -1, YoutubeManager.PlayMode.PAGE_PLAYER_LIVE);
            return;
        }

        // Milliseconds become seconds: a start of 10000 and a current time of 25500 give 15.5. A
        // start that lies ahead gives 0, not a negative position.
        var seek = (float)Math.Max((currentTime - startTime) / 1000.0, 0);
        var mode = ResourceManager.USE_YOUTUBE_PRIMARY_RESOLVER
            ? YoutubeManager.PlayMode.PAGE_PLAYER_VIDEO
            : YoutubeManager.PlayMode.STREAM_RESOLVER_VIDEO;
        YoutubeManager.Instance.LoadRequestURL(false, uid, url, seek, mode);
    }
}
