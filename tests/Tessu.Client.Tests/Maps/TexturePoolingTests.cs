/*
 * Tests how EditMap.TexturePooling lends out mesh objects and takes them back. Pull hands out an
 * active object and lists it in actives; Release switches it off and moves it to prepares, from
 * which the next Pull is served. The pool and the list of objects in use are static fields of
 * EditMap, so each test has to leave them empty.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Maps;

namespace Tessu.Client.Tests.Maps;

/// <summary>The pool of mesh objects for map art.</summary>
public sealed class TexturePoolingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // Static fields outlive the test, and the next one would otherwise find a pool whose
        // objects belonged to a host already disposed.
        EditMap.poolTextureObject = null;
        EditMap.listOptimizeInstance = null;
        host.Dispose();
    }

    [Fact]
    public void A_released_object_waits_switched_off_and_is_handed_out_again_and_a_stranger_is_not_taken()
    {
        var maps = new SceneObject(EditMap.MapContainerName);
        var pool = new EditMap.TexturePooling();
        // The container goes under the maps object when one exists as the pool is made; the second
        // test has none and finds no parent.
        Assert.Same(maps, pool.container.Parent);

        var (first, second) = (pool.Pull(), pool.Pull());
        Assert.NotSame(first, second);
        Assert.All([first, second], each => Assert.True(each.IsActiveSelf && each.Name == "" && each.GetComponent<MeshRenderer>() is not null));

        pool.Release(first);
        // The repeated release must change nothing: queued twice, the object would later be handed
        // to two users at once.
        pool.Release(first);
        pool.Release(new SceneObject("stranger"));
        Assert.False(first.IsActiveSelf);
        Assert.Equal([second], pool.actives);
        Assert.Equal([first], pool.prepares);
        Assert.Same(first, pool.Pull());
        Assert.True(first.IsActiveSelf);

        pool.Destroy();
        // The container is looked at after a step, once the engine has had the chance to carry out
        // the destruction.
        host.Step();
        Assert.True(pool.container.IsDestroyed);
        Assert.Empty(pool.actives);
    }

    [Fact]
    public void Clearing_the_maps_art_gives_its_pooled_objects_back()
    {
        var pool = EditMap.poolTextureObject = new EditMap.TexturePooling();
        Assert.Null(pool.container.Parent);
        var taken = pool.Pull();
        EditMap.listOptimizeInstance = [taken];

        EditMap.ClearMapTextureAsset();
        Assert.Null(EditMap.listOptimizeInstance);
        Assert.False(taken.IsActiveSelf);
        // The object is back in the queue and not destroyed, so the next map can use it again.
        Assert.Same(taken, pool.prepares.Peek());
    }
}
