using Tessu.Avatars;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// The party game on the field: the doll game, a tug of war and a marble bet, one after another, with the lobby's bots or the game's
/// own making up the numbers. Whoever moves while the doll looks is out, and one of the game's own bots always does; the team that
/// pulls less is out, and with an odd number standing the one with the best score at the doll (of equals, the first to have joined)
/// sits the tug out and goes through; a player who bets every marble and loses is out. Last comes the glass bridge down the path:
/// of the two panes of each row one breaks underfoot, and whoever steps on it, or has not crossed every row when the time is up, is
/// out. The bots go over one after another, so those who watch learn which panes hold. Then everyone still standing goes back to
/// town.
/// </summary>
public sealed class PartyGameModule : ServerModule
{
    public const int PartyGame = 21;
    public const int FirstBotId = 930001;
    public const int LeastPlayers = 4;

    public const float RulesSeconds = 4;
    public const float DollSeconds = 16;
    public const float TugSeconds = 10;
    public const int MarbleRounds = 3;
    public const int MarbleSeconds = 8;
    public const int StartingMarbles = 5;
    public const float HomeSeconds = 3;

    public const float MirrorSeconds = 40;

    /// <summary>The rows of the glass bridge, from the start line southwards; each has a pane on either side of the path.</summary>
    public static readonly float[] MirrorRows = [9, 11, 13, 15, 17];

    public static readonly float[] MirrorColumns = [29, 31];

    /// <summary>Past this line, with every row behind her, a player has crossed.</summary>
    public const float MirrorFinish = 19;

    public const int FirstPaneUid = 96001;
    public const int FirstBrokenUid = 96101;

    /// <summary>How far from a pane's middle a foot still stands on it, in tiles.</summary>
    private const float OnPane = 0.5f;

    private const float BotTilesPerSecond = 2.5f;
    private const float BotFirstSeconds = 2;
    private const float BotTurnSeconds = 5;
    private const float BotPauseSeconds = 0.6f;
    private const float StepSeconds = 0.1f;

    /// <summary>The doll's turn: its back for a while, a quick look round, then it watches.</summary>
    public static readonly (int State, float Seconds)[] DollTurn = [(0, 2.5f), (1, 0.4f), (2, 0.4f), (3, 2)];

    /// <summary>How hard the bots of each team pull, in tugs a second.</summary>
    public const float BotTugsPerSecond = 2;

    private static readonly string[] BotNames = ["Mek", "Fah", "Nam", "Dew"];

    private readonly List<Party> parties = [];
    private int botsMade;
    private float sinceStep;

    public static Arena Arena { get; } = new(PartyGame, 1, 8, 0, RequireReady: false, Teams: 1)
    {
        Map = SampleMaps.Field,
        Type = InstanceType.PBRGAME,
    };

    public IReadOnlyList<Party> Parties => parties;

    protected internal override void OnStart()
    {
        On<LobbyStarted>(started =>
        {
            if (started.Lobby.Arena == Arena)
            {
                Start(started.Lobby);
            }
        });
        On<EnteredArena>(entered =>
        {
            if (entered.Arena == Arena && parties.Find(party => party.Copy == entered.Copy) is { } party
                && party.Find(entered.Client.Character.Id) is { } seat)
            {
                seat.Client = entered.Client;
                Welcome(party, entered.Client);
            }
        });
        On(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE, (client, _) =>
        {
            if (PartyOf(client) is { Phase: PBRGame_GameType.AEIOU, DollState: 3 } party && party.Find(client.Character.Id) is { Out: false } seat)
            {
                Drop(party, seat);
            }
        });
        On(TCPCommand.PBRGAME_TUG, (client, _) =>
        {
            if (PartyOf(client) is { Phase: PBRGame_GameType.TUG } party && party.Find(client.Character.Id) is { Out: false } seat && seat != party.Passed)
            {
                party.Pulls[seat.IsRed ? 0 : 1]++;
            }
        });
        On(TCPCommand.PBRGAME_MARBLE_BET, (client, packet) =>
        {
            var (side, amount) = (packet.ReadInt(), packet.ReadInt());
            if (PartyOf(client) is { Phase: PBRGame_GameType.MARBLE } party && party.Find(client.Character.Id) is { Out: false, Bet: null } seat
                && side is 1 or 2 && amount >= 0 && amount <= seat.Marbles)
            {
                seat.Bet = (side == 1, amount);
            }
        });
        On(TCPCommand.INSTANCE_LEAVE, (client, _) => Forget(client));
    }

    protected internal override void OnDisconnect(GameClient client) => Forget(client);

    public Party? PartyOf(GameClient client) => parties.Find(party => party.Seats.Any(seat => seat.Client == client));

    private void Start(SandboxLobby lobby)
    {
        var party = new Party(lobby.Uid);
        foreach (var member in lobby.Members.Where(member => !member.IsSpectator))
        {
            party.Seats.Add(member.Client is { } client ? new Seat(member.Uid, member.Name, null) : Bot(party, member.Uid, member.Name));
        }

        while (party.Seats.Count < LeastPlayers)
        {
            party.Seats.Add(Bot(party, FirstBotId + botsMade, BotNames[botsMade % BotNames.Length], isFillIn: true));
            botsMade++;
        }

        parties.RemoveAll(old => old.Copy == party.Copy);
        parties.Add(party);
        Server.After(ArenaModule.PrepareSeconds + 1, () => Rules(party, PBRGame_GameType.AEIOU, () => Doll(party)));
    }

    private static Seat Bot(Party party, int id, string name, bool isFillIn = false)
    {
        int number = party.Seats.Count;
        var spawn = SampleMaps.Field.Spawn;
        var character = new Character { Id = id, Name = name, Gender = number % 2 == 0 ? Gender.MALE : Gender.FEMALE, Level = 5 + number };
        (character.Appearance, character.MapName, character.MapCopy, character.Position) =
            (SampleLooks.Numbered(number + 5), SampleMaps.Field.File, party.Copy, new Vector2(spawn.X + 1.5f + number, spawn.Y - 2.5f));
        character.Outfit.Clear();
        character.Outfit.AddRange(EverydayClothes.Numbered(number + 2));
        return new Seat(id, name, character) { IsFillIn = isFillIn };
    }

    private void Welcome(Party party, GameClient client)
    {
        client.Send(TCPCommand.PBRGAME_START, _ => { });
        foreach (var bot in party.Seats.Select(seat => seat.Bot).OfType<Character>())
        {
            client.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(bot));
        }

        client.Send(TCPCommand.PBRGAME_PLAYER_ALIVE, m => m.Int(party.Alive.Count));
        if (party.Bridge is { } bridge)
        {
            ShowBridge([client], bridge);
        }
    }

    private bool Running(Party party) => parties.Contains(party) && party.Players.Count > 0;

    /// <summary>Tells of the next round game and gives everyone a moment to read its rules.</summary>
    private void Rules(Party party, PBRGame_GameType next, Action then)
    {
        if (!Running(party))
        {
            return;
        }

        party.Phase = PBRGame_GameType.LOBBY;
        party.Players.Send(TCPCommand.PBRGAME_RULE, m => m.Int(next));
        party.Players.Send(TCPCommand.PBRGAME_MINIGAME_START, m => m.Int((int)(RulesSeconds * 1000)).Int(PBRGame_GameType.LOBBY));
        Server.After(RulesSeconds, () =>
        {
            if (Running(party))
            {
                then();
            }
        });
    }

    private void Doll(Party party)
    {
        party.Phase = PBRGame_GameType.AEIOU;
        party.Players.Send(TCPCommand.PBRGAME_MINIGAME_START, m => m.Int((int)(DollSeconds * 1000)).Int(PBRGame_GameType.AEIOU));
        float at = 0;
        int turns = 0;
        while (at < DollSeconds - 0.5f)
        {
            foreach (var (state, seconds) in DollTurn)
            {
                var (when, turn) = (at, turns);
                Server.After(when, () =>
                {
                    if (!Running(party) || party.Phase != PBRGame_GameType.AEIOU)
                    {
                        return;
                    }

                    party.DollState = state;
                    party.Players.Send(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE, m => m.Int(state));
                    if (state == 0 && turn > 0)
                    {
                        foreach (var seat in party.Alive.Where(seat => seat.Client is not null))
                        {
                            seat.Score++;
                            seat.Client!.Send(TCPCommand.PBRGAME_AEIOU_SCORE, m => m.Int(seat.Score));
                        }
                    }
                    else if (state == 3 && turn == 1 && party.Alive.FirstOrDefault(seat => seat.IsFillIn) is { } clumsy)
                    {
                        Drop(party, clumsy);
                    }
                });
                at += seconds;
            }

            turns++;
        }

        Server.After(DollSeconds, () =>
        {
            party.Players.Send(TCPCommand.PBRGAME_AEIOU_CHECK_MOVE, m => m.Int(0));
            party.DollState = 0;
            Rules(party, PBRGame_GameType.TUG, () => Tug(party));
        });
    }

    private void Tug(Party party)
    {
        party.Phase = PBRGame_GameType.TUG;
        var alive = party.Alive;
        party.Passed = alive.Count % 2 == 1 ? alive.MaxBy(seat => seat.Score) : null;
        if (party.Passed is { } passed)
        {
            alive.Remove(passed);
            passed.Client?.Send(TCPCommand.PBRGAME_TUG_WIN_PASS, _ => { });
        }

        for (int i = 0; i < alive.Count; i++)
        {
            alive[i].IsRed = i % 2 == 0;
        }

        party.Pulls = [0, 0];
        foreach (var seat in alive.Where(seat => seat.Client is not null))
        {
            seat.Client!.Send(TCPCommand.PBRGAME_TUG, m => m.Bool(seat.IsRed));
        }

        party.Players.Send(TCPCommand.PBRGAME_MINIGAME_START, m => m.Int((int)(TugSeconds * 1000)).Int(PBRGame_GameType.TUG));
        Server.After(TugSeconds, () =>
        {
            if (!Running(party))
            {
                return;
            }

            // The bots of both sides pull alike, so the players' own pulls decide; the side with more players wins a tie.
            var pulling = party.Alive.Where(seat => seat != party.Passed).ToList();
            var red = pulling.Where(seat => seat.IsRed).ToList();
            var blue = pulling.Where(seat => !seat.IsRed).ToList();
            int redPulls = party.Pulls[0] + (int)(red.Count(seat => seat.Bot is not null) * BotTugsPerSecond * TugSeconds);
            int bluePulls = party.Pulls[1] + (int)(blue.Count(seat => seat.Bot is not null) * BotTugsPerSecond * TugSeconds);
            bool redWins = redPulls != bluePulls ? redPulls > bluePulls : red.Count(seat => seat.Client is not null) >= blue.Count(seat => seat.Client is not null);
            foreach (var loser in redWins ? blue : red)
            {
                Drop(party, loser);
            }

            Rules(party, PBRGame_GameType.MARBLE, () => Marbles(party, 1));
        });
    }

    private void Marbles(Party party, int round)
    {
        if (round == 1)
        {
            party.Phase = PBRGame_GameType.MARBLE;
            party.Alive.ForEach(seat => seat.Marbles = StartingMarbles);
            party.Players.Send(TCPCommand.PBRGAME_MINIGAME_START, m => m.Int(MarbleRounds * (MarbleSeconds + 1) * 1000).Int(PBRGame_GameType.MARBLE));
        }

        foreach (var seat in party.Alive)
        {
            seat.Bet = seat.Bot is not null ? (Server.Random.Next(2) == 0, 1) : null;
            seat.Client?.Send(TCPCommand.PBRGAME_MARBLE_BET, m => m.Int(round).Int(MarbleRounds).Int(seat.Marbles).Int(MarbleSeconds));
        }

        Server.After(MarbleSeconds, () =>
        {
            if (!Running(party))
            {
                return;
            }

            bool heads = Server.Random.Next(2) == 0;
            party.Players.Send(TCPCommand.PBRGAME_MARBLE_RESULT, m => m.Bool(heads));
            foreach (var seat in party.Alive)
            {
                if (seat.Bet is var (onHeads, amount))
                {
                    seat.Marbles += onHeads == heads ? amount : -amount;
                }

                if (seat.Marbles <= 0)
                {
                    Drop(party, seat);
                }
            }

            if (round < MarbleRounds)
            {
                Server.After(1, () => Marbles(party, round + 1));
            }
            else
            {
                // The lobby has no rules of its own for the bridge, so it goes straight from the marbles to the glass.
                Server.After(1, () =>
                {
                    if (Running(party))
                    {
                        Mirror(party);
                    }
                });
            }
        });
    }

    private void Mirror(Party party)
    {
        party.Phase = PBRGame_GameType.MIRROR;
        var bridge = party.Bridge = new Bridge([.. MirrorRows.Select(_ => Server.Random.Next(MirrorColumns.Length))]);
        ShowBridge(party.Players, bridge);
        party.Players.Send(TCPCommand.PBRGAME_MINIGAME_START, m => m.Int((int)(MirrorSeconds * 1000)).Int(PBRGame_GameType.MIRROR));
        var bots = party.Alive.Where(seat => seat.Bot is not null).ToList();
        foreach (var (turn, bot) in bots.Index())
        {
            Server.After(BotFirstSeconds + (turn * BotTurnSeconds), () =>
            {
                if (Running(party) && party.Phase == PBRGame_GameType.MIRROR && !bot.Out)
                {
                    Cross(party, bot, isFirst: turn == 0);
                }
            });
        }

        Server.After(MirrorSeconds, () =>
        {
            if (!Running(party) || party.Bridge != bridge)
            {
                return;
            }

            foreach (var seat in party.Alive.Where(seat => !seat.IsAcross))
            {
                Drop(party, seat);
            }

            party.Bridge = null;
            Server.After(1, () => End(party));
        });
    }

    private static void ShowBridge(IEnumerable<GameClient> players, Bridge bridge)
    {
        foreach (var (row, y) in MirrorRows.Index())
        {
            foreach (var (column, x) in MirrorColumns.Index())
            {
                bool isBroken = bridge.Broken.Contains(row);
                bool isPane = !isBroken || column != bridge.Breaking[row];
                int uid = (isPane ? FirstPaneUid : FirstBrokenUid) + (row * MirrorColumns.Length) + column;
                players.Send(TCPCommand.SPAWN_DECORATION, m => m.Int(isPane ? Maps.SampleDecorations.GlassPanel.Id : Maps.SampleDecorations.BrokenPanel.Id)
                    .Int(uid).Float(x).Float(y).Int(0));
            }
        }
    }

    /// <summary>
    /// A bot goes over the bridge, taking the pane that it has seen hold, or the other one of a row where one broke, or either. The
    /// first to go has seen nothing, and guesses wrong at the first row that nobody has tried.
    /// </summary>
    private void Cross(Party party, Seat bot, bool isFirst)
    {
        var bridge = party.Bridge!;
        var character = bot.Bot!;
        bot.Route.Clear();
        float start = MirrorColumns[Server.Random.Next(MirrorColumns.Length)];
        bot.Route.Enqueue(new Vector2(start, MirrorRows[0] - 2));
        foreach (var (row, y) in MirrorRows.Index())
        {
            bool isKnown = bridge.Broken.Contains(row) || bridge.Held.Contains(row);
            int column = isKnown ? 1 - bridge.Breaking[row] : isFirst ? bridge.Breaking[row] : Server.Random.Next(MirrorColumns.Length);
            bot.Route.Enqueue(new Vector2(MirrorColumns[column], y));
        }

        bot.Route.Enqueue(new Vector2(MirrorColumns[0] + 1, MirrorFinish + 1));
        (bot.Pause, character.MapCopy) = (0, party.Copy);
    }

    protected internal override void OnTick(float deltaTime)
    {
        sinceStep += deltaTime;
        if (sinceStep < StepSeconds)
        {
            return;
        }

        float step = sinceStep;
        sinceStep = 0;
        foreach (var party in parties.Where(party => party.Phase == PBRGame_GameType.MIRROR && party.Bridge is not null).ToList())
        {
            foreach (var seat in party.Alive.Where(seat => seat.Client is { IsOnMap: true }))
            {
                Tread(party, seat, seat.Client!.Character.Position);
            }

            var walkers = party.Alive.Where(seat => seat.Bot is not null && Walk(party, seat, step)).Select(seat => seat.Bot!).ToList();
            if (walkers.Count > 0)
            {
                party.Players.Send(UDPCommand.PLAYER_SYNC_POSITION, m => m.Steps(walkers));
            }

            if (party.Alive.Count > 0 && party.Alive.All(seat => seat.IsAcross))
            {
                party.Bridge = null;
                Server.After(1, () => End(party));
            }
        }
    }

    /// <summary>Whether the bot moved on along its way; it stops a moment on every pane.</summary>
    private bool Walk(Party party, Seat bot, float seconds)
    {
        var character = bot.Bot!;
        if (bot.Route.Count == 0 || (bot.Pause -= seconds) > 0)
        {
            return false;
        }

        var way = bot.Route.Peek() - character.Position;
        float reach = BotTilesPerSecond * seconds;
        character.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(way, 0));
        if (way.Length() > reach)
        {
            character.Position += Vector2.Normalize(way) * reach;
            return true;
        }

        character.Position = bot.Route.Dequeue();
        bot.Pause = BotPauseSeconds;
        Tread(party, bot, character.Position);
        return true;
    }

    /// <summary>What a foot at this spot does on the bridge: a pane that breaks, or a hole, puts her out; one that holds takes her a row further.</summary>
    private void Tread(Party party, Seat seat, Vector2 at)
    {
        var bridge = party.Bridge!;
        if (seat.IsAcross)
        {
            return;
        }

        if (seat.Rows == MirrorRows.Length && at.Y >= MirrorFinish)
        {
            seat.IsAcross = true;
            return;
        }

        int row = Array.FindIndex(MirrorRows, y => MathF.Abs(at.Y - y) < OnPane);
        int column = Array.FindIndex(MirrorColumns, x => MathF.Abs(at.X - x) < OnPane);
        if (row < 0 || column < 0)
        {
            return;
        }

        if (column == bridge.Breaking[row])
        {
            if (bridge.Broken.Add(row))
            {
                int uid = (row * MirrorColumns.Length) + column;
                party.Players.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.DECORATION).Int(FirstPaneUid + uid));
                party.Players.Send(TCPCommand.SPAWN_DECORATION, m => m.Int(Maps.SampleDecorations.BrokenPanel.Id).Int(FirstBrokenUid + uid)
                    .Float(MirrorColumns[column]).Float(MirrorRows[row]).Int(0));
            }

            seat.Route.Clear();
            if (seat.Bot is { } bot)
            {
                // A bot falls through the hole and is gone, so the empty frame shows where it went.
                party.Players.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.PLAYER).Int(bot.Id));
            }

            Drop(party, seat);
            return;
        }

        bridge.Held.Add(row);
        if (row == seat.Rows)
        {
            seat.Rows++;
        }
    }

    private void End(Party party)
    {
        party.Players.Send(TCPCommand.PBRGAME_GAME_END, _ => { });
        parties.Remove(party);
        Server.After(HomeSeconds, () =>
        {
            foreach (var player in party.Players.Where(player => player.Character.MapCopy == party.Copy))
            {
                Module<WorldModule>().Warp(player, SampleMaps.Town);
            }
        });
    }

    private static void Drop(Party party, Seat seat)
    {
        seat.Out = true;
        party.Players.Send(TCPCommand.PBRGAME_PLAYER_LOSE, m => m.Int(seat.Id));
        party.Players.Send(TCPCommand.PBRGAME_PLAYER_ALIVE, m => m.Int(party.Alive.Count));
    }

    private void Forget(GameClient client)
    {
        if (PartyOf(client) is { } party)
        {
            party.Seats.Find(seat => seat.Client == client)!.Client = null;
            if (party.Players.Count == 0)
            {
                parties.Remove(party);
            }
        }
    }

    /// <summary>A player of the party game, or one of its bots on the field.</summary>
    public sealed class Seat(int id, string name, Character? bot)
    {
        public int Id { get; } = id;

        public string Name { get; } = name;

        public Character? Bot { get; } = bot;

        /// <summary>One of the game's own bots, which make up the numbers of a lobby that has too few.</summary>
        public bool IsFillIn { get; init; }

        public GameClient? Client { get; set; }

        public bool Out { get; set; }

        public int Score { get; set; }

        public bool IsRed { get; set; }

        public int Marbles { get; set; }

        public (bool OnHeads, int Amount)? Bet { get; set; }

        /// <summary>The rows of the glass bridge that she has crossed, in order.</summary>
        public int Rows { get; set; }

        public bool IsAcross { get; set; }

        /// <summary>Where a bot walks next, and how long it stands still first.</summary>
        public Queue<Vector2> Route { get; } = [];

        public float Pause { get; set; }
    }

    /// <summary>The glass bridge of one game: which pane of each row breaks, the rows where one broke and those where one held.</summary>
    public sealed class Bridge(int[] breaking)
    {
        public int[] Breaking { get; } = breaking;

        public HashSet<int> Broken { get; } = [];

        public HashSet<int> Held { get; } = [];
    }

    /// <summary>One copy of the party game.</summary>
    public sealed class Party(int copy)
    {
        public int Copy { get; } = copy;

        public List<Seat> Seats { get; } = [];

        public PBRGame_GameType Phase { get; set; }

        public int DollState { get; set; }

        public int[] Pulls { get; set; } = [0, 0];

        /// <summary>Who sits out the tug of war that is under way, when an odd number stand.</summary>
        public Seat? Passed { get; set; }

        /// <summary>The glass bridge, while its round runs.</summary>
        public Bridge? Bridge { get; set; }

        public List<Seat> Alive => [.. Seats.Where(seat => !seat.Out)];

        public List<GameClient> Players => [.. Seats.Select(seat => seat.Client).OfType<GameClient>()];

        public Seat? Find(int id) => Seats.Find(seat => seat.Id == id);
    }
}
