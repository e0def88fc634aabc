/*
 * Defines the slasher's attacks as static data: an id for each, a skill built round that id, and a
 * combo made from each skill. Attack turns one row of figures into a skill with a single move, All
 * collects the five results, and Combos is projected from All. Static initialisers run from top to
 * bottom, so All has to stay above Combos, which would otherwise read null. Bar is written out by
 * hand, so a new attack must be added there as well as to All.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Skills;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// The slasher's five attacks, which the pumpkin night lends whoever plays the slasher in place of her own bar. They reach other
/// players only; the grab holds its victim fast a moment.
/// </summary>
public static class SlasherSkills
{
    public const int KnifeSlash = 100;
    public const int Smash = 101;
    public const int GrabAttack = 102;
    public const int ChainsawSpin = 103;
    public const int BeamStab = 104;

    public static IReadOnlyList<int> Bar { get; } = [KnifeSlash, Smash, GrabAttack, ChainsawSpin, BeamStab];

    public static IReadOnlyList<SampleSkill> All { get; } =
    [
        Attack(KnifeSlash, "skill_slasher_knife_slash", "cleaver", "Slasher_KnifeSlash", new("Knife slash", "ฟันมีด", "ナイフ斬り"),
            new("A slash at the player ahead.", "ฟันใส่ผู้เล่นที่อยู่ข้างหน้า", "前にいるプレイヤーを斬りつける。"), 0, 300, 300, 30, 140, 90, 2, 1500),
        Attack(Smash, "skill_slasher_smash", "hammer", "Slasher_Smash", new("Smash", "ทุบ", "たたきつけ"),
            new("Bring the blade down on whoever stands low ahead.", "ฟาดใบมีดลงใส่คนที่อยู่ต่ำข้างหน้า", "前の低いところへ刃を振り下ろす。"),
            0, 400, 350, 40, 150, 110, 2, 3000),
        Attack(GrabAttack, "skill_slasher_grab", "hook", "Slasher_GrabAttack", new("Grab", "คว้าตัว", "つかみ"),
            new("Take hold of the player ahead, who cannot move for a moment.", "คว้าตัวผู้เล่นข้างหน้า ทำให้ขยับไม่ได้สักครู่",
                "前のプレイヤーをつかまえ、しばらく動けなくする。"), 600, 300, 400, 20, 120, 90, 1, 6000),
        Attack(ChainsawSpin, "skill_slasher_chainsaw_spin", "saw", "Slasher_ChainsawSpin", new("Chainsaw spin", "หมุนเลื่อยยนต์", "チェーンソースピン"),
            new("Spin with the chainsaw, striking everyone round you.", "หมุนตัวพร้อมเลื่อยยนต์ ฟันทุกคนรอบตัว", "チェーンソーで回転し、まわりの全員を斬る。"),
            300, 500, 400, 35, 180, 110, 4, 8000),
        Attack(BeamStab, "skill_slasher_beam_stab", "spear", "Slasher_BeamStab", new("Beam stab", "แทงลำแสง", "ビームスタブ"),
            new("A long stab that reaches the player far ahead.", "แทงยาวถึงผู้เล่นที่อยู่ไกลข้างหน้า", "遠くのプレイヤーまで届く長い突き。"),
            0, 400, 300, 45, 260, 70, 1, 5000),
    ];

    /// <summary>
    /// Each combo has one step. Smash, for instance, gives combo 101 with the single step (101,
    /// "Slasher_Smash"). Moves[0] exists because Attack puts exactly one move in every skill.
    /// </summary>
    public static IReadOnlyList<SampleCombo> Combos { get; } =
        [.. All.Select(skill => new SampleCombo(skill.Id, skill.Title, (skill.Id, skill.Moves[0].Name)))];

    /// <summary>
    /// The title names both the skill and its move. The figures from cast to maxTarget belong to
    /// the move, while the cooldown belongs to the skill: GrabAttack's move gets cast 600, 300
    /// before the hit and 400 after, and its skill gets cooldown 6000.
    /// </summary>
    private static SampleSkill Attack(int id, string name, string icon, string move, Words title, Words detail, int cast, int beforeHit,
        int afterHit, float potency, float range, float width, int maxTarget, int cooldown) =>
        new(id, name, title, detail, icon, [new SampleMove(move, title, cast, beforeHit, afterHit, potency, range, width, maxTarget)])
        {
            MaxLevel = 1,
            Cooldown = cooldown,
            Stamina = 4,
        };
}
