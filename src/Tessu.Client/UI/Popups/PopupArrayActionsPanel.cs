namespace Tessu.UI;

/// <summary>A column of actions above a cancel button. An action leaves the popup open unless it calls <see cref="Destroy"/>.</summary>
public sealed class PopupArrayActionsPanel : Panel
{
    private Label header = null!;
    private Label displayText = null!;
    private ScrollView container = null!;
    private Action? onCancel;
    private bool isClosed;

    /// <summary>Replaces the actions. The last one stands first, and a missing one gets no button.</summary>
    public void Init(Action?[] actions, string[] texts, Action? cancelAction, Caption header, Caption displayText)
    {
        this.header.Says(header).Rect.SetActive(header.ToString() != "");
        this.displayText.Says(displayText).Rect.SetActive(displayText.ToString() != "");
        onCancel = cancelAction;
        container.Content.DestroyChildren();
        foreach (var (action, text) in actions.Zip(texts).Reverse())
        {
            if (action is not null)
            {
                container.Holding(PrimaryButton(text, action).Sounding(AudioPanelManager.UIAudio.CONFIRM));
            }
        }
    }

    /// <summary>Frees the player at once, so that whatever the caller does next may hold them again.</summary>
    public void Destroy()
    {
        ReleasePlayer();
        Rect.Destroy();
    }

    protected override void OnStart() => AllowWalking(false);

    protected override void OnDestroyed() => ReleasePlayer();

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(
                    header = Heading().Sized(Theme.TitleSize).Centered(),
                    displayText = Text().Centered(),
                    container = ScrollList().With(list => list.Content.GetComponent<ColumnLayout>()!.Spacing(Gap.Large).Pad(0, Gap.Small)),
                    BackButton(UITexts.Cancel, Cancel))
                .Width(620));

    private static void AllowWalking(bool isAllowed)
    {
        if (Player.SelfPlayer is not null)
        {
            Player.MovementControllerSelfPlayer(isAllowed);
        }
    }

    private void ReleasePlayer()
    {
        if (!isClosed)
        {
            isClosed = true;
            AllowWalking(true);
        }
    }

    private void Cancel()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CANCEL);
        Destroy();
        onCancel?.Invoke();
    }
}
