/*
 * Builds the scrolling panel of options for an open dropdown, marks the current choice with a tick
 * and a raised colour, and returns the clickable rows through the caller's list.
 */
namespace Tessu.UI;

/// <summary>The open list of the kit's dropdown.</summary>
public sealed class DropdownSkin : Widget, IDropdownSkin
{
    private const float MaxListHeight = 460;

    public Widget BuildList(Dropdown dropdown, List<Button> rows)
    {
        foreach (var (index, option) in dropdown.Options.Index())
        {
            var row = ListRow(
                option.Picture is null ? null : Picture(option.Picture).Size(Kit.OptionPictureSize),
                OneLine(option.Text).Grow(),
                index == dropdown.Value ? Glyph(Glyphs.CheckFat, Theme.SmallSize) : null);
            // Rows are added in option order, so in a list that starts empty a row's place is its
            // option's index.
            rows.Add(row.Colored(index == dropdown.Value ? Theme.Raised : Theme.Well).Pad(Gap.Large, 0));
        }

        return Column(ScrollList([.. rows]).Spacing(Gap.Tiny)).Pad(Gap.Small).MaxHeight(MaxListHeight)
            .Background(Theme.Well, Theme.ControlRadius).Border(Theme.Line).Shadow();
    }
}
