using System.Diagnostics.CodeAnalysis;

namespace Tessu.Social;

/// <summary>The public info of one company as its status message gives it. One record per company stays cached, so every holder sees updates.</summary>
public sealed class CompanyInfo
{
    public int companyUid;
    public int companyMemberCount;
    public string companyName = "";
    public string companyInfo = "";
    public int companyGold;
    public int monthlyRevenue;
    public int maxMember;
    public float companyShareWeight;

    /// <summary>The own player's pay from the company.</summary>
    public int companyPay;

    /// <summary>The info cache, by company id; it lasts for the whole run.</summary>
    public static Dictionary<int, CompanyInfo> companyInfoDict { get; } = [];

    /// <summary>The company shop that the player opened last.</summary>
    public static string companyShopName { get; set; } = "";

    /// <summary>Updates the cached record in place, or caches a new one.</summary>
    public static CompanyInfo CompanyInfoChange(
        int companyUid, int memberCount, string name, string info, int gold, int monthlyRevenue, int maxMember, float shareWeight, int pay)
    {
        if (!companyInfoDict.TryGetValue(companyUid, out var record))
        {
            companyInfoDict[companyUid] = record = new CompanyInfo { companyUid = companyUid };
            GameLoop.ForgetAtStop(companyInfoDict.Clear);
        }

        record.companyMemberCount = memberCount;
        record.companyName = name;
        record.companyInfo = info;
        record.companyGold = gold;
        record.monthlyRevenue = monthlyRevenue;
        record.maxMember = maxMember;
        record.companyShareWeight = shareWeight;
        record.companyPay = pay;
        return record;
    }

    public static bool GetCompanyInfo(int companyUid, [NotNullWhen(true)] out CompanyInfo? info) =>
        companyInfoDict.TryGetValue(companyUid, out info);
}
