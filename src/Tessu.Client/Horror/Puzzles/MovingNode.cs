namespace Tessu.Horror;

/// <summary>A marker that slides up and down its track by itself, the same way for the same game time, until it is stopped.</summary>
public sealed class MovingNode : Template
{
    public const float Band = 20;

    /// <summary>Track units a second.</summary>
    public float speed { get; set; } = 400;

    public bool isMoving { get; set; } = true;

    /// <summary>Whether the marker is within the band around the middle of its track.</summary>
    public bool rightPos { get; private set; }

    public int maxY { get; set; } = 320;

    public int minY { get; set; } = -320;

    /// <summary>Where the marker stands at a game time: up from the bottom of its track to the top and back.</summary>
    public static float PositionAt(float time, float speed, int minY, int maxY)
    {
        float span = maxY - minY;
        float p = (float)((time * (double)speed) - (Math.Floor(time * (double)speed / (2 * span)) * 2 * span));
        return span - MathF.Abs(p - span) + minY;
    }

    public static bool IsInBand(float y) => y is >= -Band and <= Band;

    /// <summary>Puts the marker at a height of its track, keeping it there when it is stopped.</summary>
    public void Place(float y)
    {
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = y };
        rightPos = IsInBand(y);
    }

    protected override Widget Layout() =>
        Stack(Box(Theme.Accent, 10).Size(64, 40).Border(Theme.Ink, 3).With(box => (box.ShadowDrop, box.ShadowColor) = (5, Theme.Ink)).Named("Bar"),
            Box(Color.White.WithAlpha(0.3f), 3).Size(44, 5).Anchor(Anchor.UpperCenter, 0, -6),
            Glyph(Glyphs.Lightning, 26).Colored(Theme.Gold).Anchor(Anchor.MiddleCenter, 0, -2));

    protected override void OnFixedUpdate()
    {
        if (isMoving)
        {
            Place(PositionAt(Clock.Time, speed, minY, maxY));
        }
    }
}
