/*
 * Runs one lock from opening to result. Init hands over the pins, picks and time limit, OnStart
 * loads the pictures, and whichever arrives second puts them on screen. OnClickPick starts an
 * attempt when none runs and otherwise judges the arrow. The Attempt routine moves the arrow and
 * counts the timer down each frame, and OnClickPick reads the angle it leaves. pinLocks holds the
 * real state, which ApplyLockInfo copies to the pin widgets after a change. A hit on the last pin
 * sends success; closing before that sends failure with the pins as they stand.
 */
namespace Tessu.Horror;

/// <summary>
/// The lock: a row of pins and an arrow that circles a dial. Each press of the pick judges the arrow: on the glowing arc the
/// current pin comes free and the next one is current, off it the pin before locks again. The arrow turns round and a new arc
/// lights after every press. An attempt runs against the time limit, and another needs a lock pick once it is spent.
/// </summary>
public sealed partial class LockPick : Panel, IPuzzleManager
{
    public const string BundlePath = "resource/image/lockpick";
    public const float ROTATION_TIME = 0.1f;
    public const string audioLoop = "sfx_sh_puzzle_lockpick_loop";
    public const string audioSuccess = "sfx_sh_puzzle_lockpick_success";
    public const string audioFail = "sfx_sh_puzzle_lockpick_fail";
    /// <summary>
    /// Owning this item makes the picks unlimited; otherwise the amount of LockPickItem is the
    /// number of picks.
    /// </summary>
    public const int UnlimitedPicks = 20000041;
    public const int LockPickItem = 20000002;
    public const int Lights = 24;
    /// <summary>
    /// Degrees between neighbouring lights: 24 lights of 15 degrees fill the circle of 360.
    /// </summary>
    public const float LightStep = 15;
    /// <summary>
    /// Degrees allowed on either side of a light. Being under half a step, it leaves gaps between
    /// lights where a press misses.
    /// </summary>
    public const float LightTolerance = 6;

    private AssetPackage? package;
    private Routine? attempt;
    private TessuAudio? loop;
    /// <summary>
    /// Velocity that SmoothDamp carries from one frame to the next while the arc turns.
    /// </summary>
    private float currentRotationSpeed;

    public static LockPick? instance { get => field.OrNull(); private set; }

    public bool usingNewDisplay { get; set; } = true;

    public float radius { get; set; } = 286;

    public float speed { get; set; } = 50;

    public bool clockwise { get; set; } = true;

    /// <summary>
    /// Width of the glowing arc in degrees, which must stay well below 360 for RandomNextLight to
    /// have room to place it.
    /// </summary>
    public float fillSize { get; set; } = 40;

    public Sprite?[] number_sprites { get; } = new Sprite?[10];

    public int targetLights { get; internal set; }

    public int light_index { get; private set; }

    public bool hit { get; private set; }

    public float timer { get; private set; }

    public float maxTime { get; private set; }

    /// <summary>
    /// Where the arrow stands on the dial, in degrees from 0 up to but not including 360. Zero is
    /// at the right, and the value grows anticlockwise.
    /// </summary>
    public float angle { get; internal set; }

    public float targetAngle { get; private set; }

    public float startAngle { get; private set; }

    public float endAngle { get; private set; }

    public float targetRotation { get; private set; }

    public float lenght { get; private set; }

    public float height { get; private set; }

    public int current_pin { get; private set; }

    public int Current_pin
    {
        get => current_pin;
        set => current_pin = value;
    }

    public bool[] pinLocks { get; private set; } = [];

    public bool infinitePin { get; private set; }

    public int pinCount { get; private set; }

    public bool receiveData { get; private set; }

    /// <summary>
    /// Together with receiveData this settles who applies the lock info: ReceviveLockInfo does it
    /// when the pictures are there already, the callback of LoadResource when the info came first.
    /// </summary>
    public bool resource_loaded { get; private set; }

    public bool isLockpicking { get; private set; }

    public bool appliedInfo { get; private set; }

    public bool isSendedResult { get; private set; }

    public int decoUid { get; private set; }

    public List<LockPickPin> pinTumblerAnimators { get; } = [];

    public static void Init(int decoUid, string puzzleName, LockPickSave lockPickSave, bool showPreviewOnly)
    {
        var window = instance = PuzzleManager.Live(instance, UIMainManager.Instance.LockPickCreate);
        window.decoUid = decoUid;
        bool infinite = InstanceInventory.HasItems(UnlimitedPicks);
        int picks = infinite ? 99 : InstanceInventory.GetAmount(LockPickItem);
        window.ReceviveLockInfo(lockPickSave.current_locks, infinite, picks, lockPickSave.time_limit);
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    public void ReceviveLockInfo(bool[] pinLocks, bool infinitePin, int pinCount, int timer)
    {
        // Copied, because play changes the flags and the caller's save must keep its own.
        this.pinLocks = [.. pinLocks];
        this.infinitePin = infinitePin;
        this.pinCount = pinCount;
        // maxTime keeps the full limit, so that ConsumeKey can refill the timer for another
        // attempt.
        this.timer = maxTime = timer;
        receiveData = true;
        if (resource_loaded)
        {
            current_pin = GetFirstUnlockedPin(this.pinLocks);
            ApplyLockInfo(this.pinLocks);
            ApplyCountNumbers(infinitePin, pinCount, this.timer);
        }
    }

    /// <summary>The highest pin that is free, or the first when none is.</summary>
    public static int GetFirstUnlockedPin(bool[] pins)
    {
        // Searching from the end finds the furthest progress: true, false, false, true gives 2.
        // When all are locked the loop finds nothing and play begins at pin 0.
        for (var i = pins.Length - 1; i >= 0; i--)
        {
            if (!pins[i])
            {
                return i;
            }
        }

        return 0;
    }

    public void ApplyLockInfo(bool[] pins)
    {
        appliedInfo = true;
        // Pin widgets are rebuilt only when their number differs from the lock's. Otherwise the
        // existing ones are reused and just updated below.
        if (pinTumblerAnimators.Count != pins.Length)
        {
            foreach (var old in pinTumblerAnimators)
            {
                old.SceneObject.DestroyNow();
            }

            pinTumblerAnimators.Clear();
            foreach (var locked in pins)
            {
                var pinAnimator = Template.Create<LockPickPin>(pinTumblerContainer);
                pinAnimator.IsLock = locked;
                pinTumblerAnimators.Add(pinAnimator);
            }
        }

        for (var i = 0; i < pins.Length; i++)
        {
            pinTumblerAnimators[i].IsLock = pins[i];
            pinTumblerAnimators[i].SetPictures(package);
        }
    }

    public void ApplyCountNumbers(bool infinite, int count, float timer)
    {
        if (infinite)
        {
            // Unlimited picks show the 8 lying on its side in both places, like an infinity sign.
            // The other branch has to turn the digits upright again, since the same pictures are
            // reused.
            foreach (var digit in pinCountDisplay)
            {
                digit.Sprite = number_sprites[8];
                digit.Rect.LocalAngle = 90;
            }
        }
        else
        {
            (pinCountDisplay[0].Sprite, pinCountDisplay[1].Sprite) = GetNumberSprite(count);
            pinCountDisplay[0].Rect.LocalAngle = pinCountDisplay[1].Rect.LocalAngle = 0;
        }

        ShowTimer(timer);
    }

    /// <summary>The pictures of a value's ones and tens.</summary>
    public (Sprite? Ones, Sprite? Tens) GetNumberSprite(int value) => (number_sprites[Math.Abs(value) % 10], number_sprites[Math.Abs(value) / 10 % 10]);

    /// <summary>
    /// The picture names run one behind the digits and wrap at zero: 1 gives suffix 0, 9 gives 8,
    /// and 0 gives 9.
    /// </summary>
    public static string NumberSpriteName(int digit) => "text_part1_" + ((digit + 9) % 10);

    /// <summary>
    /// The cast drops the fraction, so 59.9 shows as 59. Only ones and tens are shown, so 125 would
    /// read 25.
    /// </summary>
    private void ShowTimer(float seconds) => (timerDisplay[0].Sprite, timerDisplay[1].Sprite) = GetNumberSprite((int)seconds);

    public void RandomNextLight()
    {
        if (!usingNewDisplay)
        {
            foreach (var light in lights)
            {
                light.Rect.SetActive(false);
            }

            targetLights = Rng.Range(0, Lights);
            lights[targetLights].Rect.SetActive(true);
            alert_arrow.Rect.SetActive(false);
            return;
        }

        // The margin keeps the arc clear of the point where 360 meets 0, so a plain comparison of
        // angles is enough to judge it. With a size of 40 the middle falls between 21 and 339, and
        // the arc stays within 1 to 359.
        targetAngle = Rng.Range((fillSize / 2) + 1, 360 - (fillSize / 2) - 1);
        lightFiller.FillAmount = fillSize / 360;
        // A middle of 100 gives an arc from 80 to 120. Attempt turns the picture towards
        // targetRotation over several frames, but presses are judged by the new angles at once.
        startAngle = targetRotation = targetAngle - (fillSize / 2);
        endAngle = targetAngle + (fillSize / 2);
    }

    public bool GetLockPickResult(float angle)
    {
        if (usingNewDisplay)
        {
            // Both ends are excluded, so an arrow exactly on the edge misses.
            hit = startAngle < angle && angle < endAngle;
            return hit;
        }

        // Finds the nearest light, then tests the distance to it. An angle of 100 is 6.67 steps
        // and rounds to light 7 at 105, a hit between 99 and 111; 97 rounds to light 6 at 90 and
        // lies outside its 84 to 96.
        light_index = (int)MathF.Round(angle / LightStep, MidpointRounding.ToEven);
        if (light_index > Lights - 1)
        {
            light_index -= Lights - 1;
        }

        hit = light_index == targetLights && (LightStep * light_index) - LightTolerance < angle && angle < (LightStep * light_index) + LightTolerance;
        return hit;
    }

    public void SetLockPickResult(int index, bool locked)
    {
        // Compared before the flag is overwritten. No sound plays for a pin that already had this
        // state, nor for the last pin.
        bool changed = pinLocks[index] != locked;
        pinLocks[index] = locked;
        if (index != pinLocks.Length - 1 && changed)
        {
            PlayAtSelf(locked ? audioSuccess : audioFail);
        }
    }

    public bool ConsumeKey()
    {
        GameManager.DebugLogError("Reduce number of key (pinCount) isInfinite = " + (infinitePin ? "True" : "False"));
        // Without unlimited picks at least one is needed for a new attempt. A refusal leaves the
        // timer spent, so the next press asks again.
        if (!infinitePin && pinCount < 1)
        {
            return false;
        }

        timer = maxTime;
        return true;
    }

    public void OnClickPick()
    {
        if (!isLockpicking)
        {
            // Time left from the opening is used first, and ConsumeKey is asked only once the
            // timer has run out. This press just starts the arrow and is not judged.
            if (timer > 0 || ConsumeKey())
            {
                isLockpicking = true;
                RandomNextLight();
                StartLockPick();
            }

            return;
        }

        // Judged before RandomNextLight, which replaces the arc that the player was aiming at.
        bool isHit = GetLockPickResult(angle);
        clockwise = !clockwise;
        RandomNextLight();
        if (!isHit)
        {
            // A miss steps back first and then locks: with pin 2 current, pin 1 locks and becomes
            // current. At pin 0 there is nothing before it, so pin 0 itself locks.
            if (current_pin > 0)
            {
                current_pin--;
            }

            SetLockPickResult(current_pin, true);
            ApplyLockInfo(pinLocks);
        }
        else if (current_pin == pinLocks.Length - 1)
        {
            // Set before Destroy, because OnDestroyed would otherwise report a failure after this
            // success.
            isSendedResult = true;
            SendLockPickResult(true);
            SceneObject.Destroy();
        }
        else
        {
            // The pin is freed while it is still current; only afterwards does the next one take
            // its place.
            SetLockPickResult(current_pin, false);
            ApplyLockInfo(pinLocks);
            current_pin++;
        }
    }

    public void StartLockPick()
    {
        // Ends any earlier routine and sound, so that two attempts never move the arrow together.
        StopLockPick();
        loop = AudioManager.Instance?.PlayAudio(audioLoop, true, Player.SelfPlayer?.Main?.fallingGroup);
        attempt = StartRoutine(Attempt());
    }

    public void StopLockPick()
    {
        // Does nothing when no sound is playing, as at the first start, so it can be called at any
        // time.
        loop?.OrNull()?.StopFadeOut(0);
        loop = null;
        attempt?.Stop();
        attempt = null;
    }

    private IEnumerator<Wait> Attempt()
    {
        RandomNextLight();
        while (timer > 0)
        {
            yield return Wait.NextFrame;
            float delta = Clock.Delta;
            float now = lightFiller.Rect.LocalAngle;
            // Shortest signed turn to the target. From 350 to 80 the difference is -270, then 270
            // after adding 540, and 90 in the end, so the arc goes forward through 0 instead of
            // back. A half turn comes out as -180 and is made 180 below.
            float turn = ((targetRotation - now) % 360 + 540) % 360 - 180;
            turn = turn == -180 ? 180 : turn;
            lightFiller.Rect.LocalAngle = MathUtil.SmoothDamp(now, now + turn, ref currentRotationSpeed, ROTATION_TIME, delta);
            timer -= delta;
            // Clockwise lowers the angle. Adding 360 before the last remainder keeps it from going
            // negative: 0.5 less 1 becomes 359.5. At a speed of 50 a full round takes 7.2 seconds.
            angle = ((angle + (delta * speed * (clockwise ? -1 : 1))) % 360 + 360) % 360;
            (lenght, height) = (radius * MathF.Cos(angle * MathF.PI / 180), radius * MathF.Sin(angle * MathF.PI / 180));
            arrow_holder.Rect.AnchoredPosition = new Vector2(lenght, height);
            arrow.Rect.LocalAngle = angle + 90;
            // The last frame can push the timer below zero, and the digits ignore the sign, so
            // without the clamp an overrun of a second or more would show as time left.
            ShowTimer(Math.Max(timer, 0));
            if (usingNewDisplay)
            {
                // Uses the same test as GetLockPickResult, so the second arrow picture lights up
                // exactly when a press would hit.
                alert_arrow.Rect.SetActive(startAngle < angle && angle < endAngle);
            }
        }

        // Reached when the time is spent. The next press then goes through ConsumeKey for a new
        // attempt.
        isLockpicking = false;
    }

    public void SendLockPickResult(bool success) => PuzzleStop(PuzzleManager.PuzzleType.LockPick, decoUid, success,
        new LockPickSave { lockCount = pinLocks.Length, current_locks = [.. pinLocks] });

    public void CreateLights()
    {
        for (var i = 0; i < Lights; i++)
        {
            // Angle of this light on a circle around the dial's centre: light 0 is at the right,
            // and light 6, at 90 degrees, is at the top.
            float at = LightStep * i;
            var light = Template.Create<LockPickLight>(lightContainer);
            light.SceneObject.Name = $"light_{i}_{at}";
            light.Rect.AnchoredPosition = new Vector2(radius * MathF.Cos(at * MathF.PI / 180), radius * MathF.Sin(at * MathF.PI / 180));
            lights.Add(light.image);
        }
    }

    private static TessuAudio? PlayAtSelf(string sound) =>
        AudioManager.Instance?.PlayAudio(sound, source: Player.SelfPlayer?.Main?.fallingGroup);

    public void LoadResource() => ResourceManager.LoadBundleLambda(BundlePath, loaded =>
    {
        // The window may have been destroyed while the bundle was loading. When the bundle is
        // missing, resource_loaded stays false and the lock info is not applied.
        if (this.OrNull() is null || loaded.bundle is null)
        {
            return;
        }

        package = loaded.bundle;
        lightsHolder.Sprite = package.Get<Sprite>("part1");
        foreach (var light in lights)
        {
            light.Sprite = package.Get<Sprite>("part2");
        }

        arrow.Sprite = package.Get<Sprite>("part3");
        tumbler.Sprite = package.Get<Sprite>("part4");
        pin.Sprite = package.Get<Sprite>("part5");
        pickCount.Sprite = package.Get<Sprite>("part7");
        alert_arrow.Sprite = package.Get<Sprite>("part8");
        lightFiller.Sprite = package.Get<Sprite>("part9");
        // The digits have to be in place before ApplyCountNumbers below looks them up.
        for (var digit = 0; digit <= 9; digit++)
        {
            number_sprites[digit] = package.Get<Sprite>(NumberSpriteName(digit));
        }

        // Applies info that came before the pictures. If it has not come yet, ReceviveLockInfo
        // applies it on arrival, because resource_loaded is set by then.
        if (!appliedInfo && receiveData)
        {
            current_pin = GetFirstUnlockedPin(pinLocks);
            ApplyLockInfo(pinLocks);
            ApplyCountNumbers(infinitePin, pinCount, timer);
        }

        resource_loaded = true;
    });

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        if (usingNewDisplay)
        {
            CreateLights();
            foreach (var light in lights)
            {
                light.Rect.SetActive(false);
            }
        }

        lightFiller.FillAmount = 0;
        arrow_holder.Rect.SetAsLastSibling();
        alert_arrow.Rect.SetActive(false);
        (lenght, height) = (radius, 0);
        arrow_holder.Rect.AnchoredPosition = new Vector2(lenght, height);
        arrow.Rect.LocalAngle = 90;
        // Comes last, because the callback gives its picture to the lights that exist at that
        // moment.
        LoadResource();
    }

    protected override void OnDestroyed()
    {
        // Must be read before instance is cleared. When another window has taken over, the player
        // stays held and the bundle stays loaded for it.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        if (!replaced)
        {
            ResourceManager.FreeMemoryByFilePath(true, BundlePath);
        }

        package = null;
        resource_loaded = false;
        StopLockPick();
        // Any close without a win reports a failure together with the current pins, even when this
        // window was replaced.
        if (!isSendedResult)
        {
            SendLockPickResult(false);
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The lock's pins and the time of an attempt; a pin that is true is locked.</summary>
    public sealed class LockPickSave() : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.LockPick)
    {
        /// <summary>
        /// Filled in when a result is sent. Init reads the flags and the time limit instead.
        /// </summary>
        public int lockCount;
        public int time_limit;
        public bool[] current_locks = [];
    }
}
