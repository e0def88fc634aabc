/*
 * Builds the widget tree of the community tab: a column of four tabs beside a stack of four pages.
 * The pages are created hidden; OnCreated ties each tab to its page through Pages() and turns the
 * party tab on. The fields get their widgets from assignments inside the Layout expression, so
 * they hold null until it has run, and code that reads them, OnCreated first of all, depends on
 * that order.
 */
namespace Tessu.Social;

public sealed partial class CommunityPanelReborn
{
    private ToggleGroup toggleGroup = null!;
    private Toggle partyToggle = null!;
    private Toggle friendToggle = null!;
    private Toggle companyToggle = null!;
    private Toggle playerBlockToggle = null!;
    private Label headerPartyText = null!;
    private Label headerFriendText = null!;
    private Label headerCompanyText = null!;
    private Button leaveButton = null!;
    private Widget container = null!;
    /// <summary>
    /// Separate from the tabs' group. CreateFriendSlot puts each row's toggle in it, and
    /// SelectedFriend reads its active toggle; it may have none on, so there may be no chosen
    /// friend.
    /// </summary>
    private ToggleGroup friendToggleGroup = null!;
    private Button partyInviteButton = null!;
    private Button removeFriendButton = null!;
    private Button whisperFriendButton = null!;
    private Button giftFriendButton = null!;
    private Button playerCardButton = null!;
    /// <summary>
    /// Shares a stack with the friend list. CreateFriendSlot hides it, and ConfirmRemoveFriend
    /// shows it again once the last row is gone.
    /// </summary>
    private Label noFriendsText = null!;
    private Widget partyPage = null!;
    private Widget friendPage = null!;
    private Widget companyPage = null!;
    private PlayerBlockSetting blockPage = null!;
    private Button happyNewYearCardButton = null!;

    /// <summary>The company tab's page.</summary>
    public CompanyMenuPanel companyMenu { get; private set; } = null!;

    /// <summary>
    /// The number of slots created here sets how many places OnPartyStatus fills: with four, the
    /// leader and up to three others. The new-year card button gets no handler and starts hidden,
    /// as does the gift button; OnStart decides whether they appear.
    /// </summary>
    protected override Widget Layout() =>
        Row(Gap.Large,
            toggleGroup = SideTabs(
                partyToggle = Tab(PartyTexts.Party).Named("PartyTab"),
                friendToggle = Tab(FriendTexts.Friends).Named("FriendsTab"),
                companyToggle = Tab(ChatTexts.Company).Named("CompanyTab"),
                playerBlockToggle = Tab(PlayerCardTexts.BlockedPlayers).Named("BlockedTab")).Width(300),
            Stack(
                partyPage = Column(Gap.Medium,
                    headerPartyText = Heading(PartyTexts.Party),
                    Row(Gap.Medium, [.. (memberSlots = [Create<MemberSlot>(), Create<MemberSlot>(), Create<MemberSlot>(), Create<MemberSlot>()])
                        .Select(slot => slot.Grow())]),
                    Spacer(),
                    Footer(leaveButton = DangerButton(PartyTexts.Leave, PartyLeave, Glyphs.SignOut).Named("LeaveParty"))).Hidden(),
                friendPage = Column(Gap.Medium,
                    headerFriendText = Heading(CommunityTexts.FriendList),
                    Stack(
                        ScrollList(container = Column(Gap.Small).Named("Friends")).Grow(),
                        noFriendsText = SoftText(CommunityTexts.NoFriends).Centered().Anchor(Anchor.MiddleCenter).Width(600)).Grow(),
                    Make<ToggleGroup>().Named("FriendChoice").With(group => friendToggleGroup = group),
                    Footer(
                        removeFriendButton = DangerButton(CommunityTexts.RemoveFriend, OnClickedRemoveFriend, Glyphs.UserMinus).Named("RemoveFriend"),
                        happyNewYearCardButton = Button(CommunityTexts.NewYearCard, null, Glyphs.Gift).Named("NewYearCard").Hidden(),
                        giftFriendButton = Button(GiftTexts.ChooseGift, OnGiftFriendButton, Glyphs.Gift).Named("GiftFriend").Hidden(),
                        playerCardButton = Button(PlayerCardTexts.Header, OnPlayerInfo, Glyphs.IdentificationCard).Named("FriendCard"),
                        whisperFriendButton = Button(ChatTexts.Whisper, OnWhisperFriendButton, Glyphs.ChatCircleDots).Named("WhisperFriend"),
                        partyInviteButton = PrimaryButton(CommunityTexts.InviteToParty, OnClickedInviteToParty, Glyphs.UsersThree)
                            .Named("InviteFriend")).With(row => row.Gap = Gap.Small)).Hidden(),
                companyPage = Column(Gap.Medium, headerCompanyText = Heading(ChatTexts.Company), companyMenu = Create<CompanyMenuPanel>().Grow()).Hidden(),
                blockPage = Create<PlayerBlockSetting>().Hidden()).Grow())
        .Named(nameof(CommunityPanelReborn));

    /// <summary>
    /// Pairs each tab with the page it shows, read from the fields at every call. A new tab needs a
    /// pair here, or nothing will unhide its page.
    /// </summary>
    private (Toggle Tab, Widget Page)[] Pages() =>
        [(partyToggle, partyPage), (friendToggle, friendPage), (companyToggle, companyPage), (playerBlockToggle, blockPage)];
}
