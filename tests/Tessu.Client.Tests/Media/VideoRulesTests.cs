/*
 * Calls the static rules behind video playback directly, with no host and no network: address
 * checks in VideoService, stream choice in YoutubeStreamResolver, sound sync in
 * YoutubeStreamPlayer, and start times, volume and map lookups in the loaders and YoutubeManager.
 * The rules take their service address and master volume from static settings. The constructor
 * therefore installs a local service address, and Dispose restores both settings for the tests
 * that follow.
 */
using Tessu.Core;
using Tessu.Media;

namespace Tessu.Client.Tests.Media;

/// <summary>Which addresses may play, how a picture stream is chosen, and the timing of the screens' players.</summary>
public sealed class VideoRulesTests : IDisposable
{
    private const string Service = "http://127.0.0.1:7780/video";
    private readonly ClientSettings before = ClientSettings.Current;
    /// <summary>
    /// Kept as a pair because the volume test overwrites both values, and they outlive this test
    /// object.
    /// </summary>
    private readonly (float, bool) volumeBefore = (Config.MasterVolume, Config.MasterMute);

    public VideoRulesTests() => ClientSettings.Current = new ClientSettings { VideoService = Service };

    public void Dispose()
    {
        ClientSettings.Current = before;
        (Config.MasterVolume, Config.MasterMute) = volumeBefore;
    }

    [Theory]
    [InlineData("town_tour", "town_tour")]
    [InlineData(" http://127.0.0.1:7780/video/watch?v=town_tour ", "town_tour")]
    [InlineData("http://127.0.0.1:7780/video/watch?list=2&v=festival-live", "festival-live")]
    [InlineData("/etc/passwd", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("../../config.cfg", null)]
    [InlineData("-i /etc/passwd", null)]
    [InlineData("town_tour -f null", null)]
    [InlineData("concat:http://127.0.0.1:7780/a|file:/etc/passwd", null)]
    [InlineData("https://www.example.com/watch?v=town_tour", null)]
    [InlineData("http://localhost:7780/video/watch?v=town_tour", null)]
    [InlineData("http://127.0.0.1:7781/video/watch?v=town_tour", null)]
    [InlineData("https://127.0.0.1:7780/video/watch?v=town_tour", null)]
    [InlineData("http://user@127.0.0.1:7780/video/watch?v=town_tour", null)]
    [InlineData("http://127.0.0.1:7780/video/streams/town_tour/v240.webm", null)]
    [InlineData("http://127.0.0.1:7780/video/watch?v=town_tour&v=other", null)]
    [InlineData("http://127.0.0.1:7780/video/watch?v=../../etc", null)]
    [InlineData("http://127.0.0.1:7780/video/watch?v=town_tour#t=3", null)]
    [InlineData("", null)]
    public void Only_a_video_of_the_video_service_is_named_by_a_typed_address(string typed, string? id)
    {
        Assert.Equal(id, VideoService.GetVideoId(typed));
        // Refuses must be the exact opposite of finding an id, the empty text included, so that a
        // caller may ask either one.
        Assert.Equal(id is null, VideoService.Refuses(typed));
    }

    [Fact]
    public void A_video_id_is_short_and_plain()
    {
        // Tests both sides of the limit: an id of MaxIdLength characters passes and one character
        // more fails.
        Assert.True(VideoService.IsVideoId(new string('a', VideoService.MaxIdLength)));
        Assert.False(VideoService.IsVideoId(new string('a', VideoService.MaxIdLength + 1)));
        Assert.False(VideoService.IsVideoId("tour;rm"));
    }

    [Fact]
    public void Without_a_service_nothing_plays()
    {
        // Default settings name no video service, so even addresses that are valid under the
        // constructor's settings give null.
        ClientSettings.Current = new ClientSettings();
        Assert.Null(VideoService.GetVideoId("http://127.0.0.1:7780/video/watch?v=town_tour"));
        Assert.Null(VideoService.StreamAddress("/video/streams/town_tour/v240.webm"));
    }

    /// <summary>
    /// A relative path is resolved against the service address, so "streams/…" and
    /// "/video/streams/…" end up in the same folder. An absolute address passes only if it lies
    /// there already. Of the extras, only a "#t=" fragment with a real number survives, as in
    /// "#t=7.25"; queries, percent escapes, NaN and climbing paths give null.
    /// </summary>
    [Theory]
    [InlineData("/video/streams/town_tour/v240.webm", "http://127.0.0.1:7780/video/streams/town_tour/v240.webm")]
    [InlineData("streams/town_tour/a48.webm", "http://127.0.0.1:7780/video/streams/town_tour/a48.webm")]
    [InlineData("/video/streams/festival_live/m360.webm#t=7.25", "http://127.0.0.1:7780/video/streams/festival_live/m360.webm#t=7.25")]
    [InlineData("http://127.0.0.1:7780/video/streams/town_tour/v240.webm", "http://127.0.0.1:7780/video/streams/town_tour/v240.webm")]
    [InlineData("http://example.org/video/streams/town_tour/v240.webm", null)]
    [InlineData("/video/manifest?v=town_tour", null)]
    [InlineData("/video/streams/../../etc/passwd", null)]
    [InlineData("/video/streams/a%20b.webm", null)]
    [InlineData("/video/streams/a.webm?x=-y", null)]
    [InlineData("/video/streams/a.webm#t=NaN", null)]
    [InlineData("/video/streams/a.webm#start", null)]
    [InlineData("file:///video/streams/a.webm", null)]
    [InlineData("", null)]
    public void A_stream_of_the_manifest_plays_only_from_the_services_streams(string given, string? address) =>
        Assert.Equal(address, VideoService.StreamAddress(given));

    /// <summary>
    /// Each preference narrows the list, and the tallest stream left wins. When one matches
    /// nothing, a lax request drops that preference alone: "webm" with 100 still gives webm at
    /// 240p, while "ogg" falls back to 720p of mp4. A strict request gives null instead. The
    /// container is trimmed and compared without case, but the codec is case-sensitive and may be
    /// just a part of the name, so "avc" finds avc1 and "AVC" does not.
    /// </summary>
    [Theory]
    [InlineData("", "", 480, true, "mp4 avc1 480p")]
    [InlineData("", "webm", 0, true, "webm vp8 240p")]
    [InlineData("", " WebM ", 0, true, "webm vp8 240p")]
    [InlineData("", "ogg", 0, true, "mp4 avc1 720p")]
    [InlineData("", "ogg", 0, false, null)]
    [InlineData("avc", "", 360, true, "mp4 avc1 360p")]
    [InlineData("AVC", "", 0, true, "mp4 avc1 720p")]
    [InlineData("AVC", "", 0, false, null)]
    [InlineData("", "", 100, true, "mp4 avc1 720p")]
    [InlineData("", "webm", 100, true, "webm vp8 240p")]
    [InlineData("", "", 100, false, null)]
    public void The_best_picture_stream_is_the_one_that_the_preferences_leave(
        string codec, string type, int resolution, bool lax, string? chosen)
    {
        VideoStreamInfo[] streams =
        [
            Stream("webm", "vp8", 144), Stream("webm", "vp8", 240), Stream("mp4", "avc1", 360), Stream("mp4", "avc1", 480),
            Stream("mp4", "avc1", 720),
        ];
        var request = new YoutubeStreamRequest("town_tour", codec, type, resolution, lax);
        Assert.Equal(chosen, YoutubeStreamResolver.ChooseVideoStream(streams, request)?.ToString());
    }

    [Fact]
    public void Between_streams_of_one_quality_the_higher_bitrate_wins()
    {
        // The 360 stream has the highest bitrate of the three and must still lose: bitrate counts
        // only between streams of equal quality.
        VideoStreamInfo[] streams = [Stream("webm", "vp9", 480, 300), Stream("webm", "vp9", 480, 900), Stream("webm", "vp9", 360, 2000)];
        Assert.Equal(900, YoutubeStreamResolver.ChooseVideoStream(streams, new YoutubeStreamRequest("x", "", "", 0, true))!.bitrate);
    }

    /// <summary>
    /// JSON null can stand for a whole list, a list entry or a text. Null lists become empty, null
    /// entries are dropped and null texts become "", so code behind ReadManifest needs no null
    /// checks for them.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"a","video":null,"audio":null,"muxed":null}""", 0)]
    [InlineData("""{"id":"a","title":null,"video":[null,{"codec":null,"container":null,"url":null,"height":240}]}""", 1)]
    [InlineData("""{"id":"a"}""", 0)]
    public void A_manifest_with_nulls_reads_as_empty_lists_and_blank_fields(string sent, int pictures)
    {
        var manifest = VideoService.ReadManifest(sent)!;

        Assert.Equal(pictures, manifest.video.Count);
        Assert.Empty(manifest.audio);
        Assert.Empty(manifest.muxed);
        Assert.Equal("", manifest.title);
        Assert.All(manifest.video, stream => Assert.Equal(("", "", ""), (stream.codec, stream.container, stream.url)));
        // The request matches nothing in the blank stream, but it is lax, so that stream is chosen
        // all the same. An empty list gives null.
        var chosen = YoutubeStreamResolver.ChooseVideoStream(manifest.video, new YoutubeStreamRequest("a", "vp9", "webm", 1080, true));
        Assert.Equal(pictures, chosen is null ? 0 : 1);
    }

    /// <summary>
    /// A drift of 0.3 either way is too large to even out: below zero the sound is held at rate 0,
    /// above zero it seeks and has no rate, hence NaN. In between, the rate becomes 1 plus a tenth
    /// of the drift, so 0.2 gives 1.02 and -0.15 gives 0.985. Up to 0.1 nothing is adjusted, and a
    /// rate still off 1 is reset, unless it differs by only a rounding error.
    /// </summary>
    [Theory]
    [InlineData(-0.3, 1, YoutubeStreamPlayer.SyncAction.Hold, 0)]
    [InlineData(0.3, 1, YoutubeStreamPlayer.SyncAction.SeekSound, float.NaN)]
    [InlineData(0.2, 1, YoutubeStreamPlayer.SyncAction.Adjust, 1.02f)]
    [InlineData(-0.15, 1, YoutubeStreamPlayer.SyncAction.Adjust, 0.985f)]
    [InlineData(-0.2, 0, YoutubeStreamPlayer.SyncAction.Adjust, 0.98f)]
    [InlineData(0.05, 1.02f, YoutubeStreamPlayer.SyncAction.Reset, 1)]
    [InlineData(0.05, 1, YoutubeStreamPlayer.SyncAction.None, 1)]
    [InlineData(0.1, 1.0000005f, YoutubeStreamPlayer.SyncAction.None, 1.0000005f)]
    public void The_sound_follows_the_picture(double drift, float rate, YoutubeStreamPlayer.SyncAction action, float after)
    {
        var step = YoutubeStreamPlayer.SyncStep(drift, rate);
        Assert.Equal(action, step.Action);
        Assert.Equal(after, step.Rate, 5);
    }

    /// <summary>
    /// The position is the seek plus the time waited, less a head start, and never below zero. For
    /// 12.4 + 2 = 14.4 the resolver gives 13 and the page 9, which fits one second and five seconds
    /// taken off. The resolver's results also fit halves rounded to even: 1.5 gives 2 and 34.5
    /// gives 34.
    /// </summary>
    [Theory]
    [InlineData(12.4f, 2, 13, 9)]
    [InlineData(2.5f, 0, 2, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(30, 5.5f, 34, 30)]
    public void Everyone_starts_where_the_others_are(float seek, float waited, float resolver, int page)
    {
        // Any base would do, since only the difference between the two times may count.
        const float requested = 100;
        Assert.Equal(resolver, YoutubeResolverLoader.CalcLiveTime(requested + waited, requested, seek));
        Assert.Equal(page, YoutubeVideoLoader.CalcStartSecond(requested + waited, requested, seek));
    }

    /// <summary>
    /// The fraction of a millisecond is cut, not rounded: 12345.6 becomes 12345. Negative, NaN and
    /// infinite lengths become 0, and a length too large for an int stops at int.MaxValue instead
    /// of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(12.3456, 12345)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, 0)]
    [InlineData(1e12, int.MaxValue)]
    public void A_length_goes_to_the_server_in_whole_milliseconds_and_an_endless_one_as_none(double seconds, int milliseconds) =>
        Assert.Equal(milliseconds, YoutubeManager.Instance.ToMilliseconds(seconds));

    /// <summary>
    /// The setting is held between 0 and 1 before it is squared, otherwise -1 would come out as
    /// full volume. A setting of 0.6 under a master of 0.5 gives 0.36 × 0.5 = 0.18, and mute gives
    /// 0 whatever the rest says.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1, false, 0.36f)]
    [InlineData(0.6f, 0.5f, false, 0.18f)]
    [InlineData(0.6f, 1, true, 0)]
    [InlineData(2, 1, false, 1)]
    [InlineData(-1, 1, false, 0)]
    public void The_heard_volume_is_the_square_of_the_setting_under_the_master_volume(float setting, float master, bool mute, float heard)
    {
        (Config.MasterVolume, Config.MasterMute) = (master, mute);
        Assert.Equal(heard, YoutubeManager.CalcPlayerVolume(setting), 5);
    }

    /// <summary>
    /// Map names are compared with case, so the upper-case spelling of a screen map counts as a map
    /// without one. A map that is not listed still gets a light, roomlight_dark01.
    /// </summary>
    [Theory]
    [InlineData("vtq_bh_mmpd002", true, "roomlight_dark01")]
    [InlineData("vtq_livestream_hall_001", true, "roomlight_dark03")]
    [InlineData("vtq_shoppingmall_2ndfloor", true, "roomlight_dark03")]
    [InlineData("VTQ_BH_MMPD002", false, "roomlight_dark01")]
    [InlineData("vtq_inn_001", false, "roomlight_dark01")]
    public void Three_maps_have_a_screen_and_two_of_them_a_violet_room_light(string map, bool hasScreen, string light)
    {
        Assert.Equal(hasScreen, YoutubeManager.IsYoutubePlayerMap(map));
        Assert.Equal(light, YoutubeManager.GetFilterLight(map));
    }

    /// <summary>
    /// Quality and height are given the same number, so a test cannot tell which of the two ranks
    /// the streams. The width follows 16:9 in whole numbers, 426 for a height of 240.
    /// </summary>
    private static VideoStreamInfo Stream(string container, string codec, int height, long bitrate = 0) =>
        new() { container = container, codec = codec, quality = height, height = height, width = height * 16 / 9, bitrate = bitrate };
}
