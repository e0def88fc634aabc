/*
 * Turns the sample quests into the tables that a client reads, along with the two quest sounds.
 * Build walks SampleQuests.All, the same list that QuestModule plays from, so ids, step order and
 * amounts agree on both sides. StepOf shapes each step, using Dialogue for its lines and Joined
 * for the labels of a choice.
 */
using Tessu.Core;
using Tessu.Net;
using Tessu.Progression;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Quests;

/// <summary>One file for each quest in every language's folder.</summary>
public sealed class QuestContent : ContentModule
{
    private static readonly Words None = new("", "", "");

    public override void Build(ContentBuilder content)
    {
        content.Sound(TCPReceive.QuestAcceptSound, AudioType.SYSTEM, () => new Synth(0.5f).Tune("C5 E5 G5", 0.08f, Timbre.Bell));
        content.Sound(TCPReceive.QuestCompleteSound, AudioType.SYSTEM, () => new Synth(0.8f).Tune("G5 C6 E6 G6", 0.1f, Timbre.Bell));
        foreach (var quest in SampleQuests.All)
        {
            content.Table($"{NewQuestManager.QuestFolder}/quest_{quest.Id}", new
            {
                id = quest.Id,
                quest_name = quest.Name,
                quest_description = quest.Description,
                quest_type = quest.Type.ToString(),
                // What the quest module asks of everyone it offers a quest to.
                condition = new[] { new { method = nameof(QuestCondition.ConditionEnum.checkLevel), parameters = new[] { "0", $"{QuestModule.RequiredLevel}" } } },
                quest_step = quest.Steps.Select(step => StepOf(quest, step)),
            });
        }
    }

    private static object StepOf(SampleQuest quest, SampleQuestStep step)
    {
        // 0 after the last step, the same value by which QuestModule knows that the quest is
        // finished.
        int next = quest.After(step.Id);
        // The pattern matches only when Brings has a value, so other steps get an empty list.
        // Monsters to beat are not written here, because the server counts them.
        var conditions = step.Brings is var (itemId, amount)
            ? new[] { new { method = nameof(QuestCondition.ConditionEnum.addItem), parameters = new[] { "-", $"{itemId}", $"{amount}" } } }
            : [];
        return new
        {
            quest_step_id = step.Id,
            quest_step_npc = step.Npc.Id,
            quest_step_description = step.Description,
            step_dialogue = Dialogue(step.Lines),
            step_success_dialogue = Dialogue(step.Success),
            step_fail_dialogue = Dialogue(step.Fail),
            quest_step_condition = conditions,
            quest_step_success = step.Choices.Length > 0
                ? (object)new
                {
                    // Every label leads to the same step, since the server judges the answer by
                    // its index. The morning count's step 1 has two labels and nothing after it,
                    // which gives "0;0" beside "Twelve;Twenty".
                    has_choice = true,
                    goto_step_id = string.Join(";", step.Choices.Select(_ => next)),
                    goto_step_text = Joined(step.Choices),
                    do_next_step_now = false,
                }
                : new { has_choice = false, goto_step_id = next, do_next_step_now = false },
            quest_step_fail = new { goto_step_id = step.Id, do_next_step_now = false },
        };
    }

    /// <summary>
    /// The animation list needs one entry for each line, so it is derived from the lines; no lines
    /// give two empty lists.
    /// </summary>
    private static object Dialogue(Words[] lines) => new { msg = lines, animation = lines.Select(_ => 0) };

    /// <summary>The labels of a choice in one text, between semicolons, in each language.</summary>
    private static Words Joined(Words[] labels) => labels.Length == 0 ? None : new(
        string.Join(";", labels.Select(label => label.English)),
        string.Join(";", labels.Select(label => label.Thai)),
        string.Join(";", labels.Select(label => label.Japanese)));
}
