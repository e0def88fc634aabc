namespace Tessu.Houses;

/// <summary>A node of a parent-child tree over values, with an equality of the caller's. It refuses loops and equal siblings.</summary>
public sealed class Hierarchy<T>(T main, Hierarchy<T>.Compare compare)
{
    public readonly T main = main;
    public readonly Compare compare = compare;
    public readonly List<Hierarchy<T>> children = [];
    public Hierarchy<T>? parent;

    public delegate bool Compare(T a, T b);

    /// <summary>Refused when the child is the parent or one of its ancestors, or the parent has an equal child already.</summary>
    public static void AddChildToParent(Hierarchy<T> parent, Hierarchy<T> child)
    {
        if (CheckHierarchyError(parent, child) || parent.children.Exists(existing => existing.IsEqual(child)))
        {
            return;
        }

        RemoveChildFromParent(child.parent, child);
        parent.children.Add(child);
        child.parent = parent;
    }

    public static void RemoveChildFromParent(Hierarchy<T>? parent, Hierarchy<T> child)
    {
        if (parent?.children.FindIndex(existing => existing.IsEqual(child)) is int at and >= 0)
        {
            parent.children.RemoveAt(at);
            child.parent = null;
        }
    }

    /// <summary>Whether adding the child under the parent would make a loop.</summary>
    public static bool CheckHierarchyError(Hierarchy<T> parent, Hierarchy<T> child)
    {
        for (var node = parent; node is not null; node = node.parent)
        {
            if (node.IsEqual(child))
            {
                return true;
            }
        }

        return false;
    }

    public T GetMain() => main;

    public Hierarchy<T>? GetParent() => parent;

    public int GetChildCount() => children.Count;

    public Hierarchy<T>[] GetChildArray() => [.. children];

    public void SetParent(Hierarchy<T>? newParent)
    {
        if (newParent is not null)
        {
            AddChildToParent(newParent, this);
        }
        else
        {
            RemoveChildFromParent(parent, this);
        }
    }

    /// <summary>Hands the children to this node's parent, or lets them go without one; a child the parent refuses is let go.</summary>
    public void SetChildrenToCousin()
    {
        foreach (var child in GetChildArray())
        {
            child.SetParent(parent);
            if (child.parent == this)
            {
                child.parent = null;
            }
        }

        children.Clear();
    }

    public void Destroy()
    {
        SetChildrenToCousin();
        SetParent(null);
    }

    /// <summary>By the first node's equality.</summary>
    public bool IsEqual(Hierarchy<T> other) => compare(main, other.main);
}
