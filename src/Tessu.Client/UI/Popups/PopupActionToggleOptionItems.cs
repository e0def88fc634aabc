/*
 * Lays out a picture and a label inside one toggle, which the owning list groups and maps to the
 * option's key.
 */
namespace Tessu.UI;

/// <summary>One option of a <see cref="PopupActionToggleList"/>.</summary>
public sealed class PopupActionToggleOptionItems : Template
{
    public Toggle toggle { get; private set; } = null!;

    public Image display_image { get; private set; } = null!;

    public Label text { get; private set; } = null!;

    protected override Widget Layout() => toggle = ChoiceRow(display_image = Picture().Size(84, 60), text = Heading().Grow());
}
