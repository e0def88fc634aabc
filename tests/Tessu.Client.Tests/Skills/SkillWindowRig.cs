/*
 * Prepares the data and the own player that tests of the skill window share. The constructor's
 * order matters: database files are cached before the Init that reads them, skills are loaded
 * before the skill tree is built, and the player gets the job last. Derived tests call Open for a
 * window that is ready to use and Node to reach a skill's button in it.
 */
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Skills;
using Tessu.UI;
using Tessu.Work;

namespace Tessu.Client.Tests.Skills;

/// <summary>
/// The hub, a job of two classes with a tree that skips a tier and names a higher one first, six fighting skills, a few combos, and
/// an own player of that job's second class with three points in its first.
/// </summary>
public abstract class SkillWindowRig : SkillRig
{
    /// <summary>
    /// Far and Near share tier 0 at columns 5 and 1, Free has no learning requirement, High needs
    /// Far, and Second belongs to the job's second class.
    /// </summary>
    protected const int Job = 1;
    protected const int Far = 10;
    protected const int Near = 11;
    protected const int Free = 12;
    protected const int High = 13;
    protected const int Second = 20;

    protected SkillWindowRig()
    {
        Config.Language = Config.SourceLanguage;
        Cache($"file/language/{Config.Language}", "");
        Language.ResetLanguageData();
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
        Cache($"file/{Config.SourceLanguage}/database/job_db", Json.Write(new[]
        {
            new { job_id = Job, job_class = 0, name = "engineer" }, new { job_id = Job, job_class = 1, name = "mechanic" },
        }));
        JobData.Init();
        // Tier 2 is skipped and tier 3 comes before tier 1: every node must still find the row of its own tier.
        Cache($"file/{Config.SourceLanguage}/database/job_skill_tree_db", Json.Write(new[]
        {
            new { job_id = Job, job_class = 0, skill_id = Far, x = 5, y = 0 },
            new { job_id = Job, job_class = 0, skill_id = Near, x = 1, y = 0 },
            new { job_id = Job, job_class = 0, skill_id = PlayerSkillManager.SKILL_DASH_ID, x = 9, y = 0 },
            new { job_id = Job, job_class = 0, skill_id = High, x = 0, y = 3 },
            new { job_id = Job, job_class = 0, skill_id = Free, x = 0, y = 1 },
            new { job_id = Job, job_class = 1, skill_id = Second, x = 0, y = 0 },
        }));
        // Combos 4 and 5 name moves that no loaded skill has: one mixes them with a real move, the
        // other has nothing else.
        LoadSkills(
            [
                ("skill_dash", Skill(PlayerSkillManager.SKILL_DASH_ID, "dash", null)),
                ("skill_far", Skill(Far, "far", Needs(0))), ("skill_near", Skill(Near, "near", Needs(0))),
                ("skill_free", Skill(Free, "free", null)), ("skill_high", Skill(High, "high", Needs(0, (Far, 1)))),
                ("skill_second", Skill(Second, "second", Needs(1, (Near, 0)))),
            ],
            (1, ["far.far1", "near.near1", "high.high1"]), (2, ["far.far1", "near.near1"]), (3, ["dash.dash1"]),
            (4, ["missing.gone", "far.far1", "nowhere.gone"]), (5, ["missing.gone"]));
        SkillTreeData.Init();
        // The job must be given to the player before GetJob can return it. Points are kept by
        // class, so index 0 is the first class although the player is in the second.
        Self.Status.UpdateJob(Job, 1);
        Self.Status.SetJob(Job);
        Self.Status.GetJob(Job)!.skillPoint[0] = 3;
    }

    protected NewSkillTree Open()
    {
        // The two steps let the new window build itself, so callers can use its nodes without
        // stepping first.
        var tree = UIMainManager.Instance.CreateSkillTreeNEW();
        Host.Step();
        Host.Step();
        return tree;
    }

    protected static SkillTreeButton Node(NewSkillTree tree, int skillId) => tree.skillTreeButtons.Single(node => node.SkillID == skillId);

    /// <summary>
    /// Without earlier skills the prerequisite is written as null, not as an empty list. The costs
    /// are listed by level: the rig's three points cover 1 + 2, but not the third.
    /// </summary>
    protected static object Needs(int jobClass, params (int Skill, int Level)[] before) => new
    {
        job_id = Job,
        job_class = jobClass,
        point_cost = new[] { 1, 2, 3 },
        skill_prereq = before.Length == 0 ? null : before.Select(each => new { skill_id = each.Skill, skill_level = each.Level }).ToArray(),
    };

    /// <summary>
    /// Lists by level have three entries to match max_level. The single move is called after the
    /// skill with a 1 added, which is how the combos name it, as in "far.far1".
    /// </summary>
    protected static string Skill(int id, string name, object? needs) => Json.Write(new
    {
        id,
        name,
        skill_type = "COMBAT",
        display_name = name,
        icon_filename = "skill_icon",
        icon_name = "punch",
        detail = "",
        is_active = true,
        max_level = 3,
        cooldown_time = new[] { 4000, 3000, 2000 },
        stamina_cost = new[] { 5, 5, 5 },
        detail_level = new[] { "one", "two", "three" },
        learn_requirement = needs,
        move = new[]
        {
            new { id = 0, name = name + "1", display_name = name + "1", cast_time = new[] { 0, 0, 0 }, delay_before_hit = new[] { 100, 100, 100 },
                delay_after_hit = new[] { 100, 100, 100 }, phy_potency = new[] { 10f, 12f, 14f } },
        },
    });
}
