/*
 * Defines the skills that a player holds inside the arenas, as fixed data built once when the
 * class is first used. Duel and WaterFight are lists of ids to lend, while All holds the full
 * record for each id declared here. Blows generates a numbered run of moves and hands it to Lent,
 * which builds the record; a with-expression then sets what differs, such as stamina. Combos is
 * worked out from All each time it is read, so a skill added to All gets its combo without another
 * step.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Skills;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>
/// The moves that the arenas lend for as long as a player is inside. The duel lends the fighter's blows made for hitting other
/// players, with the guard; the water fight lends its buckets, the water gun whose shots run from a plain squirt to a pummel,
/// first aid for the team and the shock that brings a soaked player back.
/// </summary>
public static class PvpSkills
{
    /// <summary>
    /// Each number serves as the skill's id and, through Combos, as its combo's id too, so all of
    /// them must stay distinct. The duel's own run from 80 to 85 and the water fight's from 90 to
    /// 93.
    /// </summary>
    public const int Punches = 80;
    public const int Kicks = 81;
    public const int Hooks = 82;
    public const int ChopPunches = 83;
    public const int HookKicks = 84;
    public const int Headbutts = 85;
    public const int Bucket = 90;
    public const int WaterGun = 91;
    public const int Heal = 92;
    public const int PulseShock = 93;

    /// <summary>
    /// The guard's id comes from the general catalogue, so All has no entry for it and Combos makes
    /// none. A new blow has to be added both here and in All.
    /// </summary>
    public static IReadOnlyList<int> Duel { get; } = [Punches, Kicks, Hooks, ChopPunches, HookKicks, Headbutts, SkillCatalogue.Guard];

    /// <summary>
    /// SongkranModule passes this same list when it lends the skills and when it checks whether to
    /// take them back. The last id needs its class name in front, because a bare Bucket means the
    /// constant above.
    /// </summary>
    public static IReadOnlyList<int> WaterFight { get; } = [Bucket, WaterGun, Heal, PulseShock, SkillCatalogue.Bucket];

    /// <summary>
    /// Blows numbers its moves from 1, so a count of 4 for PunchPVP gives PunchPVP1 to PunchPVP4.
    /// Its step formulas give 300, 280 and 12 for the first blow and 450, 370 and 24 for the
    /// fourth, so later blows grow in all three values.
    /// </summary>
    public static IReadOnlyList<SampleSkill> All { get; } =
    [
        Blows(Punches, "skill_pvp_punch", "punch", new("Duel punches", "หมัดดวล", "決闘パンチ"), "PunchPVP", 4),
        Blows(Kicks, "skill_pvp_kick", "kick", new("Duel kicks", "เตะดวล", "決闘キック"), "KickPVP", 3),
        Blows(Hooks, "skill_pvp_hook", "hook", new("Duel hooks", "ฮุกดวล", "決闘フック"), "HookPVP", 4),
        Blows(ChopPunches, "skill_pvp_chop_punch", "chop", new("Duel chops", "หมัดสับดวล", "決闘チョップ"), "ChopPunchPVP", 4),
        Blows(HookKicks, "skill_pvp_hook_kick", "hookkick", new("Duel hook kicks", "เตะฮุกดวล", "決闘フックキック"), "HookKickPVP", 4),
        Blows(Headbutts, "skill_pvp_headbutt", "headbutt", new("Duel headbutts", "โขกหัวดวล", "決闘頭突き"), "HeadbuttPVP", 3),
        Lent(Bucket, "skill_pvp_songkran_bucket", "bucket", new("Bucket throw", "สาดน้ำใส่คู่แข่ง", "バケツ投げ"),
            new("Soak the player ahead for <phy_p:0>.", "สาดน้ำใส่ผู้เล่นข้างหน้า แรง <phy_p:0>", "前のプレイヤーに水をかける、威力<phy_p:0>。"),
            [new("SongkranPVP1", new("Bucket throw", "สาดน้ำใส่คู่แข่ง", "バケツ投げ"), 0, 400, 300, 16, 150, 100, 2)]) with { Cooldown = 2500, Stamina = 4 },
        Lent(WaterGun, "skill_pvp_water_gun", "water", new("Water gun", "ปืนฉีดน้ำ", "水鉄砲"),
            new("Squirt where you face; keep pressing for a spread, a big jet and a pummel.", "ฉีดน้ำไปทางที่หัน กดต่อเพื่อฉีดกระจาย ฉีดแรง และฉีดรัว",
                "向いた方へ水を飛ばす。続けて押すと拡散、大放水、連射になる。"),
            [
                new("WatergunPVP1", new("Squirt", "ฉีดน้ำ", "水鉄砲"), 0, 250, 250, 0, 0, 0, 0),
                new("SongkranWatergun", new("Long squirt", "ฉีดยาว", "ロング放水"), 0, 250, 250, 0, 0, 0, 0),
                new("SongkranWatergunAdvance", new("Step-in squirt", "ฉีดพลางเดินหน้า", "前進放水"), 0, 300, 250, 0, 0, 0, 0),
                new("SongkranWatergunSpread", new("Spread", "ฉีดกระจาย", "拡散放水"), 0, 300, 300, 0, 0, 0, 0),
                new("SongkranWatergunLarge", new("Big jet", "ฉีดแรง", "大放水"), 0, 350, 300, 0, 0, 0, 0),
                new("SongkranWatergunPummel", new("Pummel", "ฉีดรัว", "連射"), 0, 400, 350, 0, 0, 0, 0),
            ]) with { Cooldown = 0, Stamina = 2 },
        Lent(Heal, "skill_pvp_songkran_heal", "aid", new("Team first aid", "ปฐมพยาบาลทีม", "チーム応急手当"),
            new("Patch up yourself and your party nearby.", "ปฐมพยาบาลตัวเองและเพื่อนในปาร์ตี้ที่อยู่ใกล้", "自分と近くのパーティーの手当てをする。"),
            [new("SongkranHeal", new("Team first aid", "ปฐมพยาบาลทีม", "チーム応急手当"), 500, 300, 300, 0, 250, 0, 0)])
            with { Cooldown = 10000, Stamina = 8 },
        Lent(PulseShock, "skill_pvp_songkran_pulse_shock", "pulse", new("Wake-up shock", "ช็อกปลุก", "気つけショック"),
            new("Jolt a soaked player ahead back on her feet.", "ช็อกผู้เล่นที่เปียกโชกอยู่ข้างหน้าให้ลุกขึ้น", "前でずぶぬれのプレイヤーを電気ショックで起こす。"),
            [new("SongkranPulseShock", new("Wake-up shock", "ช็อกปลุก", "気つけショック"), 1000, 300, 300, 0, 150, 100, 0)])
            with { Cooldown = 15000, Stamina = 10 },
    ];

    /// <summary>A combo for each lent skill: its moves one after the other.</summary>
    public static IEnumerable<SampleCombo> Combos =>
        All.Select(skill => new SampleCombo(skill.Id, skill.Title, [.. skill.Moves.Select(move => (skill.Id, move.Name))]));

    /// <summary>A run of the fighter's blows, which reach other players only.</summary>
    private static SampleSkill Blows(int id, string name, string icon, Words title, string move, int count) =>
        Lent(id, name, icon, title, new("A run of blows at the player ahead, up to <phy_p:0> power.", "ชุดโจมตีใส่ผู้เล่นข้างหน้า แรงถึง <phy_p:0>",
            "前のプレイヤーへの連撃、威力は最大<phy_p:0>。"),
            [.. Enumerable.Range(1, count).Select(step => new SampleMove($"{move}{step}", title, 0, 250 + (50 * step), 250 + (30 * step), 8 + (4 * step), 120))])
        with
        { Stamina = 2 };

    /// <summary>
    /// Both the hand-written entries and Blows come through here, which keeps every lent skill at a
    /// single level. The with-expressions that follow copy the record and leave MaxLevel as it was
    /// set.
    /// </summary>
    private static SampleSkill Lent(int id, string name, string icon, Words title, Words detail, IReadOnlyList<SampleMove> moves) =>
        new(id, name, title, detail, icon, moves) { MaxLevel = 1 };
}
