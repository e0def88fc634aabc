/*
 * Plays the combo counter. RunComboAnimation picks a colour, stops the run in progress and starts
 * Run, which sets the text, slides it from Out to In, holds it and slides it back, while the
 * canvas group's alpha rises and falls with it. Layout creates the label and the canvas group that
 * the other methods use, so it has to run before them. OnStart publishes the component through the
 * static instance, which is null until then.
 */
namespace Tessu.Skills;

/// <summary>The counter that slides in when a combo goes on, and out again.</summary>
public sealed class ComboFlyText : Template
{
    private const float SlideSeconds = 0.25f;
    private const float ShownSeconds = 0.75f;
    private static readonly Vector2 Out = new(-200, 150);
    private static readonly Vector2 In = new(-150, 150);

    private Label comboText = null!;
    private CanvasGroup canvasGroup = null!;
    private Routine? running;

    public static ComboFlyText? instance { get => field.OrNull(); private set; }

    public List<Color32> comboColorList { get; } =
        [new(255, 249, 239, 255), new(255, 249, 239, 255), new(247, 219, 135, 255), new(244, 183, 63, 255), new(242, 143, 59, 255),
            new(232, 96, 79, 255)];

    /// <summary>The text's rectangle, which slides in and out.</summary>
    public RectObject comboTextRect => comboText.Rect;

    /// <summary>Where the counter stands.</summary>
    public RectObject transformPos => Rect;

    public string Text => comboText.Text;

    /// <summary>Shows "Combo x" with one more than the count, for a moment.</summary>
    public void RunComboAnimation(int comboCount)
    {
        // A count below 1 returns before the stop below, so a counter already on show plays to its
        // end.
        if (comboCount < 1)
        {
            return;
        }

        // The count itself is the index: with the six colours above, counts 1 to 5 take entries 1
        // to 5, and 6 or more fall back to entry 0. The list must therefore keep at least one
        // entry.
        comboText.Color = comboColorList.Count > comboCount ? comboColorList[comboCount] : comboColorList[0];
        // Two runs at once would both set the place and alpha of the same text.
        running?.Stop();
        running = StartRoutine(Run(comboCount));
    }

    /// <summary>Runs the counter with 2 over the own player.</summary>
    public void RunComboAnimationTest()
    {
        if (Player.SelfPlayer?.Main is { } main && UIMainManager.Instance?.mainCamera is { } camera)
        {
            var screen = camera.WorldToViewport(main.fallingGroup.Position.XY);
            // The viewport runs from 0 to 1, so taking off 0.5 measures from the centre: (0.75,
            // 0.5) in a parent of 1000 by 600 gives (250, 0). Without a parent rectangle the size
            // is zero and the counter lands at (0, 0).
            var area = Rect.Parent is RectObject parent ? parent.Size : Vector2.Zero;
            Rect.LocalPosition = new Vector3((screen - new Vector2(0.5f)) * area, 0);
        }

        RunComboAnimation(2);
    }

    protected override Widget Layout() =>
        Stack(comboText = Heading("").Sized(Theme.TitleSize).Outlined().Named("ComboText"))
            .Also(out canvasGroup).ClickThrough().With(_ => canvasGroup.Alpha = 0);

    protected override void OnStart()
    {
        canvasGroup.Alpha = 0;
        instance = this;
    }

    private IEnumerator<Wait> Run(int comboCount)
    {
        var text = comboTextRect;
        // A run that was stopped halfway leaves the text somewhere between In and Out, so each run
        // sets its own start.
        text.LocalPosition = Out.WithZ(0);
        canvasGroup.Alpha = 0;
        comboText.Text = Language.Format(SkillTexts.Combo, (comboCount + 1).ToString());
        var slideIn = new Sequence().Append(canvasGroup.TweenAlpha(1, SlideSeconds)).Join(text.TweenLocalPosition(In.WithZ(0), SlideSeconds))
            .SetLink(this);
        yield return slideIn.WaitForEnd();
        yield return Wait.Seconds(ShownSeconds);
        text.LocalPosition = In.WithZ(0);
        canvasGroup.Alpha = 1;
        var slideOut = new Sequence().Append(canvasGroup.TweenAlpha(0, SlideSeconds)).Join(text.TweenLocalPosition(Out.WithZ(0), SlideSeconds))
            .SetLink(this);
        yield return slideOut.WaitForEnd();
    }
}
