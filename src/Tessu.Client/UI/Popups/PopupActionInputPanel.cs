namespace Tessu.UI;

/// <summary>Asks for one line of text and hands it to the callback of the button that was pressed.</summary>
public sealed class PopupActionInputPanel : Panel
{
    public const string LockKey = "popupInput";

    private Label header = null!;
    private Button closeButton = null!;
    private Action<string>? onConfirm;
    private Action<string>? onCancel;
    private bool hasCharLimit;
    private bool isClosing;

    public InputField inputField { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    /// <summary>Without <paramref name="hasCancle"/> the popup can only be confirmed. A caption left out keeps its usual text.</summary>
    public void Init(
        Caption header, Action<string>? confirmAction, bool hasCancle, Caption confirmText, Action<string>? cancelAction,
        Caption cancelText)
    {
        this.header.Says(header);
        (onConfirm, onCancel) = (confirmAction, cancelAction);
        confirmButton.Label.Says(confirmText == default ? UITexts.Confirm : confirmText);
        cancelButton.Label.Says(cancelText == default ? UITexts.Cancel : cancelText);
        cancelButton.Rect.SetActive(hasCancle);
        closeButton.Interactable = hasCancle;
    }

    /// <summary>Cuts the text to the limit; once edited, only a text shorter than the limit can be confirmed. A popup takes one limit.</summary>
    public void SetCharacterLimit(int value)
    {
        if (hasCharLimit)
        {
            throw new NotImplementedException("The prompt already has a character limit.");
        }

        hasCharLimit = true;
        inputField.Text = inputField.Text[..Math.Min(value, inputField.Text.Length)];
        inputField.CharacterLimit = value;
        inputField.Changed.Add(text => confirmButton.Interactable = text.Length < value);
    }

    public void Destroy()
    {
        isClosing = true;
        Dismiss(PopupActionsPanel.CloseSeconds);
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(header = Title(), closeButton = CloseButton(Cancel),
                    inputField = Field(),
                    Footer(cancelButton = BackButton(UITexts.Cancel, Cancel), confirmButton = PrimaryButton(UITexts.Confirm, Confirm)))
                .Width(780));

    protected override void OnStart()
    {
        Rect.AddComponent<SharedInputLock>().Hold(LockKey);
        inputField.Activate();
    }

    private void Confirm() => Answer(onConfirm, AudioPanelManager.UIAudio.CONFIRM);

    private void Cancel() => Answer(onCancel, AudioPanelManager.UIAudio.CLOSE);

    private void Answer(Action<string>? callback, AudioPanelManager.UIAudio sound)
    {
        if (!isClosing)
        {
            callback?.Invoke(inputField.Text);
            Destroy();
            AudioPanelManager.PlayAudio(sound);
        }
    }
}
