using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.World;

/// <summary>A few people who stroll about the town, so that a lone player has company. To a client they are players.</summary>
public sealed class ResidentModule : ServerModule
{
    private const int FirstId = 900001;
    private const float StepSeconds = 0.1f;
    private const float TilesPerStep = 0.6f;
    private const float Range = 22;
    private const int LongestRestSteps = 60;

    /// <summary>How far from the town's arrival spot they stay, in tiles.</summary>
    public const float ArrivalClearance = 8;

    // A row of the screen is a value of x + y and a column one of y - x; a name takes up four rows and reaches
    // ten columns to either side of whoever it belongs to, the longest of them in Japanese, with a little room besides.
    private const float NameRows = 4;
    private const float NameColumns = 10;

    /// <summary>Who they are, with the VIP points and the votes that give some of them a coloured name plate.</summary>
    private static readonly (string Name, Gender Gender, int Vip, int Popularity)[] People =
    [
        ("Pim", Gender.FEMALE, 1200, 0), ("さくら", Gender.FEMALE, 0, 60), ("Otto", Gender.MALE, 0, 0), ("ต้นกล้า", Gender.MALE, 5000, 600),
        ("Juniper", Gender.LGBT, 150, 0),
    ];

    private readonly List<Stroll> strolls = [];

    // The strolls draw from a sequence of their own, seeded once from the server's, so that how they wander the square does not
    // shift what the server's other draws give elsewhere (a monster's roam in the field, a critical hit).
    private Random? walks;

    private Random Walks => walks ??= new Random(Server.Random.Next());
    private float sinceStep;

    public IEnumerable<Character> Residents => strolls.Select(stroll => stroll.Walker);

    private static SampleMap Town => SampleMaps.Town;

    protected internal override void OnStart() => On<EnteredMap>(entry =>
    {
        if (entry.MapName == Town.File)
        {
            MoveIn();
            strolls.ForEach(stroll => entry.Client.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(stroll.Walker)));
        }
    });

    protected internal override void OnTick(float deltaTime)
    {
        sinceStep += deltaTime;
        if (sinceStep < StepSeconds)
        {
            return;
        }

        sinceStep %= StepSeconds;
        var walkers = strolls.Where(Step).Select(stroll => stroll.Walker).ToList();
        if (walkers.Count > 0)
        {
            Module<WorldModule>().PlayersOn(Town.File).Send(UDPCommand.PLAYER_SYNC_POSITION, m => m.Steps(walkers));
        }
    }

    // They keep off the spot where players arrive, so that nobody lands in a crowd or behind a stranger.
    private static bool IsFree(Vector2 tile) => ((int)MathF.Round(tile.X), (int)MathF.Round(tile.Y)) is var (x, y)
        && Town.IsWalkable(x, y) && !Town.IsWater(x, y) && Town.HeightAt(x, y) == Town.HeightAt(Town.Spawn.X, Town.Spawn.Y)
        && Vector2.Distance(tile, new Vector2(Town.Spawn.X, Town.Spawn.Y)) >= ArrivalClearance;

    private void MoveIn()
    {
        for (int i = strolls.Count; i < People.Length; i++)
        {
            var (name, gender, vip, popularity) = People[i];
            var walker = new Character { Id = FirstId + i, Name = name, Gender = gender, Level = 3 + (4 * i), Vip = vip, Popularity = popularity };
            (walker.Appearance, walker.MapName, walker.Position) = (SampleLooks.Numbered(i + 1), Town.File, PickPlace());
            walker.Outfit.Clear();
            walker.Outfit.AddRange(EverydayClothes.Numbered(i));
            strolls.Add(new Stroll(walker) { Goal = PickPlace() });
        }
    }

    // Where they stop, no townsperson's name lies beside theirs, so that a resident at rest covers none.
    private static bool IsClearOfNames(Vector2 tile) => Townspeople.All.All(npc =>
        MathF.Abs(npc.Tile.X + npc.Tile.Y - (tile.X + tile.Y)) >= NameRows || MathF.Abs(npc.Tile.Y - npc.Tile.X - (tile.Y - tile.X)) >= NameColumns);

    private Vector2 PickPlace()
    {
        var place = new Vector2(Town.Spawn.X, Town.Spawn.Y)
            + (new Vector2(Walks.NextSingle() - 0.5f, Walks.NextSingle() - 0.5f) * 2 * Range);
        return IsFree(place) && IsClearOfNames(place) ? place : PickPlace();
    }

    /// <summary>
    /// Whether the resident has moved. One who arrives, or meets an obstacle, rests and then goes somewhere else; one stopped beside
    /// a townsperson's name goes on at once.
    /// </summary>
    private bool Step(Stroll stroll)
    {
        if (stroll.RestSteps-- > 0)
        {
            return false;
        }

        var way = stroll.Goal - stroll.Walker.Position;
        var heading = Vector2.Normalize(way);
        if (way.Length() < TilesPerStep || !IsFree(stroll.Walker.Position + heading))
        {
            var rest = Walks.Next(LongestRestSteps);
            (stroll.Goal, stroll.RestSteps) = (PickPlace(), IsClearOfNames(stroll.Walker.Position) ? rest : 0);
            return false;
        }

        stroll.Walker.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(way, 0));
        stroll.Walker.Position += heading * TilesPerStep;
        return true;
    }

    private sealed record Stroll(Character Walker)
    {
        public Vector2 Goal { get; set; }

        public int RestSteps { get; set; }
    }
}
