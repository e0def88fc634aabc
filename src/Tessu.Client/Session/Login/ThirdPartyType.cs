namespace Tessu.Session;

/// <summary>A way of signing in. The settings file stores these numbers.</summary>
public enum ThirdPartyType
{
    NONE,
    GUEST,
    EMAIL,
    FACEBOOK,
    GOOGLE,
    APPLE,
}
