/*
 * Opens, fills, totals and sends the share weights of the company. Opening builds one row for the
 * company itself and one for each rank, ShareWeightToTal works out what is left, and confirming
 * hands the rows to ShareWeights.Send.
 */
namespace Tessu.Social;

// The finance screen: the same weights as the share-weight editor, over the whole main menu.
public sealed partial class CompanyMenuPanel
{
    public IEnumerable<RankShareWeight> FinanceRows => shareWeightContainer.Content.Children.Where(child => !child.IsDoomed)
        .Select(child => child.GetComponent<RankShareWeight>()).OfType<RankShareWeight>();

    public void OnFinanceCompanyButton()
    {
        financeMember.Rect.SetActive(true);
        if (MenuReborn.instance is { } menu)
        {
            // Once under the menu the overlay is no longer a child of this page, which is why
            // OnDisabled closes it.
            financeMember.Rect.SetParent(menu.Rect);
            financeMember.Rect.SetAsLastSibling();
        }

        confirmFinanceMember.Label.Says(UITexts.Confirm);
        financeMemberHeader.Says(CompanyTexts.ShareWeight);
        ShareWeightToTalValue = ShareWeights.Whole;
        // The screen works on this copy, so cancelling leaves shareWeightValue as it was.
        ShareWeightValue = shareWeightValue;
        shareWeightContainer.Content.DestroyChildren();
        Create<RankShareWeight>(shareWeightContainer).InitCompanySlot(ShareWeightValue, this);
        foreach (var rank in CompanyPermission.rankPermission.Values.OrderBy(rank => rank.rankId))
        {
            Create<RankShareWeight>(shareWeightContainer).Init(rank, this);
        }

        ShareWeightToTal();
    }

    public void ShareWeightToTal()
    {
        ShareWeights.Show(FinanceRows, ShareWeightValue, CompanyPermission.GetMemberInRank, financeForm: true, out float left);
        ShareWeightToTalValue = left;
    }

    public void OnFinanceCompanyConfirmButton()
    {
        // Listed before closing: FinanceRows is evaluated lazily, and closing destroys the rows it
        // would read.
        var rows = FinanceRows.ToList();
        OnCloseFinanceCompanyButton();
        ShareWeights.Send(rows);
    }

    public void OnCloseFinanceCompanyButton()
    {
        financeMember.Rect.SetActive(false);
        shareWeightContainer.Content.DestroyChildren();
    }
}
