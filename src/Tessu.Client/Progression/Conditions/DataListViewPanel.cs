namespace Tessu.Progression;

/// <summary>A plain popup of rows under a header and a description, with a close and a confirm button.</summary>
public abstract class DataListViewPanel : Panel
{
    private const float FadeSeconds = 1;

    protected ScrollView container { get; private set; } = null!;

    protected Button closeButton { get; private set; } = null!;

    protected Button confirmButton { get; private set; } = null!;

    protected Label header { get; private set; } = null!;

    protected Label description { get; private set; } = null!;

    /// <summary>Fades out, and is gone a second later.</summary>
    public virtual void Destroy() => Dismiss(FadeSeconds);

    protected override void OnCreated()
    {
        closeButton.Clicked.Add(Destroy);
        confirmButton.Clicked.Add(Destroy);
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.LockKey), header = Title(), closeButton = CloseButton(null).Named("CloseConditions"),
                    description = SoftText(),
                    // The list takes the room of a window that it is stretched over, so that the buttons stay at the foot.
                    Well(container = ScrollList().Named("Conditions")).MinHeight(420).Prefer(height: 420).Grow(),
                    Footer(confirmButton = PrimaryButton("", null).Named("ConfirmConditions").Answers(WindowKey.Submit)))
                .Width(980));
}
