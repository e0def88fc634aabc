/*
 * Announces a player by name on two bars that open, hold and close together.
 * PlayAnimationDisplayName chains three stages through Both, which starts a stage on each bar and
 * moves on when both have finished. The whole run takes about 2.5 seconds, and complete is called
 * after the bars have closed. The bars rest at a horizontal scale of 0, set by OnCreated and again
 * when the display is turned off.
 */
namespace Tessu.BoardGames;

/// <summary>Whose turn it is: the name slides in on two bars, stays a moment, and slides away again.</summary>
public sealed class UI_DisplayName : Template
{
    public const float SlideSeconds = 0.375f;
    public const float HoldSeconds = 1.75f;

    private TycoonController? property_controller;
    private Label textNameTop = null!;
    private Label textNameBottom = null!;
    private RectObject layoutNameTop = null!;
    private RectObject layoutNameBottom = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(
            Stack(Box(Theme.Panel.WithAlpha(0.92f), 0).Fill(), textNameTop = Heading().Sized(64).Bold().Centered().Anchor(Anchor.MiddleCenter))
                .Size(1920, 130).Anchor(Anchor.MiddleCenter, 0, 70).With(it => layoutNameTop = it.Rect),
            Stack(Box(Theme.Accent, 0).Fill(), textNameBottom = OneLine().Sized(36).Colored(Theme.Gold).Centered().Anchor(Anchor.MiddleCenter))
                .Size(1920, 70).Anchor(Anchor.MiddleCenter, 0, -40).With(it => layoutNameBottom = it.Rect))
        .Fill().ClickThrough();

    /// <summary>
    /// The bars start closed, so nothing shows before the first announcement.
    /// </summary>
    protected override void OnCreated() => SetScale(0);

    public void PlayAnimationDisplayName(bool active, PlayerData? player, Action<bool, float> tinting, Action complete)
    {
        if (!active || player is null || Controller?.animation is not { } animation)
        {
            tinting(false, 0.125f);
            // Closes the bars at once, without the slide, which also covers a call that comes
            // while they are open.
            SetScale(0);
            complete();
            return;
        }

        textNameTop.Text = player.name;
        textNameBottom.Text = player.name;
        tinting(true, SlideSeconds);
        // Each stage is nested in the end of the one before: open for 0.375 seconds, hold for
        // 1.75, close for 0.375. The tint fades out along with the closing slide, not after it.
        Both((bar, one) => animation.PlaySlideName(bar, 1, SlideSeconds, one), () =>
            Both((bar, one) => animation.PlayTimeCount(bar, HoldSeconds, one), () =>
            {
                tinting(false, SlideSeconds);
                Both((bar, one) => animation.PlaySlideName(bar, 0, SlideSeconds, one), complete);
            }));
    }

    /// <summary>Runs a stage on both bars and goes on when both have ended; a stray completion counts for nothing.</summary>
    private void Both(Func<RectObject, Action, CustomAnimation.InterruptSequence> stage, Action then)
    {
        var waiting = 2;
        void One()
        {
            // Reaching zero happens once, so a third completion cannot start the next stage again.
            if (waiting > 0 && --waiting == 0)
            {
                then();
            }
        }

        stage(layoutNameTop, One);
        stage(layoutNameBottom, One);
    }

    private void SetScale(float x)
    {
        // Replaces the X scale alone, so the bars collapse sideways and keep their height.
        layoutNameTop.LocalScale = layoutNameTop.LocalScale with { X = x };
        layoutNameBottom.LocalScale = layoutNameBottom.LocalScale with { X = x };
    }
}
