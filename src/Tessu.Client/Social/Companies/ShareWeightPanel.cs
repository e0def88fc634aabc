/*
 * Lists one row for the company and one for each rank, with the share still left of 100 in the
 * footer. Init rebuilds the rows and ends in ShareWeightToTal, which has ShareWeights.Show write
 * their detail texts and return what is left. OnConfirmButton sends the rows' weights, while
 * OnExitButton drops the rows and hides the window, so Init has to fill it again before the next
 * use.
 */
using System.Globalization;

namespace Tessu.Social;

/// <summary>The share-weight editor inside the rank editor: the company's own weight and each rank's, sent together.</summary>
public sealed class ShareWeightPanel : Template, IShareWeightEditor
{
    private Label headerText = null!;
    private Label totalPercentage = null!;
    private ScrollView shareWeightContainer = null!;

    public Button confirmButton { get; private set; } = null!;

    public float ShareWeightValue { get; set; }

    public float ShareWeightToTalValue
    {
        get;
        // Writes the label too, so the layout must exist before the first assignment.
        private set
        {
            field = value;
            totalPercentage.Text = $"{Language.GetText(CompanyTexts.ShareLeft)} : {value.ToString(CultureInfo.InvariantCulture)}";
        }
    }

    /// <summary>
    /// Passes over doomed children, so that a row on its way out is neither summed nor sent.
    /// </summary>
    public IEnumerable<RankShareWeight> Rows => shareWeightContainer.Content.Children.Where(child => !child.IsDoomed).Select(child => child.GetComponent<RankShareWeight>()).OfType<RankShareWeight>();

    public void Init()
    {
        headerText.Says(CompanyTexts.ShareWeight);
        ShareWeightToTalValue = ShareWeights.Whole;
        int company = Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;
        // Without a company or its record, ShareWeightValue keeps what it held before, and the
        // company's row starts from that.
        if (company > 0 && CompanyInfo.GetCompanyInfo(company, out var info))
        {
            ShareWeightValue = info.companyShareWeight;
        }

        shareWeightContainer.Content.DestroyChildren();
        Create<RankShareWeight>(shareWeightContainer).InitCompanySlot(ShareWeightValue, this);
        foreach (var rank in CompanyPermission.rankPermission.Values.OrderBy(rank => rank.rankId))
        {
            Create<RankShareWeight>(shareWeightContainer).Init(rank, this);
        }

        ShareWeightToTal();
    }

    /// <summary>
    /// Takes every row's weight from 100: a company row of 20 and ranks of 30 and 40 leave 10.
    /// </summary>
    public void ShareWeightToTal()
    {
        ShareWeights.Show(Rows, ShareWeightValue, CompanyPermission.GetMemberInRank, financeForm: false, out float left);
        ShareWeightToTalValue = left;
    }

    /// <summary>Sends every row's weight, the company's as rank -1, and closes.</summary>
    public void OnConfirmButton()
    {
        // Must come before the exit, which destroys the rows that the weights are read from.
        ShareWeights.Send(Rows);
        OnExitButton();
    }

    public void OnExitButton()
    {
        shareWeightContainer.Content.DestroyChildren();
        Rect.SetActive(false);
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Percent), headerText = Title(CompanyTexts.ShareWeight), CloseButton(OnExitButton),
                    Well(shareWeightContainer = ScrollList().Named("Weights")).Grow(),
                    Footer(totalPercentage = OneLine().Bold().Colored(Theme.Highlight).Named("ShareLeft"), Spacer(),
                        BackButton(UITexts.Cancel, OnExitButton),
                        confirmButton = PrimaryButton(UITexts.Confirm, OnConfirmButton).Named("ConfirmWeights")))
                .Size(1100, 860));
}
