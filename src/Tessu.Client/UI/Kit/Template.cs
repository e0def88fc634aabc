namespace Tessu.UI;

/// <summary>
/// A piece of interface with behaviour, such as a row or a slot. It lives on the root object of its own
/// <see cref="Layout"/>, and no hook of it or of its widgets runs before that is built and in place.
/// </summary>
public abstract class Template : Widget
{
    private bool isBuilt;

    /// <summary>The switched-off parent of the widgets of a layout that is being built.</summary>
    internal static RectObject? Workbench { get; private set; }

    /// <summary>Makes one under a parent. Inside another template's layout, leave the parent out and nest the result.</summary>
    public static T Create<T>(SceneObject? parent = null, bool active = true) where T : Template, new() => Create(new T(), parent, active);

    public static T Create<T>(Widget parent, bool active = true) where T : Template, new() => Create(new T(), parent.Contents, active);

    /// <summary>Builds an instance that was set up beforehand, such as one variant of a layout.</summary>
    public static T Create<T>(T template, SceneObject? parent = null, bool active = true) where T : Template
    {
        template.Build(parent ?? Workbench, root =>
        {
            root.Name = template.GetType().Name;
            root.AddComponent(template);
            root.SetActive(active && root.IsActiveSelf);
        });
        return template;
    }

    /// <summary>Builds the widgets and assigns the fields. <see cref="Widget.Rect"/> does not exist yet.</summary>
    protected abstract Widget Layout();

    /// <summary>Added to an existing object, the template builds its layout as that object's child.</summary>
    protected sealed override void OnAttached()
    {
        if (!isBuilt)
        {
            Rect.GetOrAddComponent<StackLayout>();
            Build(Rect, null);
        }
    }

    private void Build(SceneObject? parent, Action<RectObject>? finish)
    {
        isBuilt = true;
        var outer = Workbench;
        var bench = Workbench = new RectObject(nameof(Workbench), active: false);
        try
        {
            var root = Layout().Rect;
            Workbench = null;
            root.SetParent(bench);
            finish?.Invoke(root);
            root.SetParent(parent);
        }
        finally
        {
            Workbench = outer;
            bench.DestroyNow();
        }
    }
}
