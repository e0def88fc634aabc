namespace Tessu.UI;

/// <summary>The on-screen joystick. A press in the lower left of the screen brings it under the pointer.</summary>
public sealed class JoyPanelReborn : Template, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A direction shorter than this counts as none.</summary>
    public const float MOVEMENT_BLOCK_THRESHOLD_VALUE = 0.275f;

    private const float BaseSize = 220;
    private const float StickSize = 96;
    private const float StickTravel = 1f / 3;
    private const float RestingAlpha = 0.2f;
    private const int OverridingOrder = 150;

    private static readonly Vector2 minThresholdPos = new(75, 75);
    private static readonly Vector2 RegionShare = new(0.3f, 0.4f);
    private static readonly Vector2 RestingPlace = new(210, 210);

    // The stick at rest reports zero every frame, so that value is boxed once.
    private static readonly object Rest = 0f;

    private readonly object[] value = new object[2];
    private CanvasGroup canvasGroup = null!;
    private Image jsContainer = null!;
    private Image joystick = null!;
    private Canvas? canvas;
    private bool isSteering;

    /// <summary>Whether the joystick is drawn, and takes the pointer, above the popups.</summary>
    public static bool OverrideSorting
    {
        get;
        set
        {
            field = value;
            UIMainManager.Instance?.mainUI?.joyPanelReborn.ApplySorting();
        }
    }

    /// <summary>Of length 0 to 1.</summary>
    public Vector2 InputDirection { get; private set; }

    private static Vector2 maxThresholdPos => new Vector2(Screen.Width, Screen.Height) * RegionShare;

    private static bool KeysSteer => PCInputManager.Instance is { } keys && (keys.movementAxisX != 0 || keys.movementAxisY != 0);

    public void SetMoveType(Config.MoveType moveType)
    {
        if (!Enum.IsDefined(moveType))
        {
            throw new NotImplementedException($"There is no movement type {moveType}.");
        }

        if (InputDirection != Vector2.Zero)
        {
            Release();
        }

        isSteering = moveType == Config.MoveType.JOYSTICK;
        UIMainManager.Instance.HideUI(UIMainManager.UIType.JOYSTICK, isSteering);
    }

    /// <summary>Shows or hides the joystick without switching it off.</summary>
    public void SetActive(bool value) =>
        (canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksInput) = (value ? 1 : 0, value, value);

    public void OnPointerDown(PointerEvent pointer)
    {
        var (at, min, max) = (pointer.Position, minThresholdPos, maxThresholdPos);
        if (at.X > min.X && at.Y > min.Y && at.X < max.X && at.Y < max.Y)
        {
            jsContainer.Rect.AnchoredPosition += jsContainer.Rect.ScreenToLocal(at);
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
        joystick.Rect.AnchoredPosition = direction * BaseSize * StickTravel;
        InputDirection = length < MOVEMENT_BLOCK_THRESHOLD_VALUE ? Vector2.Zero : direction;
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    // The outer group belongs to the hub's hide keys, the inner one to SetActive, so that neither undoes the other.
    protected override Widget Layout() =>
        Area(
            Area(
                Box(Color.Clear, 0).Named("Region").With(region => region.CatchesPointer = true).Fill(),
                jsContainer = Box(Theme.Panel.WithAlpha(0.45f), Theme.Round).Named("Base").Border(Color.White.WithAlpha(0.7f), 4)
                    .With(circle => circle.CatchesPointer = true).Size(BaseSize)
                    .Anchor(Anchor.LowerLeft, RestingPlace.X, RestingPlace.Y).With(circle => circle.Rect.Pivot = new Vector2(0.5f))
                    .Holding(joystick = Box(Color.White.WithAlpha(RestingAlpha), Theme.Round).Named("Stick").Size(StickSize)
                        .Anchor(Anchor.MiddleCenter)))
            .Fill().Also(out canvasGroup))
        .With(area => area.Rect.Span(Vector2.Zero, RegionShare));

    protected override void OnStart()
    {
        SetMoveType(Config.MovementType);
        ApplySorting();
    }

    protected override void OnUpdate()
    {
        // A stick at rest must not cancel the keys.
        if (isSteering && (InputDirection != Vector2.Zero || !KeysSteer))
        {
            (value[0], value[1]) = (Boxed(InputDirection.X), Boxed(InputDirection.Y));
            InputManager.instance?.AddKey(InputType.MOVEMENT, InputPressType.KEY_DOWN, value);
        }
    }

    private static object Boxed(float axis) => axis == 0 ? Rest : axis;

    private void Release()
    {
        jsContainer.Rect.AnchoredPosition = RestingPlace;
        joystick.Rect.AnchoredPosition = InputDirection = Vector2.Zero;
        joystick.Color = Color.White.WithAlpha(RestingAlpha);
        InputManager.instance?.AddKey(InputType.MOVEMENT, InputPressType.KEY_UP, 0f, 0f);
    }

    private void ApplySorting()
    {
        canvas?.DestroyComponentNow();
        canvas = OverrideSorting ? SceneObject.AddComponent(new Canvas { SortingOrder = OverridingOrder }) : null;
    }
}
