using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessu.Progression;

/// <summary>One step of a quest at one NPC; a step number may come once for each NPC at which it can be done.</summary>
public sealed partial class QuestStepData
{
    public int quest_step_id;
    public int quest_step_npc;
    public string quest_step_description = "";
    public QuestCondition[] quest_step_condition = [];
    public QuestNextStepSuccess quest_step_success = new();
    public QuestNextStepFail quest_step_fail = new();
    public UnitDialogueData step_dialogue = new();
    public UnitDialogueData step_success_dialogue = new();
    public UnitDialogueData step_fail_dialogue = new();

    /// <summary>Writes the step's own NPC where its texts say &lt;npc:step&gt;, in the description and in all three dialogues.</summary>
    public void ConvertToUsableShortLink()
    {
        quest_step_description = ConvertSpecializedShortLink(quest_step_description);
        foreach (var dialogue in new[] { step_dialogue, step_success_dialogue, step_fail_dialogue })
        {
            dialogue.msg = [.. dialogue.msg.Select(ConvertSpecializedShortLink)];
        }
    }

    public string ConvertSpecializedShortLink(string text) => ShortLink().Replace(text, match =>
        match.Groups["type"].Value == "npc" && match.Groups["value"].Value == "step"
            ? $"<npc:{quest_step_npc.ToString(CultureInfo.InvariantCulture)}>"
            : match.Value);

    /// <summary>Passes the description (coloured) and the lines (plain) through the link rewriter.</summary>
    public void ReplaceLinks()
    {
        quest_step_description = Extension.ReadQuestAndReplaceLink(quest_step_description, color: true);
        step_dialogue.ReadQuestAndReplaceLink(insertColor: false);
        step_success_dialogue.ReadQuestAndReplaceLink(insertColor: false);
        step_fail_dialogue.ReadQuestAndReplaceLink(insertColor: false);
    }

    [GeneratedRegex(@"<(?<type>\w*):(?<value>\w*)>")]
    private static partial Regex ShortLink();
}
