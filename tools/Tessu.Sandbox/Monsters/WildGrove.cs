/*
 * Defines one dungeon as static data and writes the content that shows it. The kinds come first;
 * Skills maps each kind to its moves, Posts places the kinds on the map, and Lair joins both with
 * the Arena and the tree's greeting. Build writes the instance's table and one picture package for
 * each image id, while Crocodile makes the skill lists of the two crocodile kinds. Static
 * initialisers run from top to bottom, so members that read others must stay below them.
 */
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using static Tessu.Maps.Constant.PackageFolder;
using static Tessu.Sandbox.Maps.SampleDecorations;
using Kind = Tessu.Sandbox.Monsters.MonsterContent.MonsterKind;
using Skill = Tessu.Sandbox.Monsters.SampleMonsterSkill;

namespace Tessu.Sandbox.Monsters;

/// <summary>
/// The wild grove, last on the games host's dungeon list: a glade where the old tree, its sprouts and seed pods, a
/// singing alpaca, three zombies, two red crocodiles and four fire bats keep their posts. Whoever comes into the glade is fought by
/// all of them at once, each working through every skill it has, in turn (<see cref="LairModule"/>).
/// </summary>
public sealed class WildGrove : ContentModule
{
    /// <summary>
    /// Used both by the Arena and as instance_id in the table that Build writes, so the fight and
    /// its listing carry the same number.
    /// </summary>
    public const int GroveId = 23;
    public const string GroveFile = "vtq_dungeon_grove001";
    /// <summary>
    /// This and GroveFile are read by SampleMaps while it builds the grove map, and Arena in turn
    /// reads that map. As constants they are compiled into the place that uses them, so the two
    /// classes do not wait on each other's static initialisers; static readonly fields would make
    /// that a circle.
    /// </summary>
    public const int GroveMapId = 907040;

    /// <summary>
    /// The kinds are keys of Skills and entries of Posts, so they must be declared above both: an
    /// initialiser that ran earlier would read a field not yet set. A new kind needs an entry in
    /// Skills, a post to appear at, and a line in Build's rigs if its image id is new.
    /// </summary>
    public static readonly Kind Tree = new(401, 61, new("Old grove tree", "ต้นไม้เฒ่าแห่งป่า", "森の古木"), 14, 1200) { Scale = 1.5f, BodyHeight = 120 };
    /// <summary>
    /// Posted twice, at (12, 12) and (18, 12), as SeedPod is at (13, 14) and (17, 14). That is how
    /// thirteen kinds fill fifteen posts; both sprouts share the one skill list.
    /// </summary>
    public static readonly Kind Sprout = new(402, 62, new("Root sprout", "ต้นอ่อนรากไม้", "根っこの芽"), 6, 120) { BodyHeight = 40 };
    public static readonly Kind SeedPod = new(403, 63, new("Seed pod", "ฝักเมล็ด", "たねのさや"), 6, 80) { BodyHeight = 34 };
    public static readonly Kind Alpaca = new(404, 64, new("Singing alpaca", "อัลปาก้านักร้อง", "歌うアルパカ"), 10, 500) { Scale = 1.1f, BodyHeight = 76 };
    /// <summary>
    /// Image id 65 is shared with ZombieKing and MadZombie. Build draws it once, through this kind,
    /// so giving either of the others a number of its own calls for another line in rigs.
    /// </summary>
    public static readonly Kind Zombie = new(405, 65, new("Grove zombie", "ซอมบี้ป่า", "森のゾンビ"), 8, 260) { BodyHeight = 76 };
    /// <summary>
    /// Tells itself apart from the plain zombie by Scale, though the picture is the same.
    /// BodyHeight is set by hand and is not simply the scaled height: 76 times 1.4 would be about
    /// 106, and the king has 100. Look at both when changing either.
    /// </summary>
    public static readonly Kind ZombieKing = new(406, 65, new("Zombie king", "ราชาซอมบี้", "ゾンビキング"), 12, 700) { Scale = 1.4f, BodyHeight = 100 };
    public static readonly Kind MadZombie = new(407, 65, new("Mad zombie", "ซอมบี้คลั่ง", "狂ったゾンビ"), 10, 320) { Scale = 1.1f, BodyHeight = 82 };
    /// <summary>
    /// Its skills come from Crocodile(4041, ...), which numbers ten in a row, 4041 to 4050.
    /// MadRedCroc starts at 4051 and ends at 4060, and the bats go on from 4061. An eleventh
    /// crocodile skill would therefore take the number of the mad one's first, so the later ranges
    /// would have to move.
    /// </summary>
    public static readonly Kind RedCroc = new(408, 66, new("Red crocodile", "จระเข้แดง", "赤ワニ"), 14, 1100) { Scale = 1.4f, BodyHeight = 62 };
    public static readonly Kind MadRedCroc = new(409, 66, new("Mad red crocodile", "จระเข้แดงคลั่ง", "狂った赤ワニ"), 16, 1300) { Scale = 1.5f, BodyHeight = 66 };
    /// <summary>
    /// The four bats share image id 67, which Build draws through this kind. Their skills differ:
    /// this one has three, the others one each.
    /// </summary>
    public static readonly Kind BigFlameBat = new(410, 67, new("Big flame bat", "ค้างคาวเปลวไฟยักษ์", "大炎コウモリ"), 9, 260) { Scale = 1.4f, BodyHeight = 70 };
    public static readonly Kind BadFireBat = new(411, 67, new("Bad fire bat", "ค้างคาวไฟจอมซน", "わるい火コウモリ"), 7, 160) { BodyHeight = 56 };
    public static readonly Kind FuryFireBat = new(412, 67, new("Fury fire bat", "ค้างคาวไฟเดือดดาล", "いかり火コウモリ"), 8, 180) { Scale = 1.1f, BodyHeight = 60 };
    public static readonly Kind MadBat = new(413, 67, new("Mad bat", "ค้างคาวคลั่ง", "狂ったコウモリ"), 8, 180) { BodyHeight = 56 };

    /// <summary>
    /// Shared by Zombie and MadZombie, so a change of wording reaches both, while the king has
    /// titles of his own. Like GrabTitle it must stay above Skills, whose initialiser reads it.
    /// </summary>
    private static readonly Words BiteTitle = new("Bite", "กัด", "かみつき");
    private static readonly Words GrabTitle = new("Grab", "คว้า", "つかみかかり");

    /// <summary>Each kind's skills, in the order it uses them.</summary>
    public static IReadOnlyDictionary<Kind, IReadOnlyList<Skill>> Skills { get; } = new Dictionary<Kind, IReadOnlyList<Skill>>
    {
        [Tree] =
        [
            new(4001, "Tree_Attack", new("Branch swipe", "ฟาดกิ่ง", "えだばらい"), 0, 400, 300, 1),
            new(4002, "Tree_Bite", new("Bark bite", "งับด้วยเปลือก", "樹皮かみ"), 600, 500, 300, 1),
            new(4003, "Tree_Side_Attack", new("Side sweep", "กวาดด้านข้าง", "よこなぎ"), 700, 500, 300, 1),
            new(4004, "Tree_Vine_Pop_Attack", new("Vine pop", "เถาวัลย์ผุด", "つるとび出し"), 800, 600, 300, 1),
            new(4005, "Tree_Vine_Bind", new("Vine bind", "เถาวัลย์รัด", "つるしばり"), 800, 600, 400, 1),
            new(4006, "Tree_Spread_Poison", new("Poison spread", "พิษแผ่กระจาย", "どくまき"), 900, 400, 300, 1),
            new(4007, "Tree_Stack_Poison", new("Poison rain", "ฝนพิษ", "どくの雨"), 700, 400, 400, 1),
            new(4008, "Tree_Summon_Minion", new("Call the sprouts", "เรียกต้นอ่อน", "芽よびだし"), 1000, 300, 300),
            new(4009, "Tree_Enrage", new("Wrath of the roots", "ความพิโรธแห่งราก", "根のいかり"), 1200, 300, 300),
            new(4010, "Tree_Throw_Seed", new("Seed throw", "ขว้างเมล็ด", "たねなげ"), 600, 400, 300, 1),
            new(4011, "Tree_Random_Seed", new("Seed scatter", "โปรยเมล็ด", "たねまき"), 800, 400, 300, 1),
        ],
        [Sprout] = [new(4012, "Tree_Minion_Attack", new("Leaf slap", "ตบด้วยใบ", "はっぱビンタ"), 0, 400, 300, 1)],
        [SeedPod] =
        [
            new(4013, "Tree_Seed_Explode", new("Seed burst", "เมล็ดระเบิด", "たねばくはつ"), 1000, 500, 300, 1),
            new(4014, "Tree_Vine_Seed", new("Vine sprout", "เถาวัลย์งอก", "つるの芽"), 0, 300, 300, 1),
            new(4015, "Tree_Bomb_Seed", new("Seed bomb", "ระเบิดเมล็ด", "たねばくだん"), 0, 300, 300, 1),
        ],
        [Alpaca] =
        [
            new(4021, "Alpaca_Kick", new("Hind kick", "ดีดขาหลัง", "うしろげり"), 0, 400, 300, 1),
            new(4022, "Alpaca_Death_Kick", new("Mighty kick", "ดีดสุดแรง", "ちからいっぱいげり"), 600, 500, 300, 2),
            new(4023, "Alpaca_AirBlast", new("Air blast", "คลื่นลม", "くうきだん"), 0, 500, 300, 1),
            new(4024, "Alpaca_Enrage_Stun", new("Stunning song", "เพลงมึนงง", "くらくらソング"), 700, 500, 300, 1),
            new(4025, "Alpaca_DoubleMusicBubble", new("Double bubble", "ฟองเพลงคู่", "ダブルおとだま"), 0, 500, 300, 1),
            new(4026, "Alpaca_DancePartner", new("Dance partner", "คู่เต้นรำ", "ダンスのあいて"), 800, 400, 300),
            new(4027, "Alpaca_DancePartnerSelf", new("Solo dance", "เต้นเดี่ยว", "ひとりダンス"), 800, 400, 300),
        ],
        [Zombie] = [new(4031, "Zombie_Attack", BiteTitle, 0, 400, 300, 1), new(4032, "Zombie_Grab", GrabTitle, 0, 500, 300, 1)],
        [ZombieKing] =
        [
            new(4033, "Zombie_King_Attack", new("Royal swipe", "ฟาดของราชา", "王のなぎはらい"), 0, 400, 300, 1),
            new(4034, "Zombie_King_Bite", new("Royal bite", "กัดของราชา", "王のかみつき"), 0, 500, 300, 1),
            new(4035, "Zombie_King_FastFart", new("Quick cloud", "ควันเร็ว", "すばやいガス"), 700, 300, 300, 1),
            new(4036, "Zombie_King_BigFart", new("Great cloud", "ควันยักษ์", "おおきなガス"), 0, 600, 300, 1),
            new(4037, "Zombie_King_Territory", new("Foul ground", "แดนเหม็น", "くさい縄張り"), 900, 400, 300, 1),
            new(4038, "Zombie_King_Bite_Enrage", new("Furious bite", "กัดอย่างเดือดดาล", "いかりのかみつき"), 600, 600, 300, 1),
        ],
        [MadZombie] = [new(4039, "Mad_Zombie_Attack", BiteTitle, 0, 400, 300, 1), new(4040, "Mad_Zombie_Grab", GrabTitle, 0, 500, 300, 1)],
        [RedCroc] = Crocodile(4041, "RedCrocBoss"),
        [MadRedCroc] = Crocodile(4051, "MadRedCrocBoss"),
        [BigFlameBat] =
        [
            new(4061, "BigFlameBattie_Attack", new("Flame dive", "พุ่งเปลวไฟ", "ほのおダイブ"), 0, 400, 300, 1),
            new(4062, "BigFlameBattie_Firebullet", new("Fire bullet", "กระสุนไฟ", "ひのたま"), 0, 400, 300, 1),
            new(4063, "BigFlameBattie_RainFlame", new("Flame rain", "ฝนเปลวไฟ", "ほのおの雨"), 0, 500, 300, 1),
        ],
        [BadFireBat] = [new(4064, "BadFireBattie_Fireball", new("Fireball", "ลูกไฟ", "ファイアボール"), 0, 400, 300, 1)],
        [FuryFireBat] = [new(4065, "FuryFireBattie_FlameDrop", new("Flame drop", "เปลวไฟร่วง", "ほのおおとし"), 0, 500, 300, 1)],
        [MadBat] = [new(4066, "Mad_Battie_Attack", new("Mad dive", "พุ่งคลั่ง", "くるったダイブ"), 0, 400, 300, 1)],
    };

    /// <summary>Every skill of the grove, for the skill files.</summary>
    public static IEnumerable<Skill> AllSkills => Skills.Values.SelectMany(skills => skills);

    /// <summary>Where each one keeps its post, round the middle of the glade where a player comes in.</summary>
    public static IReadOnlyList<(Kind Kind, Vector2 Post)> Posts { get; } =
    [
        (Tree, new(15, 11)), (Sprout, new(12, 12)), (Sprout, new(18, 12)), (SeedPod, new(13, 14)), (SeedPod, new(17, 14)),
        (Alpaca, new(10, 16)), (Zombie, new(21, 17)), (ZombieKing, new(18, 18)), (MadZombie, new(22, 20)),
        (RedCroc, new(8, 13)), (MadRedCroc, new(8, 20)), (BigFlameBat, new(12, 20)), (BadFireBat, new(18, 21)),
        (FuryFireBat, new(11, 23)), (MadBat, new(19, 23)),
    ];

    /// <summary>
    /// Reading SampleMaps.Grove here builds the sample maps if nothing has touched them yet. Lair
    /// takes this object, so it must be declared above Lair.
    /// </summary>
    public static Arena Arena { get; } = new(GroveId, 1, 4, 0, RequireReady: false, Teams: 1) { Map = SampleMaps.Grove };

    /// <summary>What the old tree says to whoever comes into its glade.</summary>
    public const string TreeWakes = "grove_tree_wakes";

    /// <summary>
    /// Comes after Arena, Posts and Skills because its initialiser reads all three; higher up it
    /// would be given nulls. Each kind in Posts has an entry in Skills, and the two should be
    /// changed together. TreeWakes is a constant, so its own position does not matter.
    /// </summary>
    public static Lair Lair { get; } = new(Arena, Posts, Skills) { Greeter = (Tree, TreeWakes) };

    /// <summary>
    /// Writes only the listing and the pictures; the skills and posts are offered through the
    /// static properties instead.
    /// </summary>
    public override void Build(ContentBuilder content)
    {
        // The level shown is a plain number, not worked out from the kinds, so it needs a look
        // when the creatures grow stronger or weaker.
        content.Table("json/instance/wild_grove", new
        {
            instance_id = GroveId,
            display_name = new Words("The Wild Grove", "ป่าดงดิบ", "野生の森"),
            description = new Words("Something old has woken in the grove, and everything there answers to it.",
                "มีบางอย่างเก่าแก่ตื่นขึ้นในป่า และทุกสิ่งในนั้นก็ฟังคำสั่งของมัน", "森で古いなにかが目をさまし、森のすべてがそれに従っている。"),
            rule = new Words("Every creature of the glade fights at once. Leave by the path south.",
                "สัตว์ทุกตัวในลานป่าจะสู้พร้อมกัน ออกทางทางเดินด้านใต้", "広場の生き物がいっせいに戦う。南の小道から出られる。"),
            image_path = "instance_covers",
            display_image = Minigames.InstanceContent.GroveCover,
            display_level = 12,
        });

        (int ImageId, Func<Rig> Draw, Vector3 Length)[] rigs =
        [
            (Tree.ImageId, GroveRigs.Tree, new(2, 2, 5)), (Sprout.ImageId, GroveRigs.Sprout, new(1, 1, 2)),
            (SeedPod.ImageId, GroveRigs.SeedPod, new(1, 1, 2)), (Alpaca.ImageId, GroveRigs.Alpaca, new(1, 1, 3)),
            (Zombie.ImageId, GroveRigs.Zombie, new(1, 1, 3)), (RedCroc.ImageId, GroveRigs.Crocodile, new(2, 1, 3)),
            (BigFlameBat.ImageId, GroveRigs.Bat, new(1, 1, 3)),
        ];
        // One round for each image id, not for each kind: seven pictures serve thirteen kinds.
        // Listing ZombieKing beside Zombie would ask for the package of image 65 twice.
        foreach (var (imageId, draw, length) in rigs)
        {
            // The image id names both the package and the monster in it, so the two agree. The rig
            // is drawn inside the callback, when the package is filled, and each round of the loop
            // captures its own id, drawing and size.
            content.Package($"{Resource.UNIT_MONSTER}/{imageId}", package => package.AddMonster(imageId, draw(), length));
        }
    }

    /// <summary>The ten skills of a red crocodile, under the name of its kind.</summary>
    private static IReadOnlyList<Skill> Crocodile(int first, string kind) =>
    [
        new(first, $"{kind}_Attack", new("Snout slash", "ฟันด้วยปาก", "はなさきぎり"), 0, 400, 300, 1),
        new(first + 1, $"{kind}_AttackBack", new("Tail sweep", "กวาดหาง", "しっぽなぎ"), 600, 500, 300, 1),
        new(first + 2, $"{kind}_EatFish", new("Fish snack", "กินปลา", "さかなのおやつ"), 500, 500, 300),
        new(first + 3, $"{kind}_CallAlly", new("Call the bats", "เรียกค้างคาว", "コウモリよび"), 900, 400, 300),
        new(first + 4, $"{kind}_FishBone", new("Fishbone spit", "ถ่มก้างปลา", "ほねはき"), 700, 400, 300, 1),
        new(first + 5, $"{kind}_BombFall", new("Bomb fall", "ระเบิดตก", "ばくだんおとし"), 800, 600, 300, 1),
        new(first + 6, $"{kind}_RandomFishBone", new("Fishbone hail", "ก้างปลาห่าฝน", "ほねのあられ"), 0, 400, 300, 1),
        new(first + 7, $"{kind}_RandomBombFall", new("Bomb hail", "ระเบิดห่าฝน", "ばくだんのあられ"), 0, 400, 300, 1),
        new(first + 8, $"{kind}_Rage", new("Rage", "คลั่ง", "げきど"), 1000, 300, 300),
        new(first + 9, $"{kind}_Enrage", new("Fury smash", "ทุบเดือด", "いかりのいちげき"), 1000, 400, 300, 2),
    ];
}
