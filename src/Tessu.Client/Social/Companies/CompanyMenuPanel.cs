/*
 * Shows the player's company and carries out the member and request actions. Enabling the page
 * clears both lists and asks the server for ranks, members, status and requests; the answers come
 * back through GameScene events, which add rows one at a time, refresh the own rank or pass a
 * CompanyInfo to Init. The own rank is looked up in CompanyPermission's static tables and decides
 * which controls CheckPermission enables. Actions take their target from the toggle groups, and
 * those that remove or refuse someone ask for confirmation before they send.
 */
using System.Globalization;
using PermissionType = Tessu.Social.CompanyPermission.PermissionType;

namespace Tessu.Social;

/// <summary>
/// The company page of the community tab: the company's figures, the own line, the members and the requests to join, with the
/// member actions, and the finance screen where the share weights are set.
/// </summary>
public sealed partial class CompanyMenuPanel : Template, IShareWeightEditor
{
    /// <summary>The company page that is open.</summary>
    public static CompanyMenuPanel? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Set by Init, so it is 0 before the first info; the requests use OwnCompany instead.
    /// </summary>
    public int companyUid { get; private set; }

    /// <summary>The description of the last info shown; the info editor starts from it.</summary>
    public string companyInfo { get; private set; } = "";

    /// <summary>
    /// Null while the own rank is unknown, which needs both the member map and the rank table to
    /// have the matching entry.
    /// </summary>
    public CompanyPermission? myRank { get; private set; }

    /// <summary>
    /// Stays in arrival order, unlike the rows on screen: SortMembers returns indexes into this
    /// list and uses its order to settle ties.
    /// </summary>
    public List<MemberCompanySlotR> companyMemberSlotList { get; } = [];

    /// <summary>
    /// The setter also writes the label, with a point as the decimal sign in every language: 12.5
    /// shows as "12.5%". The finance screen starts from this value and then works on
    /// ShareWeightValue.
    /// </summary>
    public float shareWeightValue
    {
        get;
        set
        {
            field = value;
            shareWeightTextValue.Text = $"{value.ToString(CultureInfo.InvariantCulture)}%";
        }
    }

    /// <summary>The company's weight on the finance screen.</summary>
    public float ShareWeightValue { get; set; }

    public float ShareWeightToTalValue
    {
        get;
        private set
        {
            field = value;
            totalPercentage.Text = $"{Language.GetText(CompanyTexts.ShareLeft)} : {value.ToString(CultureInfo.InvariantCulture)}";
        }
    }

    /// <summary>
    /// Falls back to PlayerStatus.None while there is no own player.
    /// </summary>
    private static int OwnCompany => Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;

    /// <summary>A figure with its label; setting the value writes it as a plain number.</summary>
    public sealed class TextValuePair(Label label, Label valueText)
    {
        public Label label { get; } = label;

        public Label valueText { get; } = valueText;

        public int value
        {
            get;
            set
            {
                field = value;
                valueText.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Runs for each company status event and also from OnEnabled when an info is already at hand,
    /// so it must be able to run repeatedly.
    /// </summary>
    public void Init(CompanyInfo info)
    {
        companyUid = info.companyUid;
        member.valueText.Text = $"{info.companyMemberCount} / {info.maxMember}";
        companyNameText.Text = info.companyName;
        InitMe();
        balance.value = info.companyGold;
        monthlyRevenue.value = info.monthlyRevenue;
        shareWeightValue = info.companyShareWeight;
        myMonthlyRevenue.valueText.Text = info.companyPay.ToString(CultureInfo.InvariantCulture);
        companyInfo = info.companyInfo;
    }

    /// <summary>
    /// Called again whenever the rank may have become known; until then the position is empty.
    /// Without a job the picture stays as it was.
    /// </summary>
    public void InitMe()
    {
        myName.Text = Player.SelfPlayer?.Status.Name ?? "";
        myPosition.Text = CompanyPermission.GetSelfRank()?.rankName ?? "";
        if (Player.SelfPlayer?.Status.Job is { } job)
        {
            myJobImage.Sprite = UIResource.instance.ReturnJobIconImage(job.jobId);
        }
    }

    /// <summary>Adds a member row and keeps the rows by performance, highest first, then by rank, in arrival order for ties.</summary>
    public void CreateMemberSlot(int charId, int rankId, string rankName, string charName, int monthlyPerformance)
    {
        var row = Create<MemberCompanySlotR>(memberContainer);
        row.toggle.Group = companyMemberToggleGroup;
        row.Init(charId, rankId, rankName, charName, monthlyPerformance);
        companyMemberSlotList.Add(row);
        // Rows (50, rank 2), (80, rank 3), (50, rank 1) give the order 1, 2, 0: the highest
        // performance comes first, then the lower rank id among the two with 50.
        var order = SortMembers(companyMemberSlotList.Select(slot => (slot.monthlyPerformance, slot.rankId))).ToList();
        // Here place is the position on screen and index the row's position in the list. Going up
        // from place 0 means that a later move does not disturb the places already filled.
        foreach (var (place, index) in order.Index())
        {
            companyMemberSlotList[index].SceneObject.SiblingIndex = place;
        }
    }

    /// <summary>The places of the members in the list's order: performance, highest first, then rank id, lowest first; stable.</summary>
    public static IEnumerable<int> SortMembers(IEnumerable<(int Performance, int RankId)> members) =>
        members.Index().OrderByDescending(entry => entry.Item.Performance).ThenBy(entry => entry.Item.RankId).Select(entry => entry.Index);

    public void CreateResumeSlot(int charId, string name, string message)
    {
        var row = Create<ReceiveMemberCompanyToggle>(receiveMemberContainer);
        row.toggle.Group = companyRecruitToggleGroup;
        row.Init(charId, name, message);
        resumeNotification.Rect.SetActive(true);
    }

    /// <summary>
    /// Rows and list are emptied together; an entry left in the list would be sorted and moved with
    /// the next member although its row is gone.
    /// </summary>
    public void DestroyMember()
    {
        memberContainer.Content.DestroyChildren();
        companyMemberSlotList.Clear();
    }

    public void DestroyReceiveMember()
    {
        receiveMemberContainer.Content.DestroyChildren();
        resumeNotification.Rect.SetActive(false);
    }

    /// <summary>Only ever enables: the buttons start as the page made them.</summary>
    public void CheckPermission()
    {
        // An unknown rank leaves the controls as they are; a later event calls this again.
        if (myRank is null)
        {
            return;
        }

        if (myRank.Has(PermissionType.MEMBER_INVITE))
        {
            mailToggle.Interactable = true;
        }

        if (myRank.Has(PermissionType.MEMBER_KICK))
        {
            kickMemberButton.Interactable = true;
        }

        if (myRank.Has(PermissionType.MEMBER_RANK_CHANGE))
        {
            changeRankButton.Interactable = true;
        }
    }

    public static void ViewInfo(int charId) => TCPSend.PlayerInfo(charId, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYERCARD_CREATE);

    /// <summary>The member row that is on, while one is.</summary>
    public MemberCompanySlotR? SelectedMember => companyMemberToggleGroup.Active?.GetComponent<MemberCompanySlotR>();

    public void OnViewMemberInfo()
    {
        if (SelectedMember is { } row)
        {
            ViewInfo(row.charId);
        }
    }

    public void OnViewRecruitInfo()
    {
        if (companyRecruitToggleGroup.Active?.GetComponent<ReceiveMemberCompanyToggle>() is { } row)
        {
            ViewInfo(row.requesterid);
        }
    }

    public void OnChangeRankButton()
    {
        // The own row is passed over, so the rank dialog does not open for oneself.
        if (SelectedMember is { } row && row.charId != Player.SelfPlayerUid)
        {
            UIMainManager.Instance.CompanyChangeRankCreate();
        }
    }

    public void OnKickMemberButton()
    {
        if (SelectedMember is not { } row || row.charId == Player.SelfPlayerUid)
        {
            return;
        }

        UIMainManager.Instance.PopupActionsPanelInvertCreate(CompanyTexts.Company, CompanyTexts.KickQuestion, UITexts.Ok, () =>
        {
            // The row was captured when the question opened, so a selection changed since then
            // does not alter who is kicked. The list is emptied before it is requested again
            // because arriving members are only appended; without that, the remaining ones would
            // appear twice.
            TCPSend.CompanyMemberKick(row.charId);
            DestroyMember();
            TCPSend.CompanyMemberListRequest(OwnCompany);
        }, UITexts.Cancel);
    }

    public void OnLeaveCompanyButton() =>
        UIMainManager.Instance.PopupActionsPanelInvertCreate(CompanyTexts.Company, CompanyTexts.LeaveQuestion, UITexts.Ok, () =>
        {
            // Leaving is sent as a kick of oneself, which OnKickMemberButton refuses to do from
            // the member list.
            TCPSend.CompanyMemberKick(Player.SelfPlayerUid);
            MenuReborn.instance?.Rect.Destroy();
        }, UITexts.Cancel);

    public void OnDenyAllButton() =>
        UIMainManager.Instance.PopupActionsPanelInvertCreate(CompanyTexts.Company, CompanyTexts.DenyAllQuestion, UITexts.Confirm, () =>
        {
            // Rows already marked for destruction are skipped, so no refusal is sent for them.
            foreach (var row in receiveMemberContainer.Content.Children.Where(child => !child.IsDoomed)
                .Select(child => child.GetComponent<ReceiveMemberCompanyToggle>()).OfType<ReceiveMemberCompanyToggle>())
            {
                TCPSend.CompanyResumeAnswer(row.requesterid, false);
            }

            DestroyReceiveMember();
        }, UITexts.Cancel);

    public void OnPermissionButton() => UIMainManager.Instance.CompanyPermissionCreate();

    public void OnEditInfoButton() => UIMainManager.Instance.CompanyEditInfoCreate();

    protected override void OnCreated()
    {
        Instance = this;
        viewMemberInfo.Label.Says(CompanyTexts.PlayerInfo);
        viewRecruitInfo.Label.Says(CompanyTexts.PlayerInfo);
        foreach (var figure in new[] { inovation, productivity, reputation, size, income, revenue })
        {
            figure.value = 0;
        }

        // Each listener is given with its removal, so both must name the same handler.
        ListenWhileEnabled(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));
        ListenWhileEnabled(() => GameScene.Events.onCompanyStatus.Add(Init), () => GameScene.Events.onCompanyStatus.Remove(Init));
    }

    protected override void OnEnabled()
    {
        Instance = this;
        SetTexts();
        // Both lists are emptied before the requests go out, since the answers append rows and
        // reopening the page would otherwise double them.
        DestroyMember();
        DestroyReceiveMember();
        int company = OwnCompany;
        TCPSend.CompanyRankListRequest(company);
        TCPSend.CompanyMemberListRequest(company);
        TCPSend.CompanyStatusRequest(company);
        TCPSend.CompanyResumeListRequest();
        // When the map has no entry for the player, the rank from an earlier opening is kept until
        // an event replaces it.
        if (Player.SelfPlayer is { } self && CompanyPermission.playerPermission.ContainsKey(self.uId))
        {
            myRank = CompanyPermission.GetSelfRank();
        }

        CheckPermission();
        // Shows the figures already known at once; the answer to the status request goes through
        // Init again.
        if (company > 0 && CompanyInfo.GetCompanyInfo(company, out var info))
        {
            Init(info);
        }
    }

    /// <summary>
    /// The finance overlay may hang under the main menu by now, where disabling this page would not
    /// hide it.
    /// </summary>
    protected override void OnDisabled() => OnCloseFinanceCompanyButton();

    private void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        // The list patterns check the number and types of the arguments, and a null string does
        // not match, so an event of another shape is ignored.
        switch (id)
        {
            case GameSceneEvent.EVENT_CREATE_COMPANY_RESUME_LIST when args is [int charId, string name, string message]:
                CreateResumeSlot(charId, name, message);
                break;
            case GameSceneEvent.EVENT_CREATE_COMPANY_MEMBER_LIST when args is [int charId, int rankId, string rankName, string charName, int performance]:
                CreateMemberSlot(charId, rankId, rankName, charName, performance);
                // The own rank needs the member entry as well as the rank table, and either may
                // arrive last; this case and the rank list event therefore both look it up again.
                if (charId == Player.SelfPlayerUid)
                {
                    myRank = CompanyPermission.GetSelfRank();
                    CheckPermission();
                    InitMe();
                }

                break;
            case GameSceneEvent.EVENT_COMPANY_RANK_LIST:
                myRank = CompanyPermission.GetSelfRank();
                CheckPermission();
                InitMe();
                break;
        }
    }
}
