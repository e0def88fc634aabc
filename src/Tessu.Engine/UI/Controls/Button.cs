/*
 * Raises one signal for an accepted pointer click and for a submit, which skips the pointer check.
 */
namespace Tessu.Engine.UI;

public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Clicked.Invoke();
        }
    }

    public void OnSubmit() => Clicked.Invoke();
}
