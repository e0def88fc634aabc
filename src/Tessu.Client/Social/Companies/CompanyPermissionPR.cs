/*
 * Edits a working copy of each rank and sends the changed copies when the editor is left.
 * OnEnabled rebuilds the grid through BuildGrid, which copies the records of
 * CompanyPermission.rankPermission and ties each copy to the widgets of its column. A toggle
 * reports through its PermissionTypeSlot to OnPermissionTypeSlotValueChange, and a typed name
 * marks its copy directly. OnExitButton then reads the marked copies, so an edit that does not set
 * isEdit is not sent. The widgets come from Layout and outlive a rebuild, while rows and copies
 * are made anew.
 */
using System.Globalization;
using PermissionType = Tessu.Social.CompanyPermission.PermissionType;

namespace Tessu.Social;

/// <summary>
/// The rank editor: ten rights as rows and seven ranks as columns, with each rank's name, members and share weight. The chairman
/// changes rights, members with the rank-name right rename ranks, and what changed is sent when the editor is left.
/// </summary>
public sealed class CompanyPermissionPR : Panel
{
    /// <summary>
    /// Shared with PermissionTypeSlot, so the toggles of each row stand under the rank names.
    /// Together the columns take 380 + 7 × 164 = 1528 of the window's 1720, and a wider column or
    /// another rank has to fit in what remains.
    /// </summary>
    public const float RightWidth = 380;
    public const float ColumnWidth = 164;

    /// <summary>The rank ids of the seven columns, in order; a rank with another id has none.</summary>
    public static readonly int[] ColumnRanks = [0, 100, 200, 300, 400, 500, 600];

    /// <summary>
    /// The rights whose toggles BuildGrid fills from the rank records. Each needs a row in
    /// permissionTypeSlotDic, because BuildGrid looks it up without a check.
    /// </summary>
    private static readonly PermissionType[] GridRights =
    [
        PermissionType.MOVE_FURNITURE, PermissionType.REMOVE_FURNITURE, PermissionType.ADD_FURNITURE, PermissionType.INFO_EDIT,
        PermissionType.RANK_NAME_EDIT, PermissionType.MEMBER_INVITE, PermissionType.MEMBER_KICK, PermissionType.MEMBER_RANK_CHANGE,
        PermissionType.INVENTORY_BUYSELL, PermissionType.INVENTORY_MANAGE,
    ];

    private Label headerText = null!;
    private ColumnLayout container = null!;
    private Button shareWeightEditButton = null!;
    private ShareWeightPanel shareWeightPanel = null!;
    private InputField[] rankSlotInputs = [];
    private InputField[] shareWeightSlots = [];
    private Label[] memberAmounts = [];

    /// <summary>
    /// Working copies by rank id, holding only ranks that have a column. BuildGrid refills it, so a
    /// copy held from before a rebuild is no longer the one that gets sent.
    /// </summary>
    public Dictionary<int, CompanyPermissionR> companyPermissionSlotDic { get; } = [];

    public Dictionary<PermissionType, PermissionTypeSlot> permissionTypeSlotDic { get; } = [];

    /// <summary>The editor's own input lock, made once.</summary>
    public string inputLockKey { get; } = string.Format(CultureInfo.InvariantCulture, "Wardrobe{0}", Rng.Range(0, 10000));

    /// <summary>The working copy of one rank, marked when anything of it changes.</summary>
    public sealed class CompanyPermissionR
    {
        /// <summary>
        /// Filled from record.Copy(), so toggles write to this object and not to the entry in
        /// rankPermission.
        /// </summary>
        public required CompanyPermission rank { get; init; }

        /// <summary>
        /// Set by a toggle or by typing, and the only thing OnExitButton checks when it picks what
        /// to send.
        /// </summary>
        public bool isEdit { get; set; }

        /// <summary>
        /// The column's own field, reused by the next copy of that column. The typed name lives
        /// here and is not written back to rank.rankName.
        /// </summary>
        public InputField? rankNameInput { get; init; }

        public InputField? shareWeightInput { get; init; }

        public Label? memberAmount { get; init; }

        public int rankId => rank.rankId;

        public bool[] generatePermissionPacketList() => rank.GeneratePermissionPacketList();
    }

    /// <summary>
    /// Called by a row's toggle when the player switches it. A rank without a working copy is
    /// ignored.
    /// </summary>
    public void OnPermissionTypeSlotValueChange(PermissionType right, int rankId, bool isOn)
    {
        if (companyPermissionSlotDic.TryGetValue(rankId, out var copy))
        {
            copy.isEdit = true;
            copy.rank.Set(right, isOn);
        }
    }

    /// <summary>Sends, rank by rank, the name, the rights and a request for the ranks of every copy that changed; then closes.</summary>
    public void OnExitButton()
    {
        int company = Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;
        // Sorting reads all marked copies before the first send, and the lowest rank id goes
        // first.
        foreach (var copy in companyPermissionSlotDic.Values.Where(copy => copy.isEdit).OrderBy(copy => copy.rankId))
        {
            // The name comes from the field as it stands now, with tags removed; the copy's own
            // name serves only if there is no field. Name and rights are both sent even if just
            // one of them changed.
            TCPSend.CompanyEditRankName(copy.rankId, ChatManager.RemoveTag(copy.rankNameInput?.Text ?? copy.rank.rankName));
            TCPSend.CompanyEditRankPermission(copy.rankId, copy.generatePermissionPacketList());
            TCPSend.CompanyRankListRequest(company);
        }

        Dismiss();
    }

    /// <summary>
    /// The panel is made hidden along with the layout, so each opening shows the same one again and
    /// has Init refresh it.
    /// </summary>
    public void OnShareWeightButton()
    {
        shareWeightPanel.Rect.SetActive(true);
        shareWeightPanel.Init();
    }

    protected override Widget Layout()
    {
        // A column is narrow: the rank's name keeps a slim margin and the smaller size, so that "Chairman" reads whole.
        rankSlotInputs = [.. ColumnRanks.Select(rank => Field().Width(ColumnWidth - Gap.Small).Named($"RankName{rank}").With(field =>
        {
            field.Padding = new Edges(Gap.Medium, Gap.Small);
            field.TextLabel.Small();
        }))];
        shareWeightSlots = [.. ColumnRanks.Select(rank => Field().Width(ColumnWidth - Gap.Small).Named($"RankWeight{rank}"))];
        memberAmounts = [.. ColumnRanks.Select(_ => SoftText().Centered().Width(ColumnWidth))];
        // The close button and the confirm button both run OnExitButton, so leaving by either one
        // sends the marked changes.
        return Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.ShieldStar), headerText = Title(CompanyTexts.Administration), CloseButton(OnExitButton).Named("LeaveRanks"),
                    Row([Heading(CompanyTexts.Management).Width(RightWidth), .. rankSlotInputs.Select(input => Stack(input).Width(ColumnWidth))])
                        .Pad(Gap.Large, 0).Height(Theme.ControlHeight),
                    Row([Spacer(RightWidth), .. memberAmounts]).Pad(Gap.Large, 0).Height(36),
                    Row([Heading(CompanyTexts.ShareWeights).Width(RightWidth), .. shareWeightSlots.Select(input => Stack(input).Width(ColumnWidth))])
                        .Pad(Gap.Large, 0).Height(Theme.ControlHeight),
                    ScrollArea(container = Column(Gap.Small)).Grow(),
                    Footer(shareWeightEditButton = Button(CompanyTexts.ShareWeight, OnShareWeightButton, Glyphs.Percent).Named("EditWeights"),
                        PrimaryButton(UITexts.Confirm, OnExitButton).Named("SaveRanks")))
                .Size(1720, 1000),
            shareWeightPanel = Create<ShareWeightPanel>().Hidden());
    }

    protected override void OnCreated() => ListenWhileEnabled(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));

    /// <summary>
    /// Old rows are destroyed before BuildGrid adds new ones to the same container; otherwise the
    /// rights would be listed twice after a second opening.
    /// </summary>
    protected override void OnEnabled()
    {
        headerText.Says(CompanyTexts.Administration);
        var self = CompanyPermission.GetSelfRank();
        container.Rect.DestroyChildren();
        // Without an own rank the comparison with null is false, so the button stays disabled.
        shareWeightEditButton.Interactable = self?.rankId == CompanyPermission.ChairmanRank;
        BuildGrid(self);
        Extension.LockGameInput(inputLockKey);
    }

    /// <summary>
    /// Releases the lock taken in OnEnabled, which is why both use the one key stored in
    /// inputLockKey.
    /// </summary>
    protected override void OnDestroyed()
    {
        companyPermissionSlotDic.Clear();
        permissionTypeSlotDic.Clear();
        Extension.UnlockInput(inputLockKey);
    }

    /// <summary>
    /// Rows come first, because the rank loop sets toggles in them. A null self, a player without a
    /// rank, leaves every name field locked.
    /// </summary>
    private void BuildGrid(CompanyPermission? self)
    {
        permissionTypeSlotDic.Clear();
        companyPermissionSlotDic.Clear();
        foreach (var right in Enum.GetValues<PermissionType>().Where(right => right != PermissionType.NONE))
        {
            var row = Create<PermissionTypeSlot>(container);
            row.Init(this, right);
            permissionTypeSlotDic[right] = row;
        }

        foreach (var record in CompanyPermission.rankPermission.Values.OrderBy(rank => rank.rankId))
        {
            // The position in ColumnRanks picks the widgets: rank 300 gives column 3, while a rank
            // 250 would give -1 and be skipped.
            int column = Array.IndexOf(ColumnRanks, record.rankId);
            if (column < 0)
            {
                continue;
            }

            var copy = new CompanyPermissionR
            {
                rank = record.Copy(),
                rankNameInput = rankSlotInputs[column],
                shareWeightInput = shareWeightSlots[column],
                memberAmount = memberAmounts[column],
            };
            // Set silently, since filling the field is not an edit and must not mark a copy.
            copy.rankNameInput.SetTextSilently(record.rankName);
            copy.rankNameInput.Interactable = self?.rankNameEdit ?? false;
            copy.shareWeightInput.SetTextSilently(WeightText(record.shareWeight));
            copy.shareWeightInput.Interactable = false;
            copy.memberAmount.Says(Language.Format(CompanyTexts.MemberCount, CompanyPermission.GetMemberInRank(record.rankId)));
            // Starts each toggle from the record without reporting back, so opening the editor
            // leaves isEdit false.
            foreach (var right in GridRights)
            {
                permissionTypeSlotDic[right].SetRankSlotToggle(record.rankId, record.Has(right));
            }

            // The fields survive a rebuild, so handlers of an earlier BuildGrid are dropped first.
            // Without this they would pile up and go on marking copies that are no longer in the
            // dictionary.
            copy.rankNameInput.Changed.Clear();
            copy.rankNameInput.Changed.Add(_ => copy.isEdit = true);
            copy.shareWeightInput.Changed.Clear();
            copy.shareWeightInput.Changed.Add(_ => copy.isEdit = true);
            companyPermissionSlotDic[record.rankId] = copy;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same in every language, so 12.5 reads
    /// "12.5%".
    /// </summary>
    private static string WeightText(float weight) => string.Format(CultureInfo.InvariantCulture, "{0}%", weight);

    /// <summary>
    /// Refreshes only the weight of a rank that has a copy. It is set silently, so news from
    /// outside does not count as an edit, and names or rights being edited are left alone.
    /// </summary>
    private void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        if (id == GameSceneEvent.EVENT_COMPANY_RANK_LIST && args is [CompanyPermission rank]
            && companyPermissionSlotDic.TryGetValue(rank.rankId, out var copy))
        {
            copy.shareWeightInput?.SetTextSilently(WeightText(rank.shareWeight));
        }
    }
}
