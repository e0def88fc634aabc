namespace Tessu.Engine.UI;

/// <summary>A widget with a natural size. It calls <see cref="RectObject.InvalidateLayout"/> when its answers change.</summary>
public interface ILayoutSource
{
    Extent MeasureWidth();

    Extent MeasureHeight(float width);
}
