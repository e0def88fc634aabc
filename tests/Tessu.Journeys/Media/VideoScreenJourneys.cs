using Tessu.Media;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Media;

namespace Tessu.Journeys;

public sealed class VideoScreenJourneys
{
    [Fact]
    public Task Guests_watch_the_same_moment_and_one_who_comes_later_joins_where_it_is() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        game.SendToPub(niran, "Niran", new Vector2(13, 8));
        game.GoToPubScreen().Press(KeyCode.E);
        var panel = game.WaitFor(() => YouTubePlayer.Instance);
        game.Screenshot("video-address");
        game.Fill(game.Find<InputField>(input => input.SceneObject.GetComponentInParent<YouTubePlayer>() is not null), SampleClips.TownTour.Id)
            .Click(VideoTexts.Play);

        // The room dims as the video comes on, over a second and a half: the floor beside her is drawn darker half a second on, and
        // darker still once the dimming is over.
        game.Until(game.RoomDimmed, 20);
        var floor = new Rect(Journey.ScreenWidth * 0.62f, Journey.ScreenHeight * 0.3f, 100, 80);
        var (lit, dimming, dim) = (game.DrawnPixels(floor), game.Pass(0.5).DrawnPixels(floor), game.Pass(1.5).DrawnPixels(floor));
        Assert.True(Game.Change(lit, dimming) >= 8 && Game.Change(dimming, dim) >= 8,
            $"The room's light changed by {Game.Change(lit, dimming)} in its first half second and by {Game.Change(dimming, dim)} after.");
        game.Until(() => panel.IsDestroyed, 10);

        // The request goes to the server only once the address has been tried, and it names the clip's length. The panel goes on
        // its own time, which a trial slow to load can outlast.
        game.Until(() => game.Server.Received(TCPCommand.YOUTUBE_PLAY).Count > 0, 20, what: "the tried video's request");
        var asked = Assert.Single(game.Server.Received(TCPCommand.YOUTUBE_PLAY));
        asked.ReadInt();
        Assert.Equal((SampleClips.TownTour.Id, SampleClips.TownTour.Seconds * 1000, false), (asked.ReadString(), asked.ReadInt(), asked.ReadBool()));

        game.Until(game.ScreenPlays, 20);
        niran.Do(them => them.Until(them.ScreenPlays, 20));
        Assert.True(game.RoomDimmed());

        game.Pass(2);
        var (mine, theirs) = (game.VideoTime(), niran.Ask(them => them.VideoTime()));
        Assert.InRange(mine, 1, SampleClips.TownTour.Seconds);
        Assert.InRange(Math.Abs(mine - theirs), 0, 0.5);
        game.Screenshot("video-together");
        niran.Do(them => them.Screenshot("video-together-across-the-room"));

        // Sakura comes in later and starts where the page player's rule puts her: the time it has run, less the lead.
        game.Pass(4);
        var sakura = game.AddClient().Do(other => other.ToTitle().EnterWorld("Sakura"));
        game.SendToPub(sakura, "Sakura", new Vector2(6, 9));
        sakura.Do(other => other.Until(other.ScreenPlays, 20));
        (mine, theirs) = (game.VideoTime(), sakura.Ask(them => them.VideoTime()));
        Assert.InRange(theirs, mine - YoutubeVideoLoader.StartLead - 1, mine - YoutubeVideoLoader.StartLead + 1);

        // The volume steps follow the bar, and the master volume and mute rule over them.
        Assert.Equal(YoutubeManager.CalcPlayerVolume(1), game.VideoVolume(), 3);
        game.ClickNamed("VideoVolumeDown").ClickNamed("VideoVolumeDown");
        Assert.Equal(0.8f, Config.YoutubeVolume, 3);
        Assert.Equal(0.64f * Config.MasterVolume, game.VideoVolume(), 3);
        Config.MasterMute = true;
        Assert.Equal(0, game.VideoVolume());
        Config.MasterMute = false;
        Assert.Equal(0.64f * Config.MasterVolume, game.VideoVolume(), 3);
        game.Screenshot("video-volume");

        // Leaving the screen hides its control; the video goes on, and at its end the room's light comes back.
        var control = game.WaitFor(() => YoutubeControl.Instance);
        game.WalkTo(new Vector2(12, 10), () => control.canvasGroup.Alpha == 0);
        Assert.True(game.ScreenPlays());
        game.Until(() => !game.RoomDimmed(), SampleClips.TownTour.Seconds + 10);
        Assert.Same(Constant.MATERIAL_MESH_YOUTUBE_SCREEN, YoutubeManager.Instance.playerRenderer?.Material);
    });

    [Fact]
    public Task An_address_that_is_not_a_video_of_the_service_is_never_tried() => Journey.InTown(game =>
    {
        game.GoToPubScreen().Press(KeyCode.E);
        game.AskForVideo("https://www.example.com/watch?v=town_tour");
        game.Press(KeyCode.E).AskForVideo("/etc/passwd");
        game.Pass(2);
        Assert.Empty(game.Server.Received(TCPCommand.YOUTUBE_PLAY));
        Assert.Null(YoutubeManager.Instance.instanceValidate);
        Assert.False(game.RoomDimmed());

        // Nor is one that the server hands on from somebody else.
        game.OnServer.Send(TCPCommand.YOUTUBE_PLAY, m => m.Int(1).String("file:///etc/passwd").Long(0).Long(5000).Byte(0).Int(0).Int(0));
        game.Pass(1);
        Assert.Null(YoutubeManager.Instance.instanceDisplay);

        // A live stream is an administrator's to show: asked for by anyone else, it is not shown, and the video after it is.
        var (screens, uid) = (game.Server.Module<VideoModule>(), Targetting.SoftTargetUnit!.uId);
        TCPSend.YoutubePlay(uid, SampleClips.FestivalLive.Id, 0, true, false);
        TCPSend.YoutubePlay(uid, SampleClips.FishingTips.Id, SampleClips.FishingTips.Seconds * 1000, false, false);
        game.Until(() => screens.Showings.Count > 0, 10);
        var shown = Assert.Single(screens.Showings.Values);
        Assert.Equal((SampleClips.FishingTips.Id, false), (shown.Url, shown.IsLive));
    });

    [Fact]
    public Task A_panel_asked_for_while_the_last_one_goes_keeps_the_player_in_place_until_it_closes() => Journey.InTown(game =>
    {
        game.GoToPubScreen().Press(KeyCode.E);
        var first = game.WaitFor(() => YouTubePlayer.Instance);
        var field = game.Find<InputField>(input => input.SceneObject.GetComponentInParent<YouTubePlayer>() == first);
        game.Fill(field, SampleClips.TownTour.Id).Click(VideoTexts.Play).Pass(1);

        // While she still works at the screen, the hand beside it asks for the panel again, and the first goes in the meantime.
        game.ClickNamed(nameof(InteractionButton));
        var second = game.WaitFor(() => YouTubePlayer.Instance);
        Assert.NotSame(first, second);
        game.Until(() => first.IsDestroyed, 10);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        game.Click(UITexts.Cancel).Until(() => second.IsDestroyed);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task Two_requests_made_one_after_the_other_keep_the_player_in_place_until_the_last_is_done() => Journey.InTown(game =>
    {
        game.GoToPubScreen().Press(KeyCode.E);
        var first = game.WaitFor(() => YouTubePlayer.Instance);
        var field = game.Find<InputField>(input => input.SceneObject.GetComponentInParent<YouTubePlayer>() == first);
        game.Fill(field, SampleClips.TownTour.Id).Click(VideoTexts.Play).Pass(1);

        // She asks again while she still works at the screen, and the second request outlasts the first.
        game.ClickNamed(nameof(InteractionButton));
        var second = game.WaitFor(() => YouTubePlayer.Instance);
        field = game.Find<InputField>(input => input.SceneObject.GetComponentInParent<YouTubePlayer>() == second);
        game.Fill(field, SampleClips.FishingTips.Id).Click(VideoTexts.Play);
        game.Until(() => first.IsDestroyed, 10);
        Assert.False(second.IsDestroyed);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        game.Until(() => second.IsDestroyed, 10);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task The_administrator_shows_a_live_stream_and_a_video_from_separate_streams() => Journey.BeforeLaunch(game =>
    {
        game.ToTitle().EnterWorld("Admin").GoToPubScreen().Press(KeyCode.E);
        game.WaitFor(() => YouTubePlayer.Instance);
        game.Screenshot("video-address-administrator");

        // A live stream is reported without a length, and plays where it is now, round and round.
        game.AskForVideo(SampleClips.FestivalLive.Id, VideoTexts.PlayLive).Until(game.ScreenPlays, 20);
        var asked = game.Server.Received(TCPCommand.YOUTUBE_PLAY).Last();
        asked.ReadInt();
        Assert.Equal((SampleClips.FestivalLive.Id, 0, true), (asked.ReadString(), asked.ReadInt(), asked.ReadBool()));
        var display = YoutubeManager.Instance.instanceDisplay!;
        Assert.Equal(YoutubeManager.PlayMode.PAGE_PLAYER_LIVE, display.playMode);
        Assert.True(display.liveLoader.GetPlayerRenderer()!.Loop);
        game.Pass(1).Screenshot("video-live");

        // Without the page player, a video plays from the loudest sound stream and the best picture up to 480 rows.
        ResourceManager.USE_YOUTUBE_PRIMARY_RESOLVER = false;
        game.Press(KeyCode.E).AskForVideo(SampleClips.TownTour.Id, VideoTexts.PlayLoop);
        game.Until(() => YoutubeManager.Instance.instanceDisplay is { playMode: YoutubeManager.PlayMode.STREAM_RESOLVER_VIDEO }, 20)
            .Until(game.ScreenPlays, 20);
        var resolver = YoutubeManager.Instance.instanceDisplay!.resolverLoader;
        Assert.EndsWith("/town_tour/v480.mp4", resolver.playerRenderer!.Address, StringComparison.Ordinal);
        Assert.EndsWith("/town_tour/a128.m4a", resolver.playerAudio!.Address, StringComparison.Ordinal);
        Assert.True(display.IsDestroyed);
        game.Pass(1).Screenshot("video-resolved");
    });

    [Fact]
    public Task The_administrator_s_repeat_button_asks_for_the_video_as_her_once_button_does() => Journey.BeforeLaunch(game =>
    {
        game.ToTitle().EnterWorld("Admin").GoToPubScreen().Press(KeyCode.E);
        game.AskForVideo(SampleClips.FishingTips.Id, VideoTexts.PlayLoop).Until(() => game.Server.Received(TCPCommand.YOUTUBE_PLAY).Count == 1, 20);
        game.Press(KeyCode.E).AskForVideo(SampleClips.FishingTips.Id, VideoTexts.PlayOnce)
            .Until(() => game.Server.Received(TCPCommand.YOUTUBE_PLAY).Count == 2, 20);

        // The play message carries the screen, the address, the length, whether it is live, and a loop byte that is never set.
        var asked = game.Server.Received(TCPCommand.YOUTUBE_PLAY)
            .Select(play => (play.ReadInt(), play.ReadString(), play.ReadInt(), play.ReadBool(), play.ReadByte(), play.GetBytesRemaining())).ToList();
        Assert.Equal(asked[1], asked[0]);
        Assert.Equal((SampleClips.FishingTips.Id, false, 0, 0), (asked[0].Item2, asked[0].Item4, asked[0].Item5, asked[0].Item6));
        game.Until(game.ScreenPlays, 20).Screenshot("video-asked-on-repeat");
    });

    [Fact]
    public Task The_servers_messages_open_the_panel_as_they_say_and_start_the_video_from_their_times() => Journey.InTown(game =>
    {
        game.GoToPubScreen();
        const int Screen = 1;
        game.OnServer.Send(TCPCommand.YOUTUBE_OPEN, m => m.Int(Screen).Int(1));
        var panel = game.WaitFor(() => YouTubePlayer.Instance);
        game.UntilSeen(VideoTexts.LiveHeader);
        Assert.True(panel.isLiveStream);

        // A second one points the open panel at its screen; its texts stay as they were.
        game.OnServer.Send(TCPCommand.YOUTUBE_OPEN, m => m.Int(Screen + 1));
        game.Until(() => panel.decorationUid == Screen + 1);
        Assert.False(panel.isLiveStream);
        Assert.Same(panel, YouTubePlayer.Instance);
        game.UntilSeen(VideoTexts.LiveHeader).Click(UITexts.Cancel).Until(() => panel.IsDestroyed);

        // A start that lies ahead of the server's clock plays from the beginning; a live one ignores both times.
        game.OnServer.Send(TCPCommand.YOUTUBE_PLAY, m => m.Int(Screen).String(SampleClips.TownTour.Id).Long(9000).Long(4000).Byte(0).Int(0).Int(0));
        game.Until(() => YoutubeManager.Instance.instanceDisplay is { } display && display.videoLoader.youtubeDecoration == Screen);
        Assert.Equal(0, YoutubeManager.Instance.instanceDisplay!.videoLoader.seekTime);
        game.OnServer.Send(TCPCommand.YOUTUBE_PLAY, m => m.Int(Screen).String(SampleClips.FestivalLive.Id).Long(0).Long(60000).Byte(0).Int(0).Int(0).Bool(true));
        game.Until(() => YoutubeManager.Instance.instanceDisplay is { liveLoader.youtubeDecoration: Screen }, 20).Until(game.ScreenPlays, 20);
        Assert.Equal(-1, YoutubeManager.Instance.instanceDisplay!.videoLoader.youtubeDecoration);
    });
}
