namespace Tessu.Minigames;

// The pictures of the game: the drawer's picture goes out as JPEG in chunks that each fit one message, and the picture that the
// server relays is put together from its chunks and shown on the three displays.
public sealed partial class DrawingGuess
{
    /// <summary>The picture bytes that one message carries.</summary>
    public const int ChunkSize = 27767;

    public const int JpegQuality = 100;

    /// <summary>
    /// The most bytes that a JPEG of the paper can take: six a pixel and 2,048 for its headers, the bound that libjpeg-turbo gives
    /// for a picture without chroma subsampling (its <c>tjBufSize</c>), which allows for the rare picture whose JPEG is larger than
    /// its pixels. Chunks that would take a picture past it are dropped.
    /// </summary>
    public const int MaxPictureBytes = (PaperSize * PaperSize * 6) + 2048;

    private readonly MemoryStream imageByteStream = new();

    /// <summary>Whether the picture being received has run past <see cref="MaxPictureBytes"/>, so that it is warned of once.</summary>
    private bool pictureOverran;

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
            pictureOverran = false;
            ShowImage(false, null);
            return;
        }

        Gather(chunk ?? []);
        if (bytesLeft > 0)
        {
            return;
        }

        var bytes = imageByteStream.ToArray();
        GameManager.DebugLog($"length: {imageByteStream.Length}:{imageByteStream.Position}");
        imageByteStream.SetLength(0);
        pictureOverran = false;
        try
        {
            ShowImage(true, Texture.Decode(bytes));
        }
        catch (InvalidDataException failure)
        {
            GameManager.DebugLogError($"The drawing could not be shown: {failure.Message}");
        }
    }

    /// <summary>
    /// Adds a chunk to the picture being received as far as a picture of the paper can reach; what lies beyond is dropped, with a
    /// warning the first time for each picture, while the server's chunks run on to its last.
    /// </summary>
    private void Gather(byte[] chunk)
    {
        var room = (int)Math.Max(0, MaxPictureBytes - imageByteStream.Length);
        imageByteStream.Write(chunk, 0, Math.Min(room, chunk.Length));
        if (chunk.Length > room && !pictureOverran)
        {
            pictureOverran = true;
            GameManager.DebugLogWarning($"The drawing runs past the {MaxPictureBytes} bytes that a picture of the paper can take; the rest is dropped.");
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
