using Tessu.Sandbox.Content;
using Tessu.Net;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class PlayerCardJourneys
{
    private static readonly Words Psst = new("psst", "นี่ ๆ มีอะไรจะบอก", "ねえねえ、ちょっといい？");

    [Fact]
    public Task From_her_card_a_player_befriends_invites_and_whispers_to_another_who_answers_on_her_own_screen() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").Hold(KeyCode.A, 0.6));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        var maliId = Player.SelfPlayerUid;

        game.OpenCardOf(niranId).UntilSeen("Niran").Screenshot("player-card");
        var card = PlayerCardPanelR.instance!;
        Assert.True(card.IsShowingCharacter);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        game.Click(PlayerCardTexts.AddFriend).UntilGone<PlayerCardPanelR>();
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
        niran.Do(other => other.Until(other.Has<FriendRequestNotification>).Click(UITexts.Accept)
            .Until(() => FriendManager.GetFriendData(maliId).isOnline));
        game.Until(() => FriendManager.GetFriendData(niranId).isOnline);

        game.OpenCardOf(niranId).Click(PartyTexts.Party).UntilGone<PlayerCardPanelR>();
        niran.Do(other => other.Until(other.Has<PartyRequestNotificationR>).Click(UITexts.Accept));
        game.Until(() => UIMainManager.Instance.mainUI!.partyStatusBarPanelR.GetSlot(niranId) is { HpShown: "400 / 400" })
            .Screenshot("party-formed-from-card");

        game.OpenCardOf(niranId).Click(ChatTexts.Whisper).UntilGone<PlayerCardPanelR>();
        game.Until(() => ChatPanelReborn.Instance!.targetId == niranId).DismissPlayerMenu().Say(Psst.In(Journey.Language)).UntilChat(Psst.In(Journey.Language));
        niran.Do(other => other.UntilChat(Psst.In(Journey.Language)).Screenshot("whisper-from-card-received"));

        // The own card, from the status bar, offers none of the actions on another.
        game.ClickNamed("OwnCard").Until(() => PlayerCardPanelR.instance?.CharacterID == maliId).UntilSeen("Mali")
            .Screenshot("player-card-own");
        Assert.False(game.Sees(PlayerCardTexts.AddFriend));
        Assert.False(game.Sees(PlayerCardTexts.Block));
        game.Click(PlayerCardPanelR.instance!.Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close"))
            .UntilGone<PlayerCardPanelR>();
    });

    [Fact]
    public Task Blocking_from_the_card_asks_first_and_a_cancel_leaves_the_player_unblocked() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").Hold(KeyCode.A, 0.6));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);

        game.OpenCardOf(niranId).ClickNamed("Block").UntilSeen(PlayerCardTexts.BlockQuestion).Click(UITexts.Cancel);
        game.Until(() => game.Sees(PlayerCardTexts.Block) && !ChatManager.ChatMute.GetMutedPlayer(niranId, out _));

        game.ClickNamed("Block").UntilSeen(PlayerCardTexts.BlockQuestion).Click(PlayerCardTexts.Block)
            .Until(() => ChatManager.ChatMute.GetMutedPlayer(niranId, out _)).UntilSeen(PlayerCardTexts.Blocked).Screenshot("player-card-blocked");

        // Unblocking is kept in the settings file, like blocking.
        game.ClickNamed("Block").UntilSeen(PlayerCardTexts.UnblockQuestion).Click(PlayerCardTexts.Unblock)
            .Until(() => !ChatManager.ChatMute.GetMutedPlayer(niranId, out _));
        Config.JSONConfig.LoadJsonConfig();
        Assert.False(ChatManager.ChatMute.GetMutedPlayer(niranId, out _));
        game.ClickNamed("Block").UntilSeen(PlayerCardTexts.BlockQuestion).Click(PlayerCardTexts.Block)
            .Until(() => ChatManager.ChatMute.GetMutedPlayer(niranId, out _));

        // A second card, as from the party bar or the friends, replaces the first, and the input is free once it is closed too.
        var first = PlayerCardPanelR.instance;
        TCPSend.PlayerInfo(niranId, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYERCARD_CREATE);
        game.Until(() => PlayerCardPanelR.instance is { } card && card != first, what: "the second card to take the first's place").Pass(0.5);
        Assert.Single(Scene.Objects().OfType<RectObject>(), rect => rect.GetComponent<PlayerCardPanelR>() is not null);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT), "The second card holds the input as the first did.");
        game.Click(PlayerCardTexts.Vote).UntilSeen(PlayerCardTexts.VoteQuestion).Click(UITexts.Ok);
        game.Until(() => game.Server.Data.FindCharacter(niranId)!.Popularity == 1);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        // Two single players on one map, the proposer with a ring: the card asks once whether she may propose, and the proposal
        // takes its place.
        // Under the sandbox's lock, as its own handlers run: her client's requests are being answered on its threads meanwhile.
        game.Server.Run(() => game.Server.Module<Sandbox.Items.InventoryModule>().Give(game.OnServer, Sandbox.Marriage.MarriageItems.WeddingRing, 1));
        game.OpenCardOf(niranId).ClickNamed("Propose").Until(() => MarriageProposal.instance is not null).UntilGone<PlayerCardPanelR>();
        Assert.Single(game.Server.Received(TCPCommand.WEDDING_ALLOW_PROPOSE));
    });
}

public sealed class PlayerMenuJourneys
{
    [Fact]
    public Task A_click_on_another_player_opens_her_menu_just_over_her_wherever_the_pointer_was() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").Hold(KeyCode.A, 0.6));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        var player = game.WaitFor(() => Player.GetPlayer(niranId));

        // Her walk comes here in reports, and a busy machine can hold the last of them back a few frames after the one before:
        // she then stands still a while short of where she stopped. The menu opens once she stands, on this screen too, where
        // she came to rest on her own, and stays there.
        var rest = niran.Do(other =>
        {
            var last = Player.SelfPlayer!.IsometricPosition;
            other.Until(() => (last, last = Player.SelfPlayer.IsometricPosition) is var (before, now) && before == now
                && !Player.SelfPlayer.IsMoving);
        }).Ask(_ => Player.SelfPlayer!.IsometricPosition.XY);
        game.Until(() => !player.IsMoving && Vector2.Distance(player.IsometricPosition.XY, rest) < 1e-3f);
        game.ClickUnitInTheOpen(player).Until(game.Has<PlayerDropdownR>).Screenshot("player-menu-over-player");
        Assert.Contains(game.Server.Received(TCPCommand.REQUEST_PLAYER_INFO), request =>
            request.ReadInt() == niranId && request.ReadInt() == (int)TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYER_DROPDOWN_TRANSFORM_CREATE);

        // The menu stands just over her feet, wherever the pointer was.
        var feet = UIMainManager.Instance.mainCamera.WorldToScreen(player.GetWorldPosition());
        var middle = UIMainManager.Instance.PlayerDropdown!.centerPoint.Rect.ScreenRect.Center;
        Assert.True(Vector2.Distance(middle, feet) < 120 && middle.Y > feet.Y, $"The menu's middle is at {middle}, her feet at {feet}.");
    });
}

public sealed class PlayerMenuFromChatJourneys
{
    private static readonly Words OverHere = new("over here!", "ทางนี้ ๆ", "こっちこっち！");

    [Fact]
    public Task A_click_at_the_start_of_a_chat_line_opens_the_player_s_menu_whole_on_the_screen() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        niran.Do(other => other.Say(OverHere.In(Journey.Language)));
        game.UntilChat(OverHere.In(Journey.Language));
        var line = game.WaitFor(() => Scene.FindComponents<ChatMessage>()
            .FirstOrDefault(row => row.SceneObject.IsActive && row.message?.message.Contains(OverHere.In(Journey.Language), StringComparison.Ordinal) == true));

        // The line starts by the screen's left edge: a menu centred on the pointer there would stand half off the screen.
        var start = line.button.Rect.ScreenRect;
        game.ClickAt(new Vector2(start.X + 8, start.Y + (start.Height / 2))).Until(game.Has<PlayerDropdownR>).Pass(0.3)
            .Screenshot("player-menu-from-chat");
        var menu = UIMainManager.Instance.PlayerDropdown!;
        Assert.Equal(niranId, menu.target_id);
        var body = menu.centerPoint.Rect.ScreenRect;
        Assert.True(body.X >= 0 && body.Y >= 0 && body.X + body.Width <= Journey.ScreenWidth && body.Y + body.Height <= Journey.ScreenHeight,
            $"The menu stands at {body} on a screen of {Journey.ScreenWidth}x{Journey.ScreenHeight}.");
        Assert.True(body.X < start.X + 8 + body.Width, $"The menu at {body} stays by the pointer.");
        game.Click(PlayerCardTexts.Header).Until(() => PlayerCardPanelR.instance?.CharacterID == niranId && game.Has<PlayerDropdownR>());
    });
}

internal static class PlayerCardActions
{
    extension(Game game)
    {
        /// <summary>
        /// Clicks another player on the map and asks her menu for her card. The menu stays under the card until a tap beside it, so
        /// one left from an earlier card is tapped away first.
        /// </summary>
        public Game OpenCardOf(int uid) => game.DismissPlayerMenu().ClickUnitInTheOpen(game.WaitFor(() => Player.GetPlayer(uid)))
            .Until(game.Has<PlayerDropdownR>).Click(PlayerCardTexts.Header).Until(() => PlayerCardPanelR.instance?.CharacterID == uid);

        /// <summary>Taps beside a player menu that is still open, as a player does to close it; the tap reaches nothing else.</summary>
        public Game DismissPlayerMenu() => game.Has<PlayerDropdownR>() ? game.ClickAt(Vector2.One).UntilGone<PlayerDropdownR>() : game;
    }
}
