namespace Tessu.Session;

// What both login panels do when a method is chosen.
public sealed partial class LoginPanelReborn
{
    public static bool reciveKeyInteraction { get; set; }

    /// <summary>The login is remembered, or forgotten, whatever comes of it.</summary>
    public static void LoginEmail(string userName, string password, bool rememberPassword)
    {
        TitleScene.Instance?.Login(userName, password);
        RememberedLogin.Store(userName, password, rememberPassword);
    }

    public static void OnFacebookLoginButton() => TitleScene.Instance?.FacebookLoginStart();

    public static void OnGoogleAccountLoginButton() => TitleScene.Instance?.GoogleLoginMobile();

    /// <summary>Quits in the next frame.</summary>
    public static void Quit() => GameManager.Instance?.CallAfter(0, Host.Current.Quit);
}
