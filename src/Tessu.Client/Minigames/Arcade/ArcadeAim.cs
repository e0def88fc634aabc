namespace Tessu.Minigames;

/// <summary>Sweeps the aim of a shooting game to and fro over its targets, across and up and down at their own speeds.</summary>
public sealed class ArcadeAim : Component
{
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    /// <summary>Units a second across and up.</summary>
    public Vector2 Speed { get; set; }

    public bool IsOn { get; set; }

    /// <summary>How far along each way it has come, in units.</summary>
    public Vector2 Travelled { get; private set; }

    /// <summary>Where the aim is after some units of travel: back and forth between the two ends.</summary>
    public Vector2 PositionAt(Vector2 travelled) => new(Bounce(From.X, To.X, travelled.X), Bounce(From.Y, To.Y, travelled.Y));

    /// <summary>Where the aim will be some seconds from now.</summary>
    public Vector2 PositionIn(float seconds) => PositionAt(Travelled + (Speed * seconds));

    private static float Bounce(float from, float to, float travelled)
    {
        float span = MathF.Abs(to - from);
        if (span == 0)
        {
            return from;
        }

        float along = travelled % (2 * span);
        return from + (MathF.Sign(to - from) * (along <= span ? along : (2 * span) - along));
    }

    protected override void OnUpdate()
    {
        if (IsOn)
        {
            Travelled += Speed * Clock.Delta;
            ((RectObject)SceneObject).AnchoredPosition = PositionAt(Travelled);
        }
    }
}
