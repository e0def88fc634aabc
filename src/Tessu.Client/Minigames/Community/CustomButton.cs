namespace Tessu.Minigames;

/// <summary>The big button of an activity's timing test: a picture, a frame while it counts, and a pulse that invites a press.</summary>
public sealed class CustomButton : Button
{
    private const float PulseSpeed = 6;
    private const float PulseScale = 0.06f;

    private bool isPulsing;

    public Label centerImage { get; private set; } = null!;

    public Image pointerDownBorder { get; private set; } = null!;

    public Signal onPointerDown { get; } = new();

    public Signal onPointerUp { get; } = new();

    public bool IsPulsing => isPulsing;

    public bool IsFramed => pointerDownBorder.Rect.IsActiveSelf;

    /// <summary>Builds its picture and frame inside it; the kit makes the button itself.</summary>
    public CustomButton Dressed(string glyph)
    {
        this.Holding(
            pointerDownBorder = Kit.Box(Color.Clear, Theme.Round).Border(Theme.Highlight, 8).Named("PointerDownBorder").Fill(-Gap.Small).ClickThrough().Hidden(),
            centerImage = Kit.Glyph(glyph, 120).Colored(Theme.Text).Named("CenterImage").Anchor(Anchor.MiddleCenter).ClickThrough());
        return this;
    }

    public void SetButtonSprite(string glyph) => centerImage.Text = glyph;

    public void SetVisiblePointerDownBorder(bool enable)
    {
        if (pointerDownBorder.Rect.IsActiveSelf != enable)
        {
            pointerDownBorder.Rect.SetActive(enable);
        }
    }

    public void SetVisiblePointerDownAnimator(bool enable)
    {
        if (isPulsing != enable)
        {
            isPulsing = enable;
            Rect.LocalScale = Vector3.One;
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (pointer.Button == PointerButton.Left && IsInteractable)
        {
            onPointerDown.Invoke();
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (pointer.Button == PointerButton.Left)
        {
            onPointerUp.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isPulsing)
        {
            float scale = 1 + (PulseScale * (0.5f + (0.5f * MathF.Sin(Clock.Time * PulseSpeed))));
            Rect.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
