/*
 * Layout creates the caption and the drop-down that Init fills, so Init needs a row already laid
 * out; changes are listened for on the exposed drop-down itself.
 */
namespace Tessu.UI;

/// <summary>A settings row: a caption and a drop-down.</summary>
public sealed class DropDownElement : Template
{
    public Label displayText { get; private set; } = null!;

    public Dropdown dropdown { get; private set; } = null!;

    public void Init(string displayText, int value, List<DropdownOption> options)
    {
        dropdown.SetOptions(options);
        dropdown.Value = value;
        this.displayText.Text = displayText;
    }

    protected override Widget Layout() => Labelled(displayText = OneLine(), dropdown = Dropdown());
}
