namespace Tessu.Session;

/// <summary>The sign-in methods of each platform, as the event settings give them.</summary>
public sealed partial class LoginConfig
{
    public PlatformConfig ios = StoreDefault();
    public PlatformConfig ios_for_review = new();
    public PlatformConfig pc = StoreDefault();
    public PlatformConfig android = StoreDefault();
    public PlatformConfig huawei_android = StoreDefault();

    private static PlatformConfig StoreDefault() => new() { login = { facebook = true, google = true } };
}
