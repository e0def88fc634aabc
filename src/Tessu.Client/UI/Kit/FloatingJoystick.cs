namespace Tessu.UI;

/// <summary>
/// A round base with a stick. A press in the lower left of the screen brings the base under the pointer; dragging moves the
/// stick up to a third of the base from its centre, and <see cref="InputDirection"/> follows it from -1 to 1, reading as none
/// inside the dead zone. A release puts both back where they rest.
/// </summary>
public abstract class FloatingJoystick : Template, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A direction shorter than this counts as none.</summary>
    public const float MOVEMENT_BLOCK_THRESHOLD_VALUE = 0.275f;

    private const float BaseSize = 220;
    private const float StickSize = 96;
    private const float StickTravel = 1f / 3;
    private const float RestingAlpha = 0.2f;

    /// <summary>The share of the screen, from its lower left corner, where a press moves the base.</summary>
    protected static readonly Vector2 RegionShare = new(0.3f, 0.4f);

    private static readonly Vector2 RestingPlace = new(210, 210);

    /// <summary>How high above the lower edge the base reaches while it rests; what shares its corner stands above that.</summary>
    public static float RestingTop => RestingPlace.Y + (BaseSize / 2);

    public Image jsContainer { get; private set; } = null!;

    public Image joystick { get; private set; } = null!;

    /// <summary>Of length 0 to 1.</summary>
    public Vector2 InputDirection { get; private set; }

    /// <summary>The lower left corner, in screen pixels, of the region where a press moves the base.</summary>
    public Vector2 minThresholdPos { get; } = new(75, 75);

    /// <summary>The upper right corner of that region, which follows the screen's size.</summary>
    public Vector2 maxThresholdPos => new Vector2(Screen.Width, Screen.Height) * RegionShare;

    /// <summary>Where the last press was, in screen pixels.</summary>
    public Vector2 pointerPos { get; private set; }

    /// <summary>Where the last drag was from the base's centre, in parts of the base's size.</summary>
    public Vector2 joyPosition { get; private set; }

    /// <summary>Whether a press at a point of the screen brings the base there: strictly inside the region.</summary>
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
        joyPosition = jsContainer.Rect.ScreenToLocal(pointer.Position) / BaseSize;
        var direction = 2 * joyPosition;
        float length = direction.Length();
        direction /= MathF.Max(length, 1);
        joystick.Rect.AnchoredPosition = direction * BaseSize * StickTravel;
        InputDirection = length < MOVEMENT_BLOCK_THRESHOLD_VALUE ? Vector2.Zero : direction;
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    /// <summary>Puts the base back where it rests, and the stick, faded, in its middle.</summary>
    protected virtual void Release()
    {
        jsContainer.Rect.AnchoredPosition = RestingPlace;
        joyPosition = joystick.Rect.AnchoredPosition = InputDirection = Vector2.Zero;
        joystick.Color = Color.White.WithAlpha(RestingAlpha);
    }

    protected override Widget Layout() => Stick().With(area => area.Rect.Span(Vector2.Zero, RegionShare));

    /// <summary>The base and its stick, over a clear area that takes the presses.</summary>
    protected Widget Stick() =>
        Area(
            Box(Color.Clear, 0).Named("Region").With(region => region.CatchesPointer = true).Fill(),
            jsContainer = Box(Theme.Panel.WithAlpha(0.45f), Theme.Round).Named("Base").Border(Color.White.WithAlpha(0.7f), 4)
                .With(circle => circle.CatchesPointer = true).Size(BaseSize)
                .Anchor(Anchor.LowerLeft, RestingPlace.X, RestingPlace.Y).With(circle => circle.Rect.Pivot = new Vector2(0.5f))
                .Holding(joystick = Box(Color.White.WithAlpha(RestingAlpha), Theme.Round).Named("Stick").Size(StickSize)
                    .Anchor(Anchor.MiddleCenter)));
}
