namespace Tessu.Engine.UI;

// An event goes to every enabled handler on the nearest object, from the one hit upwards, that has one.
// Enter and exit go to every object on the way up.

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the release of a press that its object took, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and release of any button on its object, unless a drag came between them.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears of a press that would drag its object if the pointer moved.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Makes its object draggable: the other drag events go only to objects that have one of these.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Hears of a drag released over its object, before the dragged object hears of the end.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Its object can be the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect();
}

public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>Hears Enter or Space while the keyboard has its object selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
