/*
 * Checks the lists from which a player picks people: the limit on choices, the search, the rows of
 * friends and the captions of the chat selector. The constructor fills one panel with five
 * entries, and allData keeps them in that order, so the tests address rows by index. Choices are
 * made by switching a row's toggle, and activeData follows.
 */
using Tessu.Core;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.UI;
using static Tessu.UI.DataListSelectorPanel;

namespace Tessu.Client.Tests.UI;

public sealed class SelectorTests : HubRig
{
    private readonly PlayerListSelectorSeachAblePanel panel;

    public SelectorTests()
    {
        panel = UIMainManager.Instance.CreatePlayerListSelectorSeachAblePanel();
        host.Step();
        // Three names start with "sa" in differing case, or nearly so, and one uid has five
        // digits, so that the search tests can tell names from uids.
        foreach (var (uid, name) in new[] { (12345, "Mali"), (2, "Niran"), (3, "SAKURA"), (4, "Sakda"), (5, "Bob") })
        {
            panel.CreateData(new DataDisplay(uid, name));
        }
    }

    [Fact]
    public void A_limit_undoes_the_choice_past_it_and_select_all_takes_the_first_entries()
    {
        panel.SetLimit(2, "Two at most");
        panel.allData[4].toggle!.IsOn = true;
        panel.allData[3].toggle!.IsOn = true;
        panel.allData[0].toggle!.IsOn = true;
        // activeData keeps the order of choosing, not of the list: uid 5, then 4. The third choice
        // is switched off again.
        Assert.Equal([5, 4], panel.activeData.Select(entry => entry.uid));
        Assert.False(panel.allData[0].toggle!.IsOn);

        // Switching a toggle off takes its entry out of activeData, so the loop runs over a copy.
        panel.activeData.ToList().ForEach(entry => entry.toggle!.IsOn = false);
        // The switch for all rows is told from the rows' own by its type: the first Toggle that is
        // no ToggleTessu.
        panel.Rect.GetComponentsInChildren<Toggle>().First(toggle => toggle is not ToggleTessu).IsOn = true;
        Assert.Equal([12345, 2], panel.activeData.Select(entry => entry.uid));
        Assert.Equal([12345, 2], saved_id);
    }

    [Fact]
    public void A_friend_whose_status_comes_again_keeps_one_row_under_the_new_name()
    {
        var friends = Tessu.Social.FriendListSelectorPanel.Create();
        host.Step();
        foreach (var (uid, name) in new[] { (7, "Mali"), (8, "Niran"), (7, "Mali W.") })
        {
            friends.OnFriendStatusUpdate(new Tessu.Social.FriendManager.FriendData(uid, name, true, "", 1));
        }

        Assert.Equal([(7, "Mali W."), (8, "Niran")], friends.allData.Select(entry => (entry.uid, entry.displayName)));
        Assert.Equal(["Mali W.", "Niran"], friends.allData.Select(entry => entry.toggle!.Label.Text));
    }

    [Fact]
    public void The_selector_that_starts_a_chat_speaks_in_the_game_s_own_words()
    {
        // Each line is an id, a colon and a text. They must be in place and the language reset
        // before the panel builds its captions.
        Cache("file/language/english", "1106:Start a chat\n1107:Choose the friend you want to talk to.\n1112:Chat\n");
        Language.ResetLanguageData();
        var chat = UIMainManager.Instance.ChatPanelRebornCreate();
        host.Step();
        chat.CreateDirectChatSelect();
        host.Step();

        var selector = Scene.FindComponents<Tessu.Social.FriendListSelectorPanel>().Single();
        var words = selector.Rect.GetComponentsInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Start a chat", words);
        Assert.Contains("Choose the friend you want to talk to.", words);
        Assert.Contains("Chat", words);
    }

    [Theory]
    [InlineData("", new[] { 12345, 2, 3, 4, 5 })]
    [InlineData("sa", new int[0])]
    [InlineData("sak", new[] { 3, 4 })]
    [InlineData("SAK", new[] { 3, 4 })]
    [InlineData("12345", new[] { 12345 })]
    public void A_search_from_three_characters_matches_names_in_any_case_or_the_uid(string text, int[] shown)
    {
        // Hides every row first. The empty text must then bring all back, while "sa", being too
        // short to search, leaves them hidden.
        panel.OnSearch("zzz");
        panel.OnSearch(text);
        var visible = panel.allData.Where(entry => entry.toggle!.Rect.IsActiveSelf).Select(entry => entry.uid);
        Assert.Equal(shown, visible);
    }
}
