using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Horror;
using Tessu.UI;

namespace Tessu.Client.Tests.Horror;

/// <summary>The second school's document buttons: locked until found, then titled in the player's language.</summary>
public sealed class TaskListTests : HubRig
{
    private static string File(string title) => $$"""{"title":"{{title}}","bgFolder":"document_bg","bgName":"sh_doc_bg1","pages":[{"text":"..."}]}""";

    [Fact]
    public void A_found_document_takes_the_title_of_the_player_s_language_or_else_the_source_s()
    {
        string before = Config.Language;
        Config.Language = "english";
        try
        {
            string source = TaskList.DocumentFolder(Config.SourceLanguage);
            string english = TaskList.DocumentFolder("english");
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
}
