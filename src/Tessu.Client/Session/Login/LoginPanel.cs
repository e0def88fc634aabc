/*
 * Runs the sign-in as a landing page, a method page and an e-mail page laid over one another.
 * OnStart wires them up: a click on the landing page reaches OnClickWelcomeWindow, which slides in
 * the method page or goes straight to a preselected method, and the e-mail method turns on to the
 * e-mail page. Before an action runs, its validator asks TitleScene for the connection status, one
 * check at a time; only the turn to the e-mail page skips that. OnLoginSuccess and OnLoginFailed
 * raise one signal, which the data of both pages carry.
 */
namespace Tessu.Session;

/// <summary>The sign-in screen: it leads from the landing page to a method, and hands that to the title scene.</summary>
public sealed class LoginPanel : Panel
{
    /// <summary>
    /// Equals the time that LoginPage.PlayDisAppearAnim takes, so a page inserted at this moment
    /// starts just as the other has gone.
    /// </summary>
    private const float PageSeconds = BaseWrapper.StandardTime;
    /// <summary>
    /// Negative, so that the page's inner chain overlaps the end of the slide instead of waiting
    /// for it.
    /// </summary>
    private const float ChainOverlap = -0.1f;

    private readonly Signal<bool> onLoginStatusChange = new();
    private Dropdown languageDropdown = null!;
    private Routine? checkingRoutine;

    private static LoginConfig Settings => GameEventSettings.GetData().login_config;

    public LoginPanelLandingPage InstanceLoginPanelLandingPage { get; private set; } = null!;

    public LoginPlatformSelectPanel InstanceLoginPlatform { get; private set; } = null!;

    public EmailLoginPanel InstanceEmailLoginPanel { get; private set; } = null!;

    /// <summary>Kept for a sign-in that went through; the screen itself never shows it.</summary>
    public LoginPopup InstanceSuccessPopup { get; private set; } = null!;

    /// <summary>Kept for a sign-in that failed; the method buttons and the title scene show their own popups instead.</summary>
    public LoginPopup InstanceErrorPopup { get; private set; } = null!;

    public void OnLoginSuccess() => Report(nameof(OnLoginSuccess), true);

    public void OnLoginFailed() => Report(nameof(OnLoginFailed), false);

    /// <summary>Signs in with the token that the launcher passed, unless a token has already signed in.</summary>
    public static void LoginWithToken()
    {
        // Comparing with true also covers a missing FacebookManager: null counts as not signed in,
        // and the launcher's token is used.
        if (FacebookManager.Instance?.GetLoginFacebookOrGoogleWithTokenSuccess() != true)
        {
            LauncherToken.SignIn();
        }
    }

    public void OnRegisterClick()
    {
        GameManager.DebugLogWarning(nameof(OnRegisterClick));
        Extension.OpenURL(Settings.GetRegisterURL());
    }

    public void OnForgotPassword()
    {
        GameManager.DebugLogWarning(nameof(OnForgotPassword));
        Extension.OpenURL(Settings.GetForgotPasswordURL());
    }

    public void OnDeleteAccount()
    {
        GameManager.DebugLogWarning(nameof(OnDeleteAccount));
        Extension.OpenURL(Settings.GetDeleteAccountURL());
    }

    protected override Widget Layout() =>
        Overlay(
            InstanceLoginPanelLandingPage = Create<LoginPanelLandingPage>(),
            InstanceLoginPlatform = Create<LoginPlatformSelectPanel>().Hidden(),
            InstanceEmailLoginPanel = Create<EmailLoginPanel>().Hidden(),
            InstanceSuccessPopup = Create<LoginPopup>().Hidden(),
            InstanceErrorPopup = Create<LoginPopup>().Hidden(),
            Row(Button(LoginTexts.Exit, LoginPanelReborn.Quit, Glyphs.Power), languageDropdown = Dropdown().Width(290))
                .Anchor(Anchor.LowerLeft, Theme.ScreenMargin, Theme.ScreenMargin));

    /// <summary>
    /// The method page is set up first, because the e-mail page takes its data as the template for
    /// its own.
    /// </summary>
    protected override void OnStart()
    {
        SetUpLoginPanelLandingPage(InstanceLoginPanelLandingPage);
        SetUpEmailLoginPanel(InstanceEmailLoginPanel, SetUpLoginPlatformSelect(InstanceLoginPlatform));
        SetUpLanguageChange();
    }

    private static void OnLanguageChange(Config.SupportedLanguage language)
    {
        // The language is set and saved before InitDataGuarded, so that call already finds the new
        // one in Config. No restart is asked for, unlike in LoginPanelReborn.
        Config.LanguageEnum = language;
        Config.SaveConfigFile();
        GameManager.Instance?.InitDataGuarded();
    }

    private static void OnEmailLogin(LoginInfo? info)
    {
        GameManager.DebugLogWarning(nameof(OnEmailLogin));
        // Without an info nothing is sent, and the remembered login stays as it was.
        if (info is not null)
        {
            LoginPanelReborn.LoginEmail(info.emailInput, info.passwordInput, info.rememberPassword);
        }
    }

    /// <summary>
    /// Has to run before the page's appear animation is built: it activates the page and puts its
    /// body, transparent, 90 units below its resting place, from where the slide starts.
    /// </summary>
    private static void Prepare(LoginPage page)
    {
        page.OnBeforeAppear();
        page.GetAnimWrapper().OnBeforeAppear();
    }

    private void SetUpLoginPanelLandingPage(LoginPanelLandingPage page) => page.Init(OnClickWelcomeWindow);

    private PlatformLoginInitData SetUpLoginPlatformSelect(LoginPlatformSelectPanel page)
    {
        // The config and the show-disabled flag are lambdas, so each question reads the current
        // event settings. The texts and the last login method are read once, here.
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
        page.PlatformLoginWrapper.Init(methods);
        return methods;
    }

    private void SetUpEmailLoginPanel(EmailLoginPanel page, PlatformLoginInitData methods)
    {
        var emailData = new EmailLoginInitData
        {
            onForgotPassword = OnForgotPassword,
            onRegister = OnRegisterClick,
            onDeleteAccount = OnDeleteAccount,
            isRememberPassword = Config.PasswordSave,
            userName = RememberedLogin.UserName,
            password = RememberedLogin.ReadPassword(),
        };
        // The copy replaces just three members and shares the rest, including the status signal,
        // so one report reaches listeners on either data. Its e-mail action reads the typed login
        // at the moment it runs, and its validator is the full check, since here the e-mail button
        // really signs in.
        page.Init(emailData, methods with
        {
            onEmailLogin = () => OnEmailLogin(emailData.GetEmailLoginInfo()),
            onEmailLoginText = Language.GetText(LoginTexts.SignIn),
            validator = OnBeforeLogin,
        });
    }

    private void SetUpLanguageChange() => _ = new LanguageChoice(languageDropdown, OnLanguageChange);

    private void OnClickWelcomeWindow()
    {
        LoginWithToken();
        // Auto selection can only be e-mail, for instance when that was the last method used.
        // ProcessAutoSelection then ends in OnChangeToEmailLogin, and the method page is never
        // slid in.
        if (InstanceLoginPlatform.PlatformLoginWrapper.IsAutoSelection)
        {
            InstanceLoginPlatform.PlatformLoginWrapper.ProcessAutoSelection();
            return;
        }

        Prepare(InstanceLoginPlatform);
        Extension.AutoKillSequence().SetLink(this)
            .Append(InstanceLoginPlatform.PlayAppearAnim(true, PageSeconds))
            .AppendWithOffset(InstanceLoginPlatform.GetAnimWrapper().PlayAppearAnim(), ChainOverlap);
    }

    /// <summary>
    /// Reached from the method page's button or straight from the landing page. The old page leaves
    /// from 0 to PageSeconds and the new one starts at PageSeconds; the callback is appended last,
    /// so keys count only after the tweens have ended.
    /// </summary>
    private void OnChangeToEmailLogin()
    {
        Prepare(InstanceEmailLoginPanel);
        Extension.AutoKillSequence().SetLink(this)
            .Insert(0, InstanceLoginPlatform.PlayDisAppearAnim())
            .Insert(0, InstanceLoginPlatform.GetAnimWrapper().PlayDisAppearAnim())
            .Insert(PageSeconds, InstanceEmailLoginPanel.PlayAppearAnim(true, PageSeconds))
            .Insert(PageSeconds, InstanceEmailLoginPanel.GetAnimWrapper().PlayAppearAnim())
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
        // A call dropped here never gets an answer through result, so a caller must not depend on
        // one; PlatformLoginWrapper also opens again by time.
        if (checkingRoutine?.IsRunning == true)
        {
            GameManager.DebugLogWarning("OnBeforeLogin double call ?");
            return;
        }

        checkingRoutine = StartRoutine(CheckLoginGame(result));
    }

    /// <summary>One check at a time: a second one waits for the frame after the status has come.</summary>
    private IEnumerator<Wait> CheckLoginGame(Action<bool> result)
    {
        GameManager.DebugLogWarning(nameof(CheckLoginGame));
        TitleScene.ConnectStatus? arrived = null;
        TitleScene.Instance?.CheckLoginGame(isShowPopup: true, status =>
        {
            arrived = status;
            GameManager.DebugLogWarning($"CheckLoginGame Result {status}");
            result(status == TitleScene.ConnectStatus.SUCCESS);
        });
        // Waits at least one frame even if the status came during the call above. The field is
        // thus cleared only after OnBeforeLogin has stored the routine in it, not before.
        do
        {
            yield return Wait.NextFrame;
        }
        while (arrived is null);
        checkingRoutine = null;
    }

    /// <summary>
    /// Listeners get the outcome as a bool; PlatformLoginWrapper reopens its buttons for either
    /// value.
    /// </summary>
    private void Report(string outcome, bool isSignedIn)
    {
        GameManager.DebugLogWarning(outcome);
        onLoginStatusChange.Invoke(isSignedIn);
    }
}
