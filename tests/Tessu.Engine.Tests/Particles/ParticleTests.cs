/*
 * Runs particle emitters in a headless host, first counting live particles over time and then
 * reading pixels of a captured picture to see where one has flown.
 */
using Tessu.Engine.Particles;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1000, 190, 200)]
    [InlineData(50, 40, 50)]
    public void Rain_begins_full_stays_within_its_pool_and_dies_out(int pool, int least, int most)
    {
        var rain =
            new SceneObject().AddComponent(new ParticleEmitter { Rate = 100, Lifetime = new(2), MaxParticles = pool, Prewarms = true });
        // A rate of 100 with a lifetime of 2 settles at 200 live particles, or at the pool's size
        // if that is smaller. The first count is taken before the host runs, so only prewarming
        // can have filled it.
        Assert.InRange(rain.Count, least, most);
        host.Run(3);
        Assert.InRange(rain.Count, least, most);
        rain.Stop();
        // Slightly longer than the lifetime, so the last particle born before the stop has expired
        // too.
        host.Run(2.1);
        Assert.Equal(0, rain.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_burst_is_drawn_where_its_speed_and_gravity_take_it(bool isInInterface)
    {
        SceneObject.Create<Camera>().SceneObject.Position = new Vector3(0, 0, -10);
        var parent = isInInterface ? new RectObject("Stars", new RectObject("Canvas").AddComponent<Canvas>().SceneObject) : null;
        parent?.AddComponent<ParticleGraphic>();
        new SceneObject("Emitter", parent).AddComponent(
            new ParticleEmitter { Burst = 1, Speed = new(200), Direction = Vector2.Zero, Gravity = new(0, -400), Color = Color.Red });
        host.Run(0.5);
        var picture = host.Capture();
        // After half a second the particle is 200 * 0.5 = 100 to the right and 400 * 0.5² / 2 = 50
        // down. The centre must be black again, which shows that it moved rather than left a
        // trail.
        Assert.Equal(new Color32(255, 0, 0), picture.GetPixel(960 + 100, 540 - 50));
        Assert.Equal(new Color32(0, 0, 0), picture.GetPixel(960, 540));
        picture.Destroy();
    }
}
