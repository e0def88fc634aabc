namespace Tessu.Session;

/// <summary>The page with the e-mail address and the password.</summary>
public sealed class EmailLoginPanel : LoginPage
{
    private readonly TitleKeys keys = new();
    private EmailLoginInitData links = new();
    private ToggleTextWrapper rememberPassword = null!;

    /// <summary>Off while a sign-in is under way.</summary>
    public static bool reciveKeyInteraction_ { get; set; }

    public InputFieldWrapper emailInput { get; private set; } = null!;

    public InputFieldWrapper passwordInput { get; private set; } = null!;

    public void Init(EmailLoginInitData emailData, PlatformLoginInitData platformData)
    {
        PlatformLoginWrapper.Init(platformData);
        emailData.SetGetterLoginInfo(CreateLoginInfo);
        links = emailData;
        emailInput.SetText(emailData.userName);
        passwordInput.SetText(emailData.password);
        rememberPassword.SetValue(emailData.isRememberPassword);
    }

    public LoginInfo CreateLoginInfo() => new()
    {
        emailInput = emailInput.GetText().Trim(),
        passwordInput = passwordInput.GetText().Trim(),
        rememberPassword = rememberPassword.GetValue(),
    };

    public void OnForgotPasswordClick() => links.onForgotPassword?.Invoke();

    public void OnRegisterAccountClick() => links.onRegister?.Invoke();

    public void OnDeleteAccountClick() => links.onDeleteAccount?.Invoke();

    internal static Button Link(int textId, Action onClick) =>
        Clickable(OneLine(textId).Small().Centered().Colored(Theme.Gold), onClick).Height(Theme.ControlHeight);

    protected override Widget Layout() =>
        Page(Window(TitleIcon(Glyphs.Envelope), Title(LoginTexts.EmailHeader),
            emailInput = InputFieldWrapper.Of(LoginTexts.Email),
            passwordInput = InputFieldWrapper.Of(LoginTexts.Password, InputKind.Password),
            Row(rememberPassword = ToggleTextWrapper.Of(Checkbox(LoginTexts.Remember)).Grow(),
                ButtonTextWrapper.Of(Link(LoginTexts.ForgotPassword, OnForgotPasswordClick))),
            PlatformLoginWrapper = Create<PlatformLoginWrapper>(),
            Row(ButtonTextWrapper.Of(Link(LoginTexts.Register, OnRegisterAccountClick)).Grow(),
                ButtonTextWrapper.Of(Link(LoginTexts.DeleteAccount, OnDeleteAccountClick)).Grow())));

    protected override void OnUpdate()
    {
        if (keys.EnterReleased() && reciveKeyInteraction_ && PlatformLoginWrapper.GetShowPlatform(ThirdPartyType.EMAIL))
        {
            PlatformLoginWrapper.GetWrapperButton(ThirdPartyType.EMAIL).OnClickInvoke();
        }
        else if (reciveKeyInteraction_)
        {
            keys.TabBetween(emailInput.GetInputField(), passwordInput.GetInputField());
        }
    }
}
