/*
 * Draws one channel as a selectable row and refills it whenever new data for that channel comes.
 * Layout builds the widgets, hiding those that only some channels need, and Init then fills them
 * from a ChannelInfo, so Init relies on Layout having run. An admin sees exact player numbers
 * where others see signal bars, and the channel's label decides between the event look, a language
 * flag or neither.
 */
namespace Tessu.Session;

/// <summary>One row of a channel list.</summary>
public sealed class ChannelToggle : Template
{
    private const float EventHeight = 200;

    /// <summary>A bar shows when more players than this are online.</summary>
    private static readonly int[] BarThresholds = [int.MinValue, 5, 20, 50, 100, 200];

    private static readonly Color EventColor = Color.Hex(0x7A2F4D);
    private static readonly Color ChosenEventColor = Color.Hex(0xB8456A);
    private static readonly Color BlossomColor = Color.Hex(0xF7A8C0);

    private Widget blossoms = null!;
    private Label nameText = null!;
    private Label statusText = null!;
    private Image flag = null!;
    private Widget statusBar = null!;
    private Image[] bars = [];

    public ChannelInfo ChannelInfo { get; private set; } = new();

    public Toggle toggle { get; private set; } = null!;

    public void Init(ChannelInfo info)
    {
        ChannelInfo = info;

        var isAdmin = Player.SelfPlayer?.Status.IsAdmin ?? false;
        statusBar.Rect.SetActive(!isAdmin);
        statusText.Says($"{info.playerOnlineCount} / {info.maxPlayer}").Rect.SetActive(isAdmin);
        // Bars and thresholds pair up by position, and the comparison is strict: 20 players pass
        // int.MinValue and 5 and light two bars, 21 light three. The first bar shows even on an
        // empty channel.
        foreach (var (bar, threshold) in bars.Zip(BarThresholds))
        {
            bar.Rect.SetActive(info.playerOnlineCount > threshold);
        }

        var isEvent = info.channelLabelId == ChannelLabel.EVENT_JAPAN_2024;
        nameText.Text = isEvent ? Language.GetText(LoginTexts.EventChannel) : Language.Format(LoginTexts.ChannelName, info.channelId + 1);
        if (isEvent)
        {
            var look = toggle.Height(EventHeight).GetComponent<ToggleLook>()!;
            (look.OffColor, look.OnColor) = (EventColor, ChosenEventColor);
            look.ShowValue();
            nameText.Sized(Theme.TitleSize);
            blossoms.Rect.SetActive(true);
        }
        else if (info.channelLabelId is ChannelLabel.EN_US or ChannelLabel.TH_TH)
        {
            var language = info.channelLabelId == ChannelLabel.EN_US ? Config.SupportedLanguage.ENGLISH : Config.SupportedLanguage.THAI;
            // The flags come through a callback, so the picture is checked again there; if it is
            // gone by then, nothing is set.
            Config.GetNationFlag(flags => flag.OrNull()?.SetActive(true).Sprite = flags.Find(pair => pair.Language == language).Flag);
        }
    }

    protected override Widget Layout()
    {
        // One bar is made for each threshold, 14 to 44 high in steps of 6, so the last one just
        // fills the 44 of the status row.
        bars = [.. BarThresholds.Select((_, index) => Box(Theme.Green, 4).Size(12, 14 + (6 * index)).AlignSelf(Align.End))];
        return toggle = ChoiceRow(
            blossoms = Glyph(Glyphs.Flower, 120).Colored(BlossomColor).Hidden(),
            nameText = Heading().Grow(),
            flag = Picture().Size(60, 40).Hidden(),
            statusText = OneLine().Hidden(),
            statusBar = Row(Gap.Tiny, [.. bars]).Height(44)).MinHeight(80);
    }
}
