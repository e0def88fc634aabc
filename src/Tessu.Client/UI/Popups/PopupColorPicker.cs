/*
 * Shows a colour picker in a window and hands its colour to the caller's callbacks. Init stores
 * the callbacks, and the widgets built in Layout reach them: each change goes to onValueChange,
 * while the two buttons run Confirm or Cancel. Both invoke their callback before destroying the
 * popup, so the picker still exists while the caller responds.
 */
namespace Tessu.UI;

/// <summary>Lets the player pick a colour, and reports every change so that the caller can preview it.</summary>
public sealed class PopupColorPicker : Panel
{
    private Label header = null!;
    private Image swatch = null!;
    private Action<Color>? onValueChange;
    private Action<Color>? onConfirm;
    private Action? onCancel;

    public ColorPicker colorPicker { get; private set; } = null!;

    /// <summary>
    /// Needs the label that Layout builds, and sets no starting colour.
    /// </summary>
    public void Init(Action<Color> onValueChange, Action<Color> confirm, Action cancel, Caption header)
    {
        (this.onValueChange, onConfirm, onCancel) = (onValueChange, confirm, cancel);
        this.header.Says(header.Literal == "" ? UITexts.ChooseColor : header);
    }

    // The backdrop stays clear: what is being coloured lies behind it.
    protected override Widget Layout() =>
        Overlay(
            Backdrop().Colored(Color.Clear),
            Window(TitleIcon(Glyphs.Palette), header = Title(), swatch = Box(Color.White).Size(96, Theme.ControlHeight).InHeader(),
                    colorPicker = ColorPicker().With(picker => picker.Changed.Add(color => onValueChange?.Invoke(color))),
                    Footer(BackButton(UITexts.Cancel, Cancel), PrimaryButton(UITexts.Confirm, Confirm)))
                .Width(640));

    /// <summary>
    /// Read from the picker every frame, so the swatch matches even before the first change is
    /// reported.
    /// </summary>
    protected override void OnLateUpdate() => swatch.Color = colorPicker.Color;

    private void Confirm()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CONFIRM);
        onConfirm?.Invoke(colorPicker.Color);
        Rect.Destroy();
    }

    private void Cancel()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CANCEL);
        // Passes no colour, so a caller that previewed changes has to restore the earlier one
        // itself.
        onCancel?.Invoke();
        Rect.Destroy();
    }
}
