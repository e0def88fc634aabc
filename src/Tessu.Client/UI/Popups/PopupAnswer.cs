namespace Tessu.UI;

/// <summary>One of the two answers of a message popup, or neither.</summary>
public enum PopupAnswer
{
    None,
    Confirm,
    Cancel,
}
