using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Minigames2;

namespace Tessu.Journeys;

public sealed class PartyGameJourneys
{
    [Fact]
    public Task A_player_freezes_for_the_doll_pulls_for_her_team_bets_her_marbles_crosses_the_glass_and_goes_home() => Journey.InTown(game =>
    {
        var lobby = game.StartPartyGame();
        game.Until(() => lobby.IsRuleShown && lobby.TimerText.Length > 0, what: "the first rules");
        Assert.Equal(Language.GetText(PartyGameTexts.DollName), lobby.GameName);
        game.Screenshot("party-rules");

        // The doll: standing still while she looks sends nothing.
        var doll = game.WaitFor(() => PBRGame_AEIOU.instance);
        Assert.False(lobby.IsRuleShown);
        game.Until(() => doll.State == PBRGame_AEIOU.MAX_STATE && doll.IsChecking, what: "the doll's look");
        game.Screenshot("party-doll", 0.3);
        ClearOfMinimap(doll.Rect);
        game.Until(() => doll.State == 0 && !doll.IsChecking, what: "the doll's back");
        Assert.Empty(game.Server.Received(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE));
        game.Until(() => doll.Score != "0", what: "a point for the doll game");

        // The tug: one of the game's bots fell to the doll, and of the three left she did best, so she sits the tug out.
        var tug = game.WaitFor(() => PBRGame_Tug.instance, what: "the tug of war");
        game.Until(() => PBRGame_AEIOU.instance is null && tug.Message.Length > 0);
        Assert.True(lobby.isWinPassTug);
        Assert.False(tug.IsTugShown);
        Assert.Equal($"{Language.GetText(PartyGameTexts.PassedHeader)} {Language.GetText(PartyGameTexts.PassedBody)}", tug.Message);
        game.Screenshot("party-tug-pass");

        // The marbles: the bet stays between none and what she has, and a new round starts again from one.
        var marbles = game.WaitFor(() => PBR_Marble.instance, what: "the marble bet");
        game.Until(() => marbles.CanBet);
        game.ClickNamed("Less").ClickNamed("Less");
        Assert.Equal(0, marbles.BetAmount);
        for (int more = 0; more < 8; more++)
        {
            game.ClickNamed("More");
        }

        Assert.Equal(marbles.MarbleValue, marbles.BetAmount);
        game.ClickNamed("Less").ClickNamed("Less").ClickNamed("Less").ClickNamed("Less");
        ClearOfMinimap(marbles.Rect.Children.OfType<RectObject>().First(part => part.Name == "Window"));
        game.ClickNamed("PlaceBet").Until(() => marbles.IsBetPanelShown).Screenshot("party-marble-bet", 0.3);
        game.ClickNamed("Heads").Until(() => !marbles.IsBetPanelShown);
        Assert.False(marbles.CanBet);
        Assert.Equal(Language.Format(PartyGameTexts.YourBet, Language.GetText(PartyGameTexts.Heads)), marbles.YourBet);
        var bet = game.WaitFor(() => game.Server.Received(TCPCommand.PBRGAME_MARBLE_BET).SingleOrDefault());
        Assert.Equal((1, 1), (bet.ReadInt(), bet.ReadInt()));
        game.UntilSeen(PartyGameTexts.ResultHeader).Screenshot("party-marble-result").Click(UITexts.Ok)
            .Until(() => !game.Sees(PartyGameTexts.ResultHeader), what: "result 1 read");
        game.Until(() => marbles.CanBet && marbles.RoundText == Language.Format(PartyGameTexts.Round, 2, PartyGameModule.MarbleRounds), what: "the second round");
        Assert.Equal(1, marbles.BetAmount);
        // A bet asked and never placed closes with its round, so that no choice is left for a coin already fallen.
        game.ClickNamed("PlaceBet").Until(() => marbles.IsBetPanelShown);
        for (int round = 2; round <= PartyGameModule.MarbleRounds; round++)
        {
            game.UntilSeen(PartyGameTexts.ResultHeader);
            Assert.False(marbles.IsBetPanelShown);
            game.Click(UITexts.Ok).Until(() => !game.Sees(PartyGameTexts.ResultHeader), what: $"result {round} read");
        }

        // The glass bridge: the marble window closes, the lobby shows only the time, and the bots go over first.
        game.Until(() => game.Server.Module<PartyGameModule>().PartyOf(game.OnServer)?.Bridge is not null, seconds: 60, what: "the glass bridge");
        var party = game.Server.Module<PartyGameModule>().PartyOf(game.OnServer)!;
        var (bridge, seat) = (party.Bridge!, party.Find(game.OnServer.Character.Id)!);
        game.Until(() => PBR_Marble.instance is null && Decoration.GetDecoration(PartyGameModule.FirstPaneUid) is not null, what: "the panes");
        Assert.False(lobby.IsRuleShown);
        Assert.Equal((int)PBRGame_GameType.MIRROR, lobby.currentGameType);
        game.Screenshot("party-mirror");
        game.Until(() => bridge.Broken.Count > 0, seconds: 20, what: "a pane to break under the first bot");
        int broken = bridge.Broken.First();
        int pane = (broken * PartyGameModule.MirrorColumns.Length) + bridge.Breaking[broken];
        game.Until(() => Decoration.GetDecoration(PartyGameModule.FirstBrokenUid + pane) is not null
            && Decoration.GetDecoration(PartyGameModule.FirstPaneUid + pane) is null, what: "the broken pane's frame in its place");

        // She goes over on the panes that hold, row by row, and is across.
        foreach (var (row, y) in PartyGameModule.MirrorRows.Index())
        {
            // The table counts a row only once it has seen her on its pane, so she waits there for it rather than
            // walking on between two of her position reports.
            game.StepOnto(new Vector2(PartyGameModule.MirrorColumns[1 - bridge.Breaking[row]], y))
                .Until(() => seat.Rows > row || seat.Out, what: $"the table to see her on the pane of row {row}");
            Assert.False(seat.Out);
            if (row == 1)
            {
                game.Screenshot("party-mirror-on-the-glass", 0.2);
            }
        }

        game.Screenshot("party-mirror-last-row", 0.2);
        // Off the last row she walks on until the table counts her across: stopping near the spot beyond the line
        // could leave her short of it.
        game.WalkTo(new Vector2(30, PartyGameModule.MirrorFinish + 1), () => seat.IsAcross || seat.Out);
        game.Until(() => seat is { IsAcross: true, Out: false }, what: "her across the bridge");
        Assert.False(lobby.isLose);

        // The end closes every window, and she is taken home.
        game.Until(() => PBRGame_LobbyMenu.instance is null && PBR_Marble.instance is null, seconds: 60, what: "the end of the game");
        game.Until(() => Map.Instance?.mapName == SampleMaps.TownFile && !LoadManager.IsLoading, what: "the way home");
    });

    [Fact]
    public Task In_a_full_lobby_every_player_pulls_for_her_side_and_the_side_that_pulls_less_is_out() => Journey.InTown(game =>
    {
        var lobby = game.StartPartyGame(full: true);

        // Four stand after the doll, so nobody sits the tug out: every press pulls for her side, which the bots outpull.
        var tug = game.WaitFor(() => PBRGame_Tug.instance, what: "the tug of war");
        game.Until(() => PBRGame_AEIOU.instance is null && tug.IsTugShown);
        Assert.False(lobby.isWinPassTug);
        Assert.Equal(PBRGame_Tug.isRedTeam ? new Color(1, 0, 0, 1) : new Color(0, 0, 1, 1), tug.TugColor);
        for (int pull = 0; pull < 12; pull++)
        {
            game.ClickNamed("Tug");
        }

        game.Until(() => game.Server.Received(TCPCommand.PBRGAME_TUG).Count == 12, what: "twelve pulls at the server");
        game.Screenshot("party-tug");
        game.Until(() => lobby.isLose && lobby.IsExitShown, seconds: 20, what: "her side's fall");
    });

    [Fact]
    public Task A_player_who_steps_on_a_pane_that_breaks_is_out() => Journey.InTown(game =>
    {
        var lobby = game.StartPartyGame();
        var bridge = game.UntilBridge();
        Assert.False(lobby.isLose);
        int column = bridge.Breaking[0];
        game.StepOnto(new Vector2(PartyGameModule.MirrorColumns[column], PartyGameModule.MirrorRows[0]));
        game.Until(() => lobby.isLose && lobby.IsExitShown, what: "her fall through the glass");
        Assert.NotNull(Decoration.GetDecoration(PartyGameModule.FirstBrokenUid + column));
        Assert.Null(Decoration.GetDecoration(PartyGameModule.FirstPaneUid + column));
        game.Screenshot("party-mirror-out");
        game.ClickNamed("Exit").Until(() => PBRGame_LobbyMenu.instance is null && Map.Instance?.mapName == SampleMaps.TownFile && !LoadManager.IsLoading,
            what: "the way out");
    });

    [Fact]
    public Task A_player_who_moves_while_the_doll_looks_is_out_and_leaves() => Journey.InTown(game =>
    {
        var lobby = game.StartPartyGame();
        var doll = game.WaitFor(() => PBRGame_AEIOU.instance);
        game.Until(() => doll.State == PBRGame_AEIOU.MAX_STATE, what: "the doll's look");
        game.Hold(KeyCode.D, 0.4).Until(() => lobby.isLose && lobby.IsExitShown, what: "her fall");
        Assert.NotEmpty(game.Server.Received(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE));
        Assert.NotNull(Player.GetPlayer(-Player.SelfPlayerUid));
        game.Screenshot("party-out");

        // Once out she tells nothing more, however she moves.
        int told = game.Server.Received(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE).Count;
        game.Until(() => doll.State == PBRGame_AEIOU.MAX_STATE, what: "the next look").Hold(KeyCode.A, 0.4);
        Assert.Equal(told, game.Server.Received(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE).Count);
        game.ClickNamed("Exit").Until(() => PBRGame_LobbyMenu.instance is null && Map.Instance?.mapName == SampleMaps.TownFile && !LoadManager.IsLoading,
            what: "the way out");
    });

    /// <summary>A game's panel at the right edge leaves the minimap, its clock and its place readable.</summary>
    private static void ClearOfMinimap(RectObject part) =>
        Assert.False(part.ScreenRect.Overlaps(MapPanelR.instance!.Rect.ScreenRect), $"{part.Name} lies over the minimap");
}

internal static class PartyGameActions
{
    extension(Game game)
    {
        /// <summary>Reads each marble result as it comes, until the glass bridge is laid, and gives the bridge.</summary>
        public PartyGameModule.Bridge UntilBridge()
        {
            PartyGameModule.Bridge? bridge = null;
            for (int wait = 0; wait < 200 && bridge is null; wait++)
            {
                if (game.Sees(PartyGameTexts.ResultHeader))
                {
                    game.Click(UITexts.Ok);
                }

                game.Pass(0.5);
                bridge = game.Server.Module<PartyGameModule>().PartyOf(game.OnServer)?.Bridge;
            }

            Assert.NotNull(bridge);
            game.Until(() => Decoration.GetDecoration(PartyGameModule.FirstPaneUid) is not null, what: "the panes");
            return bridge!;
        }

        /// <summary>
        /// Makes a lobby of the party game at the games host and starts it, at once or once its bots have filled it, and waits for
        /// its window on the field.
        /// </summary>
        public PBRGame_LobbyMenu StartPartyGame(bool full = false)
        {
            game.OpenMatchmaking();
            game.PickInstance(PartyGameModule.PartyGame).MakeLobby();
            if (full)
            {
                game.Until(() => game.Server.Module<MatchmakingModule>().LobbyOf(game.OnServer)?.PlayerCount == PartyGameModule.LeastPlayers,
                    seconds: 10, what: "the lobby's bots");
            }

            game.ClickNamed("StartMatch").UntilGone<Matchmaking>();
            game.Until(() => Map.Instance?.mapName == SampleMaps.FieldFile && !LoadManager.IsLoading && PBRGame_LobbyMenu.instance is not null,
                what: "the party game");
            return PBRGame_LobbyMenu.instance!;
        }
    }
}
