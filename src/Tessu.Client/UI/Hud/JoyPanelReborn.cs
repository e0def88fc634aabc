namespace Tessu.UI;

/// <summary>The on-screen joystick, which walks the player while the movement type is the joystick.</summary>
public sealed class JoyPanelReborn : FloatingJoystick
{
    private const int OverridingOrder = 150;

    // The stick at rest reports zero every frame, so that value is boxed once.
    private static readonly object Rest = 0f;

    private readonly object[] value = new object[2];
    private CanvasGroup canvasGroup = null!;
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
        UIMainManager.Instance.mainUI?.KeepJoystickRoom(isSteering);
    }

    /// <summary>Shows or hides the joystick without switching it off.</summary>
    public void SetActive(bool value) =>
        (canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksInput) = (value ? 1 : 0, value, value);

    protected override void Release()
    {
        base.Release();
        InputManager.instance?.AddKey(InputType.MOVEMENT, InputPressType.KEY_UP, 0f, 0f);
    }

    // The outer group belongs to the hub's hide keys, the inner one to SetActive, so that neither undoes the other.
    protected override Widget Layout() =>
        Area(Stick().Fill().Also(out canvasGroup)).With(area => area.Rect.Span(Vector2.Zero, RegionShare));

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

    private void ApplySorting()
    {
        canvas?.DestroyComponentNow();
        canvas = OverrideSorting ? SceneObject.AddComponent(new Canvas { SortingOrder = OverridingOrder }) : null;
    }
}
