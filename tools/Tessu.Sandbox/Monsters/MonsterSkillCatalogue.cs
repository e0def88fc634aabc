using Tessu.Sandbox.Content;
using static Tessu.Sandbox.Monsters.MonsterContent;

namespace Tessu.Sandbox.Monsters;

/// <summary>A skill of a monster or a summon: its name chooses the client's handlers, and times are in milliseconds.</summary>
public sealed record SampleMonsterSkill(int Id, string Name, Words Title, int Cast, int BeforeHit, int AfterHit, int Damage = 0)
{
    /// <summary>When the blow lands after the cast begins.</summary>
    public float HitSeconds => (Cast + BeforeHit) / 1000f;
}

/// <summary>What the field's monsters do when they fight back, and the skills of summons.</summary>
public static class MonsterSkillCatalogue
{
    public static readonly SampleMonsterSkill JellyBounce =
        new(1101, "Slime_Attack", new("Jelly bounce", "เด้งเจลลี่", "ゼリーバウンド"), 0, 400, 300, 6);

    public static readonly SampleMonsterSkill JellyDrop =
        new(1102, "Slime_Drop", new("Jelly drop", "เจลลี่ถล่ม", "ゼリードロップ"), 700, 500, 300, 10);

    public static readonly SampleMonsterSkill SporeToss =
        new(1201, "ThrowPoop", new("Spore toss", "ปาสปอร์", "ほうしなげ"), 600, 300, 300, 8);

    public static readonly SampleMonsterSkill TuskCharge =
        new(1301, "Attack_Stun", new("Tusk charge", "พุ่งชนด้วยงา", "キバとっしん"), 0, 300, 300, 12);

    public static readonly SampleMonsterSkill GlowCheer =
        new(2101, "SongOfSongkran", new("Glow cheer", "แสงเชียร์", "ひかりのエール"), 0, 200, 200);

    public static IReadOnlyList<SampleMonsterSkill> MonsterSkills { get; } = [JellyBounce, JellyDrop, SporeToss, TuskCharge];

    /// <summary>Every summon skill that the client shows, the lamp spirit's cheer among them.</summary>
    public static IReadOnlyList<SampleMonsterSkill> SummonSkills { get; } =
    [
        GlowCheer,
        new(2102, "FlamethrowerFire", new("Flame spray", "พ่นไฟ", "かえんほうしゃ"), 0, 300, 200),
        new(2103, "FlamethrowerChargedFire", new("Full flame spray", "พ่นไฟเต็มแรง", "フルかえんほうしゃ"), 0, 300, 200),
        new(2104, "AssaultDroneKamikaze", new("Drone dive", "โดรนพุ่งชน", "ドローンとつげき"), 0, 300, 200),
        new(2105, "MagneticEngine", new("Magnetic pulse", "คลื่นแม่เหล็ก", "じきパルス"), 0, 300, 200),
        new(2106, "SongOfCourage", new("Song of courage", "เพลงแห่งความกล้า", "ゆうきのうた"), 0, 300, 200),
        new(2107, "SongOfLove", new("Song of love", "เพลงแห่งความรัก", "あいのうた"), 0, 300, 200),
        new(2108, "PumpkinBomb", new("Pumpkin bomb", "ระเบิดฟักทอง", "かぼちゃばくだん"), 500, 500, 200),
        new(2109, "GiftBomb_Normal", new("Gift bomb", "ระเบิดของขวัญ", "プレゼントばくだん"), 0, 500, 200),
        new(2110, "GiftBomb_Large", new("Big gift bomb", "ระเบิดของขวัญยักษ์", "おおきなプレゼントばくだん"), 800, 500, 200),
        new(2111, "GiftBomb_Push", new("Pushing gift", "ของขวัญผลัก", "おしだしプレゼント"), 0, 500, 200),
        new(2112, "DeathGiftBomb", new("Fatal gift", "ของขวัญมรณะ", "しのプレゼント"), 800, 500, 200),
        new(2113, "MadPumpkin_Bat", new("Mad bat", "ค้างคาวคลั่ง", "くるったコウモリ"), 0, 400, 200),
        new(2114, "MadPumpkin_Bomb", new("Mad pumpkin bomb", "ระเบิดฟักทองคลั่ง", "くるったかぼちゃばくだん"), 500, 500, 200),
    ];

    /// <summary>A slime alternates its bounce and its drop; the toadstool tosses spores, and the boar charges.</summary>
    public static SampleMonsterSkill For(MonsterKind kind, int strikes) =>
        kind == Slime ? (strikes % 2 == 0 ? JellyBounce : JellyDrop) : kind == Mushroom ? SporeToss : TuskCharge;
}
