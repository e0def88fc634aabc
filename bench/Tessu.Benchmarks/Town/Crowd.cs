/*
 * Simulates a town's strollers on the server and sends the results to one viewing client. The Add
 * methods create strollers and announce them; from then on a timer runs Tick every tenth of a
 * second, which moves players, then monsters, sends the positions of those that moved, and lets
 * chat lines fall due. The stroller lists, the random source and the chat counters have no lock of
 * their own: the code that uses them runs inside server.Run, and new code should do the same.
 */
using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Chat;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Benchmarks.Town;

/// <summary>
/// The server's side of a crowded town, shown to one client: players who stroll about the square, monsters who wander among
/// them, and a steady flow of chat from the strollers. It runs on a timer of its own, as a server would.
/// </summary>
public sealed class Crowd : IDisposable
{
    /// <summary>
    /// Ids run on from here in list order, so an id less this number is the player's index in the
    /// list. Tick relies on that, so players may be appended but not removed or reordered.
    /// </summary>
    private const int FirstPlayerId = 700001;
    private const int FirstMonsterUid = 60001;
    private const float StepSeconds = 0.1f;
    /// <summary>
    /// Tiles walked in one step, not in one second: with ten steps a second, 0.6 comes to 6 tiles a
    /// second.
    /// </summary>
    private const float PlayerStride = 0.6f;
    private const float MonsterStride = 0.15f;
    private const int MonsterSpeed = 50;
    private const float Range = 12;
    /// <summary>
    /// Counted in steps and exclusive, as Random.Next takes it: a rest lasts 0 to 29 steps, at most
    /// 2.9 seconds.
    /// </summary>
    private const int LongestRest = 30;

    /// <summary>Keeps each movement message well inside a datagram.</summary>
    private const int MostPerMessage = 200;

    private static readonly string[] Names = ["Pim", "さくら", "Otto", "ต้นกล้า", "Juniper", "はると", "มะลิ", "Ada"];

    private static readonly string[] Lines =
    [
        "Fresh bread until noon!", "ไปตกปลากันไหม", "こんにちは！", "Anyone for the field?", "ขายสมุนไพรราคาถูกนะ",
        "噴水の前で待ってるね", "Nice hat!", "เจอกันที่โรงเตี๊ยม",
    ];

    private readonly GameServer server;
    private readonly GameClient viewer;
    /// <summary>
    /// The fixed seed repeats the same sequence of numbers on each run, which keeps runs
    /// comparable.
    /// </summary>
    private readonly Random random = new(7);
    private readonly List<Stroller> players = [];
    private readonly List<Stroller> monsters = [];
    private readonly Timer ticker;
    /// <summary>
    /// Seconds gathered towards the next chat line; what is left after a line carries over to later
    /// steps.
    /// </summary>
    private float sinceLine;
    private int linesSaid;

    public Crowd(GameServer server, GameClient viewer)
    {
        (this.server, this.viewer) = (server, viewer);
        var period = TimeSpan.FromSeconds(StepSeconds);
        ticker = new Timer(_ => server.Run(Tick), null, period, period);
    }

    /// <summary>Lines said to the viewer each second, by the strollers in turn.</summary>
    public float ChatLinesPerSecond { get; set; }

    public int PlayerCount => server.Run(() => players.Count);

    private static SampleMap Town => SampleMaps.Town;

    /// <summary>Brings players in, all in one moment.</summary>
    public void AddPlayers(int count) => server.Run(() =>
    {
        for (var i = 0; i < count; i++)
        {
            // The list's length before the addition, so numbering continues over several calls.
            // Number 9 gets the name "さくら 9", level 10 and look 4.
            var number = players.Count;
            var walker = new Character
            {
                Id = FirstPlayerId + number,
                Name = $"{Names[number % Names.Length]} {number}",
                Gender = (Gender)(number % 3),
                Level = 1 + (number % 40),
            };
            (walker.Appearance, walker.MapName) = (SampleLooks.Numbered(number % 5), Town.File);
            walker.Outfit.Clear();
            walker.Outfit.AddRange(EverydayClothes.Numbered(number % 5));
            var stroller = new Stroller(walker.Id, PickPlace()) { Walker = walker, Goal = PickPlace() };
            (walker.X, walker.Y) = (stroller.Position.X, stroller.Position.Y);
            players.Add(stroller);
            viewer.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(walker));
        }
    });

    public void AddMonsters(int count) => server.Run(() =>
    {
        for (var i = 0; i < count; i++)
        {
            var kind = MonsterContent.Kinds[monsters.Count % MonsterContent.Kinds.Count];
            // The uid is taken before the monster joins the list, so the first gets 60001 and the
            // fourth 60004.
            var monster = new Stroller(FirstMonsterUid + monsters.Count, PickPlace()) { Goal = PickPlace() };
            monsters.Add(monster);
            viewer.Send(TCPCommand.SPAWN_MONSTER, m => m.Int(kind.Id).Int(monster.Uid).Vector(monster.Position).Int(45)
                .Short(kind.Level).Int(kind.MaxHp).Int(kind.MaxHp).Int(MonsterSpeed).Byte(1)
                .String(Monster.MoveSpeedParameter).Byte(Monster.AnimatorParameterType.FLOAT).Float(0));
        }
    });

    /// <summary>
    /// Stops further ticks but does not wait for one already running. The server and the viewer
    /// stay with the caller.
    /// </summary>
    public void Dispose() => ticker.Dispose();

    /// <summary>
    /// Tests the tile nearest to the position: walkable, dry and at exactly the spawn's height,
    /// which keeps strollers on the level of the square.
    /// </summary>
    private static bool IsFree(Vector2 tile) => ((int)MathF.Round(tile.X), (int)MathF.Round(tile.Y)) is var (x, y)
        && Town.IsWalkable(x, y) && !Town.IsWater(x, y) && Town.HeightAt(x, y) == Town.HeightAt(Town.Spawn.X, Town.Spawn.Y);

    /// <summary>
    /// Draws places until one is free, so at least one free tile must lie within Range of the spawn
    /// or the loop does not end.
    /// </summary>
    private Vector2 PickPlace()
    {
        while (true)
        {
            // Each axis gets an offset from -12 up to, but not including, 12: a draw of 0.75 gives
            // 0.25 * 2 * 12 = 6 tiles.
            var place = new Vector2(Town.Spawn.X, Town.Spawn.Y)
                + (new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2 * Range);
            if (IsFree(place))
            {
                return place;
            }
        }
    }

    private void Tick()
    {
        // Step moves the stroller as well as answering, so the list is filled in one pass before
        // anything is sent. Those who rest are left out of the messages.
        var walked = players.Where(player => Step(player, PlayerStride)).ToList();
        // With 450 walkers this sends messages of 200, 200 and 50; with none it sends nothing.
        foreach (var part in walked.Chunk(MostPerMessage))
        {
            var walkers = part.Select(player => player.Walker!).ToList();
            foreach (var walker in walkers)
            {
                // Copies the stroller's new place to its character, which is what the message is
                // written from.
                var stroller = players[walker.Id - FirstPlayerId];
                (walker.X, walker.Y, walker.Facing) = (stroller.Position.X, stroller.Position.Y, stroller.Facing);
            }

            viewer.Send(UDPCommand.PLAYER_SYNC_POSITION, m => m.Steps(walkers));
        }

        var wandered = monsters.Where(monster => Step(monster, MonsterStride)).ToList();
        foreach (var part in wandered.Chunk(MostPerMessage))
        {
            viewer.Send(UDPCommand.MONSTER_SYNC_POSITION, m => m.Short(part.Length).Each(part, monster => m
                .Int(monster.Uid).Vector(monster.Position).Short((int)monster.Facing).Vector(monster.Velocity)));
        }

        Chat();
    }

    private void Chat()
    {
        sinceLine += StepSeconds;
        // Says as many lines as have fallen due. At 4 a second a line costs 0.25 s, so the third
        // step, at 0.3 s, says one and leaves 0.05 s. The test for a rate above zero comes first
        // and keeps the division from being by zero.
        for (; ChatLinesPerSecond > 0 && players.Count > 0 && sinceLine >= 1 / ChatLinesPerSecond; sinceLine -= 1 / ChatLinesPerSecond)
        {
            var speaker = players[linesSaid % players.Count].Walker!;

            // A number keeps each line new, so that it has to be shaped as a live line would.
            var line = $"{Lines[linesSaid % Lines.Length]} {linesSaid / Lines.Length}";
            ChatModule.Say([viewer], ChatType.SAY, line, speaker.Id, speaker.Name);
            linesSaid++;
        }

        // Time also gathers while there is no rate or no player; the cap keeps a long silence from
        // being made up in one flood.
        sinceLine = Math.Min(sinceLine, 1);
    }

    /// <summary>Whether the stroller has moved. One who arrives, or meets an obstacle, rests and then heads somewhere else.</summary>
    private bool Step(Stroller stroller, float stride)
    {
        stroller.Velocity = Vector2.Zero;
        // A rest of 2 skips two steps and walks on the third. The count then runs below zero,
        // harmlessly, until the next rest sets it.
        if (stroller.Rest-- > 0)
        {
            return false;
        }

        var way = stroller.Goal - stroller.Position;
        // The step is cut to the distance left, so a stroller does not overshoot its goal. When
        // that distance is zero, Normalize yields NaN, but the length test below is then true and
        // the step goes unused.
        var step = Vector2.Normalize(way) * MathF.Min(stride, way.Length());
        if (way.Length() < stride / 2 || !IsFree(stroller.Position + step))
        {
            (stroller.Goal, stroller.Rest) = (PickPlace(), random.Next(LongestRest));
            return false;
        }

        stroller.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(way, 0));
        (stroller.Position, stroller.Velocity) = (stroller.Position + step, step);
        return true;
    }

    private sealed class Stroller(int uid, Vector2 position)
    {
        public int Uid => uid;

        public Character? Walker { get; init; }

        public Vector2 Position { get; set; } = position;

        public Vector2 Velocity { get; set; }

        public float Facing { get; set; } = 45;

        public Vector2 Goal { get; set; }

        public int Rest { get; set; }
    }
}
