namespace Tessu.Engine.Tweens;

/// <summary>The curve of a tween. Each family comes as in, out and in-out, in that order.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}
