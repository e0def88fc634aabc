/*
 * Describes one dungeon encounter as static data and writes the content it needs. The kinds come
 * first, Skills and Posts refer to them, and Lair joins both to the Arena. Build then writes the
 * dungeon's table entry and one monster package for each image drawn by BasementRigs. Static
 * fields and properties are initialised from top to bottom, so everything must stay below what it
 * reads: a kind moved under Skills, or Posts moved under Lair, would still be null when used.
 * Modules.Create makes its objects without arguments, so the class needs its parameterless
 * constructor to be built that way.
 */
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using static Tessu.Maps.Constant.PackageFolder;
using Kind = Tessu.Sandbox.Monsters.MonsterContent.MonsterKind;
using Skill = Tessu.Sandbox.Monsters.SampleMonsterSkill;

namespace Tessu.Sandbox.Monsters;

/// <summary>
/// The basement under the old annex, after the wild grove on the games host's dungeon list: what the annex keeps below its floors
/// waits there at its posts, the horned one in the middle changing its form as it fights, with a mad pumpkin that strayed in from
/// the harvest fair (<see cref="LairModule"/>).
/// </summary>
public sealed class AnnexBasement : ContentModule
{
    /// <summary>
    /// Goes into both the Arena and the table's instance_id, so the two carry the same number.
    /// </summary>
    public const int BasementId = 24;
    public const string BasementFile = "vtq_dungeon_basement001";
    public const int BasementMapId = 907041;

    /// <summary>
    /// Borrows the image of the school's vent spider, so Build has no rig for it. Reading another
    /// class's static field here can start that class's initialisers, so they must not depend in
    /// turn on this class's fields, which may still be null at that point.
    /// </summary>
    public static readonly Kind Spider = new(501, Horror.HorrorMonsters.VentSpider.ImageId, new("Basement spider", "แมงมุมชั้นใต้ดิน", "地下のクモ"), 8, 240) { BodyHeight = 40 };
    /// <summary>
    /// The image id, 71 here, does double duty: the kind refers to it, and Build names the package
    /// after it. Build reads it from the kind, so a change here carries over to the package.
    /// </summary>
    public static readonly Kind Mannequin = new(502, 71, new("Mannequin", "หุ่นโชว์", "マネキン"), 9, 260) { BodyHeight = 76 };
    public static readonly Kind Hound = new(503, 72, new("Bloody hound", "สุนัขเลือด", "血まみれの猟犬"), 10, 300) { Scale = 1.1f, BodyHeight = 56 };
    public static readonly Kind EarThing = new(504, 73, new("Ear thing", "เจ้าหูยักษ์", "みみのアレ"), 9, 260) { BodyHeight = 60 };
    public static readonly Kind CreepyEye = new(505, 74, new("Creepy eye", "ตาหลอน", "ぶきみな目"), 10, 280) { BodyHeight = 64 };
    /// <summary>
    /// Shares image 75 with KaymiCrawling, so the two need only one package, and Build lists just
    /// this one. They remain separate kinds with their own ids, 506 and 507, their own skills and
    /// their own posts.
    /// </summary>
    public static readonly Kind Kaymi = new(506, 75, new("Kaymi", "เขมี่", "ケイミー"), 11, 320) { BodyHeight = 80 };
    public static readonly Kind KaymiCrawling = new(507, 75, new("Crawling Kaymi", "เขมี่คลาน", "はうケイミー"), 11, 320) { BodyHeight = 80 };
    public static readonly Kind DollBaby = new(508, 76, new("Doll baby", "ตุ๊กตาเด็ก", "人形の赤ちゃん"), 7, 180) { BodyHeight = 50 };
    /// <summary>
    /// The only kind that stands at two posts, (6, 5) and (10, 4), on either side of the horned one
    /// at (8, 4). That makes fourteen posts for thirteen kinds.
    /// </summary>
    public static readonly Kind Imp = new(509, 77, new("Horned imp", "ปีศาจเขาน้อย", "ツノの小鬼"), 8, 200) { BodyHeight = 44 };
    /// <summary>
    /// Takes its image from the wild grove's bat, so like the spider it has no entry among the rigs
    /// in Build.
    /// </summary>
    public static readonly Kind CursedBat = new(510, WildGrove.BadFireBat.ImageId, new("Cursed bat", "ค้างคาวต้องสาป", "呪われたコウモリ"), 9, 200) { BodyHeight = 56 };
    /// <summary>
    /// Its thirteen skills sit in one list, five for the first form, then four each for the second
    /// and third. Since skills are used in list order, the order of the entries is what carries it
    /// from form to form; a skill inserted in the wrong group would break up the sequence.
    /// </summary>
    public static readonly Kind HornedOne = new(511, 78, new("The horned one", "เจ้าแห่งเขา", "ツノの主"), 18, 2000) { Scale = 1.4f, BodyHeight = 120 };
    public static readonly Kind MadPumpkin = new(512, 79, new("Mad pumpkin", "ฟักทองคลั่ง", "狂ったカボチャ"), 12, 600) { Scale = 1.2f, BodyHeight = 64 };

    /// <summary>The dancer of the school's vents, come down to the basement: she blinks out of sight and back between her blows.</summary>
    public static readonly Kind Dancer = new(513, Horror.HorrorMonsters.VentDancer.ImageId, Horror.HorrorMonsters.VentDancer.Name, 12, 600) { BodyHeight = 50 };

    /// <summary>
    /// Used by both Kaymi kinds, in skills 5010 and 5012. It must stay above Skills, whose
    /// initialiser copies the reference; below it, both skills would be given a null name.
    /// </summary>
    private static readonly Words Scratch = new("Scratch", "ข่วน", "ひっかき");

    /// <summary>Each kind's skills, in the order it uses them. The horned one goes through its three forms in turn.</summary>
    public static IReadOnlyDictionary<Kind, IReadOnlyList<Skill>> Skills { get; } = new Dictionary<Kind, IReadOnlyList<Skill>>
    {
        [Spider] = [new(5001, "Attack_SH2_Spider", new("Fang", "เขี้ยว", "キバ"), 0, 400, 300, 1)],
        [Mannequin] = [new(5002, "Attack_SH2_Mannequin", new("Stiff arm", "แขนแข็ง", "かたい腕"), 0, 400, 300, 1)],
        [Hound] =
        [
            new(5003, "SH_Bloody_Hound_Claw", new("Claw", "กรงเล็บ", "ツメ"), 0, 400, 300, 1),
            new(5004, "SH_Bloody_Hound_Bite", new("Bite", "กัด", "かみつき"), 0, 500, 300, 1),
        ],
        [EarThing] =
        [
            new(5005, "SH_Ear_Thing_Attack", new("Slap", "ตบ", "はたき"), 0, 400, 300, 1),
            new(5006, "SH_Ear_Thing_Spit", new("Spit", "ถ่ม", "つばはき"), 0, 400, 300, 1),
            new(5007, "SH_Ear_Thing_Jump_Attack", new("Leap", "กระโจน", "とびかかり"), 0, 600, 300, 1),
        ],
        [CreepyEye] =
        [
            new(5008, "SH_Creepy_Eye_Attack", new("Glare", "จ้องเขม็ง", "にらみ"), 0, 400, 300, 1),
            new(5009, "SH_Creepy_Eye_Tentacles", new("Tentacles", "หนวดรัด", "しょくしゅ"), 0, 500, 300, 1),
        ],
        [Kaymi] =
        [
            new(5010, "SH_Kaymi_Attack", Scratch, 0, 400, 300, 1),
            new(5011, "SH_Kaymi_Double_Attack", new("Double scratch", "ข่วนสองที", "にれんひっかき"), 0, 600, 300, 1),
        ],
        [KaymiCrawling] = [new(5012, "SH_KaymiCrawl_Attack", Scratch, 0, 400, 300, 1)],
        [DollBaby] = [new(5013, "Attack_SH_Baby", new("Tantrum", "งอแง", "だだこね"), 0, 400, 300, 1)],
        [Imp] = [new(5014, "Attack_SH_Balore_Ally", new("Horn jab", "ขวิด", "ツノづき"), 0, 400, 300, 1)],
        [CursedBat] = [new(5015, "SH_Cursed_Battie_Spit", new("Cursed spit", "น้ำลายต้องสาป", "呪いのつば"), 700, 500, 300, 1)],
        [HornedOne] =
        [
            new(5021, "SH_Balore_1_Attack", new("Shadow swipe", "ฟาดเงา", "かげばらい"), 0, 400, 300, 1),
            new(5022, "SH_Balore_1_Slow", new("Heavy air", "อากาศหน่วง", "おもい空気"), 600, 500, 300, 1),
            new(5023, "SH_Balore_1_Burn", new("Burning aura", "ออร่าเผาไหม้", "もえるオーラ"), 700, 500, 300, 1),
            new(5024, "SH_Balore_1_Tentacle_Storm", new("Tentacle storm", "พายุหนวด", "しょくしゅのあらし"), 0, 500, 300, 1),
            new(5025, "SH_Balore_1_Tentacle_Capture", new("Tentacle grasp", "หนวดจับ", "しょくしゅづかみ"), 600, 400, 300, 1),
            new(5026, "SH_Balore_2_Soul_Attack", new("Soul strike", "ตีวิญญาณ", "たましいうち"), 0, 400, 300, 1),
            new(5027, "SH_Balore_2_Wave", new("Dark wave", "คลื่นมืด", "やみの波"), 700, 500, 300, 1),
            new(5028, "SH_Balore_2_Stone", new("Stone fall", "หินร่วง", "いしおとし"), 500, 400, 300, 1),
            new(5029, "SH_Balore_2_bomb", new("Soul bomb", "ระเบิดวิญญาณ", "たましいばくだん"), 0, 500, 300, 2),
            new(5030, "SH_Balore_3_Attack", new("Crushing blow", "หมัดบดขยี้", "こなごなの一撃"), 600, 400, 300, 1),
            new(5031, "SH_Balore_3_Tail", new("Tail lash", "ฟาดหาง", "しっぽうち"), 600, 500, 300, 1),
            new(5032, "SH_Balore_3_Laser_Beam", new("Eye beam", "ลำแสงตา", "目からビーム"), 0, 500, 300, 2),
            new(5033, "SH_Balore_3_Bullet_hell", new("Hail of sparks", "ห่าประกายไฟ", "火花のあらし"), 0, 600, 300, 1),
        ],
        [Dancer] =
        [
            new(5051, "Attack_SH_Dancer", new("Lunge", "พุ่งตะครุบ", "とびつき"), 0, 400, 300, 1),
            new(5052, "SH_Dancer_Blink", new("Blink", "วูบหาย", "まばたき"), 800, 400, 300),
        ],
        [MadPumpkin] =
        [
            new(5041, "Pumpkin_Mad_Jump", new("Pumpkin stomp", "ฟักทองกระทืบ", "カボチャふみつけ"), 0, 600, 300, 2),
            new(5042, "Pumpkin_Mad_Call_Ally", new("Call the bats", "เรียกค้างคาว", "コウモリよび"), 800, 400, 300),
            new(5043, "Pumpkin_Mad_BombFall", new("Pumpkin bombs", "ระเบิดฟักทอง", "カボチャばくだん"), 800, 500, 300, 1),
            new(5044, "Pumpkin_Mad_SpreadBat", new("Bat swarm", "ฝูงค้างคาว", "コウモリのむれ"), 700, 400, 300, 1),
            new(5045, "Pumpkin_Mad_ThrowBomb", new("Bomb throw", "ขว้างระเบิด", "ばくだんなげ"), 600, 400, 300, 1),
            new(5046, "Pumpkin_Mad_Enrage", new("Harvest fury", "ความคลั่งแห่งฤดูเก็บเกี่ยว", "しゅうかくのいかり"), 1000, 400, 300),
        ],
    };

    /// <summary>
    /// Flattens the lists into one run of 36 skills, from 5001 to 5046 with gaps between the
    /// groups. The query is built anew on each read and walked on each enumeration, so a caller
    /// that goes over it repeatedly may want to keep a list.
    /// </summary>
    public static IEnumerable<Skill> AllSkills => Skills.Values.SelectMany(skills => skills);

    /// <summary>Where each one waits, round the middle of the basement where a player comes down.</summary>
    public static IReadOnlyList<(Kind Kind, Vector2 Post)> Posts { get; } =
    [
        (HornedOne, new(8, 4)), (Imp, new(6, 5)), (Imp, new(10, 4)), (MadPumpkin, new(4, 8)), (Spider, new(5, 11)),
        (Mannequin, new(13, 6)), (Hound, new(12, 9)), (EarThing, new(6, 8)), (CreepyEye, new(11, 12)), (Kaymi, new(13, 11)),
        (KaymiCrawling, new(10, 13)), (DollBaby, new(7, 12)), (CursedBat, new(4, 5)), (Dancer, new(5, 15)),
    ];

    /// <summary>
    /// Must stay above Lair, which takes this object in its own initialiser.
    /// </summary>
    public static Arena Arena { get; } = new(BasementId, 1, 4, 0, RequireReady: false, Teams: 1) { Map = SampleMaps.Basement };

    /// <summary>
    /// Every kind named in Posts has an entry in Skills, and a kind added to Posts needs one too.
    /// Both refer to the same static kind objects, so a post's kind can be used directly as the
    /// key. The settings that the Songkran lairs override, ComesOnEntry and Returns, are left at
    /// their defaults here.
    /// </summary>
    public static Lair Lair { get; } = new(Arena, Posts, Skills);

    /// <summary>
    /// Only writes content; the fight itself is described by Lair. The rig table covers images 71
    /// to 79, and kinds with a borrowed image are left out of it.
    /// </summary>
    public override void Build(ContentBuilder content)
    {
        // The rule text promises players that all the creatures come at once and that the stairs
        // lead out, so it has to be kept in step with how the lair and the map behave.
        content.Table("json/instance/annex_basement", new
        {
            instance_id = BasementId,
            display_name = new Words("The Annex Basement", "ชั้นใต้ดินตึกเก่า", "旧館の地下"),
            description = new Words("Below the old annex, what the night classes left behind is waiting.",
                "ใต้ตึกเก่า สิ่งที่คาบเรียนกลางคืนทิ้งไว้กำลังรออยู่", "旧館の下で、夜の授業が残していったものが待っている。"),
            rule = new Words("All of them come for you at once. The stairs up lead out.",
                "พวกมันทั้งหมดจะมาหาคุณพร้อมกัน บันไดขึ้นพาออกไปได้", "みんないっせいに向かってくる。上り階段から出られる。"),
            image_path = "instance_covers",
            display_image = Minigames.InstanceContent.BasementCover,
            display_level = 15,
        });

        (int ImageId, Func<Rig> Draw, Vector3 Length)[] rigs =
        [
            (Mannequin.ImageId, BasementRigs.Mannequin, new(1, 1, 3)), (Hound.ImageId, BasementRigs.Hound, new(1, 1, 3)),
            (EarThing.ImageId, BasementRigs.EarThing, new(1, 1, 2)), (CreepyEye.ImageId, BasementRigs.CreepyEye, new(1, 1, 3)),
            (Kaymi.ImageId, BasementRigs.Kaymi, new(1, 1, 3)), (DollBaby.ImageId, BasementRigs.Baby, new(1, 1, 2)),
            (Imp.ImageId, BasementRigs.Imp, new(1, 1, 2)), (HornedOne.ImageId, BasementRigs.HornedOne, new(2, 2, 5)),
            (MadPumpkin.ImageId, BasementRigs.Pumpkin, new(1, 1, 3)),
        ];
        // The table holds the drawing methods themselves and not finished rigs, so nothing is
        // drawn until a package asks for it.
        foreach (var (imageId, draw, length) in rigs)
        {
            // The folder ends in the image id, so the mannequin's package ends in "/71". The rig
            // is drawn inside the callback, and each pass of the loop has its own imageId, draw
            // and length, so a callback that ran later would still see the right ones.
            content.Package($"{Resource.UNIT_MONSTER}/{imageId}", package => package.AddMonster(imageId, draw(), length));
        }
    }
}
