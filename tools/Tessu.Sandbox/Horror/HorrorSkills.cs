/*
 * Defines the skills a player is lent for a night in the school, and how locker finds change her
 * bar. The static class holds the data: ids, two starting bars, the lockers' contents, and the
 * skills with their combos. On entering the school's map during a night, the module copies a
 * starting bar into night.Bar and lends it; on leaving a map it takes the loan back. SearchLocker
 * folds a locker's finds over night.Bar through WithFind and lends the result, so the entry
 * handler must have filled night.Bar first. night.Searched limits each locker to one search.
 */
using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// What a player can do in the haunted schools, in place of her own skills for the night: light at what comes, a club, a sprint and
/// a jump in the old school; the camera's flash, a bite to eat, the sprint and the jump in the annex. The pupils left more in the
/// corridor's lockers: what she finds in one takes the place of what she holds of its kind, or joins the others.
/// </summary>
public static class HorrorSkills
{
    /// <summary>
    /// These ids tie the tables together: the bars, the locker finds, KindOf and All refer to a
    /// skill by its number. They are not contiguous (79 is followed by 86, and 89 by 94), so look
    /// them up by name and don't loop over a range.
    /// </summary>
    public const int Flashlight = 70;
    public const int BaseballBat = 71;
    public const int Sprint = 72;
    public const int Jump = 73;
    public const int Food = 74;
    public const int CameraFlash = 75;
    /// <summary>
    /// KindOf has no group for this one, so its kind is its own number, "76", and a find of it
    /// lengthens the bar instead of replacing something.
    /// </summary>
    public const int ScanItem = 76;
    public const int IronPipe = 77;
    public const int WoodChairLeg = 78;
    public const int RattanThornsClub = 79;
    public const int UvFlashlight = 86;
    /// <summary>
    /// Its text has her throw it, yet KindOf does not count it among the "throw" skills. It gets a
    /// slot of its own and pushes nothing off the bar.
    /// </summary>
    public const int Omamori = 87;
    /// <summary>
    /// Neither starting bar has a "throw" skill, so the first of the bottle, stones or nails she
    /// finds is added at the end, and a later one takes over that slot.
    /// </summary>
    public const int Bottle = 88;
    public const int BagStone = 89;
    public const int BagNail = 94;
    public const int Cake = 95;
    public const int Inhalant = 96;
    public const int HolyWaterSpray = 97;
    public const int GuardianTalisman = 98;
    public const int DimensionGate = 99;

    /// <summary>
    /// The order is the order of the slots, and WithFind keeps it: a better light lands in the
    /// first slot and another club in the second. No two entries share a kind, which WithFind
    /// relies on.
    /// </summary>
    public static IReadOnlyList<int> NightSchool { get; } = [Flashlight, BaseballBat, Sprint, Jump];

    /// <summary>
    /// Here the second slot holds a remedy instead of a club, so cake, inhaler or holy water from
    /// the annex's lockers replaces the snack. As in the old school, each entry is of a different
    /// kind.
    /// </summary>
    public static IReadOnlyList<int> OldAnnex { get; } = [CameraFlash, Food, Sprint, Jump];

    /// <summary>What each of the corridor's lockers holds on a night, by the locker's name, in the order she finds it.</summary>
    public static IReadOnlyDictionary<string, int[]> LockerFinds(bool annex) => annex
        ? new Dictionary<string, int[]>
        {
            ["locker_west"] = [Bottle, Cake, GuardianTalisman],
            ["locker_middle"] = [BagStone, Inhalant, DimensionGate],
            ["locker_east"] = [BagNail, HolyWaterSpray],
        }
        : new Dictionary<string, int[]>
        {
            ["locker_west"] = [ScanItem, IronPipe],
            ["locker_middle"] = [UvFlashlight, WoodChairLeg],
            ["locker_east"] = [Omamori, RattanThornsClub],
        };

    /// <summary>What a skill is for, so that a find replaces the one that does the same.</summary>
    public static string KindOf(int skillId) => skillId switch
    {
        Flashlight or UvFlashlight or CameraFlash => "light",
        BaseballBat or IronPipe or WoodChairLeg or RattanThornsClub => "club",
        Food or Cake or Inhalant or HolyWaterSpray => "remedy",
        Bottle or BagStone or BagNail => "throw",
        _ => $"{skillId}",
    };

    /// <summary>The bar after a find: in the place of what does the same, or at the end.</summary>
    public static List<int> WithFind(IReadOnlyList<int> bar, int found)
    {
        // Works on a copy, so the list passed in stays as it was, even if it is one of the shared
        // starting bars. The caller has to keep the returned list.
        List<int> next = [.. bar];
        // Looking for the first match is enough, because a bar that starts with one skill of each
        // kind stays that way: a find either replaces its kind or brings a new one. A skill she
        // already holds matches itself, so it can't appear twice.
        int same = next.FindIndex(held => KindOf(held) == KindOf(found));
        if (same >= 0)
        {
            // Overwriting by index keeps the other skills in their slots. With [70, 71, 72, 73],
            // finding the iron pipe (77) gives [70, 77, 72, 73], since 71 and 77 are both "club".
            next[same] = found;
        }
        else
        {
            // FindIndex gave -1, so nothing on the bar is of this kind. With [70, 71, 72, 73],
            // finding 76 gives [70, 71, 72, 73, 76].
            next.Add(found);
        }

        return next;
    }

    /// <summary>
    /// Every id above has one entry here. A new skill needs its constant and its entry, and a case
    /// in KindOf only if it is to share a slot with others. The "with" part sets what the Skill
    /// helper does not take: a cooldown for each skill, and a stamina figure for the clubs, the
    /// sprint and the jump; the rest keep the stamina SampleSkill gives them.
    /// </summary>
    public static IReadOnlyList<SampleSkill> All { get; } =
    [
        Skill(Flashlight, "skill_sh_flashlight", "flashlight", new("Flashlight", "ไฟฉาย", "懐中電灯"),
            new("Shine the flashlight at what is in front of you.", "ส่องไฟฉายใส่สิ่งที่อยู่ตรงหน้า", "目の前のものを懐中電灯で照らす。"),
            new SampleMove("SH_Flashlight", new("Flashlight", "ไฟฉาย", "懐中電灯"), 0, 200, 400, 6, 220, 80)) with { Cooldown = 4000 },
        Skill(BaseballBat, "skill_sh_baseball_bat", "bat", new("Baseball bat", "ไม้เบสบอล", "バット"),
            new("Swing the bat at what comes too close.", "เหวี่ยงไม้ใส่สิ่งที่เข้ามาใกล้เกินไป", "近づきすぎたものにバットを振る。"),
            new SampleMove("SH_BaseballBat", new("Baseball bat", "ไม้เบสบอล", "バット"), 0, 300, 300, 16, 130)) with { Cooldown = 1500, Stamina = 4 },
        Skill(Sprint, "skill_sh_sprint", "sprint", new("Sprint", "วิ่งหนี", "全力疾走"),
            new("Run for it.", "วิ่งสุดแรง", "全力で走る。"),
            new SampleMove("SH_Sprint", new("Sprint", "วิ่งหนี", "全力疾走"), 0, 100, 200, 0, 0, 0, 0)) with { Cooldown = 6000, Stamina = 10 },
        Skill(Jump, "skill_sh_jump", "jump", new("Jump", "กระโดด", "ジャンプ"),
            new("Leap over what lies in the way.", "กระโดดข้ามสิ่งที่ขวางทาง", "行く手のものを飛び越える。"),
            new SampleMove("SH_Jump", new("Jump", "กระโดด", "ジャンプ"), 0, 0, 250, 0, 0, 0, 0)) with { Cooldown = 800, Stamina = 10 },
        Skill(Food, "skill_sh_food", "food", new("Snack", "ขนม", "おやつ"),
            new("Eat something to get your strength back.", "กินอะไรสักหน่อยให้มีแรง", "何か食べて元気を取り戻す。"),
            new SampleMove("SH_Food", new("Snack", "ขนม", "おやつ"), 0, 500, 400, 0, 0, 0, 1)) with { Cooldown = 10000 },
        Skill(CameraFlash, "skill_sh_camera_flash", "flashlight", new("Camera flash", "แฟลชกล้อง", "カメラのフラッシュ"),
            new("A flash that blinds what stands in front of you.", "แฟลชที่ทำให้สิ่งตรงหน้าตาพร่า", "目の前のものの目をくらませる閃光。"),
            new SampleMove("SH_CameraFlash", new("Camera flash", "แฟลชกล้อง", "カメラのフラッシュ"), 0, 200, 400, 6, 200, 90)) with { Cooldown = 5000 },
        Skill(ScanItem, "skill_sh_scan_item", "scan", new("Search", "ค้นหา", "探す"),
            new("Look round for anything worth taking.", "มองหาของที่น่าจะมีประโยชน์รอบตัว", "役に立ちそうなものを探す。"),
            new SampleMove("SH_ScanItem", new("Search", "ค้นหา", "探す"), 300, 200, 300, 0, 0, 0, 0)) with { Cooldown = 3000 },
        Skill(IronPipe, "skill_sh_iron_pipe", "pipe", new("Iron pipe", "ท่อเหล็ก", "鉄パイプ"),
            new("Heavy and cold. Swing it at what comes too close.", "หนักและเย็นเฉียบ เหวี่ยงใส่สิ่งที่เข้ามาใกล้เกินไป", "重くて冷たい。近づきすぎたものに振る。"),
            new SampleMove("SH_IronPipe", new("Iron pipe", "ท่อเหล็ก", "鉄パイプ"), 0, 350, 350, 20, 130)) with { Cooldown = 1800, Stamina = 5 },
        Skill(WoodChairLeg, "skill_sh_wood_chair_leg", "chairleg", new("Chair leg", "ขาเก้าอี้", "椅子の脚"),
            new("Snapped off a classroom chair. Light, and quick to swing.", "หักมาจากเก้าอี้ในห้องเรียน เบาและเหวี่ยงได้เร็ว",
                "教室の椅子から折れた脚。軽くてすばやく振れる。"),
            new SampleMove("SH_WoodChairLeg", new("Chair leg", "ขาเก้าอี้", "椅子の脚"), 0, 250, 250, 12, 120)) with { Cooldown = 1200, Stamina = 3 },
        Skill(RattanThornsClub, "skill_sh_rattan_thorns_club", "thorns", new("Thorn club", "กระบองหนาม", "いばらの棍棒"),
            new("Rattan wound with thorns, from the school garden.", "หวายพันหนามจากสวนของโรงเรียน", "学校の庭の、いばらを巻いた籐。"),
            new SampleMove("SH_RattanThornsClub", new("Thorn club", "กระบองหนาม", "いばらの棍棒"), 0, 300, 300, 18, 130)) with { Cooldown = 1600, Stamina = 4 },
        Skill(UvFlashlight, "skill_sh_flashlight2", "uvlight", new("UV flashlight", "ไฟฉาย UV", "UVライト"),
            new("A violet light that what hides in the dark cannot bear.", "แสงสีม่วงที่สิ่งซึ่งซ่อนในความมืดทนไม่ได้", "闇に潜むものが耐えられない紫の光。"),
            new SampleMove("SH_Flashlight2", new("UV flashlight", "ไฟฉาย UV", "UVライト"), 0, 200, 400, 8, 240, 80)) with { Cooldown = 4000 },
        Skill(Omamori, "skill_sh_omamori", "omamori", new("Omamori", "เครื่องราง", "お守り"),
            new("Throw the charm at what stands in front of you.", "ขว้างเครื่องรางใส่สิ่งที่อยู่ตรงหน้า", "目の前のものにお守りを投げる。"),
            new SampleMove("SH_Omamori", new("Omamori", "เครื่องราง", "お守り"), 0, 250, 400, 10, 220, 90)) with { Cooldown = 8000 },
        Skill(Bottle, "skill_sh_bottle", "bottle", new("Bottle", "ขวด", "びん"),
            new("Throw it down the corridor; what prowls goes after the noise.", "ขว้างไปตามทางเดิน สิ่งที่ด้อมๆ มองๆ จะตามเสียงไป",
                "廊下に投げる。うろつくものは音のほうへ行く。"),
            new SampleMove("SH_Bottle", new("Bottle", "ขวด", "びん"), 0, 250, 300, 0, 0, 0, 0)) with { Cooldown = 6000 },
        Skill(BagStone, "skill_sh_bag_stone", "stones", new("Bag of stones", "ถุงก้อนหิน", "石の袋"),
            new("Scatter stones to make a noise away from you.", "โปรยก้อนหินให้เกิดเสียงห่างจากตัว", "石をまいて、離れた所で音を立てる。"),
            new SampleMove("SH_BagStone", new("Bag of stones", "ถุงก้อนหิน", "石の袋"), 0, 250, 300, 0, 0, 0, 0)) with { Cooldown = 6000 },
        Skill(BagNail, "skill_sh_bag_nail", "nails", new("Bag of nails", "ถุงตะปู", "くぎの袋"),
            new("Scatter nails across the floor behind you.", "โปรยตะปูไว้บนพื้นข้างหลัง", "後ろの床にくぎをまく。"),
            new SampleMove("SH_BagNail", new("Bag of nails", "ถุงตะปู", "くぎの袋"), 0, 250, 300, 0, 0, 0, 0)) with { Cooldown = 6000 },
        Skill(Cake, "skill_sh_cake", "cake", new("Cake", "เค้ก", "ケーキ"),
            new("Someone's birthday cake, a day old. It still helps.", "เค้กวันเกิดของใครสักคน ค้างมาหนึ่งวัน แต่ยังช่วยได้", "誰かの誕生日ケーキ。一日たっても元気が出る。"),
            new SampleMove("SH_Cake", new("Cake", "เค้ก", "ケーキ"), 0, 400, 400, 0, 0, 0, 0)) with { Cooldown = 10000 },
        Skill(Inhalant, "skill_sh_inhalant", "inhalant", new("Inhaler", "ยาดม", "吸入薬"),
            new("A deep breath clears the head.", "สูดลึกๆ ให้หัวโล่ง", "深く吸うと頭がすっきりする。"),
            new SampleMove("SH_Inhalant", new("Inhaler", "ยาดม", "吸入薬"), 0, 300, 400, 0, 0, 0, 0)) with { Cooldown = 10000 },
        Skill(HolyWaterSpray, "skill_sh_holy_water_spray", "holywater", new("Holy water", "น้ำมนต์", "聖水"),
            new("Spray it round you to keep what lingers away.", "พรมรอบตัวเพื่อไล่สิ่งที่วนเวียนอยู่", "周りにまいて、とどまるものを遠ざける。"),
            new SampleMove("SH_HolyWaterSpray", new("Holy water", "น้ำมนต์", "聖水"), 0, 400, 400, 0, 0, 0, 0)) with { Cooldown = 12000 },
        Skill(GuardianTalisman, "skill_sh_guardian_talisman", "talisman", new("Guardian talisman", "ยันต์คุ้มครอง", "守り札"),
            new("Hold it up and it watches over you for a while.", "ชูขึ้นแล้วมันจะคุ้มครองคุณไปสักพัก", "掲げると、しばらく守ってくれる。"),
            new SampleMove("SH_GuardianTalisman", new("Guardian talisman", "ยันต์คุ้มครอง", "守り札"), 0, 400, 400, 0, 0, 0, 0)) with { Cooldown = 15000 },
        Skill(DimensionGate, "skill_sh_open_dimension_gate", "gate", new("Open the gate", "เปิดประตูมิติ", "扉を開く"),
            new("Tune the old television until the other side opens.", "ปรับโทรทัศน์เก่าจนอีกฝั่งเปิดออก", "古いテレビを合わせて、向こう側を開く。"),
            new SampleMove("SH_OpenDimensionGate", new("Open the gate", "เปิดประตูมิติ", "扉を開く"), 500, 300, 400, 0, 0, 0, 0)) with { Cooldown = 20000 },
    ];

    /// <summary>
    /// Must stay below All, because static initializers run from top to bottom and this one reads
    /// All. Each combo has a single step, the skill's only move; Moves[0] exists because the Skill
    /// helper puts exactly one move in.
    /// </summary>
    public static IReadOnlyList<SampleCombo> Combos { get; } =
        [.. All.Select(skill => new SampleCombo(skill.Id, skill.Title, (skill.Id, skill.Moves[0].Name)))];

    /// <summary>
    /// Takes the icon before the title and passes it on after the detail. Name and icon are both
    /// strings, so swapping them would still compile. Icons may repeat: the flashlight and the
    /// camera flash share one.
    /// </summary>
    private static SampleSkill Skill(int id, string name, string icon, Content.Words title, Content.Words detail, SampleMove move) =>
        new(id, name, title, detail, icon, [move]) { MaxLevel = 1 };
}

/// <summary>
/// Lends a player the school's skills while she is in a night there, and gives her own back when she leaves. The first time she
/// hides in one of the corridor's lockers on a night she finds what was left in it, and it goes on her bar.
/// </summary>
public sealed class HorrorSkillsModule : ServerModule
{
    /// <summary>The toast that tells her she found something in a locker.</summary>
    public const int FoundText = 111210;

    /// <summary>
    /// Registers the two handlers that begin and end the loan. SearchLocker is called directly and
    /// only changes a loan that has already begun.
    /// </summary>
    protected internal override void OnStart()
    {
        On<EnteredMap>(entered =>
        {
            // Both conditions are needed: the map must be the school's, and the client must have a
            // night under way. Without a night there is no bar to fill and no Annex flag to choose
            // by, so nothing is lent.
            if (entered.MapName == Maps.SampleMaps.SchoolFile && Module<HorrorModule>().NightOf(entered.Client) is { } night)
            {
                // The spread makes a new list for this night, so the starting bar that all nights
                // share is not handed out itself.
                night.Bar = [.. night.Annex ? HorrorSkills.OldAnnex : HorrorSkills.NightSchool];
                Module<SkillModule>().GiveInstanceSkills(entered.Client, night.Bar);
            }
        });
        // Runs when a client leaves any map, with no check for the school or a night, so
        // TakeInstanceSkills is also called for players who were lent nothing.
        On<LeftMap>(left => Module<SkillModule>().TakeInstanceSkills(left.Client));
    }

    /// <summary>Empties a locker of the corridor onto the player's bar, once a night.</summary>
    public void SearchLocker(GameClient client, HorrorModule.Night night, string? locker)
    {
        // The order of the tests matters. Add comes last, so only a locker that this school's
        // table knows is marked as searched; it returns false the second time, which ends the
        // search before anything is given.
        if (locker is null || !HorrorSkills.LockerFinds(night.Annex).TryGetValue(locker, out var finds) || !night.Searched.Add(locker))
        {
            return;
        }

        // Applies the finds one by one, each to the bar the last one left. In the annex,
        // locker_west turns [75, 74, 72, 73] into [75, 74, 72, 73, 88], then [75, 95, 72, 73, 88]
        // as cake replaces the snack, then adds 98 at the end.
        night.Bar = finds.Aggregate(night.Bar, HorrorSkills.WithFind);
        // Sends the whole bar and not just the finds, since a find may have replaced a skill in an
        // earlier slot.
        Module<SkillModule>().GiveInstanceSkills(client, night.Bar);
        // One toast for each locker, however many things were in it; it does not say what they
        // were.
        client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(FoundText).Byte(0));
    }
}
