/*
 * Runs the darts game on top of ArcadeGame with two things going at once: an aim that moves by
 * itself and a schedule that keeps bringing balloons. GameStart turns on both, and GameEnd stops
 * both. OnShootButton spends a dart, compares the aim's rectangle with the balloon's at that
 * instant, and either bursts the balloon, restarts the schedule and scores, or ends the game if
 * the last dart missed. One balloon widget is used throughout: SpawnBalloon moves it, recolours it
 * and makes it whole again, and isBurst covers the time between.
 */
namespace Tessu.Minigames;

/// <summary>
/// Balloon darts: a balloon floats up somewhere new every ten seconds while the aim sweeps the wall; a dart thrown while the aim
/// is over it bursts it. Four balloons out of ten darts win.
/// </summary>
public sealed class BalloonDartsGame : ArcadeGame
{
    public const string BurstSound = "sfx_explosion_3";
    public const float SpawnSeconds = 10;
    public const float NextAfterBurst = 0.5f;
    /// <summary>
    /// Longer than ScoreSeconds, so one score popup is gone before the button allows another throw.
    /// </summary>
    public const float ThrowSeconds = 0.4f;
    public const float ScoreSeconds = 0.3f;
    public const float BalloonWidth = 110;
    public const float BalloonHeight = 140;
    public const float AimSize = 90;

    private Routine? schedule;
    private Sprite? throwing;
    private Sprite? resting;
    private Sprite? whole;
    private Sprite? burst;

    /// <summary>The balloon burst and not yet replaced: a second dart finds nothing to burst.</summary>
    private bool isBurst;

    public static BalloonDartsGame? instance { get => field.OrNull(); private set; }

    public override int WIN_SCORE => 4;

    public int ammo { get; private set; } = 10;

    public Widget balloonSpawingArea { get; private set; } = null!;

    public Image balloon { get; private set; } = null!;

    public Image balloonImage { get; private set; } = null!;

    public Image target { get; private set; } = null!;

    /// <summary>
    /// The same widget as target under a second name; a change through either shows in both.
    /// </summary>
    public Image targetImage => target;

    public ArcadeAim aim { get; private set; } = null!;

    public Wobble balloonSway { get; private set; } = null!;

    public Image hand { get; private set; } = null!;

    public Image dart { get; private set; } = null!;

    public Image pop { get; private set; } = null!;

    public Widget scorePopup { get; private set; } = null!;

    public Label scoreText { get; private set; } = null!;

    public Button shootButton { get; private set; } = null!;

    protected override int Shots => 10;

    protected override int ShotsLeft => ammo;

    protected override int TitleText => ArcadeTexts.DartsHeader;

    protected override int IntroHeader => ArcadeTexts.DartsHeader;

    /// <summary>
    /// The third value repeats WIN_SCORE as plain text, so the two have to be changed together. The
    /// time is cut to whole seconds.
    /// </summary>
    protected override string IntroBody => Language.Format(ArcadeTexts.DartsBody, $"{(int)StartTime}", $"{ammo}", "4");

    public static BalloonDartsGame Create(int decoUid)
    {
        if (instance is { SceneObject.IsDoomed: false } open)
        {
            return open;
        }

        instance = UIMainManager.Instance.OnPopupArcade<BalloonDartsGame>();
        instance.decoUid = decoUid;
        return instance;
    }

    public void Init(int decoUid) => this.decoUid = decoUid;

    /// <summary>
    /// Gives null as long as no package is there.
    /// </summary>
    protected override Sprite? ShotPicture() => package?.Get<Sprite>("minigame_6");

    protected override void SetPictures(AssetPackage pictures)
    {
        bg.Sprite = pictures.Get<Sprite>("bg_balloon");
        pop.Sprite = pictures.Get<Sprite>("minigame2_1");
        (resting, throwing) = (pictures.Get<Sprite>("minigame_5"), pictures.Get<Sprite>("minigame2_0"));
        hand.Sprite = resting;
        target.Sprite = pictures.Get<Sprite>("minigame_12");
        (whole, burst) = (pictures.Get<Sprite>("minigame_1"), pictures.Get<Sprite>("minigame_2"));
        // Tinting is left to SpawnBalloon, which colours only the flying balloon; the small one in
        // the corner keeps the picture's own colours.
        balloon.Sprite = balloonImage.Sprite = whole;
        dart.Sprite = pictures.Get<Sprite>("minigame_6");
    }

    public override void GameStart()
    {
        aim.IsOn = true;
        base.GameStart();
        // A wait of 0 skips the first pause, so the first balloon comes as the game starts.
        Schedule(0);
    }

    private void Schedule(float first)
    {
        // The old schedule has to go first, or two would run side by side and move the balloon at
        // each other's times. A balloon burst 7 seconds after it appeared is followed by the next
        // at 7.5 and, if that one is left alone, another at 17.5.
        schedule?.Stop();
        schedule = StartRoutine(Spawning(first));
    }

    private IEnumerator<Wait> Spawning(float first)
    {
        if (first > 0)
        {
            yield return Wait.Seconds(first);
        }

        while (true)
        {
            SpawnBalloon();
            yield return Wait.Seconds(SpawnSeconds);
        }
    }

    /// <summary>A whole balloon of a random colour somewhere in its area.</summary>
    public void SpawnBalloon()
    {
        var at = balloonSpawingArea.Rect.AnchoredPosition;
        var size = balloonSpawingArea.Rect.Size;
        // The anchored position counts as the middle of the area, so with its size of 700 by 300
        // the balloon lands up to 350 to either side and 150 above or below.
        balloon.Rect.AnchoredPosition = new Vector2(Rng.Range(at.X - (size.X / 2), at.X + (size.X / 2)), Rng.Range(at.Y - (size.Y / 2), at.Y + (size.Y / 2)));
        balloon.Sprite = whole;
        // Two of the drawn numbers give red, which makes it twice as likely as blue or green. The
        // tint stays on when the burst picture replaces the whole one.
        balloon.Color = Rng.Range(0, 5) switch
        {
            0 or 1 => new Color(1, 0, 0, 1),
            2 => new Color(0, 0, 1, 1),
            3 => new Color(0, 1, 0, 1),
            _ => new Color(1, 235 / 255f, 4 / 255f, 1),
        };
        balloon.Rect.SetActive(true);
        // Cleared only once the balloon is in its new place, which opens it to darts again.
        isBurst = false;
    }

    public void OnShootButton()
    {
        if (ammo <= 0)
        {
            return;
        }

        // Spent before the hit test, so that ammo reads 0 below when this was the last dart.
        UseAmmo();
        StartRoutine(DartEffect());
        // Compares whole rectangles, so an edge of the 90 wide aim touching the balloon's box is
        // enough. The active test rules out the balloon before its first appearance, while it is
        // still hidden.
        if (!isBurst && balloon.Rect.IsActiveSelf && rectOverlaps(target, balloon))
        {
            isBurst = true;
            balloon.Sprite = burst;
            PlaySound(BurstSound);
            // Set before the point is added: if that point ends the game, GameEnd then stops this
            // new schedule and no further balloon appears.
            Schedule(NextAfterBurst);
            AddScore();
            StartRoutine(ScoreDisplay());
        }
        else if (ammo == 0)
        {
            GameEnd(false);
        }
    }

    public void UseAmmo()
    {
        ammo--;
        RemoveShotIcon();
    }

    private IEnumerator<Wait> DartEffect()
    {
        hand.Sprite = throwing;
        shootButton.Interactable = false;
        yield return Wait.Seconds(ThrowSeconds);
        hand.Sprite = resting;
        // The game may end during the wait, so hasEnded is read now and not when the dart was
        // thrown.
        shootButton.Interactable = !hasEnded;
    }

    private IEnumerator<Wait> ScoreDisplay()
    {
        scoreText.Text = $"{score}";
        // The balloon stays where it burst for 0.5 seconds, longer than the popup's 0.3, so the
        // popup is never left beside a balloon that has moved on.
        scorePopup.Rect.AnchoredPosition = balloon.Rect.AnchoredPosition;
        scorePopup.Rect.SetActive(true);
        yield return Wait.Seconds(ScoreSeconds);
        scorePopup.Rect.SetActive(false);
    }

    /// <summary>
    /// Whatever brings the end about, the schedule and both movements stop here; without it,
    /// balloons would keep appearing on the finished game.
    /// </summary>
    public override void GameEnd(bool isWin)
    {
        base.GameEnd(isWin);
        schedule?.Stop();
        aim.IsOn = false;
        balloonSway.IsOn = false;
    }

    protected override Widget[] Pieces()
    {
        balloonSpawingArea = Placed(Area(), (FieldWidth / 2) + 40, 330, 700, 300);
        // This local hides the sprite field of the same name within the method; it holds the
        // corner picture until the lambda below stores it in balloonImage.
        Image whole;
        return
        [
            balloonSpawingArea,
            balloon = Placed(Picture(), 0, 0, BalloonWidth, BalloonHeight).Named("DartsBalloon").Hidden().Also(out Wobble sway)
                .With(_ => (balloonSway = sway).IsOn = true),
            target = Placed(Picture(), 120, 200, AimSize, AimSize).Named("DartsAim").Also(out ArcadeAim sweep).With(_ => aim = sweep),
            hand = Placed(Picture(), 30, 20, 150, 150),
            dart = Placed(Picture(), 180, 60, 90, 40).Hidden(),
            pop = Placed(Picture(), 0, 0, 120, 120).Hidden(),
            scorePopup = Placed(Pill(scoreText = Heading("").Sized(40)), 0, 0, 80, 60).Hidden(),
            Placed(whole = Picture(), FieldWidth - 80, FieldHeight - 200, 60, 80).With(_ => balloonImage = whole),
        ];
    }

    protected override Button ActionButton() => shootButton = PrimaryButton(ArcadeTexts.Throw, OnShootButton, Glyphs.Target).Named("DartsThrow");

    /// <summary>
    /// The aim's path is set here because the aim itself is made in Pieces. It differs in speed
    /// across and upwards, 330 against 170.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        (aim.From, aim.To, aim.Speed) = (new Vector2(200, 180), new Vector2(FieldWidth - 140, FieldHeight - 150), new Vector2(330, 170));
    }

    protected override ArcadeGame? Open => instance;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this)
        {
            instance = null;
        }
    }
}
