/*
 * Turns sign-in and share requests into form posts, with the provider's name and the request in
 * the address. LogIn and ShareLink go through Ask, which reports a missing address, a failed call
 * or a timeout as a result with an Error. SignIn builds on LogIn but throws when no token comes
 * back.
 */
namespace Tessu.Engine.Platform;

/// <summary>An account provider played by <see cref="SignInProviders.StandInAddress"/>, which knows one user per device.</summary>
internal sealed class StandInSignIn(string provider) : IGoogleSignIn, IFacebookSignIn
{
    private const string NotAvailable = "not available";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public GoogleConfiguration? Configuration { get; set; }

    public bool IsStarted { get; private set; }

    public bool IsLoggedIn { get; private set; }

    public void Start() => IsStarted = true;

    public void LogOut() => IsLoggedIn = false;

    public void SignOut() => LogOut();

    public void Disconnect() => LogOut();

    /// <summary>
    /// The var pattern matches even null and only names the result, so the token test alone decides
    /// between a user and the exception.
    /// </summary>
    public async Task<GoogleUser> SignIn() => await LogIn([]) is var result && result.AccessToken is { } token
        ? new GoogleUser(token, provider)
        : throw new InvalidOperationException(result.Error);

    public async Task<FacebookResult> LogIn(IReadOnlyList<string> readPermissions)
    {
        var result = await Ask("token", string.Join(',', readPermissions));
        IsLoggedIn = result.Error is null;
        return result with { AccessToken = result.RawResult };
    }

    public Task<FacebookResult> ShareLink(FacebookPost post) => Ask("share", $"{post.Link}");

    public Task<FacebookResult> ShareToFeed(FacebookPost post) => ShareLink(post);

    private async Task<FacebookResult> Ask(string request, string detail)
    {
        if (SignInProviders.StandInAddress is not { Length: > 0 } address)
        {
            return new FacebookResult(Error: NotAvailable);
        }

        using var call = WebCall.PostForm($"{address}/{provider}/{request}", [new("device", Host.Device.Id), new("detail", detail)]);
        // WebCall has no time-out, so the delay ends the wait. An unfinished call has not
        // succeeded and has no Error yet, which gives NotAvailable, and disposing it on return
        // aborts it.
        await Task.WhenAny(call.Completion, Task.Delay(Patience));
        return call.Succeeded ? new FacebookResult(call.Text) : new FacebookResult(Error: call.Error ?? NotAvailable);
    }
}
