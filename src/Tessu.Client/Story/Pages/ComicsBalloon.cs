/*
 * Shows a balloon whose bubble stays hidden until StartAnimation runs Play. Play shows the bubble
 * and triggers the state named by startAnim; the animator then calls Pose each frame to scale the
 * bubble, and Play marks the balloon finished once the time reaches 1.
 */
namespace Tessu.Story;

/// <summary>A speech balloon of a comics page, which pops in with its text and is done once its motion has played.</summary>
public sealed class ComicsBalloon : ComicsAnim
{
    private Routine? routine;
    private Widget bubble = null!;

    public enum StartAnim
    {
        BalloonStart1 = 0,
        BalloonStart2 = 1,
        BalloonStartSurprise = 2,
    }

    public Label text { get; private set; } = null!;

    public StartAnim startAnim { get; init; }

    /// <summary>
    /// Y counts downwards from the page's top, so Layout negates it.
    /// </summary>
    public Vector2 Place { get; init; }

    public Vector2 BalloonSize { get; init; } = new(420, 150);

    public bool isBalloonFinished { get; private set; }

    public ComicsAnimator animator { get; private set; } = null!;

    public override bool IsAnimFinished() => isBalloonFinished;

    public override void StartAnimation()
    {
        routine?.Stop();
        routine = StartRoutine(Play());
    }

    /// <summary>
    /// SetTrigger leaves the speed alone, so a balloon hurried before its start still plays in 0.25
    /// seconds, not 0.5.
    /// </summary>
    public override void FastForwardAnimation() => animator.speed = 2;

    protected override Widget Layout() =>
        Area(bubble = Stack(text = Text().Centered().With(label => (label.RichText, label.Color) = (true, Theme.Ink)).Named("Text"))
                .Background(Color.White, Theme.WindowRadius).Border(Theme.Ink, 4).Pad(Gap.Large).Fill().Named("Bubble"))
            .Size(BalloonSize.X, BalloonSize.Y).Anchor(Anchor.UpperLeft, Place.X, -Place.Y);

    protected override void OnCreated()
    {
        SceneObject.Name = ObjectName ?? SceneObject.Name;
        animator = Rect.AddComponent<ComicsAnimator>();
        animator.Pose = Pose;
        animator.Enabled = false;
        bubble.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => routine?.Stop();

    private IEnumerator<Wait> Play()
    {
        bubble.SceneObject.SetActive(true);
        animator.Enabled = true;
        // Resets the time to 0 and poses at once, so the wait below cannot see an earlier run's
        // end.
        animator.SetTrigger(startAnim.ToString());
        yield return Wait.Until(() => animator.NormalizedTime >= 1);
        isBalloonFinished = true;
    }

    /// <summary>The plain starts grow from nothing; the surprised one overshoots and shakes.</summary>
    private void Pose(string state, float time)
    {
        // Halfway, the surprise stands at 1 + 0.25 * 0.5 = 1.125 and the others at 1 - 0.125 =
        // 0.875; all end at 1.
        float grow = state == nameof(StartAnim.BalloonStartSurprise)
            ? 1 + (0.25f * MathF.Sin(time * MathF.PI) * (1 - time))
            : Ease(time);
        bubble.Rect.LocalScale = new Vector3(Math.Max(grow, 0.01f));
        if (state == nameof(StartAnim.BalloonStart2))
        {
            // Tilts from -12 back to 0.
            bubble.Rect.LocalAngle = (1 - time) * -12;
        }
    }

    private static float Ease(float time) => 1 - ((1 - time) * (1 - time) * (1 - time));
}
