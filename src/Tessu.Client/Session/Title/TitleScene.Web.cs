/*
 * Exchanges what the player signs in with for a game server account and then opens the game
 * connection. The sign-in methods build different requests, but all of these go through
 * StartRequest, which replaces a running request and starts a time-out. WebLogin waits for the
 * answer, LoginReply decodes it, and ReadReply keeps the account and calls ConnectToServer. A
 * failed request or an unusable reply ends in LoginFailed, which also lets the next attempt
 * through at once.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using LoginType = Tessu.Net.NetworkSettings.LoginType;

namespace Tessu.Session;

// The account service, which trades a password or a token for the account id and password of the game server.
public sealed partial class TitleScene
{
    private const string FormVersion = "201506110003";
    private const float RetrySeconds = 2;
    private const int GoogleFailedCode = 1003;
    private const int BadReplyCode = 4000;

    private static NetworkSettings Network => NetworkSettings.Instance;

    /// <summary>
    /// Takes no token because it serves as the callback of OnThirdpartyLoginFromPC, which hands the
    /// token to FacebookManager first. Without a stored token nothing happens.
    /// </summary>
    public static void FacebookLoginPC() => WithStoredToken(token => Instance?.FacebookLogin(token));

    public static void GoogleLoginPC() => WithStoredToken(token => Instance?.GoogleLogin(token));

    public void Login(string username, string password)
    {
        if (AcceptAttempt())
        {
            PostForm(Network.GetLoginAPI(), LoginType.EMAIL,
                [new("version", FormVersion), new("email", username.Trim()), new("password", password.Trim()), new("id_type", "0")]);
        }
    }

    public void FacebookLoginStart()
    {
        // The interface stays blocked until OnFacebookLoginEvent gives it back. The callback is
        // registered before Initial, so that an answer during that call is not missed.
        Hub.SetUIInteractable(false);
        FacebookManager.Instance?.AddCallbackLoginEvent(OnFacebookLoginEvent);
        FacebookManager.Instance?.Initial();
    }

    public void OnFacebookLoginEvent(FacebookResponseType response, FacebookResult? result)
    {
        // Takes itself off after one answer; FacebookLoginStart registers it again for the next
        // attempt.
        FacebookManager.Instance?.RemoveCallbackLoginEvent(OnFacebookLoginEvent);
        Hub.SetUIInteractable(true);
        if (response == FacebookResponseType.SUCCESS)
        {
            OnThirdpartyLoginFromPC(result?.AccessToken, FacebookLoginPC);
        }
    }

    /// <summary>
    /// The token is handed over before the callback runs, since the callback takes no argument and
    /// reads it back through WithStoredToken. This happens even when the status then forbids the
    /// sign-in.
    /// </summary>
    public void OnThirdpartyLoginFromPC(string? token, Action callback) => CheckLoginGame(isShowPopup: true, status =>
    {
        FacebookManager.Instance?.SetFacebookOrGoogleToken(token);
        if (status == ConnectStatus.SUCCESS)
        {
            callback();
        }
    });

    public void FacebookLogin(string token)
    {
        if (AcceptAttempt())
        {
            GameManager.DebugLogWarning($"NetworkSettings.Instance.GetFacebookLoginAPI() = {Network.GetFacebookLoginAPI()}");
            PostForm(Network.GetFacebookLoginAPI(), LoginType.FACEBOOK, [new("fb_token", token)]);
        }
    }

    public void GoogleLoginMobile()
    {
        if (AcceptAttempt())
        {
            GoogleLoginWrapper.Attempt(this, OnGoogleLogin);
        }
    }

    /// <summary>
    /// Does not call AcceptAttempt: GoogleLoginMobile has already done so, and a second check would
    /// refuse the token if Google answered within RetrySeconds.
    /// </summary>
    public void GoogleLogin(string token) => PostForm(Network.GetGoogleLoginAPI(), LoginType.GOOGLE, [new("id_token", token)]);

    public void IOSLoginSendToWebServer(string token)
    {
        if (AcceptAttempt())
        {
            PostForm(Network.GetIOSLoginAPI(), LoginType.IOS, [new("id_token", token)]);
        }
    }

    /// <summary>The platform's steps are part of the request routine, so the time-out ends them too.</summary>
    public void AnonymousLogin()
    {
        if (AcceptAttempt())
        {
            StartRequest(AnonymousWebLogin());
        }
    }

    public void LoginReply(string reply, LoginType loginType)
    {
        // The web request has been answered, so its time-out ends here; ReadReply starts a new one
        // for the game server.
        gameServerRoutine?.Stop();
        JObject? decoded;
        try
        {
            decoded = ReplyOf(reply);
        }
        catch (JsonReaderException)
        {
            GameManager.DebugLog("response == null");
            decoded = null;
        }

        // The reply carries the game server's password: it is never shown, whatever shape it came in.
        if (decoded is null)
        {
            LoginFailed($"{Trouble} ({BadReplyCode})");
            return;
        }

        try
        {
            // Missing or mistyped fields surface as exceptions, which the catch below turns into
            // an ordinary login failure.
            ReadReply(decoded, loginType);
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
            LoginFailed($"{Trouble} {error.Message}");
        }
    }

    /// <summary>The reply's one-line object, or none when it has none; one that does not decode throws.</summary>
    internal static JObject? ReplyOf(string reply) =>
        ReplyObject().Match(reply) is { Success: true } match ? JObject.Parse(match.Value) : null;

    /// <summary>The account id as the game server takes it: the fraction dropped, and none for a number no account can have.</summary>
    internal static int? AccountIdOf(double id) => double.IsNegativeInfinity(id) || double.IsPositiveInfinity(id) ? int.MinValue
        : Math.Truncate(id) is var whole && whole >= int.MinValue && whole <= int.MaxValue ? (int)whole : null;

    /// <summary>
    /// The star is greedy and the dot stops at a line break, so the match runs from the first brace
    /// to the last one on the same line: ok{"error":0}; gives {"error":0}.
    /// </summary>
    [GeneratedRegex("{.*}")]
    private static partial Regex ReplyObject();

    private static void WithStoredToken(Action<string> signIn)
    {
        if (FacebookManager.Instance?.GetFacebookOrGoogleToken() is { } token)
        {
            signIn(token);
        }
    }

    /// <summary>
    /// Takes JSON numbers only. A missing key or a number in quotes throws, and LoginReply ends the
    /// attempt.
    /// </summary>
    private static double NumberIn(JObject reply, string key) => reply[key] is { Type: JTokenType.Integer or JTokenType.Float } number
        ? (double)number
        : throw new FormatException($"The reply has no number \"{key}\".");

    private static async Task<string?> FetchGuestId(IAnonymousSignIn service)
    {
        await service.Initialize();
        // An id at this point belongs to an earlier sign-in, so that player is signed out and the
        // returned id comes from the SignIn below.
        if (service.PlayerId is not null)
        {
            service.SignOut();
        }

        await service.SignIn();
        return service.PlayerId;
    }

    private void ReadReply(JObject reply, LoginType loginType)
    {
        if (NumberIn(reply, "error") != 0)
        {
            GameManager.DebugLog("error != 0");
            LoginFailed(reply["message"] is { Type: JTokenType.String } message
                ? (string)message!
                : throw new FormatException("The reply has no text \"message\"."));
            return;
        }

        // The id 12.9 is taken as 12, while 3000000000 does not fit an int and ends the attempt
        // with code 4000.
        if (AccountIdOf(NumberIn(reply, "account_id")) is not { } id)
        {
            LoginFailed($"{Trouble} ({BadReplyCode})");
            return;
        }

        (accountId, accountPassword) = (id, (string?)reply["auth_password"] ?? "");
        // Has to start before ConnectToServer: if connecting fails, LoginFailed stops this
        // time-out, whereas one started afterwards would report a second failure 15 seconds later.
        StartStage(LoginTimeout(GameTimeoutCode, StageSeconds));
        ConnectToServer($"{Network.GetServerIP()}", Network.tCPPort, accountId, accountPassword, loginType);
    }

    private void OnGoogleLogin(int eventId, object[] args)
    {
        if (eventId == GoogleLoginWrapper.EVENT_LOGIN_FAIL)
        {
            LoginFailed($"{Trouble} {GoogleFailedCode}");
        }
        else if (eventId == GoogleLoginWrapper.EVENT_LOGIN_SUCCESS && args is [GoogleUser user, ..])
        {
            GoogleLogin(user.IdToken);
        }
    }

    /// <summary>
    /// Takes the attempt as well as testing for it, so call it once for each. One accepted at
    /// second 100 blocks others until second 102, and a refused one does not move that mark.
    /// LoginFailed sets lastLogin back to -10, which opens the way again.
    /// </summary>
    private bool AcceptAttempt()
    {
        var isAccepted = Clock.Monotonic >= lastLogin + RetrySeconds;
        lastLogin = isAccepted ? Clock.Monotonic : lastLogin;
        return isAccepted;
    }

    private void PostForm(string url, LoginType loginType, KeyValuePair<string, string>[] form)
    {
        uiConnecting = ShowConnecting();
        StartRequest(WebLogin(WebCall.PostForm(url, form, Config.ToCode(Config.LanguageEnum)), loginType));
    }

    private void StartRequest(IEnumerator<Wait> request)
    {
        // The old request is stopped so that its reply cannot arrive beside the new one's. The
        // time-out starts before the new request, so that LoginFailed finds it to stop even if the
        // request fails at once.
        webServerRoutine?.Stop();
        StartStage(LoginTimeout(WebTimeoutCode, StageSeconds));
        webServerRoutine = StartRoutine(request);
    }

    private IEnumerator<Wait> AnonymousWebLogin()
    {
        var guestId = FetchGuestId(SignInProviders.Anonymous);
        yield return Wait.For(guestId);
        var settings = ClientSettings.Current;
        var payload = new JObject { ["guest_id"] = guestId.Result }.ToString(Formatting.Indented);
        // Base64 may contain +, / and =, which the escaping below turns into %2B, %2F and %3D. The
        // result is plain ASCII, so that encoding loses nothing.
        var cipher = System.Convert.ToBase64String(Aes256Cbc.Encrypt(payload, settings.GuestKey, settings.GuestVector));

        // The service expects the body escaped like a form value, although it is declared as JSON.
        var body = Encoding.ASCII.GetBytes(Uri.EscapeDataString(cipher));
        yield return Wait.For(WebLogin(WebCall.Post(Network.GetAnonymousLoginAPI(), body, "application/json", Config.ToCode(Config.LanguageEnum)), LoginType.ANONYMOUS));
    }

    private IEnumerator<Wait> WebLogin(WebCall request, LoginType loginType)
    {
        yield return Wait.For(request.Completion);
        request.Dispose();
        if (request.Succeeded)
        {
            GameManager.DebugLog("WebLogin complete!: ");
            LoginReply(request.Text, loginType);
        }
        else
        {
            GameManager.DebugLog(request.IsNetworkError ? "ConnectionError" : "ProtocolError");
            GameManager.DebugLog(request.Error);
            GameManager.DebugLog($"WWWError: {request.Text}");
            LoginFailed(Trouble + RequestFailure(request.Error));
        }
    }

    /// <summary>What the player reads after the trouble line when the account service failed: the request's own error.</summary>
    internal static string RequestFailure(string? error) => $"<br><br> {error}";
}
