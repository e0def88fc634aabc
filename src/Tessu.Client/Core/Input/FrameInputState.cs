namespace Tessu.Core;

/// <summary>Whether a kind of input is held: from its last press until it is let go, locked or not.</summary>
public sealed class FrameInputState(InputType inputType)
{
    public InputType inputType { get; } = inputType;

    public bool isHold { get; set; }
}
