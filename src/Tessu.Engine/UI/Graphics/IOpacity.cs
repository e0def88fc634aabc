namespace Tessu.Engine.UI;

/// <summary>A component that fades its object's drawing without touching the canvas group, which other code may be using.</summary>
public interface IOpacity
{
    float Opacity { get; }
}
