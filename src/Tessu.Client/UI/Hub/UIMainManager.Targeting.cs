namespace Tessu.UI;

// What marks the tapped unit and the one in reach, and the button that uses the one in reach, on the HUD's canvas.
public sealed partial class UIMainManager
{
    public RectObject? TargettingIndicator { get => field.OrNull(); private set; }

    public RectObject? SoftTargettingIndicator { get => field.OrNull(); private set; }

    /// <summary>A new mark for the tapped unit, in place of the last one.</summary>
    public RectObject TargettingIndicatorCreate()
    {
        TargettingIndicator?.Destroy();
        return TargettingIndicator = new RectObject(nameof(TargettingIndicator), uiReborn);
    }

    /// <summary>A new mark for the unit in reach, in place of the last one.</summary>
    public RectObject SoftTargettingIndicatorCreate()
    {
        SoftTargettingIndicator?.Destroy();
        return SoftTargettingIndicator = new RectObject(nameof(SoftTargettingIndicator), uiReborn);
    }

    /// <summary>
    /// Another interaction button on the HUD's canvas. It is an extra copy: the HUD's own stays the one that
    /// <see cref="InteractionButton.Instance"/> gives.
    /// </summary>
    public void InteractionButtonCreate() => Template.Create(new InteractionButton { IsExtraCopy = true }, uiReborn);
}
