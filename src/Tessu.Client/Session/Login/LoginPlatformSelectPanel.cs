namespace Tessu.Session;

/// <summary>The page that asks how the player wants to sign in.</summary>
public sealed class LoginPlatformSelectPanel : LoginPage
{
    protected override Widget Layout() =>
        Page(Window(TitleIcon(Glyphs.SignIn), Title(LoginTexts.ChooseMethod), PlatformLoginWrapper = Create<PlatformLoginWrapper>()));
}
