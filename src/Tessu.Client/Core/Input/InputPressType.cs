namespace Tessu.Core;

/// <summary>The phase of a press.</summary>
public enum InputPressType
{
    KEY_DOWN,
    KEY_UP,
    KEY_HOLD,
    NONE,
}
