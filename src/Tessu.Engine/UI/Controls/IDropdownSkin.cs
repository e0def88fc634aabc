namespace Tessu.Engine.UI;

/// <summary>A component beside a <see cref="Dropdown"/> that gives its open list a look.</summary>
public interface IDropdownSkin
{
    /// <summary>Builds the list, with one button for each option added to <paramref name="rows"/> in order.</summary>
    Widget BuildList(Dropdown dropdown, List<Button> rows);
}
