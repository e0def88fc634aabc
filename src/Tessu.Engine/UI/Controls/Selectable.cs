using Tessu.Engine.Input;

namespace Tessu.Engine.UI;

/// <summary>A control: it can be hovered, pressed, selected and switched off, and shows which it is.</summary>
public class Selectable : Widget,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    [NotCopied] private bool isHovered;
    [NotCopied] private bool isPressed;
    [NotCopied] private ControlState? shownState;
    private Color fadeFrom;
    private double fadeStart;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control and all the canvas groups above it are interactable.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>Whether Tab and the arrows stop here.</summary>
    public bool IsNavigable { get; set; } = true;

    /// <summary>The graphic that shows the state, through its <see cref="Graphic.StateTint"/>; its own tint is left to game code.</summary>
    public Graphic? TargetGraphic { get; set; }

    public StateColors Colors { get; set; } = StateColors.Default;

    public bool IsSelected => Focus.Selected == SceneObject;

    /// <summary>True while the keys, Tab aside, are the control's own.</summary>
    public virtual bool TakesTyping => false;

    public virtual ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : isPressed ? ControlState.Pressed
        : isHovered ? ControlState.Hovered
        : IsSelected ? ControlState.Selected
        : ControlState.Normal;

    public void Select() => Focus.Select(SceneObject);

    public virtual void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            isPressed = true;
            Select();
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer) => isPressed &= pointer.Button != PointerButton.Left;

    public virtual void OnSelect()
    {
    }

    public virtual void OnDeselect()
    {
    }

    /// <summary>Called just before the control is drawn, so that a control at rest costs nothing between drawings.</summary>
    internal void ShowState()
    {
        var state = State;
        if (state != shownState)
        {
            fadeFrom = shownState is null ? Colors[state] : TargetGraphic?.StateTint ?? Color.White;
            fadeStart = Clock.RealTime - Clock.RealDelta;
            shownState = state;
        }

        var progress = Colors.FadeSeconds > 0 ? (float)(Clock.RealTime - fadeStart) / Colors.FadeSeconds : 1;
        TargetGraphic?.StateTint = Color.Lerp(fadeFrom, Colors[state], progress);
    }

    /// <summary>Offers the control an arrow key. Returning false lets the arrow move the selection.</summary>
    protected internal virtual bool Nudge(Vector2 direction) => false;

    /// <summary>Hands over a keystroke while the control <see cref="TakesTyping"/>.</summary>
    protected internal virtual void Type(Keystroke stroke)
    {
    }

    /// <summary>Whether this is the left button on a control that is switched on.</summary>
    protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Left && IsInteractable;

    protected override void OnDisabled()
    {
        (isHovered, isPressed, shownState) = (false, false, null);
        if (IsSelected)
        {
            // Events no longer reach a disabled component, yet it must hear that it lost the selection.
            Focus.Select(null);
            OnDeselect();
        }
    }
}
