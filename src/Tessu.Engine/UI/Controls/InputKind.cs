namespace Tessu.Engine.UI;

/// <summary>What an <see cref="InputField"/> takes and how it shows it.</summary>
public enum InputKind
{
    Text,

    /// <summary>Digits, after an optional minus sign.</summary>
    Integer,

    /// <summary>Digits with at most one decimal point, after an optional minus sign.</summary>
    Decimal,

    /// <summary>Shown as dots, and never copied to the clipboard.</summary>
    Password,
}
