namespace Tessu.Session;

/// <summary>Ties a guest account to an e-mail address, Facebook or Google, so that it survives a new device.</summary>
public sealed class GuestAccountLinking : Panel
{
    private const int LastKnownError = 12;

    internal readonly Signal<bool> onStatusChanged = new();
    private PlatformLoginWrapper methods = null!;

    public static GuestAccountLinking? Instance { get => field.OrNull(); private set; }

    private static LoginConfig Settings => GameEventSettings.GetData().login_config;

    public static string GetErrorText(int errorCode)
    {
        var textId = errorCode switch
        {
            -2 => LoginTexts.NotAGuest,
            -1 => LoginTexts.LinkServiceDown,
            >= 1 and <= LastKnownError => LoginTexts.FirstLinkError + errorCode - 1,
            _ => LoginTexts.LinkFailed,
        };
        return $"{Language.GetText(textId)} ({errorCode})";
    }

    // The reminder comes over whatever is open, the character list or the settings, and belongs to neither: it keeps its own
    // size rather than being stretched over that window, which would leave it half empty above its buttons.
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Link), Title(LoginTexts.LinkHeader), Text(LoginTexts.LinkDescription),
                methods = Create<PlatformLoginWrapper>(),
                Footer(Button(LoginTexts.LinkLater, () => Rect.Destroy()).Answers(WindowKey.Cancel))).Width(760)
                .With(window => window.Rect.GetComponent<WindowStacking>()!.IsMessage = true));

    protected override void OnStart()
    {
        Instance?.Rect.Destroy();
        Instance = this;
        methods.Init(new PlatformLoginInitData
        {
            onEmailLogin = OnEmailLogin,
            onFacebookLogin = OnFacebookLogin,
            onGoogleLogin = () => GoogleLoginWrapper.Attempt(this, OnGoogleLoginComplete),
            onEmailLoginText = Language.GetText(LoginTexts.LinkEmail),
            onFacebookLoginText = Language.GetText(LoginTexts.LinkFacebook),
            onGoogleLoginText = Language.GetText(LoginTexts.LinkGoogle),
            onAppleLoginText = Language.GetText(LoginTexts.LinkApple),
            getPlatformConfigFunc = () => Settings.GetAccountLinkConfig(),
            showDisabled = () => Settings.GetShowDisabledOption(),
            accessType = AccessType.ACCOUNT_LINK,
            onStatusChangedEvent = onStatusChanged,
        });
    }

    private static void OnEmailLogin() =>
        UIMainManager.Instance.RegisterFormCreate().With(form => form.Init(TCPSend.SendAnonymousRegister, () => form.Rect.Destroy()));

    private void OnFacebookLogin()
    {
        FacebookManager.Instance?.AddCallbackLoginEvent(OnFacebookLoginComplete);
        FacebookManager.Instance?.Initial();
    }

    private void OnFacebookLoginComplete(FacebookResponseType response, FacebookResult? result)
    {
        FacebookManager.Instance?.RemoveCallbackLoginEvent(OnFacebookLoginComplete);
        if (response == FacebookResponseType.SUCCESS)
        {
            TCPSend.SendFacebookRegister(result?.AccessToken ?? "");
        }

        onStatusChanged.Invoke(response == FacebookResponseType.SUCCESS);
    }

    // Only a success or a failure ends the linking; any other event of the sign-in leaves it waiting.
    internal void OnGoogleLoginComplete(int eventId, object[] args)
    {
        if (eventId is not (GoogleLoginWrapper.EVENT_LOGIN_SUCCESS or GoogleLoginWrapper.EVENT_LOGIN_FAIL))
        {
            return;
        }

        // Only a success with its user has a token to send; a success that brings none is reported as the failure it is.
        var user = eventId == GoogleLoginWrapper.EVENT_LOGIN_SUCCESS && args is [GoogleUser signedIn] ? signedIn : null;
        if (user is not null)
        {
            TCPSend.SendGoogleRegister(user.IdToken);
        }

        onStatusChanged.Invoke(user is not null);
    }
}
