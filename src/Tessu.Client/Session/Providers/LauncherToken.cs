namespace Tessu.Session;

/// <summary>The token of a player whom the launcher has already signed in with Google or Facebook.</summary>
public readonly record struct LauncherToken(ThirdPartyType Provider, string Token)
{
    private const string GooglePrefix = "google_";
    private const string FacebookPrefix = "fb_";

    /// <summary>A marked token loses its marker wherever it stands, and the blanks around it; an unmarked one is taken whole.</summary>
    public static LauncherToken Parse(string value)
    {
        if (value.StartsWith(GooglePrefix, StringComparison.Ordinal))
        {
            return new(ThirdPartyType.GOOGLE, value.Replace(GooglePrefix, "", StringComparison.Ordinal).Trim());
        }

        var isMarked = value.StartsWith(FacebookPrefix, StringComparison.Ordinal);
        return new(ThirdPartyType.FACEBOOK, isMarked ? value.Replace(FacebookPrefix, "", StringComparison.Ordinal).Trim() : value);
    }

    /// <summary>Signs in with the token among the start arguments, if there is one.</summary>
    public static void SignIn()
    {
        if (CommandLineArgs.Get(CommandLineArgs.Type.FACEBOOK_DATA) is { } value && TitleScene.Instance is { } title)
        {
            var (provider, token) = Parse(value);
            title.OnThirdpartyLoginFromPC(token, provider == ThirdPartyType.GOOGLE ? TitleScene.GoogleLoginPC : TitleScene.FacebookLoginPC);
        }
    }
}
