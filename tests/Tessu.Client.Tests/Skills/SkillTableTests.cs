/*
 * Loads small skill files, translations and combo tables from the cache and checks the tables
 * built from them, then the rules for using, learning and equipping skills. LoadSkills writes the
 * source-language files and runs both loaders, so whatever a test wants them to read must be
 * cached before that call. Skill files are altered by replacing pieces of their JSON text. Faults
 * in the data show up as logged errors and missing entries, not as exceptions.
 */
using Tessu.Core;
using Tessu.Skills;
using static Tessu.Skills.SkillPlayerData;

namespace Tessu.Client.Tests.Skills;

/// <summary>Loading the skill files, the combo table and the trees, and what the own player's skill state holds.</summary>
public sealed class SkillTableTests : SkillRig
{
    private const string Base = "file/thai/json/skillplayer";

    [Fact]
    public void Only_skill_files_load_links_become_numbers_and_bad_files_are_reported()
    {
        // Links in a detail text are replaced by the skill's own numbers: 10 is the first entry of
        // phy_potency, and 600 is 100 + 200 + 300, the three times of the move. A tag that is no
        // known link, such as color, stays as written.
        string linked = SkillFile(1, "jab", ("Jab", 100, 200, 300)).Replace(
            "\"detail\":\"\"", "\"detail\":\"<phy_p:0> in <time_all:1> ms, <color:1>\"");
        LoadSkills(
            [("skill_jab", linked), ("skill_odd", SkillFile(2, "odd", ("Odd", 0, 0, 0)).Replace("COMBAT", "MAGIC")), ("notes", "{}")],
            (1, ["jab.Jab", "jab.Missing", "jab.Jab"]));

        Assert.Equal("10 in 600 ms, <color:1>", SkillPlayerData.Get(1)!.detail);
        Assert.Null(SkillPlayerData.Get("odd"));
        Assert.Contains(Host.Errors, error => error == $"Failed to load: {Base}/skill_odd");
        Assert.DoesNotContain(Host.Errors, error => error.Contains("notes"));

        // Zero and negative ids give null without a log entry, so callers may use them for "no
        // skill". Any other unknown id is logged.
        Assert.Null(SkillPlayerData.Get(0));
        Assert.Null(SkillPlayerData.Get(-1));
        Assert.DoesNotContain(Host.Errors, error => error.StartsWith("SkillPlayerData ID0") || error.StartsWith("SkillPlayerData ID-1"));
        Assert.Null(SkillPlayerData.Get(999999));
        Assert.Contains("SkillPlayerData ID999999 not found", Host.Errors);

        var combo = Assert.Single(ComboData.comboList);
        // The middle move does not exist and is dropped, but the others keep their places in the
        // file, 0 and 2, and are not renumbered.
        Assert.Equal([0, 2], combo.nodeList.Select(node => node.nodeIndex));
        Assert.Contains("MoveName Missing missing", Host.Errors);
        // The files hold milliseconds, and this method answers in seconds: 600 becomes 0.6.
        Assert.Equal(0.6f, SkillCombatData.Get(1)!.GetCastTime(0), 0.0001f);
    }

    [Fact]
    public void The_current_language_overlays_texts_only()
    {
        // The language is a global setting, so it is put back even when the overlay checks fail.
        string before = Config.Language;
        Config.Language = "english";
        try
        {
            Overlay();
        }
        finally
        {
            Config.Language = before;
        }
    }

    private void Overlay()
    {
        // The translation has times of 9 where the base file has 100 to 300. Were numbers overlaid
        // too, the cast time below would be 9.
        Cache("file/english/json/skillplayer/skill_jab",
            SkillFile(1, "jab", ("Jab", 9, 9, 9)).Replace("\"display_name\":\"jab\"", "\"display_name\":\"Jab!\""));
        // A translation of a skill that the base language lacks adds no skill and is reported.
        Cache("file/english/json/skillplayer/skill_ghost", SkillFile(77, "ghost", ("Boo", 0, 0, 0)));
        Cache("file/english/json/skillplayer/skill_hook", SkillFile(2, "hook").Replace("\"display_name\":\"hook\"", "\"display_name\":\"Hook!\""));
        LoadSkills([("skill_jab", SkillFile(1, "jab", ("Jab", 100, 200, 300))), ("skill_hook", SkillFile(2, "hook", ("Hook", 0, 0, 0)))],
            (1, ["jab.Jab"]));

        var jab = SkillCombatData.Get(1)!;
        Assert.Equal(("Jab!", 100), (jab.display_name, jab.move[0].cast_time![0]));
        Assert.Null(SkillPlayerData.Get(77));
        Assert.Contains(Host.Errors, error => error.StartsWith("Failed to language: file/english/json/skillplayer/skill_ghost"));

        // A translation without the skill's move is refused whole: the name stays in the base language too.
        Assert.Equal("hook", SkillCombatData.Get(2)!.display_name);
        Assert.Contains(Host.Errors, error => error.StartsWith("Failed to language: file/english/json/skillplayer/skill_hook"));
    }

    [Fact]
    public void A_level_beyond_the_arrays_is_not_usable_and_a_weapon_list_limits_it()
    {
        // The level arrays have two entries, so levels 0 and 1 are usable and 2 is not. The jab
        // also asks for weapon 1, which the player does not carry, and fails even at level 0. A
        // null player can use nothing.
        LoadSkills([("skill_jab", SkillFile(1, "jab", ("Jab", 0, 0, 0)).Replace("\"max_level\"", "\"weapon_requirement\":[1],\"max_level\"")),
            ("skill_free", SkillFile(2, "free", ("Free", 0, 0, 0)))]);
        Assert.True(SkillPlayerData.Get(2)!.IsUsable(Self, 1));
        Assert.False(SkillPlayerData.Get(2)!.IsUsable(Self, 2));
        Assert.False(SkillPlayerData.Get(1)!.IsUsable(Self, 0));
        Assert.False(SkillPlayerData.Get(2)!.IsUsable(null, 0));
    }

    /// <summary>
    /// The class has to be at least the required 1, but it counts only within the right job: job 4
    /// with class 2 fails both checks.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, true)]
    [InlineData(4, 2, false, false)]
    [InlineData(3, 0, true, false)]
    public void Learning_lists_job_class_points_and_prerequisites_in_order(int jobId, int jobClass, bool job, bool hasClass)
    {
        // Spliced in front of max_level: job 3, class 1, a cost of 2 and then 4 points, and skill
        // 2 at level 0 or higher.
        string needs = "\"learn_requirement\":{\"job_id\":3,\"job_class\":1,\"point_cost\":[2,4],\"skill_prereq\":[{\"skill_id\":2,\"skill_level\":0}]},";
        LoadSkills([("skill_jab", SkillFile(1, "jab", ("Jab", 0, 0, 0)).Replace("\"max_level\"", needs + "\"max_level\"")),
            ("skill_free", SkillFile(2, "free", ("Free", 0, 0, 0)))]);
        // The job has to be added before it can be made the current one.
        Self.Status.UpdateJob(jobId, jobClass, 1, 0, 0);
        Self.Status.SetJob(jobId);
        Skills.SetSkillPoint(jobId, jobClass, 3);

        // The 3 points cover the 2 that level 0 costs. Skill 2 is not learned, so the last check
        // fails. A failed check does not cut the list short, so all four entries come back in a
        // fixed order.
        var needed = CheckLearnRequirement(1, 0);
        Assert.Equal(
            [new(SkillRequirement.JOB, job), new(SkillRequirement.JOB_CLASS, hasClass), new(SkillRequirement.POINT_COST, true),
                new(SkillRequirement.PREREQUIRE_SKILL, false)],
            needed);
        Assert.False(CheckLearnRequirement(1, 9)[2].pass); // beyond the last level, the last level's cost
        // This only says whether the skill has requirements at all, not whether the player meets
        // them.
        Assert.Equal(SkillRequirement.HAS_REQUIREMNT, CheckRequirement(1));
        Assert.Equal(SkillRequirement.NO_REQUIREMENT, CheckRequirement(2));
        Assert.Empty(CheckLearnRequirement(2, 0));
    }

    [Fact]
    public void Slots_answer_to_their_keys_and_the_instance_bar_replaces_them()
    {
        LoadSkills([("skill_jab", SkillFile(120, "jab", ("Jab", 0, 0, 0))), ("skill_pie", SkillFile(500, "pie", ("Pie", 0, 0, 0)))]);
        Self.Status.UpdateJob(2, 0, 1, 0, 0);
        Self.Status.SetJob(2);
        List<(PlayerSkillManager.SkillEventType, object[])> heard = [];
        void Hear(PlayerSkillManager.SkillEventType type, object[] args) => heard.Add((type, args));
        PlayerSkillManager.skillEvent += Hear;
        try
        {
            Skills.SetSkillEquip(3, 120, save: true);
            Skills.SetSkillEquip(10, 1, save: false);
            // The bar has slots 0 to 11. Slot 12 is refused with a log entry, and nothing is
            // stored.
            Skills.SetSkillEquip(12, 9, save: true);
            Assert.Equal(120, Skills.GetSkillEquipped(InputType.SKILL_4));
            Assert.Equal(InputType.JUMP, Skills.GetSkillEquipped(10)!.inputType);
            Assert.Equal(120, CharacterConfig.Instance.GetSkillShortcut(2)[3]);
            Assert.Null(Skills.GetSkillEquipped(12));
            Assert.Contains(Host.Logged, entry => entry.Message == "There is no skill slot 12.");

            Skills.SetSkillLearn(500, 3);
            Skills.SetInstanceSkillsOverrideStatus(true);
            Skills.SetInstanceSkills([500]);
            Assert.Equal(500, Skills.GetSkillEquipped(InputType.SKILL_1));
            // The two getters differ while the instance bar is on: GetSkillLearn answers with the
            // lent record at level 0, GetSkillLevel with the player's own level 3.
            Assert.Equal(0, Skills.GetSkillLearn(500)!.skillLevel);
            Assert.Equal(3, Skills.GetSkillLevel(500));

            heard.Clear();
            Skills.SetInstanceSkillsOverrideStatus(false);
            // The clear event comes first and is followed by one equip event for each of the 12
            // slots, so slot 3 is at place 4 of the list. An empty slot is told as -1.
            Assert.Equal(PlayerSkillManager.SkillEventType.SKILL_INSTANCE_CLEAR, heard[0].Item1);
            Assert.Equal(12, heard.Count(each => each.Item1 == PlayerSkillManager.SkillEventType.SKILL_EQUIP));
            Assert.Equal([3, 120], heard[4].Item2);
            Assert.Equal([0, -1], heard[1].Item2);

            heard.Clear();
            // Forgetting an unknown skill, learning one and lowering its level from 2 to 0 raise
            // one event each.
            Skills.SetSkillLearn(77, -1);
            Skills.SetSkillLearn(120, 2);
            Skills.SetSkillLearn(120, 0);
            Assert.Equal(0, Skills.GetSkillLevel(120));
            Assert.Equal(-1, Skills.GetSkillLevel(77));
            Assert.Equal(3, heard.Count);
            // -1 means that the class has no points record yet, as opposed to 0 points. Setting
            // points creates the record, but only for a job the player has.
            Assert.Equal(-1, Skills.GetSkillPoint(2, 1));
            Skills.SetSkillPoint(2, 1, 4);
            Assert.Equal(4, Skills.GetSkillPoint(2, 1));
            Assert.Throws<KeyNotFoundException>(() => Skills.SetSkillPoint(9, 0, 1));
        }
        finally
        {
            PlayerSkillManager.skillEvent -= Hear;
        }
    }
}
