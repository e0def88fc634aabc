/*
 * Builds the widget tree of the company page and writes its captions. Layout stores the widgets in
 * fields while it nests them, so the fields hold null until it has run, and the rest of the class
 * reaches the page through them. Figure and Stat each make a row of caption and value and hand out
 * the TextValuePair through which the value is later written. SetTexts, called from OnEnabled,
 * fills the captions that Layout leaves empty and sets several button captions again.
 */
namespace Tessu.Social;

public sealed partial class CompanyMenuPanel
{
    /// <summary>
    /// Fixes the width of the left column only; the right one grows into the space that remains.
    /// </summary>
    private const float InfoWidth = 500;

    private Label detailHeader = null!;
    private Label productionHeader = null!;
    private Label financeHeader = null!;
    private Label companyNameText = null!;
    private Label shareWeightText = null!;
    /// <summary>
    /// Shows "0%" from Layout until the shareWeightValue setter first writes it.
    /// </summary>
    private Label shareWeightTextValue = null!;
    private Label myName = null!;
    private Label myPosition = null!;
    private Image myJobImage = null!;
    private ScrollView memberContainer = null!;
    private ScrollView receiveMemberContainer = null!;
    private Widget memberPage = null!;
    private Widget recruitPage = null!;
    /// <summary>
    /// The mark beside the requests tab: hidden at first, shown by CreateResumeSlot with each
    /// request and hidden again by DestroyReceiveMember.
    /// </summary>
    private Widget resumeNotification = null!;
    private Toggle memberToggle = null!;
    private Button manageButton = null!;
    private Button permissionButton = null!;
    private Button editInfoButton = null!;
    private Button leaveCompanyButton = null!;
    private Button denyAllButton = null!;
    private Button viewMemberInfo = null!;
    private Button viewRecruitInfo = null!;
    /// <summary>
    /// Built inside this page, but OnFinanceCompanyButton moves it under the main menu, and nothing
    /// here moves it back.
    /// </summary>
    private Widget financeMember = null!;
    private Label financeMemberHeader = null!;
    /// <summary>
    /// Written by the ShareWeightToTalValue setter, so it follows each recount of the weights.
    /// </summary>
    private Label totalPercentage = null!;
    private Button confirmFinanceMember = null!;
    private ScrollView shareWeightContainer = null!;

    public TextValuePair inovation { get; private set; } = null!;

    public TextValuePair productivity { get; private set; } = null!;

    public TextValuePair reputation { get; private set; } = null!;

    public TextValuePair size { get; private set; } = null!;

    public TextValuePair income { get; private set; } = null!;

    public TextValuePair revenue { get; private set; } = null!;

    /// <summary>
    /// Init writes "count / maximum" straight into valueText, because the pair's value holds a
    /// single int; value itself does not follow the member count.
    /// </summary>
    public TextValuePair member { get; private set; } = null!;

    public TextValuePair monthlyRevenue { get; private set; } = null!;

    public TextValuePair balance { get; private set; } = null!;

    /// <summary>
    /// Filled through valueText like the member figure, so its value does not follow the pay
    /// either.
    /// </summary>
    public TextValuePair myMonthlyRevenue { get; private set; } = null!;

    /// <summary>The tab of the requests to join; it opens only to members who may invite.</summary>
    public Toggle mailToggle { get; private set; } = null!;

    /// <summary>
    /// Starts disabled in Layout, like kickMemberButton; CheckPermission enables each one when the
    /// own rank has the matching right.
    /// </summary>
    public Button changeRankButton { get; private set; } = null!;

    public Button kickMemberButton { get; private set; } = null!;

    /// <summary>
    /// CreateMemberSlot puts each member row in this group. It allows no row to be on, so
    /// SelectedMember can be null and the member actions must check for that.
    /// </summary>
    public ToggleGroup companyMemberToggleGroup { get; private set; } = null!;

    /// <summary>
    /// Separate from the member group, so that selecting a request leaves the selected member
    /// alone.
    /// </summary>
    public ToggleGroup companyRecruitToggleGroup { get; private set; } = null!;

    /// <summary>
    /// The figures come out as locals because a property can't be an out argument; the two With
    /// calls then copy them into the properties. Those tuples match by position: production goes to
    /// productivity, fame to reputation, scale to size, earnings to income and takings to revenue,
    /// so a figure that is added or moved must change on both sides. The tab callbacks name
    /// memberPage and recruitPage before these are assigned, which works because a lambda reads the
    /// field when it is called; the pages must exist before a tab first switches.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
            Row(Gap.Large,
                Column(Gap.Small,
                    Card(Row(Glyph(Glyphs.Buildings, 44).Colored(Theme.Accent), companyNameText = Heading().Grow().Named("CompanyName")),
                        Figure(out var members, Glyphs.Users), Row(myJobImage = Picture().Size(40),
                            myName = OneLine().Bold().Grow(), myPosition = OneLine().Colored(Theme.Highlight).Named("MyRank"))),
                    Card(financeHeader = Heading(),
                        Figure(out var monthly, Glyphs.Coins), Figure(out var banked, Glyphs.Bank), Figure(out var mine, Glyphs.HandCoins),
                        Row(Glyph(Glyphs.Percent).Colored(Theme.SoftText), shareWeightText = OneLine().Grow(),
                            shareWeightTextValue = OneLine("0%").Bold().Named("CompanyWeight"))),
                    permissionButton = Button(CompanyTexts.Permissions, OnPermissionButton, Glyphs.ShieldStar).Named("CompanyRanks"),
                    manageButton = Button(CompanyTexts.Manage, OnFinanceCompanyButton, Glyphs.Percent).Named("CompanyFinance"),
                    editInfoButton = Button(CompanyTexts.EditInfo, OnEditInfoButton, Glyphs.PencilSimple).Named("EditCompanyInfo"),
                    leaveCompanyButton = DangerButton(CompanyTexts.LeaveCompany, OnLeaveCompanyButton, Glyphs.SignOut).Named("LeaveCompany"))
                    .With(_ => (member, monthlyRevenue, balance, myMonthlyRevenue) = (members, monthly, banked, mine))
                    .Width(InfoWidth),
                Column(
                    Card(Row(detailHeader = Heading(), Spacer(), productionHeader = SoftText()),
                        Grid(3, Stat(out var innovation), Stat(out var production), Stat(out var fame),
                            Stat(out var scale), Stat(out var earnings), Stat(out var takings))),
                    Row(Tabs(memberToggle = Tab(CompanyTexts.Members, isOn => memberPage.Rect.SetActive(isOn)).Named("MembersTab"),
                                mailToggle = Tab(CompanyTexts.JoinRequest, isOn => recruitPage.Rect.SetActive(isOn)).Named("RequestsTab").Disabled())
                            .With(group => group.AllowsNoneOn = false),
                        resumeNotification = Box(Theme.Danger, Theme.Round).Size(20).Named("RequestsWaiting").Hidden()),
                    Stack(
                        memberPage = Column(
                            Well(memberContainer = ScrollList().Named("CompanyMembers")).Grow(),
                            // The three captions only fit side by side with tighter gaps and padding.
                            Footer(viewMemberInfo = Button(CompanyTexts.PlayerInfo, OnViewMemberInfo, Glyphs.User).Named("ViewMember").Pad(12, 0),
                                changeRankButton = Button(CompanyTexts.ChangeRank, OnChangeRankButton, Glyphs.ArrowUp).Named("ChangeRank").Disabled().Pad(12, 0),
                                kickMemberButton = DangerButton(CompanyTexts.MemberKick, OnKickMemberButton, Glyphs.UserMinus).Named("KickMember").Disabled().Pad(12, 0))
                                .Spacing(Gap.Small)),
                        recruitPage = Column(
                            Well(receiveMemberContainer = ScrollList().Named("CompanyRequests")).Grow(),
                            Footer(viewRecruitInfo = Button(CompanyTexts.PlayerInfo, OnViewRecruitInfo, Glyphs.User).Named("ViewApplicant"),
                                denyAllButton = DangerButton(CompanyTexts.DenyAll, OnDenyAllButton, Glyphs.X).Named("DenyAll"))).Hidden()).Grow())
                    .With(_ => (inovation, productivity, reputation, size, income, revenue) = (innovation, production, fame, scale, earnings, takings))
                    .Grow())
                .Grow(),
            companyMemberToggleGroup = Make<ToggleGroup>("MemberRows").With(group => group.AllowsNoneOn = true),
            companyRecruitToggleGroup = Make<ToggleGroup>("RequestRows").With(group => group.AllowsNoneOn = true),
            financeMember = Overlay(Backdrop(OnCloseFinanceCompanyButton),
                Window(TitleIcon(Glyphs.Percent), financeMemberHeader = Title(CompanyTexts.ShareWeight), CloseButton(OnCloseFinanceCompanyButton),
                        Well(shareWeightContainer = ScrollList().Named("FinanceWeights")).Grow(),
                        Footer(totalPercentage = OneLine().Bold().Colored(Theme.Highlight).Named("FinanceShareLeft"), Spacer(),
                            BackButton(UITexts.Cancel, OnCloseFinanceCompanyButton),
                            confirmFinanceMember = PrimaryButton(UITexts.Confirm, OnFinanceCompanyConfirmButton).Named("ConfirmFinance")))
                    .Size(1100, 860)).Hidden()).Grow();

    /// <summary>
    /// Returns the row for nesting in the layout expression and hands out its two labels as a pair.
    /// With a null glyph, Row receives null in place of the icon.
    /// </summary>
    private static Widget Figure(out TextValuePair pair, string? glyph)
    {
        Label label, value;
        var row = Row(glyph is null ? null : Glyph(glyph).Colored(Theme.SoftText), label = OneLine().Grow(), value = OneLine("0").Bold());
        // The pair can only be made after the row, since the labels are assigned inside the
        // arguments of Row.
        pair = new TextValuePair(label, value);
        return row;
    }

    /// <summary>A small figure of the company's statistics.</summary>
    private static Widget Stat(out TextValuePair pair)
    {
        Label label, value;
        var cell = Row(Gap.Small, label = OneLine().Small().Colored(Theme.SoftText).Grow(), value = OneLine("0").Small().Bold());
        // The label already reads "0", which matches the pair's initial value, as the constructor
        // does not write the text.
        pair = new TextValuePair(label, value);
        return cell;
    }

    /// <summary>
    /// Figure and Stat create their captions empty, so a new pair needs a line here or its row
    /// shows a number without a name. The header of the finance screen is set when that screen
    /// opens.
    /// </summary>
    private void SetTexts()
    {
        detailHeader.Says(CompanyTexts.Details);
        inovation.label.Says(CompanyTexts.Innovation);
        productivity.label.Says(CompanyTexts.Productivity);
        reputation.label.Says(CompanyTexts.Reputation);
        size.label.Says(CompanyTexts.Size);
        income.label.Says(CompanyTexts.SortRevenue);
        // This is the cell in the statistics grid; monthlyRevenue, with the same caption, is a
        // separate figure in the finance card.
        revenue.label.Says(CompanyTexts.MonthlyRevenue);
        member.label.Says(CompanyTexts.Members);
        productionHeader.Says(CompanyTexts.Productivity);
        financeHeader.Says(CompanyTexts.Finance);
        monthlyRevenue.label.Says(CompanyTexts.MonthlyRevenue);
        balance.label.Says(CompanyTexts.Balance);
        shareWeightText.Says(CompanyTexts.ShareWeight);
        myMonthlyRevenue.label.Says(CompanyTexts.MyMonthlyRevenue);
        manageButton.Label.Says(CompanyTexts.Manage);
        changeRankButton.Label.Says(CompanyTexts.ChangeRank);
        kickMemberButton.Label.Says(CompanyTexts.MemberKick);
        leaveCompanyButton.Label.Says(CompanyTexts.LeaveCompany);
        denyAllButton.Label.Says(CompanyTexts.DenyAll);
        permissionButton.Label.Says(CompanyTexts.Permissions);
        editInfoButton.Label.Says(CompanyTexts.EditInfo);
    }
}
