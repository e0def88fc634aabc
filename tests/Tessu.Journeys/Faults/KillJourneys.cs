/*
 * Imitates a process killed in mid-write by planting half-written files beside the real ones, then
 * restarts the client. The first boot must come first, since its settings and cached language list
 * are what the broken files are cut from. After the restart the saved language must stand, the
 * list must be downloaded again, and no unfinished file may remain.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Journeys;

public class KillJourneys
{
    /// <summary>The process that was killed: no such process runs now.</summary>
    private const int KilledProcess = int.MaxValue;

    [Fact]
    public Task A_kill_in_a_settings_save_or_a_download_leaves_the_settings_and_the_next_start_mends_the_cache() => Journey.BeforeLaunch(game =>
    {
        const string list = "file/language/language_data";
        // The unfinished save names another language, so taking it up by mistake would show.
        string language = Journey.Language, other = language == "japanese" ? "thai" : "japanese";
        game.Boot(language).Until(() => Language.languageMetaData.Count == 3);
        var settings = File.ReadAllText(GameSettings.CONFIG_DIRECTORY);
        Assert.Contains($"Language:{language}", settings);

        // Killed halfway through the next save of the settings, and through the first download of the language list.
        File.WriteAllText(Unfinished(GameSettings.CONFIG_DIRECTORY), settings.Replace(language, other)[..(settings.Length / 2)]);
        var cached = ResourceManager.GetResourceFilePath(list);
        File.WriteAllBytes(Unfinished(cached), File.ReadAllBytes(cached)[..100]);
        File.Delete(cached);
        // Cleared so that a request from the first boot cannot pass for the new download.
        game.Web.Requests.Clear();

        var again = game.Restart();
        again.Do(next => next.Launch().AgreeToUpdate().UntilGameStarts().Until(() => Language.languageMetaData.Count == 3));
        Assert.Equal(language, again.Ask(_ => Config.Language));
        Assert.Contains(game.Web.Requests, path => path.Contains(list, StringComparison.Ordinal) && path.EndsWith(".zqm", StringComparison.Ordinal));
        Assert.True(File.Exists(cached));
        Assert.Empty(Directory.GetFiles(game.Host.Device.DataFolder, $"*{SafeFile.UnfinishedSuffix}", SearchOption.AllDirectories));
        again.Do(next => next.Screenshot("killed-and-started-again"));
    });

    private static string Unfinished(string path) => $"{path}.{KilledProcess}-1{SafeFile.UnfinishedSuffix}";
}
