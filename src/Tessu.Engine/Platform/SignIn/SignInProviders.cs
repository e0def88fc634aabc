namespace Tessu.Engine.Platform;

/// <summary>The platform's sign-in services. A host that has real ones replaces these.</summary>
public static class SignInProviders
{
    /// <summary>A web service that stands in for Google and Facebook. Without one, both answer that they are not available.</summary>
    public static string? StandInAddress { get; set; }

    public static IAnonymousSignIn Anonymous { get; set; } = new LocalAnonymousSignIn();

    public static IGoogleSignIn Google { get; set; } = new StandInSignIn("google");

    public static IFacebookSignIn Facebook { get; set; } = new StandInSignIn("facebook");
}
