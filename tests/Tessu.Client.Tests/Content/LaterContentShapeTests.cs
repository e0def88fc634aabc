using System.Globalization;
using Tessu.Client.Tests.UI;
using Tessu.Content;
using Tessu.Core;
using Tessu.Horror;
using Tessu.Maps;
using Tessu.Media;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Session;
using Tessu.Social;
using Tessu.Story;
using Tessu.UI;
using Tessu.Units;
using FloydWarshall = Tessu.WorldMaps.FloydWarshall;

namespace Tessu.Client.Tests.Content;

/// <summary>
/// The content files read once the game runs, given in a shape they do not have: each is refused with the error its caller
/// handles, or logged by a reader that goes on without it, and none is taken for a file that read well and held nothing.
/// </summary>
public sealed class LaterContentShapeTests : HubRig
{
    /// <summary>The news list as the web server writes it.</summary>
    private const string NewsSample = """
        { "isShowNewsAlways": false, "newsVersion": 3, "enable": true, "WebURL": { "globalURL": "https://example.org" },
          "news": [ { "enable": true, "isNew": true, "id": 1, "nameEN": "Fair", "imageURL": "", "clickURL": "" } ] }
        """;

    /// <summary>A file read in play: the file that is damaged, and what must come of it given the shape named.</summary>
    /// <param name="Shapes">The shapes that mean damage to this file; by default all of them.</param>
    private sealed record Reader(string Name, Func<string> File, Action<LaterContentShapeTests, string, string, string> Check, string[]? Shapes = null);

    private static readonly Reader[] Readers =
    [
        new("cutscene script", () => First($"file/{Config.Language}{Cutscene.CutsceneFolder.TrimEnd('/')}"), (rig, path, shape, _) =>
        {
            string name = Path.GetFileName(path);
            var failure = Refused(() => UIMainManager.Instance.CutsceneCreate().StartCutscene(name));
            Assert.Equal($"cutscene {name} not found", failure.Message);
            Assert.False(Cutscene.isPlayCutscene);
        }),
        new("puzzle file", () => First(PuzzleManager.PuzzlePath.TrimEnd('/'), IsWindowPuzzle), (rig, path, shape, _) =>
            Refused(() => PuzzleManager.PuzzleStart(Deco, Path.GetFileName(path), false, null, false))),
        new("puzzle save", () => First(PuzzleManager.PuzzlePath.TrimEnd('/'), IsWindowPuzzle), (rig, path, shape, _) =>
            Refused(() => PuzzleManager.PuzzleStart(Deco, Path.GetFileName(path), true, TextOf(path), false))),
        new("news list", () => News.NewsPath, (rig, path, shape, _) =>
        {
            var news = new News();
            bool told = false;
            news.NewsDataLoaded.Add(_ => told = true);
            Refused(() => news.ReadNewsJson(TextOf(path)), anyError: shape == "wrong types");
            Assert.False(told);
        }),
        new("map file", () => First(EditMap.MapFileFolder.TrimEnd('/')), (rig, path, shape, _) =>
        {
            var json = EditMap.LoadMapJSON(Path.GetFileName(path));
            if (shape == "wrong types")
            {
                // The root is an object; its values fail where the map is read from it, which the map loader logs.
                Assert.ThrowsAny<Exception>(() => MapFile.Read(json!));
                return;
            }

            Assert.Null(json);
            Assert.Equal(shape != "empty", rig.Host.Errors.Any());
        }),
        new("network settings", () => "file/settings/network/url", (rig, _, _, _) =>
        {
            var settings = new SceneObject().AddComponent(new NetworkSettings { Enabled = false });
            settings.InitJson();
            Assert.Contains("NetworkSettings: failed to load file/settings/network/url", rig.Host.Errors);
            settings.SceneObject.Destroy();
        }, ["bare value", "null", "other container", "empty"]),
        new("login links", () => "file/settings/url/url", (rig, _, _, _) =>
        {
            // The links come last as the panel starts; without them it still signs in.
            var panel = UIMainManager.Instance.LoginPanelCreate();
            rig.Host.Step();
            Assert.Contains(rig.Host.Errors, error => error.Contains("failed in Start", StringComparison.Ordinal)
                && error.Contains(nameof(InvalidDataException), StringComparison.Ordinal));
            Assert.True(panel.IsAlive());
            panel.SceneObject.Destroy();
        }),
        new("community activity texts", () => First($"file/{Config.Language}{CommunityActivity.Folder.TrimEnd('/')}"), (rig, path, shape, _) =>
        {
            // The menu opens as it does for an activity without a file: an empty header and actions without names.
            Assert.Null(CommunityActivity.GetActivityText(int.Parse(Path.GetFileName(path), CultureInfo.InvariantCulture)));
            Assert.Equal(shape != "empty", rig.Host.Logged.Any(entry => entry.Level == LogLevel.Warning
                && entry.Message.Contains("do not read", StringComparison.Ordinal)));
        }),
        new("npc table", () => First($"file/{Config.Language}/json/npc"), (rig, path, _, sample) =>
        {
            // No record: the NPC is not spawned, the file and what it held are logged, and nothing is kept, so it is read again.
            int id = int.Parse(Path.GetFileName(path)["npc_".Length..], CultureInfo.InvariantCulture);
            NPCData.DestroyAll();
            Assert.Null(NPCData.GetNpcData(id));
            Assert.Contains(rig.Host.Logged, entry => entry.Level == LogLevel.Warning
                && entry.Message.StartsWith($"failed to load NPCData {id}\n", StringComparison.Ordinal));
            Cache(path, sample);
            Assert.Equal(id, NPCData.GetNpcData(id)?.id);
            NPCData.DestroyAll();
        }),
        new("marriage card template", () => MarriageCard.TemplateFolder + MarriageCard.ParseTemplateNames(TextOf(MarriageCard.TemplateFolder + "all_card"))[0],
            (rig, _, _, _) =>
            {
                var card = MarriageCard.CreateCard("Ploy", "Ton");
                Assert.Contains("Not available yet", rig.Host.Errors);
                Assert.True(card.IsAlive());
                card.SceneObject.Destroy();
            }),
        new("sound catalogue", () => AudioManager.CataloguePath, (rig, _, _, sample) =>
        {
            var audio = SceneObject.Create<AudioManager>();
            Assert.Contains(rig.Host.Errors, error => error.Contains("failed in Created", StringComparison.Ordinal)
                && error.Contains(nameof(InvalidDataException), StringComparison.Ordinal));
            Assert.False(audio.HasAudio((string)Engine.Assets.Json.ParseArray(sample)[0]["name"]!));
            audio.SceneObject.Destroy();
        }),
        new("warp routes", () => FloydWarshall.ContentPath(FloydWarshall.world_pathMatrixJsonPath), (rig, _, _, _) =>
        {
            // The route tables keep what they held: nothing, on a fresh one.
            var tables = new FloydWarshall();
            Refused(tables.LoadWorldPathFromJsonDict);
            Assert.Empty(tables.nodeDict);
            Assert.Empty(tables.nodeDetailDict);
        }),
        new("interactive tutorial texts", () => First($"file/{Config.SourceLanguage}/{InteractiveTutorialTexts.Folder}"), (rig, path, shape, _) =>
        {
            var data = new TutorialInteractiveData { tutorialType = Enum.Parse<TutorialType>(Path.GetFileName(path), ignoreCase: true) };
            if (shape == "empty")
            {
                // A file without text holds no balloons' words: the balloons keep the words they were made with.
                InteractiveTutorialTexts.Load(data);
                Assert.Empty(rig.Host.Errors);
                return;
            }

            // The manager logs a file it cannot read and ends that tutorial; the file's text is logged first.
            Refused(() => InteractiveTutorialTexts.Load(data));
            Assert.Contains(ResourceManager.LoadByteArray(path).GetTextUTF8()!, rig.Host.Errors);
        }),
        new("loading-screen settings", () => LoadingPanel.LOADING_SETTING_PATH, (rig, _, shape, _) =>
        {
            Assert.True(CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory());
            var panel = UIMainManager.Instance.LoadingPanelCreate();

            // The screen shows as with a file that gives no text: no NPC and no pictures of its own, and the failure is logged.
            Assert.Null(panel.npc);
            Assert.Equal(shape != "empty", rig.Host.Errors.Any(error => error.Contains(nameof(InvalidDataException), StringComparison.Ordinal)));
            panel.Destroy();
        }),
        new("postcard settings", () => PostcardEditor.Setting.FilePath, (rig, _, _, _) =>
        {
            // Postcards are off, as without the file, and the damaged file is logged.
            Assert.False(PostcardEditor.Setting.GetSettingJSON().enable);
            Assert.Contains(rig.Host.Errors, error => error.Contains(nameof(InvalidDataException), StringComparison.Ordinal));
        }, ["bare value", "null", "other container", "empty"]),
        new("weather table", () => Map.WeatherFile, (rig, _, _, _) =>
        {
            // No map has weather, as without the file, and the damaged file is logged.
            Assert.Null(Map.LoadWeatherParticle());
            Assert.NotEmpty(rig.Host.Errors);
        }, ["bare value", "null", "other container", "empty"]),
        new("photo settings", () => TakePhoto.TakePhotoSetting.FILE_PATH, (rig, _, _, _) =>
        {
            // The built-in backgrounds are used, as without the file, and the damaged file is logged.
            Assert.Null(TakePhoto.TakePhotoSetting.Load().single);
            Assert.NotEmpty(rig.Host.Errors);
        }, ["bare value", "null", "other container", "empty"]),
    ];

    private const int Deco = 7;

    public LaterContentShapeTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        CommunityActivity.listActivityText.Clear();
    }

    public override void Dispose()
    {
        CommunityActivity.listActivityText.Clear();
        base.Dispose();
    }

    public static TheoryData<string, string> Cases()
    {
        TheoryData<string, string> cases = [];
        foreach (var reader in Readers)
        {
            foreach (var shape in reader.Shapes ?? ContentShapeTests.Shapes)
            {
                cases.Add(reader.Name, shape);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_read_in_play_in_the_wrong_shape_is_refused_or_logged_and_never_read_as_empty(string name, string shape)
    {
        var reader = Readers.Single(entry => entry.Name == name);
        string path = reader.File();
        string sample = name == "news list" ? NewsSample : TextOf(path);
        Cache(path, ContentShapeTests.Damaged(shape, sample));
        reader.Check(this, path, shape, sample);
    }

    [Fact]
    public void The_loading_screen_with_its_sample_settings_brings_an_npc()
    {
        var panel = UIMainManager.Instance.LoadingPanelCreate();

        Assert.NotNull(panel.npc);
        Assert.Empty(Host.Errors);
        panel.Destroy();
    }

    [Theory]
    [InlineData("WebURL", "5")]
    [InlineData("WebURL", "[]")]
    [InlineData("news", "5")]
    [InlineData("news", "{}")]
    public void A_news_list_whose_links_or_entries_are_of_another_kind_is_refused_and_not_told(string key, string value)
    {
        var news = new News();
        bool told = false;
        news.NewsDataLoaded.Add(_ => told = true);
        var damaged = Engine.Assets.Json.ParseObject(NewsSample);
        damaged[key] = Engine.Assets.Json.Parse(value);

        Assert.Throws<InvalidDataException>(() => news.ReadNewsJson(damaged.ToString()));
        Assert.False(told);
        Assert.False(news.IsNewsLoaded);
    }

    [Fact]
    public void A_news_list_without_links_or_with_null_news_reads_as_none()
    {
        var news = new News();
        var list = Engine.Assets.Json.ParseObject(NewsSample);
        list.Remove("WebURL");
        list["news"] = null;

        news.ReadNewsJson(list.ToString());

        Assert.Empty(news.GetNewsData());
    }

    [Theory]
    [InlineData("[null]")]
    [InlineData("[{ \"action_id\": 2, \"display_text\": \"Sweep\" }, null]")]
    public void Community_activity_texts_with_a_null_among_their_actions_are_logged_as_unread(string actions)
    {
        string path = First($"file/{Config.Language}{CommunityActivity.Folder.TrimEnd('/')}");
        var damaged = Engine.Assets.Json.ParseObject(TextOf(path));
        damaged["list_action_data"] = Engine.Assets.Json.Parse(actions);
        Cache(path, damaged.ToString());

        Assert.Null(CommunityActivity.GetActivityText(int.Parse(Path.GetFileName(path), CultureInfo.InvariantCulture)));
        Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("do not read", StringComparison.Ordinal));
    }

    /// <summary>The error that the caller of a refused file handles: the reader's own, or any where a value of another kind fails.</summary>
    private static Exception Refused(Action read, bool anyError = false) =>
        anyError ? Assert.ThrowsAny<Exception>(read) : Assert.Throws<InvalidDataException>(read);

    private static string TextOf(string path) => ResourceManager.LoadByteArray(path).GetTextUTF8() ?? throw new FileNotFoundException(path);

    /// <summary>A station whose file opens a window of its own, so that a file read wrongly would open something.</summary>
    private static bool IsWindowPuzzle(string name) =>
        Engine.Assets.Json.ParseObject(TextOf($"{PuzzleManager.PuzzlePath}{name}"))["puzzleType"] is { } type && (int)type is not (1 or 8 or 9 or 10);

    private static string First(string folder, Func<string, bool>? which = null) =>
        $"{folder}/{ResourceManager.ListCachedFiles(folder).Order(StringComparer.Ordinal).First(which ?? (_ => true))}";
}
