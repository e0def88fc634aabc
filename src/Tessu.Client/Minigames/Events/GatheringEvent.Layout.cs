/*
 * Builds the gathering window and the leaderboard window over one backdrop, and fills the widget
 * fields that Init, OnStart, IsFinished and ShowLeaderBoard work on. Most labels start empty here:
 * OnStart writes the fixed texts and Init those that depend on the event's state. The leaderboard
 * starts hidden until ShowLeaderBoard activates it.
 */
namespace Tessu.Minigames;

public abstract partial class GatheringEvent
{
    private Label header = null!;
    private Label serverCountText = null!;
    /// <summary>
    /// Needs rich text, as does scoreBoardText, because Init puts a coloured item link into it.
    /// </summary>
    private Label myItemCount = null!;
    private Label contributedText = null!;
    private Label myContributeResult = null!;
    private Label scoreBoardText = null!;
    private Label helpText = null!;
    private LoadIconItemReborn loadIcon = null!;
    private Button openInventory = null!;
    private Button confirm = null!;
    /// <summary>
    /// Shown only once the event is finished; IsFinished switches it on as it hides the hand-in
    /// slot and its texts.
    /// </summary>
    private Button receiveReward = null!;
    private Button showScoreBoard = null!;
    private Button closeButton = null!;
    private Button scoreBoardCloseButton = null!;
    private Widget scoreBoard = null!;
    /// <summary>
    /// Holds nothing but ScoreRow children: ShowLeaderBoard destroys and refills them, and Rows
    /// reads each active child as a ScoreRow.
    /// </summary>
    private ColumnLayout container = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Gift), header = Title(), closeButton = CloseButton().Named("Close"),
                    Well(serverCountText = Heading().Sized(Theme.TitleSize).Colored(Theme.Gold).Named("ServerCount")),
                    Row(Gap.Large,
                        loadIcon = Create<LoadIconItemReborn>().Size(Theme.SlotSize, Theme.SlotSize).Named("HandIn"),
                        Column(Gap.Small,
                                myItemCount = Text().With(label => label.RichText = true).Named("ItemCount"),
                                helpText = SoftText())
                            .Grow(),
                        openInventory = Button(default, null, Glyphs.Backpack).Named("ChooseItems")),
                    Row(contributedText = OneLine().Grow(), myContributeResult = Heading().Named("Given")),
                    Footer(showScoreBoard = Button(default, null, Glyphs.Ranking).Named("LeaderBoard"), Spacer(),
                        receiveReward = PrimaryButton(default, null, Glyphs.Gift).Named("Claim"),
                        confirm = PrimaryButton(default, null, Glyphs.HandHeart).Named("HandInItems")))
                .Width(900),
            scoreBoard = Window(TitleIcon(Glyphs.Ranking), scoreBoardText = Title().With(label => label.RichText = true),
                    scoreBoardCloseButton = CloseButton().Named("CloseLeaderBoard"),
                    ScrollList(container = Column(Gap.Small).Named("Rows")))
                .Width(760).MaxHeight(720).Named("LeaderBoardWindow").Hidden());
}
