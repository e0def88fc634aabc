namespace Tessu.Session;

/// <summary>What the e-mail page starts with, and what its links do.</summary>
public sealed class EmailLoginInitData
{
    public Action? onForgotPassword;
    public Action? onRegister;
    public Action? onDeleteAccount;
    public bool isRememberPassword;
    public string userName = "";
    public string password = "";

    private Func<LoginInfo>? onEmailLogin;

    public LoginInfo? GetEmailLoginInfo() => onEmailLogin?.Invoke();

    public void SetGetterLoginInfo(Func<LoginInfo> getter) => onEmailLogin = getter;
}
