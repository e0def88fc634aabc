/*
 * Picks the sign-in settings in force and answers from them which methods may sign in or be linked
 * and whether switched-off ones are shown, while the web addresses come from NetworkSettings.
 */
namespace Tessu.Session;

/// <summary>The sign-in methods of each platform, as the event settings give them.</summary>
public sealed class LoginConfig
{
    public PlatformConfig ios = StoreDefault();
    /// <summary>
    /// Without StoreDefault, so Facebook and Google are not switched on here unless the event
    /// settings do it.
    /// </summary>
    public PlatformConfig ios_for_review = new();
    public PlatformConfig pc = StoreDefault();
    public PlatformConfig android = StoreDefault();
    public PlatformConfig huawei_android = StoreDefault();

    /// <summary>The entry in force; the others are only carried along.</summary>
    public PlatformConfig GetPlatformConfig() => CheckUpdateManager.isReviewStatusForIOS ? ios_for_review : android;

    public bool CanLogin(ThirdPartyType type) => GetLoginConfig().GetValue(type);

    public bool CanAccountLink(ThirdPartyType type) => GetAccountLinkConfig().GetValue(type);

    public ThirdPartyConfig GetLoginConfig() => GetPlatformConfig().login;

    public ThirdPartyConfig GetAccountLinkConfig() => GetPlatformConfig().account_link;

    public bool GetShowDisabledOption() => GetPlatformConfig().show_disabled_option;

    public string GetRegisterURL() => NetworkSettings.Instance.RegisterUrl;

    public string GetForgotPasswordURL() => NetworkSettings.Instance.ForgetPasswordUrl;

    public string GetDeleteAccountURL() => NetworkSettings.Instance.DeleteAccountUrl;

    /// <summary>
    /// The nested initializer changes the ThirdPartyConfig that PlatformConfig has already made;
    /// account_link keeps its own defaults.
    /// </summary>
    private static PlatformConfig StoreDefault() => new() { login = { facebook = true, google = true } };
}
