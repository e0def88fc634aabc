using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Web;
using Tessu.Session;

namespace Tessu.Sandbox.SignIn;

/// <summary>The web sign-in, and the stand-ins for Google and Facebook.</summary>
public sealed class AccountService : WebModule
{
    public const string StandInPath = "/stand-in";
    public const string Google = "google";
    public const string Facebook = "facebook";

    /// <summary>The refusal, written in the language that the sign-in asks for.</summary>
    public static readonly Words Refusal = new("The e-mail address or the password is wrong.", "อีเมลหรือรหัสผ่านไม่ถูกต้อง",
        "メールアドレスかパスワードが違います。");

    private const string Guest = "guest";

    private SaveData Data => Sandbox.Game.Data;

    protected internal override void OnStart(WebServer web)
    {
        // A missing field becomes an empty string here, so neither check is handed null.
        web.Map("/login", http => FromForm(http, form =>
            Data.Accounts.Find(account => account.HasEmail($"{form["email"]}") && account.HasPassword($"{form["password"]}"))));
        web.Map("/login/guest", GuestLogin);
        foreach (var (provider, field) in new[] { (Google, "id_token"), (Facebook, "fb_token") })
        {
            web.Map($"/login/{provider}", http => FromForm(http, form => AccountOf(provider, form[field])));
            // The token depends only on provider and device, so a device that asks again gets the
            // same token and returns to the same account.
            web.Map($"{StandInPath}/{provider}/token", async http =>
                await http.Response.WriteAsync(Account.Digest(provider + (await http.Request.ReadFormAsync())["device"])));
        }

        web.Map($"{StandInPath}/{Facebook}/share", http => http.Response.WriteAsync("shared"));
        foreach (var page in new[] { "register", "password", "delete" })
        {
            web.Map($"/account/{page}", http => http.Response.WriteAsync(
                "Sandbox accounts live in its save file. Play as a guest and link an e-mail address, or see docs/sandbox.md."));
        }
    }

    private async Task FromForm(HttpContext http, Func<IFormCollection, Account?> find)
    {
        var form = await http.Request.ReadFormAsync();
        await Reply(http, Sandbox.Game.Run(() => find(form)));
    }

    private async Task GuestLogin(HttpContext http)
    {
        using var body = new StreamReader(http.Request.Body);
        // Unescaping leaves a plus sign as it is, where form decoding would turn it into a space
        // and change the cipher text.
        var cipher = Uri.UnescapeDataString(await body.ReadToEndAsync());
        try
        {
            var payload = JObject.Parse(Aes256Cbc.Decrypt(cipher, Sandbox.Settings.GuestKey, Sandbox.Settings.GuestVector));
            // A payload without guest_id gives null and so the ordinary refusal; status 400 is for
            // a body that cannot be decrypted or parsed.
            await Reply(http, Sandbox.Game.Run(() => AccountOf(Guest, (string?)payload["guest_id"])));
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
    }

    /// <summary>A first sign-in opens the account.</summary>
    private Account? AccountOf(string provider, string? secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            return null;
        }

        var digest = Account.Digest(secret);
        // An account that lacks this provider yields null, which equals no digest.
        var account = Data.Accounts.Find(known => known.Identities.GetValueOrDefault(provider) == digest);
        if (account is null)
        {
            // Only a guest sign-in marks the new account as a guest, and LinkingModule links
            // guests alone.
            account = Data.CreateAccount();
            (account.Identities[provider], account.IsGuest) = (digest, provider == Guest);
        }

        return account;
    }

    /// <summary>The first of the request's languages that the sandbox writes, by its quality; English without one.</summary>
    public static string LanguageOf(HttpRequest request) =>
        request.GetTypedHeaders().AcceptLanguage.OrderByDescending(tag => tag.Quality ?? 1)
            .Select(tag => tag.Value.Value?.Split('-')[0].ToLowerInvariant() switch { "th" => "thai", "ja" => "japanese", "en" => "english", _ => null })
            .FirstOrDefault(language => language is not null) ?? "english";

    /// <summary>
    /// A refusal goes out with status 200 as well, so the caller has to read the error field: 1 for
    /// refused, 0 for signed in.
    /// </summary>
    private Task Reply(HttpContext http, Account? account) => http.Response.WriteAsync(JsonConvert.SerializeObject(account is null
        ? (object)new { error = 1, message = Refusal.In(LanguageOf(http.Request)) }
        : new { error = 0, account_id = account.Id, auth_password = Sandbox.Game.Module<ConnectionModule>().IssueAuthPassword(account, LanguageOf(http.Request)) }));
}
