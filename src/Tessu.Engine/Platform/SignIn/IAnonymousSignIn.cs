namespace Tessu.Engine.Platform;

/// <summary>Gives this installation a player id without asking anything of the player.</summary>
public interface IAnonymousSignIn
{
    /// <summary>Null while nobody is signed in.</summary>
    string? PlayerId { get; }

    Task Initialize();

    Task SignIn();

    /// <summary>The next sign-in gives the same id again.</summary>
    void SignOut();
}
