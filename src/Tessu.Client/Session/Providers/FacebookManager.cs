using System.Text;

namespace Tessu.Session;

public delegate void FacebookListener(FacebookResponseType response, FacebookResult? result);

/// <summary>Signs in and shares through Facebook, and keeps the token of the running Facebook or Google sign-in.</summary>
public sealed class FacebookManager : Component
{
    public readonly FacebookPermission.UserData userData = new();
    public readonly FacebookPermission.PagesAndBusinessAssets pagesAndBusinessAssets = new();
    public readonly FacebookPermission.MessengerPlatform messengerPlatform = new();
    public readonly FacebookPermission.InstagramPlatform instagramPlatform = new();
    public readonly FacebookPermission.WhatsAppPlatform whatsAppPlatform = new();
    public readonly FacebookPermission.LiveVideoAPI liveVideoAPI = new();

    private FacebookListener? onCallbackLoginEvent;
    private FacebookListener? onCallbackShareEvent;
    private FacebookListener? onCallbackFeedEvent;
    private byte[]? playerFacebookOrGoogleToken;
    private Routine? facebookInitialCoroutine;

    public static FacebookManager? Instance { get => field.OrNull(); set; }

    /// <summary>Set with the scene to keep the launcher's token from being used.</summary>
    public bool isLoginFacebookOrGoogleWithTokenSuccess { get; init; }

    private static IFacebookSignIn Provider => SignInProviders.Facebook;

    public static FacebookResponseType GetResponseType(FacebookResult? result) => result switch
    {
        null => FacebookResponseType.NULL,
        { Error.Length: > 0 } => FacebookResponseType.ERROR,
        { Cancelled: true } => FacebookResponseType.CANCEL,
        { RawResult: null or "" } => FacebookResponseType.EMPTY,
        _ => FacebookResponseType.SUCCESS,
    };

    /// <summary>Starts the provider if need be, then logs in.</summary>
    public void Initial()
    {
        facebookInitialCoroutine?.Stop();
        facebookInitialCoroutine = StartRoutine(StartUp());
    }

    public void Login()
    {
        Provider.LogOut();
        if (Provider.IsStarted)
        {
            var permissions = FacebookPermission.ToArray(
                userData, pagesAndBusinessAssets, messengerPlatform, instagramPlatform, whatsAppPlatform, liveVideoAPI);
            StartRoutine(Report(Provider.LogIn(permissions), () => onCallbackLoginEvent));
        }
    }

    public void Share(string contentTitle, string contentDescription, string? contentURL, string? photoURL)
    {
        if (Provider is { IsStarted: true, IsLoggedIn: true })
        {
            var post = new FacebookPost(contentTitle, contentDescription, AddressOf(contentURL), AddressOf(photoURL));
            StartRoutine(Report(Provider.ShareLink(post), () => onCallbackShareEvent));
        }
    }

    public void Feed(
        string feedToID, string contentTitle, string contentCaption, string contentDescription, string? contentURL, string? photoURL,
        string mediaSource)
    {
        if (Provider is { IsStarted: true, IsLoggedIn: true })
        {
            var post = new FacebookPost(
                contentTitle, contentDescription, AddressOf(contentURL), AddressOf(photoURL), feedToID, contentCaption, mediaSource);
            StartRoutine(Report(Provider.ShareToFeed(post), () => onCallbackFeedEvent));
        }
    }

    public void AddCallbackLoginEvent(FacebookListener listener) => onCallbackLoginEvent = onCallbackLoginEvent - listener + listener;

    public void RemoveCallbackLoginEvent(FacebookListener listener) => onCallbackLoginEvent -= listener;

    public void AddCallbackShareEvent(FacebookListener listener) => onCallbackShareEvent = onCallbackShareEvent - listener + listener;

    public void RemoveCallbackShareEvent(FacebookListener listener) => onCallbackShareEvent -= listener;

    public void AddCallbackFeedEvent(FacebookListener listener) => onCallbackFeedEvent = onCallbackFeedEvent - listener + listener;

    public void RemoveCallbackFeedEvent(FacebookListener listener) => onCallbackFeedEvent -= listener;

    public void SetFacebookOrGoogleToken(string? token) =>
        playerFacebookOrGoogleToken = token is null ? null : EncryptManager.Encode(Encoding.UTF8.GetBytes(token));

    public string? GetFacebookOrGoogleToken() =>
        playerFacebookOrGoogleToken is { } code ? Encoding.UTF8.GetString(EncryptManager.Decode(code, replace: false)) : null;

    public bool ExistFacebookOrGoogleToken() => playerFacebookOrGoogleToken is not null;

    public bool GetLoginFacebookOrGoogleWithTokenSuccess() => isLoginFacebookOrGoogleWithTokenSuccess;

    protected override void OnCreated() => Instance = this;

    private static Uri? AddressOf(string? text) => string.IsNullOrEmpty(text) ? null : new Uri(text);

    private static IEnumerator<Wait> Report(Task<FacebookResult> request, Func<FacebookListener?> listeners)
    {
        yield return Wait.For(request);
        var result = request.IsCompletedSuccessfully ? request.Result : null;
        listeners()?.Invoke(GetResponseType(result), result);
    }

    private IEnumerator<Wait> StartUp()
    {
        if (!Provider.IsStarted)
        {
            Provider.Start();
        }

        do
        {
            yield return Wait.NextFrame;
        }
        while (!Provider.IsStarted);

        facebookInitialCoroutine = null;
        Login();
    }
}
