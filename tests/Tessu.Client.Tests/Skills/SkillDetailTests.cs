/*
 * Checks the texts and rows with which the skill panels describe skills, combos and crafting
 * skills, and the toggle groups of the skills page. The tests change the player's skills through
 * Skills and then read the labels, rows and toggles of panels built from templates on the popup
 * canvas. Several of them make no further call on the panel after learning a skill, so they also
 * prove that an open panel follows the skill events. Levels count from zero and -1 means not
 * learned, while the shown text counts from one. Panel instances and the toggle counter are
 * static, so tests clear or reset them.
 */
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Skills;
using Tessu.UI;

namespace Tessu.Client.Tests.Skills;

/// <summary>The skill detail panel, the list of owned combos, the crafting skill detail and the groups of the skills page.</summary>
public sealed class SkillDetailTests : SkillWindowRig
{
    /// <summary>
    /// Wraps a heading in the colour tag the panel uses, so that a match proves the coloured
    /// heading is there and not just the same words in plain text.
    /// </summary>
    private static string Effect(int textId) => Language.GetText(textId).InlineTextColor(DisplaySkillPanel.EffectColor);

    /// <summary>
    /// Level 0 of three is shown as "1/3" and level 2 is the last. An empty levelText stands for
    /// the top-level text, which is looked up in the test because it depends on the language.
    /// </summary>
    [Theory]
    [InlineData(-1, true, "0/3", "one", false)]
    [InlineData(0, true, "1/3", "one", true)]
    [InlineData(0, false, "1/3", "one", false)]
    [InlineData(2, true, "", "three", false)]
    public void A_description_holds_the_needs_this_level_and_the_next_only_when_there_is_one(
        int level, bool nextLevel, string levelText, string current, bool showsNext)
    {
        // The -1 row skips this, so the skill has no learned record at all.
        if (level >= 0)
        {
            Skills.SetSkillLearn(High, level);
        }

        string text = DisplaySkillPanel.GetFullDescription(SkillPlayerData.Get(High)!, nextLevel, out _, out string shown, out var effects);

        Assert.Equal(levelText.Length > 0 ? levelText : Language.GetText(SkillTexts.TopLevel), shown);
        Assert.Contains(current, text);
        // The heading of the current level comes only together with that of the next one. With a
        // single level to show, as for -1 or for nextLevel false, neither is written.
        Assert.Equal(showsNext, text.Contains(Effect(SkillTexts.NextLevel)));
        Assert.Equal(showsNext, text.Contains(Effect(SkillTexts.CurrentLevel)));
        // Requirements go by the level alone: the row with level 0 and nextLevel false still lists
        // them, and only the top level drops them.
        Assert.Equal(level < 2, text.Contains(Language.GetText(SkillTexts.Requirements) + ": "));
        Assert.Equal([SkillEffect.STAMINA, SkillEffect.COOLDOWN, SkillEffect.CAST_TIME], effects.Select(effect => effect.Kind));
    }

    [Fact]
    public void The_panel_shows_rows_above_zero_and_follows_the_shown_skill_being_learned()
    {
        var panel = Template.Create<DisplaySkillPanel>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        Assert.Same(panel, DisplaySkillPanel.Instance);
        panel.FetchData(SkillPlayerData.Get(Far)!);
        Assert.Equal("0/3", panel.skill_level_text.Text);
        Assert.Equal(3, panel.stats.Count);

        // Learning another skill must leave the text alone. Learning the shown one at level 1
        // turns it into "2/3" without a second FetchData.
        Skills.SetSkillLearn(Near, 0);
        Assert.Equal("0/3", panel.skill_level_text.Text);
        Skills.SetSkillLearn(Far, 1);
        Assert.Equal("2/3", panel.skill_level_text.Text);

        // The -1 entry gets no row and the three earlier rows are gone, which leaves one. 1.125
        // lies halfway between two results and goes to the even digit, 1.12.
        panel.CreateEffect([(SkillEffect.CAST_TIME, -1), (SkillEffect.PHY_POTENCY, 1.125f)]);
        Assert.Equal(["1.12"], panel.stats.Select(row => row.Rect.Find("Value")!.GetComponent<Label>()!.Text));
        Assert.True(panel.container.SceneObject.IsActiveSelf);

        panel.Rect.DestroyNow();
        Assert.Null(DisplaySkillPanel.Instance);
    }

    /// <summary>A shown panel is registered twice: hiding it once leaves it current, and only its going takes it off.</summary>
    [Fact]
    public void A_panel_hidden_after_it_was_shown_stays_current_until_it_goes()
    {
        // Two panels are needed to see the order: the later one is current, and the earlier one
        // must come back when it goes.
        var first = Template.Create<DisplaySkillPanel>(UIMainManager.Instance.uiRebornPopUp);
        var panel = Template.Create<DisplaySkillPanel>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();

        panel.Rect.SetActive(false);
        Assert.Same(panel, DisplaySkillPanel.Instance);
        // Fetching data shows the hidden panel again, so callers need not activate it first.
        panel.FetchData(SkillPlayerData.Get(Far)!);
        Assert.True(panel.SceneObject.IsActiveSelf);

        panel.Rect.DestroyNow();
        Assert.Same(first, DisplaySkillPanel.Instance);
        first.Rect.DestroyNow();
        Assert.Null(DisplaySkillPanel.Instance);
    }

    [Fact]
    public void Only_combos_of_learned_skills_show_each_opening_once_and_an_unresolved_name_takes_nothing_down()
    {
        // High is left unlearned here, so combos that need it must not count as owned yet.
        Skills.SetSkillLearn(Far, 0);
        Skills.SetSkillLearn(Near, 0);
        Skills.SetSkillLearn(PlayerSkillManager.SKILL_DASH_ID, 0);

        var all = DisplaySkillComboPanel.GetAllCombo();
        var owned = all.Where(DisplaySkillComboPanel.IsOwned).ToList();
        // Combos are the same when their names are; the one that resolved to the far move alone is named otherwise.
        Assert.Equal([[Far], [Far, Near], [Far]], owned.Select(combo => combo.nodeList.Select(node => node.skillId).ToArray()));

        // The combo list was collected before High was learned. Its row still appears, so
        // ownership is judged when the panel is filled and not when the list is made.
        Skills.SetSkillLearn(High, 0);
        var panel = UIMainManager.Instance.CreateSkillComboPanel();
        panel.ShowSkillCombo(all);
        // The far move opens both [Far] and [Far, Near] but has one row for them; the second
        // "far1" belongs to the combo that is named otherwise. The empty last name shows that an
        // unresolved one still gets its row.
        Assert.Equal(["far1", "near1", "high1", "dash1", "far1", ""], panel.comboRows.Select(row => row.comboName.Text));
        // Row 2 is chosen first and row 1 a frame later, so the detail must be refilled for the
        // newest choice and not keep the high skill.
        panel.comboRows[2].toggle.IsOn = true;
        Host.Step();
        panel.comboRows[1].toggle.IsOn = true;
        Assert.Equal("near1", panel.detail.skill_description.Text);
        Assert.Equal(["0.4", "20"], panel.detail.stats.Select(row => row.Rect.Find("Value")!.GetComponent<Label>()!.Text));
    }

    /// <summary>
    /// 1.125 and 0.375 are exact in binary, so they are true halves: one goes down to 1.12 and the
    /// other up to 0.38, to the even digit both times. No trailing zeros are added.
    /// </summary>
    [Theory]
    [InlineData(1.125f, "1.12")]
    [InlineData(0.6f, "0.6")]
    [InlineData(2f, "2")]
    [InlineData(0.375f, "0.38")]
    public void A_move_number_is_rounded_to_two_places_with_halves_to_even(float value, string shown) =>
        Assert.Equal(shown, SkillMoveDetail.Number(value));

    [Fact]
    public void A_crafting_skill_names_its_jobs_or_any_job()
    {
        var crafting = new SkillCraftingData { display_name = "polish", cp_cost = 4, durability_cost = 2, job_requirement = [Job] };
        var detail = UIMainManager.Instance.DisplayCraftSkillDetailCreate(crafting);
        // The comma follows the job name even when it is the only one.
        Assert.Equal(("4", "2", Language.GetText(Tessu.Work.JobTexts.Engineer) + ","), (detail.cp_cost.Text, detail.durability_cost.Text, detail.job_requirement.Text));

        var again = UIMainManager.Instance.DisplayCraftSkillDetailCreate(new SkillCraftingData());
        // Creating a second detail removes the first. Destruction may wait for the end of the
        // frame, so an object that is only marked for it counts too.
        Assert.True(detail.IsDestroyed || detail.SceneObject.IsDoomed);
        Assert.Equal(Language.GetText(DisplayCraftSkillDetail.AnyJobText), again.job_requirement.Text);
    }

    [Fact]
    public void Groups_continue_one_index_sequence_leave_out_the_jump_and_show_their_note_when_empty()
    {
        // The counter is static and runs on from group to group, so it must start at zero for the
        // indices below to hold.
        SetSkillPanelReborn.skillCount = 0;
        Skills.SetSkillLearn(Near, 0);
        Skills.SetSkillLearn(Second, 0);
        var canvas = UIMainManager.Instance.uiRebornPopUp;
        var learned = Template.Create<JobSkillTree>(canvas).Init(Job, 1, onlyLearned: true);
        var extra = Template.Create<JobSkillTree>(canvas).InitExtraSkillTree([PlayerSkillManager.SKILL_JUMP_ID, PlayerSkillManager.SKILL_DASH_ID, Free], "");

        Assert.Equal([(Near, 0), (Second, 1)], learned.skillToggles.Select(toggle => (toggle.SkillID, toggle.index)));
        // Neither the jump nor the dash gets a toggle, and they use up no index: Free takes 2,
        // right after the two learned skills.
        Assert.Equal([(Free, 2)], extra.skillToggles.Select(toggle => (toggle.SkillID, toggle.index)));
        Assert.False(learned.noSkill.SceneObject.IsActiveSelf);

        learned.RemoveSkill(Near);
        learned.RemoveSkill(Second);
        Assert.True(learned.noSkill.SceneObject.IsActiveSelf);
        // Removing a skill that has no toggle any more logs an error and does not throw.
        learned.RemoveSkill(Second);
        Assert.Contains($"trying to destroy skill toggle {Second} that doesn't exist", Host.Errors);
        learned.CreateSkill(Far);
        Assert.False(learned.noSkill.SceneObject.IsActiveSelf);
        // Indices of removed toggles are not given out again: 0 to 2 were used, so the new one
        // gets 3.
        Assert.Equal(3, learned.skillToggles.Single().index);
    }

    [Fact]
    public void A_skill_of_a_lower_class_learned_while_the_page_is_open_joins_the_job_group_and_no_extra_one()
    {
        Skills.SetSkillLearn(Second, 0);
        var page = Template.Create<SetSkillPanelReborn>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();

        // Near is learned twice on purpose: the second level must not add a second toggle for it.
        Skills.SetSkillLearn(Near, 0);
        Skills.SetSkillLearn(Near, 1);

        var group = Assert.Single(page.jobSkillTree);
        Assert.Equal([Second, Near], group.skillToggles.Select(toggle => toggle.SkillID));
        Assert.Null(page.extraCombatSkillTree);
        page.Rect.DestroyNow();
    }
}
