namespace Tessu.Session;

/// <summary>The page that asks how the player wants to sign in.</summary>
public sealed class LoginPlatformSelectPanel : LoginPage
{
    public override void OnBeforeAppear()
    {
        base.OnBeforeAppear();
        Rect.LocalScale = new Vector3(BaseWrapper.HiddenScale);
    }

    /// <summary>The method page's body stays opaque as it slides away; only its chain's fade takes it out.</summary>
    protected override float LeavingAlpha => 1;

    public override Sequence PlayAppearAnim(bool isTotalTime, float animTime) =>
        base.PlayAppearAnim(isTotalTime, animTime).Insert(0, Rect.TweenScale(1, animTime));

    protected override Widget Layout() =>
        Page(Window(TitleIcon(Glyphs.SignIn), Title(LoginTexts.ChooseMethod), PlatformLoginWrapper = Create<PlatformLoginWrapper>()));
}
