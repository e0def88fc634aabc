namespace Tessu.Engine.UI;

/// <summary>A place along one axis, which starts at the left or at the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Takes all the room; what has a greatest size is centred instead.</summary>
    Stretch,
}
