using Tessu.Net;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

public sealed class MatchmakingJourneys
{
    [Fact]
    public Task The_host_finds_a_water_fight_whose_lobby_fills_with_players_who_pick_sides_and_ready_up() => Journey.InTown(game =>
    {
        var window = game.OpenMatchmaking();
        var football = window.GameInstances.Single(entry => entry.instanceId == Sandbox.Minigames.InstanceContent.Football);
        game.Until(() => window.GameInstances.All(entry => entry.Cover is not null || entry == football)).Screenshot("matchmaking-instances");
        Assert.True(football.lockToggle.IsOn);
        Assert.True(football.lockToggle.OnMark is { Rect: var mark } && mark.IsActive && mark.IsWithin(football.lockToggle.SceneObject),
            "The football's cover shows no lock.");

        // A locked instance ignores the click.
        game.ClickNamed($"Instance{football.instanceId}").Pass(0.5);
        Assert.Equal(Matchmaking.Page.INSTANCE_SELECT, window.CurrentPage);

        game.PickInstance(Arenas.WaterFightId).Until(() => window.LobbyElements.Count == 1);
        game.ClickNamed(window.LobbyElements.Values.Single().SceneObject.Name).UntilSeen(MatchmakingModule.SplashName.In(Journey.Language))
            .UntilSeen(MatchmakingContent.BucketSize.In(Journey.Language)).Screenshot("matchmaking-lobbies");

        // A refresh asks once, and the button rests for three seconds.
        int asked = game.Pass(Matchmaking.RefreshCooldownSeconds).Server.Received(TCPCommand.MATCHMAKING_LOBBY_LIST).Count;
        var refresh = game.Find<Button>(button => button.SceneObject.Name == "RefreshLobbies");
        game.Click(refresh).Until(() => game.Server.Received(TCPCommand.MATCHMAKING_LOBBY_LIST).Count == asked + 1).Pass(1);
        Assert.False(game.InReach(refresh));
        game.Until(() => game.InReach(refresh));
        Assert.Equal(asked + 1, game.Server.Received(TCPCommand.MATCHMAKING_LOBBY_LIST).Count);

        game.MakeLobby().Until(() => window.LobbyPlayers.Count == 4 && window.LobbyPlayers.All(player => player.team is 0 or 1))
            .Until(() => window.LobbyPlayers.Where(player => !player.isLeader).All(player => player.ready.IsOn))
            .Screenshot("matchmaking-lobby");
        Assert.Equal(Matchmaking.Page.JOINED_LOBBY, window.CurrentPage);
        Assert.Equal(Player.SelfPlayer!.Status.Name, window.GetLeader()!.joinerName);

        // The leader changes sides, and the lobby's options.
        var self = window.GetLobbyPlayer(Player.SelfPlayerUid)!;
        int other = self.team == 0 ? 1 : 0;
        game.ClickNamed($"JoinTeam{other}").Until(() => self.team == other);
        game.ClickNamed("LobbySettings").UntilSeen(MatchmakingTexts.LobbySettings).Screenshot("matchmaking-options");
        var bucket = game.Find<Dropdown>(list => list.SceneObject.Name == "DropDownTessu");
        bucket.Value = 1;
        game.ClickNamed("ConfirmLobbyForm").Until(() => window.CurrentLobbyData?.settingPacket?.GetSettingData(1)?.choiceID == 1);

        // A kicked bot leaves the lobby.
        var bot = window.LobbyPlayers.First(player => !player.isLeader);
        game.Click(bot.kick).Until(() => window.GetLobbyPlayer(bot.joinerUid) is null);

        game.ClickNamed("StartMatch").UntilGone<Matchmaking>()
            .Until(() => Map.Instance is { instanceType: InstanceType.PVP_SONGKRAN } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        Assert.True(Zoom.zoomable);
    });

    [Fact]
    public Task A_duel_starts_with_a_member_who_cannot_ready_and_a_window_hidden_in_a_cooldown_keeps_its_refresh() => Journey.InTown(game =>
    {
        var window = game.OpenMatchmaking();
        game.PickInstance(Arenas.DuelId).Until(() => window.LobbyElements.Count == 1);

        // Hiding the window ends the cooldown's routine, and the button must not stay dead for it.
        var refresh = game.Find<Button>(button => button.SceneObject.Name == "RefreshLobbies");
        game.Pass(Matchmaking.RefreshCooldownSeconds).Click(refresh).Until(() => !refresh.Interactable);
        window.Rect.SetActive(false);
        window.Rect.SetActive(true);
        game.Pass(Matchmaking.RefreshCooldownSeconds + 0.5);
        Assert.True(refresh.Interactable);

        // The leave question is headed as matchmaking.
        game.MakeLobby().ClickNamed("LeaveLobby").UntilSeen(MatchmakingTexts.LeaveQuestion);
        Assert.Equal(Language.GetText(MatchmakingTexts.Header), game.Find<PopupActionsPanel>().header.Text);
        game.Click(UITexts.Cancel).UntilGone<PopupActionsPanel>();

        // Nobody readies up for a duel, so a member whom the server calls not ready holds nothing up.
        const int Member = 99001;
        game.OnServer.Send(TCPCommand.MATCHMAKING_JOIN_LOBBY, m => m.Int(Member).String("Kenta").Bool(false).Bool(false).Int(1000).Int(5)
            .Bool(false));
        game.Until(() => window.GetLobbyPlayer(Member) is { ready.IsOn: false });
        game.ClickNamed("StartMatch").Until(() => game.Server.Received(TCPCommand.MATCHMAKING_START_GAME).Count == 1).UntilGone<Matchmaking>();
    });

    [Fact]
    public Task A_lobby_with_a_password_asks_for_it_and_a_minimised_window_comes_back_to_the_lobby() => Journey.InTown(game =>
    {
        var window = game.OpenMatchmaking();
        game.PickInstance(Arenas.DuelId).Until(() => window.LobbyElements.Count == 1);
        var lobby = window.LobbyElements.Values.Single();
        Assert.True(lobby.lobbyData.hasPassword);

        // The form refuses a name of two letters and a password of three, and sends nothing.
        game.ClickNamed("CreateLobby").Until(() => window.CurrentPage == Matchmaking.Page.CREATE_LOBBY);
        var name = game.Find<InputField>(field => field.SceneObject.Name == "LobbyNameField");
        var password = game.Find<InputField>(field => field.SceneObject.Name == "LobbyPasswordField");
        Assert.Matches(@"^Mali#\d{4}$", name.Text);
        game.Fill(name, "ab").ClickNamed("ConfirmLobbyForm").UntilSeen(MatchmakingTexts.NameTooShort).Click(UITexts.Ok);
        game.Fill(name, "abc").Fill(password, "123").ClickNamed("ConfirmLobbyForm").UntilSeen(MatchmakingTexts.PasswordLength)
            .Screenshot("matchmaking-form-refused").Click(UITexts.Ok);
        // Back on the list the window asks for it again once the refresh has rested, and builds its entries anew: choose from the
        // new list, since an entry chosen before it comes is thrown away with the old one.
        int asked = game.Until(() => !window.IsRefreshCoolingDown, what: "the refresh to rest").Server.Received(TCPCommand.MATCHMAKING_LOBBY_LIST).Count;
        game.ClickNamed("CancelLobbyForm").Until(() => window.CurrentPage == Matchmaking.Page.LOBBY_SELECT)
            .Until(() => game.Server.Received(TCPCommand.MATCHMAKING_LOBBY_LIST).Count == asked + 1, what: "the list to be asked for again")
            .Until(() => lobby.IsDestroyed, what: "the new list").UntilListsAnswered();
        Assert.Empty(game.Server.Received(TCPCommand.MATCHMAKING_CREATE_LOBBY));
        lobby = window.LobbyElements.Values.Single();

        // As a spectator the password is not needed; as a player it is.
        game.Click(lobby.toggle).ClickNamed("JoinLobby").Until(game.Has<PopupActionInputPanel>).Screenshot("matchmaking-password");
        var field = game.Find<InputField>(input => input.SceneObject.GetComponentInParent<PopupActionInputPanel>() is not null);
        game.Fill(field, MatchmakingModule.BotLobbyPassword).Click(UITexts.Confirm)
            .Until(() => window.CurrentPage == Matchmaking.Page.JOINED_LOBBY && window.LobbyPlayers.Count == 2);
        Assert.False(window.GetLobbyPlayer(Player.SelfPlayerUid)!.isLeader);

        // Only the leader starts.
        game.ClickNamed("StartMatch").UntilSeen(MatchmakingTexts.OnlyLeaderStarts).Click(UITexts.Ok);

        game.ClickNamed("MinimizeMatchmaking").Until(() => Zoom.zoomable).UntilSeen("2/2").Screenshot("matchmaking-minimised");
        game.ClickNamed("RestoreMatchmaking").Until(() => !Zoom.zoomable);

        // Back on the list the window asks for it again, once the refresh has rested: the entry shown before she joined still
        // stands until the answer comes and takes its place, so choose from the new one.
        var joined = window.LobbyElements.Values.SingleOrDefault();
        asked = game.Until(() => !window.IsRefreshCoolingDown, what: "the refresh to rest").Server.Received(TCPCommand.MATCHMAKING_LOBBY_LIST).Count;
        game.ClickNamed("LeaveLobby").UntilSeen(MatchmakingTexts.LeaveQuestion).Click(MatchmakingTexts.Leave)
            .Until(() => window.CurrentPage == Matchmaking.Page.LOBBY_SELECT && window.CurrentLobbyData is null)
            .Until(() => game.Server.Received(TCPCommand.MATCHMAKING_LOBBY_LIST).Count == asked + 1, what: "the list to be asked for again");
        game.UntilListsAnswered().Until(() => window.LobbyElements.Values.SingleOrDefault() is { lobbyData.playerAmount: 1, IsDestroyed: false } entry
            && entry != joined, what: "the new list");
        game.Click(window.LobbyElements.Values.Single().toggle).ClickNamed("JoinAsSpectator")
            .Until(() => window.GetLobbyPlayer(Player.SelfPlayerUid) is { isSpectator: true });
        game.ClickNamed("CloseMatchmaking").UntilSeen(MatchmakingTexts.CloseQuestion).Click(MatchmakingTexts.Close).UntilGone<Matchmaking>();
        Assert.True(Zoom.zoomable);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task A_wrong_password_and_a_lobby_that_filled_meanwhile_are_both_refused_in_the_chat() => Journey.InTown(game =>
    {
        var window = game.OpenMatchmaking();
        game.PickInstance(Arenas.DuelId).Until(() => window.LobbyElements.Count == 1);
        int Refusals() => ChatManager.chatHistory.Count(chat => chat.chatType == ChatType.SYSTEM
            && chat.message.Contains(Language.GetText(MatchmakingSamples.JoinRefused)));

        // A wrong password, then the right one for a lobby that a third player filled while the window still showed a seat.
        foreach (var (password, fill) in new[] { ("9999", false), (MatchmakingModule.BotLobbyPassword, true) })
        {
            if (fill)
            {
                game.Server.Run(() => game.Server.Module<MatchmakingModule>().Lobbies.Single(lobby => lobby.Arena == Arenas.Duel)
                    .Members.Add(new SandboxLobby.Member(990001, "Nok", 1000, 5, null)));
            }

            int before = Refusals();
            // The list builds its entries anew when it is asked for again: choose from the one that stands.
            game.Until(() => !window.IsRefreshCoolingDown && window.LobbyElements.Values.SingleOrDefault() is { IsDestroyed: false }).Pass(1)
                .UntilListsAnswered();
            if (window.LobbyElements.Values.Single().toggle is { IsOn: false } entry)
            {
                game.Click(entry);
            }

            game.ClickNamed("JoinLobby").Until(game.Has<PopupActionInputPanel>);
            var field = game.Find<InputField>(input => input.SceneObject.GetComponentInParent<PopupActionInputPanel>() is not null);
            game.Fill(field, password).Click(UITexts.Confirm).Until(() => Refusals() == before + 1, what: $"the refusal of {password}");
            game.Pass(0.5);
            Assert.Equal(Matchmaking.Page.LOBBY_SELECT, window.CurrentPage);
            Assert.Null(window.CurrentLobbyData);
        }

        // A name longer than the list holds is refused in the chat too, rather than heard of no more.
        game.ClickNamed("CreateLobby").Until(() => window.CurrentPage == Matchmaking.Page.CREATE_LOBBY)
            .Fill(game.Find<InputField>(field => field.SceneObject.Name == "LobbyNameField"), new string('a', MatchmakingModule.MaxNameLength + 1))
            .ClickNamed("ConfirmLobbyForm")
            .Until(() => ChatManager.chatHistory.Any(chat => chat.chatType == ChatType.SYSTEM
                && chat.message.Contains(Language.GetText(MatchmakingSamples.NameTooLong))), what: "the refusal of the long name");
        Assert.Null(window.CurrentLobbyData);
    });

    [Fact]
    public Task A_locked_dungeon_lists_the_quests_it_waits_for_and_guides_to_the_first() => Journey.InTown(game =>
    {
        var window = game.OpenMatchmaking(NPCTexts.MatchmakingDungeon);
        game.UntilSeen(MatchmakingTexts.Dungeons).Until(() => window.GameInstances.Single(entry => entry.instanceId == Arenas.TowerId).lockToggle.IsOn);
        game.ClickNamed($"Instance{Arenas.TowerId}");
        var view = game.WaitFor(() => game.Has<ConditionViewPanel>() ? game.Find<ConditionViewPanel>() : null);
        game.Until(() => view.Rows.Count == 2).UntilSeen(Sandbox.Quests.SampleQuests.BakersErrand.Name.In(Journey.Language)).Screenshot("matchmaking-conditions");
        Assert.Equal([true, false], view.Rows.Select(row => row.button.Interactable));
        Assert.All(view.Rows, row => Assert.False(row.toggleTessu.IsOn));

        game.Click(view.Rows[0].button).UntilGone<ConditionViewPanel>().UntilGone<Matchmaking>().Until(() => PathAssist.instance is not null);
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_lobby_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        var window = game.OpenMatchmaking();

        // Before a lobby is picked, the hint in the detail wraps inside its pane rather than running off to the side.
        game.PickInstance(Arenas.WaterFightId).Until(() => window.LobbyDetailText == Language.GetText(MatchmakingTexts.NoLobbyChosen)).Pass(0.3);
        Assert.True(window.Named<Label>("LobbyDetail").Rect.Size.X <= window.Named<ScrollView>("ScrollArea").Rect.Size.X,
            "the lobby detail runs wider than its pane");
        game.MakeLobby().Until(() => window.LobbyPlayers.Count == 4).Screenshot($"matchmaking-lobby-{language}");
        Assert.Contains(InstanceData.GetData(Arenas.WaterFightId)!.GetPlayerSettings()[0].display_name!, window.LobbyDetailText);
    });
}
