/*
 * Checks the life of pooled scene objects: hiding one returns it, a later take hands it out again,
 * a sized pool falls back on objects in use, and removing a pool destroys what it held. Pools are
 * found by tag through static calls, so each test adds its pool before it takes from it. The Entry
 * component writes down its spawn and despawn calls.
 */
using Tessu.Core;
using Tessu.Engine.Platform;

namespace Tessu.Client.Tests.Core;

public sealed class ObjectPoolerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_hidden_object_returns_once_and_is_handed_out_again()
    {
        AddPool();
        var entry = Take();

        entry.SetActive(false);
        // Hiding has already returned the entry, so this second return must change nothing.
        // Otherwise the pool would hand the same object to both takes below.
        entry.GetComponent<PooledObject>()!.Return();

        Assert.Same(entry, Take());
        Assert.NotSame(entry, Take());
        Assert.Equal("out in out ", entry.GetComponent<Entry>()!.History);
    }

    [Fact]
    public void A_full_pool_reuses_its_oldest_object()
    {
        AddPool(size: 3);

        var taken = Enumerable.Range(0, 5).Select(_ => Take()).ToList();

        // With a size of 3, four different objects go out and the fifth take gets the first one
        // back.
        Assert.Equal(4, taken.Distinct().Count());
        Assert.Same(taken[0], taken[4]);
    }

    [Fact]
    public void Objects_that_are_being_destroyed_are_not_handed_out()
    {
        AddPool();
        var entry = Take();
        entry.SetActive(false);

        // No frame runs between this call and the next take, so the pool itself must pass over the
        // dying entry.
        ObjectPooler.DestroyObjectInPool(PoolType.TEST);

        Assert.NotSame(entry, Take());
    }

    [Fact]
    public void An_object_of_a_removed_pool_is_destroyed_when_hidden_even_if_the_tag_is_in_use_again()
    {
        AddPool();
        Assert.Throws<InvalidOperationException>(() => AddPool());
        var (idle, inUse) = (Take(), Take());
        idle.SetActive(false);

        ObjectPooler.RemovePool(PoolType.TEST);
        host.Step();
        // Removal destroys the idle object, while the one in use lives until it is hidden.
        Assert.Equal((true, false), (idle.IsDestroyed, inUse.IsDestroyed));
        Assert.Null(ObjectPooler.Get(PoolType.TEST));

        AddPool();
        inUse.SetActive(false);
        host.Step();
        Assert.True(inUse.IsDestroyed);
    }

    private static void AddPool(int? size = null) => ObjectPooler.AddPool(
        new ObjectPooler.Pool(PoolType.TEST, parent => SceneObject.Create<Entry>(parent: parent).SceneObject, new SceneObject(), size));

    private static SceneObject Take() => ObjectPooler.Get(PoolType.TEST)!;

    private sealed class Entry : Component, IPooledObject
    {
        public string History { get; private set; } = "";

        public void OnObjectSpawn() => History += "out ";

        public void OnObjectDeSpawn() => History += "in ";
    }
}
