using System.Collections;
using System.Reflection;
using Newtonsoft.Json.Linq;
using Tessu.Avatars;
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine;
using Tessu.Engine.Assets;
using Tessu.Items;
using Tessu.Minigames;
using Tessu.Progression;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.Skills;
using Tessu.Social;
using Tessu.Story;
using Tessu.Units;
using Tessu.Work;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.Content;

/// <summary>
/// Every content file the game reads, given in a shape it does not have: a loader that lets the game go on without its file logs its
/// line and goes on; every other one raises, so that the start ends with its error rather than with a table that is empty or half
/// read and taken for one that loaded.
/// </summary>
public sealed class ContentShapeTests : ContentRig
{
    /// <summary>The shapes a file can come in wrongly; each is made from the sample file it replaces.</summary>
    internal static readonly string[] Shapes = ["bare value", "null", "other container", "wrong types", "empty"];

    /// <summary>
    /// A loader: the file that is damaged (a folder's first file where it reads a folder), how it is run, and, for one that goes on
    /// without its file, the line it logs.
    /// </summary>
    /// <param name="Rows">The line of a loader that skips a row it cannot read and goes on with the others.</param>
    /// <param name="Empty">The line of a loader that takes an empty file for no rows.</param>
    /// <param name="Key">A key that the file's objects, or its first row, must hold.</param>
    /// <param name="EmptyRaises">An empty file ends the start even though the loader goes on past other damage.</param>
    private sealed record Loader(
        string Name, Func<string> File, Action Load, string? Absorbs = null, Func<bool>? Result = null, string? Rows = null, string? Empty = null,
        string? Key = null, bool EmptyRaises = false);

    private static readonly Loader[] Loaders =
    [
        new("language list", () => "file/language/language_data", Language.ReadLanguageList, Key: "language_data"),
        new("jobs", () => Base("database/job_db"), JobData.Init, Key: "job_class"),
        new("instances", () => First(Base("json/instance")), InstanceData.Init),
        new("vip ranks", () => Base("database/vip_db"), VIPData.Init),
        new("popularity ranks", () => Base("database/popularity_db"), PopularityData.Init),
        new("monsters", () => Base("database/monster_db"), MonsterData.Init),
        new("summons", () => Base("database/summon_db"), SummonJSON.Init, Rows: "SummonData translation load error", Key: "id"),
        new("gathering nodes", () => Base(GatheringNodeData.TableFileName), GatheringNodeData.Init),
        new("appearance defaults", () => AppearanceDefault.FilePath, AppearanceDefault.Init),
        new("appearances", () => Base(AppearanceFile.TablePath), AppearanceFile.Init),
        new("name plates", () => Base(NamePlateData.TablePath), NamePlateData.Init),
        new("titles", () => Current(TitleManager.Table), TitleManager.Init, Empty: "UNABLE TO LOAD ACHIEVEMENT JSON"),
        new("item effects", () => Base("database/item_effect_db"), ItemEffectData.Init, Key: "method"),
        new("items", () => Base("database/new_item_equipment_db"), () => { ItemEffectData.Init(); ItemData.InitItemData(); }),
        new("fish", () => Base(FishData.Table), FishData.Init),
        new("shops", () => Base("database/shop_db"), ShopData.Init),
        new("general dialogues", () => Current(GeneralDialogueData.Table), () => GeneralDialogueData.LoadData(),
            "failed to load GeneralDialogueData", GeneralDialogueData.LoadData),
        new("balloon dialogues", () => Current(UnitBalloonDialogueData.Table), () => UnitBalloonDialogueData.LoadData(),
            "failed to load UnitBalloonDialogueData", UnitBalloonDialogueData.LoadData),
        new("hand-out gift manifest", () => HandoutGiftsData.ManifestPath, () => HandoutGiftsData.LoadData(),
            HandoutGiftsData.LoadFailed, HandoutGiftsData.LoadData, Rows: HandoutGiftsData.NoManifest),
        new("hand-out gift", () => First(HandoutGiftsData.Folder.TrimEnd('/'), name => name != "manifest"), () => HandoutGiftsData.LoadData(),
            HandoutGiftsData.LoadFailed, HandoutGiftsData.LoadData),
        new("player skill", () => First(Base("json/skillplayer"), name => name.StartsWith("skill_", StringComparison.Ordinal)),
            SkillPlayerData.Init, "Failed to load: "),
        new("combos", () => Base("json/skillplayer/combo_json"), () => { SkillPlayerData.Init(); ComboData.InitComboData(); }, Rows: "Exception",
            Key: "comboString"),
        new("monster skills", () => First(Base("json/skillmonster")), SkillMonsterData.Init),
        new("summon skills", () => First(Base("json/skillsummon")), SkillSummonData.Init),
        new("buffs", () => Base("database/buff_db"), BuffData.Init, Key: "tag"),
        new("skill trees", () => Base("database/job_skill_tree_db"), SkillTreeData.Init),
        new("craft recipes", () => First(Base(CraftRecipeData.Folder)), CraftRecipeData.Init),
        new("auto-work recipes", () => First(Base(AutoWorkRecipeData.Folder)), AutoWorkRecipeData.Init),
        new("farm recipes", () => First(Base(FarmRecipeData.Folder)), FarmRecipeData.Init, Key: "growth_time"),
        new("auto-work machines", () => First(Base(AutoWorkMachineData.Folder)), AutoWorkMachineData.Init),
        new("farm plots", () => First(Base(FarmPlotData.Folder)), FarmPlotData.Init),
        new("work boosts", () => Base(WorkBoostData.Table), WorkBoostData.Init, Rows: "Failed to read WorkBoostData"),
        new("achievement group", () => First(Current(AchievementManager.GroupFolder)), () => AchievementManager.LoadAll(null),
            "Unable to read achievement group data", Key: "hide_type"),
        new("battle pass", () => First(Current(BattlePassManager.PassFolder)), BattlePassManager.LoadAll, "Unable to read battlepass data",
            Key: "level_amount"),
        new("world", () => WorldData.FilePath, WorldData.LoadWorldData),
        new("map names", () => Current(MapDataDisplay.Table), () => { WorldData.LoadWorldData(); MapDataDisplay.LoadMapData(); }),
        new("where-to-find sources", () => WorldResource.WorkMachineFile, WorldResource.LoadAllSource, "Unable to load world resource"),
        new("quest", () => First(Base(NewQuestManager.QuestFolder)), () => NewQuestManager.Start().InitData(), "Can't read quest: ",
            EmptyRaises: true),
        new("tutorial page", () => First(Base(Tutorial.Folder)), Tutorial.Init, "failed to read: "),
        new("optional decorations", () => OptionalDecoration.TableFile, OptionalDecoration.Init),
    ];

    /// <summary>The classes whose tables the loaders fill; some of them tests also fill by hand, so each is put back as found.</summary>
    private static readonly Type[] Owners =
    [
        typeof(Language), typeof(JobData), typeof(InstanceData), typeof(VIPData), typeof(PopularityData), typeof(MonsterData),
        typeof(SummonJSON), typeof(GatheringNodeData), typeof(AppearanceDefault), typeof(AppearanceFile), typeof(NamePlateData),
        typeof(TitleManager), typeof(ItemEffectData), typeof(ItemData), typeof(FishData), typeof(ShopData), typeof(GeneralDialogueData),
        typeof(UnitBalloonDialogueData), typeof(HandoutGiftsData), typeof(SkillPlayerData), typeof(ComboData), typeof(SkillMonsterData),
        typeof(SkillSummonData), typeof(BuffData), typeof(SkillTreeData), typeof(CraftRecipeData), typeof(AutoWorkRecipeData),
        typeof(FarmRecipeData), typeof(AutoWorkMachineData), typeof(FarmPlotData), typeof(WorkBoostData), typeof(AchievementManager),
        typeof(BattlePassManager), typeof(WorldData), typeof(MapDataDisplay), typeof(WorldResource), typeof(Tutorial),
        typeof(OptionalDecoration),
    ];

    private readonly List<Action> putBack = [];

    public ContentShapeTests()
    {
        foreach (var owner in Owners)
        {
            Keep(owner);
        }

        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
    }

    public override void Dispose()
    {
        putBack.ForEach(restore => restore());
        base.Dispose();
    }

    public static TheoryData<string, string> Cases()
    {
        TheoryData<string, string> cases = [];
        foreach (var (loader, shape) in from loader in Loaders
                                        from shape in loader.Key is null ? Shapes : [.. Shapes, "missing key"]
                                        select (loader, shape))
        {
            cases.Add(loader.Name, shape);
        }

        return cases;
    }

    public static TheoryData<string> Names()
    {
        TheoryData<string> names = [];
        foreach (var loader in Loaders)
        {
            names.Add(loader.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_loader_reads_its_sample_file(string name)
    {
        var loader = Loaders.Single(entry => entry.Name == name);
        loader.Load();
        Assert.Empty(Host.Errors);
        Assert.True(loader.Result?.Invoke() ?? true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_of_the_wrong_shape_is_logged_by_a_loader_that_goes_on_and_raised_by_every_other(string name, string shape)
    {
        var loader = Loaders.Single(entry => entry.Name == name);
        string path = loader.File();
        Cache(path, Damaged(shape, ResourceManager.LoadByteArray(path).GetTextUTF8() ?? throw new FileNotFoundException(path), loader.Key));

        string? absorbed = shape == "empty" && loader.EmptyRaises
            ? null
            : (shape is "wrong types" or "missing key" ? loader.Rows : null) ?? (shape == "empty" ? loader.Empty : null) ?? loader.Absorbs;
        if (absorbed is { } line)
        {
            loader.Load();
            Assert.Contains(Host.Logged, entry => entry.Level >= LogLevel.Warning && entry.Message.Contains(line, StringComparison.Ordinal));
            Assert.False(loader.Result?.Invoke() ?? false);
        }
        else if (shape is "wrong types" or "missing key")
        {
            // A value of another kind inside a row fails where the row is read, with whichever error that reading gives.
            Assert.ThrowsAny<Exception>(loader.Load);
        }
        else
        {
            Assert.Throws<InvalidDataException>(loader.Load);
        }
    }

    /// <summary>A row whose text is of another kind is as malformed as one whose numbers are: the start ends.</summary>
    [Theory]
    [InlineData("jobs", "name")]
    [InlineData("fish", "name")]
    [InlineData("fish", "behavior")]
    public void A_first_row_whose_text_is_an_object_ends_the_start(string name, string key)
    {
        var loader = Loaders.Single(entry => entry.Name == name);
        string path = loader.File();
        var rows = Json.ParseArray(ResourceManager.LoadByteArray(path).GetTextUTF8());
        rows[0][key] = new JObject();
        Cache(path, Json.Write(rows));

        Assert.ThrowsAny<Exception>(loader.Load);
    }

    /// <summary>The sample's text in the shape named.</summary>
    internal static string Damaged(string shape, string sample, string? key = null)
    {
        var token = Json.Parse(sample);
        return shape switch
        {
            "bare value" => "5",
            "null" => "null",
            "other container" => token is JArray ? "{}" : "[]",
            "wrong types" => Json.Write(token is JArray rows ? new JArray(Mistyped((JObject)rows[0])) : Mistyped((JObject)token)),
            "empty" => "",
            "missing key" => Json.Write(token is JArray list ? new JArray(Without((JObject)list[0], key!)) : Without((JObject)token, key!)),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };

        static JObject Without(JObject row, string key)
        {
            var copy = (JObject)row.DeepClone();
            Assert.True(copy.Remove(key), $"The sample has no {key}.");
            return copy;
        }

        // Each key of the object holds a value of another kind: a text an object, a number or a flag a text, the rest a number.
        static JObject Mistyped(JObject row) => new(row.Properties().Select(key => new JProperty(key.Name, key.Value.Type switch
        {
            JTokenType.String => new JObject(),
            JTokenType.Integer or JTokenType.Float or JTokenType.Boolean => "text",
            _ => 7,
        })));
    }

    /// <summary>Notes the static fields of a class, and the collections that its static objects hold, to be put back afterwards.</summary>
    private void Keep(Type owner)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in owner.GetFields(Statics).Where(field => !field.IsLiteral))
        {
            object? value = field.GetValue(null);
            if (!field.IsInitOnly)
            {
                putBack.Add(() => field.SetValue(null, value));
            }

            if (value is IDictionary or IList { IsFixedSize: false })
            {
                KeepEntries(value);
            }
            else if (field.IsInitOnly && value?.GetType().Assembly == owner.Assembly)
            {
                foreach (var inner in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    KeepEntries(inner.GetValue(value));
                }
            }
        }

        void KeepEntries(object? collection)
        {
            switch (collection)
            {
                case IDictionary table:
                    List<DictionaryEntry> entries = [];
                    for (var entry = table.GetEnumerator(); entry.MoveNext();)
                    {
                        entries.Add(entry.Entry);
                    }

                    putBack.Add(() =>
                    {
                        table.Clear();
                        entries.ForEach(entry => table.Add(entry.Key, entry.Value));
                    });
                    break;
                case IList { IsFixedSize: false } list:
                    var items = list.Cast<object?>().ToArray();
                    putBack.Add(() =>
                    {
                        list.Clear();
                        Array.ForEach(items, item => list.Add(item));
                    });
                    break;
            }
        }
    }

    private static string Base(string table) => $"file/{Config.SourceLanguage}/{table}";

    private static string Current(string table) => $"file/{Config.Language}/{table}";

    private static string First(string folder, Func<string, bool>? which = null) =>
        $"{folder}/{ResourceManager.ListCachedFiles(folder).Order(StringComparer.Ordinal).First(which ?? (_ => true))}";
}
