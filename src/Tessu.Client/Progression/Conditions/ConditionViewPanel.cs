using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// What a player has to do before something opens to her: the quests it asks for, each after the quests that they ask for in turn,
/// ticked when done. Only the first one left offers its guide.
/// </summary>
public sealed class ConditionViewPanel : DataListViewPanel
{
    public const int QuestRowText = 716;
    public const int GuideText = 717;
    public const int JobLevelRowText = 719;
    public const int LevelRowText = 720;

    /// <summary>How far a row of the nested form stands in from the one it belongs to.</summary>
    private const float NestIndent = 56;

    /// <summary>Guarded against a chain of quests that asks for itself.</summary>
    private const int MaxDepth = 16;

    public List<Data> allData { get; } = [];

    public IReadOnlyList<DataDisplayOject> Rows => container.Content.GetComponentsInChildren<DataDisplayOject>();

    /// <summary>Closes the popup once a row's guide has started.</summary>
    public bool closeAfterClick { get; set; } = true;

    public Action? onSuccess { get; set; }

    public void Init(Caption header, Caption description, Caption confirmText, QuestCondition[] conditions)
    {
        var rows = new List<RecursiveData>();
        foreach (var condition in conditions)
        {
            if (NodeOf(condition, 0) is { } node)
            {
                Flatten(node, rows);
            }
        }

        this.description.Text = description.ToString();
        this.header.Text = header.ToString();
        confirmButton.Label.Text = confirmText.ToString();
        bool offered = false;
        foreach (var row in rows)
        {
            var made = CreateData(row.head);
            made.button.Interactable = !row.head.isUnlocked && !offered;
            offered |= !row.head.isUnlocked;
        }
    }

    /// <summary>The rows as they are given, one after another.</summary>
    public void Init(Caption header, Caption description, Caption confirmText, List<Data> rows)
    {
        this.description.Text = description.ToString();
        this.header.Text = header.ToString();
        confirmButton.Label.Text = confirmText.ToString();
        foreach (var row in rows)
        {
            CreateData(row);
        }
    }

    /// <summary>
    /// Every condition as a row, levels and jobs included, with what a quest asks for nested under its row and a line up to it.
    /// Every guide button stays clickable.
    /// </summary>
    public void InitRecursiveHierachy(Caption header, Caption description, Caption confirmText, QuestCondition[] conditions)
    {
        this.description.Text = description.ToString();
        this.header.Text = header.ToString();
        confirmButton.Label.Text = confirmText.ToString();
        var lines = new List<(DataDisplayOject Row, DataDisplayOject Parent)>();
        foreach (var condition in conditions)
        {
            CreateNested(NestedNodeOf(condition, 0), null, lines);
        }

        // A line reaches up to the tick of the row it belongs to, which lies where the layout of the rows between puts it.
        Rect.RebuildLayout();
        foreach (var (row, parent) in lines)
        {
            row.StretchLineTo(parent.toggleTessu);
        }
    }

    public DataDisplayOject CreateData(Data data) => CreateData(data, container);

    /// <summary>A row under another row, in its container.</summary>
    public DataDisplayOject CreateData(Data data, DataDisplayOject parent) => CreateData(data, parent.container);

    private DataDisplayOject CreateData(Data data, Widget parent)
    {
        var row = Create<DataDisplayOject>(parent);
        row.Init(data, () => Onclick(data));
        allData.Add(data);
        return row;
    }

    /// <summary>The guide to a quest: the items that it still wants, or its townsperson when her place is known.</summary>
    public Action? GetQuestDirection(Action? current, int questId, QuestData quest)
    {
        if (NewQuestManager.Instance?.GetQuestDirection(questId) is not { } direction)
        {
            return current;
        }

        if (direction.directionType == QuestDirection.QuestDirectionType.ITEM)
        {
            string[] items = [.. direction.paramList.Select(id => id.ToString(CultureInfo.InvariantCulture))];
            return () =>
            {
                AchievementGuide.ShowGuide(ConditionType.HAS_ITEM, "", quest.quest_description, items);
                onSuccess?.Invoke();
            };
        }

        if (direction.paramList is [int npc, ..] && WorldResource.GetNPCSources(npc, out _))
        {
            return () =>
            {
                PathAssist.PathToNPC(npc);
                onSuccess?.Invoke();
            };
        }

        return current;
    }

    public void Onclick(Data data)
    {
        data.buttonAction?.Invoke();
        if (closeAfterClick)
        {
            Destroy();
        }
    }

    protected override void OnDestroyed() => allData.Clear();

    private RecursiveData? NodeOf(QuestCondition condition, int depth, bool nested = false)
    {
        var manager = NewQuestManager.Instance;
        var (questId, isDone) = condition.GetConditionEnum switch
        {
            QuestCondition.ConditionEnum.checkQuestFinished when condition.ParseCheckQuestFinished() is var (id, _) =>
                (id, manager?.CheckQuestFinished(id) == true),
            QuestCondition.ConditionEnum.checkQuestStepToFinish when condition.ParseCheckQuestStepToFinish() is var (id, step) =>
                (id, manager?.CheckQuestStepToFinish(id, step) == true),
            _ => (-1, false),
        };
        if (questId < 0 || NewQuestManager.GetQuestData(questId) is not { } quest)
        {
            return null;
        }

        // The row's text leaves no place of its own empty, in the nested form too, which would otherwise fail on it.
        var node = new RecursiveData(depth, new Data(isDone, Language.Format(QuestRowText, quest.quest_name, quest.GetLevelRequirement()),
            Language.GetText(GuideText), GetQuestDirection(null, questId, quest)));
        if (depth < MaxDepth)
        {
            foreach (var needed in quest.condition.OrderBy(needed => needed.GetConditionEnum))
            {
                if (nested)
                {
                    node.subData.Add(NestedNodeOf(needed, depth + 1));
                }
                else if (NodeOf(needed, depth + 1) is { } child)
                {
                    node.subData.Add(child);
                }
            }
        }

        return node;
    }

    private void CreateNested(RecursiveData node, DataDisplayOject? parent, List<(DataDisplayOject, DataDisplayOject)> lines)
    {
        var row = parent is null ? CreateData(node.head) : CreateData(node.head, parent);
        row.container.Rect.SetActive(node.subData.Count > 0);
        row.line.Rect.SetActive(node.depth > 0);
        if (parent is not null && node.depth > 0)
        {
            lines.Add((row, parent));
        }

        foreach (var child in node.subData)
        {
            CreateNested(child, row, lines);
        }
    }

    /// <summary>A node of the nested form: every kind gives one, and only the quests have children.</summary>
    private RecursiveData NestedNodeOf(QuestCondition condition, int depth)
    {
        string guide = Language.GetText(GuideText);
        var self = Player.SelfPlayer?.Status as PlayerStatus;
        switch (condition.GetConditionEnum)
        {
            case QuestCondition.ConditionEnum.checkJobLevel:
                {
                    var (jobId, level) = condition.ParseCheckJobLevel();
                    string job = JobData.jobData.Values.FirstOrDefault(row => row.jobId == jobId)?.displayName ?? "";
                    return new RecursiveData(depth, new Data(self?.GetJob(jobId)?.level >= level, Language.Format(JobLevelRowText, job, level), guide, null));
                }

            case QuestCondition.ConditionEnum.checkLevel:
                {
                    int level = condition.ParseCheckLevel();
                    return new RecursiveData(depth, new Data(self?.Level >= level, Language.Format(LevelRowText, level), guide, null));
                }

            case QuestCondition.ConditionEnum.checkQuestFinished or QuestCondition.ConditionEnum.checkQuestStepToFinish
                when NodeOf(condition, depth, nested: true) is { } quest:
                return quest;
            default:
                return new RecursiveData(depth, new Data(false, "", guide, null));
        }
    }

    /// <summary>Each quest after everything that it asks for.</summary>
    private static void Flatten(RecursiveData node, List<RecursiveData> into)
    {
        foreach (var child in node.subData)
        {
            Flatten(child, into);
        }

        into.Add(node);
    }

    public sealed record Data(bool isUnlocked, string displayName, string buttonText, Action? buttonAction);

    public sealed record RecursiveData(int depth, Data head)
    {
        public List<RecursiveData> subData { get; } = [];
    }

    /// <summary>One row: its tick, its text and its guide button.</summary>
    public sealed class DataDisplayOject : Template
    {
        public Toggle toggleTessu { get; private set; } = null!;

        public Label displayName { get; private set; } = null!;

        public Button button { get; private set; } = null!;

        public Label buttonText { get; private set; } = null!;

        /// <summary>The line up to the row this one belongs to, in the nested form.</summary>
        public Image line { get; private set; } = null!;

        /// <summary>The rows of what this one asks for, in the nested form.</summary>
        public ColumnLayout container { get; private set; } = null!;

        /// <summary>Where the tick's box is drawn, which a line reaches up to.</summary>
        public static RectObject TickOf(Toggle toggle) => toggle.TargetGraphic?.Rect ?? toggle.Rect;

        /// <summary>Stretches the line from where it starts, beside this row's tick, up to the given tick.</summary>
        public void StretchLineTo(Toggle parentToggle)
        {
            var from = line.Rect.ScreenRect;
            var to = TickOf(parentToggle).ScreenRect;
            float scale = line.Rect.Width > 0 ? from.Width / line.Rect.Width : 1;
            line.Rect.AnchoredPosition += new Vector2((to.Center.X - from.Center.X) / scale, 0);
            line.Rect.Height = Math.Max(0, (to.Min.Y - from.Min.Y) / scale);
        }

        public void Init(Data data, Action onClick)
        {
            toggleTessu.SetIsOnSilently(data.isUnlocked);
            toggleTessu.Interactable = false;
            displayName.Text = data.displayName;
            buttonText.Text = data.buttonText;
            button.Rect.SetActive(data.buttonAction is not null);
            button.Clicked.Clear();
            button.Clicked.Add(onClick);
        }

        protected override Widget Layout() =>
            Column(Gap.Small,
                Row(Gap.Medium,
                        line = Box(Theme.Line, 0).Named("Line").Width(Theme.LineWidth * 2).Height(0)
                            .Anchor(Anchor.MiddleLeft, -NestIndent / 2).Pivot(0.5f, 0).Hidden(),
                        toggleTessu = Checkbox().Named("Done"),
                        displayName = Text().Grow().Named("DisplayName"),
                        button = Button("", null, Glyphs.NavigationArrow).Named("Button").With(guide => buttonText = guide.Label))
                    .Pad(Gap.Medium, Gap.Small).Background(Theme.Raised, Theme.WellRadius),
                container = Column(Gap.Small).Named("Container").Pad(NestIndent, 0, 0, 0).Hidden());
    }
}
