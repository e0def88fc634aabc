namespace Tessu.WorldMaps;

public sealed partial class PathAssist
{
    private const float ArrowSize = 96;
    private const float WorldScale = 0.6f;

    /// <summary>The arrow's own drawing points right; turned by −90° it points down at the target.</summary>
    private const float PointingDown = -90;

    /// <summary>Over the names of the units: the arrow that settles over a crowd stays the thing the player follows.</summary>
    public const int GuideOrder = UnitNameText.FrontOrder + 1;

    private Canvas? canvas;
    private Widget reachedRing = null!;

    /// <summary>The arrow that turns towards the target.</summary>
    public Label pointer { get; private set; } = null!;

    /// <summary>The arrow has settled over the target.</summary>
    public bool reached { get; private set; }

    /// <summary>Puts the guide on a world canvas of its own, and takes the HUD's cancel button.</summary>
    public void AttachTo(SceneObject parent, Button? cancel)
    {
        canvas = Canvas.Create("Path Guide", GuideOrder, CanvasMode.World, parent);
        (canvas.SortingLayer, canvas.TakesInput) = (UnitNameText.GetSortingLayerID(), false);
        Rect.SetParent(canvas.Rect);
        Rect.LocalScale = new Vector3(WorldScale, WorldScale, 1);
        cancelButton = cancel;
        cancelButton?.SceneObject.SetActive(true);
    }

    protected override Widget Layout() =>
        Stack(
            reachedRing = Box(Theme.Highlight.WithAlpha(0.35f), Theme.Round).Size(ArrowSize * 1.4f, ArrowSize * 1.4f).Hidden(),
            pointer = Glyph(Glyphs.ArrowFatRight, ArrowSize).Colored(Theme.Highlight).Outlined().Named("Pointer"))
        .Size(ArrowSize * 1.4f, ArrowSize * 1.4f).ClickThrough().Named(nameof(PathAssist));

    protected override void OnCreated() => Enabled = false;

    /// <summary>
    /// The guide that goes away hides the HUD's button with it, unless a new guide has already taken its place: the button and
    /// the pinned quest's mark are then that one's.
    /// </summary>
    protected override void OnDestroyed()
    {
        destroying = true;
        Enabled = false;
        path = [];
        if (instance == this)
        {
            instance = null;
            IsPathing = false;
        }

        if (instance is null)
        {
            UIMainManager.Instance?.mainUI?.DisablePathAssist();
        }
    }

    private void SetReached(bool value)
    {
        reached = value;
        reachedRing.SceneObject.SetActive(value);
    }
}
