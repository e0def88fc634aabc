using Tessu.Content;

namespace Tessu.Sandbox.Content;

/// <summary>Fills a client's cache with the sample content, as a finished update leaves it, for tests and benchmarks.</summary>
public static class SampleCache
{
    private static readonly Lazy<string> Built = new(() => ContentFolder.Update(ContentFolder.Default));

    /// <summary>The content server's folder, built on first use.</summary>
    public static string ServerFolder => Built.Value;

    public static void Install(string dataFolder, string? serverFolder = null)
    {
        var source = Path.Combine(serverFolder ?? ServerFolder, ContentFolder.PatchPath);
        var cache = Path.Combine(dataFolder, DirectoryConstant.FolderName, ResourceManager.ROOT_BUILD_PATH);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Where(
            file => Path.GetFileName(file) != ContentFolder.ManifestName))
        {
            var target = Path.Combine(cache, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
