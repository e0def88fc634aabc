namespace Tessu.Shops;

/// <summary>Reports the press and the release of the control it sits on, so that holding it can repeat a change.</summary>
public sealed class HoldToRepeat(Action pressed, Action released) : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public void OnPointerDown(PointerEvent pointer) => pressed();

    public void OnPointerUp(PointerEvent pointer) => released();

    public void OnPointerExit(PointerEvent pointer) => released();
}
