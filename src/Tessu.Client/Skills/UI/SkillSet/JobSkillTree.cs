/*
 * Fills one titled card with skill toggles and keeps them in step with what the player knows. Init
 * reads the ids from a job's skill trees and InitExtraSkillTree takes them from its caller; both
 * empty the card first, so a group can be filled again. Toggles are made through CreateSkillSlot,
 * and their indexes come from the counter that SetSkillPanelReborn shares between its groups.
 * CreateSkill and RemoveSkill then change a single toggle and show or hide the note for an empty
 * group.
 */
namespace Tessu.Skills;

/// <summary>One group of the skill-set editor: the skills of a job from its first class up, or a list that the editor chooses.</summary>
public sealed class JobSkillTree : Template
{
    private const int PopupRow = 10;
    private const float TileSize = 116;

    public int jobId { get; private set; } = -1;

    public int jobClass { get; private set; } = -1;

    public Label className { get; private set; } = null!;

    public StackLayout noSkill { get; private set; } = null!;

    public GridLayout skillContainer { get; private set; } = null!;

    public List<SkillToggle> skillToggles { get; } = [];

    public JobSkillTree Init(int jobId, int jobClass, bool onlyLearned)
    {
        (this.jobId, this.jobClass) = (jobId, jobClass);
        var trees = SkillTreeData.GetSkillTreeDatasToBaseClass(jobId, jobClass);
        className.Text = JobData.GetJobData(jobId, jobClass).displayName;
        Empty();
        foreach (var tree in trees)
        {
            // The position counts skipped nodes too and starts again at 0 in each tree, so the
            // popup side follows the node's place in its tree, not the number of toggles made.
            foreach (var (position, node) in tree.node.Index())
            {
                if (SetSkillPanelReborn.ignoreSkillId.Contains(node.skillId))
                {
                    continue;
                }

                if (!onlyLearned)
                {
                    CreateSkillSlot(node.skillId, SetSkillPanelReborn.skillCount++, skillContainer.Rect).displayDetails?.SetDisplaySide(leftSide: false);
                }
                else if (PlayerSkillManager.Instance?.GetSkillLearn(node.skillId) is not null)
                {
                    var toggle = CreateSkillSlot(node.skillId, SetSkillPanelReborn.skillCount++, skillContainer.Rect);
                    toggle.displayDetails?.SetDisplaySide(position, PopupRow);
                }
            }
        }

        noSkill.SceneObject.SetActive(skillToggles.Count == 0);
        return this;
    }

    /// <summary>A list that the editor chooses, without the jump and the dash; the note for an empty group is left as it is.</summary>
    public JobSkillTree InitExtraSkillTree(IEnumerable<int> skillIds, Caption title)
    {
        (jobId, jobClass) = (-1, -1);
        className.Says(title);
        Empty();
        // Ids [jump, 7, dash] give one toggle, for 7.
        foreach (int skillId in skillIds.Where(id => id is not (PlayerSkillManager.SKILL_JUMP_ID or PlayerSkillManager.SKILL_DASH_ID)))
        {
            CreateSkillSlot(skillId, SetSkillPanelReborn.skillCount++, skillContainer.Rect);
        }

        return this;
    }

    /// <summary>
    /// Adds the toggle after those already there and hides the empty note. Putting it into a toggle
    /// group is left to the caller.
    /// </summary>
    public SkillToggle CreateSkill(int skillId)
    {
        int index = SetSkillPanelReborn.skillCount++;
        var toggle = CreateSkillSlot(skillId, index, skillContainer.Rect);
        toggle.displayDetails?.SetDisplaySide(index, PopupRow);
        noSkill.SceneObject.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Removes the first toggle with this id; an unknown id is logged and changes nothing. Lists
    /// kept elsewhere, such as the page's allCombatSkillObject, still hold the destroyed toggle
    /// afterwards.
    /// </summary>
    public void RemoveSkill(int skillId)
    {
        if (skillToggles.Find(toggle => toggle.SkillID == skillId) is not { } toggle)
        {
            GameManager.DebugLogError("trying to destroy skill toggle " + skillId + " that doesn't exist");
            return;
        }

        toggle.Rect.Destroy();
        skillToggles.Remove(toggle);
        noSkill.SceneObject.SetActive(skillToggles.Count == 0);
    }

    public SkillToggle CreateSkillSlot(int skillId, int index, RectObject parent)
    {
        var toggle = Create<SkillToggle>(parent);
        toggle.Init(index, skillId);
        skillToggles.Add(toggle);
        return toggle;
    }

    protected override void OnDestroyed() => skillToggles.Clear();

    protected override Widget Layout() =>
        Card(
            className = Heading("").Named("ClassName"),
            Stack(
                skillContainer = Tiles(TileSize, TileSize).Named("SkillContainer"),
                noSkill = Stack(SoftText(SkillTexts.NoSkill).Centered()).Named("NoSkill").Hidden()));

    /// <summary>
    /// The list is cleared along with the objects because Init decides on the empty note by its
    /// count, and searches by skill id would otherwise find destroyed toggles.
    /// </summary>
    private void Empty()
    {
        skillToggles.ForEach(toggle => toggle.Rect.Destroy());
        skillContainer.Rect.DestroyChildren();
        skillToggles.Clear();
    }
}
