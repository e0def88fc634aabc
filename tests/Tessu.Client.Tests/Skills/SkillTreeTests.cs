/*
 * Opens the skill tree window over a small job with two classes and follows its nodes, connecting
 * lines and level-up panel while skills are learned or chosen. The tree is not asked to redraw:
 * learning a skill through Skills refreshes the node's texts and the colours of the lines. A line
 * runs from the needed skill to the one that needs it; it is dark while the needed level is not
 * reached, white once it is, and highlighted while its lower node is chosen. The lines are also
 * kept in a static table, which is emptied when the window goes.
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

/// <summary>The skill tree window and its level-up panel over a small tree of two classes.</summary>
public sealed class SkillTreeTests : SkillWindowRig
{
    [Fact]
    public void Every_class_gets_a_block_and_every_node_the_row_of_its_tier_with_lines_to_what_it_needs()
    {
        var tree = Open();

        Assert.Equal([0, 1], tree.skillTreeObjects.Select(block => block.jobData.jobClass));
        Assert.Equal([Near, Far, Free, High, Second], tree.skillTreeButtons.Select(node => node.SkillID));
        // Tiers start again in each class block: Second stands in tier 0 of the second block. No
        // node has tier 2, so High follows in tier 3.
        Assert.Equal(["Tier 0", "Tier 0", "Tier 1", "Tier 3", "Tier 0"],
            tree.skillTreeButtons.Select(node => node.Rect.Parent!.Name.Replace("SkillContainer ", "")));
        Assert.EndsWith(" 3", tree.skillTreeObjects[0].skillPoint.Text);
        // Class 1 has no points record, which is shown as -1 and not as 0.
        Assert.EndsWith(" -1", tree.skillTreeObjects[1].skillPoint.Text);

        Assert.Empty(Node(tree, Free).lineConnector.activeLine.GetAll());
        var high = Assert.Single(Node(tree, High).lineConnector.activeLine.GetAllLine());
        // This line crosses from one class block to the other, from Near in class 0 to Second in
        // class 1.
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
        // Level 0 of Near is enough for Second, so that line turns white. High needs Far at level
        // 1, so level 0 leaves its line dark until the next step.
        Skills.SetSkillLearn(Near, 0);
        Skills.SetSkillLearn(Far, 0);
        var high = Node(tree, High).lineConnector.activeLine.GetAllLine().Single();
        Assert.Equal(Color.White, Node(tree, Second).lineConnector.activeLine.GetAllLine().Single().lineRenderer.Color);
        Assert.Equal(SkillTreeButton.NotReached, high.lineRenderer.Color);

        Skills.SetSkillLearn(Far, 1);
        Assert.Equal(Color.White, high.lineRenderer.Color);
        Assert.Equal(("2/3", Color.White), (Node(tree, Far).levelText.Text, Node(tree, Far).Icon.Color));
        Assert.EndsWith("3", Node(tree, Far).costText.Text);

        // At the last level there is nothing left to buy, so the cost text is emptied.
        Skills.SetSkillLearn(Far, 2);
        Assert.Equal(("3/3", ""), (Node(tree, Far).levelText.Text, Node(tree, Far).costText.Text));
    }

    [Fact]
    public void A_skill_of_the_instance_bar_shows_as_learned_at_its_first_level()
    {
        // The instance bar is set before the window opens, so the nodes must pick up the lent
        // level while they are built. Free was not learned by the player itself.
        Skills.SetInstanceSkillsOverrideStatus(true);
        Skills.SetInstanceSkills([Free]);
        var tree = Open();

        Assert.Equal(("1/3", Color.White), (Node(tree, Free).levelText.Text, Node(tree, Free).Icon.Color));
        Assert.Equal("0/3", Node(tree, Far).levelText.Text);
    }

    [Fact]
    public void A_chosen_node_marks_what_it_needs_in_red_until_another_is_chosen()
    {
        var tree = Open();
        var high = Node(tree, High).lineConnector.activeLine.GetAllLine().Single();

        // Turning the toggle on is what chooses a node, as a click would.
        Node(tree, High).toggle.IsOn = true;
        Assert.Equal(NewSkillTree.Highlighted, high.lineRenderer.Color);
        Assert.Equal([high], tree.hilightedLine);

        // The far skill is still short of the level that the high one needs, so its line goes back to dark, not to white.
        Node(tree, Free).toggle.IsOn = true;
        Assert.Equal(SkillTreeButton.NotReached, high.lineRenderer.Color);
        Assert.Empty(tree.hilightedLine);

        tree.Rect.DestroyNow();
        Assert.Empty(LineConnector.lineDict);
    }

    [Fact]
    public void The_level_up_panel_shows_what_the_next_level_needs_and_none_at_the_top()
    {
        var tree = Open();
        string met = UIResource.instance.colorPalettes[0].hexColor, unmet = UIResource.instance.colorPalettes[8].hexColor;
        // With no node chosen, the button brings up a popup and no level-up panel.
        tree.OnLevelUpButton();
        Assert.NotNull(UIMainManager.Instance.GetPopupActionsPanel());
        Assert.Empty(Scene.FindComponents<UpLevelSkillPanelR>());

        var high = Node(tree, High);
        high.toggle.IsOn = true;
        tree.OnLevelUpButton();
        var panel = Assert.Single(Scene.FindComponents<UpLevelSkillPanelR>());
        Assert.Equal("0/3", panel.skillLevelText.Text);
        // The button stays active although a requirement is unmet; only the top level switches it
        // off.
        Assert.True(panel.confirmButton.Interactable);
        // Looking for both colours, each with the end of its tag, proves that met and unmet needs
        // are marked one by one and not as a whole.
        Assert.Contains(unmet + ">", panel.skillRequirement.Text);
        Assert.Contains(met + ">", panel.skillRequirement.Text);
        Assert.Equal("4", panel.statDiscriptions[0].value.Text);

        Skills.SetSkillLearn(High, 0);
        panel.Init(high);
        // Before the first level only the coming value is shown. From then on the current value,
        // an arrow sprite and the next one are shown: 4, then 3.
        Assert.Contains("4 <sprite=\"iconA\" name=iconA_79> 3", panel.statDiscriptions[0].value.Text);

        Skills.SetSkillLearn(High, 2);
        panel.Init(high);
        Assert.False(panel.confirmButton.Interactable);
        Assert.False(panel.skillRequirement.SceneObject.IsActiveSelf);
        // Two different reasons give an empty text: High is at its top level, while Free has no
        // requirements to list.
        Assert.Equal("", UpLevelSkillPanelR.GetRequirementText(SkillPlayerData.Get(High)!));
        Assert.Equal("", UpLevelSkillPanelR.GetRequirementText(SkillPlayerData.Get(Free)!));
    }
}
