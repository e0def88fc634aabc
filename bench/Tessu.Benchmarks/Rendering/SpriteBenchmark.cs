using Tessu.Engine.Rendering;

namespace Tessu.Benchmarks;

/// <summary>Whole frames of 5,000 moving sprite objects, against the same quads in one bare batch.</summary>
public sealed class SpriteBenchmark : IBenchmark
{
    private const int Rounds = 5;
    private const int FramesPerRound = 60;

    public string Name => "sprites";

    public void Run() => BenchWindow.Run(host =>
    {
        var camera = SceneObject.Create<Camera>();
        camera.OrthographicSize = BenchWindow.Size.Y / 2f;
        camera.SceneObject.Position = (camera.PixelSize / 2).WithZ(0);
        SceneObject.Create<Mover>();
        using var bare = new BareSpriteBatch(host.Window);

        // Taking turns spreads any other load on the machine over both.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Bare: Measurement.Of(bare.Step, FramesPerRound), Engine: Measurement.Of(host.Step, FramesPerRound)))
            .OrderBy(round => round.Engine.Median / round.Bare.Median)
            .ToList();
        var (yardstick, engine) = rounds[Rounds / 2];
        Console.WriteLine($"bare batch: {yardstick}");
        Console.WriteLine($"engine:     {engine}, {RenderPipeline.DrawCount} draw(s)");
        Console.WriteLine($"ratio {engine.Median / yardstick.Median:F2} in the middle round of {Rounds} (goals: at most 1.5, under 1 KB)");
    });

    private sealed class Mover : Component
    {
        private readonly SceneObject[] swarm = new SceneObject[SpriteSwarm.Count];

        protected override void OnCreated()
        {
            var sprites = Enumerable.Range(0, SpriteSwarm.Pictures).Select(index => new Sprite(SpriteSwarm.Picture(index))).ToArray();
            for (var i = 0; i < swarm.Length; i++)
            {
                // Orders are out of step with age, as on a map, so that the sort has work to do.
                var look = new SpriteRenderer { Sprite = sprites[i % sprites.Length], Color = SpriteSwarm.Tint(i) };
                look.SortingOrder = i * 37 % 1009;
                swarm[i] = new SceneObject().AddComponent(look).SceneObject;
            }
        }

        protected override void OnUpdate()
        {
            for (var i = 0; i < swarm.Length; i++)
            {
                swarm[i].LocalPosition = SpriteSwarm.Position(i, Clock.FrameCount).WithZ(0);
                swarm[i].LocalAngle = SpriteSwarm.Degrees(i, Clock.FrameCount);
            }
        }
    }
}
