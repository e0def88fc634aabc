/*
 * Loads small packages from the cache through the resource manager and checks what the listeners
 * hear and which packages stay cached. Files, and the manifest where dependencies matter, are
 * cached before the first Load, which notes the path and whether a bundle came. The host is then
 * stepped until enough has been heard.
 */
using Tessu.Content;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;

namespace Tessu.Client.Tests.Content;

public sealed class PackageLoadingTests : ContentRig
{
    private static readonly byte[] Package = new PackageWriter().Add("clip", AudioClip.FromSamples([0], 8000)).ToBytes();

    private readonly List<string> heard = [];

    [Fact]
    public void A_package_opens_once_despite_missing_and_circular_dependencies()
    {
        TakeThread();
        // Here r/gone is never cached and r/c points back to r/a, so waiting strictly for every
        // dependency would never end.
        var manifest = new PackageManifest { dependencies = { ["r/a"] = ["r/b", "r/gone", "r/c"], ["r/c"] = ["r/a"] } };
        Cache(ResourceManager.MANIFEST_FILE, new PackageWriter().Add(ResourceManager.MANIFEST_ASSET, manifest).ToBytes());
        Array.ForEach(["r/a", "r/b", "r/c"], path => Cache(path, Package));

        Load("r/a");
        Load(@"r\a");
        Host.RunUntil(() => heard.Count == 2);
        // Already in as a dependency of r/a, so its listener is called within Load; the host is
        // not stepped again before the assertion.
        Load("r/b");

        Assert.Equal(["r/a True", @"r\a True", "r/b True"], heard);
    }

    [Fact]
    public void A_damaged_package_fails_and_is_discarded_so_that_it_can_be_had_again()
    {
        TakeThread();
        Cache("r/a", "not a package");
        Load("r/a");
        Host.RunUntil(() => heard.Count == 1);
        Assert.False(File.Exists(ResourceManager.GetResourceFilePath("r/a")));

        Cache("r/a", Package);
        Load("r/a");
        Host.RunUntil(() => heard.Count == 2);
        Assert.Equal(["r/a False", "r/a True"], heard);
    }

    [Fact]
    public void Freeing_goes_by_bare_prefix_and_drops_waiting_listeners()
    {
        TakeThread();
        string[] paths = ["r/cat", "r/cow", "r/dog"];
        Array.ForEach(paths, path => Cache(path, Package));
        Array.ForEach(paths, Load);

        // The prefix r\c takes r/cat and r/cow although it names no folder, and leaves r/dog.
        ResourceManager.FreeMemoryByDirectoryPath(false, @"r\c", "");
        Host.RunUntil(() => heard.Count > 0 && !Background.IsBusy);
        // Extra steps, so that a listener wrongly kept for a freed package would still be heard.
        Host.Step(3);

        Assert.Equal(["r/dog True"], heard);
        Assert.Equal(["r/dog"], ResourceManager.CachedPackages);
    }

    [Fact]
    public void A_package_does_not_wait_for_a_dependency_that_was_freed_on_its_way_in()
    {
        TakeThread();
        var manifest = new PackageManifest { dependencies = { ["r/a"] = ["r/b"] } };
        Cache(ResourceManager.MANIFEST_FILE, new PackageWriter().Add(ResourceManager.MANIFEST_ASSET, manifest).ToBytes());
        Array.ForEach(["r/a", "r/b"], path => Cache(path, Package));
        Load("r/a");
        Host.RunUntil(() => ResourceManager.CachedPackages.Contains("r/b"));

        ResourceManager.FreeMemoryByFilePath(false, "r/b");
        Host.RunUntil(() => heard.Count > 0);

        Assert.Equal(["r/a True"], heard);
    }

    private void Load(string path) => ResourceManager.LoadBundleLambda(path, data => heard.Add($"{path} {data.bundle is not null}"));
}
