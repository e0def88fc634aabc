/*
 * Runs a Google sign-in as a component and carries its outcome from the provider's thread to the
 * frame loop. Attempt adds the component, registers the handler and starts the task;
 * OnAuthenticationFinished stores the user and raises isFinished; OnUpdate sees the flag and calls
 * the handler. The handler gets the user on success and an empty array after a failure or a
 * cancellation.
 */
namespace Tessu.Session;

public delegate void GoogleLoginEventHandler(int eventId, object[] args);

/// <summary>One attempt to sign in with Google. It reports once, on the main thread, and then removes itself.</summary>
public sealed class GoogleLoginWrapper : Component
{
    /// <summary>Comes with the <see cref="GoogleUser"/>.</summary>
    public const int EVENT_LOGIN_SUCCESS = 0;
    public const int EVENT_LOGIN_FAIL = 1;

    private static bool isLogOn;

    private readonly string webClientId = ClientSettings.Current.GoogleWebClientId;
    private GoogleLoginEventHandler? iapEvent;
    private GoogleUser? result;

    // Written last by the provider's thread, so that whoever sees it set also sees the result.
    private volatile bool isFinished;

    public static GoogleLoginWrapper? Instance { get => field.OrNull(); private set; }

    public static bool IsLogOn() => isLogOn;

    /// <summary>Starts a fresh attempt that lives on the caller's object.</summary>
    public static void Attempt(Component caller, GoogleLoginEventHandler handler)
    {
        var wrapper = caller.SceneObject.AddComponent<GoogleLoginWrapper>();
        wrapper.AddEventListener(handler);
        // Comes before SignIn, so that it cannot sign out the account that this attempt brings in.
        SignOut();
        wrapper.SignIn();
    }

    public static void SignOut()
    {
        GameManager.DebugLog("Calling SignOut");
        Log.Guard(SignInProviders.Google.SignOut);
    }

    public static void Disconnect()
    {
        GameManager.DebugLog("Calling Disconnect");
        Log.Guard(SignInProviders.Google.Disconnect);
    }

    /// <summary>
    /// Taking the handler off first keeps it from being called twice when it is added twice.
    /// Subtracting from a null delegate gives null, so the first registration works as well.
    /// </summary>
    public void AddEventListener(GoogleLoginEventHandler handler) => iapEvent = iapEvent - handler + handler;

    public void RemoveEventListener(GoogleLoginEventHandler handler) => iapEvent -= handler;

    public void RemoveAllEventListener() => iapEvent = null;

    public void InvokeEvent(int eventId, object[] args) => iapEvent?.Invoke(eventId, args);

    public void SignIn() => Log.Guard(() =>
    {
        SignInProviders.Google.Configuration ??=
            new(webClientId, UseGameSignIn: false, RequestAuthCode: true, RequestEmail: true, RequestIdToken: true);
        // The continuation normally runs on the thread that completes the task, which is why it
        // leaves its outcome in fields for OnUpdate to pick up.
        SignInProviders.Google.SignIn().ContinueWith(OnAuthenticationFinished, TaskContinuationOptions.ExecuteSynchronously);
    });

    protected override void OnStart() => Instance = this;

    protected override void OnUpdate()
    {
        if (isFinished)
        {
            // Both steps come before the handler, so that one that throws cannot leave the
            // component enabled to report again.
            Enabled = false;
            DestroyComponent();
            InvokeEvent(result is null ? EVENT_LOGIN_FAIL : EVENT_LOGIN_SUCCESS, result is null ? [] : [result]);
        }
    }

    private void OnAuthenticationFinished(Task<GoogleUser> task)
    {
        Log.Guard(() =>
        {
            // Exception is null for a cancelled task too, and reading its Result would throw, so
            // cancellation has a branch of its own.
            if (task.Exception is { } failure)
            {
                GameManager.DebugLog(failure.InnerException is { } error
                    ? $"Got Error: {error.GetType().Name} {error.Message}"
                    : $"Got Unexpected Exception?!?{failure}");
            }
            else if (task.IsCanceled)
            {
                GameManager.DebugLog("Canceled");
            }
            else
            {
                GameManager.DebugLog($"Welcome: {task.Result.DisplayName}!");
                (result, isLogOn) = (task.Result, true);
            }
        });
        // Set after a failure or a cancellation too, where result stays null and OnUpdate reports
        // EVENT_LOGIN_FAIL. Without it the component would go on waiting.
        isFinished = true;
    }
}
