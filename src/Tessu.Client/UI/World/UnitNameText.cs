using Tessu.Engine.Text;

namespace Tessu.UI;

/// <summary>A name drawn in the world under a unit. It keeps its size on the screen whatever the zoom.</summary>
public abstract class UnitNameText : Component
{
    public const string SortinglayerName = Constant.LAYER_SORTING_NAME_FLOOR_AREA;

    /// <summary>The sorting order with which units make their plates.</summary>
    public const int FrontOrder = 32766;

    /// <summary>In the world's pixels at the usual zoom, which shows each as about two of the reference screen.</summary>
    protected const float NameSize = 15;

    // Between two names stacked in a crowd, in the world's pixels.
    private const float StackGap = 2;

    // The plates in the world, arranged once a frame by whichever of them is late-updated first.
    private static readonly List<UnitNameText> Plates = [];
    private static Rect[] boxes = [];
    private static float[] shifts = [];
    private static int arrangedFrame = -1;

    private int initSortingOrder;

    // How far the plate stands raised, in the world's pixels, to clear the names of units nearer the front.
    private float lift;

    public WorldText nameText { get; private set; } = null!;

    public Unit? unit { get; private set; }

    public static int GetSortingLayerID() => Constant.LAYER_SORTING_INDEX_FLOOR_AREA;

    /// <summary>A line of text in the world's manner: bold and outlined.</summary>
    public static WorldText CreateLine(SceneObject parent, string name, float fontSize, float y = 0) =>
        new SceneObject(name, parent) { LocalPosition = new Vector3(0, y, 0) }.AddComponent(new WorldText
        {
            FontSize = fontSize,
            Style = FontStyle.Bold,
            Alignment = TextAlign.Center,
            Color = Theme.Text,
            OutlineColor = Theme.Ink,
            OutlineWidth = fontSize / 7,
        });

    public void Init(Unit unit, string name, int sort)
    {
        (this.unit, nameText.Text, initSortingOrder) = (unit, name, sort);
        SetSorting(GetSortingLayerID(), sort);
    }

    public virtual void SetSorting(int sortingLayerID, int sortingOrder) =>
        (nameText.SortingLayer, nameText.SortingOrder) = (sortingLayerID, sortingOrder);

    public void SetSortType(SortType sortType)
    {
        unit?.DisplayController?.RemoveSortingOrderEvent(OnSortingUpdate);
        if (sortType == SortType.WITH_UNIT)
        {
            unit?.DisplayController?.AddSortingOrderEvent(OnSortingUpdate, trigger: true);
        }
        else
        {
            SetSorting(GetSortingLayerID(), initSortingOrder);
        }
    }

    public void Destroy() => SceneObject.Destroy();

    protected override void OnAttached()
    {
        SceneObject.Tag = CameraButton.NameTextTag;
        nameText = CreateLine(SceneObject, "Name", NameSize);
    }

    protected override void OnEnabled() => Plates.Add(this);

    protected override void OnDisabled()
    {
        Plates.Remove(this);

        // The frame counter starts again with the engine; the next plates must not take a new frame for one already arranged.
        if (Plates.Count == 0)
        {
            arrangedFrame = -1;
        }
    }

    protected override void OnLateUpdate()
    {
        if (arrangedFrame != Clock.FrameCount)
        {
            arrangedFrame = Clock.FrameCount;
            Arrange();
        }
    }

    protected override void OnStart()
    {
        SceneObject.LocalScale *= Zoom.scaled_text_size;
        Listen(Zoom.OnScaledValueChange, OnZoom);
    }

    protected override void OnDestroyed()
    {
        unit?.DisplayController?.RemoveSortingOrderEvent(OnSortingUpdate);
    }

    /// <summary>
    /// Raises each name that would cover the name of a unit nearer the front, which is lower on the screen, just clear of it: the
    /// unit behind stands higher, so its name moves towards it.
    /// </summary>
    private static void Arrange()
    {
        Plates.Sort(static (a, b) => a.SceneObject.Position.Y.CompareTo(b.SceneObject.Position.Y));
        if (boxes.Length < Plates.Count)
        {
            (boxes, shifts) = (new Rect[Plates.Count * 2], new float[Plates.Count * 2]);
        }

        var count = 0;
        foreach (var plate in Plates)
        {
            if (plate.IsShown)
            {
                var box = plate.nameText.Bounds;
                boxes[count++] = box with { Y = box.Y - plate.lift };
            }
        }

        Stacking.Arrange(boxes.AsSpan(0, count), shifts.AsSpan(0, count), up: true, StackGap);
        var index = 0;
        foreach (var plate in Plates)
        {
            plate.Lift(plate.IsShown ? shifts[index++] : 0);
        }
    }

    private bool IsShown => nameText.SceneObject.IsActive && nameText.Text.Length > 0;

    private void Lift(float height)
    {
        if (MathF.Abs(height - lift) < 0.01f)
        {
            return;
        }

        lift = height;
        var scale = MathF.Max(MathF.Abs(SceneObject.Parent?.LocalToWorld.M22 ?? 1), 1e-4f);
        SceneObject.LocalPosition = SceneObject.LocalPosition with { Y = height / scale };
    }

    private void OnZoom(float scale) => SceneObject.LocalScale = new Vector3(scale, scale, 1);

    private void OnSortingUpdate(MyDisplayController controller, int sortingOrder, MyDisplayController.SortingPosition sortingPosition)
    {
        if (sortingPosition == MyDisplayController.SortingPosition.CENTER)
        {
            SetSorting(GetSortingLayerID(), sortingOrder);
        }
    }
}
