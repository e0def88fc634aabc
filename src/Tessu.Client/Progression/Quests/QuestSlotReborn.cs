using System.Globalization;

namespace Tessu.Progression;

/// <summary>One quest in an NPC's list: its name, its level and its type.</summary>
public sealed class QuestSlotReborn : Template
{
    /// <summary>The last place of a list of up to a hundred rows.</summary>
    private const int LastPlace = 99;

    private const int UnderWayPalette = 5;
    private const int RefusedPalette = 8;

    private Label textQuestName = null!;
    private Label levelText = null!;
    private Label questType = null!;
    private Widget questTypeBG = null!;

    public Button button { get; private set; } = null!;

    public QuestProgress? questProgress { get; private set; }

    /// <summary>The type's name, with the type's colour behind it from the open list.</summary>
    public static string GetQuestTypeText(QuestType type) => type.ToDisplayText();

    public void SetQuest(QuestProgress progress, bool mayAccept)
    {
        questProgress = progress;
        var quest = NewQuestManager.GetQuestData(progress.questId);
        textQuestName.Text = quest?.quest_name ?? "";
        var palettes = UIResource.instance.colorPalettes;
        if (progress.questStep != 0)
        {
            textQuestName.Colored(palettes[UnderWayPalette].color);
            levelText.Colored(palettes[UnderWayPalette].color);
            SceneObject.SetAsFirstSibling();
        }

        if (!mayAccept)
        {
            textQuestName.Colored(palettes[RefusedPalette].color);
            levelText.Colored(palettes[RefusedPalette].color);
            button.Interactable = false;
            SceneObject.SiblingIndex = LastPlace;
        }

        levelText.Text = $"Lv. {(progress.requiredLevel == 0 ? 1 : progress.requiredLevel).ToString(CultureInfo.InvariantCulture)}";
        if (quest is not null)
        {
            questType.Text = GetQuestTypeText(quest.quest_type);
            if (Enum.IsDefined(quest.quest_type) && (UIMainManager.Instance.AcceptQuestPanel ?? AcceptQuestsPanel.instance) is { } list)
            {
                questTypeBG.Background(list.ColorOf(quest.quest_type), Theme.Round);
            }
        }
    }

    /// <summary>The row's own press makes its quest the conversation's, before the list acts on it.</summary>
    public void OnClicked()
    {
        if (questProgress is { } progress)
        {
            NPCInteraction.Instance?.SelectQuest(progress.questId);
        }
    }

    protected override Widget Layout() =>
        button = ListRow(
            Glyph(Glyphs.Scroll).Colored(Theme.Highlight),
            textQuestName = OneLine().Plain().Grow(),
            levelText = OneLine().Small(),
            questTypeBG = Row(questType = OneLine().Small().Bold()).Background(Theme.Raised, Theme.Round).Pad(Gap.Small, 4))
        .OnClick(OnClicked);
}
