namespace Tessu.Story;

/// <summary>A dark curtain over a comics page, which fades away to show it.</summary>
public sealed class ComicsCurtain : ComicsAnim
{
    public const string CurtainFadeOut = "CurtainFadeOut";

    private Image curtain = null!;

    public ComicsAnimator animator { get; private set; } = null!;

    public override bool IsAnimFinished() => animator.State == CurtainFadeOut && animator.NormalizedTime >= 1;

    public override void StartAnimation() => animator.SetTrigger(CurtainFadeOut);

    public override void FastForwardAnimation() => animator.speed = 2;

    protected override Widget Layout() => curtain = Box(Color.Black, 0).Fill().ClickThrough().Named("Curtain");

    protected override void OnCreated()
    {
        animator = Rect.AddComponent<ComicsAnimator>();
        animator.Seconds = 1;
        animator.Pose = (_, time) => curtain.Alpha = 1 - time;
    }
}

/// <summary>A sound of a comics page, which starts with its delay and may stop when the page changes or is hurried.</summary>
public sealed class ComicsAudioWrapper : ComicsAnim
{
    public const float FadeSeconds = 1;

    public string audioName { get; init; } = "";

    public bool stopOnChangePage { get; init; } = true;

    public bool stopOnFastForward { get; init; }

    public bool fadeIn { get; init; }

    public bool fadeOut { get; init; }

    public bool loop { get; init; }

    /// <summary>The sound playing, or none.</summary>
    public TessuAudio? tessuAudio { get; private set; }

    /// <summary>A sound takes no time of the page.</summary>
    public override bool IsAnimFinished() => true;

    public override void StartAnimation()
    {
        tessuAudio = AudioManager.Instance?.PlayAudio(audioName);
        if (tessuAudio is { } playing)
        {
            (playing.settings.fadeIn, playing.settings.fadeOut, playing.settings.loop) = (fadeIn, fadeOut, loop);
        }
    }

    public override void FastForwardAnimation()
    {
        if (stopOnFastForward)
        {
            Stop();
        }
    }

    /// <summary>Fades the sound out, if it plays.</summary>
    public void Stop()
    {
        if (tessuAudio.OrNull() is { } playing)
        {
            playing.StopFadeOut(FadeSeconds);
        }
    }

    protected override Widget Layout() => Area().Size(0, 0).ClickThrough();
}
