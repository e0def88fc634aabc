using Tessu.Sandbox.Content;
using Tessu.Sandbox.Skills;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// The water moves that the Songkran caves lend a player in place of her own for as long as she is inside: a bucket and a water
/// gun at what stands ahead, a sprint, and first aid for herself and her party, which she must stand still to give.
/// </summary>
public static class IncursionSkills
{
    public const int Bucket = 100400;
    public const int WaterGun = 100401;
    public const int Sprint = 100403;
    public const int FirstAid = 100408;

    /// <summary>The combos that stand for them in the phase messages, one move each.</summary>
    private const int FirstCombo = 140;

    public static IReadOnlyList<int> Caves { get; } = [Bucket, WaterGun, Sprint, FirstAid];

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
    ];

    public static IReadOnlyList<SampleCombo> Combos { get; } =
        [.. All.Select((skill, index) => new SampleCombo(FirstCombo + index, skill.Title, (skill.Id, skill.Moves[0].Name)))];

    /// <summary>A move is named by its skill's number, which chooses how the game shows it.</summary>
    private static SampleSkill Skill(int id, string name, string icon, Words title, Words detail, int cast, int beforeHit, int afterHit,
        float potency, float range, float width) =>
        new(id, name, title, detail, icon, [new SampleMove($"SKILL_{id}", title, cast, beforeHit, afterHit, potency, range, width)]) { MaxLevel = 1 };
}
