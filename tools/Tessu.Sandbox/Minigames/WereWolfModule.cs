using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using static Tessu.Minigames.WereWolf;

namespace Tessu.Sandbox.Minigames;

/// <summary>
/// A round of the werewolf game by the camp's fire. Villagers of the sandbox make up the numbers, and every role is dealt: of the ten,
/// one is the werewolf, and the others a seer, a bodyguard, a gunner, a creditor, a loudmouth, an undertaker, a bomber and two
/// researchers. By night the werewolf hunts, the seer sees a role, the bodyguard guards someone from the pack, the gunner may fire
/// her one shot, which everyone hears, the creditor names who pays her debts, the loudmouth shouts someone's role to the whole
/// village, the undertaker learns what one of the fallen was, and the bomber places her bomb. A creditor or a bomber who falls takes
/// her debtor or whoever holds her bomb along. Nights and days follow until the werewolf is voted out or has the village in its jaws.
/// A phase ends when its time is up, or a moment after everyone has made their choice.
/// </summary>
public sealed class WereWolfModule : ServerModule
{
    public const int FirstVillagerId = 910001;
    public const int Seats = 10;
    public const int FirstCopy = 66000;
    public const float WaitingSeconds = 5;

    /// <summary>How long into the wait a player who has come to the camp is told her role.</summary>
    public const float RoleDealtAfterSeconds = 1;
    public const float NightSeconds = 30;
    public const float DaySeconds = 45;

    /// <summary>How long the phase waits once everyone has chosen, so that the last choices can be seen.</summary>
    public const float SettleSeconds = 2;

    /// <summary>The line that everyone reads when the gunner fires.</summary>
    public const int ShotText = 6260;

    /// <summary>The line that everyone reads when a creditor's or a bomber's fall takes another along.</summary>
    public const int TakenAlongText = 6261;

    private static readonly (string Name, Gender Gender)[] Villagers =
    [
        ("Noi", Gender.FEMALE), ("Ken", Gender.MALE), ("Aom", Gender.FEMALE), ("Yuki", Gender.FEMALE), ("Tam", Gender.MALE), ("Beam", Gender.MALE),
        ("Nene", Gender.FEMALE), ("Jin", Gender.MALE), ("Fern", Gender.FEMALE),
    ];

    /// <summary>Every role once, and the researchers to make up ten.</summary>
    public static IReadOnlyList<Role> Deal { get; } =
    [
        Role.WEREWOLF, Role.SEER, Role.DOCTOR, Role.GUNNER, Role.AVENGER, Role.LOUDMOUTH, Role.UNDER_TAKER, Role.BOMBER, Role.HUMAN, Role.HUMAN,
    ];

    /// <summary>The roles that act by night through the skill menu.</summary>
    private static readonly Role[] Skilled = [Role.SEER, Role.DOCTOR, Role.GUNNER, Role.AVENGER, Role.LOUDMOUTH, Role.UNDER_TAKER, Role.BOMBER];

    private readonly List<(float At, Action Run)> later = [];
    private float clock;
    private int rounds;

    /// <summary>The role that the first player of the next round is dealt, when set; the rest are dealt at random.</summary>
    public Role? NextRole { get; set; }

    public Round? Current { get; private set; }

    /// <summary>Has a seat of the current round fall at once, as a vote or the pack would have it, for everyone to see.</summary>
    public void Fell(int uid) => Server.Run(() =>
    {
        if (Current is { } round)
        {
            Kill(round, uid);
        }
    });

    private static SampleMap Camp => SampleMaps.Camp;

    /// <summary>The players of a werewolf's pack who can hear it, the werewolf among them; none for anyone else.</summary>
    public IReadOnlyList<GameClient> PackOf(GameClient client) => SeatOf(client) is { Role: Role.WEREWOLF, Dead: false } && Current is { } round
        ? [.. round.Living.Where(seat => seat.Role == Role.WEREWOLF).Select(seat => seat.Client).OfType<GameClient>()]
        : [];

    /// <summary>Seats the players and villagers round the fire in an instance of the camp, and deals the roles.</summary>
    public void Start(IReadOnlyList<GameClient> players) => Server.Run(() =>
    {
        var roles = Deal.OrderBy(_ => Server.Random.Next()).ToList();
        if (NextRole is { } wanted && roles.IndexOf(wanted) is var at and >= 0)
        {
            (roles[0], roles[at]) = (roles[at], roles[0]);
        }

        var round = Current = new Round(FirstCopy + rounds++);
        for (int seat = 0; seat < Seats; seat++)
        {
            var place = SeatOf(seat);
            if (seat < players.Count)
            {
                var client = players[seat];
                round.Seats.Add(new Seat(client.Character.Id, client.Character.Name, roles[seat], client, null));
                Module<WorldModule>().Warp(client, Camp, place, Tessu.Minigames.InstanceType.WEREWOLF, round.Copy);
                continue;
            }

            var (name, gender) = Villagers[(seat - players.Count) % Villagers.Length];
            var villager = new Character { Id = FirstVillagerId + seat, Name = name, Gender = gender, Level = 4 + seat };
            (villager.Appearance, villager.MapName, villager.MapCopy, villager.Position) = (SampleLooks.Numbered(seat + 2), Camp.File, round.Copy, place);
            villager.Outfit.Clear();
            villager.Outfit.AddRange(EverydayClothes.Numbered(seat));
            round.Seats.Add(new Seat(villager.Id, name, roles[seat], null, villager));
        }

        round.Enter(GameState.WAITING, clock + WaitingSeconds);
    });

    protected internal override void OnStart()
    {
        On<LobbyStarted>(started =>
        {
            if (started.Lobby.Arena == Arenas.WereWolf)
            {
                Start([.. started.Lobby.Clients.Take(Seats)]);
            }
        });
        On<EnteredMap>(entered =>
        {
            if (SeatOf(entered.Client) is not { } seat || entered.MapName != Camp.File)
            {
                return;
            }

            var round = Current!;
            foreach (var villager in round.Seats.Select(each => each.Villager).OfType<Character>())
            {
                entered.Client.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(villager));
            }

            Tell(entered.Client, round.State, round.Ends);

            // The role is dealt a moment into the wait, as the table settles, so that the card's pictures have come by then.
            After(RoleDealtAfterSeconds, () =>
            {
                if (Current != round || !round.Seats.Contains(seat))
                {
                    return;
                }

                entered.Client.Send(TCPCommand.WEREWOLF_SET_ROLE, m => m.Int(seat.Id).Byte(seat.Role));
                if (seat.Role == Role.WEREWOLF)
                {
                    var pack = round.Seats.Where(each => each.Role == Role.WEREWOLF).ToList();
                    entered.Client.Send(TCPCommand.WEREWOLF_ALL_WEREWOLVES, m => m.Byte(pack.Count).Each(pack, wolf => m.Int(wolf.Id)));
                }
            });

            entered.Client.Send(TCPCommand.WEREWOLF_ROLE_COUNT_STATUS, m => RoleCounts(m, round));
        });
        On(TCPCommand.WEREWOLF_HUMAN_VOTE, (client, packet) => VoteByDay(SeatOf(client), packet.ReadInt()));
        On(TCPCommand.WEREWOLF_WEREWOLF_VOTE, (client, packet) => Hunt(SeatOf(client), packet.ReadInt()));
        On(TCPCommand.WEREWOLF_ROLE_SKILL, (client, packet) => UseSkill(SeatOf(client), packet.ReadInt()));
        On(TCPCommand.INSTANCE_LEAVE, (client, _) => Leave(client));
    }

    protected internal override void OnDisconnect(GameClient client)
    {
        if (SeatOf(client) is { } seat)
        {
            Current!.Seats.Remove(seat);
            if (Current.Players.Count == 0)
            {
                Current = null;
            }
        }
    }

    protected internal override void OnTick(float deltaTime)
    {
        clock += deltaTime;
        foreach (var due in later.Where(entry => entry.At <= clock).ToList())
        {
            later.Remove(due);
            due.Run();
        }

        if (Current is { State: not GameState.END } round && clock >= round.Ends)
        {
            Advance(round);
        }
    }

    /// <summary>
    /// The seats round the fire, as the camera sees them: four in front of it, four behind, one at each side. The rows lie far
    /// enough apart that no one in front stands over the name of whoever sits behind, and the seats of a row far enough apart
    /// that their names do not meet. Offsets are in screen units to the right and down from the fire.
    /// </summary>
    private static readonly (float Right, float Down)[] SeatPlaces =
    [
        (-RowGap / 2, RowDepth), (RowGap / 2, RowDepth), (RowGap * 1.5f, RowDepth), (SideReach, 0),
        (RowGap * 1.5f, -RowDepth), (RowGap / 2, -RowDepth), (-RowGap / 2, -RowDepth), (-RowGap * 1.5f, -RowDepth),
        (-SideReach, 0), (-RowGap * 1.5f, RowDepth),
    ];

    private const float RowGap = 120;
    private const float RowDepth = 75;
    private const float SideReach = 280;
    private static readonly Vector2 Fire = new(21.5f, 20.5f);

    private static Vector2 SeatOf(int seat)
    {
        // A tile's step along x moves half a tile's width left and half its height down on the screen, and along y right and down.
        var (right, down) = SeatPlaces[seat % SeatPlaces.Length];
        float across = -right / 32, deep = down / 16;
        return Fire + new Vector2((across + deep) / 2, (deep - across) / 2);
    }

    private static void RoleCounts(MessageWriter m, Round round)
    {
        foreach (var role in Enum.GetValues<Role>())
        {
            var dealt = round.Seats.Where(seat => seat.Role == role).ToList();
            m.Byte(dealt.Count(seat => !seat.Dead)).Byte(dealt.Count);
        }
    }

    private void Tell(GameClient client, GameState state, float ends) =>
        client.Send(TCPCommand.WEREWOLF_STATE_CHANGE, m => m.Byte(state).Long((long)(Math.Max(ends - clock, 0) * 1000)));

    private Seat? SeatOf(GameClient client) => Current?.Seats.FirstOrDefault(seat => seat.Client == client);

    private void After(float seconds, Action run) => later.Add((clock + seconds, run));

    private void Broadcast(TCPCommand command, Action<MessageWriter> write) => Current?.Players.Send(command, write);

    private void Advance(Round round)
    {
        switch (round.State)
        {
            case GameState.WAITING:
                Night(round);
                break;
            case GameState.NIGHT:
                var victim = round.NightVotes.Values.GroupBy(target => target).OrderByDescending(group => group.Count()).Select(group => group.Key)
                    .Cast<int?>().FirstOrDefault();
                if (victim is { } prey && prey != round.Guarded)
                {
                    Kill(round, prey);
                }

                // The bodyguard keeps the pack off, not a bullet.
                if (round.Shot is { } shot)
                {
                    Broadcast(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(ShotText));
                    Kill(round, shot);
                }

                if (!Ended(round))
                {
                    Day(round);
                }

                break;
            case GameState.DAY:
                var tallies = round.DayVotes.Where(vote => vote.Value != 0).GroupBy(vote => vote.Value)
                    .Select(group => (Voted: group.Key, Voters: group.Select(vote => vote.Key).ToList())).OrderByDescending(tally => tally.Voters.Count).ToList();
                Broadcast(TCPCommand.WEREWOLF_HUMAN_VOTE_END_SCREEN, m => m.Short(tallies.Count)
                    .Each(tallies, tally => m.Int(tally.Voted).Short(tally.Voters.Count).Each(tally.Voters, voter => m.Int(voter))));
                if (tallies.Count > 0 && (tallies.Count == 1 || tallies[0].Voters.Count > tallies[1].Voters.Count))
                {
                    Kill(round, tallies[0].Voted);
                }

                if (!Ended(round))
                {
                    Night(round);
                }

                break;
        }
    }

    private void Night(Round round)
    {
        round.Enter(GameState.NIGHT, clock + NightSeconds);
        Broadcast(TCPCommand.WEREWOLF_STATE_CHANGE, m => m.Byte(GameState.NIGHT).Long((long)(NightSeconds * 1000)));
        foreach (var seat in round.Living)
        {
            var targets = NightTargets(round, seat);
            var menu = seat.Role == Role.WEREWOLF ? TCPCommand.WEREWOLF_VOTE_MENU : TCPCommand.WEREWOLF_OPEN_ROLE_MENU;
            if (seat.Role != Role.WEREWOLF && targets.Count > 0)
            {
                round.Offered[seat.Id] = targets;
            }

            if (seat.Client is { } client)
            {
                client.Send(menu, m =>
                {
                    if (menu == TCPCommand.WEREWOLF_OPEN_ROLE_MENU)
                    {
                        m.Byte(seat.Role);
                    }

                    m.Int(targets.Count).Each(targets, target => m.Int(target));
                });
            }
            else if (targets.Count > 0)
            {
                After(1.5f + (Server.Random.NextSingle() * 2), () =>
                {
                    var choice = targets[Server.Random.Next(targets.Count)];
                    if (seat.Role == Role.WEREWOLF)
                    {
                        Hunt(seat, round.NightVotes.Values.FirstOrDefault(choice));
                    }
                    else if (seat.Role == Role.GUNNER && Server.Random.Next(2) == 0)
                    {
                        // A gunner who does not dare tonight holds her fire.
                        round.Offered.Remove(seat.Id);
                        SettleNight(round);
                    }
                    else
                    {
                        UseSkill(seat, choice);
                    }
                });
            }
        }
    }

    /// <summary>Whom a seat may choose tonight: the living for most, the fallen for the undertaker, and nobody for a gunner who has fired.</summary>
    private static List<int> NightTargets(Round round, Seat seat)
    {
        var others = round.Living.Where(other => other != seat).Select(other => other.Id).ToList();
        return seat.Role switch
        {
            Role.WEREWOLF => [.. round.Living.Where(other => other.Role != Role.WEREWOLF).Select(other => other.Id)],
            Role.DOCTOR => [.. round.Living.Select(other => other.Id)],
            Role.GUNNER when seat.HasFired => [],
            Role.UNDER_TAKER => [.. round.Seats.Where(other => other.Dead).Select(other => other.Id)],
            _ when Skilled.Contains(seat.Role) => others,
            _ => [],
        };
    }

    private void Day(Round round)
    {
        round.Enter(GameState.DAY, clock + DaySeconds);
        Broadcast(TCPCommand.WEREWOLF_STATE_CHANGE, m => m.Byte(GameState.DAY).Long((long)(DaySeconds * 1000)));
        foreach (var seat in round.Living)
        {
            var others = round.Living.Where(other => other != seat).Select(other => other.Id).ToList();
            if (seat.Client is { } client)
            {
                client.Send(TCPCommand.WEREWOLF_VOTE_MENU, m => m.Int(others.Count).Each(others, target => m.Int(target)));
                continue;
            }

            var suspects = seat.Role == Role.WEREWOLF ? [.. round.Living.Where(other => other.Role != Role.WEREWOLF).Select(other => other.Id)] : others;
            After(2 + (Server.Random.NextSingle() * 3), () => VoteByDay(seat, suspects[Server.Random.Next(suspects.Count)]));
        }
    }

    /// <summary>A living player's vote of the day, for another living player or 0 to let the day pass.</summary>
    private void VoteByDay(Seat? seat, int target)
    {
        if (Current is not { State: GameState.DAY } round || seat is not { Dead: false } || round.DayVotes.ContainsKey(seat.Id)
            || (target != 0 && round.Living.All(other => other.Id != target || other == seat)))
        {
            return;
        }

        round.DayVotes[seat.Id] = target;
        Broadcast(TCPCommand.WEREWOLF_HUMAN_VOTE, m => m.Int(seat.Id));
        if (round.Living.All(living => round.DayVotes.ContainsKey(living.Id)))
        {
            round.Ends = Math.Min(round.Ends, clock + SettleSeconds);
        }
    }

    /// <summary>A werewolf's choice of prey, which the pack sees counted.</summary>
    private void Hunt(Seat? seat, int target)
    {
        if (Current is not { State: GameState.NIGHT } round || seat is not { Dead: false, Role: Role.WEREWOLF }
            || !round.Living.Any(other => other.Id == target && other.Role != Role.WEREWOLF))
        {
            return;
        }

        round.NightVotes[seat.Id] = target;
        var tallies = round.NightVotes.GroupBy(vote => vote.Value).ToList();
        foreach (var wolf in round.Living.Where(each => each.Role == Role.WEREWOLF))
        {
            wolf.Client?.Send(TCPCommand.WEREWOLF_WEREWOLF_VOTE, m => m.Short(tallies.Count)
                .Each(tallies, tally => m.Int(tally.Key).Short(tally.Count()).Each(tally, vote => m.Int(vote.Key))));
        }

        SettleNight(round);
    }

    /// <summary>
    /// A night's skill, once a night, on one of those the seat was offered: the seer and the undertaker learn a role, the loudmouth
    /// tells it to everyone, the bodyguard guards, the gunner aims her one shot, the creditor names her debtor and the bomber places her bomb.
    /// </summary>
    private void UseSkill(Seat? seat, int target)
    {
        if (Current is not { State: GameState.NIGHT } round || seat is not { Dead: false } || round.Acted.Contains(seat.Id)
            || !round.Offered.GetValueOrDefault(seat.Id, []).Contains(target) || round.Seats.FirstOrDefault(other => other.Id == target) is not { } chosen)
        {
            return;
        }

        round.Acted.Add(seat.Id);
        switch (seat.Role)
        {
            case Role.SEER or Role.UNDER_TAKER:
                seat.Client?.Send(TCPCommand.WEREWOLF_SET_ROLE, m => m.Int(chosen.Id).Byte(chosen.Role));
                break;
            case Role.LOUDMOUTH:
                Broadcast(TCPCommand.WEREWOLF_SET_ROLE, m => m.Int(chosen.Id).Byte(chosen.Role));
                break;
            case Role.DOCTOR:
                round.Guarded = chosen.Id;
                break;
            case Role.GUNNER:
                (round.Shot, seat.HasFired) = (chosen.Id, true);
                break;
            case Role.AVENGER or Role.BOMBER:
                seat.TakesAlong = chosen.Id;
                break;
        }

        SettleNight(round);
    }

    private void SettleNight(Round round)
    {
        bool wolvesDone = round.Living.Where(seat => seat.Role == Role.WEREWOLF).All(wolf => round.NightVotes.ContainsKey(wolf.Id));
        bool skillsDone = round.Living.Where(seat => round.Offered.ContainsKey(seat.Id)).All(seat => round.Acted.Contains(seat.Id));
        if (wolvesDone && skillsDone)
        {
            round.Ends = Math.Min(round.Ends, clock + SettleSeconds);
        }
    }

    private void Kill(Round round, int uid)
    {
        if (round.Seats.FirstOrDefault(seat => seat.Id == uid) is { Dead: false } seat)
        {
            seat.Dead = true;
            Broadcast(TCPCommand.WEREWOLF_DEAD, m => m.Int(uid));
            Broadcast(TCPCommand.WEREWOLF_ROLE_COUNT_STATUS, m => RoleCounts(m, round));

            // A creditor's debtor and whoever holds a bomber's bomb fall with her.
            if (seat.Role is Role.AVENGER or Role.BOMBER && seat.TakesAlong is { } along
                && round.Seats.FirstOrDefault(other => other.Id == along) is { Dead: false } taken)
            {
                Broadcast(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(TakenAlongText, seat.Name, taken.Name));
                Kill(round, along);
            }
        }
    }

    /// <summary>The village wins when no werewolf lives; the pack wins once it is as many as the rest.</summary>
    private bool Ended(Round round)
    {
        int wolves = round.Living.Count(seat => seat.Role == Role.WEREWOLF);
        int villagers = round.Living.Count() - wolves;
        EndType? end = wolves == 0 ? EndType.HUMAN_WIN : wolves >= villagers ? EndType.WEREWOLF_WIN : null;
        if (end is not { } result)
        {
            return false;
        }

        round.Enter(GameState.END, clock);
        Broadcast(TCPCommand.WEREWOLF_STATE_CHANGE, m => m.Byte(GameState.END).Long(0));
        Broadcast(TCPCommand.WEREWOLF_END_SCREEN, m => m.Byte(result).Short(round.Seats.Count)
            .Each(round.Seats, seat => m.Byte(seat.Role).Int(seat.Id).String(seat.Name).Byte(seat.Dead ? 1 : 0)));
        return true;
    }

    private void Leave(GameClient client)
    {
        if (SeatOf(client) is not { } seat)
        {
            return;
        }

        var round = Current!;
        round.Seats.Remove(seat);
        Module<WorldModule>().Warp(client, SampleMaps.Town);
        if (round.Players.Count == 0)
        {
            Current = null;
        }
    }

    public sealed class Seat(int id, string name, Role role, GameClient? client, Character? villager)
    {
        public int Id { get; } = id;

        public string Name { get; } = name;

        public Role Role { get; } = role;

        public GameClient? Client { get; } = client;

        public Character? Villager { get; } = villager;

        public bool Dead { get; set; }

        /// <summary>Whether the gunner has fired her one shot.</summary>
        public bool HasFired { get; set; }

        /// <summary>Whom a creditor's or a bomber's fall takes along.</summary>
        public int? TakesAlong { get; set; }
    }

    public sealed class Round(int copy)
    {
        public int Copy { get; } = copy;

        public List<Seat> Seats { get; } = [];

        public GameState State { get; private set; }

        /// <summary>On the module's clock.</summary>
        public float Ends { get; set; }

        public Dictionary<int, int> NightVotes { get; } = [];

        public Dictionary<int, int> DayVotes { get; } = [];

        /// <summary>Those who have used tonight's skill.</summary>
        public HashSet<int> Acted { get; } = [];

        /// <summary>Whom each seat was offered for tonight's skill; a seat offered nobody is not waited for.</summary>
        public Dictionary<int, List<int>> Offered { get; } = [];

        public int Guarded { get; set; }

        /// <summary>Whom the gunner shoots tonight.</summary>
        public int? Shot { get; set; }

        public IEnumerable<Seat> Living => Seats.Where(seat => !seat.Dead);

        public List<GameClient> Players => [.. Seats.Select(seat => seat.Client).OfType<GameClient>()];

        public void Enter(GameState state, float ends)
        {
            (State, Ends, Guarded, Shot) = (state, ends, 0, null);
            NightVotes.Clear();
            DayVotes.Clear();
            Acted.Clear();
            Offered.Clear();
        }
    }
}
