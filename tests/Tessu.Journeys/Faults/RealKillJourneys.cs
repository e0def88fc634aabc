using Tessu.Sandbox.Content;

namespace Tessu.Journeys;

/// <summary>The game's process is killed outright in the middle of writing a file, and the next start on the same folder copes.</summary>
public class RealKillJourneys
{
    [Fact]
    public Task A_kill_in_the_middle_of_saving_the_settings_leaves_the_old_or_the_new_ones() => Journey.BeforeLaunch(game =>
    {
        var folder = game.FolderBeside("killed");
        var savedOnce = Path.Combine(folder, SavedOnceMark);
        using (var doomed = game.StartKillable(folder, next =>
        {
            next.Boot("thai");

            // The first save replaces the few lines the start wrote with every setting; the kill falls in a save after it.
            Config.SaveConfigFile();
            File.WriteAllText(Path.Combine(Path.GetDirectoryName(GameSettings.CONFIG_DIRECTORY)!, SavedOnceMark), "");
            for (var show = false; ; show = !show)
            {
                Config.SetShowNews = show;
                Config.SaveConfigFile();
            }
        }))
        {
            doomed.KillWhen(() => File.Exists(savedOnce) && Unfinished(folder, SearchOption.TopDirectoryOnly, "config.cfg.").Length > 0, seconds: 120);
        }

        Assert.NotEmpty(Unfinished(folder, SearchOption.TopDirectoryOnly, "config.cfg."));
        var again = game.OpenOn(folder);
        again.Do(next => next.Launch().AgreeToUpdate().UntilGameStarts());
        Assert.Equal("thai", again.Ask(_ => Config.Language));

        // Whole, down to its last line: the one from before the kill or the one being written, either showing the news or not.
        var saved = again.Ask(_ => File.ReadAllText(GameSettings.CONFIG_DIRECTORY));
        Assert.EndsWith("\n", saved, StringComparison.Ordinal);
        Assert.Contains(saved.Split('\n'), line => line.StartsWith("ShowNews:", StringComparison.Ordinal));
        Assert.Contains("Language:thai\n", saved, StringComparison.Ordinal);
        Assert.Empty(Unfinished(folder, SearchOption.AllDirectories));
    });

    [Fact]
    public Task A_kill_in_the_middle_of_writing_a_download_is_mended_by_the_next_start() => Journey.BeforeLaunch(game =>
    {
        var folder = game.FolderBeside("killed");
        var cache = Path.Combine(folder, DirectoryConstant.FolderName);
        using (var doomed = game.StartKillable(folder, next =>
        {
            File.WriteAllText(GameSettings.CONFIG_DIRECTORY, BootActions.ReturningSettings(Journey.Language));
            next.Launch().AgreeToUpdate().UntilGameStarts();
        }))
        {
            doomed.KillWhen(() => Unfinished(cache, SearchOption.AllDirectories).Length > 0, seconds: 120);
        }

        var halfWritten = Unfinished(cache, SearchOption.AllDirectories);
        Assert.NotEmpty(halfWritten);
        var names = halfWritten.Select(file => $"{Path.GetFileName(file)} ({new FileInfo(file).Length} bytes)");
        Console.WriteLine($"Killed while writing {string.Join(", ", names)}");
        game.Web.Requests.Clear();

        var again = game.OpenOn(folder);
        again.Do(next => next.Launch().AgreeToUpdate().UntilGameStarts().Screenshot("killed-in-a-download-and-started-again"));
        Assert.Empty(Unfinished(folder, SearchOption.AllDirectories));

        // The one that was cut off included.
        AssertCacheIsTheServers(game, folder);

        // "NAME.PROCESS-THREAD.unfinished": the file whose writing was cut off was asked for again.
        var name = Path.GetFileName(halfWritten[0]);
        name = name[..name.LastIndexOf('.', name.Length - SafeFile.UnfinishedSuffix.Length - 1)];
        Assert.Contains(game.Web.Requests, path => path.EndsWith($"/{name}", StringComparison.Ordinal));
    });

    [Fact]
    public Task A_kill_while_a_large_file_comes_slowly_is_mended_by_the_next_start() => Journey.BeforeLaunch(game =>
    {
        var folder = game.FolderBeside("killed");
        game.Web.BytesPerSecond = 256 << 10;
        using (var doomed = game.StartKillable(folder, next =>
        {
            File.WriteAllText(GameSettings.CONFIG_DIRECTORY, BootActions.ReturningSettings(Journey.Language));
            next.Launch().AgreeToUpdate().UntilGameStarts();
        }))
        {
            doomed.KillWhen(() => game.Web.Requests.Any(IsLarge), seconds: 120);
        }

        // Killed as soon as a file of about a mebibyte, which takes seconds to come, is asked for.
        var cut = game.Web.Requests.First(IsLarge);
        var relative = cut[(cut.IndexOf("/resource/", StringComparison.Ordinal) + 1)..];
        var cutInCache = Path.Combine(folder, DirectoryConstant.FolderName, ResourceManager.ROOT_BUILD_PATH, relative);
        Assert.False(File.Exists(cutInCache), $"{cutInCache} was in the cache before it had all come");

        game.Web.BytesPerSecond = 0;
        game.Web.Requests.Clear();
        var again = game.OpenOn(folder);
        again.Do(next => next.Launch().AgreeToUpdate().UntilGameStarts());
        Assert.Contains(cut, game.Web.Requests);
        Assert.Empty(Unfinished(folder, SearchOption.AllDirectories));
        AssertCacheIsTheServers(game, folder);

        static bool IsLarge(string path) => path.Contains("/resource/npc/", StringComparison.Ordinal);
    });

    /// <summary>Every file of the update is in the cache as the server has it.</summary>
    private static void AssertCacheIsTheServers(Game game, string dataFolder)
    {
        var source = Path.Combine(game.Web.ContentFolder, ContentFolder.PatchPath);
        var cached = Path.Combine(dataFolder, DirectoryConstant.FolderName, ResourceManager.ROOT_BUILD_PATH);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Where(
            file => Path.GetFileName(file) != ContentFolder.ManifestName))
        {
            var copy = Path.Combine(cached, Path.GetRelativePath(source, file));
            var isSame = File.Exists(copy) && File.ReadAllBytes(copy).AsSpan().SequenceEqual(File.ReadAllBytes(file));
            Assert.True(isSame, $"{copy} is not the server's");
        }
    }

    private const string SavedOnceMark = "saved-once.mark";

    private static string[] Unfinished(string folder, SearchOption depth, string name = "") =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, $"{name}*{SafeFile.UnfinishedSuffix}", depth) : [];
}
