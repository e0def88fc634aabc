namespace Tessu.Progression;

/// <summary>How each quest type is shown: its mark's colour and, in the menu, its tab's empty text.</summary>
public static class QuestTypeStyle
{
    /// <summary>The colour of a quest type's mark; black for a type that has none.</summary>
    public static Color SetQuestColor(QuestType type) => type switch
    {
        QuestType.SIDE => Color.Hex(0x2589C3),
        QuestType.FEATURED => Color.Hex(0xF5742C),
        QuestType.DAILY => Color.Hex(0xC3C548),
        QuestType.WEEKLY => Color.Hex(0xEA5FE7),
        QuestType.REPEATABLE => Color.Hex(0x57C868),
        _ => Color.Black,
    };

    public static int NoQuestText(QuestType type) => type switch
    {
        QuestType.FEATURED => QuestTexts.NoFeatured,
        QuestType.DAILY => QuestTexts.NoDaily,
        QuestType.WEEKLY => QuestTexts.NoWeekly,
        QuestType.REPEATABLE => QuestTexts.NoRepeatable,
        _ => QuestTexts.NoSide,
    };

    /// <summary>The pinned quests of the character being played, in pin order; none while no character is played.</summary>
    public static List<int> PinQuests => Config.OwnUid < 1 ? [] : Config.jSONConfig.SelfSaveData.pinQuests;
}
