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

    public DataDisplayOject CreateData(Data data)
    {
        var row = Create<DataDisplayOject>(container);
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

    private RecursiveData? NodeOf(QuestCondition condition, int depth)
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

        var node = new RecursiveData(depth, new Data(isDone, Language.Format(QuestRowText, quest.quest_name, quest.GetLevelRequirement()),
            Language.GetText(GuideText), GetQuestDirection(null, questId, quest)));
        if (depth < MaxDepth)
        {
            foreach (var needed in quest.condition.OrderBy(needed => needed.GetConditionEnum))
            {
                if (NodeOf(needed, depth + 1) is { } child)
                {
                    node.subData.Add(child);
                }
            }
        }

        return node;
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
            Row(Gap.Medium,
                    toggleTessu = Checkbox().Named("Done"),
                    displayName = Text().Grow().Named("DisplayName"),
                    button = Button("", null, Glyphs.NavigationArrow).Named("Button").With(guide => buttonText = guide.Label))
                .Pad(Gap.Medium, Gap.Small).Background(Theme.Raised, Theme.WellRadius);
    }
}
