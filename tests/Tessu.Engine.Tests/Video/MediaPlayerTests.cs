/*
 * Checks MediaPlayer and VideoDecoder against streams served over loopback: for the playback tests
 * ffmpeg writes a clip into a temporary folder, the player opens it by its HTTP address, and the
 * headless host is run until the awaited state is reached. The constructor starts the listener and
 * leaves Serve answering requests in the background until Dispose closes it. xUnit builds a new
 * instance for each test case, so the host, folder and server are not shared between cases. The
 * clip tests return early where ffmpeg is missing, and the last test returns early where it is
 * present.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tessu.Engine.Platform;
using Tessu.Engine.Video;

namespace Tessu.Engine.Tests.Video;

/// <summary>Plays clips that ffmpeg makes for the test, served over loopback. Without ffmpeg there is nothing to play, and they pass.</summary>
public sealed class MediaPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("tessu-video").FullName;
    private readonly HttpListener server;
    private readonly string root;

    public MediaPlayerTests()
    {
        // The listener cannot take a port of the system's choosing, so it is given one that was free a moment ago; another test's
        // connection can take it first, and then it tries the next.
        for (var tries = 1; ; tries++)
        {
            // HttpListener requires the closing slash of a prefix, and with it the tests can
            // append a file name straight to the root.
            root = $"http://127.0.0.1:{FreePort()}/";
            server = new HttpListener();
            server.Prefixes.Add(root);
            try
            {
                server.Start();
                break;
            }
            catch (HttpListenerException) when (tries < 5)
            {
                // The first four failures land here and go round again with a new port; on the
                // fifth the filter is false and the exception leaves the constructor.
                server.Close();
            }
        }

        // Nobody awaits the task: its loop ends once Dispose closes the listener.
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        // Closing the listener ends the wait in Serve, so it goes before the folder that Serve
        // reads from.
        server.Close();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_clip_shows_its_frames_in_turn_plays_its_sound_and_reports_its_end()
    {
        // The size and duration asserted below come from these arguments: 64 by 36, two seconds,
        // with a tone as the sound.
        if (!Make("clip.webm", "-f lavfi -i testsrc=size=64x36:rate=10:duration=2 -f lavfi -i sine=duration=2 -c:v libvpx -c:a libopus -shortest"))
        {
            return;
        }

        var player = new SceneObject("Player").AddComponent<MediaPlayer>();
        List<MediaPlayerEvent> heard = [];
        player.Events += (_, happened, _) => heard.Add(happened);
        player.Open(root + "clip.webm");
        host.RunUntil(() => player.IsPlaying, 20);
        // The whole list is compared, so a repeated event, or another one in between, fails as
        // well as a wrong order.
        Assert.Equal([MediaPlayerEvent.MetaDataReady, MediaPlayerEvent.FirstFrameReady, MediaPlayerEvent.Started], heard);
        // Compared to one decimal, so a container that reports 2.04 still passes as 2.0.
        Assert.Equal(2, player.Duration, 1);
        Assert.Equal((64, 36), (player.Picture!.Width, player.Picture.Height));
        Assert.NotNull(player.GetComponent<Engine.Audio.AudioSource>()?.Clip);

        var first = player.Picture.GetPixels();
        // The test source draws a picture that changes with time, so a second later the pixels
        // must differ if frames are advancing.
        host.RunUntil(() => player.Time > 1, 20);
        Assert.NotEqual(first, player.Picture.GetPixels());

        host.RunUntil(() => !player.IsPlaying, 20);
        Assert.Equal(MediaPlayerEvent.FinishedPlaying, heard[^1]);
        Assert.InRange(player.Time, 1.9, 2.2);
    }

    [Fact]
    public void A_seek_shows_the_frame_of_that_time_and_a_held_clip_waits_for_play()
    {
        // There is no sound track here, so the player's time has to advance without one.
        if (!Make("pictures.mp4", "-f lavfi -i testsrc=size=64x36:rate=10:duration=4 -c:v libx264 -pix_fmt yuv420p"))
        {
            return;
        }

        var player = new SceneObject("Player").AddComponent<MediaPlayer>();
        player.Open(root + "pictures.mp4", playWhenReady: false);
        host.RunUntil(() => player.IsReady, 20);
        // Running on after the player is ready gives a clip that wrongly starts by itself the time
        // to move off zero.
        host.Run(0.5);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.Time);

        var start = player.Picture!.GetPixels();
        player.Seek(3);
        player.Play();
        // From 3 the clip passes 3.2 and runs 0.1 more, which leaves about 0.7 of its four
        // seconds, so it must still be playing below.
        host.RunUntil(() => player.Time > 3.2, 20);
        host.Run(0.1);
        Assert.NotEqual(start, player.Picture.GetPixels());
        Assert.True(player.IsPlaying);
    }

    [Theory]
    [InlineData("missing.webm")]
    [InlineData("not-a-video.webm")]
    public void A_stream_that_cannot_be_read_reports_an_error(string name)
    {
        // This clip is not opened; the call skips the case where ffmpeg is missing.
        if (!Make("ok.webm", "-f lavfi -i testsrc=size=32x18:rate=5:duration=1 -c:v libvpx"))
        {
            return;
        }

        // This file exists, so the server delivers it and the decoder has to reject it, while
        // missing.webm is answered with a 404.
        File.WriteAllText(Path.Combine(folder, "not-a-video.webm"), "<html>no</html>");
        var player = new SceneObject("Player").AddComponent<MediaPlayer>();
        string? error = null;
        // Keeps the reason of the first error. Other events give null, and so would an error
        // without a reason, so the wait below also demands that a reason is given.
        player.Events += (_, happened, why) => error ??= happened == MediaPlayerEvent.Error ? why : null;
        player.Open(root + name);
        host.RunUntil(() => error is not null, 20);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("-i")]
    public void Only_web_streams_are_opened(string address)
    {
        var player = new SceneObject("Player").AddComponent<MediaPlayer>();
        var errors = 0;
        player.Events += (_, happened, _) => errors += happened == MediaPlayerEvent.Error ? 1 : 0;
        player.Open(address);
        // No host step lies between Open and this line, so the refusal has to be raised within
        // Open itself.
        Assert.Equal(1, errors);
        // The decoder refuses a file address by itself too, not only by way of the player.
        Assert.Throws<ArgumentException>(() => VideoDecoder.OpenPicture(new Uri("file:///etc/passwd"), new VideoInfo(1, 2, 2, 1, false), 0));
    }

    /// <summary>Only where ffmpeg is missing: every stream fails at once, and the missing program is said once, not once a stream.</summary>
    [Fact]
    public void Without_the_decoder_each_stream_fails_and_the_reason_is_said_once()
    {
        if (VideoDecoder.IsAvailable)
        {
            return;
        }

        // The warning is said once a process; this test starts from a process that has not said it and leaves it so.
        var before = VideoDecoder.warned;
        VideoDecoder.warned = 0;
        try
        {
            var errors = 0;
            for (var i = 0; i < 3; i++)
            {
                var player = new SceneObject("Player").AddComponent<MediaPlayer>();
                // Only the missing program's message counts; clip.webm was not made here, so a
                // failure to fetch it must not pass for that.
                player.Events += (_, happened, why) => errors += happened == MediaPlayerEvent.Error && why == VideoDecoder.MissingMessage ? 1 : 0;
                player.Open(root + "clip.webm");
                host.Run(0.2);
                Assert.False(player.IsPlaying);
            }

            Assert.Equal(3, errors);
            Assert.Single(host.Logged, entry => entry.Message.Contains("ffmpeg", StringComparison.Ordinal));
            Assert.Empty(host.Errors);
        }
        finally
        {
            // Put back even when an assertion fails, since the field is static and outlives this
            // test.
            VideoDecoder.warned = before;
        }
    }

    /// <summary>
    /// Returns false where ffmpeg is missing, which tells the caller to stop; a run of ffmpeg that
    /// fails fails the test by its exit code.
    /// </summary>
    private bool Make(string name, string arguments)
    {
        if (!VideoDecoder.IsAvailable)
        {
            return false;
        }

        // With -nostdin and -y ffmpeg asks nothing, so the wait below cannot hang on a prompt. The
        // path goes in unquoted, so a name must hold no spaces.
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", $"-v error -nostdin -y {arguments} {Path.Combine(folder, name)}")
        {
            UseShellExecute = false,
        })!;
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
        return true;
    }

    /// <summary>
    /// Answers requests one after another, from the files directly in the folder.
    /// </summary>
    private async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext http;
            try
            {
                http = await server.GetContextAsync();
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException)
            {
                // The usual way out: closing the listener ends the pending wait with one of these
                // exceptions.
                return;
            }

            var file = Path.Combine(folder, Path.GetFileName(http.Request.Url!.AbsolutePath));
            if (File.Exists(file))
            {
                var bytes = await File.ReadAllBytesAsync(file);
                // Set before the body is written, because the headers leave with its first bytes.
                http.Response.ContentLength64 = bytes.Length;
                await http.Response.OutputStream.WriteAsync(bytes);
            }
            else
            {
                http.Response.StatusCode = 404;
            }

            http.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, which can be read only after Start; disposing
        // the probe frees it for the listener.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
