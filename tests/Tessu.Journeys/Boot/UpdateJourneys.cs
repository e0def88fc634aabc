/*
 * Drives the game's start-up update against the sandbox's web server and checks what is fetched,
 * when the player is stopped and how failures are mended. Each journey prepares its state before
 * the launch: it overrides an address, edits the files on disk or changes the simulated device. It
 * then launches and judges by the texts on screen, the files left behind and the server's log of
 * requests, which Downloads narrows down to content files. WithContent has to come before a cached
 * file is altered or deleted, since it puts the files there.
 */
using Microsoft.AspNetCore.Http;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Core;

namespace Tessu.Journeys;

public class UpdateJourneys
{
    private const string EnglishTexts = "file/language/english";
    private const string EnglishTextsUrl = $"/{ContentFolder.PatchPath}/{EnglishTexts}.zqm";
    private const string SettingsUrl = $"/{UpdateContent.SettingsPath}";

    [Theory]
    [InlineData("1.0.0")]
    [InlineData("1.0.0 : pack_patch_data : : : 1")]
    [InlineData("1.0.0::::2:0")]
    public Task A_first_start_downloads_everything_and_the_second_nothing(string row) => Journey.BeforeLaunch(game =>
    {
        game.Web.Override(SettingsUrl, http => http.Response.WriteAsync(UpdateContent.Settings(row: row)));
        // Only a debug build asks before it updates, so this launch goes on to the download
        // without AgreeToUpdate.
        game.Host.IsDebugBuild = false;
        game.Launch().Screenshot("splash", 1.6).UntilSeen("downloading: ").Step(12).Screenshot("update", 0).UntilGameStarts();
        Assert.Equal("Choose your language", Language.GetText(300000));

        // Emptied so that the check below sees the second start's requests alone.
        game.Web.Requests.Clear();
        game.Restart().Do(again => again.Boot());
        Assert.Empty(Downloads(game));
    });

    [Fact]
    public Task A_changed_file_is_fetched_alone() => Journey.BeforeLaunch(game =>
    {
        // Inverting the first byte is sure to change it and keeps the file's length, so the length
        // alone cannot give the change away.
        Alter(game.WithContent(), bytes => [(byte)~bytes[0], .. bytes[1..]]);
        game.Boot();
        Assert.Equal([EnglishTextsUrl], Downloads(game));
    });

    [Theory]
    [InlineData(false, "1.0.0", "Closed for maintenance", "Contact us", "/news")]
    [InlineData(true, "0.9.0", "A new version is out", "Download", "/download")]
    public Task The_gate_turns_the_player_away(bool isOpen, string row, string title, string button, string page) =>
        Journey.BeforeLaunch(game =>
        {
            game.Web.Override(SettingsUrl, http => http.Response.WriteAsync(UpdateContent.Settings(isOpen, row)));
            // The closed server offers the current version and the open one an older row, so each
            // case meets one obstacle only, and isOpen is enough to name the picture.
            game.Launch().UntilSeen(title).Screenshot(isOpen ? "update-version" : "update-maintenance").Click(button);
            // Single also fails if the button opened the page twice. The popup outlives that
            // click, as Close is still there to be pressed.
            Assert.EndsWith(page, game.Host.Device.OpenedAddresses.Single().AbsolutePath);
            game.Click("Close").Until(() => game.Host.HasQuit);
        });

    /// <summary>
    /// No language saved gives English, but an unknown one gives the same Thai text as a saved
    /// "thai". The Japanese row shows that capitals, surrounding spaces and a carriage return do
    /// not matter.
    /// </summary>
    [Theory]
    [InlineData("", "english", "the files you already have.")]
    [InlineData("MasterVolume:0.25\n", "english", "the files you already have.")]
    [InlineData("Language:thai\n", "thai", "กดข้ามเพื่อเล่นด้วยไฟล์ที่มีอยู่")]
    [InlineData("MasterVolume:1\nLanguage: JAPANESE \r\n", "japanese", "スキップすると今あるデータでプレイします。")]
    [InlineData("Language:klingon\n", "unknown", "กดข้ามเพื่อเล่นด้วยไฟล์ที่มีอยู่")]
    public Task The_update_speaks_the_saved_language_and_english_before_one_is_chosen(string saved, string name, string info) =>
        Journey.BeforeLaunch(game =>
        {
            // The empty case leaves no settings file at all, unlike the second case, whose file
            // merely lacks a language.
            if (saved.Length > 0)
            {
                File.WriteAllText(GameSettings.CONFIG_DIRECTORY, saved);
            }

            game.ExpectError("klingon").Launch().UntilSeen(info).Screenshot($"update-{name}");
        });

    [Fact]
    public Task An_unreachable_server_is_retried_fifteen_times_and_then_waits() => Journey.BeforeLaunch(game =>
    {
        // A closed port could be taken by any other program, which would then answer; a server that is down keeps it.
        game.Web.IsDown = true;
        game.Launch().UntilSeen("Try again (5)").Screenshot("update-network");
        // Fifteen countdowns from 5 take 75 seconds, so 73 lands in the last one. The ten seconds
        // after it would show any further retry in the count of requests.
        game.Pass(73).UntilSeen("Try again (1)").Pass(10);
        Assert.Contains("Try again", game.VisibleTexts);
        // The first attempt plus the automatic retries; requests are logged even while the server
        // is down. The click below adds one more and starts the countdown again.
        Assert.Equal(1 + PatchSceneManager.TRY_AGAIN_ATTEMPT, game.Web.Requests.Count(path => path == SettingsUrl));
        game.Click("Try again").UntilSeen("Try again (5)");
        Assert.Equal(2 + PatchSceneManager.TRY_AGAIN_ATTEMPT, game.Web.Requests.Count(path => path == SettingsUrl));
    });

    [Fact]
    public Task An_answer_that_stops_coming_is_given_up_once_it_has_stood_still_for_its_time_out() => Journey.BeforeLaunch(game =>
    {
        var aborted = new TaskCompletionSource();
        game.Web.Override(SettingsUrl, async http =>
        {
            // Promises 1000 bytes and sends only the first few, so the client has an answer under
            // way and goes on waiting for the rest.
            http.Response.ContentLength = 1000;
            await http.Response.Body.WriteAsync("{\"maintenance\":"u8.ToArray(), http.RequestAborted);
            await http.Response.Body.FlushAsync(http.RequestAborted);
            // The delay ends only when the client drops the request. The continuation runs after a
            // cancelled task too, so it records the abort and nothing is thrown here.
            await Task.Delay(Timeout.Infinite, http.RequestAborted).ContinueWith(_ => aborted.TrySetResult());
        });

        game.Launch().Pass(CheckUpdateManager.DEFAULT_LOAD_RESOURCE_FROM_WEB_TIMEOUT - 5);
        Assert.DoesNotContain("Connection problem", game.VisibleTexts);
        game.UntilSeen("Connection problem").Until(() => aborted.Task.IsCompleted);
    });

    [Theory]
    [InlineData("cut")]
    [InlineData("error page")]
    [InlineData("manifest")]
    public Task A_bad_download_is_not_kept_and_the_retry_mends_it(string fault) => Journey.BeforeLaunch(game =>
    {
        // "cut" and "manifest" both lose their last 16 bytes, the one from the English texts, the
        // other from the manifest; "error page" replaces the English texts with HTML.
        var url = fault == "manifest" ? $"/{ContentFolder.PatchPath}/{ContentFolder.ManifestName}" : EnglishTextsUrl;
        var whole = File.ReadAllBytes(game.Web.ContentFolder + url);
        game.Web.Override(url, fault == "error page" ? "<html>Sorry, we are busy.</html>"u8.ToArray() : whole[..^16]);
        // With its cached copy gone, this file has to be downloaded and so meets the fault.
        File.Delete(CachedTexts(game.WithContent()));
        File.WriteAllText(GameSettings.CONFIG_DIRECTORY, "Language:english\nMasterVolume:0.25\n");

        game.Launch().AgreeToUpdate().UntilSeen("Connection problem");
        Assert.False(File.Exists(CachedTexts(game)));
        // Null lifts the override, and the cast chooses between the two overloads. Nothing is
        // clicked afterwards: the automatic retry has to fetch the whole file.
        game.Web.Override(url, (RequestDelegate?)null);
        game.UntilGameStarts();
        Assert.Equal(0.25f, Config.MasterVolume);
    });

    [Fact]
    public Task A_mirror_that_serves_error_pages_is_passed_over() => Journey.BeforeLaunch(game =>
    {
        game.Web.Override("/mirror", "<html>Quota exceeded.</html>"u8.ToArray());
        // The doubled braces leave a literal {0} in the first line, and the next two lines both
        // name the mirror.
        game.Web.Override($"/{ContentFolder.PatchPath}/redirect_patch.txt", http =>
            http.Response.WriteAsync($",,http://{http.Request.Host}/{{0}}\ntessu_vanto,.zqm,mirror\n{EnglishTexts},.zqm,mirror"));
        File.Delete(CachedTexts(game.WithContent()));
        game.Boot();
        // The mirror's path has no extension, so Downloads leaves it out and lists just the fetch
        // from the usual address that followed.
        Assert.Equal(2, game.Web.Requests.Count(path => path == "/mirror"));
        Assert.Equal([EnglishTextsUrl], Downloads(game));
    });

    [Fact]
    public Task A_damaged_cache_file_is_repaired_by_the_next_start() => Journey.BeforeLaunch(game =>
    {
        const string list = "file/language/language_data";
        game.WithContent().ExpectError(list);
        var file = ResourceManager.GetResourceFilePath(list);
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^5]);
        // The restart must wait until the game has deleted the damaged file, for its absence is
        // what makes the next start fetch it.
        game.Boot().Until(() => !File.Exists(file));

        Assert.Equal(3, game.Restart().Do(again => again.Boot()).Ask(_ => Language.languageMetaData.Count));
        // The log was not emptied between the two starts, so this one download counts for both.
        Assert.Single(Downloads(game));
    });

    [Fact]
    public Task A_full_disk_ends_the_update() => Journey.BeforeLaunch(game =>
    {
        // No content is laid out beforehand, so the whole of it is needed, and 1 << 20 (1,048,576)
        // is too little room.
        game.Host.Device.FreeDiskSpace = 1 << 20;
        game.Launch().AgreeToUpdate().UntilSeen("Not enough space").Screenshot("update-space").Click("Close")
            .Until(() => game.Host.HasQuit);
    });

    private static string CachedTexts(Game game) => ResourceManager.GetResourceFilePath(EnglishTexts);

    private static void Alter(Game game, Func<byte[], byte[]> change) =>
        File.WriteAllBytes(CachedTexts(game), change(File.ReadAllBytes(CachedTexts(game))));

    /// <summary>
    /// The exclusion of the manifest applies to both extensions, as "or" belongs to the pattern and
    /// binds tighter than "&amp;&amp;". Paths keep the order of the requests and repeat if asked
    /// for twice, so a test can compare the exact list.
    /// </summary>
    private static string[] Downloads(Game game) =>
        [.. game.Web.Requests.Where(path => Path.GetExtension(path) is ".zqm" or ".qel" && !path.EndsWith(ContentFolder.ManifestName))];
}
