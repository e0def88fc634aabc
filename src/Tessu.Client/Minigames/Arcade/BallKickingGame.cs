/*
 * Runs the kicking game on top of ArcadeGame. Pieces and ActionButton build the field, OnStart
 * squares the hole area and notes where the ball rests, and GameStart scatters the holes. A press
 * starts OnHoldKickButton, which raises the charge frame by frame; the release spends a ball and
 * hands the charge to Kick, which flies the ball, looks for a hole and scores or, on a last miss,
 * ends the game. The charging routine links the two: it is set only between a press that counted
 * and its release.
 */
namespace Tessu.Minigames;

/// <summary>
/// Ball kicking: drag the ball under a hole, hold the kick button while the gauge fills, and let go to kick the ball that high.
/// Three balls in the holes out of five win.
/// </summary>
public sealed class BallKickingGame : ArcadeGame
{
    public const string KickSound = "sfx_punch_low_deep_impact_10";
    public const float ChargePerFrame = 0.01f;
    public const float RisePerFrame = 10;
    public const float BallSize = 90;
    public const float HoleSize = 130;

    /// <summary>The look of a hole in the goal wall, from the fair's pictures.</summary>
    public const string HolePicture = "kick_hole";

    private Routine? charging;
    private Vector2 ballStart;

    public static BallKickingGame? instance { get => field.OrNull(); private set; }

    public override int WIN_SCORE => 3;

    /// <summary>
    /// Starts at the same number as Shots. It drops on release, before the ball flies, so it
    /// already reads 0 during the last flight.
    /// </summary>
    public int ballAmount { get; private set; } = 5;

    public float charge { get; private set; }

    public float minsize { get; private set; }

    public Widget spawnArea { get; private set; } = null!;

    public Image hole1 { get; private set; } = null!;

    public Image hole2 { get; private set; } = null!;

    public Image hole3 { get; private set; } = null!;

    public Image ball { get; private set; } = null!;

    public Widget endpoint { get; private set; } = null!;

    public Image gauge { get; private set; } = null!;

    public Button kickButton { get; private set; } = null!;

    public Wobble ballSpin { get; private set; } = null!;

    protected override int Shots => 5;

    protected override int ShotsLeft => ballAmount;

    protected override int TitleText => ArcadeTexts.KickHeader;

    protected override int IntroHeader => ArcadeTexts.KickHeader;

    protected override string IntroBody => Language.Format(ArcadeTexts.KickBody, $"{(int)StartTime}", $"{ballAmount}");

    public static BallKickingGame Create(int decoUid)
    {
        // A window that is still open is handed back as it stands, and the decoUid passed in is
        // then not applied. One already doomed is passed over and replaced.
        if (instance is { SceneObject.IsDoomed: false } open)
        {
            return open;
        }

        instance = UIMainManager.Instance.OnPopupArcade<BallKickingGame>();
        instance.decoUid = decoUid;
        return instance;
    }

    public void Init(int decoUid) => this.decoUid = decoUid;

    protected override Sprite? ShotPicture() => package?.Get<Sprite>("minigame_0");

    protected override void SetPictures(AssetPackage pictures)
    {
        bg.Sprite = pictures.Get<Sprite>("bg_football");
        ball.Sprite = pictures.Get<Sprite>("minigame_0");
        foreach (var hole in (ReadOnlySpan<Image>)[hole1, hole2, hole3])
        {
            hole.Sprite = pictures.Get<Sprite>(HolePicture);
        }
    }

    public override void GameStart()
    {
        base.GameStart();
        SpawnHole();
    }

    /// <summary>Each hole at a random point of its square, wherever the others are.</summary>
    public void SpawnHole()
    {
        var at = spawnArea.Rect.AnchoredPosition;
        foreach (var hole in (ReadOnlySpan<Image>)[hole1, hole2, hole3])
        {
            // The anchored position is taken as the middle of the square, which holds only after
            // OnStart has moved it there. With a minsize of 320, a hole lands up to 160 from the
            // middle on either axis.
            hole.Rect.AnchoredPosition = new Vector2(Rng.Range(at.X - (minsize / 2), at.X + (minsize / 2)), Rng.Range(at.Y - (minsize / 2), at.Y + (minsize / 2)));
        }
    }

    /// <summary>
    /// The press and the release come from the button's own pointer events, which a dimmed button still hears: only a press on a
    /// usable button charges, and only a charged press kicks, so that no second ball flies while one is in the air.
    /// </summary>
    public void OnPressKickButton()
    {
        if (!kickButton.Interactable)
        {
            return;
        }

        ballSpin.IsOn = true;
        charging?.Stop();
        charging = StartRoutine(OnHoldKickButton());
    }

    private IEnumerator<Wait> OnHoldKickButton()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            // At 0.01 a frame the gauge takes about 100 frames to fill. The frame after the charge
            // reaches 1 drops it to 0 and filling starts over, so holding on too long costs power.
            charge = charge < 1 ? charge + ChargePerFrame : 0;
            gauge.FillAmount = charge;
        }
    }

    public void OnReleaseKickButton()
    {
        // A press on a dimmed button leaves charging null, so its release falls through here
        // without spending a ball.
        if (charging is not null && ballAmount > 0)
        {
            // The ball is spent before Kick starts, because Kick reads ballAmount to tell whether
            // this was the last one. The charge is passed by value, so clearing it afterwards does
            // not weaken the kick.
            UseBall();
            StartRoutine(Kick(charge));
            charge = 0;
        }

        charging?.Stop();
        charging = null;
    }

    public void UseBall()
    {
        ballAmount--;
        RemoveShotIcon();
    }

    private IEnumerator<Wait> Kick(float power)
    {
        kickButton.Interactable = false;
        PlaySound(KickSound);
        // Power scales the endpoint's height: with an endpoint at y 500, a charge of 0.5 gives
        // 250, and a ball starting at y 30 gets there in 22 steps of 10. The loop tests after
        // moving, so even a charge of 0 lifts the ball one step.
        float height = endpoint.Rect.AnchoredPosition.Y * power;
        do
        {
            // Adding to the present position leaves x to BallDragAndDrop, which in turn leaves y
            // alone, so the two do not overwrite each other.
            ball.Rect.AnchoredPosition += new Vector2(0, RisePerFrame);
            yield return Wait.NextFrame;
        }
        while (ball.Rect.AnchoredPosition.Y < height);

        // Tested once, where the ball stops, so holes it passed on the way up do not count. Where
        // holes overlap, the first in order takes the ball, and a hole already scored is inactive
        // and skipped.
        var hit = ((ReadOnlySpan<Image>)[hole1, hole2, hole3]).ToArray().FirstOrDefault(hole => hole.Rect.IsActiveSelf && rectOverlaps(ball, hole));
        if (hit is not null)
        {
            hit.Rect.SetActive(false);
            AddScore();
        }
        else if (ballAmount == 0)
        {
            GameEnd(false);
        }

        ballSpin.IsOn = false;
        ball.Rect.AnchoredPosition = ballStart;
        // Read after the score or the end has been dealt with, so that a finished game leaves the
        // button dimmed.
        kickButton.Interactable = !hasEnded;
    }

    protected override Widget[] Pieces()
    {
        spawnArea = Placed(Area(), (FieldWidth / 2) - 220, 250, 440, 320);
        return
        [
            spawnArea,
            hole1 = Placed(Picture(), 0, 0, HoleSize, HoleSize).Named("KickHole1"),
            hole2 = Placed(Picture(), 0, 0, HoleSize, HoleSize).Named("KickHole2"),
            hole3 = Placed(Picture(), 0, 0, HoleSize, HoleSize).Named("KickHole3"),
            endpoint = Placed(Area(), 0, FieldHeight - 40, 10, 10),
            ball = Placed(Picture().With(picture => picture.CatchesPointer = true), (FieldWidth - BallSize) / 2, 30, BallSize, BallSize).Named("KickBall").Also(out BallDragAndDrop _)
                .Also(out Wobble spin).With(_ => ballSpin = spin),
            Placed(Box(Theme.Well, 8), 30, 30, 40, 300),
            gauge = Placed(Box(Theme.Gold, 8), 30, 30, 40, 300).Filled(FillMethod.FromBottom, 0).Named("KickGauge"),
        ];
    }

    /// <summary>
    /// No click handler is given, since a click could not tell how long the button was held; the
    /// relay reports press and release separately.
    /// </summary>
    protected override Button ActionButton() =>
        kickButton = PrimaryButton(ArcadeTexts.Kick, null, Glyphs.Sneaker).Named("KickButton").Also(out Horror.Hacking.PressRelay relay)
            .With(_ => relay.Bind(OnPressKickButton, OnReleaseKickButton));

    protected override void OnStart()
    {
        base.OnStart();
        // The area is built 440 by 320, so minsize becomes 320. Moving it by half of that, 160
        // each way, turns its anchored position into the middle that SpawnHole expects.
        minsize = MathF.Min(spawnArea.Rect.Size.X, spawnArea.Rect.Size.Y);
        spawnArea.Rect.Size = new Vector2(minsize);
        spawnArea.Rect.AnchoredPosition += new Vector2(minsize / 2, minsize / 2);
        ballStart = ball.Rect.AnchoredPosition;
    }

    protected override ArcadeGame? Open => instance;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A doomed game may be destroyed after Create has put a new one in its place; the test
        // keeps the old one from clearing the new one's reference.
        if (instance == this)
        {
            instance = null;
        }
    }
}
