namespace Tessu.Social;

public sealed partial class ChatPanelReborn
{
    public const float PanelWidth = 620;
    private const float ListHeight = 150;
    private const float BarListHeight = 460;

    // Tall enough for the tabs and the bar that appears when they overflow, so that the panel never changes its size.
    private const float TabRowHeight = 64;

    private Widget chatBar = null!;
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

    private Button whisperButton = null!;
    private ChatPushToTalkButton pushToTalkButton = null!;

    protected override Widget Layout() =>
        HudPanel(
            Row(Gap.Small,
                ScrollRow(chatFilterContainer = mainTabs = Tabs()).Grow().Height(TabRowHeight),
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
            Row(Gap.Small,
                shoutToggle = Checkbox(ChatTexts.Shout).Named("Shout"),
                inputField = HudField(Placeholder).Grow(),
                pushToTalkButton = Create<ChatPushToTalkButton>(),
                whisperButton = IconButton(Glyphs.ChatCircleDots, size: 44).Named("WhisperTo"),
                emoteButton = IconButton(Glyphs.Smiley, size: 44).Named("Emote"),
                sendChatbutton = RoundButton(Glyphs.PaperPlaneRight, size: 56).Colored(Theme.Accent).Named("Send")))
        .Width(PanelWidth);
}
