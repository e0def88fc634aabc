namespace Tessu.Content;

/// <summary>One entry of the package cache: a package on its way in, or open, and who is waiting for it.</summary>
public sealed class BundleRequest(string path)
{
    private bool isDestroyBundleRequest;
    private bool isLoadBundleComplete;
    private LoadCompleteEvent? OnLoadCompleteEvent;
    private AssetPackage? bundle;

    public bool IsDestroyed => isDestroyBundleRequest;

    /// <summary>Tells the packages that wait for this one, should it be freed before it answers, to go on without it.</summary>
    internal Action? OnFreedUnanswered { get; set; }

    public void AddLoadCompleteEvent(LoadCompleteEvent? listener)
    {
        if (!isDestroyBundleRequest)
        {
            OnLoadCompleteEvent += listener;
        }
    }

    public bool CheckLoadBundleComplete() => isLoadBundleComplete;

    public AssetPackage? GetBundle() => bundle;

    /// <summary>Unloads the package. Waiting listeners hear of a failed load, but not of a package that was freed.</summary>
    public void Destroy(bool isDestroyFromLoadBundleError)
    {
        isDestroyBundleRequest = true;
        bundle?.Unload();
        bundle = null;
        if (isDestroyFromLoadBundleError)
        {
            Notify(null);
        }

        OnLoadCompleteEvent = null;
    }

    public void LoadBundleStart(float time, byte[] bytearray)
    {
        if (!isDestroyBundleRequest)
        {
            Open(time, bytearray).Forget();
        }
    }

    /// <summary>Preloads the package's assets if the settings ask for that, then completes.</summary>
    public void LoadBundleComplete(float time, AssetPackage bundle) => Preload(time, bundle).Forget();

    public void LoadBundleComplete(float time, AssetPackage bundle, object[]? objects)
    {
        if (Clock.Time > time)
        {
            DispatchLoadCompleteEvent(bundle, objects);
        }
        else
        {
            // Ready in the frame in which its bytes arrived: the listeners' work goes into the next one.
            WaitForNextFrame.Start(() => DispatchLoadCompleteEvent(bundle, objects));
        }
    }

    public void DispatchLoadCompleteEvent(AssetPackage bundle, object[]? objects)
    {
        if (!isDestroyBundleRequest)
        {
            isLoadBundleComplete = true;
            Notify(bundle);
        }
    }

    private async Task Open(float time, byte[] bytes)
    {
        try
        {
            bundle = ResourceManager.LOAD_BUNDLE_MEMORY == LoadBundleMemory.ASYNCHRONOUS
                ? await AssetPackage.OpenAsync(bytes, path, ResourceManager.FindOpenPackage).OnMainThread()
                : AssetPackage.Open(bytes, path, ResourceManager.FindOpenPackage);
        }
        catch (InvalidDataException damage)
        {
            ResourceManager.FailDamaged(path, this, damage);
            return;
        }

        if (isDestroyBundleRequest)
        {
            Destroy(isDestroyFromLoadBundleError: false);
        }
        else
        {
            LoadBundleComplete(time, bundle);
        }
    }

    private async Task Preload(float time, AssetPackage opened)
    {
        try
        {
            if (ResourceManager.LOAD_BUNDLE_RESOURCE == LoadBundleResource.ASYNCHRONOUS)
            {
                await Background.Run(opened.Preload).OnMainThread();
            }
            else if (ResourceManager.LOAD_BUNDLE_RESOURCE == LoadBundleResource.SYNCHRONOUS)
            {
                opened.Preload();
            }
        }
        catch (InvalidDataException damage)
        {
            ResourceManager.FailDamaged(path, this, damage);
            return;
        }

        LoadBundleComplete(time, opened, null);
    }

    /// <summary>A listener that fails must not leave the others waiting for ever.</summary>
    private void Notify(AssetPackage? package)
    {
        var listeners = OnLoadCompleteEvent;
        OnFreedUnanswered = null;
        OnLoadCompleteEvent = null;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(() => listener(new BundleData(true, package, null)));
        }
    }
}
