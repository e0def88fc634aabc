/*
 * Layout creates the label and dropdown that Init fills, so Init needs the layout built first.
 */
namespace Tessu.UI;

/// <summary>A labelled dropdown.</summary>
public sealed class DropDownElement : Template
{
    public Label displayText { get; private set; } = null!;

    public DropDownTessu dropdown { get; private set; } = null!;

    public void Init(string label, int value, IEnumerable<string> options)
    {
        // The options go in before the value, so that the number is applied to the new list.
        dropdown.SetOptions(options);
        dropdown.SetValueSilently(value);
        displayText.Text = label;
    }

    protected override Widget Layout() =>
        Row(Gap.Large, displayText = Text().Grow(), dropdown = Dropdown<DropDownTessu>().Width(520)).MinHeight(Theme.ControlHeight);
}
