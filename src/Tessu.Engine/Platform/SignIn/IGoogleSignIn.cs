namespace Tessu.Engine.Platform;

public sealed record GoogleConfiguration(
    string WebClientId, bool UseGameSignIn, bool RequestAuthCode, bool RequestEmail, bool RequestIdToken);

public sealed record GoogleUser(string IdToken, string DisplayName);

/// <summary>The platform's sign-in with a Google account.</summary>
public interface IGoogleSignIn
{
    GoogleConfiguration? Configuration { get; set; }

    /// <summary>Always ends, on any thread: with a user, faulted or cancelled.</summary>
    Task<GoogleUser> SignIn();

    void SignOut();

    /// <summary>Revokes the application's access.</summary>
    void Disconnect();
}
