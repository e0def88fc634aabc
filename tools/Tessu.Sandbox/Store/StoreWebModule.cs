/*
 * Maps the web addresses of the sandbox's store, its top-up pages and its promotion list when the
 * server starts. Store requests are JSON bodies that pass through Answer, which turns a handler's
 * null into a refusal. Selling and confirming are handed to StoreModule through Sandbox.Game.Run.
 * Neither adds diamonds: those come only when the game client sends the receipt to StoreModule
 * over its own connection.
 */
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
        // An empty object stands for success because Answer reads null as a refusal. A transaction
        // that StoreModule never issued is therefore answered with status 400, while confirming a
        // known one twice succeeds both times.
        web.Map(StoreRoot + WebStore.ConfirmPath, http => Answer(http, query =>
            Sandbox.Game.Run(() => Sandbox.Game.Module<StoreModule>().Confirm((string?)query["transactionId"] ?? "")) ? new { } : null));
        web.Map("/topup/available", http => Answer(http, query => Available(query)));
        foreach (string page in new[] { "/topup/th", "/topup/en" })
        {
            web.Map(page, http => http.Response.WriteAsync("The sandbox takes no money, so nothing can be bought here. See docs/sandbox.md."));
        }

        // The list is built anew for each request, so the expiry follows the game's clock: with
        // Days at 7, any time on 1 March gives midnight at the start of 8 March. Packages without
        // days send an empty expiry. The invariant culture keeps the year Gregorian where the
        // local calendar is another, such as the Thai one.
        web.Map($"/{IAPPackageManager.PromotionListPath}", http => http.Response.WriteAsync(Json.Write(new
        {
            enable = true,
            ignore_version = new { android = Array.Empty<string>() },
            promotions = TopUpPackages.All.Select(package => new
            {
                id = package.Id,
                banner_path = $"{web.Address}/{PromotionContent.BannerOf(package.Id)}",
                banner_pathEn = $"{web.Address}/{PromotionContent.BannerOf(package.Id)}",
                banner_button_path = $"{web.Address}/{PromotionContent.ButtonOf(package.Id)}",
                banner_button_pathEn = $"{web.Address}/{PromotionContent.ButtonOf(package.Id)}",
                time_expire = package.Days > 0 ? Sandbox.Game.Now.Date.AddDays(package.Days).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) : "",
            }),
        })));
    }

    /// <summary>The packages of a kind that the character can still buy on the web top-up page, with their prices.</summary>
    private object Available(JObject query)
    {
        var (characterId, type) = ((int?)query["characterId"] ?? -1, (PackageType)((int?)query["type"] ?? -1));
        var character = Sandbox.Game.Run(() => Sandbox.Game.Data.FindCharacter(characterId));
        // An unknown character gets an empty list, which Answer sends as a success. The growth
        // gift has no price and is not of the spending kind, so it is never listed. Big Spender
        // has no price either, but is listed with empty prices until the character has spent 300
        // diamonds.
        return character is null ? Array.Empty<object>() : TopUpPackages.All
            .Where(package => package.Type == type && (package.Baht > 0 || type == PackageType.DIAMOND_SPEND)
                && !Sandbox.Game.Run(() => package.IsOwned(character)))
            .Select(package => new
            {
                id = package.Id,
                name = package.Name.Thai,
                nameEn = package.Name.English,
                nameJp = package.Name.Japanese,
                description = package.Description.Thai,
                descriptionEn = package.Description.English,
                descriptionJp = package.Description.Japanese,
                isActive = 1,
                available = 1,
                limit = 1,
                prices = package.Baht > 0
                    ? new[] { new { id = 1, currency = "THB", price = package.Baht }, new { id = 2, currency = "USD", price = package.Dollars } }
                    : [],
            }).ToArray();
    }

    private static object DescribeProducts(JObject query)
    {
        string language = (string?)query["language"] ?? "english";
        bool thai = language == "thai";
        // Missing products, or a value that is not an array, give an empty reply and not a
        // refusal. Unknown ids are dropped, repeated ones are described once, and the packs come
        // in the store's order, not the order asked.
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
        // StoreModule gives null for an unknown product or character, and passing that null on
        // makes Answer refuse the order.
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
            // Only parsing is guarded here: malformed JSON gets a bare 400, without the reason
            // that a refused request carries.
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

        // The status must be set before the body is written, because it can't change once the
        // response has started.
        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        await http.Response.WriteAsync(Json.Write(new { reason = nameof(PurchaseFailureReason.ProductUnavailable) }));
    }
}
