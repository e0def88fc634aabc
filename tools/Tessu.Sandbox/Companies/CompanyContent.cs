using Tessu.Sandbox.Content;
using Tessu.Social;

namespace Tessu.Sandbox.Companies;

/// <summary>The price of handing a company to a new chairman.</summary>
public sealed class CompanyContent : ContentModule
{
    public override void Build(ContentBuilder content) =>
        content.Json(CompanyManager.ChairmanPricePath, new { chairman_price = CompanyModule.ChairmanPrice });
}
