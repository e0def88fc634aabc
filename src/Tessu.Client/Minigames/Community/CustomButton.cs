namespace Tessu.Minigames;

/// <summary>The big button of an activity's timing test: a picture, a frame while it counts, and a pulse that invites a press.</summary>
public sealed class CustomButton : Button
{
    public Label centerImage { get; private set; } = null!;

    public Image pointerDownBorder { get; private set; } = null!;

    /// <summary>The pulse that invites a press.</summary>
    public PulseAnimator pointerDownAnimator { get; } = new();

    public Signal onPointerDown { get; } = new();

    public Signal onPointerUp { get; } = new();

    public bool IsPulsing => pointerDownAnimator.enabled;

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
        if (pointerDownAnimator.enabled != enable)
        {
            pointerDownAnimator.enabled = enable;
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
        if (pointerDownAnimator.enabled)
        {
            Rect.LocalScale = pointerDownAnimator.ScaleAt(Clock.Time);
        }
    }

    /// <summary>A gentle swell of the button, over and over, while it runs.</summary>
    public sealed class PulseAnimator
    {
        private const float PulseSpeed = 6;
        private const float PulseScale = 0.06f;

        public bool enabled { get; internal set; }

        public Vector3 ScaleAt(float time)
        {
            float scale = 1 + (PulseScale * (0.5f + (0.5f * MathF.Sin(time * PulseSpeed))));
            return new Vector3(scale, scale, 1);
        }
    }
}
