using System.Collections.Concurrent;

namespace Tessu.Content;

public static partial class ResourceManager
{
    // Changed on the main thread only, but a package that preloads on a worker looks its dependencies up here.
    private static readonly ConcurrentDictionary<string, BundleRequest> requests = [];
    private static PackageManifest? manifest;
    private static bool isInUse;

    /// <summary>The paths of the packages that are open or loading.</summary>
    public static ICollection<string> CachedPackages => requests.Keys;

    /// <summary>
    /// Opens a package, dependencies first, and keeps it until it is freed. The listener is called at once when it is already
    /// open, without a package when it cannot be had, and not at all when it is freed meanwhile.
    /// </summary>
    public static void LoadBundleLambda(string path, LoadCompleteEvent? listener)
    {
        path = Normalise(path);
        BeginUse();
        manifest ??= LoadBundleManifest();
        if (requests.TryGetValue(path, out var request))
        {
            if (request.CheckLoadBundleComplete())
            {
                listener?.Invoke(new BundleData(true, request.GetBundle(), null));
            }
            else
            {
                request.AddLoadCompleteEvent(listener);
            }

            return;
        }

        Request(path, listener);
    }

    // Apart from the look-up above, which avatars make for every slot group that they dress, so that only a new request captures.
    private static void Request(string path, LoadCompleteEvent? listener)
    {
        var request = requests[path] = new BundleRequest(path);
        request.AddLoadCompleteEvent(listener);
        if (LOAD_BUNDLE_FILE == LoadBundleFile.SYNCHRONOUS)
        {
            OnBytes(LoadBundleByteArray(path));
        }
        else
        {
            LoadBundleByteArray(path, LOAD_BUNDLE_FILE == LoadBundleFile.JOB_SYSTEM, OnBytes);
        }

        void OnBytes(byte[]? bytes)
        {
            if (bytes is null)
            {
                Fail(path, request);
            }
            else if (!request.IsDestroyed)
            {
                LoadBundleDependency(path, request, bytes);
            }
        }
    }

    public static PackageManifest? LoadBundleManifest()
    {
        try
        {
            return LoadBundleByteArray(MANIFEST_FILE) is { } bytes
                ? AssetPackage.Open(bytes, MANIFEST_FILE).Get<PackageManifest>(MANIFEST_ASSET)
                : null;
        }
        catch (InvalidDataException)
        {
            DiscardDamaged(GetResourceFilePath(MANIFEST_FILE));
            return null;
        }
    }

    /// <summary>Opens the package once each of its dependencies has answered, with or without success.</summary>
    public static void LoadBundleDependency(string path, BundleRequest request, byte[] bytearray)
    {
        var time = Clock.Time;

        // Packages that need each other would wait for ever.
        var dependencies = manifest?.GetDirectDependencies(path).Where(other => !manifest.Needs(other, path)).ToArray() ?? [];
        var waiting = dependencies.Length + 1;
        foreach (var dependency in dependencies)
        {
            LoadBundleLambda(dependency, CountAnswer);
            if (requests.TryGetValue(Normalise(dependency), out var loading) && !loading.CheckLoadBundleComplete())
            {
                loading.OnFreedUnanswered += () => CountAnswer(default);
            }
        }

        CountAnswer(default);

        void CountAnswer(BundleData answer)
        {
            if (--waiting == 0)
            {
                request.LoadBundleStart(time, bytearray);
            }
        }
    }

    public static void FreeMemoryByFilePath(bool isUnloadUnusedAssets, params IEnumerable<string?> listFilePath) =>
        FreeMatching(isUnloadUnusedAssets, listFilePath, (path, entry) => path == entry);

    /// <summary>Frees every package whose path starts with an entry, whether or not a folder ends there.</summary>
    public static void FreeMemoryByDirectoryPath(bool isUnloadUnusedAssets, params IEnumerable<string?> listDirectoryPath) =>
        FreeMatching(isUnloadUnusedAssets, listDirectoryPath, (path, entry) => path.StartsWith(entry, StringComparison.Ordinal));

    public static void FreeMemoryByCondition(bool isUnloadUnusedAssets, Func<string, bool>? predicate)
    {
        Action? releaseWaiting = null;
        foreach (var path in requests.Keys.Where(path => predicate?.Invoke(path) ?? false))
        {
            requests.Remove(path, out var request);
            request?.Destroy(isDestroyFromLoadBundleError: false);
            releaseWaiting += request?.OnFreedUnanswered;
        }

        releaseWaiting?.Invoke();
        if (isUnloadUnusedAssets)
        {
            UnloadUnusedAssets();
        }
    }

    /// <summary>Lets the runtime take back what nothing refers to, if it finds that worthwhile, without stalling the frame.</summary>
    public static void UnloadUnusedAssets() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    internal static AssetPackage? FindOpenPackage(string path) => requests.GetValueOrDefault(path)?.GetBundle();

    internal static void FailDamaged(string path, BundleRequest request, InvalidDataException damage)
    {
        Log.Error(damage.Message);
        DiscardDamaged(GetResourceFilePath(path));
        Fail(path, request);
    }

    private static void Fail(string path, BundleRequest request)
    {
        requests.TryRemove(KeyValuePair.Create(path, request));
        request.Destroy(isDestroyFromLoadBundleError: true);
    }

    private static void FreeMatching(bool isUnloadUnusedAssets, IEnumerable<string?> entries, Func<string, string, bool> matches)
    {
        var normalised = entries.Where(entry => !string.IsNullOrEmpty(entry)).Select(entry => Normalise(entry!)).ToList();
        FreeMemoryByCondition(isUnloadUnusedAssets, path => normalised.Exists(entry => matches(path, entry)));
    }

    private static string Normalise(string path) => path.Replace('\\', '/');

    private static void BeginUse()
    {
        if (isInUse)
        {
            return;
        }

        isInUse = true;
        ContentComponents.Allow();
        GameLoop.Quitting.Add(() =>
        {
            FreeMemoryByCondition(false, _ => true);
            (manifest, isInUse) = (null, false);
        });
    }
}
