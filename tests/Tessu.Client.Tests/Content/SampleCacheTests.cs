/*
 * Installs the sample cache into fresh temporary data folders and checks that what is done through
 * one folder stays out of the next one and of the server's files. A test takes a data folder from
 * Folder or Installed, finds its cache with Cache, changes it, then installs into another folder
 * and compares the two. Where sharing itself is in question, the link target of the cache
 * directory shows which copy is in use. Dispose deletes the folders gathered along the way.
 */
using Tessu.Content;
using Tessu.Engine.Platform;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Content;

/// <summary>The sample cache that the tests of a process share: no game sees what another did to its cache.</summary>
public sealed class SampleCacheTests : IDisposable
{
    /// <summary>
    /// Filled by Folder before a path is handed out, so a test that fails midway still has its
    /// folders deleted.
    /// </summary>
    private readonly List<string> folders = [];

    public enum Change
    {
        Replaced,
        Added,
        Deleted,
        None,
    }

    public void Dispose()
    {
        foreach (var folder in folders)
        {
            // A recursive delete removes a directory link itself and does not go through it, so
            // the shared cache behind a link outlives the test.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(Change.Replaced)]
    [InlineData(Change.Added)]
    [InlineData(Change.Deleted)]
    [InlineData(Change.None)]
    public void What_one_game_does_to_its_cache_the_next_does_not_see_nor_does_the_server(Change change)
    {
        var first = Cache(Installed());
        var server = Path.Combine(SampleCache.ServerFolder, ContentFolder.PatchPath);
        // The order of enumeration is not defined, so the names are sorted to pick the same file
        // on each run.
        var file = Directory.EnumerateFiles(first, "*.zqm", SearchOption.AllDirectories).Order(StringComparer.Ordinal).First();
        var name = Path.GetRelativePath(first, file);
        var added = Path.Combine(first, "new_folder", "new_file.zqm");
        switch (change)
        {
            case Change.Replaced:
                SafeFile.Write(file, [1, 2, 3]);
                break;
            case Change.Added:
                SafeFile.Write(added, [1, 2, 3]);
                break;
            case Change.Deleted:
                File.Delete(file);
                break;
        }

        // The second install comes after the change; a change that had reached the shared files
        // would show up here.
        var second = Cache(Installed());

        // After Replaced, the second cache must hold the server's bytes and not 1, 2, 3. After
        // Deleted, a missing file would make the read throw.
        Assert.Equal(File.ReadAllBytes(Path.Combine(server, name)), File.ReadAllBytes(Path.Combine(second, name)));
        Assert.False(File.Exists(Path.Combine(second, "new_folder", "new_file.zqm")));
        Assert.False(File.Exists(Path.Combine(server, "new_folder", "new_file.zqm")));
        // The manifest lies among the server's files but is left out of the count, so one file too
        // many or too few in the cache fails the test.
        Assert.Equal(
            Directory.EnumerateFiles(server, "*", SearchOption.AllDirectories).Count(path => Path.GetFileName(path) != ContentFolder.ManifestName),
            Directory.EnumerateFiles(second, "*", SearchOption.AllDirectories).Count());
    }

    [Fact]
    public void Another_servers_files_laid_over_the_cache_stay_with_that_game()
    {
        var data = Installed();
        var content = new ContentBuilder();
        content.File("file/laid_over.json", "{}");
        var server = Path.Combine(Folder(), "server");
        ContentFolder.Write(server, content);
        SampleCache.Install(data, server);

        // Content files lie on disk under their own name with the extension appended, here after
        // laid_over.json.
        Assert.True(File.Exists(Path.Combine(Cache(data), "file", "laid_over.json" + ResourceManager.ENCRYPT_EXTENSION)));
        Assert.False(File.Exists(Path.Combine(Cache(Installed()), "file", "laid_over.json" + ResourceManager.ENCRYPT_EXTENSION)));
    }

    [Fact]
    public void A_folder_taken_over_keeps_the_shared_files_and_takes_what_is_written_there()
    {
        var first = Cache(Installed());
        // LinkTarget is null for a plain directory, so a path here means that the cache is a link
        // to the shared copy.
        var shared = new DirectoryInfo(first).LinkTarget;
        var folder = Path.Combine(first, "file", "english");
        var kept = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count();
        SampleCache.MakeOwn(first, folder);
        SafeFile.Write(Path.Combine(folder, "written.zqm"), [1]);

        // One more than before: the files seen through the folder earlier are still there beside
        // the written one.
        Assert.Equal(kept + 1, Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count());
        var second = Cache(Installed());
        // The same target shows that the second game is lent the very directory the first one had,
        // not a rebuilt one.
        Assert.Equal(shared, new DirectoryInfo(second).LinkTarget);
        Assert.False(File.Exists(Path.Combine(second, "file", "english", "written.zqm")));
    }

    [Fact]
    public void A_cache_with_files_of_its_own_is_lent_the_shared_one_with_its_files_over_it_and_the_servers_in_place_of_its_own()
    {
        var shared = new DirectoryInfo(Cache(Installed())).LinkTarget;
        var server = Path.Combine(SampleCache.ServerFolder, ContentFolder.PatchPath);
        var sent = Directory.EnumerateFiles(server, "*.zqm", SearchOption.AllDirectories).Order(StringComparer.Ordinal).First();
        var name = Path.GetRelativePath(server, sent);
        var data = Folder();
        // Only a path so far. Nothing is installed until the files below are in place, which makes
        // this a cache that already has content of its own.
        var cache = Cache(data);
        string[] own = [Path.Combine("file", "own.zqm"), Path.Combine("own_folder", "deep", "own.zqm")];
        // The third path is also one of the server's, so the install has to choose between the two
        // versions.
        foreach (var path in own.Append(name))
        {
            SafeFile.Write(Path.Combine(cache, path), [7]);
        }

        Directory.CreateDirectory(Path.Combine(cache, "empty_folder"));
        SampleCache.Install(data);

        Assert.All(own, path => Assert.Equal([7], File.ReadAllBytes(Path.Combine(cache, path))));
        Assert.Equal(File.ReadAllBytes(sent), File.ReadAllBytes(Path.Combine(cache, name)));
        Assert.True(Directory.Exists(Path.Combine(cache, "empty_folder")));
        // The clashing name counts once, among the server's files, so only the two paths in own
        // are added.
        Assert.Equal(
            Directory.EnumerateFiles(server, "*", SearchOption.AllDirectories).Count(path => Path.GetFileName(path) != ContentFolder.ManifestName) + own.Length,
            Directory.EnumerateFiles(cache, "*", SearchOption.AllDirectories).Count());
        // The install may leave nothing beside the cache, such as a working folder.
        Assert.Equal([cache], Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(cache)!));
        // Finds a top folder that none of the three written paths lie in. The separator keeps a
        // folder named own from matching own_folder.
        var untouched = Directory.EnumerateDirectories(server).Select(folder => Path.GetRelativePath(server, folder))
            .First(folder => !own.Append(name).Any(path => path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)));
        // A folder without own files is linked as a whole into the shared cache.
        Assert.Equal(Path.Combine(shared!, untouched), new DirectoryInfo(Path.Combine(cache, untouched)).LinkTarget);

        // The shared cache was lent, not copied, and what this cache holds of its own stays with it.
        var next = Cache(Installed());
        Assert.Equal(shared, new DirectoryInfo(next).LinkTarget);
        Assert.All(own, path => Assert.False(File.Exists(Path.Combine(next, path))));
        Assert.Equal(File.ReadAllBytes(sent), File.ReadAllBytes(Path.Combine(next, name)));
    }

    private static string Cache(string data) => Path.Combine(data, DirectoryConstant.FolderName, ResourceManager.ROOT_BUILD_PATH);

    /// <summary>
    /// Two calls in one test stand for two games, as each gets a new data folder.
    /// </summary>
    private string Installed()
    {
        var data = Folder();
        SampleCache.Install(data);
        return data;
    }

    private string Folder()
    {
        var folder = Directory.CreateTempSubdirectory("tessu-").FullName;
        folders.Add(folder);
        return folder;
    }
}
