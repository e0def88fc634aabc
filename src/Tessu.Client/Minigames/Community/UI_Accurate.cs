/*
 * Turns a pin around a ring and judges each press by whether the pin's middle lies inside the
 * target arc. TestArea builds the two turning holders, Begin places them and draws a speed, Tick
 * moves the pin and runs the time down, and OnPress scores. The inherited count holds the
 * successes still needed, so a hit lowers it and a miss raises it. The angle properties work
 * directly on the holders, so TestArea must have run before they are used.
 */
namespace Tessu.Minigames;

/// <summary>The accuracy test: stop the turning pin inside the target arc three times; a miss takes one success back.</summary>
public sealed class UI_Accurate : ActivityTest<UI_Accurate>
{
    public const int REQUIRE = 3;
    public const float MIN_GAUGE_SPEED = 0.4f;
    public const float MAX_GAUGE_SPEED = 0.6f;
    public const float AREA_SIZE_DEGREES = 30;
    /// <summary>
    /// Sets only the drawn width; IsHit compares the pin's middle.
    /// </summary>
    public const float PIN_SIZE_DEGREES = 4;
    public const string HitSound = "sfx_fishing_missing01";
    public const string MissSound = "sfx_gun_shot_no_ammo";

    private const float FullTurn = 360;
    /// <summary>
    /// Reach of a hit to either side: area 355 and pin 10 differ by 345, but half a turn on they
    /// are 175 and 190, just 15 apart, which hits.
    /// </summary>
    private const float HalfArea = AREA_SIZE_DEGREES / 2;

    public RectObject areaTransform { get; private set; } = null!;

    public RectObject pinTransform { get; private set; } = null!;

    public List<Image> listAreaImage { get; } = [];

    public List<Image> listPinImage { get; } = [];

    /// <summary>Degrees a second, signed.</summary>
    public float speed { get; private set; }

    public override int REQUIRE_SUCCESS => REQUIRE;

    public float AreaAngle
    {
        get => areaTransform.LocalAngle;
        set => areaTransform.LocalAngle = value;
    }

    public float PinAngle
    {
        get => pinTransform.LocalAngle;
        set => pinTransform.LocalAngle = value;
    }

    protected override int DetailText => CommunityActivityTexts.AccurateDetail;

    /// <summary>Whether the pin lies within half the arc of its middle, across the seam at 0 degrees as well.</summary>
    public static bool IsHit(float area, float pin) =>
        MathF.Abs(Turn(area) - Turn(pin)) <= HalfArea || MathF.Abs(Turn(area + 180) - Turn(pin + 180)) <= HalfArea;

    /// <summary>An angle somewhere more than half an arc away from this one.</summary>
    public static float AwayFrom(float angle) => Turn(angle + Rng.Range(0f, FullTurn - AREA_SIZE_DEGREES) + HalfArea);

    public override void OnPress()
    {
        if (IsHit(AreaAngle, PinAngle))
        {
            AudioManager.Instance?.PlayAudio(HitSound, false, null);
            // Reverses the pin as well as redrawing its pace, so 180 may become -150.
            speed = -MathF.Sign(speed) * NewSpeed();
            AreaAngle = AwayFrom(AreaAngle);
            count = Math.Max(count - 1, 0);
        }
        else
        {
            AudioManager.Instance?.PlayAudio(MissSound, false, null);
            // Capped at REQUIRE, so a miss with no success yet costs nothing.
            count = Math.Min(count + 1, REQUIRE);
        }

        customButton.SetVisiblePointerDownAnimator(false);
        customButton.SetVisiblePointerDownBorder(true);
        SetCount(count);
    }

    protected override Widget TestArea() =>
        Stack(
            Box(Theme.Well, Theme.Round).Fill(),
            Area(Arc(listAreaImage, Theme.Green, AREA_SIZE_DEGREES)).Fill().Named("Area").With(area => areaTransform = area.Rect),
            Area(Arc(listPinImage, Theme.Highlight, PIN_SIZE_DEGREES)).Fill().Named("Pin").With(pin => pinTransform = pin.Rect),
            Box(Theme.Panel, Theme.Round).Fill(new Edges(70, 70)).ClickThrough(),
            Glyph(Glyphs.Target, 90).Colored(Theme.SoftText).Anchor(Anchor.MiddleCenter)).Fill();

    protected override void Begin()
    {
        AreaAngle = Rng.Range(0, 360);
        // Needs the area's angle from the line above, so the pin starts outside the arc.
        PinAngle = AwayFrom(AreaAngle);
        speed = NewSpeed() * (Rng.Range(0, 360) % 2 == 1 ? 1 : -1);
        customButton.SetVisiblePointerDownAnimator(true);
        customButton.SetVisiblePointerDownBorder(true);
    }

    protected override void Tick(float delta)
    {
        timeout -= delta;
        // Needs no wrapping, as IsHit brings both angles into one turn.
        PinAngle += delta * speed;
    }

    /// <summary>
    /// The remainder keeps its sign in C#, hence the added turn: -30 gives 330, and 370 gives 10.
    /// </summary>
    private static float Turn(float angle) => ((angle % FullTurn) + FullTurn) % FullTurn;

    /// <summary>
    /// Turns a second become degrees, from 144 to 216; callers add the sign.
    /// </summary>
    private static float NewSpeed() => Rng.Range(MIN_GAUGE_SPEED, MAX_GAUGE_SPEED) * FullTurn;

    /// <summary>A wedge of the ring, its middle on its holder's angle.</summary>
    private static Image Arc(List<Image> into, Color color, float degrees) =>
        Box(color, Theme.Round).Filled(FillMethod.Clockwise, degrees / FullTurn).Fill().ClickThrough()
            .With(image => image.Rect.LocalAngle = degrees / 2).With(into.Add);
}
