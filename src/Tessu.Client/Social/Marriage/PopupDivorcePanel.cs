namespace Tessu.Social;

/// <summary>
/// The divorce, confirmed twice: a tick that must be set before the confirm button answers, and then the confirmation word
/// typed out.
/// </summary>
public sealed class PopupDivorcePanel : PopupActionsPanel
{
    private const string Red = "FF0000";

    public Toggle confirmToggle { get; private set; } = null!;

    /// <summary>Opens the popup for a divorce that costs this many diamonds.</summary>
    public static PopupDivorcePanel Create(int diamondCost)
    {
        var popup = UIMainManager.Instance.PopupDivorcePanelCreate();
        popup.Init(MarriageTexts.Divorce, MarriageTexts.DivorceText, MarriageTexts.DivorceWord, () => popup.AskForWord(diamondCost),
            MarriageTexts.Keep, null);
        return popup;
    }

    /// <summary>Whether the typed word confirms: trimmed, then exactly the word of the current language.</summary>
    public static bool IsConfirmation(string typed) =>
        string.Equals(typed.Trim(), Language.GetText(MarriageTexts.DivorceWord), StringComparison.Ordinal);

    public override void Init(
        Caption header, Caption text, Caption confirmText, Action? confirmAction, Caption cancelText, Action? cancelAction)
    {
        base.Init(header, text, confirmText, confirmAction, cancelText, cancelAction);
        confirmToggle.SetIsOnSilently(false);
        confirmToggle.Changed.Add(on => confirmButton.Interactable = on);
        confirmButton.Interactable = confirmToggle.IsOn;
    }

    protected override Widget Body(Label message) =>
        Column(Gap.Large, base.Body(message), confirmToggle = Checkbox(MarriageTexts.DivorceTick).Named("DivorceTick").AlignSelf(Align.Center));

    protected override void OnStart() => CancelAction.text.Says(MarriageTexts.Keep);

    private void AskForWord(int diamondCost)
    {
        if (!confirmToggle.IsOn)
        {
            ChatManager.AddToastText(Language.GetText(MarriageTexts.DivorceNotConfirmed));
            return;
        }

        string word = Language.GetText(MarriageTexts.DivorceWord).InlineTextColor(Red);
        string price = PaymentType.CASH.ToRichText(diamondCost, 1, -1, true);
        UIMainManager.Instance.PopupActionInputPanelCreate(
            Language.Format(MarriageTexts.DivorceTypeWord, word, price),
            typed =>
            {
                if (IsConfirmation(typed))
                {
                    TCPSend.MarriageDivorceConfirm();
                }
                else
                {
                    ChatManager.AddToastText(Language.GetText(MarriageTexts.DivorceNotConfirmed));
                }
            },
            true, MarriageTexts.DivorceWord, null, null, MarriageTexts.Keep);
    }
}
