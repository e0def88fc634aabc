/*
 * Sends typed lines through ChatManager and the chat panel, then reads what reached the connected
 * peer. A line may be handled locally, sent as chat, or both, so the tests look at the payloads as
 * well as at chatHistory. Payloads are read in the order they were sent, and each read uses one
 * up. To show that a command sent nothing, a test sends the line "after" and expects it as the
 * next payload. The player made in the constructor has number 3 and is the player's own character.
 */
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Client.Tests.Social;

public sealed class ChatSendTests : NetworkRig
{
    private readonly ChatManager manager;

    public ChatSendTests()
    {
        ConnectToPeer();
        Config.Language = "english";
        Language.ResetLanguageData();
        // The language text is put in the cache after the reset, so that the reset does not come
        // between it and the manager that is created next.
        ContentRig.Cache("file/language/english", "408:System\n");
        manager = SceneObject.Create<ChatManager>();
        new Player(3, true).Init();
    }

    public override void Dispose()
    {
        // The manager and the player go before base.Dispose, so their teardown runs while the rig
        // is still in place.
        ChatManager.Destroy();
        Player.SelfPlayer?.Destroy();
        Config.jSONConfig = new Config.JSONConfig();
        Language.ResetLanguageData();
        base.Dispose();
    }

    /// <summary>
    /// A whisper needs a number that fits an int and a text after it; a name, a missing number or
    /// 99999999999 leaves the line as ordinary chat. One space after the number is taken as the
    /// separator, so a second one stays in the text. The last case is shortened to an ellipsis even
    /// though ignoreLength is true.
    /// </summary>
    [Theory]
    [InlineData("/w 12 hello", false, ChatType.DIRECT_MESSAGE, "hello", 12)]
    [InlineData("/w niran hi", false, ChatType.SAY, "/w niran hi", 0)]
    [InlineData("/w", false, ChatType.SAY, "/w", 0)]
    [InlineData("/w 99999999999 x", false, ChatType.SAY, "/w 99999999999 x", 0)]
    [InlineData("/w 12  two spaces", false, ChatType.DIRECT_MESSAGE, " two spaces", 12)]
    [InlineData("/w 7 aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", true,
        ChatType.DIRECT_MESSAGE, "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa...", 7)]
    public void Whispers_go_to_the_number_and_anything_else_goes_as_typed(
        string line, bool ignoreLength, ChatType sentType, string sentText, int addressee)
    {
        manager.SendChatMessage(line, ChatType.SAY, ignoreLength);

        // The first six bytes are the two-byte command and the four-byte counter. The chat fields
        // follow: the type, the text and, for a direct message, the addressee.
        var sent = new Packet(ReadPayload()[6..]);
        Assert.Equal((sentType, sentText), ((ChatType)sent.ReadByte(), sent.ReadString()));
        // The addressee is read for direct messages alone; for other types the expected value is
        // 0.
        Assert.Equal(addressee, sentType == ChatType.DIRECT_MESSAGE ? sent.ReadInt() : 0);
    }

    [Fact]
    public void Mute_works_locally_and_still_reaches_the_server()
    {
        manager.SendChatMessage("/mute 5", ChatType.SAY);
        manager.SendChatMessage("/mute", ChatType.SAY);

        Assert.True(ChatManager.ChatMute.GetMutedPlayer(5, out _));
        // Both lines are sent, even the one without a number, which also puts the format hint into
        // the history as a SYSTEM line.
        Assert.Equal(["/mute 5", "/mute"], [SentText(), SentText()]);
        Assert.Contains(ChatManager.chatHistory, chat => chat.chatType == ChatType.SYSTEM && chat.message.StartsWith("Incorrect format"));

        manager.SendChatMessage("/unmute 5", ChatType.SAY);
        Assert.False(ChatManager.ChatMute.GetMutedPlayer(5, out _));
        Assert.Equal("/unmute 5", SentText());
    }

    [Fact]
    public void A_path_command_without_a_number_is_not_sent()
    {
        manager.SendChatMessage("/pathnpc baker", ChatType.SAY);
        manager.SendChatMessage("after", ChatType.SAY);

        // Had the path command been sent, its text would be the first payload read here.
        Assert.Equal("after", SentText());
    }

    [Fact]
    public void The_looks_commands_complete_on_a_player_on_the_map_and_tell_what_they_did()
    {
        // The looks commands are tried with the administrator flag set. Player 3 exists, so "/e 3"
        // and "/save 3" find their target.
        Player.SelfPlayer!.Status.IsAdmin = true;
        Player.SelfPlayer.Status.Name = "Mali";
        manager.SendChatMessage("/e 3", ChatType.SAY);
        manager.SendChatMessage("/save 3 kit", ChatType.SAY);
        manager.SendChatMessage("/apply kit", ChatType.SAY);
        manager.SendChatMessage("/save 3", ChatType.SAY);
        manager.SendChatMessage("/e 8", ChatType.SAY);
        manager.SendChatMessage("after", ChatType.SAY);

        // The first four commands are used up locally. "/e 8" names a player who is not on the
        // map, so it goes out as chat and is the first payload.
        Assert.Equal(["/e 8", "after"], [SentText(), SentText()]);
        Assert.True(File.Exists(Path.Join(GameSettings.CHARACTER_CONFIG_DIRECTORY, "appearance_data_kit.json")));
        // "/save 3 kit" names its file in the hint for /apply, while "/save 3" gives the hint
        // without a name, which is why two similar hints are expected.
        string[] lines = ["---EQUIPMENT SLOT---", "บันทึกตัวละคร 3 Mali แล้ว", "ใช้คำสั่ง /apply kit เพื่อโหลดตัวละคร", "โหลดตัวละครจากไฟล์ kit แล้ว",
            "ใช้คำสั่ง /apply เพื่อโหลดตัวละคร"];
        Assert.All(lines, line => Assert.Contains(ChatManager.chatHistory, chat => chat.message == line));
    }

    [Theory]
    [InlineData("/save 3 ../../../escaped")]
    [InlineData(@"/save 3 ..\..\..\escaped")]
    [InlineData("/save 3 c:escaped")]
    [InlineData("/apply ../../../escaped")]
    public void A_looks_file_name_that_would_leave_its_folder_writes_nothing_and_goes_out_as_chat(string line)
    {
        Player.SelfPlayer!.Status.IsAdmin = true;
        var folder = Path.GetFullPath(GameSettings.CHARACTER_CONFIG_DIRECTORY);
        // GetFullPath resolves the ".." steps, giving the place where the file would land if the
        // name, the last word of the line, were used as it stands.
        var reached = Path.GetFullPath(Path.Join(folder, $"appearance_data_{line.Split(' ')[^1]}.json"));

        manager.SendChatMessage(line, ChatType.SAY);

        Assert.Equal(line, SentText());
        Assert.False(File.Exists(reached));
        // A backslash or a colon can be an ordinary file name character on some systems, which
        // would leave the file inside the folder, so the folder is searched too. GetFiles throws
        // for a missing folder, hence the check before it.
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*escaped*") : []);
        Assert.DoesNotContain(ChatManager.chatHistory, chat => chat.message.StartsWith("บันทึกตัวละคร", StringComparison.Ordinal));
    }

    [Fact]
    public void Administrator_commands_run_here_and_those_that_fall_through_still_reach_the_server()
    {
        Player.SelfPlayer!.Status.IsAdmin = true;
        manager.SendChatMessage("/clone 5", ChatType.SAY);
        manager.SendChatMessage("/settime", ChatType.SAY);
        manager.SendChatMessage("/testaddmarriageeffect 1", ChatType.SAY);
        // This command asks the server for housing data instead of going out as chat, so its
        // payload is checked by command between the chat lines.
        manager.SendChatMessage("/houseinfoui 9", ChatType.SAY);
        manager.SendChatMessage(new string('a', 200), ChatType.SAY);

        Assert.Equal(["/clone 5", "/settime", "/testaddmarriageeffect 1"], [SentText(), SentText(), SentText()]);
        Assert.Equal(TCPCommand.HOUSING_INFO, (TCPCommand)new Packet(ReadPayload()).ReadShort());
        // With the administrator flag set, all 200 letters arrive, although ignoreLength was not
        // passed.
        Assert.Equal(new string('a', 200), SentText());
        Assert.Contains(ChatManager.chatHistory, chat => chat.message.StartsWith("ตัวอย่าง /settime", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_flag_a_command_is_only_chat()
    {
        manager.SendChatMessage("/houseinfoui 9", ChatType.SAY);
        Assert.Equal("/houseinfoui 9", SentText());
    }

    [Theory]
    [InlineData("/pathnpc baker ")]
    [InlineData("/e 3 ")]
    public void Equipment_linked_in_a_line_that_a_command_took_still_goes_out(string command)
    {
        // "/e" is taken as a command with the administrator flag, whereas "/pathnpc" works without
        // it, so the flag is set for the first alone.
        Player.SelfPlayer!.Status.IsAdmin = command.StartsWith("/e", StringComparison.Ordinal);
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
        var panel = UIMainManager.Instance.ChatPanelRebornCreate();
        Host.Step();

        panel.SetText(command + Extension.InsertLink(5, LinkType.EQUIPMENT, "Sword") + " look");
        panel.SendText(removeTag: false, applycensor: false, ignoreLenght: true);

        // The command kept the text from being sent, so the equipment packet is the first payload.
        // It holds the counter, the item's uid 5, the chat type and an addressee of -1.
        var linked = new Packet(ReadPayload());
        Assert.Equal(TCPCommand.CHAT_EQUIPMENT, (TCPCommand)linked.ReadShort());
        linked.ReadInt();
        Assert.Equal((5L, ChatType.SAY, -1), (linked.ReadLong(), (ChatType)linked.ReadByte(), linked.ReadInt()));
    }

    [Fact]
    public void A_direct_line_shows_in_the_conversation_on_screen_and_counts_only_while_no_conversation_is()
    {
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
        var panel = UIMainManager.Instance.ChatPanelRebornCreate();
        Host.Step();
        panel.SelectDirectChat(20, "Niran");

        foreach (var (sender, name) in new[] { (30, "Kwan"), (30, "Kwan"), (20, "Niran") })
        {
            panel.AddChat(new ChatManager.Chat(ChatType.DIRECT_MESSAGE, "hi", sender, name, 3));
        }

        Assert.True(panel.TryGetDirectChatFilter(30, out var other));
        Assert.True(panel.TryGetDirectChatFilter(20, out var shown));
        // Two lines from 30 arrive while the conversation with 20 is chosen, yet the count of 30
        // stands at 1. The line from 20 adds nothing to its own tab.
        Assert.Equal((1, 0), (other!.chatCount, shown!.chatCount));
        Assert.All(panel.chatContainer.Contents.Children.TakeLast(3), row => Assert.True(row.IsActiveSelf));

        // Choosing the first tab leaves the conversation with 20, so the next line from 30 raises
        // its count from 1 to 2.
        panel.ChatFilters[0].toggle.IsOn = true;
        panel.AddChat(new ChatManager.Chat(ChatType.DIRECT_MESSAGE, "hi", 30, "Kwan", 3));
        Assert.Equal(2, other.chatCount);
    }

    [Fact]
    public void The_same_tabs_told_again_keep_the_chosen_tab_and_new_tabs_start_on_the_first()
    {
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
        var panel = UIMainManager.Instance.ChatPanelRebornCreate();
        Host.Step();
        WereWolf.SetChat(WereWolf.Role.WEREWOLF, Player.SelfPlayer);
        var pack = panel.ChatFilters.Single(tab => tab.chatGroup?.displayNameId == 6401);
        // The pack's tab is chosen by hand, so a rebuild that fell back to the first tab would
        // show.
        pack.toggle.IsOn = true;

        // A wolf whose role is shouted to the village by night is told it again: she still speaks to the pack alone.
        WereWolf.SetChat(WereWolf.Role.WEREWOLF, Player.SelfPlayer);
        Assert.Same(pack, panel.ChatFilters.Single(tab => tab.toggle.IsOn));
        panel.SetText("Noi looks tasty");
        panel.SendText(removeTag: false, applycensor: false, ignoreLenght: false);
        var sent = new Packet(ReadPayload()[6..]);
        // The type sent follows the chosen tab, which proves that the tab still works and is not
        // just marked as on.
        Assert.Equal(ChatType.WEREWOLF_WEREWOLF, (ChatType)sent.ReadByte());

        WereWolf.SetChat(WereWolf.Role.SEER, Player.SelfPlayer);
        Assert.Equal(6400, panel.ChatFilters.Single(tab => tab.toggle.IsOn).chatGroup!.displayNameId);
    }

    private string SentText()
    {
        // Uses up one payload, skips the six bytes of command and counter and then the chat type.
        // Calls listed in one expression run from left to right, so they return the lines in
        // sending order.
        var sent = new Packet(ReadPayload()[6..]);
        sent.ReadByte();
        return sent.ReadString();
    }
}
