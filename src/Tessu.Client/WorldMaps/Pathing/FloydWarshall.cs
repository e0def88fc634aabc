namespace Tessu.WorldMaps;

/// <summary>
/// The shortest routes between the nodes of a world graph. The content tool builds and exports the tables; the game only loads the
/// exported pairs and walks next hops from them.
/// </summary>
public sealed partial class FloydWarshall
{
    public const string distanceMatrixJsonPath = "/world_map/distance_matrix";

    /// <summary>Reserved for the costs of the warp graph, which the game never reads.</summary>
    public const string world_distanceMatrixJsonPath = "/world_map/distance_matrix2";
    public const string pathMatrixJsonPath = "/world_map/path_matrix";
    public const string world_pathMatrixJsonPath = "/world_map/path_matrix2";

    private const int NoHop = -1;

    public float[][]? distArray { get; private set; }

    public int[][]? nodeArray { get; private set; }

    public int verticies { get; private set; }

    public Dictionary<int, Dictionary<int, float>> distDict { get; private set; } = [];

    public Dictionary<int, Dictionary<int, int>> nodeDict { get; private set; } = [];

    public Dictionary<int, Dictionary<int, WorldPathMatrixToJson.WarpPathPair>> nodeDetailDict { get; private set; } = [];

    /// <summary>The content path of a route file; the files are the same in every language.</summary>
    public static string ContentPath(string path) => "file/" + path;

    public void Destroy()
    {
        (distArray, nodeArray) = (null, null);
        distDict.Clear();
        nodeDict.Clear();
        nodeDetailDict.Clear();
    }

    /// <summary>Loads the taxi graph's costs and next hops into the dictionaries. A missing file leaves the completion uncalled.</summary>
    public void LoadFromJsonDict(Action? loadComplete) =>
        LoadBoth((distance, path) => { InitBaseDataDict(distance, path); loadComplete?.Invoke(); });

    /// <summary>The same files as <see cref="LoadFromJsonDict"/>, into the tables.</summary>
    public void LoadFromJson(List<TaxiNode> taxiNodes, Action? loadComplete) =>
        LoadBoth((distance, path) => { InitBaseData(taxiNodes, distance, path); loadComplete?.Invoke(); });

    /// <summary>Loads the warp graph's next hops with the warp of each first hop.</summary>
    /// <exception cref="InvalidDataException">The file is missing or unreadable, or names a pair twice.</exception>
    public void LoadWorldPathFromJsonDict()
    {
        var text = ResourceManager.LoadByteArray(ContentPath(world_pathMatrixJsonPath)).GetTextUTF8()
            ?? throw new InvalidDataException($"There is no file {world_pathMatrixJsonPath}.");
        var record = Json.Read<WorldPathMatrixToJson>(text);
        var hops = Grouped(record.pathPair, pair => (pair.from, pair.to), pair => pair.passThrough);
        var details = Grouped(record.pathPair, pair => (pair.from, pair.to), pair => pair);
        (nodeDict, nodeDetailDict) = (hops, details);
    }

    public void InitBaseData(List<TaxiNode> taxiNodes, DistanceMatrixToJson distance, PathMatrixToJson path)
    {
        int largest = Math.Max(0, taxiNodes.Select(node => node.taxi_id)
            .Concat(distance.distancePairs.SelectMany(pair => new[] { pair.from, pair.to }))
            .Concat(path.pathPair.SelectMany(pair => new[] { pair.from, pair.to }))
            .DefaultIfEmpty(0).Max());
        Allocate(largest + 1);
        distance.distancePairs.ForEach(pair => distArray![pair.from][pair.to] = pair.cost);
        path.pathPair.ForEach(pair => nodeArray![pair.from][pair.to] = pair.passThrough);
    }

    /// <summary>Keeps only the dictionaries: the pair lists are emptied once they are read.</summary>
    public void InitBaseDataDict(DistanceMatrixToJson distance, PathMatrixToJson path)
    {
        var hops = Grouped(path.pathPair, pair => (pair.from, pair.to), pair => pair.passThrough);
        LoadDistDict(distance);
        nodeDict = hops;
        distance.distancePairs.Clear();
        path.pathPair.Clear();
    }

    public void LoadDistDict(DistanceMatrixToJson distance) => distDict = Grouped(distance.distancePairs, pair => (pair.from, pair.to), pair => pair.cost);

    public void LoadWorldDistFromJsonDict(DistanceMatrixToJson distance) => LoadDistDict(distance);

    public float GetPathCost(int u, int v)
    {
        if (distArray is { } table && u >= 0 && v >= 0 && u < table.Length && v < table.Length && !float.IsPositiveInfinity(table[u][v]))
        {
            return table[u][v];
        }

        GameManager.DebugLogWarning($"There's no path from {u} to {v}");
        return float.PositiveInfinity;
    }

    public bool GetPathCostDict(int u, int v, out float price)
    {
        if (distDict.TryGetValue(u, out var row) && row.TryGetValue(v, out price))
        {
            return true;
        }

        price = float.PositiveInfinity;
        return false;
    }

    /// <summary>The nodes from <paramref name="u"/> to <paramref name="v"/>, both included, from the tables.</summary>
    public List<TaxiNode> Path(int u, int v, List<TaxiNode> taxiNodes)
    {
        List<TaxiNode> route = [];
        try
        {
            if (nodeArray![u][v] == NoHop)
            {
                GameManager.DebugLogWarning($"No path form {u} to {v}");
                return route;
            }

            route.Add(taxiNodes.Find(node => node.taxi_id == u)!);
            for (int hops = 0; u != v && hops < verticies; hops++)
            {
                u = nodeArray[u][v];
                route.Add(taxiNodes.Find(node => node.taxi_id == u)!);
            }
        }
        catch (Exception failure) when (failure is IndexOutOfRangeException or NullReferenceException)
        {
            GameManager.DebugLogWarning($"No path form {u} to {v}");
        }

        return route;
    }

    public List<TaxiNode> PathDict(int u, int v, List<TaxiNode> taxiNodes) => WalkNodes(u, v, id => taxiNodes.Find(node => node.taxi_id == id)!);

    public List<WorldMapPathingNode> PathDict(int u, int v, List<WorldMapPathingNode> pathingNodes) =>
        WalkNodes(u, v, id => pathingNodes.Find(node => node.taxi_id == id)!);

    /// <summary>
    /// The hops from <paramref name="u"/> to <paramref name="v"/>, the start left out: each the node reached, with the record whose
    /// warp leads there from the map being left.
    /// </summary>
    public List<KeyValuePair<WorldMapPathingNode, WorldPathMatrixToJson.WarpPathPair>> WorldPathDict(
        int u, int v, List<WorldMapPathingNode> pathingNodes)
    {
        List<KeyValuePair<WorldMapPathingNode, WorldPathMatrixToJson.WarpPathPair>> route = [];
        if (!HasHop(u, v))
        {
            return route;
        }

        try
        {
            // Corrupted files could lead round in a circle; no route is longer than the number of nodes.
            for (int hops = 0; u != v && hops <= nodeDict.Count; hops++)
            {
                var detail = nodeDetailDict[u][v];
                u = nodeDict[u][v];
                route.Add(new(pathingNodes.Find(node => node.taxi_id == u)!, detail));
            }
        }
        catch (KeyNotFoundException failure)
        {
            GameManager.DebugLogError(failure.Message);
            GameManager.DebugLogWarning($"No path form {u} to {v}");
        }

        return route;
    }

    /// <exception cref="InvalidDataException">A pair is there twice.</exception>
    private static Dictionary<int, Dictionary<int, TValue>> Grouped<TPair, TValue>(
        List<TPair> pairs, Func<TPair, (int From, int To)> key, Func<TPair, TValue> value)
    {
        Dictionary<int, Dictionary<int, TValue>> grouped = [];
        foreach (var pair in pairs)
        {
            var (from, to) = key(pair);
            if (!grouped.TryGetValue(from, out var row))
            {
                grouped[from] = row = [];
            }

            if (!row.TryAdd(to, value(pair)))
            {
                throw new InvalidDataException($"The pair from {from} to {to} is there twice.");
            }
        }

        return grouped;
    }

    private void LoadBoth(Action<DistanceMatrixToJson, PathMatrixToJson> complete)
    {
        string? distanceText = null;
        string? pathText = null;
        bool completed = false;
        ResourceManager.LoadByteArrayLambda(ContentPath(distanceMatrixJsonPath), file => { distanceText = file.GetTextUTF8(); Complete(); });
        ResourceManager.LoadByteArrayLambda(ContentPath(pathMatrixJsonPath), file => { pathText = file.GetTextUTF8(); Complete(); });

        void Complete()
        {
            if (!completed && distanceText is not null && pathText is not null)
            {
                completed = true;
                complete(Json.Read<DistanceMatrixToJson>(distanceText), Json.Read<PathMatrixToJson>(pathText));
            }
        }
    }

    private bool HasHop(int u, int v)
    {
        if (nodeDict.TryGetValue(u, out var row) && row.ContainsKey(v))
        {
            return true;
        }

        GameManager.DebugLogWarning($"No path form {u} to {v}");
        return false;
    }

    private List<T> WalkNodes<T>(int u, int v, Func<int, T> find)
    {
        List<T> route = [];
        if (!HasHop(u, v))
        {
            return route;
        }

        try
        {
            route.Add(find(u));
            for (int hops = 0; u != v && hops <= nodeDict.Count; hops++)
            {
                u = nodeDict[u][v];
                route.Add(find(u));
            }
        }
        catch (KeyNotFoundException failure)
        {
            GameManager.DebugLogError(failure.Message);
            GameManager.DebugLogWarning($"No path form {u} to {v}");
        }

        return route;
    }

    private void Allocate(int size)
    {
        verticies = size;
        distArray = [.. Enumerable.Range(0, size).Select(_ => Enumerable.Repeat(float.PositiveInfinity, size).ToArray())];
        nodeArray = [.. Enumerable.Range(0, size).Select(_ => Enumerable.Repeat(NoHop, size).ToArray())];
    }
}
