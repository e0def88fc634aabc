using System.Runtime.InteropServices;
using Tessu.Content;

namespace Tessu.Sandbox.Content;

/// <summary>Fills a client's cache with the sample content, as a finished update leaves it, for tests and benchmarks.</summary>
public static class SampleCache
{
    private static readonly Lazy<string> Built = new(() => ContentFolder.Update(ContentFolder.Default));

    /// <summary>Whether the file system has let one link be made; once it refuses, files are copied.</summary>
    private static bool linking = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>The content server's folder, built on first use.</summary>
    public static string ServerFolder => Built.Value;

    /// <summary>
    /// Each file of the cache is a second name of the server's file rather than a copy: the client writes a file aside and renames
    /// it into place, and deletes by name, so what it does to its cache never reaches the server's folder, and a test need not copy
    /// a hundred megabytes to start. A caller that damages its cache files where they stand, as the update and kill journeys do to see
    /// them repaired, asks for copies instead (<paramref name="linked"/> false): a link would carry the damage into the server's
    /// folder and on to every later game.
    /// </summary>
    public static void Install(string dataFolder, string? serverFolder = null, bool linked = true)
    {
        var source = Path.Combine(serverFolder ?? ServerFolder, ContentFolder.PatchPath);
        var cache = Path.Combine(dataFolder, DirectoryConstant.FolderName, ResourceManager.ROOT_BUILD_PATH);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Where(
            file => Path.GetFileName(file) != ContentFolder.ManifestName))
        {
            var target = Path.Combine(cache, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Delete(target);
            if (!linked || !linking || link(file, target) != 0)
            {
                linking &= !linked;
                File.Copy(file, target, overwrite: true);
            }
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);
}
