namespace Tessu.Core;

/// <summary>Marks a grid cell that can be selected, on the grid's own selection layer. It never draws.</summary>
public sealed class SelectGrid : Component
{
    public enum TypeWaterTile
    {
        NONE = 0,
        SHALLOW = 1,
        DEEP = 2,
    }

    public static SelectGrid Create(string name, SceneObject parent)
    {
        var cell = new SceneObject(name) { Layer = Constant.SELECTION_LAYER_INDEX_GRID };
        cell.SetParent(parent, keepWorldPlacement: true);
        return cell.AddComponent<SelectGrid>();
    }

    protected override void OnStart() => GetComponent<MeshRenderer>()?.DestroyComponent();
}
