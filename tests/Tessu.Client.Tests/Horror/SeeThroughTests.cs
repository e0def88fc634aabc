/*
 * Fades one group of two sprites twice within a pass and checks that the restore gives back their
 * own alphas, 1 and 0.8.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Horror;

namespace Tessu.Client.Tests.Horror;

public sealed class SeeThroughTests
{
    [Fact]
    public void A_unit_hit_by_two_of_its_shapes_in_one_pass_comes_back_to_its_own_alpha()
    {
        using var host = new HeadlessHost();
        var group = new SceneObject("standing");
        var sprites = new[] { 1f, 0.8f }.Select(alpha =>
        {
            var sprite = new SceneObject("part").AddComponent<SpriteRenderer>();
            sprite.SceneObject.SetParent(group);
            sprite.Color = Color.White.WithAlpha(alpha);
            return sprite;
        }).ToArray();
        var seeThrough = new SchoolSeeThrough();

        // A pass begins with a restore, which here has nothing to undo.
        seeThrough.RestoreLastPass();
        seeThrough.Fade(group);
        seeThrough.Fade(group);
        // The second fade meets sprites already at SeeThroughAlpha. Recording them again would
        // save the faded value as theirs, so the count stays 2, not 4.
        Assert.Equal(2, seeThrough.lastAlphaChangeSprite.Count);
        Assert.All(sprites, sprite => Assert.Equal(SchoolSeeThrough.SeeThroughAlpha, sprite.Color.A));

        seeThrough.RestoreLastPass();
        Assert.Equal([1f, 0.8f], sprites.Select(sprite => sprite.Color.A));
        Assert.Empty(seeThrough.lastAlphaChangeSprite);
    }
}
