/*
 * Checks how ChatManager masks, shortens, stores and announces chat lines, using a headless host.
 * The chat state is static and outlives a test, so the constructor starts from Destroy, and
 * Dispose takes back the listener, the word list, the player and the configuration. Received lines
 * reach heard through a listener, while chatHistory holds what the manager kept; the two can
 * differ, as they do for a muted sender.
 */
using Tessu.Core;
using Tessu.Engine;
using Tessu.Engine.Platform;
using Tessu.Items;
using Tessu.Net;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;
using static Tessu.Social.ChatManager;

namespace Tessu.Client.Tests.Social;

public sealed class ChatManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<Chat> heard = [];

    public ChatManagerTests()
    {
        Destroy();
        onReceiveChat.Add(heard.Add);
    }

    public void Dispose()
    {
        // This second method group makes a new delegate, but delegates with the same target and
        // method compare equal, so it matches the one added in the constructor.
        onReceiveChat.Remove(heard.Add);
        ReadCensorship(null);
        Destroy();
        Player.SelfPlayer?.Destroy();
        Config.jSONConfig = new Config.JSONConfig();
        host.Dispose();
    }

    [Theory]
    [InlineData("abab", "****")]
    [InlineData("cabin", "c**in")]
    [InlineData("AB", "AB")]
    [InlineData("xyz x", "*** x")]
    [InlineData("", "")]
    public void Censorship_masks_each_word_inside_others_and_minds_case(string text, string masked)
    {
        // The list mixes line endings and has an empty line and one of spaces. Just two words may
        // come out of it, since an empty word would match everywhere.
        ReadCensorship("ab\r\n\n   \nxyz\n");

        Assert.Equal(["ab", "xyz"], censoredWords);
        Assert.Equal(masked, ApplyCensorship(text));
    }

    /// <summary>
    /// The emoji is two UTF-16 units and the Thai letters carry combining marks, so turning single
    /// chars round would split a pair or move a mark to another letter.
    /// </summary>
    [Theory]
    [InlineData("a😀b", "b😀a")]
    [InlineData("กินข้าว", "วาข้นกิ")]
    [InlineData("abc", "cba")]
    public void Right_to_left_turns_whole_letters_round(string text, string reversed) => Assert.Equal(reversed, RightToleft(text));

    [Fact]
    public void Tags_go_but_a_lone_closing_bracket_stays() => Assert.Equal("hi 1 > 0", RemoveTag("<b>hi</b> 1 > 0<color=#fff>"));

    [Fact]
    public void A_long_line_keeps_77_units_but_never_half_a_pair()
    {
        Assert.Equal(new string('a', 77) + "...", Cap(new string('a', 90), false));
        // The emoji fills units 76 and 77, so a cut after 77 units would halve it and the cut
        // moves back to 76. In the next case unit 76 is a whole Thai consonant, which stays while
        // its vowel mark at 77 goes.
        Assert.Equal(new string('a', 76) + "...", Cap(new string('a', 76) + "😀" + new string('b', 10), false));
        Assert.Equal(new string('a', 76) + "ก...", Cap(new string('a', 76) + "กิ" + new string('b', 10), false));
        Assert.Equal(new string('a', 90), Cap(new string('a', 90), true));
        Assert.Equal(new string('a', 80), Cap(new string('a', 80), false));
    }

    [Fact]
    public void The_history_drops_fifty_lines_at_a_time()
    {
        var manager = SceneObject.Create<ChatManager>();
        for (int i = 0; i < 252; i++)
        {
            manager.SendMessageToPlayer($"{i}", ChatType.TOAST, "Pim");
        }

        Assert.Equal(202, chatHistory.Count);
        Assert.Equal("50", chatHistory[0].message);
    }

    [Fact]
    public void A_line_that_arrives_before_the_character_is_loaded_is_kept_without_an_error()
    {
        // No Player is made here, unlike in the mute test, so the line arrives while there is no
        // own character.
        SceneObject.Create<ChatManager>();
        ReceivedChatMessage(new PacketChat(ChatType.ANNOUNCEMENT, "The fair opens at noon", -1, "", 0));

        Assert.Single(chatHistory);
        Assert.DoesNotContain(host.Errors, error => error.Contains("not loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_muted_sender_leaves_no_trace_and_unmuting_lets_them_back()
    {
        SceneObject.Create<ChatManager>();
        _ = new Player(3, true);
        ChatMute.AddPlayer(5, "Niran");
        ChatMute.AddPlayer(5, "Niran");

        ReceivedChatMessage(new PacketChat(ChatType.SAY, "hello", 5, "Niran", 0));
        Assert.Single(ChatMute.GetMutedPlayers());
        // Listeners still hear a muted sender's line; muting keeps it out of chatHistory. Muting
        // the same number twice leaves one entry, so one RemovePlayer is enough.
        Assert.Single(heard);
        Assert.Empty(chatHistory);

        ChatMute.RemovePlayer(5);
        ReceivedChatMessage(new PacketChat(ChatType.SAY, "hello", 5, "Niran", 0));
        Assert.Single(chatHistory);
    }

    [Fact]
    public void Lines_are_censored_or_translated_by_kind()
    {
        ReadCensorship("ab");
        ReceivedChatMessage(new PacketChat(ChatType.SAY, "ab", 1, "a", 0));
        ReceivedChatMessage(new PacketChat(ChatType.CHANNEL, "ab", 1, "a", 0));
        ReceivedChatMessage(new PacketChat(ChatType.MEGAPHONE, "ab", 1, "a", 0));
        ReceivedChatMessage(new PacketChat(ChatType.SYSTEM, "ab", 1, "a", 0));

        // SAY and MEGAPHONE are masked, while CHANNEL and SYSTEM pass unchanged.
        Assert.Equal(["**", "ab", "**", "ab"], heard.Select(chat => chat.message));
    }

    [Fact]
    public void Linked_equipment_is_kept_up_to_a_bound_and_other_records_are_ignored()
    {
        AddItemEquipment(null);
        for (long uid = 0; uid < 60; uid++)
        {
            AddItemEquipment(new ItemEquipment(1, 1, 0) { uid = uid });
        }

        // Of uids 0 to 59 the oldest nine are dropped, so 8 is the last one gone and 9 to 59 make
        // the 51 kept. The null added first takes no place.
        Assert.Equal(51, chatItemEquipmentQueue.Count);
        Assert.Null(GetItemEquipment(8));
        Assert.NotNull(GetItemEquipment(59));
    }

    [Fact]
    public void The_same_toast_within_its_time_is_dropped_but_not_one_queued_behind_another()
    {
        SceneObject.Create<UIMainManager>();
        SceneObject.Create<ChatManager>();
        toastMessageQueue.Clear();

        AddToastText("one");
        AddToastText("one");
        Assert.Single(toastMessageQueue);

        AddToastText("two");
        AddToastText("two");
        // The second "two" stays because "one" is still at the head of the queue; a repeat is
        // dropped when it matches the toast at the head, as the second "one" did.
        Assert.Equal(["one", "two", "two"], toastMessageQueue.Select(toast => toast.message));

        host.Run(20);
        Assert.Empty(toastMessageQueue);
        Assert.Empty(host.Errors);
    }
}
