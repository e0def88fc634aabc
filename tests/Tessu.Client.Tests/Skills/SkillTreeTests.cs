using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Skills;
using Tessu.UI;
using Tessu.Work;

namespace Tessu.Client.Tests.Skills;

/// <summary>The skill tree window and its level-up panel over a small tree of two classes.</summary>
public sealed class SkillTreeTests : SkillRig
{
    private const int Job = 1;
    private const int Far = 10;
    private const int Near = 11;
    private const int Free = 12;
    private const int High = 13;
    private const int Second = 20;

    public SkillTreeTests()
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
        LoadSkills(
            [
                ("skill_dash", Skill(PlayerSkillManager.SKILL_DASH_ID, "dash", null)),
                ("skill_far", Skill(Far, "far", Needs(0))), ("skill_near", Skill(Near, "near", Needs(0))),
                ("skill_free", Skill(Free, "free", null)), ("skill_high", Skill(High, "high", Needs(0, (Far, 1)))),
                ("skill_second", Skill(Second, "second", Needs(1, (Near, 0)))),
            ]);
        SkillTreeData.Init();
        Self.Status.UpdateJob(Job, 1);
        Self.Status.SetJob(Job);
        Self.Status.GetJob(Job)!.skillPoint[0] = 3;
    }

    [Fact]
    public void Every_class_gets_a_block_and_every_node_the_row_of_its_tier_with_lines_to_what_it_needs()
    {
        var tree = Open();

        Assert.Equal([0, 1], tree.skillTreeObjects.Select(block => block.jobData.jobClass));
        Assert.Equal([Near, Far, Free, High, Second], tree.skillTreeButtons.Select(node => node.SkillID));
        Assert.Equal(["Tier 0", "Tier 0", "Tier 1", "Tier 3", "Tier 0"],
            tree.skillTreeButtons.Select(node => node.Rect.Parent!.Name.Replace("SkillContainer ", "")));
        Assert.EndsWith(" 3", tree.skillTreeObjects[0].skillPoint.Text);
        Assert.EndsWith(" -1", tree.skillTreeObjects[1].skillPoint.Text);

        Assert.Empty(Node(tree, Free).lineConnector.activeLine.GetAll());
        var high = Assert.Single(Node(tree, High).lineConnector.activeLine.GetAllLine());
        var across = Assert.Single(Node(tree, Second).lineConnector.activeLine.GetAllLine());
        Assert.Equal((Far, High, Near, Second), (high.from.id, high.to.id, across.from.id, across.to.id));
        Assert.Equal([0, 1], LineConnector.lineDict.Keys);
        Assert.Equal(SkillTreeButton.NotReached, high.lineRenderer.Color);
        Assert.Equal(SkillTreeButton.NotReached, across.lineRenderer.Color);
        Assert.Equal(("0/3", SkillTreeButton.Unlearned), (Node(tree, Far).levelText.Text, Node(tree, Far).Icon.Color));
        Assert.DoesNotContain(Host.Errors, error => error.Contains("NOT FOUND"));
    }

    [Fact]
    public void A_learned_level_refreshes_its_node_and_the_lines_below_it()
    {
        var tree = Open();
        Skills.SetSkillLearn(Near, 0);
        Skills.SetSkillLearn(Far, 0);
        var high = Node(tree, High).lineConnector.activeLine.GetAllLine().Single();
        Assert.Equal(Color.White, Node(tree, Second).lineConnector.activeLine.GetAllLine().Single().lineRenderer.Color);
        Assert.Equal(SkillTreeButton.NotReached, high.lineRenderer.Color);

        Skills.SetSkillLearn(Far, 1);
        Assert.Equal(Color.White, high.lineRenderer.Color);
        Assert.Equal(("2/3", Color.White), (Node(tree, Far).levelText.Text, Node(tree, Far).Icon.Color));
        Assert.EndsWith("3", Node(tree, Far).costText.Text);

        Skills.SetSkillLearn(Far, 2);
        Assert.Equal(("3/3", ""), (Node(tree, Far).levelText.Text, Node(tree, Far).costText.Text));
    }

    [Fact]
    public void The_level_up_panel_shows_what_the_next_level_needs_and_none_at_the_top()
    {
        var tree = Open();
        string met = UIResource.instance.colorPalettes[0].hexColor, unmet = UIResource.instance.colorPalettes[8].hexColor;
        tree.OnLevelUpButton();
        Assert.NotNull(UIMainManager.Instance.GetPopupActionsPanel());
        Assert.Empty(Scene.FindComponents<UpLevelSkillPanelR>());

        var high = Node(tree, High);
        high.toggle.IsOn = true;
        tree.OnLevelUpButton();
        var panel = Assert.Single(Scene.FindComponents<UpLevelSkillPanelR>());
        Assert.Equal("0/3", panel.skillLevelText.Text);
        Assert.True(panel.confirmButton.Interactable);
        Assert.Contains(unmet + ">", panel.skillRequirement.Text);
        Assert.Contains(met + ">", panel.skillRequirement.Text);
        Assert.Equal("4", panel.statDiscriptions[0].value.Text);

        Skills.SetSkillLearn(High, 0);
        panel.Init(high);
        Assert.Contains("4 <sprite=\"iconA\" name=iconA_79> 3", panel.statDiscriptions[0].value.Text);

        Skills.SetSkillLearn(High, 2);
        panel.Init(high);
        Assert.False(panel.confirmButton.Interactable);
        Assert.False(panel.skillRequirement.SceneObject.IsActiveSelf);
        Assert.Equal("", UpLevelSkillPanelR.GetRequirementText(SkillPlayerData.Get(High)!));
        Assert.Equal("", UpLevelSkillPanelR.GetRequirementText(SkillPlayerData.Get(Free)!));
    }

    private NewSkillTree Open()
    {
        var tree = UIMainManager.Instance.CreateSkillTreeNEW();
        Host.Step();
        Host.Step();
        return tree;
    }

    private static SkillTreeButton Node(NewSkillTree tree, int skillId) => tree.skillTreeButtons.Single(node => node.SkillID == skillId);

    private static object Needs(int jobClass, params (int Skill, int Level)[] before) => new
    {
        job_id = Job,
        job_class = jobClass,
        point_cost = new[] { 1, 2, 3 },
        skill_prereq = before.Length == 0 ? null : before.Select(each => new { skill_id = each.Skill, skill_level = each.Level }).ToArray(),
    };

    private static string Skill(int id, string name, object? needs) => Json.Write(new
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
            new { id = 0, name = name + "1", cast_time = new[] { 0, 0, 0 }, delay_before_hit = new[] { 100, 100, 100 },
                delay_after_hit = new[] { 100, 100, 100 }, phy_potency = new[] { 10f, 12f, 14f } },
        },
    });
}
