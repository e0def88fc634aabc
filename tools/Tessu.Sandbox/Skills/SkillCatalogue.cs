/*
 * Gathers the sandbox's skills and combos into two fixed lists and answers lookups on them. All
 * joins the skills written here with those of JobMoves and four other skill classes; Combos does
 * the same for combos and names each node by skill id and move name. Resolve turns a combo id and
 * a node index into a skill and a move index, going through Find. Combos is filled by helpers that
 * themselves call Find, so All has to be initialised first, and static initialisers run in the
 * order they are written.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Skills;

/// <summary>
/// The sandbox's fighting skills and combos. Jump and dash are skills 1 and 2; every character also starts with punches and kicks,
/// and each job offers a tree of its own in three tiers.
/// </summary>
public static class SkillCatalogue
{
    /// <summary>
    /// Has no job, cooldown or stamina cost, and a single level.
    /// </summary>
    public const int Jump = 1;
    /// <summary>
    /// Also outside the job trees, but costs 10 stamina and has a 1200 ms cooldown.
    /// </summary>
    public const int Dash = 2;
    /// <summary>
    /// Holds four moves though its text speaks of three: combo 3 plays the first three, combo 9 all
    /// four. At level 0 that is 10 + 14 + 20 = 44 power, or 72 with the fourth.
    /// </summary>
    public const int Punches = 3;
    /// <summary>
    /// Prerequisite of the water bucket. Its third move also closes combo 4, after two punches, so
    /// renaming Kick3 breaks two combos.
    /// </summary>
    public const int Kicks = 4;
    /// <summary>
    /// Prerequisite of skill 6, the hooks. Only its first move has a cast time, 700 ms, which the
    /// skill's text quotes; the other two serve combo 17.
    /// </summary>
    public const int Headbutt = 5;
    /// <summary>
    /// Two powerless moves under one skill: GuardPVP1 is the guard on its own in combo 13, and
    /// Guard1 follows a kick in combo 19.
    /// </summary>
    public const int Guard = 7;
    /// <summary>
    /// Learned after the kicks, and played by combo 14 as its one move.
    /// </summary>
    public const int Bucket = 8;

    /// <summary>
    /// Ids only, so each must have an entry in All. Headbutt, guard, hooks and bucket share job 0
    /// with the punches and kicks but are left out here.
    /// </summary>
    public static IReadOnlyList<int> Starting { get; } = [Jump, Dash, Punches, Kicks];

    /// <summary>
    /// Ids must be unique across the joined lists, because Find returns the first match and a later
    /// duplicate would never be found. Weapon entries grow by position: the first blow has 300 ms
    /// before the hit, 250 after and power 14, and each further one adds 50, 50 and 6, so a fifth
    /// has 500, 450 and 38. JobMove entries require the skill at ten times their job, such as 20
    /// for job 2. Keep this list above Combos, whose helpers read it while the class is being
    /// initialised.
    /// </summary>
    public static IReadOnlyList<SampleSkill> All { get; } =
    [
        new(Jump, "skill_jump", new("Jump", "กระโดด", "ジャンプ"),
            new("Leap into the air.", "กระโดดขึ้นไปกลางอากาศ", "空中へ飛び上がる。"), "jump",
            [new("Jump", new("Jump", "กระโดด", "ジャンプ"), 0, 0, 250, 0, 0, 0, 0)]) { MaxLevel = 1 },
        new(Dash, "skill_dash", new("Dash", "พุ่งตัว", "ダッシュ"),
            new("Dash ahead in a burst of speed.", "พุ่งไปข้างหน้าอย่างรวดเร็ว", "一気に前へ駆け出す。"), "dash",
            [new("Dash", new("Dash", "พุ่งตัว", "ダッシュ"), 0, 150, 100, 0, 0, 0, 0)]) { MaxLevel = 1, Cooldown = 1200, Stamina = 10 },
        new(Punches, "skill_punch", new("Punches", "หมัดชุด", "連続パンチ"),
            new("Three quick punches, <phy_p:0> power each.", "ต่อยสามหมัดรวด หมัดละ <phy_p:0>", "素早い3連パンチ、1発<phy_p:0>の威力。"), "punch",
            [
                new("Punch1", new("Jab", "หมัดตรง", "ジャブ"), 0, 250, 200, 10),
                new("Punch2", new("Uppercut", "อัปเปอร์คัต", "アッパー"), 0, 300, 250, 14),
                new("Punch3", new("Chop", "สับมือ", "手刀"), 0, 300, 300, 20, 130),
                new("Punch4", new("Double uppercut", "อัปเปอร์คัตคู่", "ダブルアッパー"), 0, 400, 350, 28, 130),
            ]) { Stamina = 2, Job = 0, Place = (0, 0) },
        new(Kicks, "skill_kick", new("Kicks", "เตะชุด", "連続キック"),
            new("Kicks that reach further, <phy_p:0> power.", "เตะได้ไกลกว่า แรง <phy_p:0>", "遠くまで届く蹴り、威力<phy_p:0>。"), "kick",
            [
                new("Kick1", new("Front kick", "เตะตรง", "前蹴り"), 0, 300, 250, 12, 140),
                new("Kick2", new("Back kick", "เตะกลับหลัง", "後ろ蹴り"), 0, 350, 300, 16, 140),
                new("Kick3", new("Drop kick", "ดร็อปคิก", "ドロップキック"), 0, 400, 350, 24, 160),
            ]) { Stamina = 3, Job = 0, Place = (1, 0) },
        new(Headbutt, "skill_headbutt", new("Headbutt", "โขกหัว", "頭突き"),
            new("Gather yourself for <time_cast:0> ms, then butt for <phy_p:0>.", "ตั้งหลัก <time_cast:0> มิลลิวินาทีแล้วโขก <phy_p:0>",
                "<time_cast:0>ミリ秒ためて、<phy_p:0>の頭突き。"), "headbutt",
            [
                new("Headbutt1", new("Headbutt", "โขกหัว", "頭突き"), 700, 250, 300, 40),
                new("Headbutt2", new("Running headbutt", "วิ่งโขกหัว", "突進頭突き"), 0, 350, 300, 30, 160),
                new("Headbutt3", new("Flying headbutt", "โขกหัวกลางอากาศ", "空中頭突き"), 0, 400, 350, 36, 140),
            ]) { Cooldown = 3000, Stamina = 8, Job = 0, Place = (0, 1) },
        new(6, "skill_hook", new("Hooks", "หมัดฮุก", "フック"),
            new("Wide hooks, <phy_p:0> power.", "หมัดฮุกวงกว้าง แรง <phy_p:0>", "大振りのフック、威力<phy_p:0>。"), "hook",
            [
                new("Hook1", new("Hook", "ฮุก", "フック"), 0, 300, 250, 14),
                new("Hook2", new("Hard hook", "ฮุกหนัก", "強フック"), 0, 350, 300, 22),
                new("Hook3", new("Gazelle punch", "หมัดกาเซล", "ガゼルパンチ"), 0, 450, 300, 26),
                new("Hook4", new("Lariat", "ลาเรียต", "ラリアット"), 0, 450, 350, 32, 130),
            ]) { Cooldown = 2000, Stamina = 4, Job = 0, Place = (0, 2), Prerequisite = Headbutt },
        new(Guard, "skill_guard", new("Guard", "ตั้งการ์ด", "ガード"),
            new("Hold the key to stand your ground; you cannot walk while you guard.", "กดค้างไว้เพื่อตั้งการ์ด ระหว่างนั้นจะเดินไม่ได้",
                "キーを押している間は身構える。その間は歩けない。"), "guard",
            [
                new("GuardPVP1", new("Guard", "ตั้งการ์ด", "ガード"), 0, 100, 200, 0, 0, 0, 0),
                new("Guard1", new("Cover up", "ยกแขนป้องกัน", "構え直し"), 0, 100, 200, 0, 0, 0, 0),
            ])
            { MaxLevel = 1, Cooldown = 1500, IsHold = true, Job = 0, Place = (1, 1) },
        new(Bucket, "skill_water_bucket", new("Water bucket", "สาดน้ำ", "水かけ"),
            new("Throw a bucket of water ahead for <phy_p:0> power.", "สาดน้ำทั้งถังไปข้างหน้า แรง <phy_p:0>", "前方へバケツの水をかける、威力<phy_p:0>。"),
            "bucket", [new("SongkranBucket", new("Water bucket", "สาดน้ำ", "水かけ"), 0, 400, 300, 18, 150, 100)])
            { Cooldown = 3000, Stamina = 5, Job = 0, Place = (1, 2), Prerequisite = Kicks },
        new(10, "skill_grappling_arm", new("Grappling arm", "แขนจับยึด", "グラップリングアーム"),
            new("A mechanical arm strikes for <phy_p:0>.", "แขนกลพุ่งโจมตี <phy_p:0>", "機械の腕で<phy_p:0>の一撃。"), "arm",
            [new("GrapplingArm", new("Grappling arm", "แขนจับยึด", "グラップリングアーム"), 0, 300, 300, 24, 180)])
            { Cooldown = 4000, Stamina = 6, Job = 1, Place = (0, 0) },
        new(11, "skill_exo_punch", new("Exo punch", "หมัดเอ็กโซ", "エクソパンチ"),
            new("A powered punch for <phy_p:0>.", "หมัดพลังกล <phy_p:0>", "動力付きのパンチ、威力<phy_p:0>。"), "exo",
            [new("ExoPunch", new("Exo punch", "หมัดเอ็กโซ", "エクソパンチ"), 300, 250, 300, 36)])
            { Cooldown = 5000, Stamina = 8, Job = 1, Place = (0, 1), Prerequisite = 10 },
        new(12, "skill_protector", new("Protector", "เกราะป้องกัน", "プロテクター"),
            new("Shields you and your party nearby.", "ป้องกันตัวเองและเพื่อนในปาร์ตี้ที่อยู่ใกล้", "近くの仲間と自分を守る。"), "protector",
            [new("Protector", new("Protector", "เกราะป้องกัน", "プロテクター"), 500, 300, 300, 0, 300, 0, 0)])
            { Cooldown = 12000, Stamina = 12, Job = 1, Place = (1, 1), Prerequisite = 10, PrerequisiteLevel = 1 },
        Weapon(20, "skill_hammer", new("Hammer smash", "ทุบค้อน", "ハンマー"), "hammer", 2, "HammerSmash1", "HammerSmash2", "HammerSmash3"),
        Weapon(30, "skill_sword", new("Sword slash", "ฟันดาบ", "剣撃"), "sword", 3, "SwordSlash1", "SwordSlash2", "SwordSlash3", "SwordSlash4", "SwordSlash5"),
        Weapon(40, "skill_spear", new("Spear thrust", "แทงหอก", "槍突き"), "spear", 4, "SpearThrust1", "SpearThrust2", "SpearThrust3", "SpearThrust4",
            "SpearThrust5"),
        Weapon(50, "skill_chop_punch", new("Chop punch", "หมัดสับ", "チョップパンチ"), "chop", 5, "ChopPunch1", "ChopPunch2", "ChopPunch3", "ChopPunch4"),
        Weapon(60, "skill_hook_kick", new("Hook kick", "เตะฮุก", "フックキック"), "hookkick", 6, "HookKick1", "HookKick2", "HookKick3", "HookKick4"),
        JobMove(21, "skill_rake_swing", new("Rake swing", "เหวี่ยงคราด", "レーキスイング"),
            new("Sweep the rake ahead for <phy_p:0> power.", "เหวี่ยงคราดไปข้างหน้า แรง <phy_p:0>", "レーキを前へ振り払う、威力<phy_p:0>。"), "rake", 2,
            new("RakeSwing", new("Rake swing", "เหวี่ยงคราด", "レーキスイング"), 0, 350, 300, 26, 150)),
        JobMove(31, "skill_pan_smash", new("Pan smash", "ฟาดกระทะ", "フライパン打ち"),
            new("Bring the pan down for <phy_p:0> power.", "ฟาดกระทะลงไป แรง <phy_p:0>", "フライパンを振り下ろす、威力<phy_p:0>。"), "pan", 3,
            new("PanSmash", new("Pan smash", "ฟาดกระทะ", "フライパン打ち"), 0, 400, 300, 30, 120)),
        JobMove(41, "skill_toxic_needle", new("Toxic needle", "เข็มพิษ", "毒針"),
            new("A quick jab of a needle for <phy_p:0> power.", "แทงเข็มอย่างรวดเร็ว แรง <phy_p:0>", "素早く針を刺す、威力<phy_p:0>。"), "needle", 4,
            new("ToxicNeedle", new("Toxic needle", "เข็มพิษ", "毒針"), 0, 250, 250, 22, 160)),
        JobMove(51, "skill_dancing_star", new("Dancing star", "ดาวเต้นรำ", "ダンシングスター"),
            new("Spin on the spot and strike all around for <phy_p:0> power.", "หมุนตัวโจมตีรอบทิศ แรง <phy_p:0>",
                "その場で回って周りを打つ、威力<phy_p:0>。"), "star", 5,
            new("DancingStar", new("Dancing star", "ดาวเต้นรำ", "ダンシングスター"), 0, 400, 350, 24, 160, 0, 5)),
        .. JobMoves.All,
        .. Matchmaking.PvpSkills.All,
        .. Horror.HorrorSkills.All,
        .. Minigames2.IncursionSkills.All,
        .. Minigames2.SlasherSkills.All,
    ];

    /// <summary>
    /// Combo ids are separate from skill ids even where they coincide: combo 6 is the headbutt,
    /// while skill 6 is the hooks. Each node's move name must match a move of its skill exactly,
    /// since nothing checks it here and a misspelt one only shows up as a null from Resolve. The
    /// hammer has three blows, which its weapon combo already covers, so only the four longer runs
    /// get a Finisher. Ids must stay unique, as the first match wins.
    /// </summary>
    public static IReadOnlyList<SampleCombo> Combos { get; } =
    [
        new(1, new("Jump", "กระโดด", "ジャンプ"), (Jump, "Jump")),
        new(2, new("Dash", "พุ่งตัว", "ダッシュ"), (Dash, "Dash")),
        new(3, new("Triple punch", "สามหมัด", "三連パンチ"), (Punches, "Punch1"), (Punches, "Punch2"), (Punches, "Punch3")),
        new(4, new("Rising kick", "เตะเสย", "昇り蹴り"), (Punches, "Punch1"), (Punches, "Punch2"), (Kicks, "Kick3")),
        new(5, new("Triple kick", "สามเตะ", "三連キック"), (Kicks, "Kick1"), (Kicks, "Kick2"), (Kicks, "Kick3")),
        new(6, new("Headbutt", "โขกหัว", "頭突き"), (Headbutt, "Headbutt1")),
        new(7, new("Hooks", "ฮุกคู่", "ダブルフック"), (6, "Hook1"), (6, "Hook2")),
        new(8, new("Jab and hook", "หมัดตรงตามด้วยฮุก", "ジャブからフック"), (Punches, "Punch1"), (6, "Hook2")),
        new(13, new("Guard", "ตั้งการ์ด", "ガード"), (Guard, "GuardPVP1")),
        new(9, new("Punch rush", "หมัดรัว", "パンチラッシュ"), (Punches, "Punch1"), (Punches, "Punch2"), (Punches, "Punch3"), (Punches, "Punch4")),
        new(17, new("Headbutts", "โขกหัวสามจังหวะ", "三段頭突き"), (Headbutt, "Headbutt1"), (Headbutt, "Headbutt2"), (Headbutt, "Headbutt3")),
        new(18, new("Hook flurry", "ฮุกรัว", "フック連打"), (6, "Hook1"), (6, "Hook2"), (6, "Hook3"), (6, "Hook4")),
        new(19, new("Kick and cover", "เตะแล้วตั้งการ์ด", "蹴ってガード"), (Kicks, "Kick1"), (Guard, "Guard1")),
        new(14, new("Water bucket", "สาดน้ำ", "水かけ"), (Bucket, "SongkranBucket")),
        new(10, new("Grappling arm", "แขนจับยึด", "グラップリングアーム"), (10, "GrapplingArm")),
        new(11, new("Exo punch", "หมัดเอ็กโซ", "エクソパンチ"), (11, "ExoPunch")),
        new(12, new("Protector", "เกราะป้องกัน", "プロテクター"), (12, "Protector")),
        .. WeaponCombos(20, "HammerSmash"), .. WeaponCombos(30, "SwordSlash"), .. WeaponCombos(40, "SpearThrust"),
        .. WeaponCombos(50, "ChopPunch"), .. WeaponCombos(60, "HookKick"),
        Finisher(37, 30), Finisher(49, 40), Finisher(57, 50), Finisher(67, 60),
        new(21, new("Rake swing", "เหวี่ยงคราด", "レーキスイング"), (21, "RakeSwing")),
        new(31, new("Pan smash", "ฟาดกระทะ", "フライパン打ち"), (31, "PanSmash")),
        new(41, new("Toxic needle", "เข็มพิษ", "毒針"), (41, "ToxicNeedle")),
        new(51, new("Dancing star", "ดาวเต้นรำ", "ダンシングスター"), (51, "DancingStar")),
        .. JobMoves.Combos,
        .. Matchmaking.PvpSkills.Combos,
        .. Horror.HorrorSkills.Combos,
        .. Minigames2.IncursionSkills.Combos,
        .. Minigames2.SlasherSkills.Combos,
    ];

    /// <summary>
    /// Scans the list from the start and gives null for an unknown id. The combo helpers below rely
    /// on a match and would throw during class initialisation if their skill were absent.
    /// </summary>
    public static SampleSkill? Find(int skillId) => All.FirstOrDefault(skill => skill.Id == skillId);

    /// <summary>The skill and move of a combo's node, as the client names it in its phase messages.</summary>
    public static (SampleSkill Skill, int MoveId)? Resolve(int comboId, int comboIndex)
    {
        // Both numbers come from the client, so an unknown combo or an index outside its nodes is
        // answered with null instead of an exception. Combo 3 has three nodes, so indexes 0 to 2
        // pass, while -1 and 3 do not.
        if (Combos.FirstOrDefault(combo => combo.Id == comboId) is not { } combo || comboIndex < 0 || comboIndex >= combo.Nodes.Length)
        {
            // The same null also stands for a node whose skill or move cannot be found, so callers
            // cannot tell the cases apart.
            return null;
        }

        // For combo 4 and index 2 this gives skill 4 and the name Kick3.
        var (skillId, moveName) = combo.Nodes[comboIndex];
        // Can be null when a combo names a skill that is not in All, which the next two lines
        // allow for.
        var skill = Find(skillId);
        // The list copy is there for FindIndex, which a read-only list lacks. Kick3 gives 2; a
        // missing skill and an unmatched name both give -1. The comparison is case-sensitive.
        int moveId = skill?.Moves.ToList().FindIndex(move => move.Name == moveName) ?? -1;
        // The move index returned is the one SampleSkill.Potency expects: for Kick3, Potency(2, 1)
        // is 24 * 1.25 = 30.
        return skill is null || moveId < 0 ? null : (skill, moveId);
    }

    /// <summary>A job's run of blows, which needs no weapon in the sandbox; its first three make its combo.</summary>
    private static SampleSkill Weapon(int id, string name, Words title, string icon, int job, params string[] moves) =>
        new(id, name, title, new("A run of blows, up to <phy_p:0> power.", "โจมตีต่อเนื่อง แรงถึง <phy_p:0>", "連撃、威力は最大<phy_p:0>。"), icon,
            [.. moves.Select((move, index) => new SampleMove(move, title, 0, 300 + (50 * index), 250 + (50 * index), 14 + (6 * index), 130))])
        { Cooldown = 0, Stamina = 3, Job = job, Place = (0, 0) };

    /// <summary>A job's own move, on the tier above its run of blows.</summary>
    private static SampleSkill JobMove(int id, string name, Words title, Words detail, string icon, int job, SampleMove move) =>
        new(id, name, title, detail, icon, [move]) { Cooldown = 2500, Stamina = 5, Job = job, Place = (0, 1), Prerequisite = job * 10 };

    /// <summary>
    /// The combo takes the skill's own id and title, and its node names come from adding 1, 2 and 3
    /// to the stem: HammerSmash becomes HammerSmash1 to HammerSmash3. The stem must therefore match
    /// the names given to Weapon, and the run needs at least three blows. Finisher instead reads
    /// the names from the skill, so it follows a run of any length.
    /// </summary>
    private static IEnumerable<SampleCombo> WeaponCombos(int skillId, string move) =>
        [new(skillId, Find(skillId)!.Title, (skillId, move + 1), (skillId, move + 2), (skillId, move + 3))];

    /// <summary>A job's run of blows played on past its third to its last, as the skill is pressed again.</summary>
    private static SampleCombo Finisher(int id, int skillId) =>
        new(id, Find(skillId)!.Title, [.. Find(skillId)!.Moves.Select(move => (skillId, move.Name))]);
}
