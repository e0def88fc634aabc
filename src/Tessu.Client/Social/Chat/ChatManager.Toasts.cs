/*
 * Shows short notices one after another. AddToastText queues a toast and starts the ShowToasts
 * routine unless it is already running; the routine works through the queue and ends when it is
 * empty. Both use the last shown toast and its time, one to drop repeats and the other to decide
 * whether the widget can be reused.
 */
namespace Tessu.Social;

public sealed partial class ChatManager
{
    public const float TOAST_DISPLAY_TIME = 3;
    public const float TOAST_WAIT_TIME = 0.5f;
    public const int MarriageToastTemplate = 1;
    private const float ToastDestroySeconds = 1;

    private static readonly Wait cachedToastDisplayTime = Wait.Seconds(TOAST_DISPLAY_TIME);
    private static readonly Wait cachedToastWaitTime = Wait.Seconds(TOAST_WAIT_TIME);
    private static Routine? toastRoutine;

    /// <summary>Toasts waiting or showing; the head is the one on screen.</summary>
    public static Queue<ToastData> toastMessageQueue { get; } = new();

    /// <summary>
    /// Stays set after the toast has gone, until another is shown or ForgetToasts runs.
    /// </summary>
    public static ToastData? cachedToastData { get; private set; }

    public static float lastDisplayTime { get; private set; }

    public static ToastMessage? cachedToastMessage { get => field.OrNull(); private set; }

    /// <summary>A short notice. The same text again while it is still showing is dropped.</summary>
    public static void AddToastText(string message, int template_id = 0)
    {
        // Compares with the last shown toast only, not with those waiting. A text shown at 10.0 is
        // dropped again at 12.9 but queued at 13.0.
        if (cachedToastData is { } last && last.message == message && Clock.Time - lastDisplayTime < TOAST_DISPLAY_TIME)
        {
            GameManager.DebugLog("Prevented duplicate toast");
            return;
        }

        toastMessageQueue.Enqueue(new ToastData(message, template_id));
        GameLoop.ForgetAtStop(ForgetToasts);
        // One routine serves the whole queue; a second would show the same head twice. Without a
        // manager the toast waits for a later call to start the routine.
        if (toastRoutine is not { IsRunning: true } && Instance is { } manager)
        {
            toastRoutine = manager.StartRoutine(ShowToasts());
        }
    }

    private static IEnumerator<Wait> ShowToasts()
    {
        while (toastMessageQueue.TryPeek(out var toast))
        {
            var shown = cachedToastMessage;
            // The widget is reused while the template stays the same; otherwise the old one plays
            // out and is destroyed a second later, while the new one already shows.
            if (shown is null || cachedToastData?.template_id != toast.template_id)
            {
                if (shown is not null)
                {
                    shown.Play(ToastMessage.OutClip);
                    shown.SceneObject.Destroy(ToastDestroySeconds);
                }

                shown = cachedToastMessage = toast.template_id == MarriageToastTemplate
                    ? UIMainManager.Instance.ToastMessageMarriageVarientCreate()
                    : UIMainManager.Instance.ToastMessageCreate();
            }

            shown.SetActive(true);
            shown.Rect.SetAsLastSibling();
            cachedToastData = toast;
            shown.Init(toast.message);
            shown.Play(ToastMessage.InClip);
            lastDisplayTime = Clock.Time;
            yield return cachedToastDisplayTime;

            // The head leaves the queue only after its display time, so it counts as showing until
            // then. With the pause after it, each toast takes 3.5 seconds.
            toastMessageQueue.Dequeue();
            shown.OrNull()?.Play(ToastMessage.OutClip);
            yield return cachedToastWaitTime;
        }

        // Hidden rather than destroyed, so the next toast of the same template can use it again.
        cachedToastMessage?.SetActive(false);
        toastRoutine = null;
    }

    /// <summary>Toasts wait for the game that queued them: the next run starts with none, and may show any text at once.</summary>
    private static void ForgetToasts()
    {
        toastMessageQueue.Clear();
        (cachedToastData, lastDisplayTime) = (null, 0);
    }

    /// <summary>One queued toast; template 1 is the marriage toast.</summary>
    public sealed record ToastData(string message, int template_id);
}
