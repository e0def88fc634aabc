using Tessu.Sandbox.Content;

namespace Tessu.Journeys;

/// <summary>The game's process is killed outright in the middle of writing a file, and the next start on the same folder copes.</summary>
public class RealKillJourneys
{
    [Fact]
    public Task A_kill_in_the_middle_of_saving_the_settings_leaves_the_old_or_the_new_ones() => Journey.BeforeLaunch(game =>
    {
        var folder = game.FolderBeside("killed");
        using (var doomed = game.StartKillable(folder, next =>
        {
            next.Boot("thai");
            for (var show = false; ; show = !show)
            {
                Config.SetShowNews = show;
                Config.SaveConfigFile();
            }
        }))
        {
            doomed.KillWhen(() => Unfinished(folder, SearchOption.TopDirectoryOnly, "config.cfg.").Length > 0, seconds: 120);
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
            File.WriteAllText(GameSettings.CONFIG_DIRECTORY, $"Language:thai\nNewsVersion:{Sandbox.News.NewsContent.Version}\n");
            next.Launch().AgreeToUpdate().UntilGameStarts();
        }))
        {
            doomed.KillWhen(() => Unfinished(cache, SearchOption.AllDirectories).Length > 0, seconds: 120);
        }

        var halfWritten = Unfinished(cache, SearchOption.AllDirectories);
        Assert.NotEmpty(halfWritten);
        Console.WriteLine($"Killed while writing {string.Join(", ", halfWritten.Select(file => $"{Path.GetFileName(file)} ({new FileInfo(file).Length} bytes)"))}");
        game.Web.Requests.Clear();

        var again = game.OpenOn(folder);
        again.Do(next => next.Launch().AgreeToUpdate().UntilGameStarts().Screenshot("killed-in-a-download-and-started-again"));
        Assert.Empty(Unfinished(folder, SearchOption.AllDirectories));

        // Every file of the update is in the cache as the server has it, the one that was cut off included.
        var source = Path.Combine(game.Web.ContentFolder, ContentFolder.PatchPath);
        var cached = Path.Combine(cache, ResourceManager.ROOT_BUILD_PATH);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Where(
            file => Path.GetFileName(file) != ContentFolder.ManifestName))
        {
            var copy = Path.Combine(cached, Path.GetRelativePath(source, file));
            Assert.True(File.Exists(copy) && File.ReadAllBytes(copy).AsSpan().SequenceEqual(File.ReadAllBytes(file)), $"{copy} is not the server's");
        }

        // "NAME.PROCESS-THREAD.unfinished": the file whose writing was cut off was asked for again.
        var name = Path.GetFileName(halfWritten[0]);
        name = name[..name.LastIndexOf('.', name.Length - SafeFile.UnfinishedSuffix.Length - 1)];
        Assert.Contains(game.Web.Requests, path => path.EndsWith($"/{name}", StringComparison.Ordinal));
    });

    private static string[] Unfinished(string folder, SearchOption depth, string name = "") =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, $"{name}*{SafeFile.UnfinishedSuffix}", depth) : [];
}
