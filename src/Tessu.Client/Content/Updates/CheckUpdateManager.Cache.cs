namespace Tessu.Content;

/// <summary>The updater: fetches the server settings, compares the cache with the manifest and downloads what changed.</summary>
public static partial class CheckUpdateManager
{
    /// <summary>A cached file begins with the time stamp of its version.</summary>
    public const int StampLength = sizeof(long);

    /// <summary>The store-review mode, in which several features hide themselves.</summary>
    public static bool isReviewStatusForIOS { get; set; }

    /// <summary>Enciphered payloads by content path, when the update keeps its downloads in memory.</summary>
    public static Dictionary<string, byte[]>? bundle { get; set; }

    public static Dictionary<string, byte[]>? GetBundleDataFromMemory() => bundle;

    public static bool CheckBundleDataFromMemoryOrDirectory() => bundle is not null || Directory.Exists(ResourceManager.GetRootPatchData());

    public static byte[] PackBundleData(byte[] buffer, byte[] timebytes) => [.. timebytes.AsSpan(0, StampLength), .. buffer];

    /// <summary>The payload without its stamp. With array reuse on, the given array is the work space and is left changed.</summary>
    public static byte[] UnpackBundleData(byte[] buffer)
    {
        if (ResourceManager.REUSE_ARRAY_PACKING != ReuseArrayPacking.ENABLE)
        {
            return buffer[StampLength..];
        }

        buffer.AsSpan(StampLength).CopyTo(buffer);
        Array.Resize(ref buffer, buffer.Length - StampLength);
        return buffer;
    }
}
