namespace Tessu.Minigames;

/// <summary>The speed test: taps lift a draining gauge, which must stay inside the target zone for a second, three times over.</summary>
public sealed class UI_Speed : ActivityTest<UI_Speed>
{
    public const int REQUIRE = 3;
    public const float PERSEVERE_TIME = 1;
    public const float MIN_GAUGE_SPEED = 0.1f;
    public const float MAX_GAUGE_SPEED = 0.3f;
    public const float MIN_RANDOM_POSITION = 0.2125f;
    public const float MAX_RANDOM_POSITION = 0.7875f;
    public const float AREA_SIZE = 0.125f;
    public const float GAUGE_POWER = 0.0625f;
    public const string HeldSound = "sfx_fishing_missing01";
    public const string TapSound = "sfx_gun_shot_no_ammo";

    private const float GaugeHeight = 340;
    private const float GaugeWidth = 96;

    private float zone;
    private float level;

    public RectObject rootTransform { get; private set; } = null!;

    public RectObject areaTransform { get; private set; } = null!;

    public RectObject pinTransform { get; private set; } = null!;

    /// <summary>Game time since which the level has stayed inside the zone.</summary>
    public float begin { get; private set; }

    public override int REQUIRE_SUCCESS => REQUIRE;

    /// <summary>The middle of the target zone, as a share of the gauge's height.</summary>
    public float Zone
    {
        get => zone;
        set
        {
            zone = value;
            areaTransform.AnchoredPosition = new Vector2(0, (zone - (AREA_SIZE / 2)) * GaugeHeight);
        }
    }

    /// <summary>The gauge's level, from 0 to 1.</summary>
    public float Level
    {
        get => level;
        set
        {
            level = Math.Clamp(value, 0, 1);
            pinTransform.SizeDelta = new Vector2(GaugeWidth, level * GaugeHeight);
        }
    }

    protected override int DetailText => CommunityActivityTexts.SpeedDetail;

    /// <summary>A new place for the zone, more than its own height away from the old one.</summary>
    public static float MoveZone(float from)
    {
        float next;
        do
        {
            next = Rng.Range(MIN_RANDOM_POSITION, MAX_RANDOM_POSITION);
        }
        while (MathF.Abs(next - from) <= AREA_SIZE);

        return next;
    }

    /// <summary>The level after a frame's drain, which is faster the fuller the gauge.</summary>
    public static float Drained(float level, float delta) =>
        Math.Clamp(level - (delta * (MIN_GAUGE_SPEED + ((MAX_GAUGE_SPEED - MIN_GAUGE_SPEED) * level))), 0, 1);

    public override void OnPress()
    {
        AudioManager.Instance?.PlayAudio(TapSound, false, null);
        Level += GAUGE_POWER;
        customButton.SetVisiblePointerDownAnimator(false);
        customButton.SetVisiblePointerDownBorder(true);
    }

    protected override Widget TestArea() =>
        Stack(
            Area(
                Box(Theme.Well, Theme.WellRadius).Fill(),
                Box(Theme.Green.WithAlpha(0.55f), Theme.WellRadius).Named("Zone").Width(GaugeWidth).Height(AREA_SIZE * GaugeHeight)
                    .Anchor(Anchor.LowerCenter).Pivot(0.5f, 0).ClickThrough().With(box => areaTransform = box.Rect),
                Box(Theme.Blue, Theme.WellRadius).Named("Level").Width(GaugeWidth).Height(0).Anchor(Anchor.LowerCenter).Pivot(0.5f, 0)
                    .ClickThrough().With(box => pinTransform = box.Rect))
                .Size(GaugeWidth, GaugeHeight).Anchor(Anchor.MiddleCenter).Named("Gauge").With(gauge => rootTransform = gauge.Rect)).Fill();

    protected override void Begin()
    {
        Zone = Rng.Range(MIN_RANDOM_POSITION, MAX_RANDOM_POSITION);
        Level = 0;
        begin = Clock.Time;
        customButton.SetVisiblePointerDownAnimator(true);
        customButton.SetVisiblePointerDownBorder(true);
    }

    protected override void Tick(float delta)
    {
        timeout -= delta;
        if (MathF.Abs(Zone - Level) > GAUGE_POWER)
        {
            begin = Clock.Time;
        }

        Level = Drained(Level, delta);
        if (Clock.Time - begin >= PERSEVERE_TIME)
        {
            AudioManager.Instance?.PlayAudio(HeldSound, false, null);
            Zone = MoveZone(Zone);
            begin = Clock.Time;
            SetCount(Math.Max(count - 1, 0));
        }
    }
}
