using System.Diagnostics.CodeAnalysis;

namespace Tessu.Items;

/// <summary>
/// Keeps one icon for each key shown, and the hidden icons for reuse, so that a list redrawn many times makes no new icons. The
/// icons stay children of their container, which owns them; a refresh pass is <see cref="MarkDirty"/>, one
/// <see cref="GetOrCreate(int, out HandlerMode)"/> for each key to show, then <see cref="CollectUnUsed"/>.
/// </summary>
public sealed class SharedSlotHandler<T>
    where T : Component
{
    private readonly Dictionary<int, T> sharedInventorySlot = [];

    // The keys in the order in which they were bound, which a dictionary does not promise once keys have been removed.
    private readonly List<int> boundOrder = [];

    /// <summary>For each bound key: true while it has not been used since the last <see cref="MarkDirty"/>.</summary>
    private readonly Dictionary<int, bool> dirtyInventorySlot = [];

    private readonly Stack<T> reservedInventorySlot = new();

    public enum HandlerMode
    {
        ALREADY_ACTIVE,
        RECYCLE,
        CREATE,
    }

    public Func<T>? createFunc { get; set; }

    public T GetOrCreate(int key, out HandlerMode mode)
    {
        if (!GetExistingSlot(key, out var slot))
        {
            slot = GetOrCreate(out mode);
            sharedInventorySlot[key] = slot;
            boundOrder.Add(key);
        }
        else
        {
            mode = HandlerMode.ALREADY_ACTIVE;
        }

        dirtyInventorySlot[key] = false;
        return slot;
    }

    /// <summary>An icon bound to no key: one from the reserve, or a new one.</summary>
    public T GetOrCreate(out HandlerMode mode)
    {
        T slot;
        if (reservedInventorySlot.Count == 0)
        {
            mode = HandlerMode.CREATE;
            slot = (createFunc ?? throw new InvalidOperationException("The pool has nothing to make icons with."))();
        }
        else
        {
            mode = HandlerMode.RECYCLE;
            slot = reservedInventorySlot.Pop();
        }

        slot.SceneObject.SetActive(true);
        return slot;
    }

    /// <summary>Whether a key would get an icon already made: its own, or a hidden one.</summary>
    public bool CanBindWithoutMaking(int key) => sharedInventorySlot.ContainsKey(key) || reservedInventorySlot.Count > 0;

    public bool GetExistingSlot(int key, [NotNullWhen(true)] out T? slot)
    {
        if (sharedInventorySlot.TryGetValue(key, out slot))
        {
            dirtyInventorySlot[key] = false;
            return true;
        }

        return false;
    }

    public void MarkDirty()
    {
        foreach (int key in boundOrder)
        {
            dirtyInventorySlot[key] = true;
        }
    }

    /// <summary>Hides and reserves the icons of the keys not used since <see cref="MarkDirty"/>, and returns them.</summary>
    public List<T> CollectUnUsed()
    {
        var unused = boundOrder.Where(key => dirtyInventorySlot[key]).Select(key => (key, sharedInventorySlot[key])).ToList();

        // Pushed last first, they come back off the stack in the order in which they were bound.
        for (int index = unused.Count - 1; index >= 0; index--)
        {
            var (key, slot) = unused[index];
            Reserve(slot);
            Unbind(key);
        }

        return [.. unused.Select(entry => entry.Item2)];
    }

    public void ReturnObject(int key)
    {
        if (!sharedInventorySlot.TryGetValue(key, out var slot))
        {
            Log.Error($"Object {key} not exist ? or returned ?");
            return;
        }

        Reserve(slot);
        Unbind(key);
    }

    /// <summary>Takes back an icon of <see cref="GetOrCreate(out HandlerMode)"/>.</summary>
    public void ReturnObject(T slot) => Reserve(slot);

    public IReadOnlyDictionary<int, T> GetAllExistingSlot() => sharedInventorySlot;

    /// <summary>Forgets every icon and leaves each where it is.</summary>
    public void Destroy()
    {
        sharedInventorySlot.Clear();
        boundOrder.Clear();
        dirtyInventorySlot.Clear();
        reservedInventorySlot.Clear();
    }

    private void Reserve(T slot)
    {
        slot.SceneObject.SetActive(false);
        reservedInventorySlot.Push(slot);
    }

    private void Unbind(int key)
    {
        sharedInventorySlot.Remove(key);
        dirtyInventorySlot.Remove(key);
        boundOrder.Remove(key);
    }
}
