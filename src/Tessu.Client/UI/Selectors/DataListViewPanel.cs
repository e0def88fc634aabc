namespace Tessu.UI;

/// <summary>A popup that lists entries under a header and a description, with a confirm and a close button.</summary>
public abstract class DataListViewPanel : Panel
{
    public const float CloseSeconds = 1;

    protected ScrollView container { get; private set; } = null!;

    protected Button closeButton { get; private set; } = null!;

    protected Button confirmButton { get; private set; } = null!;

    protected Label header { get; private set; } = null!;

    protected Label description { get; private set; } = null!;

    /// <summary>Fades the popup out and removes it a second later.</summary>
    public virtual void Destroy() => Dismiss(CloseSeconds);

    /// <summary>What stands between the description and the list: nothing, unless a popup adds a control there.</summary>
    protected virtual Widget? Tools() => null;

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(header = Title(), closeButton = CloseButton(),
                    description = SoftText(),
                    Tools(),
                    // Laid over a taller window, the popup takes its size; the list then takes the room, and the buttons stay at the foot
                    // however far a search narrows it.
                    container = ScrollList().Grow(),
                    Footer(confirmButton = PrimaryButton(UITexts.Confirm)))
                .Width(760).MaxHeight(860));

    protected override void OnStart() => closeButton.Clicked.Add(Destroy);
}
