/*
 * Browses companies page by page and lets the player enter one or ask to join it. ChangePage
 * empties the list and requests a page; the companies then arrive one by one as game scene events,
 * and each becomes a row through CreateSlot. SetPage takes over the page number and page count.
 * The rows share one toggle group, and the chosen row is read from the static
 * GetCompanySlot.select. The input lock is given back either on closing or on disabling, not on
 * both.
 */
namespace Tessu.Social;

/// <summary>
/// The company finder of the notice board: pages of companies in one of four orders, a join request to the chosen one, and a way
/// into its building.
/// </summary>
public sealed class GetCompanyPR : Panel
{
    public const string InputLockKey = nameof(GetCompanyPR);
    public const float IdWidth = 90;
    public const float NameWidth = 300;
    public const float RevenueWidth = 220;
    public const float MembersWidth = 150;
    private const float CloseSeconds = 1;

    /// <summary>
    /// The position of an entry is the value ChangePage sends as the order: 0 for members, 1 for
    /// revenue, 2 for name, 3 for newest. Moving an entry would make the list ask for another order
    /// than its label says.
    /// </summary>
    private static readonly int[] SortTexts = [CompanyTexts.SortMembers, CompanyTexts.SortRevenue, CompanyTexts.SortName, CompanyTexts.SortNewest];

    private Label currentPageText = null!;
    private Label sortingText = null!;
    private Label resumeSendHeader = null!;
    private Label resumeSendText = null!;
    private Button enterCompanyButton = null!;
    private ScrollView container = null!;
    private ToggleGroup rows = null!;
    private Widget resumeSendPanel = null!;
    private InputField resumeSendInputField = null!;
    private Button sendButton = null!;
    private Button apply = null!;

    public Dropdown sortingDropdown { get; private set; } = null!;

    public Toggle descendToggle { get; private set; } = null!;

    /// <summary>
    /// A count and not an index: with 3 pages, CurrentPage runs from 0 to 2.
    /// </summary>
    public int maxPage { get; set; }

    /// <summary>
    /// Counted from 0, while the label shows one more, so page 0 reads "1". Setting it updates the
    /// label but requests nothing; ChangePage does that.
    /// </summary>
    public int CurrentPage
    {
        get;
        set
        {
            field = value;
            currentPageText.Text = (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Empties the page and asks for the current one in the chosen order.</summary>
    public void ChangePage()
    {
        // Cleared before the request, because arriving companies are only ever appended and would
        // otherwise join the rows of the old page.
        container.Content.DestroyChildren();
        // Order and direction are read from the controls at the moment of the request.
        TCPSend.CompanyRecruitBoard(CurrentPage, sortingDropdown.Value, descendToggle.IsOn);
    }

    /// <summary>What a page answer says of where the finder stands.</summary>
    public void SetPage(int page, int pageCount)
    {
        maxPage = pageCount;
        CurrentPage = page;
    }

    public void CreateSlot(int uid, string name, string description, int memberCount, int revenue, int maxMember)
    {
        var row = Create<GetCompanySlot>(container);
        // Joining the group makes the rows exclusive, and OnApplyButton relies on the group to
        // know whether one is chosen.
        row.toggle.Group = rows;
        row.Init(uid, name, description, memberCount, revenue, maxMember);
    }

    public void OnPreviousPage()
    {
        if (CurrentPage > 0)
        {
            CurrentPage--;
            ChangePage();
        }
    }

    /// <summary>
    /// With maxPage 3 the step from page 1 to 2 passes, as 2 &lt; 3, and from page 2 nothing
    /// happens. A maxPage of 0 blocks it too.
    /// </summary>
    public void OnNextPage()
    {
        if (CurrentPage + 1 < maxPage)
        {
            CurrentPage++;
            ChangePage();
        }
    }

    /// <summary>
    /// Only opens the message panel; the request itself goes out in OnSendButton. Without a chosen
    /// row the click does nothing.
    /// </summary>
    public void OnApplyButton()
    {
        if (rows.Active is not null)
        {
            resumeSendPanel.Rect.SetActive(true);
        }
    }

    /// <summary>
    /// The choice is read again here, since the row may be gone by now. In that case nothing is
    /// sent, but the message panel still closes.
    /// </summary>
    public void OnSendButton()
    {
        if (GetCompanySlot.select is { } chosen)
        {
            // The company's members read it.
            TCPSend.CompanyResumeSend(chosen.companyUid, ChatManager.ForOthers(resumeSendInputField.Text));
        }

        OnCancelResume();
    }

    /// <summary>
    /// Also the last step of sending, so the next request starts with an empty message.
    /// </summary>
    public void OnCancelResume()
    {
        resumeSendInputField.Text = "";
        resumeSendPanel.Rect.SetActive(false);
    }

    public void OnEnterCompanyButton()
    {
        // Needs a chosen row with a positive id; otherwise the finder stays open and nothing is
        // sent.
        if (GetCompanySlot.select is { companyUid: > 0 } chosen)
        {
            TCPSend.CompanyEnter(chosen.companyUid);
            OnCloseButton();
        }
    }

    /// <summary>
    /// The input is given back as the finder starts to fade, not when it is gone: a finder opened meanwhile holds it under the same
    /// name.
    /// </summary>
    public void OnCloseButton()
    {
        Extension.UnlockInput(InputLockKey);
        Dismiss(CloseSeconds);
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Buildings), Title(CompanyTexts.FindCompany), CloseButton(OnCloseButton).Named("CloseFinder"),
                    Row(sortingText = OneLine(CompanyTexts.SortBy), sortingDropdown = Dropdown().Width(320).Named("CompanySort"),
                        descendToggle = Checkbox().Named("CompanyDescending"), Glyph(Glyphs.SortDescending).Colored(Theme.SoftText), Spacer(),
                        IconButton(Glyphs.CaretLeft, OnPreviousPage).Named("PreviousCompanies"),
                        currentPageText = OneLine("1").Centered().Width(140).Named("CompanyPage"),
                        IconButton(Glyphs.CaretRight, OnNextPage).Named("NextCompanies")),
                    Row(SoftText("#").Width(IdWidth), SoftText(CompanyTexts.CompanyName).Width(NameWidth),
                        SoftText(CompanyTexts.Description).Grow(), SoftText(CompanyTexts.MonthlyRevenue).Width(RevenueWidth),
                        SoftText(CompanyTexts.Members).Width(MembersWidth)).Pad(Gap.Medium, 0),
                    Well(container = ScrollList().Named("Companies")).Grow(),
                    Footer(enterCompanyButton = Button(CompanyTexts.GoToCompany, OnEnterCompanyButton, Glyphs.DoorOpen).Named("EnterCompany"),
                        apply = PrimaryButton(CompanyTexts.FindCompany, OnApplyButton, Glyphs.PaperPlaneTilt).Named("ApplyToCompany")),
                    rows = Make<ToggleGroup>("CompanyRows").With(group => group.AllowsNoneOn = true))
                .Size(1500, 900),
            resumeSendPanel = Overlay(Backdrop(),
                Window(TitleIcon(Glyphs.PaperPlaneTilt), resumeSendHeader = Title(CompanyTexts.JoinRequest), CloseButton(OnCancelResume),
                        resumeSendText = SoftText(CompanyTexts.JoinRequestText),
                        resumeSendInputField = TextArea(default, 200).Named("JoinMessage"),
                        Footer(BackButton(UITexts.Cancel, OnCancelResume),
                            sendButton = PrimaryButton(CompanyTexts.Send, OnSendButton).Named("SendJoinRequest")))
                    .Width(820)).Hidden());

    /// <summary>
    /// Both lambdas name the same method, so what is added on enabling is what gets removed
    /// afterwards.
    /// </summary>
    protected override void OnCreated() => ListenWhileEnabled(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));

    protected override void OnEnabled()
    {
        // Dropped before the options are filled, so that setting up the list cannot trigger
        // ChangePage and a second enabling does not leave two handlers, which would send each
        // request twice.
        sortingDropdown.Changed.Clear();
        sortingDropdown.SetOptions(SortTexts.Select(Language.GetText));
        sortingDropdown.SetValueSilently(0);
        sortingDropdown.Changed.Add(_ => ChangePage());
        Extension.LockGameInput(InputLockKey);
    }

    protected override void OnStart()
    {
        // A missing player counts as PlayerStatus.None. Any id from 1 up means the player has a
        // company, which hides the send button and disables applying; entering a building stays
        // possible.
        int company = Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;
        sendButton.Rect.SetActive(company < 1);
        apply.Interactable = company <= 0;
    }

    protected override void OnDisabled()
    {
        // A dismissed finder has already given the input back in OnCloseButton. Unlocking again
        // here could release the lock of a finder opened during the fade, as both use the same
        // key. This branch serves a finder disabled in another way.
        if (!IsDismissed)
        {
            Extension.UnlockInput(InputLockKey);
        }
    }

    private void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        // Matches exactly six values of these types in this order. A null name or description
        // fails the match as well, and then no row is made.
        if (id == GameSceneEvent.EVENT_GET_COMPANY_CREATE_SLOT && args is [int uid, string name, string description, int members, int revenue, int max])
        {
            CreateSlot(uid, name, description, members, revenue, max);
        }
    }
}
