using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Media;

/// <summary>
/// The video screens. Using one opens its address panel; a video that a player's client has tried and found playable is played
/// to everyone on the map with the time it started, and to whoever arrives while it still runs, so that all see the same moment.
/// Only an administrator, whose panel alone offers it, may show a live stream.
/// </summary>
public sealed class VideoModule : ServerModule
{
    /// <summary>How long a live video is shown to those who arrive later, since it has no end of its own.</summary>
    public static readonly TimeSpan LiveShowing = TimeSpan.FromHours(1);

    private readonly Dictionary<(int Channel, string Map, int Copy, int Uid), Showing> showing = [];

    /// <summary>What a screen shows, by channel, map and screen.</summary>
    public IReadOnlyDictionary<(int Channel, string Map, int Copy, int Uid), Showing> Showings => showing;

    protected internal override void OnStart()
    {
        Module<DecorationModule>().OnUse(SampleDecorations.VideoScreen, (client, use) =>
            client.Send(TCPCommand.YOUTUBE_OPEN, m => m.Int(use.Uid).Int(0)));
        On(TCPCommand.YOUTUBE_PLAY, Play);
        On<EnteredMap>(entered => CatchUp(entered.Client));
    }

    private void Play(GameClient client, Packet packet)
    {
        var (uid, url, duration, isLive) = (packet.ReadInt(), packet.ReadString(), packet.ReadInt(), packet.ReadBool());
        if (!client.IsOnMap || SampleMaps.Find(client.Character.MapName!) is not { } map
            || map.Decorations.ElementAtOrDefault(uid - 1)?.Decoration != SampleDecorations.VideoScreen
            || (isLive && !client.Account.IsAdmin))
        {
            return;
        }

        var now = Server.Now;
        var length = TimeSpan.FromMilliseconds(Math.Max(duration, 0));
        var shown = new Showing(uid, url, now, isLive ? now + LiveShowing : now + length, isLive);
        showing[KeyOf(client, uid)] = shown;
        Module<WorldModule>().Onlookers(client).Append(client).Send(TCPCommand.YOUTUBE_PLAY, m => Write(m, shown, now));
    }

    private void CatchUp(GameClient client)
    {
        var now = Server.Now;
        foreach (var (key, shown) in showing.Where(entry => entry.Key == KeyOf(client, entry.Key.Uid)).ToList())
        {
            if (shown.Until <= now)
            {
                showing.Remove(key);
            }
            else
            {
                client.Send(TCPCommand.YOUTUBE_PLAY, m => Write(m, shown, now));
            }
        }
    }

    private static void Write(MessageWriter message, Showing shown, DateTime now) => message.Int(shown.Uid).String(shown.Url)
        .Long(Milliseconds(shown.Started)).Long(Milliseconds(now)).Byte(0).Int(0).Int(0).Bool(shown.IsLive);

    private static long Milliseconds(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalMilliseconds;

    private static (int, string, int, int) KeyOf(GameClient client, int uid) =>
        (client.ChannelId, client.Character.MapName ?? "", client.Character.MapCopy, uid);

    /// <summary>A video on a screen: from when, and until when newcomers are shown it.</summary>
    public sealed record Showing(int Uid, string Url, DateTime Started, DateTime Until, bool IsLive);
}
