namespace Tessu.Net;

/// <summary>What the e-mail sign-in form holds.</summary>
public sealed class LoginInfo
{
    public string emailInput = "";
    public string passwordInput = "";
    public bool rememberPassword;
}
