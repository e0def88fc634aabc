namespace Tessu.Units;

/// <summary>The live units of one kind, by uid, in the order they came: hit lists and cuts between equals follow it.</summary>
public sealed class UnitRegistry<T> where T : Unit
{
    private readonly OrderedDictionary<int, T> units = [];

    public int Count => units.Count;

    /// <summary>The live view: take <see cref="ToArray"/> for a loop that spawns or destroys.</summary>
    public OrderedDictionary<int, T>.ValueCollection Values => units.Values;

    public T? Get(int uid) => units.GetValueOrDefault(uid);

    public T[] ToArray() => [.. units.Values];

    /// <summary>A unit that had the same uid is destroyed, so that a repeated spawn leaves no ghost.</summary>
    public void Add(T unit)
    {
        if (Get(unit.uId) is { } former)
        {
            Destroy(former);
        }

        units[unit.uId] = unit;

        // Units live as long as the engine runs: the next run starts with none.
        GameLoop.ForgetAtStop(ForgetAll);
    }

    /// <summary>Takes the uid's entry over from a unit that had it and leaves that unit standing, as decorations do.</summary>
    public void Replace(T unit)
    {
        units[unit.uId] = unit;
        GameLoop.ForgetAtStop(ForgetAll);
    }

    /// <summary>Leaves a successor with the same uid in place.</summary>
    public void Remove(T unit)
    {
        if (Get(unit.uId) == unit)
        {
            units.Remove(unit.uId);
        }
    }

    /// <summary>A unit whose teardown fails is logged and dropped all the same.</summary>
    public void DestroyAll(T? except = null)
    {
        foreach (var unit in ToArray().Where(unit => unit != except))
        {
            Destroy(unit);
        }
    }

    /// <summary>The units' objects went with the scene; only the entries are left.</summary>
    private void ForgetAll() => units.Clear();

    private void Destroy(T unit)
    {
        Log.Guard(unit.Destroy);
        Remove(unit);
    }
}
