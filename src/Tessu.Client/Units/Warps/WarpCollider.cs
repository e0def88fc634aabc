namespace Tessu.Units;

/// <summary>A part that a warp's object may carry, which turns active a few seconds after it starts.</summary>
public sealed class WarpCollider : Component
{
    public const float initDelay = 4;

    public Warp? warp { get; set; }

    public bool isActive { get; private set; }

    protected override void OnStart() => CallAfter(initDelay, () => isActive = true);
}
