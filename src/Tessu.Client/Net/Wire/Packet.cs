using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tessu.Net;

/// <summary>
/// The bytes of one message, little-endian. Writes append and can be chained; reads advance a position of their own. A read
/// that would pass the end throws <see cref="ArgumentOutOfRangeException"/> and consumes nothing.
/// </summary>
public class Packet
{
    private const int InitialCapacity = 32;

    private byte[]? data;
    private int length;
    private int readPosition;

    /// <summary>An empty packet for writing.</summary>
    public Packet() => data = new byte[InitialCapacity];

    /// <summary>A packet for reading, over a copy of the bytes.</summary>
    public Packet(ReadOnlySpan<byte> bytes)
    {
        data = bytes.ToArray();
        length = bytes.Length;
    }

    /// <summary>Every byte of the packet, without a copy; valid until the next write.</summary>
    public ReadOnlySpan<byte> Bytes => Data.AsSpan(0, length);

    private byte[] Data => data ?? throw new ObjectDisposedException(nameof(Packet));

    public byte[] GetByteArray() => Bytes.ToArray();

    public int GetBytesRemaining() => Bytes.Length - readPosition;

    /// <summary>Drops the bytes; the packet can be neither read nor written afterwards.</summary>
    public void Destroy() => data = null;

    /// <summary>Destroys a packet that will never be sent, giving back whatever it had reserved.</summary>
    public virtual void Abandon() => Destroy();

    public byte ReadByte() => Take(sizeof(byte))[0];

    /// <summary>True only for the byte 1.</summary>
    public bool ReadBool() => ReadByte() == 1;

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public Vector2 ReadVector2()
    {
        var bytes = Take(2 * sizeof(float));
        return new Vector2(BinaryPrimitives.ReadSingleLittleEndian(bytes), BinaryPrimitives.ReadSingleLittleEndian(bytes[sizeof(float)..]));
    }

    public byte[] ReadBytes(int count) => Take(count).ToArray();

    /// <summary>The next <paramref name="count"/> bytes as UTF-8.</summary>
    public string ReadString(int count) => Encoding.UTF8.GetString(Take(count));

    /// <summary>A 16-bit byte count, then that many bytes of UTF-8.</summary>
    public string ReadString() => Encoding.UTF8.GetString(TakeCounted());

    /// <summary>A 16-bit byte count, then that many bytes of ASCII.</summary>
    public string ReadStringAscii() => Encoding.ASCII.GetString(TakeCounted());

    /// <summary>A text id and its arguments, as the finished text in the player's language.</summary>
    public string ReadStringFormatted() => Language.Format(ReadInt(), [.. ReadList(ReadByte(), static packet => packet.ReadString())]);

    /// <summary>The next <paramref name="count"/> bytes as a packet of their own.</summary>
    public Packet ReadSubPacket(int count) => new(Take(count));

    /// <summary>One byte as an enumeration value, whether or not a member has that value.</summary>
    public T ReadEnum<T>() where T : struct, Enum => ToEnum<T>(ReadByte());

    /// <summary>Two bytes as an enumeration value, whether or not a member has that value.</summary>
    public T ReadShortEnum<T>() where T : struct, Enum => ToEnum<T>(ReadShort());

    /// <summary>
    /// The gate for a count that came off the wire: throws when the bytes left cannot hold that many entries, so the result is
    /// safe to size a collection with. A negative count means no entries.
    /// </summary>
    public int CheckCount(int count, int minBytesEach = 1)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, GetBytesRemaining() / minBytesEach);
        return Math.Max(count, 0);
    }

    /// <summary>Reads a counted run of entries: <c>packet.ReadList(packet.ReadShort(), p => p.ReadInt())</c>.</summary>
    public List<T> ReadList<T>(int count, Func<Packet, T> readEntry)
    {
        var entries = new List<T>(CheckCount(count));
        for (var i = 0; i < count; i++)
        {
            entries.Add(readEntry(this));
        }

        return entries;
    }

    public Packet Write(byte value)
    {
        Append(sizeof(byte))[0] = value;
        return this;
    }

    public Packet Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public Packet Write(short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Append(sizeof(short)), value);
        return this;
    }

    public Packet Write(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Append(sizeof(int)), value);
        return this;
    }

    public Packet Write(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Append(sizeof(long)), value);
        return this;
    }

    public Packet Write(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Append(sizeof(float)), value);
        return this;
    }

    /// <summary>The bytes as they are, with no count.</summary>
    public Packet Write(byte[] bytes)
    {
        bytes.CopyTo(Append(bytes.Length));
        return this;
    }

    /// <summary>A 16-bit byte count and the UTF-8 bytes. A text too long for its count throws and abandons the packet.</summary>
    public Packet Write(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        if (count > short.MaxValue)
        {
            Abandon();
            throw new ArgumentException($"A text of {count} bytes does not fit into a message.", nameof(text));
        }

        Write((short)count);
        Encoding.UTF8.GetBytes(text, Append(count));
        return this;
    }

    /// <summary>An enumeration that is stored in one byte. Wider ones must be cast to the width they travel in.</summary>
    public Packet Write<T>(T value) where T : struct, Enum => Unsafe.SizeOf<T>() == sizeof(byte)
        ? Write(Unsafe.BitCast<T, byte>(value))
        : throw new InvalidCastException($"{typeof(T).Name} is not stored in one byte.");

    /// <summary>Each value in four bytes, with no count.</summary>
    public Packet WriteEach(IEnumerable<int> values)
    {
        foreach (var value in values)
        {
            Write(value);
        }

        return this;
    }

    private static T ToEnum<T>(int value) where T : struct, Enum => Unsafe.SizeOf<T>() switch
    {
        sizeof(byte) => Unsafe.BitCast<byte, T>((byte)value),
        sizeof(short) => Unsafe.BitCast<short, T>((short)value),
        sizeof(int) => Unsafe.BitCast<int, T>(value),
        _ => Unsafe.BitCast<long, T>(value),
    };

    private ReadOnlySpan<byte> Take(int count)
    {
        var bytes = Bytes.Slice(readPosition, count);
        readPosition += count;
        return bytes;
    }

    private ReadOnlySpan<byte> TakeCounted()
    {
        var count = BinaryPrimitives.ReadInt16LittleEndian(Bytes[readPosition..]);
        var bytes = Bytes.Slice(readPosition + sizeof(short), count);
        readPosition += sizeof(short) + count;
        return bytes;
    }

    private Span<byte> Append(int count)
    {
        if (length + count > Data.Length)
        {
            Array.Resize(ref data, Math.Max(length + count, Data.Length * 2));
        }

        length += count;
        return Data.AsSpan(length - count, count);
    }
}
