/*
 * Answers requests for the news list with JSON made from NewsContent. The text is written anew for
 * each request, when the server's address is read for the picture links.
 */
using Microsoft.AspNetCore.Http;
using Tessu.Engine.Assets;
using Tessu.Sandbox.Web;

namespace Tessu.Sandbox.News;

/// <summary>Serves the news list, which is written on request because it names the server's own address.</summary>
public sealed class NewsWebModule : WebModule
{
    /// <summary>
    /// Base of the outward links only; pictures come from this server.
    /// </summary>
    private const string Site = "https://example.org/tessu-vanto";

    /// <summary>
    /// The property names become the JSON keys, so renaming one changes what the client receives.
    /// Entry 2 links to Site followed by /news/2.
    /// </summary>
    protected internal override void OnStart(WebServer web) =>
        web.Map($"/{Tessu.Session.News.NewsPath}", http => http.Response.WriteAsync(Json.Write(new
        {
            isShowNewsAlways = false,
            newsVersion = NewsContent.Version,
            enable = true,
            WebURL = new { globalURL = Site, facebookURL = $"{Site}/friends", instagamURL = $"{Site}/photos", tiktokURL = $"{Site}/clips" },
            news = NewsContent.Entries.Select(entry => new
            {
                enable = true,
                isNew = entry.IsNew,
                id = entry.Id,
                nameTH = entry.Title.In("thai"),
                nameEN = entry.Title.In("english"),
                nameJP = entry.Title.In("japanese"),
                imageURL = $"{web.Address}/{NewsContent.PicturePath(entry.Id)}",
                clickURL = $"{Site}/news/{entry.Id}",
            }),
        })));
}
