/*
 * Fills a popup with one quest's texts and step list, and turns its buttons into changes of the
 * pins or a request to the server. Layout creates the widgets that FetchData writes to, so it must
 * have run before FetchData. The button handlers act on the progress and quest that FetchData
 * stored last. Pin changes go to the shared QuestTypeStyle.PinQuests, then to the config file, and
 * reach listeners through the static event, so a listener needs no reference to the popup.
 */
namespace Tessu.Progression;

/// <summary>A quest under way in full: its texts, the steps done and the one at hand, and the pin and abandon buttons.</summary>
public sealed class DisplayQuestPanel : Panel, IPointerClickHandler
{
    public const int EVENT_REMOVE_ALL_SLOT = 0;
    public const int EVENT_REMOVE_SLOT = 1;
    public const int EVENT_CREATE_SLOT = 2;

    private Image questImage = null!;
    private Label questName = null!;
    private Label questType = null!;
    private Label questDetail = null!;
    private Label objective = null!;
    private ColumnLayout questStepContainer = null!;

    /// <summary>
    /// As raised here, EVENT_REMOVE_ALL_SLOT comes with no args, EVENT_REMOVE_SLOT with the quest
    /// id, and EVENT_CREATE_SLOT with the quest id and its name, so a handler must look at kind
    /// before it reads args.
    /// </summary>
    public delegate void DisplayQuestEvent(int kind, object[] args);

    /// <summary>Told of every change of the pins; the pinned list rebuilds itself on it.</summary>
    public static event DisplayQuestEvent? displayQuestPanelEvent;

    public static DisplayQuestPanel? Current { get => field.OrNull(); set; }

    /// <summary>The window; a click outside it closes the popup.</summary>
    public Widget panel { get; private set; } = null!;

    public Button pinQuestButton { get; private set; } = null!;

    public Button unPinQuestButton { get; private set; } = null!;

    public Button removeButton { get; private set; } = null!;

    public QuestProgress questProgress { get; private set; } = new();

    public QuestData questData { get; private set; } = new();

    public static void Raise(int kind, params object[] args) => displayQuestPanelEvent?.Invoke(kind, args);

    public void FetchData(QuestProgress progress, QuestData quest)
    {
        (questProgress, questData) = (progress, quest);
        questName.Text = quest.quest_name;
        questDetail.Text = quest.quest_description;
        questType.Text = quest.quest_type.ToDisplayText();
        bool pinned = QuestTypeStyle.PinQuests.Contains(progress.questId);
        pinQuestButton.SceneObject.SetActive(!pinned);
        unPinQuestButton.SceneObject.SetActive(pinned);

        // The latest step is on top; only the step at hand is not ticked.
        questStepContainer.Rect.DestroyChildren();
        // Step 0 is the offer, so the list starts at 1. With questStep 3, steps 1 and 2 get a
        // green tick and 3 an open circle; as each row is moved to the front, they read 3, 2, 1
        // from the top. A step with several entries gets a row for each.
        for (int step = 1; step <= progress.questStep; step++)
        {
            foreach (var entry in quest.GetStep(step))
            {
                var reader = new TextLinkReader();
                var row = Row(Gap.Medium,
                        Glyph(step < progress.questStep ? Glyphs.CheckCircle : Glyphs.Circle).Colored(step < progress.questStep ? Theme.Green : Theme.SoftText),
                        Text(entry.quest_step_description).With(label => label.RichText = true).Also(out Label text).Grow())
                    .Named("Step");
                questStepContainer.Holding(row);
                row.SceneObject.SetAsFirstSibling();
                text.SceneObject.AddComponent(reader);
                reader.textMesh = text;
                reader.onClick.Add(_ => CloseWithMenu());
            }
        }

        objective.Says(QuestTexts.Objective);
        // Only the first NPC of the current step is pictured. Without a manager or an entry the id
        // is 0, and an id with no NPC data leaves the picture as it was.
        int npcId = NewQuestManager.Instance?.GetNPCQuestCurrentStep(progress.questId, progress.questStep).FirstOrDefault() ?? 0;
        if (NPCData.GetNpcData(npcId) is { } npc)
        {
            // The callback may run after the popup is gone, hence the check on questImage; a null
            // sprite falls back to the general NPC icon.
            Extension.GetNPC_Sprite(npc.image_id, sprite => questImage.OrNull()?.Sprite = sprite ?? UIResource.instance.npc_icon_sprite);
        }

        Rect.RebuildLayout();
    }

    /// <summary>Pins the quest, and has the pinned list built again.</summary>
    public void OnPinQuestButton()
    {
        // Listeners drop their rows before any are created, or the quests already pinned would
        // appear twice. With 4 and 7 pinned, pinning 9 raises one removal and then a creation for
        // each of the three.
        Raise(EVENT_REMOVE_ALL_SLOT);
        var pins = QuestTypeStyle.PinQuests;
        if (!pins.Contains(questProgress.questId))
        {
            pins.Add(questProgress.questId);
            Config.SaveConfigFile();
        }

        // Ids below 1 stay among the pins but get no row. ToList takes a copy, so a handler that
        // changes the pins does not disturb the loop.
        foreach (int id in pins.Where(id => id >= 1).ToList())
        {
            Raise(EVENT_CREATE_SLOT, id, NewQuestManager.GetQuestData(id)?.quest_name ?? "");
        }

        pinQuestButton.SceneObject.SetActive(false);
        unPinQuestButton.SceneObject.SetActive(true);
        MenuReborn.instance?.questMenuPanelReborn?.RefreshSlot(questData.quest_type);
        Close();
    }

    /// <summary>
    /// Takes away just this quest's row, with no rebuild. If the quest was not pinned, nothing is
    /// saved or raised, but the buttons still switch and the popup closes.
    /// </summary>
    public void OnUnPinQuestButton()
    {
        if (QuestTypeStyle.PinQuests.Remove(questProgress.questId))
        {
            Config.SaveConfigFile();
            Raise(EVENT_REMOVE_SLOT, questProgress.questId);
        }

        pinQuestButton.SceneObject.SetActive(true);
        unPinQuestButton.SceneObject.SetActive(false);
        MenuReborn.instance?.questMenuPanelReborn?.RefreshSlot(questData.quest_type);
        Close();
    }

    /// <summary>Asks first; giving the quest up is the server's to do, and the popup of the quest given up goes.</summary>
    public void RemoveQuest()
    {
        // Copied now because the confirmation runs later, when FetchData may have put another
        // quest in questProgress.
        int questId = questProgress.questId;
        UIMainManager.Instance.PopupActionsPanelInvertCreate(QuestTexts.Abandon, Language.Format(QuestTexts.AbandonQuestion, questData.quest_name),
            UITexts.Confirm, () =>
            {
                TCPSend.SendQuestReset(questId);
                // The popup may have been closed while the question was open; the reset is sent
                // either way.
                if (!IsDestroyed)
                {
                    Close();
                }
            }, UITexts.Cancel);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // The dimmed backdrop fills the screen and catches the pointer, so clicks beside the
        // window arrive here too.
        if (!panel.Rect.ScreenRect.Contains(pointer.Position))
        {
            Close();
        }
    }

    public void Close()
    {
        DisplayDetailsManager.StopDisplayByType(DisplayDetails.DisplayType.quest);
        Rect.Destroy();
    }

    /// <summary>
    /// Both pin buttons are built here; FetchData then shows the one that fits the quest.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Box(Theme.Dim, 0).Fill().With(dim => dim.CatchesPointer = true),
            panel = Window(TitleIcon(Glyphs.Scroll), questName = Title(), CloseButton(Close),
                    Row(Gap.Large,
                        SlotFrame(questImage = Picture()).Size(120, 120),
                        Column(questType = OneLine().Small().Colored(Theme.Highlight), questDetail = Text()).Grow()),
                    objective = Heading(QuestTexts.Objective),
                    ScrollList().Holding(questStepContainer = Column(Gap.Medium)),
                    Footer(removeButton = DangerButton(QuestTexts.Abandon, RemoveQuest).Named("Abandon"),
                        Spacer(),
                        unPinQuestButton = Button(QuestTexts.Unpin, OnUnPinQuestButton, Glyphs.PushPin).Named("Unpin"),
                        pinQuestButton = PrimaryButton(QuestTexts.Pin, OnPinQuestButton, Glyphs.PushPin).Named("Pin")))
                .Width(880).MaxHeight(760));

    protected override void OnEnabled() => Current = this;

    private void CloseWithMenu()
    {
        Close();
        MenuReborn.instance?.ClosePanel();
    }
}
