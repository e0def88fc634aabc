/*
 * Builds the vent screen: the corridor pictures, the UV glow, the monster close-up, the claw
 * marks, the minimap and the buttons. Layout creates the widgets and stores those that other code
 * drives in properties, then gives each animated group a state machine made by one of the methods
 * below. The clips find their widgets by name, so a name given in Layout and the name in a clip
 * must change together. Game code then works the machines through triggers, floats or by playing a
 * state directly.
 */
namespace Tessu.Horror;

public sealed partial class AirVent
{
    /// <summary>
    /// Side of the square map and also of the icon container laid over it. Both measure from the
    /// same lower left corner, so one position means the same place in each.
    /// </summary>
    public const float MinimapSize = 340;
    public const float ViewWidth = 1920;
    public const float ViewHeight = 1080;

    private float minimapCell;
    private Vector2 minimapOrigin;

    /// <summary>
    /// This and the other widget properties are null until Layout has run, in spite of their
    /// non-null types.
    /// </summary>
    public Image old_image { get; private set; } = null!;

    public Image display_image { get; private set; } = null!;

    public Image display_image1 { get; private set; } = null!;

    public Image display_image2 { get; private set; } = null!;

    public Image display_image3 { get; private set; } = null!;

    public Image display_image4 { get; private set; } = null!;

    public Animator displayImageAnimator { get; private set; } = null!;

    public Animator uvAnimator { get; private set; } = null!;

    public Image clawImage { get; private set; } = null!;

    public Animator clawAnimator { get; private set; } = null!;

    public AirventMonsterAnimation airVentMonsterAnimation { get; private set; } = null!;

    public Widget minimapContainer { get; private set; } = null!;

    public Image minimapCellTemplate { get; private set; } = null!;

    public Widget minimapPlayer { get; private set; } = null!;

    public Widget monsterIconContainer { get; private set; } = null!;

    public Image monsterIconTemplate { get; private set; } = null!;

    public Button forwardButton { get; private set; } = null!;

    public Button leftButton { get; private set; } = null!;

    public Button rightButton { get; private set; } = null!;

    public Button interactButton { get; private set; } = null!;

    public Button peekButton { get; private set; } = null!;

    public SkillButton uvSkillButton { get; private set; } = null!;

    public Label displayFileName { get; private set; } = null!;

    /// <summary>
    /// The full-size box at the bottom catches the pointer, while the pictures above it let clicks
    /// through, so a click that misses the buttons stops at the box. Each animator goes through a
    /// local variable because a property cannot be an out argument. Among the corridor pictures,
    /// display_image is named Resting and no clip touches it; the clips' Rest is display_image4.
    /// The movement buttons pass false to Move, where turns forced by a monster pass true.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
            Box(Color.Black, 0).Fill().With(box => box.CatchesPointer = true),
            Stack(
                    display_image = View("Resting"), old_image = View("Old"), display_image1 = View("Frame1"),
                    display_image2 = View("Frame2"), display_image3 = View("Frame3"), display_image4 = View("Rest"))
                .Fill().ClickThrough().Named("Corridor").Also(out Animator view).With(_ => (displayImageAnimator = view).Machine = Corridor()),
            Stack(Box(new Color(0.45f, 0.35f, 1f, 0.3f), 0).Fill().Named("Glow").ClickThrough()).Fill().ClickThrough().Named("UvLight")
                .Also(out Animator uv).With(_ => (uvAnimator = uv).Machine = UvLight()),
            airVentMonsterAnimation = Template.Create<AirventMonsterAnimation>(),
            Stack(clawImage = Picture().Size(1500, 900).Named("Claw").ClickThrough()).Fill().ClickThrough().Named("Claws")
                .Also(out Animator claw).With(_ => (clawAnimator = claw).Machine = Claws()),
            HudPanel(Title(VentTexts.Title), SoftText(VentTexts.Hint).Width(520))
                .Anchor(Anchor.UpperLeft, Theme.ScreenMargin, -Theme.ScreenMargin),
            HudPanel(OneLine(VentTexts.Map).Bold(),
                    Stack(minimapContainer = Area(
                            minimapCellTemplate = MinimapCell(40),
                            monsterIconContainer = Area().Size(MinimapSize).Anchor(Anchor.LowerLeft).ClickThrough().Named("MonsterIcons"),
                            monsterIconTemplate = MinimapMonsterIcon(),
                            minimapPlayer = Glyph(Glyphs.ArrowFatRight, 30).Colored(Theme.Highlight).Anchor(Anchor.LowerLeft).Pivot(0.5f, 0.5f).Named("MinimapPlayer"))
                        .Size(MinimapSize).Named("Minimap")).Size(MinimapSize))
                .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin),
            Row(Gap.Medium,
                    leftButton = RoundButton(Glyphs.ArrowCounterClockwise, () => Move(Movement.TURN_LEFT, false)).Named("VentLeft"),
                    forwardButton = RoundButton(Glyphs.ArrowFatUp, () => Move(Movement.FORWARD, false)).Named("VentForward"),
                    rightButton = RoundButton(Glyphs.ArrowClockwise, () => Move(Movement.TURN_RIGHT, false)).Named("VentRight"))
                .Anchor(Anchor.LowerLeft, Theme.ScreenMargin, Theme.ScreenMargin),
            Row(Gap.Medium,
                    interactButton = PrimaryButton(VentTexts.Take, Interact, Glyphs.Hand).Named("VentInteract"),
                    peekButton = PrimaryButton(VentTexts.Peek, Interact, Glyphs.Eye).Named("VentPeek"),
                    Column(Gap.Small, uvSkillButton = Template.Create<SkillButton>(), OneLine(VentTexts.UvLight).Small().Bold().Centered())
                        .AlignItems(Align.Center).Named("VentUv"))
                .AlignItems(Align.Center).Anchor(Anchor.LowerRight, -Theme.ScreenMargin, Theme.ScreenMargin),
            displayFileName = Text("").Small().Colored(Theme.SoftText).Anchor(Anchor.MiddleLeft, Theme.ScreenMargin, 0).Width(520).Hidden())
        .Fill().With(_ =>
        {
            // Both buttons lead to the same Interact and start out hidden, so whichever fits the
            // player's place has to be switched on later.
            interactButton.Rect.SetActive(false);
            peekButton.Rect.SetActive(false);
        });

    /// <summary>
    /// The aspect is given up so that a picture of any proportions fills the whole view, and
    /// successive frames cover each other exactly.
    /// </summary>
    private static Image View(string name) =>
        Picture().Size(ViewWidth, ViewHeight).Anchor(Anchor.MiddleCenter).Named(name).ClickThrough().With(image => image.PreservesAspect = false);

    /// <summary>A cell of the map: a square with its label.</summary>
    private static Image MinimapCell(float size) =>
        Box(Color.White, 3).Size(MathF.Max(size - 2, 1)).Anchor(Anchor.LowerLeft).Pivot(0.5f, 0.5f).ClickThrough().Named("MinimapCell")
            .Holding(OneLine("").Sized(13).Colored(Theme.Dim).Centered().Fill().ClickThrough());

    /// <summary>
    /// Each call builds a new icon with a machine of its own, so every monster's distance drives
    /// only its own icon. Anchored at the lower left with a centred pivot, the icon's middle lies
    /// on the position it is given.
    /// </summary>
    private static Image MinimapMonsterIcon() =>
        Box(Theme.Danger, Theme.Round).Size(18).Anchor(Anchor.LowerLeft).Pivot(0.5f, 0.5f).ClickThrough().Named("MinimapMonster")
            .Also(out Animator icon).With(_ => icon.Machine = MonsterIconMachine());

    /// <summary>The old view, the three pictures on the way and the one it rests on, each for a fifth of the move.</summary>
    private static StateMachine Corridor()
    {
        var machine = new StateMachine(nameof(AirVent)).Bool(SingleDisplay).Trigger(AToB).Trigger(BToA);
        machine.Base.State(new AnimationClip("Idle", 0.1f).Fade(Keys.Steps(0), "Old"));
        // No transition leads here, so the state has to be played by name. The columns of the keys
        // are the five fifths of the clip: in the third, only Frame2 has a 1 and the other four
        // pictures are hidden. A change to WalkCoolDown stretches all five alike.
        machine.Base.State(new AnimationClip(SequenceState, WalkCoolDown)
            .Fade(Keys.Steps(1, 0, 0, 0, 0), "Old").Fade(Keys.Steps(0, 1, 0, 0, 0), "Frame1").Fade(Keys.Steps(0, 0, 1, 0, 0), "Frame2")
            .Fade(Keys.Steps(0, 0, 0, 1, 0), "Frame3").Fade(Keys.Steps(0, 0, 0, 0, 1), "Rest"));
        // A and B are mirror images: A brings Frame1 in while Frame2 goes out, and B does the
        // reverse, so alternating the two triggers crossfades between two pictures without end.
        machine.Base.State(new AnimationClip("A", 0.3f).Fade(Keys.Through(0, 1), "Frame1").Fade(Keys.Through(1, 0), "Frame2"));
        machine.Base.State(new AnimationClip("B", 0.3f).Fade(Keys.Through(0, 1), "Frame2").Fade(Keys.Through(1, 0), "Frame1"));
        machine.Base.FromAny("B", When.On(AToB));
        machine.Base.FromAny("A", When.On(BToA));
        return machine;
    }

    /// <summary>The light flickers on with power and fades when it stops.</summary>
    private static StateMachine UvLight()
    {
        var machine = new StateMachine("UvLight").Trigger(UvOn).Trigger(UvStop);
        machine.Base.State(new AnimationClip("off", 0.1f).Fade(Keys.Steps(0), "Glow"));
        // The first and last keys are both 0.9, so the loop starts over without a jump in
        // brightness.
        machine.Base.State(new AnimationClip("on", 1.2f, loops: true).Fade(Keys.At((0, 0.9f), (0.1f, 0.3f), (0.2f, 1), (0.6f, 0.8f), (1, 0.9f)), "Glow"));
        // Starts at 0.8, close to the brightness of the loop, so the light does not flare up
        // before it dies away.
        machine.Base.State(new AnimationClip("fading", 0.4f).Fade(Keys.Through(0.8f, 0), "Glow")).Then("off");
        machine.Base.FromAny("on", When.On(UvOn));
        // Holds from any state, so a stop trigger left over from earlier would put out a light
        // just lit; OnUVLightUse resets it first.
        machine.Base.FromAny("fading", When.On(UvStop));
        return machine;
    }

    /// <summary>Claw marks tear across the view and fade.</summary>
    private static StateMachine Claws()
    {
        var machine = new StateMachine("Claws");
        machine.Base.State(new AnimationClip("ClawIdle", 0.1f).Fade(Keys.Steps(0), "Claw"));
        // Played by name from OnPlayerGetHit rather than by a trigger. The mark appears almost at
        // once while shrinking from 1.3 to its true size, holds, then fades; the idle state that
        // follows keeps it invisible.
        machine.Base.State(new AnimationClip(ClawIn, 1.2f).Fade(Keys.At((0, 0), (0.08f, 1), (0.6f, 1), (1, 0)), "Claw")
            .Scale(Keys.At((0, 1.3f), (0.1f, 1), (1, 1)), "Claw")).Then("ClawIdle");
        return machine;
    }

    /// <summary>A monster on the map glows redder and pulses as it comes near.</summary>
    private static StateMachine MonsterIconMachine()
    {
        // UpdateMonster feeds the distance, in cells, every frame. The starting value of 10 lies
        // above the threshold of 3, so a new icon counts as far until its first update. Only
        // opacity and size change: half visible when far, swinging between 1 and 0.4 and growing
        // to 1.4 when near.
        var machine = new StateMachine("MonsterIcon").Float("distance", 10);
        machine.Base.State(new AnimationClip("far", 1).Fade(Keys.Steps(0.5f)));
        machine.Base.State(new AnimationClip("near", 0.6f, loops: true).Fade(Keys.Through(1, 0.4f, 1)).Scale(Keys.Through(1, 1.4f, 1)));
        machine.Base.FromAny("near", When.Below("distance", 3));
        machine.Base.FromAny("far", When.Above("distance", 3));
        return machine;
    }
}
