using Tessu.Horror;
using static Tessu.Horror.AirVent;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// The school's air vents, drawn as rows of characters from the north down: '.' a duct, 'S' where the player comes in, 'I' the UV
/// lamp, 'P' a grille to peek through and 'X' the way out, each of the last three at the end of a duct. Cells that touch are
/// joined. The builder works out every cell's kind, its sides and how far each corridor runs.
/// </summary>
public static class VentMazes
{
    public const int UvLamp = UV_ITEM_ID;

    /// <summary>The code on the computer room's screen, seen through the first vent's grille.</summary>
    public const string ComputerCode = "2718";

    public static Vent SchoolHall { get; } = new("vent_school_hall", 1, "peek_com001", new(20, 11),
    [
        "P.....  ....I",
        "     .  .    ",
        "S.........   ",
        "  .   .  .   ",
        "  .....  ....",
        "      .     .",
        "X......  ....",
    ],
    [
        new MonsterSpawn { monster_id = SpiderKind, max_amount = 3, spawn_chance = 0.8f, pos_x = 1000, pos_y = 1000 },
        new MonsterSpawn { monster_id = BossKind, max_amount = 1, spawn_chance = 0.6f, pos_x = 1200, pos_y = 1200 },
    ]);

    public static Vent AnnexHall { get; } = new("vent_annex_hall", 2, "peek_2b001", new(6, 11),
    [
        "X....   .....P",
        "    .   .     ",
        "S...........  ",
        " .    .    .  ",
        " ......    ..I",
    ],
    [
        new MonsterSpawn { monster_id = BossKind, max_amount = 2, spawn_chance = 0.7f, pos_x = 1000, pos_y = 1000 },
        new MonsterSpawn { monster_id = SpiderKind, max_amount = 2, spawn_chance = 0.5f, pos_x = 1200, pos_y = 1200 },
    ]);

    public static IReadOnlyList<Vent> All { get; } = [SchoolHall, AnnexHall];

    public static Vent? Find(string name) => All.FirstOrDefault(vent => vent.Name == name);

    /// <summary>One vent: its file, its map id, the view at its grille and where its way out comes out in the school.</summary>
    public sealed record Vent(string Name, int MapId, string Peek, Vector2 Exit, string[] Rows, List<MonsterSpawn> Monsters)
    {
        public AirVentSave File { get; } = Build(Name, MapId, Peek, Exit, Rows, Monsters);

        public AirVentBlock Start => File.ventBlocks.Single(block => block.specialvar == StartMark);

        public AirVentBlock? At(int key) => File.ventBlocks.FirstOrDefault(block => block.block_id == key);
    }

    private const string StartMark = "start";

    public static AirVentSave Build(string name, int mapId, string peek, Vector2 exit, string[] rows, List<MonsterSpawn> monsters)
    {
        int width = rows.Max(row => row.Length);
        int height = rows.Length;
        char At(int x, int y) => x >= 1 && y >= 1 && x <= width && y <= height && x <= rows[height - y].Length ? rows[height - y][x - 1] : ' ';
        bool IsCell(int x, int y) => At(x, y) != ' ';
        var blocks = new List<AirVentBlock>();
        int animate = 0;
        for (int y = 1; y <= height; y++)
        {
            for (int x = 1; x <= width; x++)
            {
                if (!IsCell(x, y))
                {
                    continue;
                }

                var position = new Vector2Int(x, y);
                var block = new AirVentBlock(PositionToBlockId(position), position) { animate_id = ++animate };
                foreach (var side in AirVentBlock.GetAllDirections())
                {
                    var step = Step(side);
                    var next = position + step;
                    var data = block.GetDirectionData(side);
                    data.direction = side;
                    data.DisplayImge = IsCell(next.X, next.Y) ? "duct_open" : "duct_wall";
                    data.connection = new AirVentBlock.Connection
                    {
                        from_id = block.block_id,
                        connected_id = IsCell(next.X, next.Y) ? PositionToBlockId(next) : 0,
                        connected_index = IsCell(next.X, next.Y) ? next : default,
                    };
                    var last = position;
                    while (IsCell(last.X + step.X, last.Y + step.Y))
                    {
                        last += step;
                    }

                    data.lastIndex = last;
                    (IsCell(next.X, next.Y) ? block.validDirection : block.blockedDirection).Add(side);
                }

                Classify(block, At(x, y), name, peek, exit);
                blocks.Add(block);
            }
        }

        var save = new AirVentSave(mapId, name, blocks, new Vector2Int(width, height)) { fileName = name, monsters = monsters };
        foreach (var start in blocks.Where(block => block.specialvar == StartMark))
        {
            // The player comes in facing along the duct.
            start.validDirection = [.. start.validDirection.OrderBy(side => side == Direction.EAST ? 0 : 1)];
        }

        return save;
    }

    private static Vector2Int Step(Direction side) => side switch
    {
        Direction.NORTH => new(0, 1),
        Direction.EAST => new(1, 0),
        Direction.SOUTH => new(0, -1),
        _ => new(-1, 0),
    };

    /// <summary>A duct's kind follows from its open sides; a special cell must end a duct.</summary>
    private static void Classify(AirVentBlock block, char mark, string vent, string peek, Vector2 exit)
    {
        var open = block.validDirection;
        block.specialvar = mark switch
        {
            'I' => $"Item[{UvLamp}][1]",
            'P' => $"view_[{peek}.png]",
            'X' => $"{Maps.SampleMaps.SchoolFile}.json[{(int)exit.X}][{(int)exit.Y}]",
            'S' => StartMark,
            _ => "",
        };
        if (mark is 'I' or 'P' or 'X' && open.Count != 1)
        {
            throw new InvalidOperationException($"The special cell at {block.block_index} of {vent} does not end a duct.");
        }

        (block.airventType, block.isDeadEnd, block.deadEndDirection) = open.Count switch
        {
            1 => (mark switch
            {
                'I' => AirVentBlock.AirventType.ITEM,
                'P' => AirVentBlock.AirventType.PEEK,
                'X' => AirVentBlock.AirventType.WARP,
                _ => AirVentBlock.AirventType.DEAD_END,
            }, true, ReverseDirection(open[0])),
            2 when open[0] == ReverseDirection(open[1]) => (AirVentBlock.AirventType.NORMAL, false, Direction.NORTH),
            2 => (AirVentBlock.AirventType.CORNER, false, Direction.NORTH),
            3 => (AirVentBlock.AirventType.JUNCTION, true, block.blockedDirection[0]),
            _ => (AirVentBlock.AirventType.JUNCTION, false, Direction.NORTH),
        };
    }
}
