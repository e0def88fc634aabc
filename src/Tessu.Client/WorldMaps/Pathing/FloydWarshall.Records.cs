namespace Tessu.WorldMaps;

public sealed partial class FloydWarshall
{
    /// <summary>The file "distance_matrix": the cost of every pair that has a route.</summary>
    public sealed class DistanceMatrixToJson
    {
        public List<DistancePair> distancePairs = [];

        public void Init(float[][] distance)
        {
            distancePairs = [.. RowMajor(distance.Length, (i, j) => float.IsPositiveInfinity(distance[i][j])
                ? null : new DistancePair(distance[i][j], i, j))];
            GameManager.DebugLog(string.Format("{0} added", distancePairs.Count));
        }

        public sealed class DistancePair(float cost, int from, int to)
        {
            public DistancePair()
                : this(0, 0, 0)
            {
            }

            public float cost = cost;

            public int from = from;

            public int to = to;
        }
    }

    /// <summary>The file "path_matrix": the first hop of every pair that has a route.</summary>
    public sealed class PathMatrixToJson
    {
        public List<PathPair> pathPair = [];

        public void Init(int[][] next)
        {
            pathPair = [.. RowMajor(next.Length, (i, j) => next[i][j] < 0 ? null : new PathPair(i, next[i][j], j))];
            GameManager.DebugLog(string.Format("{0} added", pathPair.Count));
        }

        public sealed class PathPair(int from, int passThrough, int to)
        {
            public PathPair()
                : this(0, 0, 0)
            {
            }

            public int from = from;

            public int passThrough = passThrough;

            public int to = to;
        }
    }

    /// <summary>The file "path_matrix2": the first hop of every pair of the warp graph, with the warp that takes it.</summary>
    public sealed class WorldPathMatrixToJson
    {
        public static readonly Vector2 Here = new(-2, -2);

        public List<WarpPathPair> pathPair = [];

        /// <exception cref="InvalidDataException">A hop has no edge in the graph to take its warp from; no file is made.</exception>
        public void Init(int[][] next, List<WorldMapPathingNode> pathingNodes)
        {
            pathPair = [.. RowMajor(next.Length, (i, j) => next[i][j] < 0 ? null : new WarpPathPair(i, next[i][j], j, WarpOf(i, next[i][j], j)))];
            GameManager.DebugLog(string.Format("{0} added", pathPair.Count));

            Vector2 WarpOf(int from, int passThrough, int to)
            {
                if (from == to)
                {
                    return Here;
                }

                var edge = pathingNodes.Where(node => node.taxi_id == from)
                    .Select(node => node.adjacentPath.Find(path => path.to == passThrough)).FirstOrDefault(found => found is not null);
                if (edge is null)
                {
                    GameManager.DebugLogWarning(string.Format("from {0} to {1} passThrough {2}", from, to, passThrough));
                    throw new InvalidDataException($"No warp leads from {from} to {passThrough}.");
                }

                return edge.warpLocation;
            }
        }

        public sealed class WarpPathPair(int from, int passThrough, int to, Vector2 warpLocation)
        {
            public WarpPathPair()
                : this(0, 0, 0, default)
            {
            }

            public int from = from;

            public int passThrough = passThrough;

            public int to = to;

            /// <summary>On the map of <see cref="from"/>, the warp that leads on to <see cref="passThrough"/>.</summary>
            public Vector2 warpLocation = warpLocation;
        }
    }

    private static IEnumerable<T> RowMajor<T>(int size, Func<int, int, T?> cell) where T : class
    {
        for (int i = 0; i < size; i++)
        {
            for (int j = 0; j < size; j++)
            {
                if (cell(i, j) is { } value)
                {
                    yield return value;
                }
            }
        }
    }
}
