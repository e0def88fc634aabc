using Tessu.Engine.Text;

namespace Tessu.UI;

/// <summary>
/// A name drawn in the world under a unit. It keeps its size on the screen whatever the zoom, and stays where its unit puts it:
/// in a crowd names may cross, but none is carried off towards another unit.
/// </summary>
public abstract class UnitNameText : Component
{
    public const string SortinglayerName = Constant.LAYER_SORTING_NAME_FLOOR_AREA;

    /// <summary>The sorting order with which units make their plates.</summary>
    public const int FrontOrder = 32766;

    /// <summary>In the world's pixels at the usual zoom, which shows each as about two of the reference screen.</summary>
    protected const float NameSize = 15;

    private int initSortingOrder;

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

    protected override void OnStart()
    {
        SceneObject.LocalScale *= Zoom.scaled_text_size;
        Listen(Zoom.OnScaledValueChange, OnZoom);
    }

    protected override void OnDestroyed()
    {
        unit?.DisplayController?.RemoveSortingOrderEvent(OnSortingUpdate);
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
