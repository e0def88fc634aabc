/*
 * Builds the player card's widget tree and keeps hold of the parts that change with the player
 * shown. Layout assigns the fields from inside one nested expression, so they are null until it
 * has run, and code that fills the card or attaches handlers must come after it. The left column
 * holds the picture, the title and the block checkbox; the right one holds the name, the facts,
 * the text about the player and the action buttons. Some labels get their words here, while others
 * start empty and need theirs set later.
 */
namespace Tessu.Social;

public sealed partial class PlayerCardPanelR
{
    /// <summary>
    /// Shared by the picture, the title below it and the whole left column, so the three stay
    /// aligned when it changes. The right column grows into what is left of the window's 1280.
    /// </summary>
    private const float PictureWidth = 380;
    /// <summary>
    /// Both the preferred and the greatest height: the picture can shrink from it but never grow
    /// past it.
    /// </summary>
    private const float PictureHeight = 460;
    /// <summary>
    /// The picture can give up at most 460 - 260 = 200 of its height to the title list.
    /// </summary>
    private const float PictureMinHeight = 260;

    private Label header = null!;
    private Label nameText = null!;
    /// <summary>
    /// Starts empty, as does the value under it; both stand to the right of the badge.
    /// </summary>
    private Label vipText = null!;
    private Label vipValue = null!;
    private Label idText = null!;
    private Label idTextValue = null!;
    private Label levelText = null!;
    /// <summary>
    /// This caption and the company's are laid out without words, unlike those of level or gold, so
    /// they must be set along with their values.
    /// </summary>
    private Label jobText = null!;
    private Label jobValue = null!;
    private Label companyText = null!;
    private Label companyValue = null!;
    private Label goldText = null!;
    private Label diamondText = null!;
    /// <summary>
    /// Stands under the Partner caption, so it is the value of that fact and not an online state.
    /// </summary>
    private Label statusText = null!;
    private Label popularVoteText = null!;
    /// <summary>
    /// Lies over the middle of the picture with its words already set. Layout does not hide it, so
    /// it has to be hidden when a picture is there to see.
    /// </summary>
    private Label characterErrorText = null!;
    /// <summary>
    /// The words beside the block checkbox; they start empty and have to follow the checkbox's
    /// state.
    /// </summary>
    private Label playerBlockStatus = null!;
    private Label gender = null!;
    /// <summary>
    /// The round ground behind the gender label. It comes first in their Stack so that the label is
    /// drawn on top, and filling the Stack gives it the size of 56.
    /// </summary>
    private Image genderBG = null!;
    private Widget characterRawImage = null!;
    private InputField infoInputField = null!;
    /// <summary>
    /// Layout passes no action to this button or to the other buttons of the card, so their
    /// handlers have to be attached once it has run.
    /// </summary>
    private Button closeButton = null!;
    private Button addFriendButton = null!;
    private Button tradeButton = null!;
    private Button partyButton = null!;
    private Button whisperButton = null!;
    private Button voteButton = null!;
    private Button companyButton = null!;
    private Button proposalButton = null!;
    private Button leaveInstanceButton = null!;
    /// <summary>
    /// Shares a Stack with its badge. The two are siblings, so hiding this button alone leaves a
    /// badge that was shown still standing.
    /// </summary>
    private Button topUpButton = null!;
    private Button giftButton = null!;
    /// <summary>
    /// Wraps the badge icon, so the icon itself is the area that takes the press.
    /// </summary>
    private Button vipBadgeButton = null!;
    /// <summary>
    /// Starts hidden and comes after the top-up button in their Stack, so it is drawn over the
    /// button once shown.
    /// </summary>
    private Widget promotionNotiImage = null!;
    private Button dailyLoginButton = null!;
    private Button houseButton = null!;
    private Button cameraButton = null!;
    private ToggleTessu playerBlockButton = null!;
    private PlayerTitle playerTitle = null!;
    /// <summary>
    /// Its size of 72 is given twice, to the layout and to the badge's own size field; change both
    /// together.
    /// </summary>
    private VipIconDisplay vipIconDisplay = null!;
    /// <summary>
    /// The parent of the action tiles. They stand in the order of the arguments in Layout, from
    /// AddFriend to LeaveInstance, and not in the order of the fields; the close button and the
    /// badge button lie outside it.
    /// </summary>
    private Widget buttonTransform = null!;

    /// <summary>
    /// Arguments are evaluated before the call that takes them, so inner widgets exist, and their
    /// fields are set, before the container around them is made. The eight facts fill the grid of
    /// two in four rows.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.IdentificationCard), header = Title(PlayerCardTexts.Header), closeButton = CloseButton(),
                    Row(Gap.Large,
                        Column(Gap.Medium,
                            Stack(
                                characterRawImage = Area().Fill().Named("Character"),
                                characterErrorText = SoftText(PlayerCardTexts.NotOnThisMap).Centered().Anchor(Anchor.MiddleCenter).Width(300),
                                Stack(genderBG = Box(Theme.Raised, Theme.Round).Fill(), gender = Heading().Sized(Theme.TitleSize).Colored(Theme.Text).Centered())
                                    .Size(56).Anchor(Anchor.UpperLeft, 16, -16))
                            // The picture gives way to the title list when that opens, as the card may not grow past the screen.
                            .Width(PictureWidth).Prefer(height: PictureHeight).MinHeight(PictureMinHeight).MaxHeight(PictureHeight)
                            .Background(Theme.Well, Theme.WellRadius).Clipped(Theme.WellRadius),
                            playerTitle = Create<PlayerTitle>().Width(PictureWidth),
                            Row(Gap.Small,
                                playerBlockButton = Checkbox<ToggleTessu>().Named("Block"),
                                playerBlockStatus = OneLine().Grow()))
                        .Width(PictureWidth),
                        Column(Gap.Medium,
                            Row(Gap.Medium,
                                nameText = Title().Grow(),
                                vipBadgeButton = Clickable(vipIconDisplay = Create<VipIconDisplay>().Size(72).With(badge => badge.size = new Vector2(72, 72)))
                                    .Named("CardVipBadge"),
                                Column(Gap.Tiny, vipText = Heading().Small().Outlined(), vipValue = OneLine().Small().Outlined())),
                            Grid(2,
                                Fact(idText = OneLine(PlayerCardTexts.Id), idTextValue = Heading()),
                                Fact(OneLine(WorldTexts.Level), levelText = Heading()),
                                Fact(jobText = OneLine(), jobValue = Heading()),
                                Fact(companyText = OneLine(), companyValue = Heading()),
                                Fact(OneLine(PlayerCardTexts.Gold), goldText = Heading().Colored(Theme.Gold)),
                                Fact(OneLine(PlayerCardTexts.Diamonds), diamondText = Heading().Colored(Theme.Purple)),
                                Fact(OneLine(PlayerCardTexts.Partner), statusText = Heading()),
                                Fact(OneLine(PlayerCardTexts.Popularity), popularVoteText = Heading())),
                            Labelled(PlayerCardTexts.AboutMe, infoInputField = Field().Grow().Named("About")),
                            buttonTransform = Tiles(250, 64,
                                addFriendButton = Button(PlayerCardTexts.AddFriend, glyph: Glyphs.UserPlus).Named("AddFriend"),
                                partyButton = Button(PartyTexts.Party, glyph: Glyphs.UsersThree).Named("PartyInvite"),
                                whisperButton = Button(ChatTexts.Whisper, glyph: Glyphs.ChatCircleDots).Named("Whisper"),
                                tradeButton = Button(ShopTexts.Trade, glyph: Glyphs.Swap).Named("Trade"),
                                voteButton = Button(PlayerCardTexts.Vote, glyph: Glyphs.ThumbsUp).Named("Vote"),
                                proposalButton = Button(MarriageTexts.ProposalHeader, glyph: Glyphs.Heart).Named("Propose"),
                                giftButton = Button(GiftTexts.Give, glyph: Glyphs.Gift).Named("Gift"),
                                companyButton = Button(PlayerCardTexts.GoToCompany, glyph: Glyphs.Buildings).Named("Company"),
                                Stack(topUpButton = Button(StoreTexts.TopUp, glyph: Glyphs.Diamond).Named("TopUp"),
                                    promotionNotiImage = Badge().Hidden()),
                                dailyLoginButton = Button(DailyLoginTexts.DailyLogin, glyph: Glyphs.CalendarCheck).Named("DailyLogin"),
                                houseButton = Button(HouseTexts.HouseVisit, glyph: Glyphs.House).Named("VisitHouse"),
                                cameraButton = Button(PhotoTexts.CameraButton, glyph: Glyphs.Camera).Named("CardPhoto"),
                                leaveInstanceButton = DangerButton(PlayerCardTexts.LeaveInstance, glyph: Glyphs.SignOut).Named("LeaveInstance")))
                        .Grow()))
                .Width(1280));

    /// <summary>
    /// The caller makes both labels and can so keep them in fields while this only styles and
    /// frames them. The caption's size and colour are set here, after the caller's own styling, so
    /// a colour for one fact belongs on its value, as with gold and diamonds.
    /// </summary>
    private static Widget Fact(Label caption, Label value) =>
        Well(caption.Small().Colored(Theme.SoftText), value.Plain()).Spacing(Gap.Tiny);
}
