namespace Tessu.Session;

/// <summary>The form for an e-mail account. It only collects; its owner sends.</summary>
public sealed class RegisterFormPanel : Panel, ISimpleUIAnim
{
    private InputFieldWrapper firstName = null!;
    private InputFieldWrapper lastName = null!;
    private InputFieldWrapper phoneNumber = null!;
    private InputFieldWrapper email = null!;
    private InputFieldWrapper password = null!;
    private InputFieldWrapper confirmPassword = null!;
    private Toggle agreementToggle = null!;
    private Button registerButton = null!;
    private Button backToPlatformSelect = null!;
    private Action<RegisterInfo>? onRegisterClick;
    private Action? onCancelClick;

    public static RegisterFormPanel? Instance { get => field.OrNull(); private set; }

    public InputFieldWrapper[] Fields => [firstName, lastName, phoneNumber, email, password, confirmPassword];

    public void Init(Action<RegisterInfo>? onRegisterClick, Action? onCancelClick) =>
        (this.onRegisterClick, this.onCancelClick) = (onRegisterClick, onCancelClick);

    public RegisterInfo GetRegisterInfo() => new()
    {
        firstName = firstName.GetText().Trim(),
        lastName = lastName.GetText().Trim(),
        phoneNumber = phoneNumber.GetText().Trim(),
        email = email.GetText().Trim(),
        password = password.GetText().Trim(),
        passwordConfirm = confirmPassword.GetText().Trim(),
    };

    /// <summary>An empty sequence: the form appears at once.</summary>
    public Sequence PlayAppearAnim(bool isTotalTime, float animTime) => Extension.AutoKillSequence().SetLink(this);

    /// <summary>An empty sequence: the form goes at once.</summary>
    public Sequence PlayDisAppearAnim() => Extension.AutoKillSequence().SetLink(this);

    public bool ValidateFormValid() => agreementToggle.IsOn && Fields.All(input => input.GetText().Length > 0);

    public void SetButtonInteractible(bool value) => registerButton.Interactable = backToPlatformSelect.Interactable = value;

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.UserPlus), Title(LoginTexts.FormHeader),
                Row(firstName = Input(LoginTexts.FirstName), lastName = Input(LoginTexts.LastName)),
                Row(phoneNumber = Input(LoginTexts.Phone), email = Input(LoginTexts.FormEmail)),
                Row(password = Input(LoginTexts.FormPassword, InputKind.Password),
                    confirmPassword = Input(LoginTexts.PasswordAgain, InputKind.Password)),
                agreementToggle = Checkbox(LoginTexts.Agreement, _ => RegisterButtonInteractibleCheck()),
                Footer(
                    backToPlatformSelect = Button(LoginTexts.FormBack, () => onCancelClick?.Invoke()),
                    registerButton = PrimaryButton(LoginTexts.FormSend, OnRegisterClick))).Width(1000));

    protected override void OnStart()
    {
        Instance?.Rect.Destroy();
        Instance = this;
    }

    private InputFieldWrapper Input(int header, InputKind kind = InputKind.Text) =>
        InputFieldWrapper.Of(header, kind).Grow().With(input => input.AddListener(_ => RegisterButtonInteractibleCheck()));

    private void RegisterButtonInteractibleCheck() => registerButton.Interactable = ValidateFormValid();

    private void OnRegisterClick()
    {
        SetButtonInteractible(false);
        onRegisterClick?.Invoke(GetRegisterInfo());
    }
}
