namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>The level that the nested conditions' own level row asks for.</summary>
    public const int NestedLevel = 10;

    /// <summary>The engineer's level that its job row asks for.</summary>
    public const int NestedJobLevel = 5;

    /// <summary>
    /// The nested form of the condition view: what every locked game asks for, each quest with what it asks for in turn under it,
    /// and a level and an engineer's level, which only this form shows.
    /// </summary>
    [DeveloperEntry(DeveloperTexts.ConditionTree)]
    private static void OpenConditionTree()
    {
        QuestCondition[] conditions =
        [
            .. InstanceData.dict.Values.OrderBy(game => game.instance_id).SelectMany(game => game.condition),
            new() { method = nameof(QuestCondition.ConditionEnum.checkLevel), parameters = ["0", $"{NestedLevel}"] },
            new() { method = nameof(QuestCondition.ConditionEnum.checkJobLevel), parameters = ["0", $"{(int)Job.JobIdEnum.ENGINEER}", $"{NestedJobLevel}"] },
        ];
        UIMainManager.Instance.ConditionViewPanelCreate()
            .InitRecursiveHierachy(DeveloperTexts.ConditionTreeHeader, DeveloperTexts.ConditionTreeHint, ConditionViewPanel.GuideText, conditions);
    }
}
