/*
 * Builds the widget tree of the own player's status bar and keeps the widgets whose content
 * changes in fields, which the class's other methods then fill. A clickable area fills the panel
 * behind the contents and leads to OnClicked, while the VIP badge has its own click handler. The
 * tree itself holds no player values, so names, numbers and fills stay blank until InitValue
 * writes them.
 */
namespace Tessu.UI;

public sealed partial class PlayerStatusBarPanelReborn
{
    /// <summary>
    /// These fields are null until Layout has run, so nothing may write to the bar before that.
    /// </summary>
    private PlayerFace playerFace = null!;
    private Image jobIcon = null!;
    private Label nameText = null!;
    private Label levelText = null!;
    private Slider hpImage = null!;
    private Label hpText = null!;
    private Label maxHpText = null!;
    private Slider spImage = null!;
    private Label spText = null!;
    private Label maxSpText = null!;
    /// <summary>
    /// Experience has one label and no maximum, because it is shown as a percentage.
    /// </summary>
    private Slider expBar = null!;
    private Label expText = null!;
    private Button vipButton = null!;
    private VipIconDisplay vipIconDisplay = null!;

    protected override Widget Layout() =>
        HudPanel(
            Clickable(Spacer(1)).Fill().Named("OwnCard").With(button => button.Clicked.Add(OnClicked)),
            Row(Gap.Large,
                // The portrait and the job badge let a click through to the panel, which asks for the own card.
                Stack(
                    // The camera films the whole figure; the round window shows only its head and shoulders.
                    Area(Area(playerFace = Create<PlayerFace>()).Size(500).Anchor(Anchor.MiddleCenter, 0, -10)).Fill().Clipped(56),
                    Stack(jobIcon = Picture()).Pad(6).Size(44).Background(Theme.Raised, Theme.Round).Anchor(Anchor.LowerRight, 6, -6).Named("OwnJob"))
                .Size(112).Background(Theme.Text, Theme.Round).Named("OwnFace").ClickThrough(),
                Column(6,
                    Row(Gap.Small,
                        nameText = Heading().Plain().Grow(),
                        vipButton = Clickable(vipIconDisplay = Create<VipIconDisplay>().Size(44).With(badge => badge.size = new Vector2(44, 44)))
                            .Named("VipBadge").OnClick(OnClickVipButton),
                        OneLine(WorldTexts.Level).Small().Colored(Theme.Highlight),
                        levelText = Heading().Small().Colored(Theme.Highlight)),
                    hpImage = Gauge(Theme.Danger, out hpText, out maxHpText).Named("OwnHp"),
                    spImage = Gauge(Theme.Accent, out spText, out maxSpText),
                    Row(Gap.Small, expBar = Bar(Theme.Highlight).Height(10).Grow(), expText = Figure().RightAligned().Width(64).Named("OwnExp")))
                .Grow()))
        .Width(480);

    /// <summary>
    /// The two numbers are separate labels around a fixed slash, so 75 of 120 reads "75/120" and
    /// either side can be rewritten alone. Both come back through out parameters because the slider
    /// is the return value.
    /// </summary>
    private static Slider Gauge(Color color, out Label value, out Label maximum) =>
        Bar(color).Holding(Row(6, value = Figure(), Figure("/"), maximum = Figure()).Anchor(Anchor.MiddleCenter));

    private static Label Figure(Caption caption = default) => Heading(caption).Sized(Theme.TinySize);
}
