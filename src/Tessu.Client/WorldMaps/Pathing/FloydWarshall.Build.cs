namespace Tessu.WorldMaps;

// The content tool's side: the game never runs the relaxation, it loads what this exported.
public sealed partial class FloydWarshall
{
    public void ContructBothPathAndCostMatrix(List<TaxiNode> nodes)
    {
        GameManager.DebugLog("Contructing BothPathAndCostMatrix");
        Build(nodes.Select(node => (node.taxi_id, node.adjacentPath.Cast<Path>())));
        GameManager.DebugLog("BothPathAndCostMatrix are Contructed ");
    }

    public void ContructBothPathAndCostMatrix(List<WorldMapPathingNode> nodes)
    {
        GameManager.DebugLog("Contructing BothPathAndCostMatrix");
        Build(nodes.Select(node => (node.taxi_id, node.adjacentPath.Cast<Path>())));
        GameManager.DebugLog("BothPathAndCostMatrix are Contructed");
    }

    public void ContructCostMatrix(List<TaxiNode> nodes)
    {
        GameManager.DebugLog("Contructing Cost Matrix");
        var hops = nodeArray;
        Build(nodes.Select(node => (node.taxi_id, node.adjacentPath.AsEnumerable())));
        nodeArray = hops;
        GameManager.DebugLog(verticies);
        GameManager.DebugLog("Path Cost Contructed");
    }

    /// <summary>
    /// The next hops alone, from the finished costs of an earlier <see cref="ContructCostMatrix"/> of the same graph: the first hop
    /// towards j is the neighbour k whose edge and remaining cost add up to the shortest cost, the lowest such k winning a tie.
    /// </summary>
    public void ContructPathMatrix(List<TaxiNode> nodes)
    {
        GameManager.DebugLog("Contructing Path Matrix");
        var costs = distArray ?? throw new InvalidOperationException("The costs must be built first.");
        int size = Math.Max(0, nodes.Select(node => node.taxi_id).DefaultIfEmpty(0).Max()) + 1;
        nodeArray = [.. Enumerable.Range(0, size).Select(_ => Enumerable.Repeat(NoHop, size).ToArray())];
        var edges = new float[size][];
        for (int i = 0; i < size; i++)
        {
            edges[i] = Enumerable.Repeat(float.PositiveInfinity, size).ToArray();
        }

        foreach (var node in nodes)
        {
            foreach (var edge in node.adjacentPath.Where(edge => edge.to >= 0 && edge.to < size))
            {
                edges[node.taxi_id][edge.to] = edge.cost;
                nodeArray[node.taxi_id][edge.to] = edge.to;
            }

            nodeArray[node.taxi_id][node.taxi_id] = node.taxi_id;
        }

        for (int i = 0; i < size && i < costs.Length; i++)
        {
            for (int j = 0; j < size && j < costs.Length; j++)
            {
                if (i == j || float.IsPositiveInfinity(costs[i][j]) || edges[i][j] == costs[i][j])
                {
                    continue;
                }

                for (int k = 0; k < size; k++)
                {
                    if (k != i && edges[i][k] + costs[k][j] == costs[i][j])
                    {
                        nodeArray[i][j] = k;
                        break;
                    }
                }
            }
        }

        GameManager.DebugLog("Path Matrix Contructed ");
    }

    /// <summary>Sizes both tables for the largest id and fills them with "no route".</summary>
    public void InitBaseData(List<int> ids) => Allocate(Math.Max(0, ids.DefaultIfEmpty(0).Max()) + 1);

    private void Build(IEnumerable<(int Id, IEnumerable<Path> Edges)> nodes)
    {
        var list = nodes.ToList();
        InitBaseData([.. list.Select(node => node.Id)]);
        var (cost, next) = (distArray!, nodeArray!);
        foreach (var (id, edges) in list.Where(node => node.Id >= 0))
        {
            // Targets beyond the largest id have no cell.
            foreach (var edge in edges.Where(edge => edge.to >= 0 && edge.to < verticies))
            {
                cost[id][edge.to] = edge.cost;
                next[id][edge.to] = edge.to;
            }

            cost[id][id] = 0;
            next[id][id] = id;
        }

        for (int k = 0; k < verticies; k++)
        {
            for (int i = 0; i < verticies; i++)
            {
                for (int j = 0; j < verticies; j++)
                {
                    float through = cost[i][k] + cost[k][j];
                    if (cost[i][j] > through)
                    {
                        cost[i][j] = through;
                        next[i][j] = next[i][k];
                    }
                }
            }
        }
    }
}
