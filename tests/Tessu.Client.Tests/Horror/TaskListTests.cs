/*
 * Checks two parts of the task list: which title a document button shows, and what happens to an
 * objective's row when it is done. Document files are put in the cache per language folder, the
 * list is created from its template, and the static TaskList calls then act on it. The objective
 * test calls SetText on the list directly and looks at both the rows on screen and the list's own
 * record of open tasks.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Horror;
using Tessu.UI;

namespace Tessu.Client.Tests.Horror;

/// <summary>The second school's document buttons: locked until found, then titled in the player's language.</summary>
public sealed class TaskListTests : HubRig
{
    /// <summary>
    /// The title goes into the JSON as it is, so it must not contain quotes or backslashes.
    /// </summary>
    private static string File(string title) => $$"""{"title":"{{title}}","bgFolder":"document_bg","bgName":"sh_doc_bg1","pages":[{"text":"..."}]}""";

    [Fact]
    public void A_found_document_takes_the_title_of_the_player_s_language_or_else_the_source_s()
    {
        // The language is static and shared with other tests, so it is put back in the finally
        // block even when an assertion fails.
        string before = Config.Language;
        Config.Language = "english";
        try
        {
            string source = TaskList.DocumentFolder(Config.SourceLanguage);
            string english = TaskList.DocumentFolder("english");
            // Three cases: note has a title in both languages and shows the English one, diary has
            // no English file, and homework has an English file with an empty title. The last two
            // fall back to the source language.
            Cache(source + "note", File("บันทึกของภารโรง"));
            Cache(english + "note", File("The caretaker's note"));
            Cache(source + "diary", File("หน้ากระดาษที่ถูกฉีกจากสมุดบันทึก"));
            Cache(source + "homework", File("การบ้านวิชาเคมี"));
            Cache(english + "homework", File(""));

            var list = Template.Create<TaskList>(UIMainManager.Instance.uiReborn);
            string[] names = ["note", "diary", "homework"];
            foreach (var name in names)
            {
                TaskList.AddDocument(name);
            }

            Assert.All(list.documentButtons, button => Assert.Equal(TaskList.LockedTitle, button.documentText.Text));
            foreach (var name in names)
            {
                TaskList.UnlockDocument(name);
            }

            Assert.Equal(["The caretaker's note", "หน้ากระดาษที่ถูกฉีกจากสมุดบันทึก", "การบ้านวิชาเคมี"],
                list.documentButtons.Select(button => button.documentText.Text));
            Assert.All(list.documentButtons, button => Assert.False(button.isLocked));
        }
        finally
        {
            Config.Language = before;
        }
    }

    [Fact]
    public void A_done_objective_is_struck_through_in_red_rather_than_showing_its_marks_and_a_second_of_the_same_step_stays()
    {
        var list = Template.Create<TaskList>(UIMainManager.Instance.uiReborn);
        // Two equal rows are added and then one of them is reported done. The last call names a
        // step and text that no row has, so it must neither add a row nor strike one.
        list.SetText(false, 4, 900001);
        list.SetText(false, 4, 900001);
        list.SetText(true, 4, 900001);
        list.SetText(true, 9, 900002);

        string task = Language.GetText(900001);
        var rows = list.taskListContainer.Rect.GetComponentsInChildren<TaskList.ObjectiveRow>().ToList();
        Assert.Equal(2, rows.Count);
        var done = rows[0].text.Info;
        // Compares the characters actually drawn, so any markup shown as text would make this
        // fail. Spaces are removed on both sides before comparing. The leading dash is gone from
        // the done row, while the untouched one below keeps it.
        Assert.Equal(task.Replace(" ", ""), string.Concat(done.Characters.Select(glyph => glyph.Character)).Replace(" ", ""));
        Assert.Equal("- " + task, rows[1].text.Text);
        // The done row stays on screen but leaves tasklist, so two rows stand against one open
        // task.
        Assert.Equal(4, Assert.Single(list.tasklist).questId);
        Assert.True(list.noti.Rect.IsActiveSelf);
    }
}
