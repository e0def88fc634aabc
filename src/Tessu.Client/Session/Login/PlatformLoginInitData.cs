/*
 * Carries the texts, actions and checks of the sign-in methods from an owner such as LoginPanel to
 * PlatformLoginWrapper, which asks per method what to show and what to run. The settings come
 * through delegates that are called for each question, so nothing here goes stale. A copy made
 * with "with" shares the delegates and the signal it does not replace.
 */
namespace Tessu.Session;

/// <summary>Decides, at once or later, whether a method's action may run.</summary>
public delegate void LoginValidator(AccessType access, ThirdPartyType method, Action<bool> result);

/// <summary>What the owner of a block of method buttons wants of it.</summary>
public sealed record PlatformLoginInitData
{
    public Action? onGuestLogin;
    public Action? onFacebookLogin;
    public Action? onGoogleLogin;
    public Action? onAppleLogin;
    public Action? onEmailLogin;
    public string onGuestLoginText = "";
    public string onFacebookLoginText = "";
    public string onGoogleLoginText = "";
    public string onAppleLoginText = "";
    public string onEmailLoginText = "";
    public Func<ThirdPartyConfig?>? getPlatformConfigFunc;
    public Func<bool>? showDisabled;
    public AccessType accessType;
    public ThirdPartyType defaultValue;
    public LoginValidator? validator;
    public Signal<bool>? onStatusChangedEvent;

    public ThirdPartyConfig? GetPlatformConfig()
    {
        var config = getPlatformConfigFunc?.Invoke();
        if (config is null)
        {
            // The word "result" tells the cases apart: with it the delegate returned null, without
            // it there was no delegate.
            GameManager.DebugLogWarning($"{(getPlatformConfigFunc is null ? "" : "result ")}getPlatformConfigFunc is null {accessType}");
        }

        return config;
    }

    public bool GetShowDisabled()
    {
        if (showDisabled is null)
        {
            GameManager.DebugLogWarning($"getShowDisabled is null {accessType}");
        }

        return showDisabled?.Invoke() ?? false;
    }

    /// <summary>
    /// A missing config counts as switched off, so no method is enabled by accident.
    /// </summary>
    public bool IsEnabled(ThirdPartyType type) => GetPlatformConfig()?.GetValue(type) ?? false;

    /// <summary>
    /// If disabled methods are shown, this is true for every type and the config is not read.
    /// </summary>
    public bool GetShowPlatform(ThirdPartyType type) => GetShowDisabled() || IsEnabled(type);

    public Action? GetAction(ThirdPartyType type) => Pick(type, onGuestLogin, onEmailLogin, onFacebookLogin, onGoogleLogin, onAppleLogin);

    public string GetDisplayText(ThirdPartyType type) =>
        Pick(type, onGuestLoginText, onEmailLoginText, onFacebookLoginText, onGoogleLoginText, onAppleLoginText);

    /// <summary>
    /// The order is guest, e-mail, Facebook, Google, Apple; the arguments share one type, so the
    /// compiler does not notice a swap.
    /// </summary>
    internal static T Pick<T>(ThirdPartyType type, T guest, T email, T facebook, T google, T apple) => type switch
    {
        ThirdPartyType.GUEST => guest,
        ThirdPartyType.EMAIL => email,
        ThirdPartyType.FACEBOOK => facebook,
        ThirdPartyType.GOOGLE => google,
        ThirdPartyType.APPLE => apple,
        ThirdPartyType.NONE => throw new InvalidOperationException("No method is chosen."),
        _ => throw new NotImplementedException($"Unknown method {type}."),
    };
}
