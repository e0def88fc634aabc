using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessu.Engine.Assets;
using Tessu.Sandbox.Web;
using Tessu.Shops;

namespace Tessu.Sandbox.Store;

/// <summary>
/// The web side of top-ups: the store, which describes its packs, takes no real money and issues a receipt for each purchase; the
/// question which top-up packages a player can buy; and the promotion list, whose promotions are off.
/// </summary>
public sealed class StoreWebModule : WebModule
{
    public const string StoreRoot = "/store";

    protected internal override void OnStart(WebServer web)
    {
        web.Map(StoreRoot + WebStore.ProductsPath, http => Answer(http, query => DescribeProducts(query)));
        web.Map(StoreRoot + WebStore.PurchasePath, http => Answer(http, Sell));
        web.Map(StoreRoot + WebStore.ConfirmPath, http => Answer(http, query =>
            Sandbox.Game.Run(() => Sandbox.Game.Module<StoreModule>().Confirm((string?)query["transactionId"] ?? "")) ? new { } : null));
        web.Map("/topup/available", http => Answer(http, _ => Array.Empty<object>()));
        web.Map($"/{IAPPackageManager.PromotionListPath}", http => http.Response.WriteAsync(Json.Write(new
        {
            enable = false,
            ignore_version = new { android = Array.Empty<string>() },
            promotions = Array.Empty<object>(),
        })));
    }

    private static object DescribeProducts(JObject query)
    {
        string language = (string?)query["language"] ?? "english";
        bool thai = language == "thai";
        var asked = (query["products"] as JArray)?.Select(id => (string?)id).ToHashSet() ?? [];
        return StoreProducts.All.Where(pack => asked.Contains(pack.Id)).Select(pack => new
        {
            id = pack.Id,
            title = pack.Name.In(language),
            description = pack.Description.In(language),
            price = thai ? pack.Baht : pack.Dollars,
            currency = thai ? "THB" : "USD",
            available = true,
        });
    }

    private object? Sell(JObject order)
    {
        var (characterId, productId) = ((int?)order["characterId"] ?? -1, (string?)order["productId"] ?? "");
        var purchase = Sandbox.Game.Run(() => Sandbox.Game.Module<StoreModule>().Sell(characterId, productId));
        return purchase is null ? null : new { transactionId = purchase.TransactionId, receipt = purchase.Receipt };
    }

    /// <summary>Reads the JSON body, and answers with the reply as JSON, or with a refusal that names its reason.</summary>
    private static async Task Answer(HttpContext http, Func<JObject, object?> reply)
    {
        using var body = new StreamReader(http.Request.Body);
        JObject query;
        try
        {
            query = JObject.Parse(await body.ReadToEndAsync());
        }
        catch (JsonException)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        if (reply(query) is { } answer)
        {
            await http.Response.WriteAsync(Json.Write(answer));
            return;
        }

        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        await http.Response.WriteAsync(Json.Write(new { reason = nameof(PurchaseFailureReason.ProductUnavailable) }));
    }
}
