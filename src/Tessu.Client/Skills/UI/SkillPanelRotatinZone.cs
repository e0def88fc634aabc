namespace Tessu.Skills;

/// <summary>
/// The area around the skill bar: a drag turns the visible set about its centre by the angle that the finger sweeps, and a long
/// swipe up or down switches sets.
/// </summary>
public sealed class SkillPanelRotatinZone : Template, IPointerDownHandler, IDragHandler, IEndDragHandler
{
    private const float MinSwipe = 200;
    private const float UpFrom = 10;
    private const float UpTo = 120;
    private const float DownFrom = -150;
    private const float DownTo = -10;

    public static SkillPanelRotatinZone? instance { get => field.OrNull(); private set; }

    /// <summary>Heard with the rotation, in degrees, that the visible set should take.</summary>
    public event Action<float>? OnAngleChanged;

    public SkillPanelReborn? skillPanelReborn { get => field.OrNull(); private set; }

    public Vector2 startPos { get; private set; }

    public float dragStartRotation { get; private set; }

    /// <summary>The angle of the press around the set's centre, the inverse of which the drag starts from.</summary>
    public float dragStartInverseRotation { get; private set; }

    /// <summary>The last swipe's angle from the rightward direction, negative when it went down.</summary>
    public float angle { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        startPos = pointer.Position;
        if (skillPanelReborn?.GetSkillSet() is { } set)
        {
            dragStartRotation = set.LocalAngle;
            dragStartInverseRotation = -AngleAround(set, pointer.Position);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (CharacterConfig.Instance.DragToSwitchSetSkill && skillPanelReborn?.GetSkillSet() is { } set)
        {
            OnAngleChanged?.Invoke(AngleAround(set, pointer.Position) + dragStartInverseRotation + dragStartRotation);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!CharacterConfig.Instance.DragToSwitchSetSkill || skillPanelReborn is not { } bar)
        {
            return;
        }

        var swipe = pointer.Position - startPos;
        angle = SwipeAngle(swipe);
        if (((angle > UpFrom && angle < UpTo) || (angle > DownFrom && angle < DownTo)) && swipe.Length() > MinSwipe)
        {
            bar.OnSwitchButton();
        }

        bar.ResetSetRotations();
    }

    /// <summary>Degrees from the rightward direction, 0 to 180, negative for a swipe that ends lower; 0 for no swipe.</summary>
    public static float SwipeAngle(Vector2 swipe)
    {
        if (swipe == Vector2.Zero)
        {
            return 0;
        }

        float degrees = MathF.Acos(Math.Clamp(swipe.X / swipe.Length(), -1, 1)) * 180 / MathF.PI;
        return swipe.Y < 0 ? -degrees : degrees;
    }

    protected override Widget Layout() => Area().Fill().Background(Color.Clear, 0);

    protected override void OnStart()
    {
        instance = this;
        skillPanelReborn = UIMainManager.Instance?.mainUI?.skillPanelReborn;
        Listen(() => OnAngleChanged += Turn, () => OnAngleChanged -= Turn);
    }

    private static float AngleAround(RectObject set, Vector2 screenPoint)
    {
        var towards = screenPoint - set.ScreenRect.Center;
        return MathF.Atan2(towards.Y, towards.X) * 180 / MathF.PI;
    }

    private void Turn(float degrees)
    {
        if (skillPanelReborn?.GetSkillSet() is { } set)
        {
            set.LocalAngle = degrees;
        }
    }
}
