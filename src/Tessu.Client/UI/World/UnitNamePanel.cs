namespace Tessu.UI;

/// <summary>The level and name over a tapped monster or gathering node, coloured by how much stronger it is.</summary>
public sealed class UnitNamePanel : UnitNameText
{
    public void Show(Unit target, string text, Color color, SceneObject parent, Vector3 place)
    {
        SceneObject.SetParent(parent);
        SceneObject.LocalPosition = place;
        Init(target, text, FrontOrder);
        nameText.Color = color;
    }
}
