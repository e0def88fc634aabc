/*
 * Fills the screen until the player clicks or releases Enter, then runs the action given to Init
 * and moves the logo and the welcome text aside. OnStart keeps the page transparent and closed to
 * clicks until the background has loaded. Init has to come before the click, which is used up even
 * when no action is set.
 */
namespace Tessu.Session;

/// <summary>The background, the logo and the invitation to click, which counts once.</summary>
public sealed class LoginPanelLandingPage : Template
{
    private const float FadeSeconds = 0.4f;
    private const float PulseScale = 1.1f;

    /// <summary>
    /// Measured from the centre like the logo's first place (0, 370), so the logo moves 440 left
    /// and 40 down.
    /// </summary>
    private static readonly Vector2 LogoLocation = new(-440, 330);
    /// <summary>
    /// Measured from the lower edge: from 70 above it to 160 below it, a way of 230.
    /// </summary>
    private static readonly Vector2 WelcomeTextLocation = new(0, -160);

    private readonly TitleKeys keys = new();
    private Image gameBackgroundImage = null!;
    private Widget logoImage = null!;
    private Widget welcomeText = null!;
    private CanvasGroup canvasGroup = null!;
    private Button button = null!;
    private Action? onCallButton;
    private bool isAppeared;

    public void Init(Action onCallButton) => this.onCallButton = onCallButton;

    internal static Widget Logo() =>
        Row(Gap.Large,
            Picture(UIResource.instance.tessuLogo).Size(170),
            Heading("Tessu Vanto").Sized(120).Outlined().With(name => name.OutlineWidth = 9));

    internal static Image Scenery() => Picture().With(picture => picture.Covers = true).Fill();

    protected override Widget Layout() =>
        Overlay(
            gameBackgroundImage = Scenery(),
            button = Clickable(Area(), OnButtonClick).Fill(),
            logoImage = Logo().Anchor(Anchor.MiddleCenter, 0, 370),
            welcomeText = HudPanel(Heading(LoginTexts.Welcome).Sized(Theme.TitleSize)).Pad(48, Gap.Large).Rounded(Theme.Round)
                .Anchor(Anchor.LowerCenter, 0, 70).ClickThrough())
        .Also(out canvasGroup);

    protected override void OnStart()
    {
        (canvasGroup.Alpha, canvasGroup.Interactable) = (0, false);
        Extension.LoadGameBackground(sprite =>
        {
            // Loading may end after the page is gone, and its widgets must not be touched then.
            if (!IsDestroyed)
            {
                (gameBackgroundImage.Sprite, canvasGroup.Interactable) = (sprite, true);
                canvasGroup.TweenAlpha(1, FadeSeconds);
            }
        });
        // Endless: 0.4 seconds up to 1.1 and 0.4 back. It changes only the scale, so it does not
        // collide with the move in OnButtonClick.
        welcomeText.Rect.TweenScale(PulseScale, FadeSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnUpdate()
    {
        if (keys.EnterReleased())
        {
            OnButtonClick();
        }
    }

    private void OnButtonClick()
    {
        // Click and Enter both lead here; without the flag, Enter would start the sign-in again
        // after the button is gone.
        if (isAppeared)
        {
            return;
        }

        isAppeared = true;
        button.Rect.SetActive(false);
        onCallButton?.Invoke();
        Extension.AutoKillSequence().SetLink(this)
            .Insert(0, welcomeText.Rect.TweenAnchoredPosition(WelcomeTextLocation, BaseWrapper.StandardTime))
            .Insert(0, logoImage.Rect.TweenAnchoredPosition(LogoLocation, BaseWrapper.StandardTime))
            .Insert(0, logoImage.Rect.TweenScale(BaseWrapper.HiddenScale, BaseWrapper.StandardTime));
    }
}
