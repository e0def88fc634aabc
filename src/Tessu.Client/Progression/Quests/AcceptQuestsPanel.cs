namespace Tessu.Progression;

/// <summary>
/// The quests that the NPC of the open conversation offers or continues, the highest level first. The list stands over the
/// choices it was opened from, just above the window of her lines, as her topics do.
/// </summary>
public sealed class AcceptQuestsPanel : Panel
{
    public const string LockKey = nameof(AcceptQuestsPanel);

    private const float Width = 860;
    private const float Height = 560;

    private Label header = null!;
    private ScrollView container = null!;

    public static AcceptQuestsPanel? instance { get => field.OrNull(); private set; }

    public Color sideQuestColor { get; } = Color.Hex(0x2589C3);

    public Color featuredQuestColor { get; } = Color.Hex(0xF5742C);

    public Color dailyQuestColor { get; } = Color.Hex(0xA7A93A);

    public Color weeklyQuestColor { get; } = Color.Hex(0xC24FC0);

    public Color repeatableQuestColor { get; } = Color.Hex(0x3FA556);

    public List<QuestSlotReborn> questSlotReborns { get; } = [];

    public QuestSlotReborn CreateQuestSlot(QuestProgress progress)
    {
        var slot = Create<QuestSlotReborn>(container);
        questSlotReborns.Add(slot);
        slot.SetQuest(progress, progress.allowAccept);
        return slot;
    }

    public void OnClosePanel() => Dismiss(0.5f);

    public void OnClosePanelImmediately() => Rect.Destroy();

    /// <summary>Fills the list from the conversation; a quest that the table lacks is left out.</summary>
    public void Fill()
    {
        if (NPCInteraction.Instance is not { } conversation)
        {
            return;
        }

        foreach (var progress in conversation.questList.OrderByDescending(progress => progress.requiredLevel).ToList())
        {
            if (NewQuestManager.Instance?.questDictionary.ContainsKey(progress.questId) != true)
            {
                GameManager.DebugLogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Quest data {0} missing in language {1}", progress.questId, Config.Language));
                continue;
            }

            var slot = CreateQuestSlot(progress);
            slot.button.Clicked.Add(OnClosePanelImmediately);
            slot.button.Clicked.Add(() => NPCInteraction.Instance?.QuestAdvance(progress.questId, progress.questStep));
        }

        // A row placed last when it is made would have the later rows after it; the refused ones go last once all are there.
        foreach (var refused in questSlotReborns.Where(slot => slot.questProgress?.allowAccept == false))
        {
            refused.SceneObject.SetAsLastSibling();
        }

        header.Says(QuestTexts.Quests);
    }

    /// <summary>The colour of a quest type's mark.</summary>
    public Color ColorOf(QuestType type) => type switch
    {
        QuestType.SIDE => sideQuestColor,
        QuestType.FEATURED => featuredQuestColor,
        QuestType.DAILY => dailyQuestColor,
        QuestType.WEEKLY => weeklyQuestColor,
        QuestType.REPEATABLE => repeatableQuestColor,
        _ => Theme.Raised,
    };

    protected override Widget Layout() =>
        Overlay(Backdrop(OnClosePanelImmediately),
            NPCTalkPanel.OverChoices(Window(TitleIcon(Glyphs.Scroll), header = Title(QuestTexts.Quests), CloseButton(OnClosePanelImmediately),
                    container = ScrollList().Named("Quests"))
                .Width(Width).MaxHeight(Height), Width));

    protected override void OnEnabled()
    {
        instance = this;
        Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);
    }

    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();

    protected override void OnDestroyed() => questSlotReborns.Clear();
}
