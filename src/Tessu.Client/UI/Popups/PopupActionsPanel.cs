namespace Tessu.UI;

/// <summary>A message with a confirm button and perhaps a cancel button. It takes one answer and then removes itself.</summary>
public partial class PopupActionsPanel : Panel
{
    public const string LockKey = "PopUp";
    public const string ErrorHeader = "ERROR";
    public const float CloseSeconds = 0.5f;

    private bool isClosing;
    private PopupAnswer backOut = PopupAnswer.Cancel;

    public PopupLook Look { get; init; }

    /// <summary>Whether a click beside the popup cancels it.</summary>
    public bool allowBgClose { get; set; } = true;

    public ActionButton ConfirmAction => field ??= new ActionButton(confirmButton);

    public ActionButton CancelAction => field ??= new ActionButton(cancleButton);

    /// <summary>An empty confirm text reads "OK"; an empty cancel text leaves the cancel button out.</summary>
    public virtual void Init(
        Caption header, Caption text, Caption confirmText, Action? confirmAction, Caption cancelText, Action? cancelAction)
    {
        Show(header, text);
        ConfirmAction.Set(confirmText.Literal == "" ? UITexts.Ok : confirmText, confirmAction);
        CancelAction.Set(cancelText, cancelAction);
        if (cancelText.Literal != "")
        {
            cancleButton.Rect.SetActive(true);
        }

        // With only the one answer it just tells the player something, and keeps its size over whatever window it opens on.
        stacking.IsMessage = cancelText.Literal == "";
        AnswerKeys(hasCancel: !stacking.IsMessage);

        Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);
    }

    public virtual void Init(Exception e)
    {
        text1.Plain().Small().Aligned(TextAlign.Left);
        Show(ErrorHeader, e.ToString());
        ConfirmAction.Set(UITexts.Ok, null);
        CancelAction.Set("", null);
        stacking.IsMessage = true;
        AnswerKeys(hasCancel: false);
    }

    /// <summary>
    /// Names the answer that only backs out of the question, which the cancel key presses: the cancel answer unless said
    /// otherwise, and a message's only answer. Where every answer acts, as when either gives a harvest away, or a lone one
    /// stops or leaves a game, the cancel key presses none.
    /// </summary>
    public PopupActionsPanel BacksOutBy(PopupAnswer answer)
    {
        backOut = answer;
        AnswerKeys(hasCancel: !stacking.IsMessage);
        return this;
    }

    public void Confirm() => Answer(ConfirmAction);

    public void Cancel() => Answer(CancelAction);

    /// <summary>
    /// A click beside the window gives the cancel answer, or the confirm where that is the one that backs out, as when quitting
    /// or paying stands in the cancel's place: a click beside a question then keeps things as they are.
    /// </summary>
    public void BgClose()
    {
        if (allowBgClose)
        {
            Answer(backOut == PopupAnswer.Confirm ? ConfirmAction : CancelAction);
        }
    }

    public void Close()
    {
        if (!isClosing && !IsDestroyed)
        {
            isClosing = true;
            GetComponent<SharedInputLock>()?.Release();
            Dismiss(CloseSeconds);
        }
    }

    /// <summary>
    /// The only answer is pressed by either key. Of two, the cancel key gives the one that backs out, and the submit key the
    /// one that the look stresses: confirming, unless confirming is the risky answer, when it is the one that backs out, even
    /// where that stands in the confirm's place; in the dark look neither.
    /// </summary>
    private void AnswerKeys(bool hasCancel)
    {
        if (!hasCancel)
        {
            confirmButton.Answers(WindowKey.Submit | (backOut == PopupAnswer.None ? WindowKey.None : WindowKey.Cancel));
            cancleButton.Answers(WindowKey.None);
            return;
        }

        var stressed = Look switch
        {
            PopupLook.Plain or PopupLook.Scrolling => PopupAnswer.Confirm,
            PopupLook.Inverted => backOut,
            _ => PopupAnswer.None,
        };
        confirmButton.Answers(Keys(PopupAnswer.Confirm));
        cancleButton.Answers(Keys(PopupAnswer.Cancel));

        WindowKey Keys(PopupAnswer answer) =>
            (answer == backOut ? WindowKey.Cancel : WindowKey.None) | (answer == stressed ? WindowKey.Submit : WindowKey.None);
    }

    private void Show(Caption title, Caption message)
    {
        header.Says(title).Rect.SetActive(title.ToString() != "");
        text1.Says(message);
    }

    private void Answer(ActionButton answer)
    {
        if (!isClosing)
        {
            answer.action?.Invoke();
            Close();
        }
    }

    /// <summary>One of the two answers.</summary>
    public sealed class ActionButton(Button button)
    {
        public Button button { get; } = button;

        public Label text => button.Label;

        public Action? action { get; set; }

        public void Set(Caption caption, Action? callback)
        {
            text.Says(caption);
            action = callback;
        }
    }
}
