namespace Tessu.Session;

/// <summary>Which ways of signing in are offered. A new one offers e-mail alone.</summary>
public sealed class ThirdPartyConfig
{
    public bool facebook;
    public bool google;
    public bool apple;
    public bool guest;
    public bool email = true;

    public bool GetValue(ThirdPartyType type) => type switch
    {
        ThirdPartyType.NONE => false,
        ThirdPartyType.GUEST => guest,
        ThirdPartyType.EMAIL => email,
        ThirdPartyType.FACEBOOK => facebook,
        ThirdPartyType.GOOGLE => google,
        ThirdPartyType.APPLE => apple,
        _ => throw new NotImplementedException($"No switch for {type}."),
    };
}
