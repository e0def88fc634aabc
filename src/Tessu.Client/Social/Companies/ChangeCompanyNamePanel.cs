/*
 * Lets the player type a new company name and sends it to the server. Init supplies the length
 * range and the price, and the end of typing runs CharacterLimitRange, which censors the text and
 * warns of a bad length. Confirming sends the name and then leaves by the same way as cancelling.
 * The game input is locked from OnStart until the dialog is dismissed or destroyed.
 */
namespace Tessu.Social;

/// <summary>Renames the company for the price the server names. The length is warned of when typing ends; the server decides.</summary>
public sealed class ChangeCompanyNamePanel : Panel
{
    public const string InputLockKey = nameof(ChangeCompanyNamePanel);

    private Label header = null!;
    private Label description = null!;
    private Label priceText = null!;

    public static ChangeCompanyNamePanel? instance { get => field.OrNull(); private set; }

    public InputField inputField { get; private set; } = null!;

    public int minChar { get; private set; }

    public int maxChar { get; private set; }

    public void Init(int minimum, int maximum, int price)
    {
        (minChar, maxChar) = (minimum, maximum);
        description.Text = Language.Format(CompanyTexts.NameLength, minimum, maximum);
        priceText.Text = $"{Language.GetText(CompanyTexts.RenamePrice)} {PaymentType.CASH.ToRichText(price, 1, 0, true)}";
        // A negative maximum becomes a limit of 0.
        inputField.CharacterLimit = Math.Max(maximum, 0);
    }

    /// <summary>
    /// The length is measured on the text as typed, not on the censored text put back in the field.
    /// Both ends are allowed: with 2 and 10, lengths 2 and 10 pass while 1 and 11 warn.
    /// </summary>
    public void CharacterLimitRange(string typed)
    {
        inputField.SetTextSilently(ChatManager.ApplyCensorship(typed));
        if (typed.Length < minChar || typed.Length > maxChar)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, Language.Format(CompanyTexts.NameLength, minChar, maxChar));
        }
    }

    /// <summary>
    /// Sends whatever the field holds, with no length check here, and closes without waiting for an
    /// answer.
    /// </summary>
    public void SendChangeName()
    {
        TCPSend.CompanyEditName(ChatManager.ForOthers(inputField.Text));
        OnCancelButton();
    }

    /// <summary>The input is given back as the dialog starts to fade: a new one may open meanwhile and hold it under the same name.</summary>
    public void OnCancelButton()
    {
        Extension.UnlockInput(InputLockKey);
        Dismiss();
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(OnCancelButton),
            Window(TitleIcon(Glyphs.PencilSimple), header = Title(CompanyTexts.Rename), CloseButton(OnCancelButton),
                    description = SoftText(),
                    inputField = Field(CompanyTexts.CompanyName).Named("NewCompanyName"),
                    Well(priceText = OneLine()),
                    Footer(BackButton(UITexts.Cancel, OnCancelButton), PrimaryButton(UITexts.Confirm, SendChangeName).Named("ConfirmRename")))
                .Width(760));

    protected override void OnCreated() => inputField.EditEnded.Add(CharacterLimitRange);

    protected override void OnStart()
    {
        instance = this;
        header.Says(CompanyTexts.Rename);
        Extension.LockGameInput(InputLockKey);
    }

    protected override void OnDestroyed()
    {
        // A dismissed dialog has already unlocked the input. Unlocking again here could release
        // the lock of a newer dialog, which uses the same key.
        if (!IsDismissed)
        {
            Extension.UnlockInput(InputLockKey);
        }
    }
}
