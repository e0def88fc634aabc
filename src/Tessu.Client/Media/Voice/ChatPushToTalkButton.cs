namespace Tessu.Media;

/// <summary>
/// The chat's push-to-talk button: the own voice goes out while it is held. Beside it, the state of voice chat: a ring that is lit
/// while connected, and while a reconnect is planned, a turning arrow and the seconds left.
/// </summary>
public sealed class ChatPushToTalkButton : Template, IPointerDownHandler, IPointerUpHandler
{
    private const float StatusLift = 56;

    private Widget face = null!;
    private Widget status = null!;
    private Widget ring = null!;
    private Toggle connected = null!;
    private Label statusText = null!;
    private Label statusImage = null!;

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
                .With(lit => lit.OnMark = ring).Fill().ClickThrough(),
            status = Row(Gap.Small,
                    statusImage = Glyph(Glyphs.ArrowsClockwise, 24).Colored(Theme.SoftText).Hidden(),
                    statusText = OneLine().Small().Colored(Theme.Text))
                .AlignItems(Align.Center).Pad(16, 4).Background(Theme.Well, Theme.Round).Fit()
                .Anchor(Anchor.LowerCenter, 0, StatusLift).ClickThrough().Hidden())
        .Named("PushToTalk");

    // Shown only while there is something to say, above the button, so that the chat's field keeps its room.
    protected override void OnLateUpdate() => status.Rect.SetActive(statusText.Text.Length > 0);

    protected override void OnCreated() =>
        (statusDisplay.statusText, statusDisplay.statusImage, statusDisplay.statusToggle) = (statusText, statusImage, connected);

    protected override void OnStart() => statusDisplay.StartStatusUpdate();

    protected override void OnDestroyed() => statusDisplay.StopStatusUpdate();
}
