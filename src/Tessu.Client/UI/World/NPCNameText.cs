namespace Tessu.UI;

/// <summary>The plain plate of an NPC or a piece of furniture.</summary>
public sealed class NPCNameText : UnitNameText
{
    // Just under the feet, as a player's name is.
    private static readonly Vector3 NamePlace = new(0, -11, -10);

    protected override void OnAttached()
    {
        base.OnAttached();
        nameText.Color = Theme.Highlight;
        nameText.SceneObject.LocalPosition = NamePlace;
    }
}
