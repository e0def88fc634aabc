/*
 * Offers e-mail and provider sign-in in a single window over the background. OnStart restores the
 * remembered login and the last layout, locks the game's input and adds the links from a file; a
 * click on the welcome button then brings the window in and tries the launcher's token.
 * SwitchLoginMethod changes between the two layouts and saves the choice. The e-mail button asks
 * TitleScene for the connection status before it signs in, while the provider buttons go to
 * TitleScene directly. OnDisabled releases the input lock.
 */
namespace Tessu.Session;

/// <summary>The older sign-in screen, shown when the event settings switch the newer one off.</summary>
public sealed partial class LoginPanelReborn : Panel
{
    /// <summary>
    /// Lock and unlock must use the same name, or the game's input would stay locked after the
    /// screen closes.
    /// </summary>
    private const string LockName = "login menu";
    private const string LinkFile = "file/settings/url/url";
    private const float MoveInDistance = 160;

    private readonly TitleKeys keys = new();
    private Image mainBG = null!;
    private CanvasGroup canvasGroup = null!;
    private Label loadingText = null!;
    private Button callLoginPanel = null!;
    private Widget window = null!;
    private Widget emailLayout = null!;
    private Widget providerLayout = null!;
    private Widget buttonContainer = null!;
    private Widget forgotPasswordContainer = null!;
    private InputField inputFieldID = null!;
    private InputField inputFieldPassword = null!;
    private Toggle toggleRememberPassword = null!;
    private Dropdown languageDropdown = null!;
    private LanguageChoice languages = null!;
    private LoginType currentLoginType;

    /// <summary>
    /// Saved in Config as a number, EMAIL as 0 and THIRD_PARTY as 1, so a new order would change
    /// the meaning of settings already stored.
    /// </summary>
    public enum LoginType
    {
        EMAIL,
        THIRD_PARTY,
    }

    public enum Platform
    {
        PC,
        ANDROID,
        IOS,
    }

    /// <summary>
    /// The loading text lies outside the canvas group, so it is visible while the page above it
    /// still has an alpha of 0.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(loadingText = Heading("LOADING").Anchor(Anchor.MiddleCenter), Page().Fill().Also(out canvasGroup));

    private Widget Page() =>
        Overlay(
            mainBG = LoginPanelLandingPage.Scenery(),
            LoginPanelLandingPage.Logo().Anchor(Anchor.UpperCenter, 0, -40),
            callLoginPanel = PrimaryButton(LoginTexts.Welcome, OnClickCallPanel).Anchor(Anchor.LowerCenter, 0, 70),
            window = Window(Title(LoginTexts.EmailHeader),
                emailLayout = Column(
                    SoftText(LoginTexts.Email), inputFieldID = Field(),
                    SoftText(LoginTexts.Password), inputFieldPassword = Field().With(input => input.Kind = InputKind.Password),
                    Row(toggleRememberPassword = Checkbox(LoginTexts.Remember).Grow(), forgotPasswordContainer = Row()),
                    PrimaryButton(LoginTexts.SignIn, OnClickLoginButton),
                    Button(LoginTexts.BackToMethods, () => SwitchLoginMethod(LoginType.THIRD_PARTY))).PopsIn(),
                providerLayout = Column(
                    PrimaryButton(LoginTexts.WithEmail, () => SwitchLoginMethod(LoginType.EMAIL), Glyphs.Envelope),
                    Button(LoginTexts.WithFacebook, OnFacebookLoginButton, Glyphs.FacebookLogo),
                    Button(LoginTexts.WithGoogle, OnGoogleAccountLoginButton, Glyphs.GoogleLogo)).PopsIn(),
                buttonContainer = Row(Gap.Huge).Justify(Align.Center)).Width(680).Anchor(Anchor.MiddleCenter, 0, -80).Hidden(),
            Row(Button(LoginTexts.Exit, Quit, Glyphs.Power), languageDropdown = Dropdown().Width(290))
                .Anchor(Anchor.LowerLeft, Theme.ScreenMargin, Theme.ScreenMargin));

    protected override void OnStart()
    {
        (inputFieldID.Text, inputFieldPassword.Text) = (RememberedLogin.UserName, RememberedLogin.ReadPassword());
        // RememberedLogin.Store sets UsernameSave and PasswordSave together, so one of them is
        // enough to tell whether a login is kept.
        toggleRememberPassword.IsOn = Config.UsernameSave;
        Extension.LockGameInput(LockName);
        languages = new LanguageChoice(languageDropdown, OnLanguageChange);
        LoadBackground();
        SwitchLoginMethod((LoginType)Config.LoginType);
        AddLinks();
    }

    protected override void OnUpdate()
    {
        var isListening = reciveKeyInteraction && currentLoginType == LoginType.EMAIL;
        // EnterReleased comes first in the test and so is asked in each frame, also while the
        // screen is not listening. Tab is looked at only in frames without a released Enter.
        if (keys.EnterReleased() && isListening)
        {
            OnClickLoginButton();
        }
        else if (isListening)
        {
            keys.TabBetween(inputFieldID, inputFieldPassword);
        }
    }

    protected override void OnDisabled()
    {
        // The callback belongs to the title scene, so without a scene there is none to take off.
        // The unlock below runs in both cases.
        if (TitleScene.Instance is { } title)
        {
            FacebookManager.Instance?.RemoveCallbackLoginEvent(title.OnFacebookLoginEvent);
        }

        Extension.UnlockInput(LockName);
    }

    private void LoadBackground()
    {
        (canvasGroup.Alpha, canvasGroup.Interactable) = (0, false);
        Extension.LoadGameBackground(sprite =>
        {
            // The picture can arrive after the screen has been destroyed; then nothing is changed.
            if (!IsDestroyed)
            {
                (mainBG.Sprite, canvasGroup.Alpha, canvasGroup.Interactable) = (sprite, 1, true);
                loadingText.Rect.SetActive(false);
            }
        });
    }

    private void AddLinks()
    {
        // A file without text counts as an empty list, so the screen simply has no links.
        foreach (var link in JSONHelper.FromJson<UrlData>(ResourceManager.LoadByteArray(LinkFile).GetTextUTF8() ?? "[]"))
        {
            var container = link.displayName switch
            {
                LoginTexts.ForgotPassword => forgotPasswordContainer,
                LoginTexts.Register or LoginTexts.DeleteAccount => buttonContainer,
                _ => null,
            };
            // For a name that the switch does not know, the container is null and the link is not
            // even created.
            container?.Holding(EmailLoginPanel.Link(link.displayName, link.Open));
        }
    }

    /// <summary>
    /// One layout is active at a time. THIRD_PARTY shows the provider buttons and every other value
    /// the e-mail fields, so a stored number such as 7 still gives a window with content.
    /// </summary>
    private void SwitchLoginMethod(LoginType type)
    {
        (currentLoginType, Config.LoginType) = (type, (int)type);
        providerLayout.Rect.SetActive(type == LoginType.THIRD_PARTY);
        emailLayout.Rect.SetActive(type != LoginType.THIRD_PARTY);
        Config.SaveConfigFile();
    }

    private void OnClickCallPanel()
    {
        callLoginPanel.Rect.SetActive(false);
        window.Rect.SetActive(true);
        // The resting place must be read before the shift, as the tween returns to it. With the
        // layout's y of -80 the window starts at -240 and rises to -80.
        var restingPlace = window.Rect.AnchoredPosition;
        window.Rect.AnchoredPosition -= new Vector2(0, MoveInDistance);
        window.Rect.TweenAnchoredPosition(restingPlace, BaseWrapper.StandardTime).SetEase(Ease.OutQuad);
        // From here on Enter signs in and Tab changes fields, as long as the e-mail layout is
        // chosen.
        reciveKeyInteraction = true;
        LauncherToken.SignIn();
    }

    private void OnClickLoginButton() => TitleScene.Instance?.CheckLoginGame(isShowPopup: true, status =>
    {
        // The provider token is cleared whatever the status, so it does not stay set beside an
        // e-mail login. The login itself needs SUCCESS, and the trimmed texts are also what gets
        // remembered: " me " is sent and stored as "me".
        FacebookManager.Instance?.SetFacebookOrGoogleToken(null);
        if (status == TitleScene.ConnectStatus.SUCCESS)
        {
            LoginEmail(inputFieldID.Text.Trim(), inputFieldPassword.Text.Trim(), toggleRememberPassword.IsOn);
        }
    });

    private void OnLanguageChange(Config.SupportedLanguage language)
    {
        // Nothing is written until the player confirms; Cancel leaves Config alone and has the
        // dropdown's helper show the current language. Apply saves before Quit, because the
        // program ends in the next frame.
        UIMainManager.Instance.PopupActionsPanelCreate(
            LoginTexts.LanguageHeader, LoginTexts.RestartForLanguage, "Ok", Apply, "Cancel", languages.ShowCurrent);

        void Apply()
        {
            Config.LanguageEnum = language;
            Config.SaveConfigFile();
            Quit();
        }
    }

    /// <summary>A link of the link file; its name is a text id.</summary>
    public sealed class UrlData
    {
        public int displayName;
        public List<PlatformData> platformDatas = [];

        public void Open()
        {
            // Opens the first ANDROID entry, and does nothing when the list has none.
            if (platformDatas.Find(page => page.platform == Platform.ANDROID) is { } found)
            {
                Extension.OpenURL(found.url);
            }
        }
    }

    public sealed class PlatformData
    {
        public Platform platform;
        public string url = "";
    }
}
