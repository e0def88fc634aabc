/*
 * Offers the company's ranks in a dropdown and sends the one chosen for the member selected in the
 * company menu. OnStart asks the server for the ranks, and they come back one per game event, each
 * adding an option. The position in the dropdown leads through optionRanks to a rank id and from
 * there to companyPermissionList, so options and optionRanks must grow in step. An ordinary rank
 * is sent at once; the chairman's goes through AskChairman.
 */
namespace Tessu.Social;

/// <summary>
/// Gives the chosen member of the company menu a new rank. Making someone chairman asks twice, and only the second question's
/// priced button hands the company over.
/// </summary>
public sealed class CompanyChangeRankPanel : Panel
{
    private const string NameStyle = "<b><color=#22AA89>{0}</color></b>";

    private Label headerText = null!;
    private Label memberName = null!;

    public Dropdown rankDropdown { get; private set; } = null!;

    public MemberCompanySlotR? selectedMemberCompanySlotR { get; private set; }

    /// <summary>The ranks offered, by rank id: two ranks may share a name.</summary>
    public Dictionary<int, CompanyPermission> companyPermissionList { get; } = [];

    /// <summary>The rank id behind each dropdown option, in option order.</summary>
    private readonly List<int> optionRanks = [];

    private static int OwnCompany => Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;

    /// <summary>
    /// Sends nothing when no member is selected or the dropdown's value has no rank behind it, as
    /// before the first rank arrives. The panel closes in every case.
    /// </summary>
    public void OnConfirmButton()
    {
        if (selectedMemberCompanySlotR is { } member && rankDropdown.Value >= 0 && rankDropdown.Value < optionRanks.Count
            && companyPermissionList.TryGetValue(optionRanks[rankDropdown.Value], out var rank))
        {
            string shown = string.Format(System.Globalization.CultureInfo.InvariantCulture, NameStyle, member.charName);
            if (rank.rankId != CompanyPermission.ChairmanRank)
            {
                TCPSend.CompanyEditMemberRank(member.charId, rank.rankId);
            }
            else
            {
                // Hands over plain values, because the price and the answers come after this panel
                // has been dismissed.
                AskChairman(member.charId, shown);
            }
        }

        OnCloseButton();
    }

    public void OnCloseButton() => Dismiss();

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.ArrowUp), headerText = Title(CompanyTexts.ChangeRankHeader), CloseButton(OnCloseButton),
                    Card(Row(Glyph(Glyphs.User).Colored(Theme.SoftText), memberName = Heading().Grow().Named("RankMember"))),
                    rankDropdown = Dropdown().Named("RankChoice"),
                    Footer(BackButton(UITexts.Cancel, OnCloseButton), PrimaryButton(UITexts.Confirm, OnConfirmButton).Named("ConfirmRank")))
                .Width(760));

    protected override void OnStart()
    {
        // The answers arrive later through OnGameSceneEvent, so the lists can still be cleared
        // after the request.
        TCPSend.CompanyRankListRequest(OwnCompany);
        rankDropdown.ClearOptions();
        optionRanks.Clear();
        headerText.Says(CompanyTexts.ChangeRankHeader);
        selectedMemberCompanySlotR = CompanyMenuPanel.Instance?.SelectedMember;
        memberName.Text = selectedMemberCompanySlotR?.charName ?? "";

        // Until the ranks come, the choice shows the rank the member holds.
        rankDropdown.CaptionLabel?.Text = selectedMemberCompanySlotR?.rankName ?? "";
    }

    protected override void OnCreated() => ListenWhileEnabled(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));

    /// <summary>
    /// Both are emptied together: one decides whether a rank is new, the other gives its place in
    /// the dropdown, so clearing just one would lose or double ranks.
    /// </summary>
    protected override void OnDisabled()
    {
        companyPermissionList.Clear();
        optionRanks.Clear();
    }

    /// <summary>
    /// Fetches the price first, then asks in two steps; the rank is sent from the second popup's
    /// pay button.
    /// </summary>
    private static void AskChairman(int charId, string shown) => CompanyManager.GetChairmanPrice(price =>
    {
        string cost = PaymentType.CASH.ToRichText(price);
        // The second popup has Cancel with no action as its first answer and paying as its second.
        // Backing out is therefore tied to the Confirm answer, which here is the harmless Cancel.
        UIMainManager.Instance.PopupActionsPanelCreate(CompanyTexts.ChangeRank, Language.Format(CompanyTexts.ChairmanQuestion, shown),
            UITexts.Confirm, () => UIMainManager.Instance.PopupActionsPanelInvertCreate(CompanyTexts.ChangeRank,
                Language.Format(CompanyTexts.ChairmanPriceQuestion, shown, cost), UITexts.Cancel, null,
                Language.Format(CompanyTexts.PayForChairman, cost), () => TCPSend.CompanyEditMemberRank(charId, CompanyPermission.ChairmanRank))
                .BacksOutBy(PopupAnswer.Confirm),
            UITexts.Cancel);
    });

    /// <summary>Each rank that arrives joins the table and the choices; the member's own rank is chosen when it comes.</summary>
    private void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        // The list pattern also checks the argument's type and count, so an event of another shape
        // is ignored.
        if (id != GameSceneEvent.EVENT_COMPANY_RANK_LIST || args is not [CompanyPermission rank])
        {
            return;
        }

        CompanyPermission.AddRankPermission(rank);
        // A rank sent again replaces its entry but adds no second option. If ids 3, 1 and 3
        // arrive, optionRanks is 3, 1, and a member with rank 1 gets option index 1.
        bool known = companyPermissionList.ContainsKey(rank.rankId);
        companyPermissionList[rank.rankId] = rank;
        if (!known)
        {
            optionRanks.Add(rank.rankId);
            rankDropdown.AddOptions(new DropdownOption(rank.rankName));
        }

        if (rank.rankId == selectedMemberCompanySlotR?.rankId)
        {
            // Set silently, since this reflects the rank already held and is not a choice by the
            // player.
            rankDropdown.SetValueSilently(optionRanks.IndexOf(rank.rankId));
        }
    }
}
