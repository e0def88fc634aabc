using System.Runtime.InteropServices;
using Tessu.Content;

namespace Tessu.Sandbox.Content;

/// <summary>Fills a client's cache with the sample content, as a finished update leaves it, for tests and benchmarks.</summary>
public static class SampleCache
{
    private static readonly Lazy<string> Built = new(() => ContentFolder.Update(ContentFolder.Default));

    /// <summary>The time that every folder of a shared cache is stamped with when it is made; any change in a folder moves it on.</summary>
    private static readonly DateTime Untouched = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The shared caches of this process, by the folder they were made from.</summary>
    private static readonly Dictionary<string, Shared> SharedCaches = [];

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
    /// <para>
    /// A cache that does not exist yet is one link to a folder of such links that the process makes once for each server folder and
    /// lends to one game at a time, as the unit tests run. Each folder of it carries a stamp: a game that wrote, renamed or deleted
    /// anything in it moved that stamp on, and the next game gets a new one made afresh, so that no game sees what another left. A
    /// cache that exists already, such as one given a second server's files over the first's, takes over the folders that the files
    /// go to (<see cref="MakeOwn"/>) and each file by a link of its own. A cache that holds only files of its own, such as the few
    /// that a test writes before it installs, is lent the shared one all the same, with those files laid back over it where the
    /// server has none of its own: linking every file of the server costs far more than the few folders that they go to.
    /// </para>
    /// </summary>
    public static void Install(string dataFolder, string? serverFolder = null, bool linked = true)
    {
        var source = Path.Combine(serverFolder ?? ServerFolder, ContentFolder.PatchPath);
        var cache = Path.Combine(dataFolder, DirectoryConstant.FolderName, ResourceManager.ROOT_BUILD_PATH);
        if (linked && linking && OwnEntries(cache) is { } own && Lend(source) is { } shared)
        {
            string? aside = null;
            if (Directory.Exists(cache))
            {
                aside = $"{cache}.own-{Guid.NewGuid():N}";
                Directory.Move(cache, aside);
            }

            Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
            Directory.CreateSymbolicLink(cache, shared);
            if (aside is not null)
            {
                LayBack(aside, source, cache, own);
            }

            return;
        }

        Fill(source, cache, linked);
    }

    /// <summary>
    /// Makes this folder of a cache, and each one on the way to it, a folder of the cache's own rather than a link into a shared
    /// cache: what is written there afterwards stays with this cache, and the rest of the shared one is still lent. Each folder
    /// taken over holds links to what the shared one held.
    /// </summary>
    public static void MakeOwn(string cache, string folder)
    {
        var path = cache;
        foreach (var step in Path.GetRelativePath(cache, folder).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)
            .Where(step => step != ".").Prepend(""))
        {
            path = Path.Combine(path, step);
            if (new DirectoryInfo(path).LinkTarget is { } shared)
            {
                Directory.Delete(path);
                Directory.CreateDirectory(path);
                foreach (var entry in new DirectoryInfo(shared).EnumerateFileSystemInfos())
                {
                    var name = Path.Combine(path, entry.Name);
                    if (entry is DirectoryInfo)
                    {
                        Directory.CreateSymbolicLink(name, entry.FullName);
                    }
                    else if (link(entry.FullName, name) != 0)
                    {
                        File.Copy(entry.FullName, name);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The folders and files of a cache, by their paths inside it, when they are all its own: none when it does not exist yet, and
    /// null when it is no folder or holds a link of any kind to a folder, which may lead into a shared cache.
    /// </summary>
    private static List<(string Path, bool IsFolder)>? OwnEntries(string cache)
    {
        var root = new DirectoryInfo(cache);
        if (!root.Exists)
        {
            return File.Exists(cache) || root.LinkTarget is not null ? null : [];
        }

        List<(string, bool)> entries = [];
        for (Stack<DirectoryInfo> open = new([root]); open.TryPop(out var folder);)
        {
            if (folder.LinkTarget is not null)
            {
                return null;
            }

            foreach (var entry in folder.EnumerateFileSystemInfos())
            {
                if (entry.LinkTarget is not null)
                {
                    return null;
                }

                entries.Add((Path.GetRelativePath(cache, entry.FullName), entry is DirectoryInfo));
                if (entry is DirectoryInfo inner)
                {
                    open.Push(inner);
                }
            }
        }

        return entries;
    }

    /// <summary>
    /// Puts the cache's own folders and files, moved aside, back into it now that it is lent: a file goes back only where the
    /// server sends none, as a server's file takes the place of one that was there. The server's manifest is never sent.
    /// </summary>
    private static void LayBack(string aside, string source, string cache, List<(string Path, bool IsFolder)> own)
    {
        foreach (var (path, isFolder) in own)
        {
            var target = Path.Combine(cache, path);
            var folder = isFolder ? target : Path.GetDirectoryName(target)!;
            MakeOwn(cache, folder);
            Directory.CreateDirectory(folder);
            var sent = Path.Combine(source, path);
            if (!isFolder && (!Path.Exists(sent) || (File.Exists(sent) && Path.GetFileName(path) == ContentFolder.ManifestName)))
            {
                File.Move(Path.Combine(aside, path), target);
            }
        }

        Directory.Delete(aside, recursive: true);
    }

    private static void Fill(string source, string cache, bool linked)
    {
        HashSet<string> folders = [];
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Where(
            file => Path.GetFileName(file) != ContentFolder.ManifestName))
        {
            var target = Path.Combine(cache, Path.GetRelativePath(source, file));
            var folder = Path.GetDirectoryName(target)!;
            if (folders.Add(folder))
            {
                MakeOwn(cache, folder);
                Directory.CreateDirectory(folder);
            }

            File.Delete(target);
            if (!linked || !linking || link(file, target) != 0)
            {
                linking &= !linked;
                File.Copy(file, target, overwrite: true);
            }
        }
    }

    /// <summary>The shared cache made from this server folder, made again if a game changed it; null where links are refused.</summary>
    private static string? Lend(string source)
    {
        lock (SharedCaches)
        {
            if (SharedCaches.TryGetValue(source, out var shared) && shared.IsUntouched)
            {
                return shared.Root;
            }

            shared?.Remove();
            SharedCaches.Remove(source);
            var root = Directory.CreateTempSubdirectory("tessu-cache-").FullName;
            Fill(source, root, linked: true);
            if (!linking)
            {
                Directory.Delete(root, recursive: true);
                return null;
            }

            if (SharedCaches.Count == 0)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveShared();
            }

            SharedCaches[source] = shared = new Shared(root);
            return root;
        }
    }

    private static void RemoveShared()
    {
        lock (SharedCaches)
        {
            foreach (var shared in SharedCaches.Values)
            {
                shared.Remove();
            }

            SharedCaches.Clear();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);

    /// <summary>A folder of links lent to one game after another, with every folder in it stamped <see cref="Untouched"/>.</summary>
    private sealed class Shared
    {
        private readonly string[] folders;

        public Shared(string root)
        {
            Root = root;
            folders = [root, .. Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)];
            foreach (var folder in folders)
            {
                Directory.SetLastWriteTimeUtc(folder, Untouched);
            }
        }

        public string Root { get; }

        /// <summary>Whether no game has written, renamed or deleted anything in any of its folders.</summary>
        public bool IsUntouched => folders.All(folder => Directory.Exists(folder) && Directory.GetLastWriteTimeUtc(folder) == Untouched);

        public void Remove()
        {
            try
            {
                Directory.Delete(Root, recursive: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // What cannot go now goes with the rest of the temporary folder.
            }
        }
    }
}
