namespace Tessu.Minigames;

// The pictures of the game: the drawer's picture goes out as JPEG in chunks that each fit one message, and the picture that the
// server relays is put together from its chunks and shown on the three displays.
public sealed partial class DrawingGuess
{
    /// <summary>The picture bytes that one message carries.</summary>
    public const int ChunkSize = 27767;

    public const int JpegQuality = 100;

    private readonly MemoryStream imageByteStream = new();
    private Texture? shownPicture;

    public Texture? ShownPicture => shownPicture;

    /// <summary>The chunks of a picture: the bytes that follow each one, and where it lies in the picture.</summary>
    public static List<(int BytesLeft, int Offset, int Length)> Chunks(int total)
    {
        List<(int, int, int)> chunks = [];
        for (int offset = 0; offset < total; offset += ChunkSize)
        {
            chunks.Add((total - offset - ChunkSize, offset, Math.Min(total, offset + ChunkSize) - offset));
        }

        return chunks;
    }

    public void SendImage(Texture picture)
    {
        var jpeg = picture.EncodeJpeg(JpegQuality);
        foreach (var (bytesLeft, offset, length) in Chunks(jpeg.Length))
        {
            TCPSend.DrawingGuessImage(bytesLeft, jpeg[offset..(offset + length)]);
        }
    }

    /// <summary>Adds a chunk to the picture being received and shows the picture once its last chunk is in; no chunk clears it.</summary>
    public void ReceiveImage(bool show, int bytesLeft = 0, byte[]? chunk = null)
    {
        if (!show)
        {
            imageByteStream.SetLength(0);
            ShowImage(false, null);
            return;
        }

        imageByteStream.Write(chunk);
        if (bytesLeft > 0)
        {
            return;
        }

        var bytes = imageByteStream.ToArray();
        GameManager.DebugLog($"length: {imageByteStream.Length}:{imageByteStream.Position}");
        imageByteStream.SetLength(0);
        try
        {
            ShowImage(true, Texture.Decode(bytes));
        }
        catch (InvalidDataException failure)
        {
            GameManager.DebugLogWarning($"The drawing could not be shown: {failure.Message}");
        }
    }

    /// <summary>Shows a picture on the three displays, or the blank white paper.</summary>
    public void ShowImage(bool show, Texture? picture)
    {
        shownPicture?.Destroy();
        if (picture is null)
        {
            picture = new Texture(PaperSize, PaperSize) { Name = "blank_drawing" };
            picture.Fill(DrawingPaper.White);
        }

        shownPicture = picture;
        roundResultPaper.Texture = picture;
        resultPaper.Texture = picture;
        resultPaperGuess.Texture = picture;
    }

    private void SendPaper()
    {
        if (drawingPaperScript.CurrentPicture is { } picture)
        {
            SendImage(picture);
        }
    }
}
