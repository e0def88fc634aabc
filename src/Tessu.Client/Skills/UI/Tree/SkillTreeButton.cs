namespace Tessu.Skills;

/// <summary>A skill in the tree window: its picture, learned or not, its level out of the top one and the cost of its next level.</summary>
public sealed class SkillTreeButton : SkillLoadIcon
{
    public const string BorderSheet = "borderA";
    public const string LearnedFrame = "borderA_14";
    public const string UnlearnedFrame = "borderA_16";
    public const string PointSheet = "iconA";
    public const int PointIcon = 68;

    private const float NodeSize = 112;
    private const float HoldSeconds = 0.4f;

    public static readonly Color Unlearned = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The colour of a line whose needed skill is not far enough yet.</summary>
    public static readonly Color NotReached = new(38 / 255f, 55 / 255f, 72 / 255f, 1);

    public Label levelText { get; private set; } = null!;

    public Label costText { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public Image backGround { get; private set; } = null!;

    public LineConnector lineConnector { get; } = new();

    /// <summary>The row of the node; -1 until it is filled.</summary>
    public int tier { get; private set; } = -1;

    /// <summary>The rectangle that lines run from and to.</summary>
    public RectObject Frame => toggle.Rect;

    public Image Icon => icon;

    /// <summary>Fills the node, or refreshes it after the skill was learned.</summary>
    public new void Init(int skillId, int tier)
    {
        base.Init(-1, skillId);
        this.tier = tier;
        backGround.SceneObject.SetActive(skillId >= 1);
        toggle.Interactable = skillId >= 1;
        RefreshLernedLineColor();
        if (SkillCombatData.Get(skillId) is not { } skill || PlayerSkillManager.Instance is not { } manager)
        {
            return;
        }

        // A skill of the instance bar counts as learned at its first level, though it is not in the learned list.
        var learned = manager.GetSkillLearn(skillId);
        icon.Color = learned is not null ? Color.White : Unlearned;
        backGround.Sprite = UIMainManager.Instance?.LoadSprite(BorderSheet, learned is not null ? LearnedFrame : UnlearnedFrame);
        levelText.Text = learned is not null ? $"{learned.skillLevel + 1}/{skill.max_level}" : $"0/{skill.max_level}";
        int level = manager.GetSkillLevel(skillId);
        int next = level < 0 ? 0 : level + 1;
        costText.Text = level + 1 < skill.max_level && skill.learn_requirement?.point_cost is { } costs && next < costs.Length
            ? Extension.GetSpriteText(PointSheet, PointIcon) + costs[next]
            : "";
    }

    /// <summary>A line is dark while the skill at its top has not reached the level that the skill at its bottom needs.</summary>
    public void RefreshLernedLineColor()
    {
        foreach (var line in lineConnector.activeLine.GetAllLine())
        {
            if (LineColor(line.from.id, line.to.id) is { } color)
            {
                line.SetColor(color);
            }
        }
    }

    /// <summary>Null when the dependent skill names no such prerequisite, and the line keeps its colour.</summary>
    public static Color? LineColor(int prerequisiteId, int dependentId)
    {
        if (SkillCombatData.Get(dependentId)?.learn_requirement?.skill_prereq is not { Length: > 0 } prerequisites)
        {
            return Color.White;
        }

        if (Array.Find(prerequisites, entry => entry.skill_id == prerequisiteId) is not { } needed)
        {
            return null;
        }

        int reached = PlayerSkillManager.Instance?.GetSkillLevel(prerequisiteId) ?? -1;
        return reached < needed.skill_level ? NotReached : Color.White;
    }

    /// <summary>Holding a node tells what its skill does; a click only chooses it.</summary>
    protected override void OnCreated()
    {
        var details = toggle.GetComponent<DisplayDetails>() ?? toggle.Rect.AddComponent<DisplayDetails>();
        (details.displayType, details.displaySkill.skillSource, details.DELAY) = (DisplayDetails.DisplayType.skill, this, HoldSeconds);
    }

    protected override Widget Layout() =>
        Column(Gap.Small,
            toggle = SlotToggle(
                    backGround = Picture().Fill().ClickThrough(),
                    icon = Picture().Fill(14).ClickThrough(),
                    costText = SlotCount(""))
                .Size(NodeSize),
            // On a pill of its own, so that the lines to the next row pass behind it.
            Pill(levelText = OneLine("").Small().Bold(), Theme.Well))
        .AlignItems(Align.Center).Named("SkillTreeButton");
}
