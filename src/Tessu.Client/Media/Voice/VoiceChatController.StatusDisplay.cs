namespace Tessu.Media;

public sealed partial class VoiceChatController
{
    /// <summary>
    /// The state of voice chat as the chat's push-to-talk button shows it: connected or not, and while a reconnect is planned, in how
    /// many seconds. Its routine runs on the controller, once a second.
    /// </summary>
    public sealed class VoiceStatusDisplay
    {
        public const string Disconnected = "Disconnected";
        public const string Reconnecting = "Reconnecting {0}";
        public const string WaitingForReconnect = "Waiting for Reconnect";

        private const float TurnSeconds = 1;

        public Label? statusText { get; set; }

        public Label? statusImage { get; set; }

        /// <summary>On while connected.</summary>
        public Toggle? statusToggle { get; set; }

        public Routine? statusUpdateRoutine { get; private set; }

        /// <summary>The picture of a reconnect under way.</summary>
        public string reconnectSprite { get; set; } = Glyphs.ArrowsClockwise;

        /// <summary>A letter for the state, A to F, for diagnosis.</summary>
        public string devText { get; private set; } = "";

        /// <summary>The whole seconds to the next reconnect attempt, halves to even, never below zero.</summary>
        public static int SecondsUntil(DateTime next, DateTime now) => (int)Math.Max(Math.Round((next - now).TotalSeconds, MidpointRounding.ToEven), 0);

        public void StartStatusUpdate()
        {
            StopRoutine();
            if (Instance is not { } controller)
            {
                GameManager.DebugLogError("The voice chat controller is gone.");
                return;
            }

            statusUpdateRoutine = controller.StartRoutine(StatusUpdateRoutine(controller));
        }

        /// <summary>Without a controller the routine has already gone with it, as it does when the game closes.</summary>
        public void StopStatusUpdate() => StopRoutine();

        public void EnableExtraStatusInfo(string text, string? sprite)
        {
            statusText?.Text = text;
            if (statusImage is { } image)
            {
                image.Text = sprite ?? "";
                image.Rect.SetActive(sprite is not null);
            }
        }

        public void DisableExtraStatusInfo() => EnableExtraStatusInfo("", null);

        /// <summary>Shows the controller's state now.</summary>
        public void Show(VoiceChatController controller)
        {
            if (controller.Comms is null)
            {
                Set(false, "F");
                EnableExtraStatusInfo(Disconnected, null);
            }
            else if (!Setting.useVoiceChat)
            {
                Set(false, "E");
                DisableExtraStatusInfo();
            }
            else if (controller.IsNetworkInitialized)
            {
                Set(true, "A");
                DisableExtraStatusInfo();
            }
            else if (!controller.AutoReconnect)
            {
                Set(false, "D");
                EnableExtraStatusInfo(Disconnected, null);
            }
            else if (controller._autoReconnectRoutine is not null)
            {
                Set(false, "B");
                EnableExtraStatusInfo(string.Format(System.Globalization.CultureInfo.InvariantCulture, Reconnecting,
                    SecondsUntil(controller.nextReconnectTime, Clock.Now)), reconnectSprite);
                statusImage?.Rect.TweenAngle(statusImage.Rect.LocalAngle - 360, TurnSeconds);
            }
            else
            {
                Set(false, "C");
                EnableExtraStatusInfo(WaitingForReconnect, null);
            }
        }

        private IEnumerator<Wait> StatusUpdateRoutine(VoiceChatController controller)
        {
            DisableExtraStatusInfo();
            while (true)
            {
                if (Instance is not null)
                {
                    Show(controller);
                }

                yield return Wait.RealSeconds(1);
            }
        }

        private void Set(bool connected, string code)
        {
            statusToggle?.SetIsOnSilently(connected);
            devText = code;
        }

        private void StopRoutine()
        {
            statusUpdateRoutine?.Stop();
            statusUpdateRoutine = null;
        }
    }
}
