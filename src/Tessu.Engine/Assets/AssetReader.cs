using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessu.Engine.Assets;

/// <summary>Reads the bytes of one asset. Every count is checked against the bytes left before anything is allocated.</summary>
public sealed class AssetReader : BinaryReader
{
    private const int MostSizedAtOnce = 1 << 16;

    private readonly AssetPackage package;

    internal AssetReader(AssetPackage package, string assetName, ArraySegment<byte> bytes)
        : base(new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false)) =>
            (this.package, AssetName) = (package, assetName);

    /// <summary>The name that the package lists the asset under; empty for one that is only pointed at.</summary>
    public string AssetName { get; }

    /// <summary>Reads the name that the asset gave itself; the package's name for it takes precedence.</summary>
    public string ReadName() => ReadString() is var own && AssetName.Length == 0 ? own : AssetName;

    /// <summary>A 32-bit count of items that take at least <paramref name="bytesEach"/>.</summary>
    public int ReadCount(int bytesEach = 1)
    {
        var count = ReadInt32();
        return count >= 0 && (long)count * bytesEach <= BaseStream.Length - BaseStream.Position
            ? count
            : throw new InvalidDataException($"A count of {count} does not fit in the bytes that are left.");
    }

    public T ReadValue<T>() where T : unmanaged
    {
        T value = default;
        BaseStream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        return value;
    }

    public T[] ReadValues<T>() where T : unmanaged
    {
        var values = new T[ReadCount() / Unsafe.SizeOf<T>()];
        BaseStream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    /// <summary>One byte that must be a value of the enumeration.</summary>
    public T ReadEnum<T>() where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), ReadByte()) is var value && Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"No such {typeof(T).Name}.");

    public byte[] ReadBlock() => ReadBytes(ReadCount());

    public T[] ReadList<T>(Func<T> readItem)
    {
        // Sized once from the count, since a growing list leaves each of its earlier arrays behind and the clips' curves are the
        // longest lists that packages hold; beyond a bound the list grows with what is really read, so that a count that a
        // damaged package overstates cannot ask for more memory than its items would take.
        var count = ReadCount();
        if (count > MostSizedAtOnce)
        {
            List<T> items = [];
            for (var left = count; left > 0; left--)
            {
                items.Add(readItem());
            }

            return [.. items];
        }

        var sized = new T[count];
        for (var i = 0; i < sized.Length; i++)
        {
            sized[i] = readItem();
        }

        return sized;
    }

    /// <summary>Null when none was written, or when it lies in a package that is not loaded.</summary>
    public T? ReadReference<T>() where T : class => ReadInt32() is var index && index == -1 ? null : (T?)package.Load(index);

    internal StoredRecord ReadRecord() => new(ReadString(), ReadList(ReadReference<object>));

    internal ArraySegment<byte> SkipBlock(byte[] whole)
    {
        var length = ReadCount();
        return new ArraySegment<byte>(whole, (int)BaseStream.Seek(length, SeekOrigin.Current) - length, length);
    }
}
