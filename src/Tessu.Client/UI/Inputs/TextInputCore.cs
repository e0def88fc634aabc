namespace Tessu.UI;

/// <summary>
/// The field of a chat-style input: Enter or code submits its text, cleaned, to the callback and empties it.
/// A text typed past the limit is cut to it, ending in "..."; code may write past it until the next edit.
/// </summary>
public class TextInputCore : Panel
{
    public const int Placeholder = 403;
    private const int ShortestLimit = 3;
    private const string Ellipsis = "...";

    private Action<string, bool>? submitTextCallBack;
    private int maxChar = -1;

    /// <summary>Set while code writes the field, which may go past the limit.</summary>
    private bool ignoremaxchar;

    public InputField inputField { get; protected set; } = null!;

    /// <summary>True while the focused control is a text field, so that keys belong to the typing.</summary>
    public static bool IsSelectingAnyInputField() => Focus.Selected?.GetComponent<InputField>() is not null;

    /// <summary>A <paramref name="maxChar"/> of zero or less means no limit; a positive one is at least 3.</summary>
    public void Init(Action<string, bool>? submitTextCallBack, int maxChar)
    {
        this.submitTextCallBack = submitTextCallBack;
        this.maxChar = maxChar > 0 ? Math.Max(maxChar, ShortestLimit) : -1;
    }

    /// <summary>Submits the field as the own player would: an administrator keeps markup and passes any length.</summary>
    public void SendText()
    {
        var isAdmin = Player.SelfPlayer?.Status.IsAdmin ?? false;
        SendText(removeTag: !isAdmin, applycensor: true, ignoreLenght: isAdmin);
    }

    public void SendText(bool removeTag, bool applycensor, bool ignoreLenght) => SendText(inputField.Text, removeTag, applycensor, ignoreLenght);

    /// <summary>A result that is empty, or only blanks, submits nothing and leaves the field as it was.</summary>
    public void SendText(string message, bool removeTag, bool applycensor, bool ignoreLenght)
    {
        if (applycensor)
        {
            message = ChatManager.ApplyCensorship(message);
        }

        if (removeTag)
        {
            message = ChatManager.RemoveTag(message);
        }

        if (Config.SetTextRightToLeft)
        {
            message = ChatManager.RightToleft(message);
        }

        // A line of blanks would reach everyone as a message with nothing in it.
        if (!string.IsNullOrWhiteSpace(message))
        {
            submitTextCallBack?.Invoke(message, ignoreLenght);
            inputField.Text = "";
        }
    }

    /// <summary>Writes the field past the limit if need be; the next edit cuts it.</summary>
    public void SetText(string text) => WritePastLimit(text);

    public void AppendText(string text) => WritePastLimit(inputField.Text + text);

    public TextInfo GetTextInfo() => inputField.TextLabel.Info;

    /// <summary>How a line would lie in the field as a chat row shows it: the field shows markup as typed, but its links are read.</summary>
    public TextInfo GetTextInfo(string text) => inputField.TextLabel.InfoOf(text, richText: true);

    /// <summary>Runs when the field takes the focus.</summary>
    protected virtual void OnActivateInputField()
    {
    }

    /// <summary>Runs when the field loses the focus.</summary>
    protected virtual void OnDeactivateInputField()
    {
    }

    protected override Widget Layout() => inputField = HudField(Placeholder);

    protected override void OnStart()
    {
        inputField.Placeholder.Says(Placeholder);
        inputField.Changed.Add(CutToLimit);
        inputField.Submitted.Add(_ => SendText());
        inputField.Selected.Add(_ => OnActivateInputField());
        inputField.Deselected.Add(_ => OnDeactivateInputField());
    }

    private void WritePastLimit(string text)
    {
        ignoremaxchar = true;
        try
        {
            inputField.Text = text;
        }
        finally
        {
            ignoremaxchar = false;
        }
    }

    private void CutToLimit(string text)
    {
        if (ignoremaxchar || maxChar <= 0 || text.Length <= maxChar)
        {
            return;
        }

        // A letter drawn from two halves is not split.
        int kept = maxChar - Ellipsis.Length;
        kept -= char.IsHighSurrogate(text[kept - 1]) ? 1 : 0;
        inputField.Text = text[..kept] + Ellipsis;
    }
}
