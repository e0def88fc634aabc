/*
 * Runs the shooting game on top of ArcadeGame: Pieces sets three cans on a shelf and an aim that
 * OnStart sends along them, and GameStart and GameEnd switch the aim on and off. OnShootButton
 * spends a bullet and looks for the first can that still stands under the aim; a hit goes to
 * AddScore(Image), which dents the can, scores and lets it be destroyed later, and a miss with the
 * last bullet ends the game. A can thus goes from standing, to listed in fallen, to destroyed, and
 * the hit test has to cope with all three.
 */
namespace Tessu.Minigames;

/// <summary>
/// Can shooting: three cans on a shelf and an aim that sweeps across them; a shot while the aim is over a can knocks it down.
/// Three cans with five bullets win.
/// </summary>
public sealed class CanShootingGame : ArcadeGame
{
    public const string ShotSound = "sfx_gunfire";
    public const string HitSound = "sfx_punch_head_weapon_bat_impact_02";
    /// <summary>
    /// Shorter than FallSeconds: the button is usable again after 0.4 seconds while a hit can
    /// remains for 0.5, and in that gap fallen keeps the can from being hit twice.
    /// </summary>
    public const float FlashSeconds = 0.4f;
    public const float FallSeconds = 0.5f;
    public const float CanWidth = 90;
    public const float CanHeight = 130;
    public const float AimSize = 80;
    public const float ShelfY = 300;

    private Sprite? hitCan;

    /// <summary>The cans already hit and about to fall: another bullet passes them by.</summary>
    private readonly HashSet<Image> fallen = [];

    public static CanShootingGame? instance { get => field.OrNull(); private set; }

    public override int WIN_SCORE => 3;

    /// <summary>
    /// Starts at the same number as Shots; with three cans to hit, two bullets may miss.
    /// </summary>
    public int ammo { get; private set; } = 5;

    public Image can1 { get; private set; } = null!;

    public Image can2 { get; private set; } = null!;

    public Image can3 { get; private set; } = null!;

    public Image target { get; private set; } = null!;

    public Image targetImage => target;

    public ArcadeAim aim { get; private set; } = null!;

    public Image gun { get; private set; } = null!;

    public Image pop { get; private set; } = null!;

    public Image popGun => pop;

    public Image ammoImage { get; private set; } = null!;

    public Button shootButton { get; private set; } = null!;

    protected override int Shots => 5;

    protected override int ShotsLeft => ammo;

    protected override int TitleText => ArcadeTexts.CansHeader;

    protected override int IntroHeader => ArcadeTexts.CansHeader;

    protected override string IntroBody => Language.Format(ArcadeTexts.CansBody, $"{(int)StartTime}", $"{ammo}");

    public static CanShootingGame Create(int decoUid)
    {
        // Asking again while the game is open gives back the same window with its bullets and
        // score as they are.
        if (instance is { SceneObject.IsDoomed: false } open)
        {
            return open;
        }

        instance = UIMainManager.Instance.OnPopupArcade<CanShootingGame>();
        instance.decoUid = decoUid;
        return instance;
    }

    public void Init(int decoUid) => this.decoUid = decoUid;

    protected override Sprite? ShotPicture() => package?.Get<Sprite>("minigame_8");

    protected override void SetPictures(AssetPackage pictures)
    {
        bg.Sprite = pictures.Get<Sprite>("bg_gungame");
        gun.Sprite = pictures.Get<Sprite>("minigame_14");
        pop.Sprite = pictures.Get<Sprite>("minigame_9");
        foreach (var can in (ReadOnlySpan<Image>)[can1, can2, can3])
        {
            can.Sprite = pictures.Get<Sprite>("minigame_10");
        }

        target.Sprite = pictures.Get<Sprite>("minigame_12");
        ammoImage.Sprite = pictures.Get<Sprite>("minigame_8");
        // Kept for later, since a can changes to this picture only when it is hit.
        hitCan = pictures.Get<Sprite>("minigame_13");
    }

    public override void GameStart()
    {
        aim.IsOn = true;
        base.GameStart();
    }

    public void OnShootButton()
    {
        // Holds even if the button is pressed with nothing left, so ammo cannot fall below 0.
        if (ammo <= 0)
        {
            return;
        }

        PlaySound(ShotSound);
        StartRoutine(GunEffect());
        UseAmmo();
        // The order of the tests matters: the fields still refer to cans that have been destroyed,
        // so OrNull comes before anything reads the can's Rect. The first match wins, so a bullet
        // hits one can at most.
        var hit = ((ReadOnlySpan<Image>)[can1, can2, can3]).ToArray()
            .FirstOrDefault(can => can.OrNull() is not null && can.Rect.IsActiveSelf && !fallen.Contains(can) && rectOverlaps(can, target));
        if (hit is not null)
        {
            AddScore(hit);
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

    private IEnumerator<Wait> GunEffect()
    {
        pop.Rect.SetActive(true);
        // Dimming the button for the length of the flash sets the pace of fire at one shot in 0.4
        // seconds.
        shootButton.Interactable = false;
        yield return Wait.Seconds(FlashSeconds);
        pop.Rect.SetActive(false);
        shootButton.Interactable = !hasEnded;
    }

    /// <summary>A can hit shows its dent and falls half a second later; it scores once.</summary>
    public void AddScore(Image can)
    {
        // Entered at once, because the can stays active and under the aim until the delayed
        // destruction at the end.
        fallen.Add(can);
        can.Sprite = hitCan;
        PlaySound(HitSound);
        // Calls the overload without a can, which counts the point; this one adds what happens to
        // the can itself.
        AddScore();
        can.Rect.Destroy(FallSeconds);
    }

    public override void GameEnd(bool isWin)
    {
        base.GameEnd(isWin);
        aim.IsOn = false;
    }

    /// <summary>
    /// Cans are 90 wide and 205 apart, which leaves gaps of 115. The aim is 80 wide and fits
    /// between two of them, so a badly timed shot misses.
    /// </summary>
    protected override Widget[] Pieces() =>
    [
        Placed(Box(Color.Hex(0x6B4A30), 6), 200, ShelfY - 30, 700, 30),
        can1 = Placed(Picture(), 300, ShelfY, CanWidth, CanHeight).Named("Can1"),
        can2 = Placed(Picture(), 505, ShelfY, CanWidth, CanHeight).Named("Can2"),
        can3 = Placed(Picture(), 710, ShelfY, CanWidth, CanHeight).Named("Can3"),
        target = Placed(Picture(), 200, ShelfY + 25, AimSize, AimSize).Named("CansAim").Also(out ArcadeAim sweep).With(_ => aim = sweep),
        gun = Placed(Picture(), (FieldWidth / 2) - 90, 10, 180, 180),
        pop = Placed(Picture(), (FieldWidth / 2) - 40, 160, 80, 80).Hidden(),
        ammoImage = Placed(Picture(), FieldWidth - 90, 20, 60, 60),
    ];

    protected override Button ActionButton() => shootButton = PrimaryButton(ArcadeTexts.Shoot, OnShootButton, Glyphs.Crosshair).Named("CansShoot");

    /// <summary>
    /// From and To share the height ShelfY + 25, which is 325, and the upward speed is 0, so the
    /// aim runs level. That height lies within the cans' span of 300 to 430, which leaves only the
    /// timing to the player.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        (aim.From, aim.To, aim.Speed) = (new Vector2(200, ShelfY + 25), new Vector2(820, ShelfY + 25), new Vector2(420, 0));
    }

    protected override ArcadeGame? Open => instance;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Only the game that is still the current one clears the reference, so a late destruction
        // does not drop a newer window.
        if (instance == this)
        {
            instance = null;
        }
    }
}
