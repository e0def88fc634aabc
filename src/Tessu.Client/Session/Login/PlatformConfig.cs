namespace Tessu.Session;

/// <summary>What one platform offers for signing in and for linking a guest account.</summary>
public sealed class PlatformConfig
{
    public ThirdPartyConfig login = new();
    public ThirdPartyConfig account_link = new();

    /// <summary>Shows the buttons of methods that are switched off; a click explains that.</summary>
    public bool show_disabled_option;
}
