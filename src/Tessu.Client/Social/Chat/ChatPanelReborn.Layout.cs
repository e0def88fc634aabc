namespace Tessu.Social;

public sealed partial class ChatPanelReborn
{
    public const float PanelWidth = 620;
    private const float ListHeight = 150;
    private const float BarListHeight = 460;

    // The list's heights, in lines of chat: two to five by hand, and the presets of the grip's button. The tallest keeps the
    // chat clear of the player's status above it, on every screen from 1280x720 to 2560x1080.
    private const float MinListHeight = 100;
    private const float MaxListHeight = 250;
    private static readonly Vector2[] ListPresets = [new(PanelWidth, ListHeight), new(PanelWidth, MaxListHeight), new(PanelWidth, MinListHeight)];

    // Tall enough for the tabs and the bar that appears when they overflow, so that the panel never changes its size.
    private const float TabRowHeight = 64;

    private Widget chatBar = null!;
    private Widget mainTabScroll = null!;
    private Button chatBarButton = null!;
    private Button chatBarCloseButton = null!;
    private ScrollView chatBarScroll = null!;
    private Widget chatBarContainer = null!;
    private ToggleGroup mainTabs = null!;
    private ToggleGroup smallTabs = null!;
    private Widget chatFilterContainer = null!;
    private Widget chatFilterSmallContainer = null!;
    private Toggle shoutToggle = null!;
    private Button closeChatFilterButton = null!;
    private Label groupNameText = null!;
    private Button emoteButton = null!;

    /// <summary>The chat's line: where the player types, with the buttons beside it.</summary>
    public Widget Line { get; private set; } = null!;
    private UIresize chatResize = null!;

    private Button whisperButton = null!;
    private ChatPushToTalkButton pushToTalkButton = null!;
    private Widget voiceStatus = null!;
    private Label voiceStatusText = null!;
    private Label voiceStatusPicture = null!;

    protected override Widget Layout() =>
        HudPanel(
            chatResize = Create(new UIresize
            {
                minHeight = MinListHeight,
                maxHeight = MaxListHeight,
                sizeToggle = ListPresets,
                imageButtonUp = Glyphs.CaretDoubleUp,
                imageButtonDown = Glyphs.CaretDoubleDown,

                // From the middle of the grip down to the top of the list: a drag keeps the list's top under the pointer.
                positonOffset = new Vector2(0, -((UIresize.GripHeight / 2) + Gap.Small + TabRowHeight + Gap.Small)),
            }).Hidden(),
            Row(Gap.Small,
                mainTabScroll = ScrollRow(chatFilterContainer = mainTabs = Tabs()).Grow().Height(TabRowHeight),
                closeChatFilterButton = IconButton(Glyphs.X, size: 44).Named("CloseTab").Hidden(),
                chatBarButton = IconButton(Glyphs.CaretUp, size: 44).Named("OpenBar")),
            Stack(
                chatScrollRect = ScrollList().Height(ListHeight).With(list => chatContainer = list),
                chatBar = Column(Gap.Small,
                    Row(Gap.Small,
                        groupNameText = Heading().Small().Colored(Theme.SoftText),
                        ScrollRow(chatFilterSmallContainer = smallTabs = Tabs()).Grow().Height(TabRowHeight),
                        chatBarCloseButton = IconButton(Glyphs.CaretDown, size: 44).Named("CloseBar")),
                    chatBarScroll = ScrollList().Height(BarListHeight).With(list => chatBarContainer = list))
                .Hidden()),
            // The state of voice chat stands over the push-to-talk button, in a line of its own, so that it covers no chat.
            voiceStatus = Row(Gap.Small,
                    voiceStatusPicture = Glyph(Glyphs.ArrowsClockwise, 24).Colored(Theme.SoftText).Hidden(),
                    voiceStatusText = OneLine().Small().Colored(Theme.Text))
                .Named("VoiceStatus").AlignItems(Align.Center).Pad(16, 4).Background(Theme.Well, Theme.Round).Fit()
                .AlignSelf(Align.End).ClickThrough().Hidden(),
            Line = Row(Gap.Small,
                shoutToggle = Checkbox(ChatTexts.Shout).Named("Shout"),
                inputField = HudField(Placeholder).Grow(),
                pushToTalkButton = Create<ChatPushToTalkButton>(),
                whisperButton = IconButton(Glyphs.ChatCircleDots, size: 44).Named("WhisperTo"),
                emoteButton = IconButton(Glyphs.Smiley, size: 44).Named("Emote"),
                sendChatbutton = RoundButton(Glyphs.PaperPlaneRight, size: 56).Colored(Theme.Accent).Named("Send")))
        .Width(PanelWidth);
}
