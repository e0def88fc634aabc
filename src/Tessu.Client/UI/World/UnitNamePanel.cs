namespace Tessu.UI;

/// <summary>The level and name over a tapped monster or gathering node, coloured by how much stronger it is.</summary>
public sealed class UnitNamePanel : UnitNameText
{
    /// <summary>Moves the label to a unit and rewrites it; it keeps the sorting order that it was made with.</summary>
    public void Show(Unit target, string text, Color color, SceneObject parent, Vector3 place)
    {
        SceneObject.SetParent(parent);
        SceneObject.LocalPosition = place;
        Init(target, text, nameText.SortingOrder);
        nameText.Color = color;
    }
}
