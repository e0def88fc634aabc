namespace Tessu.Media;

/// <summary>
/// The chat's push-to-talk button: the own voice goes out while it is held. Beside it, the state of voice chat: a ring that is lit
/// while connected, and in the line that the chat gives it, while a reconnect is planned, a turning arrow and the seconds left.
/// </summary>
public sealed class ChatPushToTalkButton : Template, IPointerDownHandler, IPointerUpHandler
{
    private Widget face = null!;
    private Widget ring = null!;
    private Toggle connected = null!;

    /// <summary>The chat's line for the state of voice chat, which stands in the chat's column rather than over its lines.</summary>
    private Widget? statusLine { get => field.OrNull(); set; }

    public VoiceChatController.VoiceStatusDisplay statusDisplay { get; } = new();

    public void OnPointerDown(PointerEvent pointer)
    {
        face.Colored(Theme.Accent);
        VoiceChatController.Instance?.ToggleMute(VoiceChatController.PushToTalkKey, false);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        face.Colored(Theme.Raised);
        VoiceChatController.Instance?.ToggleMute(VoiceChatController.PushToTalkKey, true);
    }

    protected override Widget Layout() =>
        Stack(
            face = Stack(Glyph(Glyphs.Microphone, 24)).Background(Theme.Raised, Theme.Round).Size(44)
                .With(disc => disc.GetComponent<Image>()!.CatchesPointer = true),
            connected = Make<Toggle>("Connected").Holding(ring = Box(Color.Clear, Theme.Round).Border(Theme.Accent, 3).Fill())
                .With(lit => lit.OnMark = ring).Fill().ClickThrough())
        .Named("PushToTalk");

    /// <summary>Says the state of voice chat in the given line, its words in the label and a reconnect's arrow in the picture.</summary>
    public void ShowStatusIn(Widget line, Label text, Label picture)
    {
        statusLine = line;
        (statusDisplay.statusText, statusDisplay.statusImage) = (text, picture);
    }

    // Shown only while there is something to say and the button is there to say it of.
    protected override void OnLateUpdate() => statusLine?.Rect.SetActive(statusDisplay.statusText?.Text.Length > 0);

    protected override void OnDisabled() => statusLine?.Rect.SetActive(false);

    protected override void OnCreated() => statusDisplay.statusToggle = connected;

    protected override void OnStart() => statusDisplay.StartStatusUpdate();

    protected override void OnDestroyed() => statusDisplay.StopStatusUpdate();
}
