using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Shops.Catalog;

/// <summary>The brochure stand by the bank: whoever reads it is shown the makers' catalogue.</summary>
public sealed class CatalogModule : ServerModule
{
    protected internal override void OnStart() =>
        Module<DecorationModule>().OnUse(SampleDecorations.BrochureStand,
            (client, _) => client.Send(TCPCommand.PRODUCT_CATALOG_OPEN, m => m.Int(CatalogShops.StandShop)));
}
