namespace Tessu.Skills;

/// <summary>
/// The own player's job tree: a block for every class from the first up to the player's, each with its skill points and its skills
/// in rows by tier, and a line from every skill to each skill that needs it. A chosen node opens the level-up panel.
/// </summary>
public sealed partial class NewSkillTree : Panel
{
    public const string InitTimer1 = "NewSkillTreeInit1";
    public const string InitTimer2 = "NewSkillTreeInit2";

    private const float CloseSeconds = 0.3f;
    private const float RedrawSeconds = 1;

    public static readonly Color Highlighted = new(1, 0, 0, 1);

    public List<SkillTreeObject> skillTreeObjects { get; } = [];

    /// <summary>Every node built, in the order built; all blocks share it.</summary>
    public List<SkillTreeButton> skillTreeButtons { get; private set; } = [];

    public List<LineConnector.Line> hilightedLine { get; } = [];

    public TimeUpdateDispatcher.Timer? timer1 { get; private set; }

    public TimeUpdateDispatcher.Timer? timer2 { get; private set; }

    /// <summary>A level-up panel of the window's own; when there is none, every press makes a new one.</summary>
    public UpLevelSkillPanelR? upLevelSkillPanelR { get; set; }

    public void Init()
    {
        if (Player.SelfPlayer?.Status.Job is not { jobId: not 0 } job)
        {
            loading.SceneObject.SetActive(false);
            return;
        }

        timer1?.Destroy();
        timer1 = new TimeUpdateDispatcher.Timer(InitTimer1, 0, 1, () =>
        {
            loading.SceneObject.SetActive(false);
            NEWCreateSkillTree(job.jobId, job.jobClass, out var nodes);
        });
        timer2?.Destroy();
        timer2 = new TimeUpdateDispatcher.Timer(InitTimer2, RedrawSeconds, 1, DrawLine);
    }

    /// <summary>Builds the blocks of the classes from 0 up to the given one into a new node list.</summary>
    public void NEWCreateSkillTree(int jobId, int jobClass, out List<SkillTreeButton> nodes)
    {
        nodes = skillTreeButtons = [];
        for (int each = 0; each <= jobClass; each++)
        {
            if (SkillTreeData.GetSkillTreeData(jobId, each) is not { } tree)
            {
                GameManager.DebugLogError("Skill tree data of job " + jobId + " class " + jobClass + " = null");
                continue;
            }

            var block = new SkillTreeObject(tree, JobData.GetJobData(jobId, each), nodes, CreateSkillTierContainer(each));
            skillTreeObjects.Add(block);
            SetSkillTierContainer(tree, block, out var tiers, out var rows);
            foreach (var node in SortSkillNode(tree.node))
            {
                if (node.skillId == PlayerSkillManager.SKILL_DASH_ID || !IsTreeSkill(node.skillId))
                {
                    continue;
                }

                var row = tiers.TryGetValue(node.skillId, out int tier) ? block.RowOf(tier) : rows[0];
                nodes.Add(CreateSkillSlot(node.skillId, row, tier, _ => MakeLine(block.skillTierContainer.lines.Rect)));
            }

            DrawLinesOf(block, nodes);
            block.jobClassName.Text = block.jobData.displayName;
            block.SkillPoint = PlayerSkillManager.Instance?.GetSkillPoint(jobId, each) ?? -1;
        }
    }

    public SkillTreeBlock CreateSkillTierContainer(int jobClass) =>
        Create<SkillTreeBlock>(container).Named("SkillTierContainer Class " + jobClass);

    public RectObject CreateSkillContainer(int tier, RectObject parent)
    {
        var row = Row(Gap.Huge).Justify(Align.Center).Named("SkillContainer Tier " + tier).Rect;
        row.SetParent(parent);
        return row;
    }

    public SkillTreeButton CreateSkillSlot(int skillId, RectObject row, int tier, Func<RectObject, LineGraphic> lineTemplate)
    {
        var node = Create<SkillTreeButton>(row).Named("SKILL[" + skillId + "]");
        node.Init(skillId, tier);
        node.lineConnector.Init(skillId, node.Frame, lineTemplate);
        node.toggle.Group = skillToggleGroup;
        node.toggle.Changed.Add(_ => MarkChosen());
        return node;
    }

    /// <summary>
    /// Gives every tier of the class's combat skills a row, in the order of the tiers, so that a node always finds the row of its
    /// tier even where the table skips a tier or names a higher one first.
    /// </summary>
    public void SetSkillTierContainer(SkillTreeData tree, SkillTreeObject block, out Dictionary<int, int> tiers, out List<RectObject> rows)
    {
        tiers = [];
        foreach (var node in tree.node)
        {
            if (SkillPlayerData.Get(node.skillId) is not { } skill)
            {
                GameManager.DebugLogError("Skill ID " + node.skillId + "null");
            }
            else if (skill.skill_type == SkillPlayerData.SkillType.COMBAT)
            {
                tiers[node.skillId] = node.y;
            }
        }

        block.AddRow(0, CreateSkillContainer(0, block.rowsParent));
        foreach (int tier in tiers.Values.Where(tier => tier != 0).Distinct().Order())
        {
            block.AddRow(tier, CreateSkillContainer(tier, block.rowsParent));
        }

        rows = block.containerList;
    }

    /// <summary>By tier, then by place within the tier.</summary>
    public static List<SkillTreeData.SkillNodeData> SortSkillNode(IEnumerable<SkillTreeData.SkillNodeData> nodes) =>
        [.. nodes.OrderBy(node => node.y).ThenBy(node => node.x)];

    public void OnLevelUpButton()
    {
        if (skillToggleGroup.Active is { } chosen && skillTreeButtons.Find(node => node.toggle == chosen) is { } node)
        {
            CreateUpLevelSkillPanelR().Init(node);
            return;
        }

        var popup = UIMainManager.Instance.PopupActionsPanelCreate(SkillTexts.LevelUpHeader, SkillTexts.ChooseSkillFirst);
        popup.Rect.SetParent(overlayCanvas.Rect);
        popup.Rect.Stretch();
    }

    public UpLevelSkillPanelR CreateUpLevelSkillPanelR() => upLevelSkillPanelR ?? Create<UpLevelSkillPanelR>(overlayCanvas);

    public void OnPlayerSkillChange(PlayerSkillManager.SkillEventType type, object[] args)
    {
        switch (type)
        {
            case PlayerSkillManager.SkillEventType.SKILL_POINT:
                var (jobId, jobClass, points) = ((int)args[0], (int)args[1], (int)args[2]);
                if (skillTreeObjects.Find(block => block.jobData.jobId == jobId && block.jobData.jobClass == jobClass) is { } shown)
                {
                    shown.SkillPoint = points;
                }
                else
                {
                    GameManager.DebugLogError("SKILL TREE OF JOBID " + jobId + " WASN'T CREATED");
                }

                break;
            case PlayerSkillManager.SkillEventType.SKILL_LEARN:
                int skillId = (int)args[0];
                if (FindLast(skillId) is { } node)
                {
                    node.Init(skillId, node.tier);
                    MarkChosen();
                }
                else
                {
                    GameManager.DebugLogError("SKILL ID " + skillId + " NOT FOUND");
                }

                break;
        }
    }

    /// <summary>Runs every line again from the middle of one node to the middle of the other.</summary>
    public void DrawLine()
    {
        Rect.RebuildLayout();
        foreach (var line in LineConnector.lineDict.Values)
        {
            line.DrawLine();
        }
    }

    /// <summary>Marks in red the whole chain of skills that a node needs.</summary>
    public void HilightLine(SkillTreeButton node)
    {
        if (SkillCombatData.Get(node.SkillID)?.learn_requirement?.skill_prereq is not { Length: > 0 } prerequisites)
        {
            return;
        }

        foreach (var prerequisite in prerequisites)
        {
            if (node.lineConnector.activeLine.Find(prerequisite.skill_id) is { } line)
            {
                line.SetColor(Highlighted);
                line.lineRenderer.Order++;
                hilightedLine.Add(line);
            }

            if (skillTreeButtons.Find(each => each.SkillID == prerequisite.skill_id) is { } above)
            {
                HilightLine(above);
            }
        }
    }

    /// <summary>Takes the red off again; a line goes back to the colour of whether its needed level is reached.</summary>
    public void ResetHilight()
    {
        foreach (var line in hilightedLine)
        {
            line.SetColor(SkillTreeButton.LineColor(line.from.id, line.to.id) ?? Color.White);
            line.lineRenderer.Order--;
        }

        hilightedLine.Clear();
    }

    public void OnClose() => Dismiss(CloseSeconds);

    /// <summary>While the tree is shown, the interface is drawn through its own camera and the world camera is off.</summary>
    protected override void OnEnabled() => UIMainManager.Instance.OrNull()?.ChangeActiveCamera(UIMainManager.ActiveCam.UI_CAMERA);

    protected override void OnDisabled() => UIMainManager.Instance.OrNull()?.ChangeActiveCamera(UIMainManager.ActiveCam.MAIN_CAMERA);

    protected override void OnStart()
    {
        levelUpButton.Label.Says(SkillTexts.LevelUp);
        Listen(() => PlayerSkillManager.skillEvent += OnPlayerSkillChange, () => PlayerSkillManager.skillEvent -= OnPlayerSkillChange);
    }

    protected override void OnDestroyed()
    {
        LineConnector.lineDict.Clear();
        LineConnector.connectorDict.Clear();
        skillTreeObjects.ForEach(block => block.Clear());
        skillTreeObjects.Clear();
        skillTreeButtons.Clear();
        hilightedLine.Clear();
        timer1?.Destroy();
        timer2?.Destroy();
    }

    private static bool IsTreeSkill(int skillId) =>
        SkillPlayerData.Get(skillId) is { skill_type: not (SkillPlayerData.SkillType.CRAFT or SkillPlayerData.SkillType.FISHING) };

    /// <summary>Lines lie on their block's own layer, under every row, so that they run behind the nodes that they join.</summary>
    private static LineGraphic MakeLine(RectObject layer) => Widget.Create<LineGraphic>(layer, "Line").Fill().ClickThrough();

    private static void DrawLinesOf(SkillTreeObject block, List<SkillTreeButton> nodes)
    {
        foreach (var node in block.Nodes)
        {
            if (SkillPlayerData.CheckRequirement(node.SkillID) == SkillPlayerData.SkillRequirement.HAS_REQUIREMNT)
            {
                foreach (var prerequisite in SkillCombatData.Get(node.SkillID)!.learn_requirement!.skill_prereq!)
                {
                    if (nodes.Find(each => each.SkillID == prerequisite.skill_id) is { } above)
                    {
                        node.lineConnector.DrawLineFrom(above.lineConnector, LineConnector.Side.DOWN, LineConnector.Side.UP);
                    }
                    else
                    {
                        GameManager.DebugLogError(node.SkillID + "NOT FOUND " + prerequisite.skill_id);
                    }
                }
            }

            node.RefreshLernedLineColor();
        }
    }

    /// <summary>The chosen node shows in red the chain of skills that it needs.</summary>
    private void MarkChosen()
    {
        ResetHilight();
        if (skillToggleGroup.Active is { } chosen && skillTreeButtons.Find(node => node.toggle == chosen) is { } node)
        {
            HilightLine(node);
        }
    }

    private SkillTreeButton? FindLast(int skillId)
    {
        for (int block = skillTreeObjects.Count - 1; block >= 0; block--)
        {
            if (skillTreeObjects[block].Nodes.LastOrDefault(node => node.SkillID == skillId) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>One class's block: its tree, its job, its rows and its nodes.</summary>
    public sealed class SkillTreeObject(SkillTreeData skillTreeData, JobData jobData, List<SkillTreeButton> skillTreeButtons, SkillTreeBlock block)
    {
        private readonly Dictionary<int, RectObject> rowsByTier = [];

        public SkillTreeData skillTreeData { get; } = skillTreeData;

        public JobData jobData { get; } = jobData;

        public List<SkillTreeButton> skillTreeButtons { get; } = skillTreeButtons;

        public SkillTreeBlock skillTierContainer { get; } = block;

        /// <summary>The rows, in the order of their tiers.</summary>
        public List<RectObject> containerList { get; } = [];

        public Label jobClassName => skillTierContainer.header;

        public Label skillPoint => skillTierContainer.skillPoint;

        public RectObject rowsParent => skillTierContainer.rows.Rect;

        /// <summary>The class's own nodes, among the nodes of all blocks.</summary>
        public IEnumerable<SkillTreeButton> Nodes =>
            skillTreeButtons.Where(node => node.Rect.Parent is { } row && containerList.Contains(row));

        public int SkillPoint
        {
            set => skillPoint.Text = Extension.GetSpriteText(SkillTreeButton.PointSheet, "iconA_68") + " " + Language.GetText(SkillTexts.Points)
                + " " + value;
        }

        public void AddRow(int tier, RectObject row)
        {
            rowsByTier[tier] = row;
            containerList.Add(row);
        }

        public RectObject RowOf(int tier) => rowsByTier.GetValueOrDefault(tier) ?? containerList[0];

        public void Clear()
        {
            rowsByTier.Clear();
            containerList.Clear();
        }
    }
}
