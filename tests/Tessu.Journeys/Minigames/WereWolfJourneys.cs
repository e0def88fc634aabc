using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Minigames;
using static Tessu.Minigames.WereWolf;
using DisplayMode = Tessu.Minigames.WereWolf.DisplayMode;

namespace Tessu.Journeys;

public sealed class WereWolfJourneys
{
    private static readonly Words NoiLooksTasty = new("Noi looks tasty", "น้อยดูน่าอร่อยนะ", "ノイがおいしそう");
    /// <summary>The game holds its lock while its camp loads, and the map load reports every lock that it finds.</summary>
    internal const string HeldLock = "There's an interaction lock WEREWOLF";

    private static readonly Words WhoIsThere = new("Who is there?", "ใครอยู่ตรงนั้น", "だれかいるの？");

    [Fact]
    public Task A_werewolf_hunts_by_night_votes_by_day_and_sees_the_end_of_the_round() => Journey.InTown(game =>
    {
        // The games host's lobby for the werewolf game; its leader starts it alone, and villagers fill the seats.
        game.ExpectError(HeldLock);
        game.Server.Module<WereWolfModule>().NextRole = Role.WEREWOLF;
        game.OpenMatchmaking();
        game.PickInstance(InstanceContent.WereWolf).MakeLobby().Screenshot("werewolf-lobby").ClickNamed("StartMatch").UntilGone<Matchmaking>();
        game.Until(() => Map.Instance?.mapName == SampleMaps.CampFile && !LoadManager.IsLoading && WereWolf.instance is not null, what: "the round");
        var window = WereWolf.instance!;
        game.Until(() => window.myRole == Role.WEREWOLF && window.IsRoleCardShown && window.roleCounts.Count == WereWolfModule.Deal.Distinct().Count(),
            what: "the role card and counts");
        Assert.Contains(ChatPanelReborn.Instance!.ChatFilters, tab => tab.chatGroup?.displayNameId == WereWolfTexts.Werewolves);
        Assert.False(Interaction.GetInteractable());
        game.Screenshot("werewolf-role", 0.8);
        // The strip of role counts stands clear of the player's status and of the minimap in the top corners.
        var status = game.Find<PlayerStatusBarPanelReborn>().Rect.ScreenRect;
        var minimap = MapPanelR.instance!.Rect.ScreenRect;
        Assert.All(window.roleCounts, count => Assert.False(count.Rect.ScreenRect.Overlaps(status) || count.Rect.ScreenRect.Overlaps(minimap),
            $"The count at {count.Rect.ScreenRect} covers the player's status at {status} or the minimap at {minimap}."));

        // The first night: the pack's tab is chosen and the hunt is offered.
        game.Until(() => window.gameState == GameState.NIGHT, what: "the first night");
        game.Until(() => !window.IsRoleCardShown, what: "the role card gone");
        // The loudmouth may shout the wolf's role to the village tonight, which tells her own role again: whenever it comes, the
        // pack's tab stays chosen. It is shouted here so that the round plays it every time.
        game.OnServer.Send(TCPCommand.WEREWOLF_SET_ROLE, m => m.Int(Player.SelfPlayerUid).Byte(Role.WEREWOLF));
        game.Until(() => window.IsRoleCardShown, what: "the role card told again");
        game.Until(() => !window.IsRoleCardShown, what: "the role card gone again").Screenshot("werewolf-seats");
        Assert.Equal(WereWolfTexts.Werewolves, ChatPanelReborn.Instance.ChatFilters.First(tab => tab.toggle.IsOn).chatGroup!.displayNameId);
        // The pack's words go to the pack's tab.
        int spoken = game.Server.Received(TCPCommand.CHAT).Count;
        game.Say(NoiLooksTasty.In(Journey.Language)).UntilChat(NoiLooksTasty.In(Journey.Language));
        var words = game.WaitFor(() => game.Server.Received(TCPCommand.CHAT).Skip(spoken).LastOrDefault());
        Assert.Equal((byte)ChatType.WEREWOLF_WEREWOLF, words.ReadByte());

        game.ClickNamed("ShowVote").Until(() => window.Showing == DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE);
        var prey = game.WaitFor(() => window.lobbyPlayers_vote.FirstOrDefault(row => row.toggle.Interactable));
        Assert.Equal(prey, window.lobbyPlayers_vote[0]);
        Assert.Equal(Role.WEREWOLF.GetDisplayName(), window.lobbyPlayers_vote.Single(row => row.playerUid == Player.SelfPlayerUid).roleText.Text);
        game.Screenshot("werewolf-night-vote");

        // Saying no turns the row off, and the next touch asks again.
        game.Click(prey.toggle).Click(UITexts.Cancel).Until(() => !prey.toggle.IsOn);
        game.Click(prey.toggle).Click(UITexts.Confirm).Until(() => window.Showing == DisplayMode.HIDE);
        // The window hides as the vote leaves; the server may read it a few frames later on a busy machine.
        var hunt = game.WaitFor(() => game.Server.Received(TCPCommand.WEREWOLF_WEREWOLF_VOTE).LastOrDefault());
        Assert.Equal(prey.playerUid, hunt.ReadInt());

        // Days and nights follow until the round is over; by day the wolf votes with the village.
        while (window.gameState != GameState.END)
        {
            game.Until(() => window.gameState == GameState.END || window.gameState == GameState.DAY && window.lobbyPlayers_vote.Any(row => row.toggle.Interactable),
                seconds: 90, what: "a day's vote or the end");
            if (window.gameState == GameState.END)
            {
                break;
            }

            if (!game.Has<PopupActionsPanel>())
            {
                game.ClickNamed("ShowVote").Until(() => window.Showing == DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE);
                var suspect = window.lobbyPlayers_vote.First(row => row.toggle.Interactable);
                // By day the whole village votes: the pack's night words are not shown.
                Assert.True(game.Sees(WereWolfTexts.DayVote) && !game.Sees(6233));
                game.UntilLightIn(WereWolf.DayLight).Screenshot("werewolf-day-vote", 0.2).Click(suspect.toggle).Click(UITexts.Confirm);
            }

            game.Until(() => window.gameState != GameState.DAY, seconds: 90, what: "the day to end");
            if (window.ResultText.Length > 0 && window.gameState == GameState.NIGHT)
            {
                game.ClickNamed("ShowResult").Until(() => window.Showing == DisplayMode.MAIN_PANEL_RESULT_TEXT)
                    .UntilLightIn(WereWolf.NightLight).Screenshot("werewolf-day-result", 0.2);
                // The result keeps its own heading even after the night's hunt has opened the vote page's.
                Assert.True(game.Sees(WereWolfTexts.DayResult) && !game.Sees(6233));
                game.Click(window.Named<Button>("Close"));
            }

            if (window.gameState == GameState.NIGHT && !window.lobbyPlayers_vote.Single(row => row.playerUid == Player.SelfPlayerUid).isDead)
            {
                game.Until(() => window.lobbyPlayers_vote.Any(row => row.toggle.Interactable) || window.gameState != GameState.NIGHT, what: "the hunt");
                if (window.gameState == GameState.NIGHT)
                {
                    game.ClickNamed("ShowVote").Click(window.lobbyPlayers_vote.First(row => row.toggle.Interactable).toggle).Click(UITexts.Confirm);
                }
            }
        }

        game.Until(() => window.Showing == DisplayMode.MAIN_PANEL_RESULT_TEXT && game.InReach(window.Named<Button>("Leave")), what: "the end screen");
        Assert.Contains(Role.WEREWOLF.GetDisplayName() + ":", window.ResultText);
        Assert.Contains(Language.GetText(WereWolfTexts.Survived), window.ResultText);
        Assert.False(window.GameStarted);
        game.Screenshot("werewolf-end", 0.4);

        game.ClickNamed("Leave").Until(() => WereWolf.instance is null && Map.Instance?.mapName == SampleMaps.TownFile && !LoadManager.IsLoading,
            what: "the way back to town");
        Assert.True(Interaction.GetInteractable());
        Assert.DoesNotContain(ChatPanelReborn.Instance.ChatFilters, tab => tab.chatGroup?.displayNameId == WereWolfTexts.Werewolves);
    });

    [Theory]
    [InlineData(Role.GUNNER, null)]
    [InlineData(Role.AVENGER, "thai")]
    [InlineData(Role.LOUDMOUTH, "japanese")]
    [InlineData(Role.UNDER_TAKER, null)]
    [InlineData(Role.BOMBER, "thai")]
    public Task Every_other_role_is_dealt_and_uses_its_night_skill(Role role, string? language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        string suffix = $"{role.ToString().ToLowerInvariant()}{(language is null ? "" : "-" + language)}";
        game.StartWereWolfRound(role);
        var window = game.WaitFor(() => WereWolf.instance);
        game.Until(() => window.myRole == role && window.IsRoleCardShown, what: "the role card");
        Assert.True(game.Sees(role.GetRoleDescription()));
        game.Screenshot($"werewolf-card-{suffix}", 0.8);
        var module = game.Server.Module<WereWolfModule>();
        var mine = module.Current!.Seats.Single(seat => seat.Client == game.OnServer);

        // The undertaker learns of the fallen only: one of the villagers has fallen before the first night.
        if (role == Role.UNDER_TAKER)
        {
            module.Fell(module.Current.Seats.First(seat => seat.Client is null).Id);
        }

        game.Until(() => window.gameState == GameState.NIGHT, what: "the first night");
        game.Until(() => window.lobbyPlayers_skill.Any(row => row.toggle.Interactable), what: "whom the skill may choose");
        game.ClickNamed("ShowSkill").Until(() => window.Showing == DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL);
        var chosen = window.lobbyPlayers_skill.First(row => row.toggle.Interactable);
        game.Screenshot($"werewolf-skill-{suffix}", 0.2);
        game.Click(chosen.toggle).Click(UITexts.Confirm).Until(() => window.Showing == DisplayMode.HIDE);
        var target = game.WaitFor(() => module.Current!.Seats.FirstOrDefault(seat => seat.Id == chosen.playerUid && module.Current.Acted.Contains(mine.Id)),
            what: "the skill used");
        string line = $"{target.Name} {Language.GetText(6200)} {target.Role.GetDisplayName()}";
        switch (role)
        {
            case Role.GUNNER:
                // Everyone hears the shot at the night's end, and the one she aimed at falls; she has no second.
                game.UntilChat(Language.GetText(WereWolfModule.ShotText)).Until(() => target.Dead, what: "the shot to land");
                Assert.True(mine.HasFired);
                game.Screenshot($"werewolf-shot-{suffix}", 0.3);
                break;
            case Role.AVENGER or Role.BOMBER:
                // The server marks the night's skill used before it writes down whom it was used on, on its own thread.
                game.Until(() => mine.TakesAlong == target.Id, what: "the one she takes along");
                break;
            case Role.LOUDMOUTH or Role.UNDER_TAKER:
                // The role she learned is written in the chat: the loudmouth's for the whole village.
                game.UntilChat(line).Screenshot($"werewolf-learned-{suffix}", 0.3);
                break;
        }
    });

    [Fact]
    public Task A_villager_keeps_quiet_at_night_and_has_no_skill_to_use() => Journey.InTown(game =>
    {
        game.StartWereWolfRound(Role.HUMAN);
        var window = game.WaitFor(() => WereWolf.instance);
        game.Until(() => window.gameState == GameState.NIGHT, what: "the first night");
        game.UntilChat(Language.GetText(WereWolfTexts.NightFalls));

        // At night a villager's words stay with her, and nothing goes to the server.
        int said = game.Server.Received(TCPCommand.CHAT).Count;
        game.Say(WhoIsThere.In(Journey.Language)).UntilChat(Language.GetText(WereWolfTexts.Quiet));
        Assert.Equal(said, game.Server.Received(TCPCommand.CHAT).Count);

        // The skill button shows with nobody to choose, and no badge.
        game.Until(() => game.InReach(window.Named<Button>("ShowSkill")), what: "the skill button");
        Assert.False(window.Named<NoticeBadge>("Badge").IsShowing);
        game.ClickNamed("ShowSkill").Until(() => window.Showing == DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL);
        Assert.All(window.lobbyPlayers_skill, row => Assert.False(row.toggle.Interactable));
        game.Screenshot("werewolf-villager-night");

        // A day's result in which nobody was voted for takes the last one off the screen.
        int suspect = window.lobbyPlayers_vote.First(row => row.playerUid != Player.SelfPlayerUid).playerUid;
        game.OnServer.Send(TCPCommand.WEREWOLF_HUMAN_VOTE_END_SCREEN, m => m.Short(1).Int(suspect).Short(1).Int(Player.SelfPlayerUid));
        game.Until(() => window.ResultText.Length > 0);
        game.OnServer.Send(TCPCommand.WEREWOLF_HUMAN_VOTE_END_SCREEN, m => m.Short(1).Int(suspect).Short(0));
        game.Until(() => window.ResultText.Length == 0 && window.Showing == DisplayMode.MAIN_PANEL_RESULT_TEXT);
    });
}

internal static class WereWolfActions
{
    extension(Game game)
    {
        /// <summary>Seats the player by the camp's fire for a round of the werewolf game, with the role she is dealt.</summary>
        public Game StartWereWolfRound(Role role)
        {
            game.ExpectError(WereWolfJourneys.HeldLock);
            var module = game.Server.Module<WereWolfModule>();
            module.NextRole = role;
            module.Start([game.OnServer]);
            return game.Until(() => Map.Instance?.mapName == SampleMaps.CampFile && !LoadManager.IsLoading && WereWolf.instance is not null,
                what: "the werewolf round");
        }

        /// <summary>Waits until the camp's light has faded all the way to the given filter's colour.</summary>
        public Game UntilLightIn(string filterName)
        {
            ColorLightData? filter = null;
            ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.FILE_FILTER}/{filterName}",
                package => filter = package.GetBundle<ColorLightData>(filterName));
            var colour = game.WaitFor(() => filter, what: $"the {filterName} filter").ambientColor;
            return game.Until(() => Map.Root?.GetComponent<MyDayLightManager>() is { } light
                && light.GetCustomLightEnable() && light.GetCustomLightFilter() == colour && light.IsFadeDone, what: $"the {filterName} light");
        }
    }
}
