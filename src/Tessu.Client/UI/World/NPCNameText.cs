namespace Tessu.UI;

/// <summary>The plain plate of an NPC or a piece of furniture.</summary>
public sealed class NPCNameText : UnitNameText
{
    // Below the feet, lower than a player's name, and in front of the unit; the zoom scales the distance with the name.
    private static readonly Vector3 NamePlace = new(0, -30, -10);

    protected override void OnAttached()
    {
        base.OnAttached();
        nameText.Color = Theme.Highlight;
        nameText.SceneObject.LocalPosition = NamePlace;
    }
}
