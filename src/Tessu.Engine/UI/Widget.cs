namespace Tessu.Engine.UI;

/// <summary>A component of a <see cref="RectObject"/>. On its own it is an empty rectangle.</summary>
public class Widget : Component
{
    public RectObject Rect => (RectObject)SceneObject;

    /// <summary>Makes a new rectangle that carries one widget, and is named after it unless a name is given.</summary>
    public static T Create<T>(SceneObject? parent = null, string? name = null) where T : Widget, new() =>
        new RectObject(name ?? typeof(T).Name, parent).AddComponent<T>();

    internal void NotifyResized() => OnResized();

    /// <summary>Stores a value on which the widget's size depends, and has the layout redone if it changed.</summary>
    protected void SetAndRelayout<T>(ref T part, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(part, value))
        {
            part = value;
            (SceneObject as RectObject)?.InvalidateLayout();
        }
    }

    private protected override void OnSwitched()
    {
        if (this is ILayoutSource)
        {
            (SceneObject as RectObject)?.InvalidateLayout();
        }
    }

    /// <summary>The rectangle's size changed, possibly in the middle of a layout pass.</summary>
    protected virtual void OnResized()
    {
    }
}
