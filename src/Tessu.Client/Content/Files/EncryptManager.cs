using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tessu.Content;

/// <summary>The cipher of all stored content: AES-CBC over the data's 32-bit length followed by the data.</summary>
public static class EncryptManager
{
    private const int HeaderLength = sizeof(int);
    private const int StepLength = 65535;
    private const int ReadStep = 1 << 16;

    private static byte[] KEY => Encoding.UTF8.GetBytes(ClientSettings.Current.ContentKey);

    private static byte[] IV => Encoding.UTF8.GetBytes(ClientSettings.Current.ContentVector);

    public static byte[]? Encode(byte[]? value) => Encode(value, KEY, IV);

    public static byte[]? Encode(byte[]? value, string key, string iv) =>
        Encode(value, Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(iv));

    public static byte[]? Encode(byte[]? value, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return value is null ? null : aes.EncryptCbc([.. Header(value), .. value], iv.AsSpan());
    }

    /// <summary>Enciphers a step of the data in each frame.</summary>
    public static IEnumerator<Wait> Encode(byte[]? value, Action<byte[]?> callback)
    {
        yield return Wait.NextFrame;
        if (value is null)
        {
            callback(null);
            yield break;
        }

        var output = new MemoryStream();
        using (var aes = Aes.Create())
        using (var cipher = new CryptoStream(output, aes.CreateEncryptor(KEY, IV), CryptoStreamMode.Write))
        {
            cipher.Write(Header(value));
            for (var offset = 0; offset < value.Length; offset += StepLength)
            {
                cipher.Write(value, offset, Math.Min(StepLength, value.Length - offset));
                yield return Wait.NextFrame;
            }
        }

        callback(output.ToArray());
    }

    public static byte[] Decode(byte[] code, bool replace) => Decode(code, KEY, IV, replace);

    public static byte[] Decode(byte[] code, string key, string iv, bool replace) =>
        Decode(code, Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(iv), replace);

    /// <exception cref="CryptographicException">The bytes are damaged, or were enciphered with another key.</exception>
    public static byte[] Decode(byte[] code, byte[] key, byte[] iv, bool replace)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        var framed = aes.DecryptCbc(code, iv);
        if (framed.Length < HeaderLength
            || BinaryPrimitives.ReadInt32LittleEndian(framed) is var length && length > framed.Length - HeaderLength)
        {
            throw new CryptographicException("The data is shorter than its length field says.");
        }

        var data = CreateBuffer(ref code, length, replace);
        framed.AsSpan(HeaderLength, data.Length).CopyTo(data);
        return data;
    }

    /// <summary>
    /// Deciphers the rest of a stream into one array of the data's own length, reading the cipher text in pieces, so that neither it
    /// nor the deciphered frame is held whole beside the data. The bytes left in the stream bound what the length field may ask for.
    /// </summary>
    /// <exception cref="CryptographicException">The bytes are damaged, or were enciphered with another key.</exception>
    public static byte[] Decode(Stream code)
    {
        var left = code.Length - code.Position;
        using var aes = Aes.Create();
        using var framed = new CryptoStream(code, aes.CreateDecryptor(KEY, IV), CryptoStreamMode.Read, leaveOpen: true);
        Span<byte> header = stackalloc byte[HeaderLength];
        var data = ReadFully(framed, header) && BinaryPrimitives.ReadInt32LittleEndian(header) is var length && length <= left - HeaderLength
            ? new byte[Math.Max(length, 0)]
            : throw new CryptographicException("The data is shorter than its length field says.");
        if (!ReadFully(framed, data))
        {
            throw new CryptographicException("The data is shorter than its length field says.");
        }

        // What follows the data is read through as well, as the padding at the end is what tells a damaged file.
        Span<byte> rest = stackalloc byte[256];
        int read;
        do
        {
            read = framed.Read(rest);
        }
        while (read > 0);

        return data;
    }

    /// <summary>The deciphered data, or null when the bytes are damaged.</summary>
    public static byte[]? TryDecode(Stream code)
    {
        try
        {
            return Decode(code);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The deciphered data, or null when the bytes are damaged.</summary>
    public static byte[]? TryDecode(byte[] code, bool replace)
    {
        try
        {
            return Decode(code, replace);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    public static byte[] CreateBuffer(ref byte[] buffer, int length, bool replace)
    {
        length = Math.Max(length, 0);
        if (!replace || buffer is null || ResourceManager.REUSE_ARRAY_ENCRYPT != ReuseArrayEncrypt.ENABLE)
        {
            return new byte[length];
        }

        Array.Resize(ref buffer, length);
        return buffer;
    }

    public static byte[] SliceBuffer(ref byte[] buffer, int offset, int count) => buffer.AsSpan(offset, count).ToArray();

    /// <summary>
    /// Fills a span in steps of a block, since the cipher's stream borrows a buffer as large as each read from the shared pool,
    /// which would keep one the size of the largest package.
    /// </summary>
    private static bool ReadFully(Stream stream, Span<byte> into)
    {
        for (var done = 0; done < into.Length;)
        {
            var read = stream.Read(into.Slice(done, Math.Min(ReadStep, into.Length - done)));
            if (read == 0)
            {
                return false;
            }

            done += read;
        }

        return true;
    }

    private static byte[] Header(byte[] value)
    {
        var header = new byte[HeaderLength];
        BinaryPrimitives.WriteInt32LittleEndian(header, value.Length);
        return header;
    }
}
