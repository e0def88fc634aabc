/*
 * Builds the skill records for the later moves of the six job trees and gives each one a combo.
 * All holds the list, made once through the Move helper, which fills in a shared cooldown, stamina
 * cost and hit shape unless an entry overrides them. Combos derives one single-node combo per
 * skill from that list, so the two cannot drift apart. SkillCatalogue spreads both into its own
 * lists, where skills are looked up by id and combo nodes are resolved by move name. The
 * prerequisites 11, 21, 31, 40, 41 and 51 point at skills that SkillCatalogue declares.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Skills;

/// <summary>
/// The rest of each job's tree, beside its run of blows and its first move: the engineer's exo shock and her three drones, the
/// farmer's armour, harvest, seeds and taunt, the chef's knives, chilli, dessert and grill, the doctor's cures, saw and shocks, the
/// idol's songs, and the scientist's pistol, its reload and her bow. Moves that help the party or the fallen carry no power, so
/// that they hurt nobody they reach. A drone's power is that of its own blows (<see cref="DroneModule"/>).
/// </summary>
public static class JobMoves
{
    /// <summary>
    /// The tens digit of a skill id is its job and the units digit counts within the job, so 13 is
    /// the engineer's. Combos adds 200 to the id, which makes its combo 213. Changing an id
    /// therefore moves the combo too.
    /// </summary>
    public const int ExoShock = 13;
    /// <summary>
    /// Roots the drone column at (2, 0), with no prerequisite. The move has power 12 but zero
    /// range, width and targets, so the figure is there for the drone and for the text.
    /// </summary>
    public const int FlamethrowerDrone = 14;
    /// <summary>
    /// Needs the flamethrower drone first and is itself needed by the magnetic engine, so the
    /// column is learned from top to bottom: 14, 15, 16.
    /// </summary>
    public const int AssaultDrone = 15;
    /// <summary>
    /// Ends the drone chain. Its cooldown of 16000 ms loses a fifth per level: 16000, 12800, then
    /// 9600 at level 2.
    /// </summary>
    public const int MagneticEngine = 16;
    /// <summary>
    /// Carries no power, range or targets, so the move describes only timing and cost. It opens the
    /// farmer's middle column, leading to the seeds and then the taunt.
    /// </summary>
    public const int ThickArmor = 22;
    /// <summary>
    /// Follows skill 21, the rake swing, in the first column. It takes the default cooldown of 4000
    /// ms and stamina of 6, since its entry has no override.
    /// </summary>
    public const int HarvestCut = 23;
    /// <summary>
    /// Power is only 8, because the text sells the tangling rather than the damage. Level 2 raises
    /// it to 8 * 1.5 = 12.
    /// </summary>
    public const int GrowthSeed = 24;
    /// <summary>
    /// Keeps a small power of 4, unlike the party moves with zero, and reaches up to 6 targets
    /// within 200.
    /// </summary>
    public const int Taunt = 25;
    /// <summary>
    /// Gives only a range, 130, and so falls back on the default width of 90 and 3 targets.
    /// </summary>
    public const int MeatCleaver = 32;
    /// <summary>
    /// Sits straight below the cleaver and requires it. Its power of 34 becomes 42.5 at level 1, as
    /// potency is a float and is not rounded here.
    /// </summary>
    public const int BoneSlice = 33;
    /// <summary>
    /// Belongs to the first column, after skill 31, the pan smash, and not to the knives beside it.
    /// </summary>
    public const int ChilliDust = 34;
    /// <summary>
    /// Has a range of 250 but zero power and zero targets, the same shape as the doctor's cures and
    /// the idol's songs that help the party.
    /// </summary>
    public const int SweetDessert = 35;
    /// <summary>
    /// Requires the dessert, yet unlike it is a blow: power 28 on up to 6 targets, at the default
    /// cooldown and stamina.
    /// </summary>
    public const int PartyGrill = 36;
    /// <summary>
    /// Third step of the first column: the spear run 40, the needle 41, then this one.
    /// </summary>
    public const int NerveCutting = 42;
    /// <summary>
    /// Requires the spear run 40 and not the first aid above it in its column, so a prerequisite
    /// cannot be read off from the place. It uses the default range, width and target count.
    /// </summary>
    public const int BleedingSaw = 43;
    /// <summary>
    /// Prerequisite of both Regenerate and PulseShock, so changing this id or removing the entry
    /// affects two branches.
    /// </summary>
    public const int FirstAid = 44;
    /// <summary>
    /// Sits under the vaccine in the third column but requires the first aid from the second.
    /// </summary>
    public const int Regenerate = 45;
    /// <summary>
    /// Prerequisite of Antibody two rows below it; Regenerate fills the row between without being
    /// part of that chain.
    /// </summary>
    public const int Vaccine = 46;
    /// <summary>
    /// With this the doctor's grid of three columns and three rows is full, so another doctor move
    /// would need a new place.
    /// </summary>
    public const int Antibody = 47;
    /// <summary>
    /// The longest cast for a party move, 1000 ms, and a 20000 ms cooldown that falls to 12000 at
    /// level 2. Zero power and zero targets keep it from striking whoever it reaches.
    /// </summary>
    public const int PulseShock = 48;
    /// <summary>
    /// Overrides only the cooldown, to 6000 ms, and keeps the default stamina cost of 6. Power 40
    /// on at most 2 targets.
    /// </summary>
    public const int OneHitWonder = 52;
    /// <summary>
    /// First of a chain of three in the middle column: courage, love, finale.
    /// </summary>
    public const int SongOfCourage = 53;
    /// <summary>
    /// Zero power even though its text speaks of everyone around, so any effect must come from
    /// something other than the blow.
    /// </summary>
    public const int SongOfLove = 54;
    /// <summary>
    /// Stands alone in the third column: it has no prerequisite, and no other idol move requires
    /// it.
    /// </summary>
    public const int DanceTime = 55;
    /// <summary>
    /// The strongest blow in this list, power 44, or 66 at level 2, paid for with a 20000 ms
    /// cooldown and 12 stamina.
    /// </summary>
    public const int FinaleSong = 56;
    /// <summary>
    /// Root for both the reload and the bow. Its 600 ms cooldown is the shortest in this list and
    /// shrinks by 120 ms a level, to 360 at level 2.
    /// </summary>
    public const int PistolShot = 61;
    /// <summary>
    /// Takes 1000 + 300 + 200 = 1500 ms from cast to end. The text promises six rounds in three
    /// languages, so a new magazine size means editing those words too.
    /// </summary>
    public const int Reload = 62;
    /// <summary>
    /// The only held move in this list, marked by IsHold, and the longest reach at 320. Its move is
    /// named ShootArrow, not after the skill.
    /// </summary>
    public const int LongBow = 63;

    /// <summary>The moves of the pistol, by which the server knows a shot from a reload.</summary>
    public const string GunFireMove = "GunFire1";
    /// <summary>
    /// Used as the move name of the Reload entry, from which Combos copies it into the combo node.
    /// The constant keeps the entry and whoever compares against it on one spelling.
    /// </summary>
    public const string GunReloadMove = "GunReload";

    /// <summary>The combos stand after every other job combo, at this number plus the skill.</summary>
    private const int FirstCombo = 200;

    /// <summary>
    /// Job numbers start at 1 because SkillCatalogue gives job 0 to the punches, kicks and other
    /// common skills. The same number times ten is the id of the job's first skill.
    /// </summary>
    private const int Engineer = 1;
    private const int Farmer = 2;
    private const int Chef = 3;
    private const int Doctor = 4;
    private const int Idol = 5;
    private const int Scientist = 6;

    /// <summary>
    /// Each entry's numbers run cast, time before the hit, time after it, power, then optionally
    /// range, width and target count, which default to 110, 90 and 3. A width of 0 goes with the
    /// moves whose text strikes all around. An override after the entry replaces the helper's 4000
    /// ms cooldown and 6 stamina. Places are column and row within a job, and two moves of one job
    /// must not share one. The move name selects the client's handlers, so it is not free text.
    /// </summary>
    public static IReadOnlyList<SampleSkill> All { get; } =
    [
        Move(ExoShock, "skill_exo_shock", "shock", Engineer, (1, 2), 11,
            new("Exo shock", "ช็อกเอ็กโซ", "エクソショック"),
            new("A charged fist that jolts what stands ahead for <phy_p:0>.", "หมัดประจุไฟช็อตสิ่งที่อยู่ข้างหน้า แรง <phy_p:0>",
                "電気を帯びた拳で前方をしびれさせる、威力<phy_p:0>。"),
            "ExoShock", 300, 300, 300, 32, 170),
        Move(FlamethrowerDrone, "skill_flamethrower_drone", "flamedrone", Engineer, (2, 0), null,
            new("Flamethrower drone", "โดรนพ่นไฟ", "火炎放射ドローン"),
            new("Build a drone that hovers beside you and sprays fire at what comes near, <phy_p:0> a burst.",
                "สร้างโดรนลอยข้างตัวที่พ่นไฟใส่สิ่งที่เข้ามาใกล้ ครั้งละ <phy_p:0>", "そばに浮かんで近づくものに火を吹くドローンを組み立てる、1回<phy_p:0>。"),
            "FlamethrowerDrone", 800, 300, 300, 12, 0, 0, 0) with { Cooldown = 12000, Stamina = 10 },
        Move(AssaultDrone, "skill_assault_drone", "drone", Engineer, (2, 1), FlamethrowerDrone,
            new("Assault drone", "โดรนจู่โจม", "アサルトドローン"),
            new("Send a drone at the nearest monster, where it bursts for <phy_p:0>.", "ส่งโดรนพุ่งใส่มอนสเตอร์ที่ใกล้ที่สุดแล้วระเบิด แรง <phy_p:0>",
                "いちばん近いモンスターへドローンを飛ばして爆発させる、威力<phy_p:0>。"),
            "AssaultDrone", 0, 300, 300, 30, 0, 0, 0) with { Cooldown = 14000, Stamina = 10 },
        Move(MagneticEngine, "skill_magnetic_engine", "magnetdrone", Engineer, (2, 2), AssaultDrone,
            new("Magnetic engine", "เครื่องยนต์แม่เหล็ก", "マグネティックエンジン"),
            new("Set down an engine whose pulses jolt everything around it, <phy_p:0> each.",
                "วางเครื่องยนต์ที่ปล่อยคลื่นช็อตทุกอย่างรอบตัวมัน ครั้งละ <phy_p:0>", "まわりのすべてをパルスでしびれさせるエンジンを置く、1回<phy_p:0>。"),
            "MagneticEngine", 0, 300, 300, 10, 0, 0, 0) with { Cooldown = 16000, Stamina = 12 },

        Move(ThickArmor, "skill_thick_armor", "armor", Farmer, (1, 0), null,
            new("Thick armour", "เกราะหนา", "ぶあつい鎧"),
            new("Toughen up: blows hurt you less for a while.", "ทำตัวให้แข็งแกร่ง โดนตีแล้วเจ็บน้อยลงสักพัก", "身を固め、しばらく受けるダメージを減らす。"),
            "ThickArmor", 0, 300, 300, 0, 0, 0, 0) with { Cooldown = 10000, Stamina = 8 },
        Move(HarvestCut, "skill_harvest_cut", "harvest", Farmer, (0, 2), 21,
            new("Harvest cut", "เกี่ยวข้าว", "刈り取り"),
            new("Reap all around you for <phy_p:0> power.", "เกี่ยวรอบตัว แรง <phy_p:0>", "まわりを刈り払う、威力<phy_p:0>。"),
            "HarvestCut", 0, 400, 350, 30, 150, 0, 5),
        Move(GrowthSeed, "skill_growth_seed", "seed", Farmer, (1, 1), ThickArmor,
            new("Growth seed", "เมล็ดเร่งโต", "成長のたね"),
            new("Scatter seeds that tangle what stands around you, <phy_p:0> power.", "หว่านเมล็ดพันสิ่งที่อยู่รอบตัว แรง <phy_p:0>",
                "まわりにたねをまいて足に絡ませる、威力<phy_p:0>。"),
            "GrowthSeed", 0, 300, 400, 8, 140, 0, 5),
        Move(Taunt, "skill_taunt", "taunt", Farmer, (1, 2), GrowthSeed,
            new("Taunt", "ยั่วยุ", "挑発"),
            new("Call the monsters around you to come at you instead.", "เรียกมอนสเตอร์รอบตัวให้หันมาโจมตีเราแทน", "まわりのモンスターを自分に引きつける。"),
            "Taunt", 0, 300, 300, 4, 200, 0, 6),

        Move(MeatCleaver, "skill_meat_cleaver", "cleaver", Chef, (1, 0), null,
            new("Meat cleaver", "มีดสับ", "肉切り包丁"),
            new("Chop low ahead for <phy_p:0> power.", "สับต่ำไปข้างหน้า แรง <phy_p:0>", "前方の低い所を切りつける、威力<phy_p:0>。"),
            "MeatCleaver", 0, 300, 300, 24, 130),
        Move(BoneSlice, "skill_bone_slice", "bone", Chef, (1, 1), MeatCleaver,
            new("Bone slice", "แล่กระดูก", "骨切り"),
            new("A long slice that cuts to the bone, <phy_p:0> power.", "แล่ยาวถึงกระดูก แรง <phy_p:0>", "骨まで届く長い切りつけ、威力<phy_p:0>。"),
            "BoneSlice", 0, 400, 350, 34, 150),
        Move(ChilliDust, "skill_chilli_dust", "chilli", Chef, (0, 2), 31,
            new("Chilli dust", "ผงพริก", "とうがらしパウダー"),
            new("Throw chilli in the eyes of what stands ahead, <phy_p:0> power.", "ซัดผงพริกใส่ตาสิ่งที่อยู่ข้างหน้า แรง <phy_p:0>",
                "前方の相手の目にとうがらしを投げる、威力<phy_p:0>。"),
            "ChilliDust", 0, 350, 300, 18, 160, 100, 4),
        Move(SweetDessert, "skill_sweet_dessert", "dessert", Chef, (2, 0), null,
            new("Sweet dessert", "ของหวาน", "スイーツ"),
            new("Share a dessert with your party nearby.", "แบ่งของหวานให้เพื่อนในปาร์ตี้ที่อยู่ใกล้", "近くのパーティーにスイーツを配る。"),
            "SweetDessert", 500, 300, 300, 0, 250, 0, 0) with { Cooldown = 12000, Stamina = 10 },
        Move(PartyGrill, "skill_party_grill", "grill", Chef, (2, 1), SweetDessert,
            new("Party grill", "ปิ้งย่างปาร์ตี้", "パーティーグリル"),
            new("Light a grill that scorches all around you for <phy_p:0>.", "จุดเตาปิ้งย่างลวกทุกอย่างรอบตัว แรง <phy_p:0>",
                "グリルに火をつけ、まわりを焦がす、威力<phy_p:0>。"),
            "PartyGrill", 300, 400, 400, 28, 160, 0, 6),

        Move(NerveCutting, "skill_nerve_cutting", "nerve", Doctor, (0, 2), 41,
            new("Nerve cutting", "ตัดเส้นประสาท", "神経切断"),
            new("A sweep of the scalpel around you, <phy_p:0> power.", "กวาดมีดผ่าตัดรอบตัว แรง <phy_p:0>", "メスでまわりを払う、威力<phy_p:0>。"),
            "NerveCutting", 0, 350, 300, 28, 170, 80, 5),
        Move(BleedingSaw, "skill_bleeding_saw", "saw", Doctor, (1, 1), 40,
            new("Bleeding saw", "เลื่อยเลือด", "出血ノコギリ"),
            new("Rev the bone saw; the wounds it leaves keep bleeding.", "เร่งเลื่อยตัดกระดูก แผลที่ทิ้งไว้จะเลือดไหลไม่หยุด",
                "骨のこを回す。その傷は血が止まらない。"),
            "BleedingSaw", 0, 400, 300, 20),
        Move(FirstAid, "skill_first_aid", "aid", Doctor, (1, 0), null,
            new("First aid", "ปฐมพยาบาล", "応急手当"),
            new("Patch up yourself and your party nearby.", "ปฐมพยาบาลตัวเองและเพื่อนในปาร์ตี้ที่อยู่ใกล้", "自分と近くのパーティーの手当てをする。"),
            "FirstAid", 500, 300, 300, 0, 250, 0, 0) with { Cooldown = 8000, Stamina = 8 },
        Move(Regenerate, "skill_regenerate", "regenerate", Doctor, (2, 1), FirstAid,
            new("Regenerate", "ฟื้นฟู", "再生"),
            new("Your party heals little by little for a while.", "ปาร์ตี้ค่อยๆ ฟื้นพลังสักพัก", "しばらくパーティーが少しずつ回復する。"),
            "Regenerate", 500, 300, 300, 0, 250, 0, 0) with { Cooldown = 15000, Stamina = 10 },
        Move(Vaccine, "skill_vaccine", "vaccine", Doctor, (2, 0), null,
            new("Vaccine", "วัคซีน", "ワクチン"),
            new("Cures your party nearby of poison.", "รักษาพิษให้เพื่อนในปาร์ตี้ที่อยู่ใกล้", "近くのパーティーの毒を治す。"),
            "Vaccine", 300, 300, 300, 0, 250, 0, 0) with { Cooldown = 10000, Stamina = 6 },
        Move(Antibody, "skill_antibody", "antibody", Doctor, (2, 2), Vaccine,
            new("Antibody", "ภูมิคุ้มกัน", "抗体"),
            new("Your party nearby shrugs off the next ailments.", "ปาร์ตี้ที่อยู่ใกล้ต้านอาการผิดปกติครั้งต่อไป", "近くのパーティーが次の状態異常をはね返す。"),
            "Antibody", 300, 300, 300, 0, 250, 0, 0) with { Cooldown = 15000, Stamina = 8 },
        Move(PulseShock, "skill_pulse_shock", "pulse", Doctor, (1, 2), FirstAid,
            new("Pulse shock", "ช็อกหัวใจ", "パルスショック"),
            new("Jolt a fallen player ahead back to life.", "ช็อกหัวใจผู้เล่นที่ล้มอยู่ข้างหน้าให้ฟื้น", "前に倒れているプレイヤーを電気ショックで起こす。"),
            "PulseShock", 1000, 300, 300, 0, 150, 100, 0) with { Cooldown = 20000, Stamina = 12 },

        Move(OneHitWonder, "skill_one_hit_wonder", "wonder", Idol, (0, 2), 51,
            new("One-hit wonder", "เพลงฮิตชั่วข้ามคืน", "一発屋"),
            new("One big hit ahead for <phy_p:0> power.", "ฮิตแรงครั้งเดียวไปข้างหน้า แรง <phy_p:0>", "前方へ一発の大ヒット、威力<phy_p:0>。"),
            "OneHitWonder", 300, 400, 350, 40, 140, 90, 2) with { Cooldown = 6000 },
        Move(SongOfCourage, "skill_song_of_courage", "courage", Idol, (1, 0), null,
            new("Song of courage", "เพลงแห่งความกล้า", "勇気の歌"),
            new("Your party nearby grows bolder, and the monsters falter.", "ปาร์ตี้ที่อยู่ใกล้ฮึกเหิม ส่วนมอนสเตอร์ใจเสีย",
                "近くのパーティーは勇気づき、モンスターはひるむ。"),
            "SongOfCourage", 500, 300, 300, 0, 250, 0, 0) with { Cooldown = 12000, Stamina = 8 },
        Move(SongOfLove, "skill_song_of_love", "love", Idol, (1, 1), SongOfCourage,
            new("Song of love", "เพลงรัก", "愛の歌"),
            new("Everyone around falls for your song a while.", "ทุกคนรอบตัวหลงเสียงเพลงไปสักพัก", "まわりのみんながしばらく歌に夢中になる。"),
            "SongOfLove", 500, 300, 300, 0, 250, 0, 0) with { Cooldown = 15000, Stamina = 10 },
        Move(DanceTime, "skill_dance_time", "tempo", Idol, (2, 0), null,
            new("Dance time", "ได้เวลาเต้น", "ダンスタイム"),
            new("Your party nearby moves faster to the beat.", "ปาร์ตี้ที่อยู่ใกล้ขยับเร็วขึ้นตามจังหวะ", "近くのパーティーがリズムに乗って速く動く。"),
            "DanceTime", 300, 300, 300, 0, 250, 0, 0) with { Cooldown = 12000, Stamina = 8 },
        Move(FinaleSong, "skill_finale_song", "finale", Idol, (1, 2), SongOfLove,
            new("Grand finale", "เพลงปิดท้าย", "グランドフィナーレ"),
            new("The last song strikes all around you for <phy_p:0>.", "เพลงสุดท้ายกระแทกรอบตัว แรง <phy_p:0>", "最後の歌でまわりを打つ、威力<phy_p:0>。"),
            "FinaleSong", 500, 500, 400, 44, 180, 0, 6) with { Cooldown = 20000, Stamina = 12 },

        Move(PistolShot, "skill_pistol_shot", "gun", Scientist, (1, 0), null,
            new("Pistol shot", "ยิงปืนพก", "ピストルショット"),
            new("A shot at what stands ahead for <phy_p:0>. An empty pistol only clicks.", "ยิงใส่สิ่งที่อยู่ข้างหน้า แรง <phy_p:0> ปืนที่ไม่มีกระสุนจะแค่ดังแกร๊ก",
                "前方を撃つ、威力<phy_p:0>。弾がなければカチッと鳴るだけ。"),
            GunFireMove, 0, 250, 250, 26, 260, 60, 1) with { Cooldown = 600, Stamina = 2 },
        Move(Reload, "skill_reload", "reload", Scientist, (1, 1), PistolShot,
            new("Reload", "บรรจุกระสุน", "リロード"),
            new("Fill the pistol with six rounds.", "บรรจุกระสุนหกนัดใส่ปืนพก", "ピストルに6発の弾をこめる。"),
            GunReloadMove, 1000, 300, 200, 0, 0, 0, 0) with { Cooldown = 3000, Stamina = 4 },
        Move(LongBow, "skill_long_bow", "bow", Scientist, (2, 1), PistolShot,
            new("Long bow", "ธนูยาว", "ロングボウ"),
            new("Hold to draw the bow, and let go to loose an arrow ahead for <phy_p:0>.", "กดค้างเพื่อง้างธนู แล้วปล่อยเพื่อยิงลูกศรไปข้างหน้า แรง <phy_p:0>",
                "押し続けて弓を引き、離すと前方へ矢を放つ、威力<phy_p:0>。"),
            "ShootArrow", 0, 300, 300, 36, 320, 60, 2) with { Cooldown = 5000, Stamina = 6, IsHold = true },
    ];

    /// <summary>A combo for each move, of that move alone.</summary>
    public static IEnumerable<SampleCombo> Combos => All.Select(skill => new SampleCombo(FirstCombo + skill.Id, skill.Title, (skill.Id, skill.Moves[0].Name)));

    /// <summary>One move of a job's tree; <paramref name="after"/> must be learned first.</summary>
    private static SampleSkill Move(int id, string name, string icon, int job, (int X, int Y) place, int? after, Words title, Words detail,
        string move, int cast, int beforeHit, int afterHit, float potency, float range = 110, float width = 90, int maxTarget = 3) =>
        new(id, name, title, detail, icon, [new SampleMove(move, title, cast, beforeHit, afterHit, potency, range, width, maxTarget)])
        {
            Cooldown = 4000,
            Stamina = 6,
            Job = job,
            Place = place,
            Prerequisite = after,
        };
}
