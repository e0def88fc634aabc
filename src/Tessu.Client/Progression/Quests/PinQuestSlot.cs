using System.Globalization;

namespace Tessu.Progression;

/// <summary>One pinned quest: its name in bold over its objective, and its type's mark.</summary>
public sealed class PinQuestSlot : Template
{
    private Label questTypeText = null!;
    private Label questNameDescription = null!;
    private Widget questTypeImage = null!;
    private Widget endLine = null!;

    public TextLinkReader questNameDescriptionLinkReader { get; private set; } = null!;

    /// <summary>On while this row guides the player.</summary>
    public Toggle showGuide { get; private set; } = null!;

    public QuestDirection? questDirection { get; private set; }

    public PinQuestPanel.QuestInfo? questInfo { get; private set; }

    public void Init(PinQuestPanel.QuestInfo info)
    {
        questInfo = info;
        questNameDescription.Text = $"<b>{info.quest_name}</b>\n{info.quest_step_description}";
        questTypeText.Text = info.questType.ToDisplayText();
        questTypeImage.Background(info.questColor, Theme.Round);
        questDirection = info.questDirection;
    }

    /// <summary>Guides to where the quest goes on: the items that its step still needs, or the NPC of its next step.</summary>
    public void ShowGuide()
    {
        if (questDirection is not { } direction)
        {
            return;
        }

        if (direction.directionType == QuestDirection.QuestDirectionType.ITEM)
        {
            AchievementGuide.Guide(() => AchievementGuide.ShowGuide(ConditionType.QUEST_COMPLETE, direction.questData.quest_name,
                direction.stepDescription, direction.questId.ToString(CultureInfo.InvariantCulture)));
            showGuide.SetIsOnSilently(false);
            return;
        }

        if (direction.paramList is [int npcId, ..] && WorldResource.GetNPCSources(npcId, out _))
        {
            PathAssist.PathToNPC(npcId);
            showGuide.SetIsOnSilently(PathAssist.IsPathing);
        }
    }

    public void SetEndLine(bool shown) => endLine.SceneObject.SetActive(shown);

    protected override Widget Layout() =>
        Column(
            Row(Gap.Medium,
                Column(questTypeImage = Box(Theme.Raised, Theme.Round).Size(10, 56)),

                // The guide's switch stands beside the quest's kind, so that the step's words have the whole width.
                Column(Row(Gap.Medium, questTypeText = OneLine().Small().Colored(Theme.SoftText).Grow(), showGuide = Toggle(Glyphs.MapPin).Named("Guide"))
                        .AlignItems(Align.Center),
                    questNameDescription = Text().Small().With(label => label.RichText = true)).Grow()),
            endLine = Divider());

    protected override void OnCreated()
    {
        questNameDescriptionLinkReader = questNameDescription.SceneObject.AddComponent(new TextLinkReader { textMesh = questNameDescription });
        questNameDescription.CatchesPointer = true;
        questNameDescriptionLinkReader.onNoLinkClick.Add(_ => ShowGuide());
        showGuide.Interactable = false;
    }
}
