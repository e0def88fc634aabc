namespace Tessu.Engine.Platform;

/// <summary>A folder of the application on external storage.</summary>
public readonly record struct StorageFolder(string Path, bool IsRemovable, bool IsEmulated);

/// <summary>A store's delivery of an asset pack, polled until it has bytes or has failed. Disposing it cancels it.</summary>
public interface IAssetPackDelivery : IDisposable
{
    float Progress { get; }

    bool HasFailed { get; }

    byte[]? Bytes { get; }
}

/// <summary>Services that only phones have. A host that has them replaces these, which report that there are none.</summary>
public static class PhoneServices
{
    public static IReadOnlyList<StorageFolder> ExternalFolders { get; set; } = [];

    /// <summary>Starts the delivery of a named pack; null when there is no such service.</summary>
    public static Func<string, IAssetPackDelivery>? DeliverAssetPack { get; set; }

    /// <summary>
    /// Offers files to the other apps of the device and reports, on the main thread, whether the player shared them; null when the
    /// device has no such sheet.
    /// </summary>
    public static Action<IReadOnlyList<string>, Action<bool>>? ShareFiles { get; set; }
}
