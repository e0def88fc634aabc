using System.Runtime.InteropServices;

namespace Tessu.Engine.Assets;

/// <summary>Writes the bytes of one asset; <see cref="AssetReader"/> reads them back in the same order.</summary>
public sealed class AssetWriter : BinaryWriter
{
    private readonly PackageWriter package;

    internal AssetWriter(PackageWriter package) : base(new MemoryStream()) => this.package = package;

    public void WriteValue<T>(T value) where T : unmanaged => Write(MemoryMarshal.AsBytes([value]));

    public void WriteValues<T>(ReadOnlySpan<T> values) where T : unmanaged => WriteBlock(MemoryMarshal.AsBytes(values));

    public void WriteBlock(ReadOnlySpan<byte> bytes)
    {
        Write(bytes.Length);
        Write(bytes);
    }

    public void WriteList<T>(IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        Write(items.Count);
        foreach (var item in items)
        {
            writeItem(item);
        }
    }

    /// <summary>Points at another asset, which joins the package if it is neither in it nor linked.</summary>
    public void WriteReference(object? asset) => Write(asset is null ? -1 : package.IndexOf(asset));

    internal void WriteRecord(StoredRecord record)
    {
        Write(record.Text);
        WriteList(record.Assets, WriteReference);
    }

    internal byte[] ToArray() => ((MemoryStream)BaseStream).ToArray();
}
