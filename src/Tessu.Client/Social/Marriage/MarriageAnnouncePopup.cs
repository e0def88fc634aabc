/*
 * Asks whether a wedding is open to all or needs a password, and hands the answer to a callback as
 * one string. Init creates the popup and stores the callback. Confirm turns the choices into the
 * string with Result, calls the callback and closes; Cancel closes without calling it. An input
 * lock is taken at the start and given back on destruction.
 */
namespace Tessu.Social;

/// <summary>How the couple announce their wedding: open to all, or behind a password that the guests must give.</summary>
public sealed class MarriageAnnouncePopup : Panel
{
    public const string LockKey = "MarriageAnnouncePopup";
    public const float CloseSeconds = 1;

    /// <summary>
    /// Set once by Close and not cleared again; during the closing second it keeps a further click
    /// from calling the callback or dismissing twice.
    /// </summary>
    private bool isClosing;

    public Toggle isPublicToggle { get; private set; } = null!;

    public Toggle isPrivateToggle { get; private set; } = null!;

    public InputField passwordInputField { get; private set; } = null!;

    public Label header { get; private set; } = null!;

    public Label isPublicText { get; private set; } = null!;

    public Label isPrivateText { get; private set; } = null!;

    public Label passwordPromptText { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    /// <summary>Gets the password, or an empty text for a wedding open to all.</summary>
    public Action<string>? callBack { get; private set; }

    public static MarriageAnnouncePopup Init(Action<string> callBack)
    {
        var popup = UIMainManager.Instance.MarriageAnnouncePopupCreate();
        popup.callBack = callBack;
        return popup;
    }

    /// <summary>What the choices give: the empty text for all, the password as typed for a private one, or nothing yet.</summary>
    public static string? Result(bool isPublic, bool isPrivate, string password) =>
        isPublic ? "" : isPrivate && password.Length > 0 ? password : null;

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Confetti), header = Title(MarriageTexts.CeremonyHeader), CloseButton(Cancel),
                    Column(Gap.Medium,
                        isPublicToggle = ChoiceRow(Glyph(Glyphs.UsersThree), isPublicText = OneLine(MarriageTexts.CeremonyPublic).Grow()).Named("CeremonyPublic"),
                        isPrivateToggle = ChoiceRow(Glyph(Glyphs.LockKey), isPrivateText = OneLine(MarriageTexts.CeremonyPrivate).Grow()).Named("CeremonyPrivate"))
                        .Also(out ToggleGroup _),
                    passwordPromptText = SoftText(MarriageTexts.CeremonyPassword),
                    passwordInputField = Field(MarriageTexts.CeremonyPassword).Named("CeremonyPassword"),
                    Footer(
                        cancelButton = BackButton(UITexts.Cancel, Cancel),
                        confirmButton = PrimaryButton(MarriageTexts.CeremonyAnnounce, Confirm, Glyphs.Confetti)))
                .Width(820));

    protected override void OnCreated()
    {
        // Neither choice is made until the couple make one.
        var group = isPublicToggle.Rect.Parent!.GetComponent<ToggleGroup>()!;
        // With none allowed, both toggles can be off, and Result then gives null.
        group.AllowsNoneOn = true;
        (isPublicToggle.Group, isPrivateToggle.Group) = (group, group);
        // Only later changes reach this listener, so the next line sets the field for the state at
        // the start.
        isPrivateToggle.Changed.Add(on => passwordInputField.Interactable = on);
        passwordInputField.Interactable = isPrivateToggle.IsOn;
    }

    protected override void OnStart() => Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);

    /// <summary>
    /// The lock is missing if OnStart has not run, hence the null check.
    /// </summary>
    protected override void OnDestroyed() => GetComponent<SharedInputLock>()?.Release();

    private void Confirm()
    {
        if (isClosing)
        {
            return;
        }

        // Only null stops here: a private wedding with an empty password gives null and the popup
        // stays open, while an open wedding gives the empty text, which passes.
        if (Result(isPublicToggle.IsOn, isPrivateToggle.IsOn, passwordInputField.Text) is not { } result)
        {
            ChatManager.AddToastText(Language.GetText(MarriageTexts.CeremonyChoose));
            return;
        }

        // Called before isClosing is set, so an exception in the callback leaves the popup open.
        callBack?.Invoke(result);
        Close();
    }

    private void Cancel() => Close();

    private void Close()
    {
        if (!isClosing)
        {
            isClosing = true;
            Dismiss(CloseSeconds);
        }
    }
}
