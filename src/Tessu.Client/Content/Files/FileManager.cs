namespace Tessu.Content;

/// <summary>Whole-file reads and writes of the client's own files.</summary>
public static partial class FileManager
{
    public const int PROCESS_FILE_LIMIT = 32;
    public const int PROCESS_BYTE_LIMIT = 65535;
    private const long Mebibyte = 1 << 20;
    private const long FreeSpaceMargin = 16 * Mebibyte;

    public static byte[]? Read(string path) => Read(path, 0, int.MaxValue);

    /// <summary>
    /// At most <paramref name="length"/> bytes from the start of the file, placed at <paramref name="offset"/>; null without a file.
    /// </summary>
    public static byte[]? Read(string path, int offset, int length)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var file = File.OpenRead(path);
        var buffer = new byte[Math.Min(file.Length, length)];
        file.ReadExactly(buffer.AsSpan(offset));
        return buffer;
    }

    /// <summary>Null also when the file cannot be read, which is logged.</summary>
    public static byte[]? TryRead(string file)
    {
        try
        {
            return Read(file);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            Log.Warning($"Could not read {file}: {failure.Message}");
            return null;
        }
    }

    public static Task<byte[]?> Read(string path, Action<int, int>? progress) => Read(path, 0, int.MaxValue, progress);

    /// <summary>Reads in the background, in chunks, reporting bytes done and total on the calling thread.</summary>
    public static async Task<byte[]?> Read(string path, int offset, int length, Action<int, int>? progress)
    {
        if (progress is null)
        {
            // Coming back to the main thread costs a frame per chunk, which only pays when somebody is watching.
            return await Background.Run(() => Read(path, offset, length));
        }

        if (!File.Exists(path))
        {
            return null;
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, PROCESS_BYTE_LIMIT, useAsync: true);
        var buffer = new byte[Math.Min(file.Length, length)];
        while (offset < buffer.Length)
        {
            progress(offset, buffer.Length);
            var chunk = buffer.AsMemory(offset, Math.Min(buffer.Length - offset, PROCESS_BYTE_LIMIT));
            await Background.Run(() => file.ReadExactlyAsync(chunk).AsTask());
            offset += chunk.Length;
        }

        progress(offset, buffer.Length);
        return buffer;
    }

    public static byte[]? Write(string path, byte[]? buffer) => Write(path, buffer, 0, buffer?.Length ?? 0);

    /// <summary>Replaces the file in one step and returns the buffer; without a buffer, deletes the file.</summary>
    public static byte[]? Write(string path, byte[]? buffer, int offset, int length)
    {
        if (buffer is not null)
        {
            SafeFile.Write(path, length < 1 ? [] : buffer.AsSpan(offset, length));
        }
        else if (File.Exists(path))
        {
            File.Delete(path);
        }

        return buffer;
    }

    public static bool CheckAvailableFreeSpace(string path, byte[]? bytes) => CheckAvailableFreeSpace(path, bytes?.Length ?? 0);

    /// <summary>Whether this many bytes fit with a margin to spare. Unknown free space counts as enough.</summary>
    public static bool CheckAvailableFreeSpace(string path, long size) =>
        size < 1 || Host.Device.FreeDiskSpace is var free && (free < 0 || size + FreeSpaceMargin <= free / Mebibyte * Mebibyte);

    /// <summary>Whether the device has a memory card.</summary>
    public static bool CheckAndroidIsExternalStorage() => PhoneServices.ExternalFolders.Any(IsMemoryCard);

    /// <summary>The memory card's folder, or else the emulated one; null when there is neither.</summary>
    public static string? GetAndroidExternalFilesDir() =>
        PhoneServices.ExternalFolders.LastOrDefault(IsMemoryCard).Path
            ?? PhoneServices.ExternalFolders.LastOrDefault(folder => folder.IsEmulated).Path;

    private static bool IsMemoryCard(StorageFolder folder) => folder is { IsRemovable: true, IsEmulated: false };
}
