namespace Tessu.UI;

/// <summary>The layouts of the message popup, which all behave alike.</summary>
public enum PopupLook
{
    Plain,

    /// <summary>Confirming is the risky answer.</summary>
    Inverted,

    /// <summary>For dark and frightening places.</summary>
    Black,

    /// <summary>A large page for a long text.</summary>
    Scrolling,
}
