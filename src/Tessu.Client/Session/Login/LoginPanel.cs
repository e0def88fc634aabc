namespace Tessu.Session;

/// <summary>The sign-in screen: it leads from the landing page to a method, and hands that to the title scene.</summary>
public sealed class LoginPanel : Panel
{
    private const float PageSeconds = BaseWrapper.StandardTime;
    private const float ChainOverlap = -0.1f;

    private readonly Signal<bool> onLoginStatusChange = new();
    private LoginPanelLandingPage landingPage = null!;
    private LoginPlatformSelectPanel methodPage = null!;
    private EmailLoginPanel emailPage = null!;
    private Dropdown languageDropdown = null!;
    private bool isChecking;

    private static LoginConfig Settings => GameEventSettings.GetData().login_config;

    /// <summary>Kept for a sign-in that went through; the screen itself never shows it.</summary>
    public LoginPopup InstanceSuccessPopup { get; private set; } = null!;

    /// <summary>Kept for a sign-in that failed; the method buttons and the title scene show their own popups instead.</summary>
    public LoginPopup InstanceErrorPopup { get; private set; } = null!;

    public void OnLoginSuccess() => Report(nameof(OnLoginSuccess), true);

    public void OnLoginFailed() => Report(nameof(OnLoginFailed), false);

    protected override Widget Layout() =>
        Overlay(
            landingPage = Create<LoginPanelLandingPage>(),
            methodPage = Create<LoginPlatformSelectPanel>().Hidden(),
            emailPage = Create<EmailLoginPanel>().Hidden(),
            InstanceSuccessPopup = Create<LoginPopup>().Hidden(),
            InstanceErrorPopup = Create<LoginPopup>().Hidden(),
            Row(Button(LoginTexts.Exit, LoginPanelReborn.Quit, Glyphs.Power), languageDropdown = Dropdown().Width(290))
                .Anchor(Anchor.LowerLeft, Theme.ScreenMargin, Theme.ScreenMargin));

    protected override void OnStart()
    {
        landingPage.Init(OnClickWelcomeWindow);
        var methods = new PlatformLoginInitData
        {
            onGuestLogin = () => TitleScene.Instance?.AnonymousLogin(),
            onFacebookLogin = LoginPanelReborn.OnFacebookLoginButton,
            onGoogleLogin = LoginPanelReborn.OnGoogleAccountLoginButton,
            onEmailLogin = OnChangeToEmailLogin,
            onGuestLoginText = Language.GetText(LoginTexts.WithGuest),
            onFacebookLoginText = Language.GetText(LoginTexts.WithFacebook),
            onGoogleLoginText = Language.GetText(LoginTexts.WithGoogle),
            onAppleLoginText = Language.GetText(LoginTexts.WithApple),
            onEmailLoginText = Language.GetText(LoginTexts.WithEmail),
            getPlatformConfigFunc = () => Settings.GetLoginConfig(),
            showDisabled = () => Settings.GetShowDisabledOption(),
            accessType = AccessType.LOGIN,
            defaultValue = Config.jSONConfig.lastLoginMethod,
            validator = OnBeforeLoginPlatformSelect,
            onStatusChangedEvent = onLoginStatusChange,
        };
        methodPage.PlatformLoginWrapper.Init(methods);
        SetUpEmailLoginPanel(methods);
        _ = new LanguageChoice(languageDropdown, OnLanguageChange);
    }

    private static void OnLanguageChange(Config.SupportedLanguage language)
    {
        Config.LanguageEnum = language;
        Config.SaveConfigFile();
        GameManager.Instance?.InitData();
    }

    private static void OnEmailLogin(LoginInfo? info)
    {
        if (info is not null)
        {
            LoginPanelReborn.LoginEmail(info.emailInput, info.passwordInput, info.rememberPassword);
        }
    }

    private static void Prepare(LoginPage page)
    {
        page.OnBeforeAppear();
        page.GetAnimWrapper().OnBeforeAppear();
    }

    private void SetUpEmailLoginPanel(PlatformLoginInitData methods)
    {
        var emailData = new EmailLoginInitData
        {
            onForgotPassword = () => Extension.OpenURL(Settings.GetForgotPasswordURL()),
            onRegister = () => Extension.OpenURL(Settings.GetRegisterURL()),
            onDeleteAccount = () => Extension.OpenURL(Settings.GetDeleteAccountURL()),
            isRememberPassword = Config.PasswordSave,
            userName = RememberedLogin.UserName,
            password = RememberedLogin.ReadPassword(),
        };
        emailPage.Init(emailData, methods with
        {
            onEmailLogin = () => OnEmailLogin(emailData.GetEmailLoginInfo()),
            onEmailLoginText = Language.GetText(LoginTexts.SignIn),
            validator = OnBeforeLogin,
        });
    }

    private void OnClickWelcomeWindow()
    {
        if (FacebookManager.Instance?.GetLoginFacebookOrGoogleWithTokenSuccess() != true)
        {
            LauncherToken.SignIn();
        }

        if (methodPage.PlatformLoginWrapper.IsAutoSelection)
        {
            methodPage.PlatformLoginWrapper.ProcessAutoSelection();
            return;
        }

        Prepare(methodPage);
        Extension.AutoKillSequence().SetLink(this)
            .Append(methodPage.PlayAppearAnim(true, PageSeconds))
            .AppendWithOffset(methodPage.GetAnimWrapper().PlayAppearAnim(), ChainOverlap);
    }

    private void OnChangeToEmailLogin()
    {
        Prepare(emailPage);
        Extension.AutoKillSequence().SetLink(this)
            .Insert(0, methodPage.PlayDisAppearAnim())
            .Insert(0, methodPage.GetAnimWrapper().PlayDisAppearAnim())
            .Insert(PageSeconds, emailPage.PlayAppearAnim(true, PageSeconds))
            .Insert(PageSeconds, emailPage.GetAnimWrapper().PlayAppearAnim())
            .AppendCallback(() => EmailLoginPanel.reciveKeyInteraction_ = true);
    }

    /// <summary>The method page's e-mail button only turns the page, so it needs no server.</summary>
    private void OnBeforeLoginPlatformSelect(AccessType access, ThirdPartyType method, Action<bool> result)
    {
        if (method == ThirdPartyType.EMAIL)
        {
            result(true);
        }
        else
        {
            OnBeforeLogin(access, method, result);
        }
    }

    private void OnBeforeLogin(AccessType access, ThirdPartyType method, Action<bool> result)
    {
        if (isChecking)
        {
            GameManager.DebugLogWarning("OnBeforeLogin double call ?");
            return;
        }

        isChecking = true;
        TitleScene.Instance?.CheckLoginGame(isShowPopup: true, status =>
        {
            GameManager.DebugLogWarning($"CheckLoginGame Result {status}");
            isChecking = false;
            result(status == TitleScene.ConnectStatus.SUCCESS);
        });
    }

    private void Report(string outcome, bool isSignedIn)
    {
        GameManager.DebugLogWarning(outcome);
        onLoginStatusChange.Invoke(isSignedIn);
    }
}
