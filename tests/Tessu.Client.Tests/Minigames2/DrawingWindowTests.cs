using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.UI;

namespace Tessu.Client.Tests.Minigames2;

/// <summary>The drawing game's window as the server's messages drive it.</summary>
public sealed class DrawingWindowTests : HubRig
{
    private readonly DrawingGuess window;

    public DrawingWindowTests()
    {
        TCPReceive.Init();
        window = UIMainManager.Instance.DrawingGuessCreate();
        host.Step();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_picture_shows_only_once_its_last_chunk_is_in_and_no_picture_blanks_all_three_displays(byte noPicture)
    {
        // Noise keeps the JPEG above one chunk.
        var random = new Random(7);
        var pixels = new Color32[512 * 512];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255);
        }

        var jpeg = new Texture(512, 512, pixels).EncodeJpeg(DrawingGuess.JpegQuality);
        var chunks = DrawingGuess.Chunks(jpeg.Length);
        Assert.True(chunks.Count > 1);
        var before = window.ShownPicture;
        foreach (var (bytesLeft, offset, length) in chunks)
        {
            Assert.Same(before, window.ShownPicture);
            Receive(new Packet().Write((byte)1).Write(bytesLeft).Write((short)length).Write(jpeg[offset..(offset + length)]));
        }

        var shown = window.ShownPicture!;
        Assert.NotSame(before, shown);
        Assert.Equal((512, 512), (shown.Width, shown.Height));
        Assert.All(Displays(), display => Assert.Same(shown, display.Texture));
        Assert.Contains(host.Logged, entry => entry.Message == $"length: {jpeg.Length}:{jpeg.Length}");

        // A half picture, then no picture: the half is dropped and the paper is blank white everywhere.
        var (left, _, size) = chunks[0];
        Receive(new Packet().Write((byte)1).Write(left).Write((short)size).Write(jpeg[..size]));
        Receive(new Packet().Write(noPicture));
        var blank = window.ShownPicture!;
        Assert.Equal((512, 512), (blank.Width, blank.Height));
        Assert.All(blank.GetPixels(), pixel => Assert.Equal(DrawingPaper.White, pixel));
        Assert.All(Displays(), display => Assert.Same(blank, display.Texture));

        // The next picture is put together from its own chunks alone.
        foreach (var (bytesLeft, offset, length) in chunks)
        {
            Receive(new Packet().Write((byte)1).Write(bytesLeft).Write((short)length).Write(jpeg[offset..(offset + length)]));
        }

        Assert.Equal(2, host.Logged.Count(entry => entry.Message == $"length: {jpeg.Length}:{jpeg.Length}"));
        Assert.All(Displays(), display => Assert.Same(window.ShownPicture, display.Texture));
    }

    /// <summary>
    /// The server may say that more bytes are coming for as long as it likes: the picture is gathered no further than a JPEG of
    /// the paper can reach, the rest is dropped with one warning, and what was gathered is shown when the last chunk comes.
    /// </summary>
    [Fact]
    public void A_picture_is_gathered_no_further_than_the_paper_s_picture_can_reach()
    {
        var jpeg = new Texture(512, 512, [.. Enumerable.Repeat(new Color32(200, 30, 30, 255), 512 * 512)]).EncodeJpeg(DrawingGuess.JpegQuality);
        Assert.True(jpeg.Length < DrawingGuess.ChunkSize);
        Receive(new Packet().Write((byte)1).Write(1).Write((short)jpeg.Length).Write(jpeg));
        var filler = new byte[DrawingGuess.ChunkSize];
        int chunks = (DrawingGuess.MaxPictureBytes / DrawingGuess.ChunkSize) + 3;
        for (int i = 0; i < chunks; i++)
        {
            Receive(new Packet().Write((byte)1).Write(i + 1 < chunks ? int.MaxValue : 0).Write((short)filler.Length).Write(filler));
        }

        Assert.Single(host.Logged, entry => entry.Level == Engine.LogLevel.Warning && entry.Message.Contains("runs past", StringComparison.Ordinal));
        Assert.Contains(host.Logged, entry => entry.Message == $"length: {DrawingGuess.MaxPictureBytes}:{DrawingGuess.MaxPictureBytes}");
        var shown = window.ShownPicture!;
        Assert.Equal((512, 512), (shown.Width, shown.Height));
        Assert.All(Displays(), display => Assert.Same(shown, display.Texture));

        // The next picture starts over, and is warned of only if it too runs past.
        Receive(new Packet().Write((byte)1).Write(0).Write((short)jpeg.Length).Write(jpeg));
        Assert.Contains(host.Logged, entry => entry.Message == $"length: {jpeg.Length}:{jpeg.Length}");
        Assert.Single(host.Logged, entry => entry.Level == Engine.LogLevel.Warning && entry.Message.Contains("runs past", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_answer_reads_whole_among_the_choices_and_in_the_round_s_result()
    {
        // As long as the game keeps an answer.
        const string answer = "A pineapple wearing a very large hat on a windy Sunday morni";
        window.ChangeState(DrawingGuess.GameState.GUESSING, 30000);
        window.ReceiveDisplayChoice([(5, answer), (6, "A hat")], 1, 2, true);
        host.Run(0.3);
        AssertWhole();

        window.ChangeState(DrawingGuess.GameState.END_ROUND, 10000);
        window.RoundResult([], [new DrawingGuess.ChoiceScorePacket(5, answer, []), new DrawingGuess.ChoiceScorePacket(6, "A hat", [7])], 5);
        host.Run(0.3);
        AssertWhole();

        void AssertWhole()
        {
            var label = window.SceneObject.GetComponentsInChildren<Label>().Single(shown => shown.Text == answer);
            Assert.False(label.WasCut, $"{label} cuts the answer");
        }
    }

    private static void Receive(Packet packet) =>
        TCPReceive.methodReceive[TCPCommand.DRAWING_GUESS_IMAGE](new Packet(packet.GetByteArray()));

    private IEnumerable<RawImage> Displays() => new[] { "FakePicture", "GuessPicture", "RoundPicture" }.Select(name =>
        window.SceneObject.GetComponentsInChildren<RawImage>(includeInactive: true).First(found => found.SceneObject.Name == name));
}
