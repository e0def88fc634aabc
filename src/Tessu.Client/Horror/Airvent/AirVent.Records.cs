using System.Text.RegularExpressions;

namespace Tessu.Horror;

// The maze of the air vents as its file describes it: cells, their sides and where the monsters come from.
public sealed partial class AirVent
{
    /// <summary>Clockwise: a right turn adds one, a left turn takes one away.</summary>
    public enum Direction
    {
        NORTH = 0,
        EAST = 1,
        SOUTH = 2,
        WEST = 3,
    }

    public enum Movement
    {
        FORWARD = 0,
        TURN_RIGHT = 1,
        TURN_LEFT = 2,
        BACK_WARD = 3,
    }

    public const int BlockIdScale = 10000;

    /// <summary>The key of the cell at column x, row y, both from 1.</summary>
    public static int PositionToBlockId(Vector2Int position) => (position.X * BlockIdScale) + position.Y;

    public static int PositionToBlockId(int x, int y) => (x * BlockIdScale) + y;

    public static Vector2Int BlockIdToPosition(int key) => new(key / BlockIdScale, key % BlockIdScale);

    /// <summary>The way from one cell to another on its row or its column.</summary>
    public static Direction CalDirection(Vector2Int from, Vector2Int to)
    {
        if (from.Y == to.Y)
        {
            return from.X < to.X ? Direction.EAST : Direction.WEST;
        }

        if (from.X == to.X)
        {
            return from.Y < to.Y ? Direction.NORTH : Direction.SOUTH;
        }

        throw new InvalidOperationException("Position is not in the same plane");
    }

    public static Direction ReverseDirection(Direction direction) => direction switch
    {
        Direction.NORTH => Direction.SOUTH,
        Direction.SOUTH => Direction.NORTH,
        Direction.EAST => Direction.WEST,
        Direction.WEST => Direction.EAST,
        _ => throw new NotImplementedException(direction.ToString()),
    };

    public static Direction TurnRight(Direction direction) => (Direction)(((int)direction + 1) % 4);

    public static Direction TurnLeft(Direction direction) => (Direction)(((int)direction + 3) % 4);

    /// <summary>What a vent file holds: the maze's size, its map id, its cells and its monsters.</summary>
    public sealed class AirVentSave() : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.Airvent)
    {
        public Vector2Int dimension;
        public int mapId;
        public string fileName = "";
        public string mapName = "";
        public List<AirventSpecial> airventSpecials = [];
        public List<AirVentBlock> ventBlocks = [];
        public List<MonsterSpawn> monsters = [];

        /// <summary>A maze as the map builder saves it, with a summary of its special cells.</summary>
        public AirVentSave(int mapId, string mapName, List<AirVentBlock> blocks, Vector2Int dimension)
            : this()
        {
            (this.mapId, this.mapName, ventBlocks, this.dimension) = (mapId, mapName, blocks, dimension);
            airventSpecials = blocks
                .Where(block => block.airventType is AirVentBlock.AirventType.ITEM or AirVentBlock.AirventType.WARP or AirVentBlock.AirventType.PEEK)
                .Select(block => new AirventSpecial { block_index = block.block_index, special_var = ParseSpecialVar(block).SpecialVar, airventType = block.airventType })
                .ToList();
        }

        public sealed class AirventSpecial
        {
            public Vector2Int block_index;
            public string special_var = "";
            public AirVentBlock.AirventType airventType;
        }
    }

    /// <summary>One cell of the maze.</summary>
    public sealed class AirVentBlock
    {
        public enum AirventType
        {
            NORMAL = 0,
            ITEM = 1,
            WARP = 2,
            PEEK = 3,
            DEAD_END = 4,
            CORNER = 5,
            JUNCTION = 6,
        }

        public string name = "";
        public int block_id;
        public int animate_id;
        public Vector2Int block_index;
        public string specialvar = "";
        public bool isDeadEnd;
        public Direction deadEndDirection;
        public AirventType airventType;
        public DirectionData north = new();
        public DirectionData east = new();
        public DirectionData south = new();
        public DirectionData west = new();
        public List<Direction> validDirection = [];
        public List<Direction> blockedDirection = [];

        public AirVentBlock()
        {
        }

        public AirVentBlock(int key, Vector2Int position)
        {
            (block_id, block_index) = (key, position);
            name = $"block{key}: {position.X},{position.Y}";
        }

        public DirectionData GetDirectionData(Direction direction) => direction switch
        {
            Direction.NORTH => north,
            Direction.EAST => east,
            Direction.SOUTH => south,
            Direction.WEST => west,
            _ => throw new NotImplementedException(direction.ToString()),
        };

        public DirectionData GetLeft(Direction facing) => facing switch
        {
            Direction.NORTH => west,
            Direction.EAST => north,
            Direction.SOUTH => east,
            Direction.WEST => south,
            _ => throw new NotImplementedException(facing.ToString()),
        };

        public DirectionData GetRight(Direction facing) => facing switch
        {
            Direction.NORTH => east,
            Direction.EAST => south,
            Direction.SOUTH => west,
            Direction.WEST => north,
            _ => throw new NotImplementedException(facing.ToString()),
        };

        public static Direction[] GetAllDirections() => [Direction.NORTH, Direction.EAST, Direction.SOUTH, Direction.WEST];

        public DirectionData[] GetAllDirectionDatas() => [east, south, west, north];

        /// <summary>One side of a cell: the builder's picture for it, and the neighbour it opens on.</summary>
        public sealed class DirectionData
        {
            public string displayImge = "";
            public Direction direction;
            public Connection connection = new();
            public Vector2Int lastIndex;

            /// <summary>The map builder names a side's picture here, and hears of an empty or a replaced one.</summary>
            public string DisplayImge
            {
                get => displayImge;
                set
                {
                    if (string.IsNullOrEmpty(value))
                    {
                        GameManager.DebugLog("Seting an empty value?");
                    }
                    else if (value == displayImge)
                    {
                        GameManager.DebugLog($"Replacing same value at {direction}");
                    }
                    else if (displayImge.Length > 0)
                    {
                        GameManager.DebugLog($"Replacing {displayImge} with {value} at {direction}");
                    }

                    displayImge = value ?? "";
                }
            }

            public bool IsAccessible => connection.connected_id > 0;
        }

        public sealed class Connection
        {
            public int from_id;
            public int connected_id;
            public Vector2Int connected_index;
        }

        /// <summary>The cell being stood on, as the debug label writes it.</summary>
        public sealed class BlockDebug
        {
            public int block_id;
            public string specialvar = "";
            public Connection north = new();
            public Connection east = new();
            public Connection south = new();
            public Connection west = new();

            public static BlockDebug Of(AirVentBlock block) => new()
            {
                block_id = block.block_id,
                specialvar = block.specialvar,
                north = block.north.connection,
                east = block.east.connection,
                south = block.south.connection,
                west = block.west.connection,
            };
        }
    }

    /// <summary>The cells of the maze that the player has found and used, for the whole night.</summary>
    public sealed class DiscorvedData
    {
        public bool isDiscoved;
        public bool isUsed;
        public int usedByPlayerUid = -1;
    }

    /// <summary>A rule of the file's monster list: so many tries at a chance each, and where the monster's picture stands.</summary>
    public sealed class MonsterSpawn
    {
        public int monster_id;
        public int max_amount;
        public float spawn_chance;
        public float pos_x;
        public float pos_y;
    }

    /// <summary>The map builder's way of writing a special cell: an item, a warp to a map, or a view through a grille.</summary>
    public static readonly Regex SpecialVarPattern = new(
        @"(?<item>Item\[(?<id>\d+)\]\[(?<amount>\d+)])|(?<mapname>[^,]*?)(?:.json.*?)\[(?<x>\d+)\]\[(?<y>\d+)]|view_\[(?<filename>.+?).png\]",
        RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    /// <summary>What a cell's special text makes of it: its kind, the side its picture sits on, and the summary text.</summary>
    public static (AirVentBlock.AirventType Type, Direction Side, string SpecialVar) ParseSpecialVar(AirVentBlock block)
    {
        var match = SpecialVarPattern.Match(block.specialvar ?? "");
        var (type, text) = !match.Success ? (AirVentBlock.AirventType.NORMAL, "")
            : match.Groups["item"].Success ? (AirVentBlock.AirventType.ITEM, $"item,{int.Parse(match.Groups["id"].Value)},{int.Parse(match.Groups["amount"].Value)}")
            : match.Groups["filename"].Success ? (AirVentBlock.AirventType.PEEK, $"view,{match.Groups["filename"].Value}")
            : (AirVentBlock.AirventType.WARP, $"warp,{match.Groups["mapname"].Value},{int.Parse(match.Groups["x"].Value)},{int.Parse(match.Groups["y"].Value)}");
        if (type == AirVentBlock.AirventType.NORMAL)
        {
            return (type, Direction.NORTH, text);
        }

        if (block.validDirection.Count != 1)
        {
            GameManager.DebugLogError($"This block is not at the deadend {block.block_id} index ({block.block_index.X}, {block.block_index.Y})");
            return (type, Direction.NORTH, text);
        }

        return (type, ReverseDirection(block.validDirection[0]), text);
    }
}
