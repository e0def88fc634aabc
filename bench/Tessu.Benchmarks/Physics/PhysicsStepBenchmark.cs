/*
 * Times a physics step with 200 moving triggers, first among 1,000 resting colliders and then
 * among 10,000, and prints the ratio of the medians. Measure builds a new host and world for each
 * size, and its timed work moves the triggers and then steps the physics. The number of movers
 * stays the same, so the ratio shows what the resting colliders cost.
 */
using Tessu.Engine.Physics;
using Tessu.Engine.Platform;

namespace Tessu.Benchmarks.Physics;

/// <summary>
/// 200 moving triggers among resting colliders. Ten times the colliders, as densely set, should cost at most twice the time.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    private const int Movers = 200;
    private const float Spacing = 2;

    public string Name => "physics";

    public void Run()
    {
        var few = Measure(1_000);
        var many = Measure(10_000);
        Console.WriteLine($"ratio {many.Median / few.Median:F2} (at most 2)");
    }

    private static Measurement Measure(int resting)
    {
        using var host = new HeadlessHost();
        // 1,000 colliders give a side of 32 and 10,000 give 100. Spacing is fixed, so the area
        // grows with the count and the density stays equal.
        var side = (int)MathF.Ceiling(MathF.Sqrt(resting));
        for (var i = 0; i < resting; i++)
        {
            new SceneObject { Position = new Vector3(i % side, i / side, 0) * Spacing }.AddComponent<BoxCollider2D>();
        }

        var movers = new (Body2D Body, Vector2 Home)[Movers];
        for (var i = 0; i < Movers; i++)
        {
            var body = new SceneObject().AddComponent(new Body2D { IsKinematic = true });
            body.SceneObject.AddComponent(new BoxCollider2D { IsTrigger = true });
            movers[i] = (body, new Vector2(Rng.Value, Rng.Value) * side * Spacing);
        }

        var step = 0;
        var result = Measurement.Of(() =>
        {
            step++;
            for (var i = 0; i < Movers; i++)
            {
                // Each mover circles its home at a radius of 3, three degrees per step, so a lap
                // takes 120 steps. The 7 degrees per index keep neighbours out of phase.
                movers[i].Body.SceneObject.Position = (movers[i].Home + new Vector2(3, 0).Rotated((step * 3 + i * 7) % 360)).WithZ(0);
            }

            Physics2D.Step(Clock.FixedDelta);
        });
        Console.WriteLine($"{resting,6} resting: {result}");
        return result;
    }
}
