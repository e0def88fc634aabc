using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Sandbox.Shops.Company;

/// <summary>The shops that every company may buy from for its store, and which the clerk lists for a member.</summary>
public static class CompanyShops
{
    /// <summary>The text of the clerk's service that lists them.</summary>
    public const int ServiceText = 909620;

    public static SampleShop Supplies { get; } = new(10060, "company_supplies", new("Office Supplies", "ของใช้สำนักงาน", "事務用品"), true,
        new SampleShop.Line(200006), new SampleShop.Line(200007, PromotionType.NEW), new SampleShop.Line(500001),
        new SampleShop.Line(500004, PromotionType.HOT), new SampleShop.Line(500006), new SampleShop.Line(300001));

    public static SampleShop Boutique { get; } = new(10061, "company_boutique", new("Uniform Boutique", "บูติกยูนิฟอร์ม", "制服ブティック"), true,
        new SampleShop.Line(110001), new SampleShop.Line(110002), new SampleShop.Line(110006, PromotionType.NEW), new SampleShop.Line(110009));

    public static IReadOnlyList<SampleShop> All { get; } = [Supplies, Boutique];
}
