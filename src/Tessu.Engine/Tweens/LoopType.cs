namespace Tessu.Engine.Tweens;

public enum LoopType
{
    /// <summary>Every loop runs from the start.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
}
