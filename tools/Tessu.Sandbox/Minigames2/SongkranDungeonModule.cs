using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;
using Kind = Tessu.Sandbox.Monsters.MonsterContent.MonsterKind;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// The Songkran water dungeon, which the camp stands in for. Inside, a player fights with the caves' water moves in place of her
/// own, and each wave brings her its own tricks besides. A wave is announced and brings its water creatures, which fight from their
/// posts; the water spirits have their say once half of them are down, and the wave is cleared when the last one falls. After a
/// short rest the next wave comes, and the last one leaves the caves quiet. Everyone in one copy of the caves fights the same waves.
/// </summary>
public sealed class SongkranDungeonModule : ServerModule
{
    public const int SongkranDungeon = 8;
    public const int Waves = 3;
    public const float FirstWaveSeconds = 2;
    public const float RestSeconds = 3;

    public const int SpiritsStirText = 155520;
    public const int SpiritsCalmText = 155521;

    public static readonly Kind WaterJelly = new(601, Units.Monster.DefaultImageId, new("Water jelly", "เจลลี่น้ำ", "みずゼリー"), 3, 30);
    public static readonly Kind SoggyToadstool = new(602, 52, new("Soggy toadstool", "เห็ดชุ่มน้ำ", "びしょぬれキノコ"), 4, 50) { BodyHeight = 66 };
    public static readonly Kind SplashBoar = new(603, 53, new("Splash boar", "หมูป่าสาดน้ำ", "しぶきイノシシ"), 6, 70) { Scale = 1.1f, BodyHeight = 54 };

    private static readonly Dictionary<Kind, IReadOnlyList<SampleMonsterSkill>> WaveSkills = new()
    {
        [WaterJelly] = [MonsterSkillCatalogue.JellyBounce, MonsterSkillCatalogue.JellyDrop],
        [SoggyToadstool] = [MonsterSkillCatalogue.SporeToss],
        [SplashBoar] = [MonsterSkillCatalogue.TuskCharge],
    };

    /// <summary>Round runs ahead of where a player comes in at the mouth of the caves.</summary>
    private static readonly IReadOnlyList<(Kind Kind, Vector2 Post)>[] WavePosts =
    [
        [(WaterJelly, new(11, 18)), (WaterJelly, new(12, 21)), (WaterJelly, new(11, 23))],
        [(WaterJelly, new(11, 18)), (SoggyToadstool, new(13, 20)), (WaterJelly, new(11, 23)), (SoggyToadstool, new(14, 23))],
        [(SplashBoar, new(14, 20)), (WaterJelly, new(11, 18)), (SoggyToadstool, new(12, 22)), (WaterJelly, new(11, 24)), (SoggyToadstool, new(15, 17))],
    ];

    private readonly Dictionary<int, Run> runs = [];

    public static Arena Arena { get; } = new(SongkranDungeon, 1, 4, 0, RequireReady: false, Teams: 1)
    {
        Map = SampleMaps.Camp,
        Type = InstanceType.DUNGEON_SONGKRAN_2024,
    };

    /// <summary>The creatures of each wave, first to last.</summary>
    public static IReadOnlyList<Lair> WaveLairs { get; } =
        [.. WavePosts.Select(posts => new Lair(Arena, posts, WaveSkills) { ComesOnEntry = false, Returns = false })];

    /// <summary>The wave that a copy of the caves is on, 0 before the first.</summary>
    public int WaveOf(int copy) => Server.Run(() => runs.GetValueOrDefault(copy)?.Wave ?? 0);

    protected internal override void OnStart()
    {
        On<EnteredArena>(entered =>
        {
            // Last year's caves keep their bag as well, though no waves come.
            if (entered.Arena == LastYearsCaves.Arena)
            {
                entered.Client.Send(TCPCommand.INSTANCE_INVENTORY_INIT, m => m.Int(SongkranModule.BagSize));
            }

            if (entered.Arena != Arena)
            {
                return;
            }

            // The caves' HUD shows the caves' own bag, as the water fight's does.
            entered.Client.Send(TCPCommand.INSTANCE_INVENTORY_INIT, m => m.Int(SongkranModule.BagSize));
            if (runs.TryGetValue(entered.Copy, out var run))
            {
                Module<SkillModule>().GiveInstanceSkills(entered.Client, IncursionSkills.BarOf(Math.Max(run.Wave, 1)));
                return;
            }

            runs[entered.Copy] = new Run();
            Module<SkillModule>().GiveInstanceSkills(entered.Client, IncursionSkills.BarOf(1));
            Server.After(FirstWaveSeconds, () => StartWave(entered.Copy, 1));
        });
        On<MonsterFell>(fell => Counted(fell.Client));

        // The caves' moves stay in the caves, and a copy that everyone has left is finished with.
        On<LeftMap>(left =>
        {
            if (left.MapName != SampleMaps.Camp.File)
            {
                return;
            }

            if (Enumerable.Range(1, Waves).Any(wave => Module<SkillModule>().HasInstanceSkills(left.Client, IncursionSkills.BarOf(wave))))
            {
                Module<SkillModule>().TakeInstanceSkills(left.Client);
            }

            foreach (int copy in runs.Keys.Where(copy => !Inside(copy).Any()).ToList())
            {
                runs.Remove(copy);
            }
        });
    }

    private IEnumerable<GameClient> Inside(int copy) =>
        Module<WorldModule>().PlayersOn(SampleMaps.Camp.File).Where(client => client.Character.MapCopy == copy);

    private void StartWave(int copy, int wave)
    {
        if (!runs.TryGetValue(copy, out var run) || !Inside(copy).Any())
        {
            return;
        }

        (run.Wave, run.SpiritsSpoke) = (wave, false);
        var players = Inside(copy).ToList();
        players.Send(TCPCommand.DUNGEON_SONGKRAN_WAVE_START, m => m.Int(wave));
        if (wave > 1)
        {
            players.ForEach(client => Module<SkillModule>().GiveInstanceSkills(client, IncursionSkills.BarOf(wave)));
        }

        Module<LairModule>().Bring(WaveLairs[wave - 1], copy);
    }

    /// <summary>A creature of the current wave is down: halfway the spirits speak, and the last one clears the wave.</summary>
    private void Counted(GameClient by)
    {
        int copy = by.Character.MapCopy;
        if (by.Character.MapName != SampleMaps.Camp.File || !runs.TryGetValue(copy, out var run) || run.Wave == 0)
        {
            return;
        }

        var lair = WaveLairs[run.Wave - 1];
        int standing = Module<LairModule>().Standing(lair, copy);
        var players = Inside(copy).ToList();
        if (!run.SpiritsSpoke && standing <= lair.Posts.Count / 2)
        {
            run.SpiritsSpoke = true;
            players.Send(TCPCommand.DUNGEON_SONGKRAN_MESSAGE, m => m.Int(SpiritsStirText));
        }

        if (standing > 0)
        {
            return;
        }

        int wave = run.Wave;
        players.Send(TCPCommand.DUNGEON_SONGKRAN_WAVE_CLEAR, m => m.Int(wave));
        if (wave < Waves)
        {
            Server.After(RestSeconds, () => StartWave(copy, wave + 1));
            return;
        }

        Server.After(RestSeconds, () =>
        {
            if (runs.ContainsKey(copy))
            {
                Inside(copy).Send(TCPCommand.DUNGEON_SONGKRAN_MESSAGE, m => m.Int(SpiritsCalmText));
            }
        });
    }

    /// <summary>How far one copy of the caves has come.</summary>
    private sealed class Run
    {
        public int Wave { get; set; }

        public bool SpiritsSpoke { get; set; }
    }
}

/// <summary>The water dungeon's definition.</summary>
public sealed class SongkranDungeonContent : ContentModule
{
    public override void Build(ContentBuilder content) => content.Table("json/instance/songkran_dungeon", new
    {
        instance_id = SongkranDungeonModule.SongkranDungeon,
        display_name = new Words("Songkran Water Caves", "ถ้ำน้ำสงกรานต์", "ソンクラーンの水の洞くつ"),
        description = new Words("The water spirits are playing rough this year. Hold out through their waves.",
            "ปีนี้วิญญาณแห่งน้ำเล่นแรงเป็นพิเศษ อดทนให้ผ่านทุกระลอก", "今年の水の精はいたずらが過ぎる。波を耐えぬこう。"),
        rule = new Words("Three waves, then the caves fall quiet.", "สามระลอก แล้วถ้ำจะกลับมาสงบ", "三つの波のあと、洞くつは静かになる。"),
        image_path = Minigames.InstanceContent.CoverPackage,
        display_image = Minigames.InstanceContent.CavesCover,
        display_level = 3,
    });
}
