namespace Tessu.Engine.Platform;

/// <summary>The answer to a login or a share; only a login has a token.</summary>
public sealed record FacebookResult(string? RawResult = null, string? AccessToken = null, string? Error = null, bool Cancelled = false);

/// <summary>A link to share. The recipient, caption and media source belong to feed posts.</summary>
public sealed record FacebookPost(
    string Title, string Description, Uri? Link, Uri? Photo, string? To = null, string? Caption = null, string? MediaSource = null);

/// <summary>The platform's sign-in with a Facebook account. Every request is answered, a failed one with an error text.</summary>
public interface IFacebookSignIn
{
    bool IsStarted { get; }

    bool IsLoggedIn { get; }

    void Start();

    void LogOut();

    Task<FacebookResult> LogIn(IReadOnlyList<string> readPermissions);

    Task<FacebookResult> ShareLink(FacebookPost post);

    Task<FacebookResult> ShareToFeed(FacebookPost post);
}
