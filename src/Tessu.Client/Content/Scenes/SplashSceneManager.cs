namespace Tessu.Content;

/// <summary>The first scene: holds the logo still, plays it, and goes on to the update.</summary>
public sealed class SplashSceneManager : Template
{
    private const float delayBeforePlay = 0.2f;
    private const float delayAfterPlay = 1.8f;

    private SkeletonPlayer skeletonGraphic = null!;
    private Label nameText = null!;
    private float startTime;

    public enum LogoPhase
    {
        NONE,
        PREPARE,
        PLAYING,
        COMPLETE,
    }

    public LogoPhase animationPhase { get; private set; }

    protected override Widget Layout() =>
        Overlay(
            Box(Theme.Panel, 0).Fill(),
            Make<SkeletonGraphic>("Logo").Size(0).Anchor(Anchor.MiddleCenter, 0, -20).Also(out skeletonGraphic),
            nameText = Heading("Tessu Vanto").Sized(96).Centered().Anchor(Anchor.MiddleCenter, 0, -170).Colored(Theme.Text.WithAlpha(0)));

    protected override void OnStart()
    {
        Host.Display.KeepAwake = true;
        skeletonGraphic.Data = SplashLogo.Create();
        skeletonGraphic.Freeze(SplashLogo.Clip, 0);
        CallAfter(0, () => Enter(LogoPhase.PREPARE));
    }

    protected override void OnUpdate()
    {
        var elapsed = Clock.Time - startTime;
        if (animationPhase == LogoPhase.PREPARE && elapsed >= delayBeforePlay)
        {
            Enter(LogoPhase.PLAYING);
            skeletonGraphic.Play(SplashLogo.Clip);
        }
        else if (animationPhase == LogoPhase.PLAYING)
        {
            nameText.Alpha = MathUtil.InverseLerp(0.4f, 0.9f, elapsed);
            if (elapsed >= delayAfterPlay)
            {
                Enter(LogoPhase.COMPLETE);
                GameApp.LoadNextScene();
            }
        }
    }

    protected override void OnDestroyed() => skeletonGraphic.Data?.Atlas.Pages[0].Texture?.Destroy();

    private void Enter(LogoPhase phase) => (startTime, animationPhase) = (Clock.Time, phase);
}
