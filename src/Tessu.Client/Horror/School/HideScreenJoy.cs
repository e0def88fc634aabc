namespace Tessu.Horror;

/// <summary>The floating joystick of the hiding screen, which pans the view: a press in the lower left brings it under the pointer.</summary>
public sealed class HideScreenJoy : Template, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float MOVEMENT_BLOCK_THRESHOLD_VALUE = 0.275f;

    private const float BaseSize = 220;
    private const float StickSize = 96;
    private const float StickTravel = 1f / 3;
    private const float RestingAlpha = 0.2f;

    private static readonly Vector2 RestingPlace = new(210, 210);

    public Image jsContainer { get; private set; } = null!;

    public Image joystick { get; private set; } = null!;

    public Vector2 InputDirection { get; private set; }

    public Vector2 minThresholdPos { get; private set; } = new(75, 75);

    public Vector2 maxThresholdPos { get; private set; }

    public Vector2 pointerPos { get; private set; }

    public Vector2 joyPosition { get; private set; }

    /// <summary>Whether a press at a point of the screen brings the joystick there: strictly inside the lower left region.</summary>
    public static bool InRegion(Vector2 at, Vector2 min, Vector2 max) => at.X > min.X && at.Y > min.Y && at.X < max.X && at.Y < max.Y;

    public void OnPointerDown(PointerEvent pointer)
    {
        pointerPos = pointer.Position;
        if (InRegion(pointerPos, minThresholdPos, maxThresholdPos))
        {
            jsContainer.Rect.AnchoredPosition += jsContainer.Rect.ScreenToLocal(pointerPos);
        }

        joystick.Color = Color.White;
        pointer.UsesDragThreshold = false;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var direction = 2 * jsContainer.Rect.ScreenToLocal(pointer.Position) / BaseSize;
        float length = direction.Length();
        direction /= MathF.Max(length, 1);
        joyPosition = joystick.Rect.AnchoredPosition = direction * BaseSize * StickTravel;
        InputDirection = length < MOVEMENT_BLOCK_THRESHOLD_VALUE ? Vector2.Zero : direction;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        jsContainer.Rect.AnchoredPosition = RestingPlace;
        joyPosition = joystick.Rect.AnchoredPosition = InputDirection = Vector2.Zero;
        joystick.Color = Color.White.WithAlpha(RestingAlpha);
    }

    protected override void OnStart() => maxThresholdPos = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.4f);

    protected override Widget Layout() =>
        Area(
            Box(Color.Clear, 0).Named("Region").With(region => region.CatchesPointer = true).Fill(),
            jsContainer = Box(Theme.Panel.WithAlpha(0.45f), Theme.Round).Named("Base").Border(Color.White.WithAlpha(0.7f), 4)
                .With(circle => circle.CatchesPointer = true).Size(BaseSize)
                .Anchor(Anchor.LowerLeft, RestingPlace.X, RestingPlace.Y).With(circle => circle.Rect.Pivot = new Vector2(0.5f))
                .Holding(joystick = Box(Color.White.WithAlpha(RestingAlpha), Theme.Round).Named("Stick").Size(StickSize).Anchor(Anchor.MiddleCenter)))
        .With(area => area.Rect.Span(Vector2.Zero, new Vector2(0.3f, 0.4f)));
}
