namespace Tessu.UI;

/// <summary>Which of the keys that answer a window a button stands for.</summary>
[Flags]
public enum WindowKey
{
    None = 0,

    /// <summary>The cancel key: the window's close button, its cancel button, or the only answer of a message.</summary>
    Cancel = 1,

    /// <summary>The submit key: a message's only answer, or the one it stresses.</summary>
    Submit = 2,
}
