namespace Tessu.Minigames;

/// <summary>
/// The rhythm test: a count-in of four beats, then a bar of sixteen steps played to be heard, then the player taps the same bar.
/// The time limit runs only while the player taps. The first tap of a bar always lands on its first step.
/// </summary>
public sealed class UI_Rhythm : ActivityTest<UI_Rhythm>
{
    public const int REQUIRE = 1;
    public const int BEATS_PER_MINUTE = 90;
    public const float BEATS_PERIOD = 60f / BEATS_PER_MINUTE / 4;
    public const int SPLIT_BEATS = 4;
    public const int AMOUNT_BEATS = 16;
    public const int INTRO_BEATS = 4369;
    public const string CountInSound = "sfx_gun_shot_no_ammo";
    public const string BeatSound = "sfx_fishing_missing01";

    public static readonly Color Unlit = Color.White;
    public static readonly Color CountInLit = new(1, 0, 0, 1);
    public static readonly Color RightStep = new(0, 1, 0, 1);
    public static readonly Color WrongStep = new(1, 0, 0, 1);
    public static readonly Color ToRepeat = new(1, 235 / 255f, 4 / 255f, 1);

    /// <summary>The stage of a bar.</summary>
    public enum Stage
    {
        INTRO_BEATS = 0,
        SAMPLE_BEATS = 1,
        RESULT_BEATS = 2,
    }

    public List<Image> listSignImage { get; } = [];

    public List<Image> listPinImage { get; } = [];

    /// <summary>Bars of sixteen steps, a bit for each, every one starting on the first step.</summary>
    public int[] listBeatsEasy { get; set; } = [0x1151, 0x0115, 0x1149, 0x1501];

    public int[] listBeatsHard { get; set; } = [0x594D, 0x3253, 0x4D29];

    public Stage stage { get; private set; }

    /// <summary>Game time at which the current bar began.</summary>
    public float begin { get; private set; }

    /// <summary>The steps of this bar already played or marked.</summary>
    public int bar { get; private set; }

    /// <summary>The bar to repeat.</summary>
    public int sample { get; private set; }

    /// <summary>The steps that the player marked.</summary>
    public int result { get; private set; }

    public override int REQUIRE_SUCCESS => REQUIRE;

    /// <summary>The step of the bar that the clock has reached.</summary>
    public int CurrentStep => (int)MathF.Floor((Clock.Time - begin) / BEATS_PERIOD);

    protected override int DetailText => CommunityActivityTexts.RhythmDetail;

    public static bool Has(int steps, int step) => (steps & (1 << step)) != 0;

    /// <summary>
    /// Another bar than the current one, each as likely; a list that holds no other gives the current one again rather than
    /// waiting for one that never comes.
    /// </summary>
    public static int DrawSample(IReadOnlyList<int> patterns, int current)
    {
        var others = patterns.Where(pattern => pattern != current).ToList();
        return others.Count > 0 ? Rng.Pick(others) : patterns.Count > 0 ? patterns[0] : current;
    }

    /// <summary>The first step from this one on that is not yet marked, or -1 when the rest of the bar is.</summary>
    public static int NextFree(int bar, int from)
    {
        for (int step = Math.Max(from, 0); step < AMOUNT_BEATS; step++)
        {
            if (!Has(bar, step))
            {
                return step;
            }
        }

        return -1;
    }

    public override void OnPress()
    {
        if (stage != Stage.RESULT_BEATS)
        {
            return;
        }

        if (bar == 0)
        {
            begin = Clock.Time;
        }

        if (NextFree(bar, CurrentStep) is >= 0 and var step)
        {
            AudioManager.Instance?.PlayAudio(BeatSound, false, null);
            listPinImage[step].Color = Has(sample, step) ? RightStep : WrongStep;
            bar |= 1 << step;
            result = bar;
        }

        customButton.SetVisiblePointerDownAnimator(false);
        customButton.SetVisiblePointerDownBorder(true);
    }

    protected override Widget TestArea() =>
        Column(Gap.Huge,
                Row(Gap.Large, [.. Enumerable.Range(0, SPLIT_BEATS).Select(beat => Light(listSignImage, 56, $"Sign{beat}"))]).Justify(Align.Center),
                Grid(SPLIT_BEATS, [.. Enumerable.Range(0, AMOUNT_BEATS).Select(step => Light(listPinImage, 64, $"Step{step}"))]))
            .AlignItems(Align.Center).Anchor(Anchor.MiddleCenter);

    protected override void Begin()
    {
        Restart();
        sample = DrawSample(count % 2 == 1 ? listBeatsEasy : listBeatsHard, sample);
    }

    protected override void Tick(float delta)
    {
        switch (stage)
        {
            case Stage.INTRO_BEATS:
                Play(INTRO_BEATS, step => listSignImage[step / SPLIT_BEATS].Color = CountInLit, CountInSound);
                if (CurrentStep >= AMOUNT_BEATS)
                {
                    listSignImage.ForEach(light => light.Color = Unlit);
                    NextStage(Stage.SAMPLE_BEATS);
                }

                break;
            case Stage.SAMPLE_BEATS:
                Play(sample, step => listPinImage[step].Color = RightStep, BeatSound);
                if (CurrentStep >= AMOUNT_BEATS)
                {
                    for (int step = 0; step < AMOUNT_BEATS; step++)
                    {
                        listPinImage[step].Color = Has(sample, step) ? ToRepeat : Unlit;
                    }

                    NextStage(Stage.RESULT_BEATS);
                    customButton.SetVisiblePointerDownAnimator(true);
                    customButton.SetVisiblePointerDownBorder(true);
                }

                break;
            case Stage.RESULT_BEATS:
                timeout -= delta;
                if (bar != 0 && CurrentStep >= AMOUNT_BEATS)
                {
                    EndAttempt();
                }

                break;
        }
    }

    /// <summary>A round lamp: its glass takes the colour it is lit with, inside a dark rim and under a glint.</summary>
    private static Image Light(List<Image> into, float side, string name) =>
        Box(Unlit, Theme.Round).Size(side).Named(name).Border(Theme.Ink, 3).With(into.Add)
            .Holding(Box(Color.White.WithAlpha(0.55f), Theme.Round).Size(side * 0.28f).Anchor(Anchor.UpperLeft, side * 0.2f, -side * 0.16f)
                .ClickThrough());

    /// <summary>Sounds and lights each step of the pattern that the clock has passed.</summary>
    private void Play(int pattern, Action<int> light, string sound)
    {
        for (int step = 0; step <= Math.Min(CurrentStep, AMOUNT_BEATS - 1); step++)
        {
            if (Has(bar, step))
            {
                continue;
            }

            if (Has(pattern, step))
            {
                AudioManager.Instance?.PlayAudio(sound, false, null);
                light(step);
            }

            bar |= 1 << step;
        }
    }

    private void NextStage(Stage next)
    {
        stage = next;
        begin = Clock.Time;
        bar = 0;
    }

    private void EndAttempt()
    {
        listPinImage.ForEach(light => light.Color = Unlit);
        customButton.SetVisiblePointerDownAnimator(false);
        customButton.SetVisiblePointerDownBorder(false);
        bool matched = result == sample;
        Restart();
        if (matched)
        {
            int left = Math.Max(count - 1, 0);
            sample = DrawSample(left % 2 == 1 ? listBeatsEasy : listBeatsHard, sample);
            SetCount(left);
        }
    }

    private void Restart()
    {
        NextStage(Stage.INTRO_BEATS);
        result = 0;
    }
}
