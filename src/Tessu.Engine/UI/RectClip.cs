namespace Tessu.Engine.UI;

/// <summary>Its object's children are drawn and hit only inside the object's rectangle.</summary>
public sealed class RectClip : Widget
{
    public Edges Inset { get; set; }

    public float CornerRadius { get; set; }

    public Rect Area => Inset.Shrink(Rect.LocalRect);

    internal static RectClip? On(SceneObject target) => target.GetComponent<RectClip>() is { Enabled: true } clip ? clip : null;
}
