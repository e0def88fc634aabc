/*
 * Shows the active quests in five columns, one for each quest type, with one column visible at a
 * time. TabRows ties each type to its toggle and its column, and the other methods find their
 * columns through it. Each time the panel is enabled, all columns are emptied and refilled from
 * the manager's active quests; between showings, a cancel or complete event takes out the rows of
 * that quest. The empty text depends on the visible column's row count, so ShowEmptyText has to
 * run after rows or tabs change.
 */
namespace Tessu.Progression;

/// <summary>The quest tab of the menu: a list of the quests under way for each type.</summary>
public sealed class QuestMenuPanel : Panel
{
    private ScrollView scrollRect = null!;
    private Label helpingText = null!;
    private Label noQuestText = null!;

    public ToggleGroup toggleGroup { get; private set; } = null!;

    public Toggle mainQuest { get; private set; } = null!;

    public Toggle sideQuest { get; private set; } = null!;

    public Toggle dailyQuest { get; private set; } = null!;

    public Toggle weeklyQuest { get; private set; } = null!;

    /// <summary>
    /// Holds the REPEATABLE quests, despite its name; TabRows makes that pairing.
    /// </summary>
    public Toggle eventQuest { get; private set; } = null!;

    public ColumnLayout mainQuestContainer { get; private set; } = null!;

    public ColumnLayout sideQuestContainer { get; private set; } = null!;

    public ColumnLayout dailyQuestContainer { get; private set; } = null!;

    public ColumnLayout weeklyQuestContainer { get; private set; } = null!;

    public ColumnLayout eventQuestContainer { get; private set; } = null!;

    /// <summary>The container of a type's rows; a type outside the five has none.</summary>
    public ColumnLayout? TypeToContainer(QuestType type)
    {
        // When no tab matches, Array.Find returns a default tuple whose Container is null, so an
        // unlisted type ends in the error log and a null result instead of an exception.
        var container = Array.Find(TabRows(), tab => tab.Type == type).Container;
        if (container is null)
        {
            GameManager.DebugLogError($"Wrong Quest Type {type}");
        }

        return container;
    }

    /// <summary>
    /// Rebuilds one column from the active quests and leaves the others alone. A quest missing from
    /// the table has a null type, which equals no tab's type, so it gets no row.
    /// </summary>
    public void RefreshSlot(QuestType type)
    {
        ClearSlot(type);
        foreach (var progress in ActiveQuests().Where(progress => NewQuestManager.GetQuestData(progress.questId)?.quest_type == type))
        {
            CreateSlot(progress);
        }

        ShowEmptyText();
    }

    /// <summary>
    /// Adds a row without looking for an existing one, so the column must be cleared before it is
    /// filled again. Gives null when the quest is not in the table or its type has no column. The
    /// empty text is left to the caller.
    /// </summary>
    public QuestPanelSlot? CreateSlot(QuestProgress progress)
    {
        if (NewQuestManager.GetQuestData(progress.questId) is not { } quest || TypeToContainer(quest.quest_type) is not { } container)
        {
            return null;
        }

        var slot = Create<QuestPanelSlot>(container);
        slot.Init(progress, quest);
        return slot;
    }

    /// <summary>
    /// Empties one column but does not touch the empty text; callers refresh it once they are done.
    /// </summary>
    public void ClearSlot(QuestType type)
    {
        // ToList takes a copy, because destroying a row changes the child collection being walked.
        foreach (var row in TypeToContainer(type)?.Rect.Children.ToList() ?? [])
        {
            row.DestroyNow();
        }
    }

    protected override Widget Layout() =>
        Column(
            toggleGroup = Tabs(
                mainQuest = Tab(QuestTexts.Featured).Named("mainQuest"),
                sideQuest = Tab(QuestTexts.Side).Named("sideQuest"),
                dailyQuest = Tab(QuestTexts.Daily).Named("dailyQuest"),
                weeklyQuest = Tab(QuestTexts.Weekly).Named("weeklyQuest"),
                eventQuest = Tab(QuestTexts.Repeatable).Named("eventQuest")),
            Stack(
                scrollRect = ScrollList().Holding(
                    mainQuestContainer = Column(Gap.Medium),
                    sideQuestContainer = Column(Gap.Medium),
                    dailyQuestContainer = Column(Gap.Medium),
                    weeklyQuestContainer = Column(Gap.Medium),
                    eventQuestContainer = Column(Gap.Medium)),
                noQuestText = SoftText().Centered().Hidden()).Grow(),
            helpingText = SoftText().Small())
        .Grow();

    protected override void OnCreated()
    {
        helpingText.Text = $"{Language.GetText(QuestTexts.PinHelp)} {NewQuestManager.MAX_PIN_QUEST} {Language.GetText(QuestTexts.Quests)}";
        // One tab has to stay on, since ShowEmptyText looks for a visible column to count.
        toggleGroup.AllowsNoneOn = false;
        foreach (var (type, toggle, container) in TabRows())
        {
            container.SceneObject.SetActive(false);
            toggle.Changed.Add(isOn =>
            {
                // The toggle that goes off needs no handling: ShowTab for the new one hides every
                // other column.
                if (isOn)
                {
                    ShowTab(type, container);
                }
            });
        }

        mainQuest.IsOn = true;
        // Called directly so that the first column shows whether or not setting the toggle raised
        // Changed; a second run sets the same states again.
        ShowTab(QuestType.FEATURED, mainQuestContainer);
        Listen(() => NewQuestManager.questEvent += OnQuestEvent, () => NewQuestManager.questEvent -= OnQuestEvent);
    }

    /// <summary>Each showing lists the quests under way afresh.</summary>
    protected override void OnEnabled()
    {
        // Hidden columns are cleared too, as the refill below covers all types and would otherwise
        // add a second row for each quest.
        foreach (var (type, _, _) in TabRows())
        {
            ClearSlot(type);
        }

        ActiveQuests().ForEach(progress => CreateSlot(progress));
        ShowEmptyText();
    }

    /// <summary>A quest given up or finished while the tab shows leaves its list at once, rather than when the menu opens again.</summary>
    private void OnQuestEvent(NewQuestManager.QuestEventEnum kind, object[] args)
    {
        // The event kind and the type of its argument must both match, for cancelling carries a
        // QuestProgress and completing a QuestCompleted. Cancelling quest 7 gives 7; an advance
        // event gives 0 and is ignored.
        int questId = (kind, args) switch
        {
            (NewQuestManager.QuestEventEnum.EVENT_CANCEL_QUEST, [QuestProgress cancelled]) => cancelled.questId,
            (NewQuestManager.QuestEventEnum.EVENT_COMPLETE_QUEST, [QuestCompleted completed]) => completed.questId,
            _ => 0,
        };
        if (questId == 0)
        {
            return;
        }

        foreach (var (_, _, container) in TabRows())
        {
            // The event does not say which type the quest has, so every column is searched.
            // Inactive objects are included because the row may sit in a hidden tab.
            foreach (var row in container.Rect.GetComponentsInChildren<QuestPanelSlot>(includeInactive: true).Where(row => row.questProgress.questId == questId).ToList())
            {
                row.SceneObject.DestroyNow();
            }
        }

        ShowEmptyText();
    }

    /// <summary>
    /// A fresh list, so callers can loop over it while the manager's dictionary changes; empty
    /// while there is no manager.
    /// </summary>
    private static List<QuestProgress> ActiveQuests() => NewQuestManager.Instance is { } quests ? [.. quests.questActiveDict.Values] : [];

    /// <summary>
    /// Built anew at each call because the toggles and columns are only assigned in Layout; it must
    /// not be used before that. A further tab needs an entry here as well as its widgets in Layout.
    /// </summary>
    private (QuestType Type, Toggle Toggle, ColumnLayout Container)[] TabRows() =>
    [
        (QuestType.FEATURED, mainQuest, mainQuestContainer), (QuestType.SIDE, sideQuest, sideQuestContainer),
        (QuestType.DAILY, dailyQuest, dailyQuestContainer), (QuestType.WEEKLY, weeklyQuest, weeklyQuestContainer),
        (QuestType.REPEATABLE, eventQuest, eventQuestContainer),
    ];

    private void ShowTab(QuestType type, ColumnLayout container)
    {
        foreach (var (_, _, other) in TabRows())
        {
            other.SceneObject.SetActive(other == container);
        }

        noQuestText.Says(QuestTypeStyle.NoQuestText(type));
        ShowEmptyText();
    }

    /// <summary>
    /// Takes the first column whose own active flag is set. With two rows in it the text is hidden;
    /// once the last is destroyed the count is 0 and the text appears. It also shows when no column
    /// is active.
    /// </summary>
    private void ShowEmptyText()
    {
        var shown = Array.Find(TabRows(), tab => tab.Container.SceneObject.IsActiveSelf).Container;
        noQuestText.SceneObject.SetActive(shown is null || shown.Rect.Children.Count == 0);
    }
}
