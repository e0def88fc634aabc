/*
 * Shows one active quest as a card. Layout builds the widgets and attaches a DisplayDetails that
 * has this slot as its quest source; Init then fills them from the player's progress and the
 * quest's table data.
 */
namespace Tessu.Progression;

/// <summary>One quest under way in the menu's quest tab: its name, its objective, its NPC's picture and whether it is pinned.</summary>
public sealed class QuestPanelSlot : Template
{
    private Label questName = null!;
    private Label questDescription = null!;
    private Image questImage = null!;
    private Widget pinImage = null!;
    private Widget typeMark = null!;

    /// <summary>
    /// Starts as an empty object with quest id 0, so it can be read before Init without a null
    /// check.
    /// </summary>
    public QuestProgress questProgress { get; private set; } = new();

    public QuestData questData { get; private set; } = new();

    public void Init(QuestProgress progress, QuestData quest)
    {
        (questProgress, questData) = (progress, quest);
        questName.Text = quest.quest_name;
        questDescription.Text = quest.GetStepDescriptions(progress.questStep);
        typeMark.Background(QuestTypeStyle.SetQuestColor(quest.quest_type), Theme.Round);
        // Only the first NPC of the step is pictured; without a manager or an NPC the id is 0.
        int npcId = NewQuestManager.Instance?.GetNPCQuestCurrentStep(progress.questId, progress.questStep).FirstOrDefault() ?? 0;
        if (NPCData.GetNpcData(npcId) is { } npc)
        {
            // The sprite comes through a callback, by which time the image may be gone, hence
            // OrNull. A null sprite is replaced by the general NPC icon.
            Extension.GetNPC_Sprite(npc.image_id, sprite => questImage.OrNull()?.Sprite = sprite ?? UIResource.instance.npc_icon_sprite);
        }

        SetPinQuestImage(QuestTypeStyle.PinQuests.Contains(progress.questId));
    }

    /// <summary>
    /// Changes the picture only; the list of pins is not touched.
    /// </summary>
    public void SetPinQuestImage(bool shown) => pinImage.SceneObject.SetActive(shown);

    protected override Widget Layout() =>
        Card(Row(Gap.Large,
                typeMark = Box(Theme.Raised, Theme.Round).Size(12, 72),
                SlotFrame(questImage = Picture()).Size(96, 96),
                Column(questName = OneLine().Bold(), questDescription = SoftText().With(label => label.RichText = true)).Grow(),
                pinImage = Glyph(Glyphs.PushPin).Colored(Theme.Highlight).Hidden()))
            .With(card => card.SceneObject.AddComponent(new DisplayDetails { displayType = DisplayDetails.DisplayType.quest }))
            .With(card => card.SceneObject.GetComponent<DisplayDetails>()!.displayQuest.questSource = this);
}
