/*
 * Fills and shows the pages of the main panel from the server's messages. A menu message refreshes
 * its list through InitLobbyList, which makes the rows inert, then arms those of the allowed
 * targets; choosing one goes through Confirm to TCPSend. Votes and deaths mark existing rows, and
 * the two result screens build rich text. Captions are stored per page by Caption and put on
 * screen when ShowMainPanel opens the page. Marks must follow InitLobbyList, because it clears
 * them.
 */
using System.Text;

namespace Tessu.Minigames;

// The main panel: the vote and skill lists, the marks of votes and deaths, the day's result and the end screen.
public sealed partial class WereWolf
{
    /// <summary>
    /// Opens a size and a colour tag; ReceiveWerewolfEndScreen closes them in reverse order, so a
    /// tag added here needs its closing there too.
    /// </summary>
    private const string WonColor = "<size=45><color=#66FFFFFF>";
    private const string LostColor = "<size=45><color=#F15E6EFF>";

    /// <summary>After a living player's name on the end screen, in the language the game plays in.</summary>
    private static string Alive => $" <color=green>{Language.GetText(WereWolfTexts.Survived)}</color>";

    /// <summary>After a dead player's name on the end screen.</summary>
    private static string Dead => $" <color=red>{Language.GetText(WereWolfTexts.Fell)}</color>";

    /// <summary>
    /// Also serves the vote result and the result text, since those modes need the same players and
    /// names.
    /// </summary>
    public List<LobbyPlayer> lobbyPlayers_vote { get; } = [];

    public List<LobbyPlayer> lobbyPlayers_skill { get; } = [];

    public string ResultText => resultText.Text;

    /// <summary>Brings a list up to date with the players on the map; every row is made inert and its marks cleared.</summary>
    public List<LobbyPlayer> InitLobbyList(DisplayMode mode)
    {
        // HIDE has no list, so it is refused here along with values outside 1 to 4.
        if (mode is < DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE_RESULT or > DisplayMode.MAIN_PANEL_RESULT_TEXT)
        {
            throw new InvalidOperationException("lobbyPlayers == null");
        }

        var list = mode == DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL ? lobbyPlayers_skill : lobbyPlayers_vote;
        // Players with a negative uId get no row. Rows are only added or renamed here; a player
        // who has left the map keeps his row, so his name can still appear in a result.
        foreach (var player in Player.GetAllPlayersList().Where(player => player.uId >= 0))
        {
            if (list.Find(row => row.playerUid == player.uId) is { } row)
            {
                row.Init(player.uId, Extension.GetUnitName(player));
            }
            else
            {
                list.Add(AddLobbyPlayer(player.uId, Extension.GetUnitName(player), RowContainerOf(mode)));
            }
        }

        // Dead rows come first, then ascending uid: living 5, dead 9 and living 2 become 9, 2, 5.
        list.Sort(static (a, b) => a.isDead != b.isDead ? (a.isDead ? -1 : 1) : a.playerUid.CompareTo(b.playerUid));
        Arrange(list);
        foreach (var row in list)
        {
            // Init has already reset the players on the map; this also reaches rows of players who
            // have left it. Marks go from dead rows too, though isDead and their place at the top
            // remain.
            row.Reset();
            // Role names are written only when the pack is known; each refresh then rewrites them,
            // blank for players outside the pack.
            if (fellowWerewolf is { } wolves)
            {
                row.roleText.Text = wolves.Contains(row.playerUid) ? Role.WEREWOLF.GetDisplayName() : "";
            }
        }

        return list;
    }

    public void ShowMainPanel(DisplayMode mode, string text)
    {
        // Set before anything else, also when hiding, because ShowSkip and Caption decide by it
        // what may be on screen.
        Showing = mode;
        if (mode == DisplayMode.HIDE)
        {
            lobbyObject.Rect.SetActive(false);
            return;
        }

        lobbyObject.Rect.SetActive(true);
        foreach (var container in new[] { contentVoteResult, contentVote, contentSkill, contentResultText })
        {
            container.Rect.SetActive(false);
        }

        GetContent(mode)?.Rect.SetActive(true);
        // Empty text means keep the present one, which lets the result button reopen the last
        // result.
        if (mode == DisplayMode.MAIN_PANEL_RESULT_TEXT && text.Length > 0)
        {
            resultText.Text = text;
        }

        ApplyCaption(mode);
        skipRow.Rect.SetActive(skipOffered && mode == DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE);
    }

    /// <summary>
    /// Keeps the header, description and icon that a page was last given, and shows them at once when that page is the one
    /// on screen or the panel is closed. Opening a page brings its own back, so a vote's words never stand over a result.
    /// </summary>
    private void Caption(DisplayMode mode, string header, string phase)
    {
        // The glyph is picked when the caption is stored, from the gameState of that moment, and
        // is kept with it.
        string glyph = mode switch
        {
            DisplayMode.MAIN_PANEL_RESULT_TEXT or DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE_RESULT => Glyphs.ListChecks,
            _ when gameState == GameState.DAY => Glyphs.Sun,
            _ => Glyphs.Moon,
        };
        captions[mode] = (header, phase, glyph);
        if (Showing == mode || Showing == DisplayMode.HIDE)
        {
            ApplyCaption(mode);
        }
    }

    private void ApplyCaption(DisplayMode mode)
    {
        if (captions.TryGetValue(mode, out var caption))
        {
            SetHeader(caption.Header);
            SetPhaseDesc(caption.Phase);
            lobbyIcon.Text = caption.Glyph;
        }
    }

    public LobbyPlayer AddLobbyPlayer(int uid, string name, Widget container)
    {
        var row = Template.Create<LobbyPlayer>(container);
        // The pattern is switched off in OnCreated, so the new row is switched on explicitly.
        row.Rect.SetActive(true);
        row.toggle.Group = lobbyPlayerGroup;
        row.Init(uid, name);
        return row;
    }

    public List<LobbyPlayer>? GetLobbyPlayerList(DisplayMode mode) => mode switch
    {
        DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL => lobbyPlayers_skill,
        DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE_RESULT or DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE or DisplayMode.MAIN_PANEL_RESULT_TEXT => lobbyPlayers_vote,
        _ => null,
    };

    public Widget? GetContent(DisplayMode mode) => mode switch
    {
        DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE_RESULT => contentVoteResult,
        DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE => contentVote,
        DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL => contentSkill,
        DisplayMode.MAIN_PANEL_RESULT_TEXT => contentResultText,
        _ => null,
    };

    public void ReceiveWerewolfVoteMenu(List<int> targets)
    {
        showVoteScreen.Rect.SetActive(true);
        // The pack's words belong to its night hunt; by day the whole village votes.
        string phase = gameState == GameState.DAY ? Language.GetText(WereWolfTexts.DayVote) : RolePhaseText(Role.WEREWOLF);
        Caption(DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE, Language.GetText(WereWolfTexts.Vote), phase);
        // Comes before the targets are armed, since it drops old handlers and makes every row
        // inert; whoever is not in targets stays that way.
        var list = InitLobbyList(DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE);
        AddNoticeVote();

        // The button outlives each menu, so the last menu's handler would otherwise stay and a
        // skip would open the dialog twice.
        skip_vote_button.Clicked.Clear();
        ShowSkip(gameState == GameState.DAY);
        if (gameState == GameState.DAY)
        {
            skip_vote_button.Clicked.Add(() => UIMainManager.Instance.PopupActionsPanelCreate(WereWolfTexts.Skip, WereWolfTexts.SkipQuestion,
                UITexts.Ok, () =>
                {
                    // A skip goes out as a vote for uid 0.
                    TCPSend.WerewolfHumanVote(0);
                    ShowMainPanel(DisplayMode.HIDE, "");
                }, UITexts.Cancel, null));
        }

        foreach (var row in targets.Select(uid => list.Find(row => row.playerUid == uid)).OfType<LobbyPlayer>())
        {
            row.toggle.Changed.Clear();
            row.toggle.Interactable = true;
            row.toggle.Changed.Add(isOn =>
            {
                // Turning off also raises the event, when a confirmation is cancelled or another
                // row of the group is chosen.
                if (!isOn)
                {
                    return;
                }

                // The phase is read when the row is touched, and decides between the village's
                // vote and the pack's; in other phases nothing is sent.
                if (gameState == GameState.DAY)
                {
                    Confirm(row, WereWolfTexts.VoteButton, Language.GetText(WereWolfTexts.VoteQuestion), TCPSend.WerewolfHumanVote);
                }
                else if (gameState == GameState.NIGHT)
                {
                    Confirm(row, "VOTE", Language.GetText(6233), TCPSend.WerewolfWerewolfVote);
                }
            });
        }

        TargetsFirst(list, targets);
    }

    public void ReceiveWerewolfOpenRoleMenu(Role role, List<int> targets)
    {
        showSkillUseScreen.Rect.SetActive(true);
        string phaseText = RolePhaseText(role);
        Caption(DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL, Language.GetText(WereWolfTexts.Skill), phaseText);
        var list = InitLobbyList(DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL);
        // A role with nobody to choose still gets the button and an inert list, but no badge.
        if (targets.Count == 0)
        {
            return;
        }

        AddNoticeSkill();
        foreach (var row in targets.Select(uid => list.Find(row => row.playerUid == uid)).OfType<LobbyPlayer>())
        {
            row.toggle.Interactable = true;
            row.toggle.Changed.Clear();
            row.toggle.Changed.Add(isOn =>
            {
                if (isOn)
                {
                    Confirm(row, WereWolfTexts.Skill, phaseText, TCPSend.WerewolfRoleSkill);
                }
            });
        }

        TargetsFirst(list, targets);
    }

    /// <summary>
    /// Marks the voter's row, not that of the player voted for; a voter without a row is ignored.
    /// </summary>
    public void ReceiveHumanVoted(int voterUid) => lobbyPlayers_vote.Find(row => row.playerUid == voterUid)?.SetDisplayImage(sprite_Voted);

    public void ReceiveWerewolfVote(List<(int Voted, List<int> Voters)> tallies)
    {
        showVoteScreen.Rect.SetActive(true);
        // The page turns into a tally: the header changes and the description of the menu, if one
        // was stored, is kept.
        Caption(DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE, Language.GetText(WereWolfTexts.Result),
            captions.TryGetValue(DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE, out var vote) ? vote.Phase : "");
        AddNoticeVote();
        foreach (var (voted, voters) in tallies)
        {
            if (lobbyPlayers_vote.Find(row => row.playerUid == voted) is { } row)
            {
                (row.VoteCount, row.VotedBy) = (voters.Count, voters);
            }
        }
    }

    public void ReceiveWerewolfDead(int uid)
    {
        Extension.SpawnCorpse(uid);
        // Both lists hold their own row for the same player, so each is marked.
        MarkDead(DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE, lobbyPlayers_vote, uid);
        MarkDead(DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL, lobbyPlayers_skill, uid);
    }

    /// <summary>The day vote's result: who got how many votes, and from whom.</summary>
    public void ReceiveHumanVoteEndScreen(List<VoteData> votes)
    {
        showResultScreen.Rect.SetActive(true);
        Caption(DisplayMode.MAIN_PANEL_RESULT_TEXT, Language.GetText(WereWolfTexts.Result), Language.GetText(WereWolfTexts.DayResult));
        var result = new StringBuilder();
        foreach (var vote in votes)
        {
            if (lobbyPlayers_vote.Find(row => row.playerUid == vote.playerUid) is not { } row)
            {
                continue;
            }

            (row.VoteCount, row.VotedBy) = (vote.voter.Count, vote.voter);
            // A player without votes gets no line. With three voters of whom one has no row, the
            // count says 3 and two names are listed.
            if (vote.voter.Count > 0)
            {
                var names = vote.voter.Select(voter => lobbyPlayers_vote.Find(each => each.playerUid == voter)?.joinerName).OfType<string>();
                result.Append(Language.Format(WereWolfTexts.VoteLine, $"<b>{row.joinerName}</b>", vote.voter.Count,
                    $"<margin=5em>\n{string.Join(", ", names)}<margin=0em>\n"));
            }
        }

        AddNoticeVote();

        // A day when nobody was voted for has an empty result, which must not leave the last day's on screen.
        resultText.Text = "";
        ShowMainPanel(DisplayMode.MAIN_PANEL_RESULT_TEXT, result.ToString().TrimEnd('\n'));
    }

    public void ReceiveWerewolfEndScreen(EndType endType, List<PlayerData> players)
    {
        showResultScreen.Rect.SetActive(true);
        leave_button.Rect.SetActive(true);
        Caption(DisplayMode.MAIN_PANEL_RESULT_TEXT, Language.GetText(WereWolfTexts.Result), "");
        var text = new StringBuilder();
        bool ownSideIsWolves = IsWerewolfSide(myRole);
        if (endType is EndType.WEREWOLF_WIN or EndType.HUMAN_WIN)
        {
            bool wolvesWon = endType == EndType.WEREWOLF_WIN;
            string winner = Language.GetText(wolvesWon ? WereWolfTexts.Werewolves : WereWolfTexts.Village);
            // Coloured by the reader's own side: a SEER after HUMAN_WIN has false on both sides of
            // the comparison and gets WonColor.
            text.Append(wolvesWon == ownSideIsWolves ? WonColor : LostColor)
                .Append(Language.Format(WereWolfTexts.EndTitle, winner)).Append("</color></size>\n");
        }

        foreach (var group in players.GroupBy(player => player.role).OrderBy(group => group.Key.GetRoleOrder()))
        {
            var lines = new StringBuilder($"<b>{group.Key.GetDisplayName()}:</b>\n<margin=5em>");
            // False sorts before true, so the survivors of a role are listed first.
            foreach (var player in group.OrderBy(player => player.isDead))
            {
                lines.Append(player.playerName).Append(player.isDead ? Dead : Alive).Append('\n');
            }

            text.Append(lines.ToString().TrimEnd('\n')).Append("\n<margin=0em>");
        }

        ShowMainPanel(DisplayMode.MAIN_PANEL_RESULT_TEXT, text.ToString());
    }

    private Widget RowContainerOf(DisplayMode mode) => mode switch
    {
        DisplayMode.MAIN_PANEL_LOBBYPLAYER_VOTE_RESULT => contentVoteResult,
        DisplayMode.MAIN_PANEL_LOBBYPLAYER_SKILL => contentSkill,
        DisplayMode.MAIN_PANEL_RESULT_TEXT => contentResultText,
        _ => contentVote,
    };

    /// <summary>Asks before a choice is sent; saying no turns the row off again, so that a touch asks once more.</summary>
    private void Confirm(LobbyPlayer row, Caption header, string body, Action<int> send) =>
        UIMainManager.Instance.PopupActionsPanelCreate(header, body, UITexts.Confirm, () =>
        {
            send(row.playerUid);
            ShowMainPanel(DisplayMode.HIDE, "");
        }, UITexts.Cancel, () => row.toggle.IsOn = false);

    private void MarkDead(DisplayMode mode, List<LobbyPlayer> list, int uid)
    {
        // The list is refreshed only when the player has no row yet, because a refresh wipes the
        // marks and handlers of the other rows.
        if (list.Find(row => row.playerUid == uid) is null)
        {
            InitLobbyList(mode);
        }

        if (list.Find(row => row.playerUid == uid) is { } row)
        {
            // SetDead ends in Reset, which takes the picture away, so the mark has to come second.
            row.SetDead(true);
            row.SetDisplayImage(sprite_Dead);
        }
    }

    private static void TargetsFirst(List<LobbyPlayer> list, List<int> targets)
    {
        // OrderBy is stable, so the earlier order holds within both halves: rows 9, 2, 5 with
        // target 5 become 5, 9, 2. ToList copies before Clear empties the source, and the same
        // list object is refilled because it is the one the window keeps.
        var ordered = list.OrderBy(row => targets.Contains(row.playerUid) ? 0 : 1).ToList();
        list.Clear();
        list.AddRange(ordered);
        Arrange(list);
    }

    private static void Arrange(List<LobbyPlayer> list)
    {
        for (int index = 0; index < list.Count; index++)
        {
            list[index].Rect.SiblingIndex = index + 1;
        }
    }
}
