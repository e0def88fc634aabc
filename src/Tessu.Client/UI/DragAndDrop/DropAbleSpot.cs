/*
 * Switches a screen area between taking drops and ignoring the pointer, and hands each drop with a
 * dragged object to the callback given to Init.
 */
namespace Tessu.UI;

/// <summary>An area that fades in while it takes drops, and otherwise lets the pointer through.</summary>
public sealed class DropAbleSpot : Widget, IDropHandler
{
    private const float FadeSeconds = 0.3f;

    private static readonly Color Shade = new(0, 0, 0, 100 / 255f);

    private Action<PointerEvent>? onObjectDroped;

    public CanvasGroup canvasGroup { get; private set; } = null!;

    public Image image { get; private set; } = null!;

    public void Init(Action<PointerEvent>? onObjectDroped) => this.onObjectDroped = onObjectDroped;

    public void SetReceiveDrop(bool value)
    {
        // Stops a fade still under way, so that quick switching does not leave two tweens pulling
        // the alpha in opposite directions.
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(value ? 1 : 0, FadeSeconds);
        // Input switches at once, without waiting for the fade.
        canvasGroup.Interactable = canvasGroup.BlocksInput = value;
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (pointer.Dragged is not null)
        {
            onObjectDroped?.Invoke(pointer);
        }
    }

    protected override void OnCreated()
    {
        canvasGroup = Rect.GetOrAddComponent<CanvasGroup>();
        // Set directly, so that the fade in SetReceiveDrop starts from 0 and the area does not
        // flash up on creation.
        canvasGroup.Alpha = 0;
        SetReceiveDrop(false);
        image = GetComponent<Image>() ?? Rect.AddComponent(new Image { Color = Shade });
    }
}
