using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// What a player can do in the haunted schools, in place of her own skills for the night: light at what comes, a club, a sprint and
/// a jump in the old school; the camera's flash, a bite to eat, the sprint and the jump in the annex.
/// </summary>
public static class HorrorSkills
{
    public const int Flashlight = 70;
    public const int BaseballBat = 71;
    public const int Sprint = 72;
    public const int Jump = 73;
    public const int Food = 74;
    public const int CameraFlash = 75;

    public static IReadOnlyList<int> NightSchool { get; } = [Flashlight, BaseballBat, Sprint, Jump];

    public static IReadOnlyList<int> OldAnnex { get; } = [CameraFlash, Food, Sprint, Jump];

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
    ];

    public static IReadOnlyList<SampleCombo> Combos { get; } =
        [.. All.Select(skill => new SampleCombo(skill.Id, skill.Title, (skill.Id, skill.Moves[0].Name)))];

    private static SampleSkill Skill(int id, string name, string icon, Content.Words title, Content.Words detail, SampleMove move) =>
        new(id, name, title, detail, icon, [move]) { MaxLevel = 1 };
}

/// <summary>Lends a player the school's skills while she is in a night there, and gives her own back when she leaves.</summary>
public sealed class HorrorSkillsModule : ServerModule
{
    protected internal override void OnStart()
    {
        On<EnteredMap>(entered =>
        {
            if (entered.MapName == Maps.SampleMaps.SchoolFile && Module<HorrorModule>().NightOf(entered.Client) is { } night)
            {
                Module<SkillModule>().GiveInstanceSkills(entered.Client, night.Annex ? HorrorSkills.OldAnnex : HorrorSkills.NightSchool);
            }
        });
        On<LeftMap>(left => Module<SkillModule>().TakeInstanceSkills(left.Client));
    }
}
