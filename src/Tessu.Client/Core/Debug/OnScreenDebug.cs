namespace Tessu.Core;

/// <summary>Names the interface objects under the pointer, to find which of them catches a touch.</summary>
public sealed class OnScreenDebug : Template
{
    private readonly List<Graphic> UIElementRayCastResult = [];

    public static OnScreenDebug? instance { get => field.OrNull(); private set; }

    public Label textObject { get; private set; } = null!;

    /// <summary>Switches the overlay on, or off when it is there.</summary>
    public static void ToggleInstance()
    {
        if (instance is null)
        {
            CreateInstance();
        }
        else
        {
            DestroyInstance();
        }
    }

    public static void CreateInstance()
    {
        DestroyInstance();
        instance = UIMainManager.Instance?.OnScreenDebugCreate();
    }

    public static void DestroyInstance()
    {
        instance?.SceneObject.DestroyNow();
        instance = null;
    }

    /// <summary>Below the own status bar and the button under it, so that the names run over neither.</summary>
    protected override Widget Layout() =>
        (textObject = Text().Sized(Theme.TinySize).Outlined().ClickThrough()).Anchor(Anchor.UpperLeft, Theme.ScreenMargin, -260);

    protected override void OnUpdate()
    {
        UIElementRayCastResult.Clear();
        UIElementRayCastResult.AddRange(PointerRouter.RaycastAll(Mouse.Position));
        textObject.Text = string.Join("\n", UIElementRayCastResult.Where(hit => hit.IsAlive()).Select(hit => $"obj_name {hit.Rect.Name}"));
    }
}
