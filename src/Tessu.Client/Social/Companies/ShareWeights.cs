using System.Globalization;

namespace Tessu.Social;

/// <summary>How a company's profit is shared out: its own weight, and each rank's weight split among the rank's members.</summary>
public static class ShareWeights
{
    public const float Whole = 100;

    /// <summary>What a rank row says of its share: its members, and the percent that each receives when both are above 0.</summary>
    public readonly record struct RowShare(int Members, string? PercentEach);

    /// <summary>
    /// The share left after every row, and what each rank row says. The sum W counts the company's weight once and a rank's only
    /// while the rank has members; the share left counts every row.
    /// </summary>
    public static (float Left, RowShare?[] Rows) Compute(float companyWeight, IReadOnlyList<(int Id, float Value)> rows, Func<int, int> membersInRank)
    {
        float left = Whole;
        float total = companyWeight;
        foreach (var (id, value) in rows)
        {
            if (membersInRank(id) >= 1)
            {
                total += value;
            }
        }

        var shares = new RowShare?[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            var (id, value) = rows[i];
            left -= value;
            if (id == RankShareWeight.CompanyRowId)
            {
                continue;
            }

            int members = membersInRank(id);
            shares[i] = new RowShare(members, value > 0 && members > 0 ? Percent(value / total * Whole / members) : null);
        }

        return (left, shares);
    }

    /// <summary>
    /// Sends each row's weight, then asks for the ranks, whose records carry the weights that the editors start from, and for the
    /// company's figures, which carry its own.
    /// </summary>
    public static void Send(IEnumerable<RankShareWeight> rows)
    {
        foreach (var row in rows)
        {
            TCPSend.CompanyEditRankWeight(row.id, row.RankShareWeightValue);
        }

        int company = Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;
        TCPSend.CompanyRankListRequest(company);
        TCPSend.CompanyStatusRequest(company);
    }

    /// <summary>At most two decimals, and no zero before the point below 1.</summary>
    public static string Percent(float value) => value.ToString(".##", CultureInfo.InvariantCulture);

    /// <summary>The rows' detail texts, in the editor's form or the finance screen's.</summary>
    public static void Show(IEnumerable<RankShareWeight> rows, float companyWeight, Func<int, int> membersInRank, bool financeForm, out float left)
    {
        var list = rows.ToList();
        (left, var shares) = Compute(companyWeight, [.. list.Select(row => (row.id, row.RankShareWeightValue))], membersInRank);
        for (int i = 0; i < list.Count; i++)
        {
            // The company's own row says its weight, as it stands after a step rather than as it was when the window opened.
            if (list[i].id == RankShareWeight.CompanyRowId)
            {
                list[i].detailText.Text = $"{list[i].RankShareWeightValue.ToString(CultureInfo.InvariantCulture)}%";
            }

            if (shares[i] is not { } share)
            {
                continue;
            }

            string members = Language.Format(CompanyTexts.MemberCount, share.Members);
            list[i].detailText.Text = share.PercentEach is not { } each ? members
                : financeForm ? $"{members} {Language.Format(CompanyTexts.SharePerMember, each)}"
                : Language.Format(CompanyTexts.SharePerMember, each, share.Members);
        }
    }
}
