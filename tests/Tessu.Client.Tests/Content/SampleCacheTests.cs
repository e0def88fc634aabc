using Tessu.Content;
using Tessu.Engine.Platform;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Content;

/// <summary>The sample cache that the tests of a process share: no game sees what another did to its cache.</summary>
public sealed class SampleCacheTests : IDisposable
{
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

        var second = Cache(Installed());

        Assert.Equal(File.ReadAllBytes(Path.Combine(server, name)), File.ReadAllBytes(Path.Combine(second, name)));
        Assert.False(File.Exists(Path.Combine(second, "new_folder", "new_file.zqm")));
        Assert.False(File.Exists(Path.Combine(server, "new_folder", "new_file.zqm")));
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

        Assert.True(File.Exists(Path.Combine(Cache(data), "file", "laid_over.json" + ResourceManager.ENCRYPT_EXTENSION)));
        Assert.False(File.Exists(Path.Combine(Cache(Installed()), "file", "laid_over.json" + ResourceManager.ENCRYPT_EXTENSION)));
    }

    [Fact]
    public void A_folder_taken_over_keeps_the_shared_files_and_takes_what_is_written_there()
    {
        var first = Cache(Installed());
        var shared = new DirectoryInfo(first).LinkTarget;
        var folder = Path.Combine(first, "file", "english");
        var kept = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count();
        SampleCache.MakeOwn(first, folder);
        SafeFile.Write(Path.Combine(folder, "written.zqm"), [1]);

        Assert.Equal(kept + 1, Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count());
        var second = Cache(Installed());
        Assert.Equal(shared, new DirectoryInfo(second).LinkTarget);
        Assert.False(File.Exists(Path.Combine(second, "file", "english", "written.zqm")));
    }

    private static string Cache(string data) => Path.Combine(data, DirectoryConstant.FolderName, ResourceManager.ROOT_BUILD_PATH);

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
