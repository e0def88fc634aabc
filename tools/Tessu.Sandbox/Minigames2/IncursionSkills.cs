/*
 * Defines fifteen skills of one move each and decides which of them fill a player's bar. BarOf
 * joins the four fixed moves in Caves with the four tricks of the wave, eight ids in all; it
 * clamps the wave number, so 0 gives the first wave's bar and 4 or more gives the third's. All
 * holds the skill data for those ids, built through the Skill helper, and Combos is derived from
 * All, giving each skill a combo number by its position.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Skills;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// The water moves that the Songkran caves lend a player in place of her own for as long as she is inside: a bucket and a water
/// gun at what stands ahead, a sprint, and first aid for herself and her party, which she must stand still to give. Each wave the
/// water spirits lend her a few festival tricks besides, on the slots after those four.
/// </summary>
public static class IncursionSkills
{
    /// <summary>
    /// The ids are used in three places: the bar lists, the entries in All and the move names,
    /// where Skill turns this one into SKILL_100400. Changing an id therefore also changes the move
    /// name that the combo refers to.
    /// </summary>
    public const int Bucket = 100400;
    public const int WaterGun = 100401;
    public const int Sprint = 100403;
    /// <summary>
    /// Has a cast of 1000 ahead of the usual 300 before and 300 after the hit, where the other
    /// three moves in Caves have a cast of 0. Its potency is 0, and no healing amount is given
    /// here, since Skill has no parameter for one.
    /// </summary>
    public const int FirstAid = 100408;
    public const int FloatRing = 100402;
    public const int WaterShield = 100404;
    public const int Taunt = 100405;
    public const int MagneticPulse = 100406;
    public const int GrabberArm = 100407;
    public const int PulseShock = 100409;
    public const int CoolDessert = 100410;
    /// <summary>
    /// Listed in the second and the third wave, both times in the last place, so it keeps the
    /// eighth slot when the wave changes. It still has a single entry in All and so a single combo.
    /// </summary>
    public const int PanSmash = 100411;
    public const int DanceTime = 100412;
    public const int SongOfCourage = 100413;
    public const int GrandFinale = 100414;

    /// <summary>The combos that stand for them in the phase messages, one move each.</summary>
    private const int FirstCombo = 140;

    /// <summary>
    /// These come first in each bar and their order is the slot order, so the wave's tricks start
    /// at the fifth slot. Adding or removing an id here would shift the tricks along.
    /// </summary>
    public static IReadOnlyList<int> Caves { get; } = [Bucket, WaterGun, Sprint, FirstAid];

    /// <summary>The tricks of each wave, from the first. The chef's pan stays for the last wave, so that its bar is as long.</summary>
    public static IReadOnlyList<IReadOnlyList<int>> WaveTricks { get; } =
    [
        [FloatRing, WaterShield, Taunt, MagneticPulse],
        [GrabberArm, PulseShock, CoolDessert, PanSmash],
        [DanceTime, SongOfCourage, GrandFinale, PanSmash],
    ];

    /// <summary>The whole bar while a wave, counted from 1, is on or about to come.</summary>
    public static IReadOnlyList<int> BarOf(int wave) => [.. Caves, .. WaveTricks[Math.Clamp(wave, 1, WaveTricks.Count) - 1]];

    /// <summary>
    /// The order matters, because Combos numbers the skills by position: a new skill put in the
    /// middle would renumber those after it, while one added at the end leaves them alone. The six
    /// numbers closing each call are cast, time before the hit, time after it, potency, range and
    /// width, so the bucket has 0, 400, 300, 18, 150 and 100. Skill sets the top level to 1 for
    /// each entry but not Cooldown or Stamina, which is why each entry adds them in its own with
    /// clause.
    /// </summary>
    public static IReadOnlyList<SampleSkill> All { get; } =
    [
        Skill(Bucket, "skill_songkran_bucket", "bucket", new("Splash bucket", "ถังสาดน้ำ", "バケツスプラッシュ"),
            new("Throw a bucket of water at whoever stands ahead.", "สาดน้ำทั้งถังใส่คนที่อยู่ข้างหน้า", "前にいる相手にバケツの水をかける。"),
            0, 400, 300, 18, 150, 100) with { Cooldown = 2000, Stamina = 4 },
        Skill(WaterGun, "skill_songkran_water_gun", "water", new("Water gun", "ปืนฉีดน้ำ", "水鉄砲"),
            new("A long squirt of water straight ahead.", "ฉีดน้ำยาวไปข้างหน้า", "まっすぐ前へ長く水を飛ばす。"),
            0, 300, 300, 12, 220, 60) with { Cooldown = 1500, Stamina = 3 },
        Skill(Sprint, "skill_songkran_sprint", "sprint", new("Splash dash", "วิ่งฝ่าน้ำ", "スプラッシュダッシュ"),
            new("Run faster for a while.", "วิ่งเร็วขึ้นสักพัก", "しばらく速く走る。"),
            0, 200, 200, 0, 0, 0) with { Cooldown = 8000, Stamina = 8 },
        Skill(FirstAid, "skill_songkran_first_aid", "aid", new("First aid", "ปฐมพยาบาล", "応急手当"),
            new("Stand still a moment to patch up yourself and your party.", "ยืนนิ่งสักครู่เพื่อปฐมพยาบาลตัวเองและปาร์ตี้",
                "少しのあいだ立ち止まり、自分とパーティーの手当てをする。"),
            1000, 300, 300, 0, 200, 200) with { Cooldown = 10000, Stamina = 10 },
        Skill(FloatRing, "skill_songkran_float_ring", "tire", new("Float ring", "ห่วงยางกันกระแทก", "うきわガード"),
            new("Hold up a float ring a moment: splashes hurt less for a while.", "ยกห่วงยางขึ้นบังสักครู่ โดนสาดแล้วเจ็บน้อยลงสักพัก",
                "少しのあいだうきわを構え、しばらく水しぶきのダメージを減らす。"),
            1000, 300, 300, 0, 0, 0) with { Cooldown = 9000, Stamina = 6 },
        Skill(WaterShield, "skill_songkran_water_shield", "protector", new("Water shield", "โล่กันน้ำ", "みずよけシールド"),
            new("Shield yourself and your party from the next splashes.", "กันตัวเองและปาร์ตี้จากน้ำที่สาดมาครั้งต่อไป",
                "自分とパーティーを次の水しぶきから守る。"),
            0, 300, 300, 0, 250, 250) with { Cooldown = 9000, Stamina = 6 },
        Skill(Taunt, "skill_songkran_taunt", "taunt", new("Soak me!", "สาดมาเลย!", "かかってこい！"),
            new("Dare everyone around to come at you instead.", "ท้าให้ทุกคนรอบตัวหันมาสาดเราแทน", "まわりのみんなを自分に引きつける。"),
            0, 300, 300, 4, 220, 220) with { Cooldown = 8000, Stamina = 5 },
        Skill(MagneticPulse, "skill_songkran_magnetic_pulse", "magnet", new("Magnetic pulse", "คลื่นแม่เหล็ก", "じきパルス"),
            new("A humming pulse that steadies you and your party.", "คลื่นสั่นที่ช่วยให้ตัวเองและปาร์ตี้ยืนมั่น", "自分とパーティーの足もとを安定させるパルス。"),
            0, 300, 300, 0, 250, 250) with { Cooldown = 9000, Stamina = 6 },
        Skill(GrabberArm, "skill_songkran_grabber_arm", "arm", new("Grabber arm", "แขนกล", "マジックハンド"),
            new("Reach out and grab whoever stands ahead.", "ยื่นแขนกลไปคว้าคนที่อยู่ข้างหน้า", "前にいる相手をつかまえる。"),
            0, 300, 300, 10, 240, 80) with { Cooldown = 5000, Stamina = 5 },
        Skill(PulseShock, "skill_songkran_pulse_shock", "pulse", new("Pulse shock", "ช็อกหัวใจ", "パルスショック"),
            new("Stand still to jolt yourself and your party back on your feet.", "ยืนนิ่งเพื่อช็อกให้ตัวเองและปาร์ตี้ลุกขึ้นสู้อีกครั้ง",
                "立ち止まって、自分とパーティーを電気ショックで立ち直らせる。"),
            1000, 300, 300, 0, 200, 200) with { Cooldown = 12000, Stamina = 10 },
        Skill(CoolDessert, "skill_songkran_cool_dessert", "dessert", new("Cool dessert", "ของหวานเย็นชื่นใจ", "ひんやりデザート"),
            new("Share a cold dessert with your party.", "แบ่งของหวานเย็น ๆ ให้ปาร์ตี้", "パーティーと冷たいデザートを分け合う。"),
            0, 300, 300, 0, 250, 250) with { Cooldown = 10000, Stamina = 6 },
        Skill(PanSmash, "skill_songkran_pan_smash", "pan", new("Pan smash", "ฟาดกระทะ", "フライパンスマッシュ"),
            new("Bring a pan down on whoever stands ahead.", "ฟาดกระทะใส่คนที่อยู่ข้างหน้า", "前にいる相手にフライパンを振り下ろす。"),
            0, 300, 300, 16, 160, 100) with { Cooldown = 4000, Stamina = 5 },
        Skill(DanceTime, "skill_songkran_dance_time", "song", new("Dance time", "ถึงเวลาเต้น", "ダンスタイム"),
            new("A tune that puts a spring in your party's steps.", "เพลงที่ทำให้ปาร์ตี้ก้าวเท้าได้คล่องขึ้น", "パーティーの足どりを軽くする歌。"),
            0, 300, 300, 0, 250, 250) with { Cooldown = 9000, Stamina = 6 },
        Skill(SongOfCourage, "skill_songkran_song_of_courage", "courage", new("Song of courage", "เพลงแห่งความกล้า", "ゆうきのうた"),
            new("A bold song that shakes everyone round you.", "เพลงฮึกเหิมที่ทำให้ทุกคนรอบตัวหวั่นไหว", "まわりのみんなをゆさぶる勇ましい歌。"),
            0, 300, 300, 8, 220, 220) with { Cooldown = 7000, Stamina = 6 },
        Skill(GrandFinale, "skill_songkran_grand_finale", "finale", new("Grand finale", "ฉากอำลาสุดอลังการ", "グランドフィナーレ"),
            new("Dance a long finale for yourself and your party.", "เต้นฉากอำลายาว ๆ ให้ตัวเองและปาร์ตี้", "自分とパーティーのために長いフィナーレを踊る。"),
            1200, 300, 300, 0, 250, 250) with { Cooldown = 15000, Stamina = 12 },
    ];

    /// <summary>
    /// Must stay below All, since static initialisers run in the order they are written and this
    /// one reads the finished list. The number is 140 plus the position in All, not something taken
    /// from the id: the bucket at position 0 gets 140, the float ring at 4 gets 144 although its id
    /// ends in 402, and the grand finale at 14 gets 154. Reading the first move is enough because
    /// Skill creates exactly one.
    /// </summary>
    public static IReadOnlyList<SampleCombo> Combos { get; } =
        [.. All.Select((skill, index) => new SampleCombo(FirstCombo + index, skill.Title, (skill.Id, skill.Moves[0].Name)))];

    /// <summary>A move is named by its skill's number, which chooses how the game shows it.</summary>
    private static SampleSkill Skill(int id, string name, string icon, Words title, Words detail, int cast, int beforeHit, int afterHit,
        float potency, float range, float width) =>
        new(id, name, title, detail, icon, [new SampleMove($"SKILL_{id}", title, cast, beforeHit, afterHit, potency, range, width)]) { MaxLevel = 1 };
}
