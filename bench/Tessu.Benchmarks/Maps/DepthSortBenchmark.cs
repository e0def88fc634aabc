using Tessu.Engine.Platform;
using Tessu.Maps;
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Benchmarks.Maps;

/// <summary>
/// Moving 200 objects among 2,000 decorations and sorting again should take under 2 ms, and grow in line with them. The last run
/// puts ten times as many of both on the ground of the 2,000, as the crowded town's tenfold run does.
/// </summary>
public sealed class DepthSortBenchmark : IBenchmark
{
    private const float TilesPerDecoration = 5;

    public string Name => "depth-sort";

    public void Run()
    {
        Array.ForEach([1_000, 2_000, 4_000, 8_000], decorations => Measure(decorations, TilesPerDecoration));
        Measure(20_000, TilesPerDecoration / 10);
    }

    private static void Measure(int decorations, float tilesPerDecoration)
    {
        using var host = new HeadlessHost();
        var side = (int)MathF.Sqrt(decorations * tilesPerDecoration);
        var columns = side / 2;
        List<SortingData> items = [];
        for (var i = 0; i < decorations; i++)
        {
            var length = new Vector3(Rng.Range(1, 3), Rng.Range(1, 3), Rng.Range(1, 9));
            Add(items, new Vector3(i % columns * 2, (int)(i / columns * 2.5f), 0), length);
        }

        // Walkers keep to the lanes between the rows, as they would on a map.
        var walkers = Enumerable.Range(0, decorations / 10)
            .Select(_ => Add(items, new Vector3(Rng.Value * side, Rng.Range(0, side / 5) * 5 + 3, 0), new Vector3(1, 1, 6)))
            .ToArray();
        var result = Measurement.Of(() =>
        {
            foreach (var walker in walkers)
            {
                walker.SetPosition(walker.position with { X = (walker.position.X + 0.4f) % side });
            }

            SortingManager.CalcSortObject(items);
        });
        var ranked = items.Count(item => item.verified == item.behind.Count);
        Console.WriteLine($"{decorations} decorations on {side} by {side} tiles, {walkers.Length} moving, {ranked} ranked: {result}");
    }

    private static MyIsometricTransform Add(List<SortingData> items, Vector3 position, Vector3 length)
    {
        var transform = MyIsometricTransform.InitIsometricTransform(null, new SceneObject(), null, position, length, 45);
        var display = InitDisplayController(null, new SceneObject(), transform.controllerGroup, transform, false, true, false);
        var picture = MyDisplaySpriteObject.InitSpriteRenderer(new SceneObject(), null);
        MyDisplaySpriteObject.InitDisplaySpriteObject(
            null, picture.SceneObject, null, transform, display, picture, null, null, Vector3.Zero, Vector3.Zero, Vector3.One,
            MovingGroup.FALLING, DrawingPosition.BOTH, DrawingSide.BOTH, SortingPosition.CENTER);
        display.AddSortObject(items);
        return transform;
    }
}
