namespace Tessu.Engine.Scenes;

/// <summary>The root objects, and the numbered scenes that replace them.</summary>
public static class Scene
{
    private static Action[] builders = [];
    private static int? requested;

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The build index of the loaded scene; -1 before the first.</summary>
    public static int Index { get; private set; } = -1;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Names the functions that make each scene's objects, in build order.</summary>
    public static void Define(params Action[] scenes) => builders = scenes;

    /// <summary>At the start of the next frame, destroys what does not outlive the scene and builds the new one.</summary>
    public static void Load(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)builders.Length, nameof(index));
        requested = index;
    }

    /// <summary>The first active object with this name or path of names. A leading slash starts the path at a root.</summary>
    public static SceneObject? Find(string path)
    {
        var steps = path.TrimStart('/').Split('/', 2);
        return (path.StartsWith('/') ? Roots : Objects())
            .Where(candidate => candidate.Name == steps[0])
            .Select(start => steps.Length == 1 ? start : start.Find(steps[1]))
            .FirstOrDefault(found => found is { IsActive: true });
    }

    public static SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public static IEnumerable<SceneObject> FindAllWithTag(string tag) => Objects().Where(candidate => candidate.Tag == tag);

    public static T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList.Where(root => includeInactive || root.IsActive))
        {
            root.CollectComponents(found, includeInactive);
        }

        return found;
    }

    /// <summary>Every active object, depth first.</summary>
    public static IEnumerable<SceneObject> Objects()
    {
        var waiting = new Stack<SceneObject>(Roots.Reverse());
        while (waiting.TryPop(out var next))
        {
            if (next.IsActive)
            {
                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                {
                    waiting.Push(next.Children[i]);
                }
            }
        }
    }

    internal static void LoadRequested()
    {
        if (requested is not { } index)
        {
            return;
        }

        requested = null;
        RootList.FindAll(root => !root.OutlivesScene).ForEach(root => root.DestroyNow());
        Index = index;
        Log.Guard(builders[index]);
    }

    internal static void Reset()
    {
        // A teardown hook may itself make an object.
        while (RootList.Count > 0)
        {
            RootList[^1].DestroyNow();
        }

        builders = [];
        requested = null;
        Index = -1;
    }
}
