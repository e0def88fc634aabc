namespace Tessu.UI;

/// <summary>The plain plate of an NPC or a piece of furniture.</summary>
public sealed class NPCNameText : UnitNameText
{
    private static readonly Vector3 NamePlace = new(0, -30, -10);

    protected override void OnAttached()
    {
        base.OnAttached();
        nameText.Color = Theme.Highlight;
        nameText.SceneObject.LocalPosition = NamePlace;
    }
}
