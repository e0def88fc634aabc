/*
 * Plays the community tab with a second client, Niran, and then the party places with messages
 * sent straight from the server. Friendships are made on the server by Befriend, so the journeys
 * start with a friend and send no friend request. Each step clicks, then waits for the state that
 * the next step reads, because answers come over the connection. The niran client is driven
 * through Do and Ask, inside which statics such as Player and Inventory mean her game and not the
 * first player's.
 */
using Tessu.Net;
using Tessu.Sandbox.Social;
using Tessu.Sandbox.Store;
using Tessu.Shops;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class CommunityJourneys
{
    [Fact]
    public Task The_community_tab_lists_friends_with_their_map_invites_whispers_removes_and_shows_the_party() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        // Read outside Ask, so this is the first player's id, while the line before gives Niran's.
        var maliId = Player.SelfPlayerUid;
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(niranId)!.Character);

        game.OpenMenu().Click(MenuReborn.instance!.community);
        var panel = game.WaitFor(() => MenuReborn.instance!.communityPanelReborn);
        game.ClickNamed("FriendsTab").Until(() => panel.friendButtonDict.ContainsKey(niranId));
        var row = panel.friendButtonDict[niranId];
        game.UntilSeen("Ch. 1").Screenshot("community-friends");

        // The star is kept in the client's own configuration, so the check reads that and not the
        // server.
        game.Click(row.favorite!).Until(() => Config.jSONConfig.favorite_friend.Contains(niranId));
        game.Click(row.toggle).ClickNamed("InviteFriend");
        niran.Do(other => other.Until(other.Has<PartyRequestNotificationR>).Click(UITexts.Accept));
        game.Until(() => PartyManager.GetParty()?.partyMembers.Count == 2);

        game.ClickNamed("PartyTab").Until(() => panel.memberSlots[1].party_member?.uId == niranId).UntilSeen("Niran")
            .Screenshot("community-party");
        // The one who invited holds the first place and the guest the second; a place without a
        // member has its object switched off.
        Assert.Equal(maliId, panel.memberSlots[0].party_member!.uId);
        Assert.False(panel.memberSlots[2].member.Rect.IsActiveSelf);

        // Leaving empties every place at once.
        game.ClickNamed("LeaveParty").Until(() => PartyManager.GetParty() is null);
        Assert.All(panel.memberSlots, slot => Assert.False(slot.member.Rect.IsActiveSelf));

        // The row is still the chosen one.
        game.ClickNamed("FriendsTab").ClickNamed("WhisperFriend").Until(() => !MenuReborn.instance!.Rect.IsActive);
        Assert.Equal(niranId, ChatPanelReborn.Instance!.targetId);

        // The reopened menu must still have Niran's row chosen, since RemoveFriend is clicked
        // without choosing a row again.
        game.OpenMenu().Until(() => panel.Rect.IsActive && row.toggle.IsOn).ClickNamed("RemoveFriend")
            .UntilSeen(Language.Format(CommunityTexts.RemoveQuestion, "Niran")).Click(UITexts.Confirm);
        game.Until(() => !panel.friendButtonDict.ContainsKey(niranId)).UntilSeen(CommunityTexts.NoFriends).Screenshot("community-no-friends");
        // The list empties on the client, so the server is waited for separately before its stored
        // friends are read.
        game.Until(() => game.Server.Received(TCPCommand.FRIEND_REMOVE).Count == 1);
        Assert.Empty(game.Server.Data.FindCharacter(maliId)!.Friends);
    });

    [Fact]
    public Task A_friend_close_by_is_given_a_gift_from_the_community_tab_and_one_away_is_asked_to_come_closer() => Journey.InTown(game =>
    {
        // Holding A for 0.8 seconds walks Niran out of gift range. Holding D for 0.6 later brings
        // her most of the way back, and CheckDistance decides when that is near enough.
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").Hold(KeyCode.A, 0.8));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(niranId)!.Character);
        game.UntilBagFilled();
        // The amount is taken before the gift, so the last check asks for one bouquet fewer and
        // does not depend on how many the bag starts with.
        int bouquets = Inventory.GetAmountOfItem(GiftItems.Bouquet);

        game.OpenMenu().Click(MenuReborn.instance!.community);
        var panel = game.WaitFor(() => MenuReborn.instance!.communityPanelReborn);
        game.ClickNamed("FriendsTab").Until(() => panel.friendButtonDict.ContainsKey(niranId));
        game.Click(panel.friendButtonDict[niranId].toggle).Screenshot("community-gift-button");

        // Too far away, the tab only says to come closer; once she has come back, the gift's window opens in place of the menu.
        game.ClickNamed("GiftFriend").UntilSeen(GiftTexts.TooFar);
        Assert.False(game.Has<HandoutGiftPanel>());
        niran.Do(other => other.Hold(KeyCode.D, 0.6));
        game.Until(() => HandoutGiveManager.CheckDistance(niranId)).ClickNamed("GiftFriend").Until(() => game.Has<HandoutGiftPanel>());
        game.Until(() => !MenuReborn.instance!.Rect.IsActive, what: "the menu to make way");
        var gift = game.Find<HandoutGiftPanel>();
        Assert.Equal(niranId, gift.targetCharacterID);
        // The list is handed on only once it has an icon; until then the lambda gives null and the
        // wait goes on, so icons[0] exists.
        var icons = game.WaitFor(() => gift.inventoryManager.GetInventoryStructure(ItemType.USABLE)?.inventoryToggleList is { Count: > 0 } list ? list : null);
        game.Click(icons[0]).Until(() => gift.handoutID == HandoutGifts.BouquetGift).ClickNamed("SendGift").UntilGone<HandoutGiftPanel>();

        // What arrives is a pressed flower and not the bouquet: the gift turns one item into
        // another, so each side counts a different item.
        niran.Do(other => other.Until(other.Has<HandOutGiftRequestNotification>).ClickNamed("AcceptGift").UntilGone<HandOutGiftRequestNotification>()
            .Until(() => Inventory.GetAmountOfItem(GiftItems.PressedFlower) == 1));
        game.Until(() => Inventory.GetAmountOfItem(GiftItems.Bouquet) == bouquets - 1);
    });
}

public sealed class PartyPlaceJourneys
{
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_card_the_friends_and_the_party_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        // BeforeLaunch leaves entering the game to the journey, which lets the language be picked
        // on the title screen.
        game.ToTitle(language).EnterWorld();
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(niranId)!.Character);

        game.ClickNamed("OwnCard").Until(() => PlayerCardPanelR.instance is not null).UntilSeen(PlayerCardTexts.Header)
            .Screenshot($"player-card-{language}");
        game.Click(PlayerCardPanelR.instance!.Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close"))
            .UntilGone<PlayerCardPanelR>();

        game.OpenMenu().Click(MenuReborn.instance!.community);
        var panel = game.WaitFor(() => MenuReborn.instance!.communityPanelReborn);
        game.ClickNamed("FriendsTab").Until(() => panel.friendButtonDict.ContainsKey(niranId)).UntilSeen(CommunityTexts.InviteToParty)
            .Screenshot($"community-friends-{language}");
    });

    [Fact]
    public Task The_leader_takes_the_first_place_members_away_show_empty_gauges_and_a_party_without_a_leader_leaves_it_empty() => Journey.InTown(game =>
    {
        var self = Player.SelfPlayerUid;
        var town = Tessu.Sandbox.Maps.SampleMaps.Town.Id;
        // The first number, 901, is the leader, and the byte counts the members. Each member is an
        // id, a name and whether they are online; a map follows only for those online, so 900 has
        // none. Reading or writing a map for 900 would shift what comes after it.
        game.OnServer.Send(TCPCommand.PARTY_STATUS, m => m.Int(901).Int(77).Byte(3)
            .Int(self).String("Mali").Bool(true).Int(town).Int(900).String("Ploy").Bool(false).Int(901).String("Kit").Bool(true).Int(town));
        var bar = UIMainManager.Instance.mainUI!.partyStatusBarPanelR;
        game.Until(() => bar.GetSlot(900) is not null && bar.GetSlot(901) is not null);
        Assert.Equal(("", ""), (bar.GetSlot(900)!.HpShown, bar.GetSlot(900)!.LevelShown));
        Assert.False(bar.GetSlot(900)!.Named<Label>("LevelCaption").Rect.IsActive, "A level caption without a level.");
        Assert.True(bar.AddButtonShown);
        game.Screenshot("party-bar-members-away");
        Assert.False(bar.Rect.ScreenRect.Overlaps(UIMainManager.Instance.mainUI!.LowerRightCorner.Rect.ScreenRect), "The party runs under the skills.");

        game.OpenMenu().Click(MenuReborn.instance!.community);
        var panel = game.WaitFor(() => MenuReborn.instance!.communityPanelReborn);
        game.Until(() => panel.memberSlots[0].party_member?.uId == 901).UntilSeen(FriendTexts.Offline).Screenshot("community-party-of-three");
        // The leader moves to the front and the others keep the order they were sent in: self,
        // 900, 901 becomes 901, self, 900.
        Assert.Equal([901, self, 900], panel.memberSlots.Take(3).Select(slot => slot.party_member!.uId));
        Assert.False(panel.memberSlots[3].member.Rect.IsActiveSelf);

        // Leader 999 is not among the three members, so place 0 stays empty and the members fill
        // places 1 to 3 in the order sent.
        game.OnServer.Send(TCPCommand.PARTY_STATUS, m => m.Int(999).Int(78).Byte(3)
            .Int(self).String("Mali").Bool(true).Int(town).Int(900).String("Ploy").Bool(false).Int(901).String("Kit").Bool(true).Int(town));
        game.Until(() => !panel.memberSlots[0].member.Rect.IsActiveSelf && panel.memberSlots[3].party_member?.uId == 901);
        Assert.Equal([self, 900, 901], panel.memberSlots.Skip(1).Select(slot => slot.party_member!.uId));
        Assert.False(PartyManager.IsPlayerLeaderParty(self));

        // Member 900 stood in place 2. Only that place empties; 901 stays in place 3 and does not
        // move up.
        game.OnServer.Send(TCPCommand.PARTY_LEAVE, m => m.Int(900));
        game.Until(() => !panel.memberSlots[2].member.Rect.IsActiveSelf && bar.GetSlot(900) is null);
        Assert.True(panel.memberSlots[3].member.Rect.IsActiveSelf);
    });
}
