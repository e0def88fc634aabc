namespace Tessu.UI;

/// <summary>The game's dropdown: <c>Dropdown&lt;DropDownTessu&gt;()</c> in a layout.</summary>
public class DropDownTessu : Dropdown;
