using System.Globalization;

namespace Tessu.Media;

// A postcard's stickers travel in front of its message in the mail's body: a header with the count, then one record of six bytes
// for each sticker in drawing order, each written as Base64.
public sealed partial class PostcardEditor
{
    public const int HeaderLength = 4;
    public const int RecordLength = 8;

    private const int HeaderBytes = 3;
    private const int RecordBytes = 6;
    private const int CountMask = 0x0F;
    private const int PositionOffset = 511;
    private const int PositionMax = 1023;
    private const double RotationStep = 22.5;
    private const double SizeStep = 32;
    private const int IndexMax = 15;

    /// <summary>One sticker as a record keeps it.</summary>
    public readonly record struct StickerRecord(int id, int x, int y, int rotationIndex, int sizeIndex, bool flipX, bool flipY)
    {
        public float Rotation => (float)(rotationIndex * RotationStep);

        public float Size => (float)(sizeIndex * SizeStep);

        public static StickerRecord Decode(long value) => new(
            (int)(value & 0xFF),
            (int)((value >> 38) & 0x3FF) - PositionOffset,
            (int)((value >> 28) & 0x3FF) - PositionOffset,
            (int)((value >> 24) & 0xF),
            (int)((value >> 20) & 0xF),
            ((value >> 19) & 1) == 1,
            ((value >> 18) & 1) == 1);
    }

    public static byte[] GetByteArray(long source, byte size)
    {
        var bytes = new byte[size];
        for (var i = 0; i < size; i++)
        {
            bytes[i] = (byte)(source >> (8 * i));
        }

        return bytes;
    }

    public static long GetByteValue(byte[] bytes)
    {
        long value = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            value |= (long)bytes[i] << (8 * i);
        }

        return value;
    }

    /// <summary>The record of a sticker with this id, place, angle in degrees, side and scale.</summary>
    public static string EncodeSticker(int id, Vector2 position, float angle, float side, Vector2 scale)
    {
        long x = Math.Clamp((long)Math.Round((double)position.X, MidpointRounding.ToEven) + PositionOffset, 0, PositionMax);
        long y = Math.Clamp((long)Math.Round((double)position.Y, MidpointRounding.ToEven) + PositionOffset, 0, PositionMax);
        double wrapped = angle - Math.Floor(angle / 360.0) * 360.0;
        long rotation = (long)Math.Round(Math.Clamp(wrapped, 0, 360) / RotationStep, MidpointRounding.ToEven) & 0xF;
        long size = Math.Clamp((long)Math.Round(side * (1 / SizeStep), MidpointRounding.ToEven), 0, IndexMax);
        long value = (long)(id & 0xFF) | (scale.Y < 0 ? 1L << 18 : 0) | (scale.X < 0 ? 1L << 19 : 0) | (size << 20) | (rotation << 24)
            | (y << 28) | (x << 38);
        return System.Convert.ToBase64String(GetByteArray(value, RecordBytes));
    }

    /// <summary>The header, the records in order and the message.</summary>
    public static string Encode(IReadOnlyList<string> records, string? message) =>
        System.Convert.ToBase64String(GetByteArray(records.Count & CountMask, HeaderBytes)) + string.Concat(records) + message;

    /// <summary>The records and the message of a body; false for a body that is no postcard, which then reads as plain text.</summary>
    public static bool TryDecode(string? body, out List<StickerRecord> stickers, out string message)
    {
        (stickers, message) = ([], body ?? "");
        if (body is not { Length: >= HeaderLength } || !TryReadBase64(body, 0, HeaderLength, out var header))
        {
            return false;
        }

        var count = (int)(header & CountMask);
        var start = HeaderLength + RecordLength * count;
        if (body.Length < start)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            if (!TryReadBase64(body, HeaderLength + RecordLength * i, RecordLength, out var record))
            {
                stickers.Clear();
                return false;
            }

            stickers.Add(StickerRecord.Decode(record));
        }

        message = body[start..];
        return true;
    }

    /// <summary>Leaves only the typed message in a received postcard's text.</summary>
    public static void ParseMailContent(InboxPanel.MailData mailData)
    {
        if (TryDecode(mailData.content, out _, out var message))
        {
            mailData.content = message;
        }
    }

    /// <summary>The mail body of the stickers placed on this card, followed by the message.</summary>
    public string EncryptPostcardEditor(string? message)
    {
        List<string> records = [];
        foreach (var child in stickerGroup.Rect.Children)
        {
            if (child.GetComponent<PostcardImage>() is not { } sticker || !listPostcardImage.Contains(sticker)
                || !int.TryParse(sticker.StickerName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                continue;
            }

            var rect = sticker.Rect;
            records.Add(EncodeSticker(id, rect.AnchoredPosition, rect.LocalAngle, MathF.Min(rect.Width, rect.Height),
                new Vector2(rect.LocalScale.X, rect.LocalScale.Y)));
        }

        return Encode(records, message);
    }

    /// <summary>Puts a body's message into the message field and its stickers on the card, each from the package's pictures by name.</summary>
    public void ParsePostcardEditor(string? message, Sprite[] stickers)
    {
        if (string.IsNullOrEmpty(message))
        {
            return;
        }

        if (!TryDecode(message, out var records, out var text))
        {
            messageInput.Text = message;
            return;
        }

        messageInput.Text = text;
        foreach (var record in records)
        {
            var name = record.id.ToString(CultureInfo.InvariantCulture);
            if (Array.Find(stickers, sprite => sprite.Name == name) is not { } sprite)
            {
                continue;
            }

            OnClickPostcardElement(null);
            OnClickStickerButton(sprite, new Vector2(record.x, record.y));
            if (selectPostcardImage is { } placed)
            {
                placed.Rect.LocalAngle = record.Rotation;
                placed.Rect.Size = new Vector2(record.Size, record.Size);
                placed.Rect.LocalScale = new Vector3(record.flipX ? -1 : 1, record.flipY ? -1 : 1, 1);
            }
        }

        OnClickPostcardElement(null);
    }

    private static bool TryReadBase64(string body, int start, int length, out long value)
    {
        Span<byte> bytes = stackalloc byte[RecordBytes];
        value = 0;
        if (!System.Convert.TryFromBase64String(body.Substring(start, length), bytes, out var written))
        {
            return false;
        }

        value = GetByteValue(bytes[..written].ToArray());
        return true;
    }
}
