namespace Tessu.Core;

/// <summary>One input event. Movement and clicks carry two floats as their arguments, x then y.</summary>
public sealed record InputInstance(InputType inputType, InputPressType inputPressType, object[]? args, float timeStamp)
{
    /// <summary>The direction of a movement or the world position of a click; zero for other events.</summary>
    public Vector2 Vector => args is [float x, float y, ..] ? new Vector2(x, y) : Vector2.Zero;
}
