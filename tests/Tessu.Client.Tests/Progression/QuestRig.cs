using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Net;
using Tessu.Progression;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Progression;

/// <summary>The sample content with quest files of a test's own laid over it, in the base language and in English.</summary>
public abstract class QuestRig : SettingsRig
{
    protected QuestRig()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        Language.ResetLanguageData();
        TCPReceive.Init();
    }

    protected static NewQuestManager Quests => NewQuestManager.Start();

    /// <summary>Writes quest files as a server holds them, by path below "file/", and reads the quest table again.</summary>
    protected void Install(params (string Path, string Json)[] files)
    {
        var content = new ContentBuilder();
        foreach (var (path, json) in files)
        {
            content.File($"file/{path}", json);
        }

        string server = Path.Combine(Host.Device.DataFolder, "server");
        ContentFolder.Write(server, content);
        SampleCache.Install(Host.Device.DataFolder, server);
        Quests.InitData();
    }

    /// <summary>A quest file whose steps are given as JSON objects.</summary>
    protected static string Quest(int id, string type, string steps, string condition = "[]", string name = "Q") =>
        $$"""{"id":{{id}},"quest_name":"{{name}}","quest_description":"D","quest_type":"{{type}}","condition":{{condition}},"quest_step":[{{steps}}]}""";

    /// <summary>A step object; its success leads to the given targets.</summary>
    protected static string Step(int id, int npc, string description = "", string success = "1", string? labels = null,
        string conditions = "[]", string line = "Hi")
    {
        string choice = labels is null ? "" : $",\"goto_step_text\":\"{labels}\",\"has_choice\":1";
        return $$$"""
            {"quest_step_id":{{{id}}},"quest_step_npc":{{{npc}}},"quest_step_description":"{{{description}}}",
             "step_dialogue":{"msg":["{{{line}}}"],"animation":[0]},"step_success_dialogue":{"msg":["{{{line}}}"],"animation":[0]},
             "step_fail_dialogue":{"msg":["{{{line}}}"],"animation":[]},"quest_step_condition":{{{conditions}}},
             "quest_step_success":{"goto_step_id":{{{success}}}{{{choice}}}},"quest_step_fail":{"goto_step_id":"1"}}
            """;
    }

    protected static void Receive(TCPCommand command, string hex) => TCPReceive.methodReceive[command](new Packet(System.Convert.FromHexString(hex.Replace(" ", ""))));
}
