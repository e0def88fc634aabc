/*
 * Runs SimpleAnimation on bare scene objects and checks what it leaves behind: the scale, the
 * components and the number of callbacks. The host's clock drives the delay and the animation,
 * while requests with nothing to play are answered inside Create, without a step.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Platform;
using Tessu.Maps;

namespace Tessu.Client.Tests.Maps;

public sealed class SimpleAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private int callbacks;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(SimpleAnimation.Animation.BOUNCE_SPAWN)]
    [InlineData(SimpleAnimation.Animation.HIDE_FOR_SECONDS)]
    public void It_plays_after_its_delay_and_leaves_the_object_as_it_was(SimpleAnimation.Animation animation)
    {
        // A scale of 2 rather than 1 shows that the object's own scale is restored, not a default.
        var chair = new SceneObject { LocalScale = new Vector3(2) };
        SimpleAnimation.Create(chair, animation, 0.1f, true, _ => callbacks++);
        host.Run(0.08);
        Assert.Equal(2, chair.LocalScale.X);

        // Now 0.14 seconds in, just past the delay of 0.1, so the object is still small or hidden.
        host.Run(0.06);
        Assert.InRange(chair.LocalScale.X, 0, 0.5f);

        host.Run(1);
        Assert.Equal((new Vector3(2), 1, 0), (chair.LocalScale, callbacks, chair.Components.Length));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_kept_component_is_used_again()
    {
        var chair = new SceneObject();
        // This callback would add 10, so the final count of 1 shows that it never ran.
        SimpleAnimation.Create(chair, SimpleAnimation.Animation.BOUNCE_SPAWN, 0, false, _ => callbacks += 10);
        host.Run(1);
        Assert.Equal(2, chair.Components.Length);

        SimpleAnimation.Create(chair, SimpleAnimation.Animation.NONE, 0, true, _ => callbacks++);
        Assert.Equal((1, 0), (callbacks, chair.Components.Length));
    }

    [Fact]
    public void An_object_with_its_own_animator_is_left_alone()
    {
        var fountain = SceneObject.Create<Animator>().SceneObject;
        // The callback still comes, at once, and the animator stays the only component.
        SimpleAnimation.Create(fountain, SimpleAnimation.Animation.BOUNCE_SPAWN, 0, true, _ => callbacks++);
        Assert.Equal((1, 1), (callbacks, fountain.Components.Length));
    }
}
