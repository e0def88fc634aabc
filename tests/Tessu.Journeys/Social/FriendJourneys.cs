/*
 * Plays friendships, whispers and party invites between two clients on one server, the player Mali
 * and a second client, Niran. Code inside Do or Ask runs as the other client, so the static
 * managers and Config there answer for Niran, while outside they answer for Mali. Uids are
 * therefore fetched first and carried across in local variables. Each step waits for the state
 * that the server's answer brings before the next step relies on it.
 */
using Tessu.Net;
using Tessu.Sandbox.Social;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class FriendJourneys
{
    [Fact]
    public Task A_friend_request_is_accepted_on_the_other_screen_and_each_sees_the_other_come_and_go() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        var maliId = Player.SelfPlayerUid;

        FriendManager.Instance!.SendFriendRequest(niranId);
        niran.Do(other => other.Until(other.Has<FriendRequestNotification>).UntilSeen("Mali").Screenshot("friend-request-notice")
            .Click(UITexts.Accept).UntilGone<FriendRequestNotification>()
            .Until(() => FriendManager.GetFriendData(maliId).isOnline));

        // The friend must be online and also have a channel of 0 or more, so the wait covers the
        // friend's whereabouts as well as the friendship.
        game.Until(() => FriendManager.GetFriendData(niranId) is { isOnline: true, channel: >= 0 });
        Assert.Equal(["Niran"], FriendManager.GetCurrentFriendListSorted().Select(friend => friend.name));

        // Asking again at once is held back with a word.
        FriendManager.Instance.SendFriendRequest(niranId);
        game.UntilSeen(FriendTexts.AskedAlready).Click(UITexts.Ok);

        // The notice is switched on before the disconnect, since the message awaited below is tied
        // to that event.
        Config.ShowFriendOfflineNotification = true;
        game.Server.FindPlayer(niranId)!.Disconnect();
        game.Until(() => !FriendManager.GetFriendData(niranId).isOnline).UntilSeen(Language.Format(ChatTexts.FriendOffline, "Niran"))
            .Screenshot("friend-gone-offline");
        // For a friend who is offline, location holds the translated word for offline in place of
        // a location.
        Assert.Equal(Language.GetText(FriendTexts.Offline), FriendManager.GetFriendData(niranId).location);
    });

    [Fact]
    public Task A_refused_request_makes_no_friends_and_requests_switched_off_are_refused_unseen() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);

        FriendManager.Instance!.SendFriendRequest(niranId);
        niran.Do(other => other.Until(other.Has<FriendRequestNotification>).Click(UITexts.Cancel).UntilGone<FriendRequestNotification>());
        // A refusal is also answered to the server. Received keeps adding up, so this first answer
        // makes 1 and the one further down makes 2.
        game.Until(() => game.Server.Received(TCPCommand.FRIEND_REQUEST_RESPONSE).Count == 1);

        // The switch is set in Niran's own config, on the receiving side; Mali's client can still
        // send.
        niran.Do(_ => Config.showFriendRequest = false);
        // Waits one second past the cooldown, as a request sent sooner would be held back and the
        // second answer would never come.
        game.Pass(FriendManager.FRIEND_REQUEST_COOLDOWN + 1);
        FriendManager.Instance.SendFriendRequest(niranId);
        game.Until(() => game.Server.Received(TCPCommand.FRIEND_REQUEST_RESPONSE).Count == 2);
        // The second answer has reached the server by now, so the absence of a notice means that
        // the request was refused without asking Niran.
        Assert.False(niran.Ask(other => other.Has<FriendRequestNotification>()));
        Assert.Empty(FriendManager.GetCurrentFriendListSorted());
    });

    [Fact]
    public Task The_whisper_picker_lists_friends_and_players_here_and_finds_a_player_by_name() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        // Befriends the two directly on the server, with no request or notice to click through.
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(niranId)!.Character);
        game.Until(() => FriendManager.GetFriendData(niranId).isOnline);

        game.ClickNamed("WhisperTo").Until(() => FriendList.instance is { Rect.IsActive: true }).UntilSeen("Ch. 1").Screenshot("whisper-picker");
        // Niran is both a friend and a player in this place, so there is one row in each list, two
        // in all.
        Assert.Equal(2, Scene.FindComponents<FriendChatButton>().Count(row => row.uid == niranId));

        // The picker rises beside the chat over the item shortcuts; where the two meet, the picker is in front and takes the press.
        var picker = FriendList.instance!.Rect;
        var meet = picker.ScreenRect.Intersect(UIMainManager.Instance.mainUI!.shortcutItemPanelReborn.Rect.ScreenRect);
        // The overlap must be real, or the press tested at its centre would prove nothing about
        // which panel is in front.
        Assert.False(meet.IsEmpty);
        Assert.True(PointerRouter.HitTest(meet.Center)?.Rect.IsWithin(picker));

        game.Fill(FriendList.instance!.recipientInputField, "niran").Click(FriendTexts.SearchPlayer);
        // The name is typed in lower case and still finds Niran. Success both sets the chat's
        // target and closes the picker.
        game.Until(() => ChatPanelReborn.Instance!.targetId == niranId && !FriendList.instance!.Rect.IsActive);
        Assert.Contains(game.Server.Received(TCPCommand.REQUEST_PLAYER_INFO_NAME), request => request.ReadString() == "niran");

        // A name that nobody has brings a word and opens nothing.
        var notFound = Language.GetText(PlayerCardModule.NotFoundText);
        game.ClickNamed("WhisperTo").Fill(FriendList.instance!.recipientInputField, "nobody").Click(FriendTexts.SearchPlayer)
            .Until(() => ChatManager.chatHistory.Any(chat => chat.message == notFound));
        // The failed search leaves the chat aimed at Niran, from the search before it.
        Assert.Equal(niranId, ChatPanelReborn.Instance!.targetId);

        // The new chat's selector lists the friends that the server sends, and the first one chosen gets a conversation.
        game.Screenshot("whisper-bar-open").ClickNamed("CloseTab").Until(() => ChatPanelReborn.Instance!.targetId != niranId);
        game.ClickNamed("NewChat").Until(() => game.Has<FriendListSelectorPanel>()).UntilSeen("Niran").Screenshot("friend-selector");
        game.Click("Niran").Click(FriendTexts.Chat).UntilGone<FriendListSelectorPanel>().Until(() => ChatPanelReborn.Instance!.targetId == niranId);

        // Whatever hides the chat, as a talk with a townsperson does, closes the picker with it.
        game.ClickNamed("WhisperTo").Until(() => FriendList.instance is { Rect.IsActive: true });
        UIMainManager.Instance.HideUI(UIType.CHAT_PANEL, show: false, "talk");
        game.Until(() => !FriendList.instance!.Rect.IsActive);
        UIMainManager.Instance.HideUI(UIType.CHAT_PANEL, show: true, "talk");
        // Two steps pass with the chat shown again, giving a picker that wrongly came back the
        // time to appear before the check.
        game.Step(2);
        Assert.False(FriendList.instance!.Rect.IsActive);
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task Friends_and_parties_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        // The journey begins before launch because the language is chosen on the way to the title,
        // for both clients alike.
        game.ToTitle(language).EnterWorld();
        var niran = game.AddClient().Do(other => other.ToTitle(language).EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        var maliId = Player.SelfPlayerUid;

        FriendManager.Instance!.SendFriendRequest(niranId);
        niran.Do(other => other.Until(other.Has<FriendRequestNotification>).UntilSeen("Mali").Screenshot($"friend-request-notice-{language}")
            .Click(UITexts.Accept).UntilGone<FriendRequestNotification>());
        game.Until(() => FriendManager.GetFriendData(niranId).isOnline);

        game.ClickNamed("WhisperTo").Until(() => FriendList.instance is { Rect.IsActive: true }).UntilSeen("Niran").Pass(0.3)
            .Screenshot($"whisper-picker-{language}");
        game.ClickNamed("NewChat").Until(() => game.Has<FriendListSelectorPanel>()).UntilSeen("Niran").Pass(0.3)
            .Screenshot($"friend-selector-{language}");
        game.Click("Niran").Click(FriendTexts.Chat).UntilGone<FriendListSelectorPanel>().Until(() => ChatPanelReborn.Instance!.targetId == niranId)
            .Pass(0.3).Screenshot($"whisper-bar-open-{language}");
        // With the chat bar closed, Niran's conversation is looked up as a tab, whose place in the
        // scrolling row is measured next.
        ChatPanelReborn.CloseChatBar();
        game.Pass(0.5);
        Assert.True(ChatPanelReborn.Instance!.TryGetDirectChatFilter(niranId, out var tab));
        var (shown, view) = (tab!.Rect.ScreenRect, tab.SceneObject.GetComponentInParent<ScrollView>()!.Rect.ScreenRect);
        // Only left and right are compared, with half a pixel of tolerance: a view from 10 to 110
        // would accept a tab from 9.5 to 110.5.
        Assert.True(shown.Left >= view.Left - 0.5f && shown.Right <= view.Right + 0.5f, $"{shown} lies outside {view}");

        PartyManager.SendPartyInvite(niranId, "Niran");
        // The last wait runs on Niran's client and asks about Mali's uid, so it shows that the
        // invited side knows who leads the party.
        niran.Do(other => other.Until(other.Has<PartyRequestNotificationR>).UntilSeen("Mali").Screenshot($"party-invite-notice-{language}")
            .Click(UITexts.Accept).UntilGone<PartyRequestNotificationR>().Until(() => PartyManager.IsPlayerLeaderParty(maliId)));
        var bar = UIMainManager.Instance.mainUI!.partyStatusBarPanelR;
        // A slot that is still missing fails the pattern and the wait goes on, so the picture is
        // taken only once Niran's health has arrived.
        game.Until(() => bar.GetSlot(niranId) is { HpShown: "400 / 400" }).Pass(0.3).Screenshot($"party-bar-{language}");
        game.ClickNamed("AddParty").Until(() => PartyInviteR.instance is not null).UntilSeen("Niran").Pass(0.3)
            .Screenshot($"party-invite-panel-{language}");
    });
}
