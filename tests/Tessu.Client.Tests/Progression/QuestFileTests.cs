/*
 * Checks how quest files become quests: which files are read, how a translation is laid over the
 * base, and what becomes of malformed values. Each test builds its files with Quest and Step and
 * passes them to Install, which also loads them, then looks at Quests.questDictionary or the
 * logged errors. Some faults drop one quest or part of it, while an empty file stops the whole
 * loading.
 */
using Tessu.Core;
using Tessu.Progression;

namespace Tessu.Client.Tests.Progression;

/// <summary>
/// Paths under thai hold the base quests here, and those under english the player's translation.
/// </summary>
public sealed class QuestFileTests : QuestRig
{
    [Fact]
    public void Only_files_named_after_a_quest_are_read_and_the_players_language_is_laid_over_the_base()
    {
        // The readme holds a valid quest 32, so only its file name can keep it out. Quest 31 gives
        // its type as the number 2, which is DAILY. Steps are matched by step id and NPC together:
        // the translated step 1 at 1002 finds its base, the one at 1003 does not.
        Install(
            ("thai/json/quest/quest_30", Quest(30, "SIDE", $"{Step(0, 1001, "ไทย")},{Step(1, 1002, "สอง")}", name: "ชื่อ")),
            ("thai/json/quest/quest_31", Quest(31, "2", Step(0, 1001))),
            ("thai/json/quest/readme", Quest(32, "SIDE", Step(0, 1001))),
            ("english/json/quest/quest_30", Quest(30, "SIDE", $"{Step(1, 1002, "Two")},{Step(1, 1003, "Nobody")}", name: "Name")));

        Assert.Contains(30, Quests.questDictionary.Keys);
        Assert.Equal(QuestType.DAILY, Quests.questDictionary[31].quest_type);
        Assert.DoesNotContain(32, Quests.questDictionary.Keys);

        // The translation's step at an NPC that the base lacks is passed over; the untranslated step keeps its text.
        var quest = Quests.questDictionary[30];
        Assert.Equal("Name", quest.quest_name);
        Assert.Equal(["ไทย", "Two"], quest.GetSteps().Select(step => step.quest_step_description));
    }

    /// <summary>
    /// A single target is a bare number and a choice is a string split at semicolons. Without
    /// labels the one target gets an empty text, so ids and texts stay equal in length.
    /// </summary>
    [Theory]
    [InlineData("4", null, new[] { 4 }, new[] { "" })]
    [InlineData("\"2;3\"", "Yes;No", new[] { 2, 3 }, new[] { "Yes", "No" })]
    public void A_success_names_one_step_or_a_choice_of_several(string targets, string? labels, int[] ids, string[] texts)
    {
        Install(("thai/json/quest/quest_40", Quest(40, "SIDE", Step(1, 1001, success: targets, labels: labels))));

        var success = Quests.questDictionary[40].GetStep(1, 1001)!.quest_step_success;
        Assert.Equal(ids, success.goto_step_id);
        Assert.Equal(texts, success.goto_step_text);
        Assert.Equal(labels is not null, success.has_choice);
    }

    /// <summary>
    /// Both files name targets 2 and 3; only the labels differ, and null leaves them out of the
    /// translation.
    /// </summary>
    [Theory]
    [InlineData("Oui;Non", new[] { "Oui", "Non" })]
    [InlineData(null, new[] { "ใช่", "ไม่" })]
    public void A_translation_relabels_the_choices_and_one_without_labels_keeps_the_bases(string? labels, string[] texts)
    {
        Install(
            ("thai/json/quest/quest_47", Quest(47, "SIDE", Step(1, 1001, success: "\"2;3\"", labels: "ใช่;ไม่"))),
            ("english/json/quest/quest_47", Quest(47, "SIDE", Step(1, 1001, success: "\"2;3\"", labels: labels))));

        Assert.Equal(texts, Quests.questDictionary[47].GetStep(1, 1001)!.quest_step_success.goto_step_text);
    }

    [Fact]
    public void The_step_placeholder_names_the_steps_own_npc_everywhere_and_nothing_else_changes()
    {
        // The one line is used for all three dialogues of the step, which is why each of them is
        // checked below. The two other tags look alike on purpose: only the exact npc:step tag is
        // replaced.
        Install(("thai/json/quest/quest_41", Quest(41, "SIDE",
            Step(1, 1205, "Talk to <npc:step> <npc:stepx> <item:step>", line: "See <npc:step>"))));

        Quests.ReadQuestJSONSourceLanguage("quest_41", out var quest, "thai", readQuestLink: false, customPath: "");
        var step = quest!.GetStep(1, 1205)!;
        Assert.Equal("Talk to <npc:1205> <npc:stepx> <item:step>", step.quest_step_description);
        Assert.All([step.step_dialogue, step.step_success_dialogue, step.step_fail_dialogue],
            dialogue => Assert.Equal(["See <npc:1205>"], dialogue.msg));
    }

    /// <summary>
    /// Wrong case, a trailing space and a number that stands for no type are all refused. A number
    /// that does stand for one, such as 2, is accepted.
    /// </summary>
    [Theory]
    [InlineData("daily")]
    [InlineData("DAILY ")]
    [InlineData("9")]
    public void A_quest_type_that_is_no_exact_name_leaves_the_quest_out(string type)
    {
        Install(("thai/json/quest/quest_42", Quest(42, type, Step(0, 1001))));

        Assert.DoesNotContain(42, Quests.questDictionary.Keys);
        Assert.Contains(Host.Errors, error => error.Contains("Can't read quest: quest_42", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_breaks_off_keeps_what_was_read_before()
    {
        // The second step is valid JSON but has nothing beyond its id, so reading fails there,
        // after step 0 has been added. The quest stays with that one step.
        string broken = Quest(43, "SIDE", $"{Step(0, 1001, "Kept")},{{\"quest_step_id\":1}}");
        Install(("thai/json/quest/quest_43", broken));

        Assert.Equal(["Kept"], Quests.questDictionary[43].GetSteps().Select(step => step.quest_step_description));
    }

    /// <summary>
    /// The last parameter gives the level, whatever the method is called: 15, 8 and 12. With no
    /// condition, or with a parameter that is no number, the level falls back to 1.
    /// </summary>
    [Theory]
    [InlineData("[]", 1)]
    [InlineData("""[{"method":"checkLevel","parameters":[">=","15"]}]""", 15)]
    [InlineData("""[{"method":"CHECKJOBLEVEL","parameters":["==","2","8"]}]""", 8)]
    [InlineData("""[{"method":"checkQuestFinished","parameters":[">=","3","1"]}]""", 1)]
    [InlineData("""[{"method":"checkLevel","parameters":[">=","lots"]}]""", 1)]
    [InlineData("""[{"method":"nothing","parameters":["a","b","12"]}]""", 12)]
    public void The_required_level_comes_from_the_first_condition(string conditions, int level)
    {
        Install(("thai/json/quest/quest_44", Quest(44, "SIDE", Step(0, 1001), conditions)));

        Assert.Equal(level, Quests.questDictionary[44].GetLevelRequirement());
    }

    [Fact]
    public void A_step_done_at_two_npcs_lists_both_descriptions_and_a_number_in_parameters_is_refused()
    {
        Install(
            ("thai/json/quest/quest_45", Quest(45, "SIDE", $"{Step(2, 1001, "")},{Step(2, 1002, "North")},{Step(2, 1003, "South")}")),
            ("thai/json/quest/quest_46", Quest(46, "SIDE", Step(0, 1001), """[{"method":"checkLevel","parameters":[">=",15]}]""")));

        // The step at NPC 1001 has an empty description and is left out, so the text doesn't start
        // with a line break.
        Assert.Equal("North\nSouth", Quests.questDictionary[45].GetStepDescriptions(2));
        Assert.Equal("", Quests.questDictionary[45].GetStepDescriptions(7));
        // Parameters must be strings. The bare 15 costs the quest its condition, but the quest
        // itself is kept.
        Assert.Empty(Quests.questDictionary[46].condition);
    }

    [Fact]
    public void An_empty_quest_file_ends_the_loading_with_its_error()
    {
        // The exception passes out through Install, unlike a bad quest type, which is only logged.
        var failure = Assert.Throws<InvalidDataException>(() => Install(
            ("thai/json/quest/quest_50", ""),
            ("thai/json/quest/quest_51", Quest(51, "SIDE", Step(0, 1001, "First")))));

        Assert.Equal("Quest quest_50 not found in language thai", failure.Message);
    }

    [Fact]
    public void A_repeated_quest_id_keeps_the_first_file_read()
    {
        // The id inside the file decides, not the file name: both files say 51. The second is
        // reported and its steps are not mixed into the first.
        Install(
            ("thai/json/quest/quest_51", Quest(51, "SIDE", Step(0, 1001, "First"))),
            ("thai/json/quest/quest_52", Quest(51, "SIDE", Step(0, 1001, "Second"))));

        Assert.Equal(["First"], Quests.questDictionary[51].GetSteps().Select(step => step.quest_step_description));
        Assert.Contains(Host.Errors, error => error.Contains("Quest 51 of quest_52 is already read", StringComparison.Ordinal));
    }
}
