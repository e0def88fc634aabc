using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tessu.Content;

// A pack is a run of (name length, name, data length, data) records, and may end in a part number.
public static partial class FileManager
{
    public delegate void UnpackedElement(int position, int total, string name, byte[] bytes);

    public static IEnumerator<Wait> Unpacking(
        string directory, byte[]? buffer, Func<string, bool>? filter, UnpackedElement? element, Action<byte[]?>? callback,
        Action<int, int>? progress) =>
        Unpacking(directory, buffer, filter, element, (bytes, _) => callback?.Invoke(bytes), progress);

    /// <summary>
    /// Extracts a pack into a folder over several frames. The callback gets the pack and its part number, or no bytes
    /// when the pack is damaged, names a file outside the folder, or cannot be written.
    /// </summary>
    public static IEnumerator<Wait> Unpacking(
        string directory, byte[]? buffer, Func<string, bool>? filter, UnpackedElement? element, Action<byte[]?, int>? callback,
        Action<int, int>? progress)
    {
        yield return Wait.NextFrame;
        if (buffer is null or [] || ReadPack(buffer, out var part) is not { } records)
        {
            callback?.Invoke(buffer is [] ? buffer : null, 0);
            yield break;
        }

        progress?.Invoke(0, buffer.Length);
        var written = 0;
        foreach (var (name, offset, length) in records)
        {
            var target = SafeFile.Join(directory, name);
            if (filter?.Invoke(target) ?? true)
            {
                if (!TryWrite(target, buffer.AsSpan(offset, length)))
                {
                    callback?.Invoke(null, 0);
                    yield break;
                }

                element?.Invoke(
                    offset + length, buffer.Length, name.Replace('/', Path.DirectorySeparatorChar), buffer[offset..(offset + length)]);
                if (++written % PROCESS_FILE_LIMIT == 0)
                {
                    yield return Wait.NextFrame;
                }
            }

            progress?.Invoke(offset + length, buffer.Length);
        }

        progress?.Invoke(buffer.Length, buffer.Length);
        callback?.Invoke(buffer, part);
    }

    /// <summary>Where each file's data lies in the pack; false when there is no pack or it is damaged.</summary>
    public static bool Unpacking(
        byte[]? sourcePackageByte, [NotNullWhen(true)] out Dictionary<string, (int Offset, int Length)>? resultPackageFile,
        out int resultPackagePart)
    {
        resultPackagePart = 0;
        var records = sourcePackageByte is null ? null : ReadPack(sourcePackageByte, out resultPackagePart);
        resultPackageFile =
            records?.GroupBy(record => record.Name).ToDictionary(same => same.Key, same => (same.Last().Offset, same.Last().Length));
        return resultPackageFile is not null;
    }

    /// <summary>A copy of each file's data; false when there is no pack or it is damaged.</summary>
    public static bool Unpacking(
        byte[]? sourcePackageByte, [NotNullWhen(true)] out Dictionary<string, byte[]>? resultPackageFile, out int resultPackagePart)
    {
        Unpacking(sourcePackageByte, out Dictionary<string, (int Offset, int Length)>? places, out resultPackagePart);
        resultPackageFile =
            places?.ToDictionary(file => file.Key, file => sourcePackageByte.AsSpan(file.Value.Offset, file.Value.Length).ToArray());
        return resultPackageFile is not null;
    }

    /// <summary>Writes a file, making its folders; a failure is logged and gives false.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            SafeFile.Write(path, bytes);
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            Log.Warning($"Could not write {path}: {failure.Message}");
            return false;
        }
    }

    private static List<(string Name, int Offset, int Length)>? ReadPack(byte[] pack, out int part)
    {
        List<(string, int, int)> records = [];
        var position = part = 0;
        while (position < pack.Length)
        {
            if (position == pack.Length - sizeof(int))
            {
                part = BinaryPrimitives.ReadInt32LittleEndian(pack.AsSpan(position));
                break;
            }

            if (NextBlock() is not { } nameBytes || NextBlock() is not { } data)
            {
                return null;
            }

            var name = Encoding.UTF8.GetString(nameBytes).Replace('\\', '/');
            if (!ResourceManager.IsContentPath(name))
            {
                return null;
            }

            records.Add((name, data.Offset, data.Count));
        }

        return records;

        ArraySegment<byte>? NextBlock()
        {
            if (!BinaryPrimitives.TryReadInt32LittleEndian(pack.AsSpan(position), out var length)
                || (uint)length > pack.Length - position - sizeof(int))
            {
                return null;
            }

            position += sizeof(int) + length;
            return new ArraySegment<byte>(pack, position - length, length);
        }
    }
}
