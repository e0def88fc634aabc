/*
 * Shows one company as a selectable row and keeps the current choice in the static select, which
 * the finder reads for entering and for join requests. Init fills the row, and the toggle made in
 * Layout reports to OnSelected.
 */
namespace Tessu.Social;

/// <summary>One company of the finder's page.</summary>
public sealed class GetCompanySlot : Template
{
    private Label companyUidText = null!;
    private Label companyName = null!;
    private Label companyDescription = null!;
    private Label monthlyRevenue = null!;
    private Label companyMemberCount = null!;

    /// <summary>The row chosen last, while it is on and exists.</summary>
    public static GetCompanySlot? select { get => field.OrNull(); private set; }

    /// <summary>
    /// Sent with the finder's requests; it is 0 until Init has run, and the finder refuses to enter
    /// such a company.
    /// </summary>
    public int companyUid { get; private set; }

    public Toggle toggle { get; private set; } = null!;

    public void Init(int uid, string name, string description, int memberCount, int revenue, int maxMember)
    {
        companyUid = uid;
        companyUidText.Text = $"{uid}";
        companyName.Text = name;
        companyDescription.Text = description;
        monthlyRevenue.Text = PaymentType.COIN.ToRichText(revenue);
        companyMemberCount.Text = $"{memberCount} / {maxMember}";
        SceneObject.Name = $"Company{uid}";
    }

    /// <summary>
    /// Switching off clears the choice only if it is still this row. When the player goes from row
    /// A to row B and B reports first, A's later report must not wipe out B.
    /// </summary>
    public void OnSelected(bool isOn)
    {
        if (isOn)
        {
            select = this;
        }
        else if (select == this)
        {
            select = null;
        }
    }

    /// <summary>
    /// The widths come from the finder, whose column headings use the same constants.
    /// </summary>
    protected override Widget Layout() =>
        toggle = ChoiceRow(
                companyUidText = OneLine().Small().Colored(Theme.SoftText).Width(GetCompanyPR.IdWidth),
                companyName = OneLine().Bold().Width(GetCompanyPR.NameWidth),
                companyDescription = Text().Small().Grow(),
                monthlyRevenue = OneLine().Width(GetCompanyPR.RevenueWidth),
                companyMemberCount = OneLine().Width(GetCompanyPR.MembersWidth))
            .OnChange(OnSelected);
}
