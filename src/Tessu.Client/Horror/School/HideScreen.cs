/*
 * Runs the own player's hide from registration to teardown. AddPlayerHide records a hide for each
 * decoration and opens a screen for the own player; SH_VentView opens one without a record. While
 * a hide's screen is enabled, EnemyCheck refreshes the clones once a second, and OnLateUpdate pans
 * the view, updates the clones and runs the heartbeat when a shown one is near. A tap goes through
 * SubmitBeat to Point, whose setter calls MonsterAttack when the score falls too low. Init must
 * come before the enabling that starts EnemyCheck, and OnDestroyed gives back the locks, listeners
 * and sounds taken by OnStart.
 */
namespace Tessu.Horror;

/// <summary>
/// The view out of a hiding place. Other players who hide are only made invisible; the own player looks out over a background
/// she pans, where the monsters that come near appear. When one is close her heart starts to pound, and she must hold her breath
/// on the beats: too many misses and the monster finds her.
/// </summary>
public sealed partial class HideScreen : Panel
{
    public const float BEAT_APPEAR_DURATION = 2.0f;
    public const float BEAT_HEAD_ROOM = 0.2f;
    public const float DISPOSE_DELAY = 0.5f;
    /// <summary>
    /// Counts to either side of a beat, so a tap has 0.4 in all to land in.
    /// </summary>
    public const float TapWindow = 0.2f;
    /// <summary>
    /// A clone's distance must be strictly below a limit: at 0.5 only the slow one is met, at 0.25
    /// both are, and then the fast beat is played.
    /// </summary>
    public const float SlowDistance = 0.6f;
    public const float FastDistance = 0.3f;
    public const string SlowBeatSound = "sfx_heartbeat_slow_1beat";
    public const string FastBeatSound = "sfx_heartbeat_fast_1beat";
    public const string StartSound = "sfx_sh_hide_start";
    public const string BundlePath = "resource/image/hide_monster_wardrobe";
    public const string DefaultBackground = "dark_school_bg001";
    public const string CoverMaskSprite = "dark_mask002";
    public const int OpeningBeats = 5;
    public const float ButtonDelay = 5;
    public const float LoopAhead = 4;

    /// <summary>Logged as an error when the end of the own hide finds no screen: she has left it already, as she always has.</summary>
    public const string NoScreenLog = "hidescreen for self player not exist";

    public static readonly string[] action_trigger = ["notice", "wander", "out", "in", "delay"];

    private Routine? enemyCheck;
    /// <summary>
    /// Infinity until OnStart sets it, so that no key press can count as later than the opening.
    /// </summary>
    private float openedAt = float.PositiveInfinity;
    /// <summary>
    /// The speed SmoothDamp carries over from one frame to the next; without it each frame would
    /// start the easing from rest.
    /// </summary>
    private Vector2 camVelocity;

    /// <summary>
    /// A screen that has been destroyed reads as null here, so callers need only a null check.
    /// </summary>
    public static HideScreen? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Keyed by decoration uid and holding other players' hides as well as the own; an entry is
    /// what makes a place count as occupied.
    /// </summary>
    public static Dictionary<int, HideScreenData> decoHideDict { get; } = [];

    /// <summary>
    /// Keeps its value after the hide has ended, so it stands for a current hide only while
    /// decoHideDict has an entry under it.
    /// </summary>
    public static int selfPlayerDecoUid { get; private set; } = -1;

    /// <summary>
    /// Where the pan is heading, not where the background is now: input moves this within Clamp's
    /// reach, and OnLateUpdate eases bgContainer towards it.
    /// </summary>
    public Vector2 anchoredPosition { get; private set; }

    public float dragSensitive { get; set; } = 14;

    public float camSmoothTime { get; set; } = 0.1f;

    /// <summary>The clones by monster uid, in the order they were made, which decides who attacks first.</summary>
    public OrderedDictionary<int, CloneData> cloneMonsterDict { get; } = [];

    public bool slow_proximity { get; private set; }

    public bool fast_proximity { get; private set; }

    public TessuAudio? slowBeat { get => field.OrNull(); private set; }

    public TessuAudio? fastBeat { get => field.OrNull(); private set; }

    public bool sound1Loaded { get; private set; }

    public bool sound2Loaded { get; private set; }

    /// <summary>
    /// Turns true once both beats have loaded; until then a near monster starts no heartbeat.
    /// </summary>
    public bool soundLoaded { get; private set; }

    public float time { get; private set; }

    public float beat_start_time { get; private set; }

    public bool isLoop { get; set; } = true;

    public bool soundBeatInited { get; private set; }

    public List<Rythm> activeRythm { get; } = [];

    public List<Rythm> deactiveRythm { get; } = [];

    public Queue<Rythm> rythmQueue { get; } = [];

    public Rythm? lastQueued { get; private set; }

    public List<Image> rings { get; } = [];

    public Gradient gradient1 { get; set; } = new((0, Color.White.WithAlpha(0)), (1, Color.White.WithAlpha(0.8f)));

    public Gradient gradient2 { get; set; } = new((0, Color.White), (1, Theme.Highlight));

    public Gradient gradient3 { get; set; } = new((0, Theme.Highlight), (1, Theme.Danger.WithAlpha(0.6f)));

    public Gradient gradient4 { get; set; } = new((0, Theme.Danger.WithAlpha(0.6f)), (1, Theme.Danger.WithAlpha(0)));

    public Gradient gradient5 { get; set; } = new((0, Theme.Green), (1, Theme.Green.WithAlpha(0)));

    public int point { get; private set; } = 2;

    public int point_gain { get; set; } = 1;

    public int max_point { get; set; } = 2;

    public int min_point { get; set; } = -4;

    public HideScreenData? hideScreenData { get; private set; }

    /// <summary>
    /// Serves both as the condition of EnemyCheck's loop and as the guard against starting a second
    /// one.
    /// </summary>
    public bool detectingEnemy { get; private set; }

    public WardrobeMonsterAnimationData animationData { get; } = new();

    public (float X, float Y) detectSize { get; set; } = (10, 20);

    /// <summary>Films the copies where they stand, without the real monsters; for looking at the clones alone.</summary>
    public bool isDebugging { get; set; }

    /// <summary>Reading gives the calm score; writing applies a tap's result: below the least, the monster attacks.</summary>
    public int Point
    {
        get => point;
        set
        {
            // With the starting values, misses take the score from 2 to 0, -2 and -4; a fourth
            // would make it -6, so the monster attacks and the score stays at -4.
            if (value < min_point)
            {
                MonsterAttack();
            }
            else
            {
                // A hit at the maximum adds nothing, so calm cannot be saved up against later
                // misses.
                point = Math.Min(value, max_point);
            }
        }
    }

    public static void AddPlayerHide(int decoUid, int playerUid, string bg_name)
    {
        // A place holds one player: a second attempt is logged and answered with a toast, and the
        // first entry stays as it is.
        if (decoHideDict.TryGetValue(decoUid, out var occupied))
        {
            GameManager.DebugLogError($"deco {decoUid} occupied by player {occupied.player}");
            ChatManager.AddToastText(Language.GetText(HorrorTexts.HideOccupied));
            return;
        }

        var data = new HideScreenData(playerUid, decoUid, Decoration.GetDecoration(decoUid), HideScreenData.Type.HIDE, bg_name);
        decoHideDict[decoUid] = data;
        if (playerUid == Player.SelfPlayerUid)
        {
            // Must run before instance is overwritten, since instance is how it finds the screen
            // that is still open.
            OpenFresh();
            var screen = instance = data.hideScreen = UIMainManager.Instance.SurvivalHorrorHideScreenCreate();
            screen.Init(data);
            // Switched off and on so that OnEnabled runs with the data Init has just set; without
            // data it would start no EnemyCheck.
            screen.Rect.SetActive(false);
            screen.Rect.SetActive(true);
            selfPlayerDecoUid = decoUid;
        }
        else
        {
            GameManager.DebugLogWarning($"Other player hide {decoUid} {playerUid}");
            // RemovePlayerHide takes this same condition off again, so the two must name the same
            // one.
            Player.GetPlayer(playerUid)?.DisplayController?.AddHideDisplayCondition(MyDisplayController.HideDisplayCondition.HIDE_MONSTER_IN_DECORATION);
        }

        if (data.decoration is { } decoration)
        {
            UnitNotification.ShowUnitNotification(decoration, UnitNotification.NoticeType.HIDE_SPOT);
        }
    }

    public static void RemovePlayerHide(int decoUid)
    {
        // These two uids stand for no hide and are passed over silently, whereas any other unknown
        // uid is logged as an error.
        if (decoUid is -1 or 0)
        {
            return;
        }

        if (!decoHideDict.TryGetValue(decoUid, out var data))
        {
            GameManager.DebugLogError($"RemovePlayerHide from Deco{decoUid} deco not exist in dict");
            return;
        }

        if (data.player != Player.SelfPlayerUid)
        {
            Player.GetPlayer(data.player)?.DisplayController?.RemoveHideDisplayCondition(MyDisplayController.HideDisplayCondition.HIDE_MONSTER_IN_DECORATION);
        }
        else if (data.hideScreen.OrNull() is { } screen)
        {
            screen.Destroy();
        }
        else
        {
            GameManager.DebugLogError(NoScreenLog);
        }

        decoHideDict.Remove(decoUid);
        UnitNotification.RemoveNotice(data.decoration, UnitNotification.NoticeType.HIDE_SPOT);
    }

    /// <summary>Ends the own hide when one is registered; the uid of one that has ended already is no error.</summary>
    public static void RemoveSelfPlayerHide()
    {
        if (decoHideDict.ContainsKey(selfPlayerDecoUid))
        {
            RemovePlayerHide(selfPlayerDecoUid);
        }
    }

    public static void DestroyAll()
    {
        // Goes first, while the own entry still exists to be looked up; the last step then catches
        // a screen that has no entry, such as the vent view.
        RemoveSelfPlayerHide();
        decoHideDict.Clear();
        instance?.Destroy();
    }

    /// <summary>The hiding screen without a hide, as the frame of a peek out of a vent.</summary>
    public static HideScreen SH_VentView()
    {
        // This data is not put into decoHideDict, and its VIEW type keeps EnemyCheck from
        // starting, the use key from closing the screen and SendExitHideScreen from sending a
        // message.
        var data = new HideScreenData(Player.SelfPlayerUid, -1, null, HideScreenData.Type.VIEW, "");
        OpenFresh();
        var screen = instance = data.hideScreen = UIMainManager.Instance.SurvivalHorrorHideScreenCreate();
        screen.Init(data);
        selfPlayerDecoUid = -1;
        return screen;
    }

    public void Init(HideScreenData data)
    {
        hideScreenData = data;
        AudioManager.Instance?.PlayAudio(StartSound, source: Player.SelfPlayer?.Main?.fallingGroup);
        if (data is { type: HideScreenData.Type.HIDE, enable_monster_check: true })
        {
            // OnDestroyed takes the event off again. Without a decoration the screen still opens,
            // but EnemyCheck then has no place to measure from and shows no monsters.
            if (data.decoration is { } decoration)
            {
                decoration.AddHideMonsterEvent();
            }
            else
            {
                GameManager.DebugLogError($"Try to hide at non-existed deco {data.decoUid}");
            }
        }
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>
    /// The fast beat is the shorter, 0.744 against 1.152, and its timing comes earlier, 0.256
    /// against 0.376; callers must use both numbers of the same pair.
    /// </summary>
    public static (float Lenght, float Timing) GetBeatLenght(bool isFastBeat) => isFastBeat ? (0.744f, 0.256f) : (1.152f, 0.376f);

    public static float GetTiming(bool isFastBeat) => GetBeatLenght(isFastBeat).Timing;

    /// <summary>Judges a tap of the hold-breath button.</summary>
    public void SubmitBeat()
    {
        // The time is that of the last OnLateUpdate, and the small addition keeps rounding from
        // turning away a tap on the very edge of the window.
        var hit = activeRythm.Find(beat => !beat.dispose && MathF.Abs(beat.next_beat_time - time) <= TapWindow + 0.0001f);
        // A miss also spends the first beat still open. For a beat due at 10, a tap at 9.7 is 0.3
        // off and misses, and a second tap at 10 finds that beat already used.
        var consumed = hit ?? activeRythm.Find(beat => !beat.dispose);
        if (hit is not null)
        {
            hit.pointSubmited = true;
        }

        if (consumed is not null)
        {
            consumed.dispose = true;
            consumed.dispose_start_time = time;
            consumed.dispose_end_time = time + DISPOSE_DELAY;
        }

        // Set through the property so that the limits and the attack apply. A tap with no open
        // beat at all costs 2 points as well.
        Point = hit is not null ? point + point_gain : point - 2;
    }

    /// <summary>The earliest clone still here attacks, once.</summary>
    public void MonsterAttack()
    {
        // Looks at the first clone alone: if that one is attacking already, nothing happens, even
        // with others behind it, and with no clones there is no attack.
        if (cloneMonsterDict.Values.FirstOrDefault() is { attacking: false } clone)
        {
            clone.attacking = true;
            clone.animator.SetTrigger("attack");
        }
    }

    public void MonsterAttacked()
    {
        ChatManager.AddToastText(Language.GetText(HorrorTexts.MonsterAttacked));
        SendExitHideScreen();
    }

    public void SendExitHideScreen()
    {
        if (hideScreenData is { type: HideScreenData.Type.HIDE } data)
        {
            // A failed send is only logged, so that the screen still closes and the player is not
            // held in it.
            try
            {
                TCPSend.DecorationInteract(data.decoUid, []);
            }
            catch (Exception error)
            {
                GameManager.DebugLogError(error.ToString());
            }
        }

        Destroy();
    }

    /// <summary>
    /// Under the new parent the clones neither move with the pan nor are clipped by viewPort, until
    /// AttachMonsterToBG puts them back.
    /// </summary>
    public void DetachMonsterFromBG() => monsterContainer.Rect.SetParent(lockerViewContainer.Rect);

    public void AttachMonsterToBG() => monsterContainer.Rect.SetParent(bgContainer.Rect);

    /// <summary>The pan's reach: half the amount by which the background outgrows the view, each way.</summary>
    public Vector2 Clamp(Vector2 target)
    {
        // With a background of 2800 by 1500 in a view of 1920 by 1080 the differences are 880 and
        // 420, so the pan reaches 440 sideways and 210 up or down. The absolute values matter when
        // the view is the larger: Math.Clamp throws if its lower limit exceeds the upper.
        var (dw, dh) = (backGround.Rect.Size.X - viewPort.Rect.Size.X, backGround.Rect.Size.Y - viewPort.Rect.Size.Y);
        return new Vector2(Math.Clamp(target.X, -MathF.Abs(dw) / 2, MathF.Abs(dw) / 2), Math.Clamp(target.Y, -MathF.Abs(dh) / 2, MathF.Abs(dh) / 2));
    }

    protected override void OnEnabled()
    {
        anchoredPosition = Vector2.Zero;
        if (hideScreenData is null)
        {
            GameManager.DebugLog("hideScreenData == null");
        }
        else if (hideScreenData.type == HideScreenData.Type.HIDE && !detectingEnemy)
        {
            // Set before the routine starts, because its loop runs only while this is true.
            detectingEnemy = true;
            enemyCheck = StartRoutine(EnemyCheck());
        }
    }

    protected override void OnDisabled()
    {
        if (hideScreenData?.type == HideScreenData.Type.HIDE && detectingEnemy)
        {
            // Cleared as well as stopping the routine, so that the next OnEnabled can start a new
            // check.
            detectingEnemy = false;
            enemyCheck?.Stop();
        }
    }

    protected override void OnStart()
    {
        openedAt = Clock.Time;
        holdBreathButton.Rect.SetActive(false);

        // The stick pans the view for those who steer with one; the movement keys pan it for everyone.
        hideScreenJoy.Rect.SetActive(Config.MovementType == Config.MoveType.JOYSTICK);
        // This lock and the stopped movement last until OnDestroyed undoes both; a screen that
        // ended without it would leave the player unable to walk.
        Interaction.AddInteractLock(Interaction.InteractionLock.HIDESCREEN);
        Player.MovementControllerSelfPlayer(false);
        ResourceManager.LoadBundleLambda(BundlePath, package =>
        {
            // The bundle may arrive after the screen has been destroyed, when there are no images
            // left to fill.
            if (this.OrNull() is null)
            {
                return;
            }

            if (hideScreenData is null)
            {
                GameManager.DebugLog("hideScreenData == null load default bg");
            }

            // The hide's own background is used only if it is named and the bundle has a sprite by
            // that name; otherwise the default stands in.
            string name = hideScreenData?.bg_name is { Length: > 0 } chosen && package.GetBundle<Sprite>(chosen) is not null ? chosen : DefaultBackground;
            backGround.Sprite = package.GetBundle<Sprite>(name);
            foreach (var mask in coverMask)
            {
                mask.Sprite = package.GetBundle<Sprite>(CoverMaskSprite);
            }
        });
        InputManager.instance?.AddInputListener(OnInput);
        Listen(() => GameScene.Events.onDespawn.Add(OnDespawn), () => GameScene.Events.onDespawn.Remove(OnDespawn));
        closeButton.Clicked.Add(SendExitHideScreen);
        holdBreathButton.Clicked.Add(SubmitBeat);
        slowBeat = PrepareBeat(SlowBeatSound, () => sound1Loaded = true);
        fastBeat = PrepareBeat(FastBeatSound, () => sound2Loaded = true);
    }

    protected override void OnLateUpdate()
    {
        time = Clock.Time;
        if (hideScreenJoy.InputDirection != Vector2.Zero)
        {
            // Subtracted because the background moves against the look: a stick pushed fully
            // right, (1, 0), shifts it 14 to the left in one frame.
            anchoredPosition = Clamp(anchoredPosition - (hideScreenJoy.InputDirection * dragSensitive));
        }

        bgContainer.Rect.AnchoredPosition = SmoothDamp(bgContainer.Rect.AnchoredPosition, anchoredPosition, ref camVelocity, camSmoothTime, Clock.Delta);
        foreach (var clone in cloneMonsterDict.Values)
        {
            clone.UpdateClone(point);
        }

        // Hidden clones stay in the dictionary, so without this filter a monster that has left the
        // box could keep the heart pounding.
        var shown = cloneMonsterDict.Values.Where(clone => clone.isShow).ToList();
        slow_proximity = shown.Any(clone => clone.distance < SlowDistance);
        fast_proximity = shown.Any(clone => clone.distance < FastDistance);
        if (slow_proximity || fast_proximity)
        {
            if (soundLoaded)
            {
                RunBeats(fast_proximity);
            }
        }
        else if (soundLoaded && soundBeatInited && lastQueued is { } newest && time >= newest.beat_end_time)
        {
            // The button outlasts the danger until the newest queued beat has ended, so that beats
            // already under way can still be answered.
            holdBreathButton.Rect.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var clone in cloneMonsterDict.Values)
        {
            clone.Destroy();
        }

        cloneMonsterDict.Clear();
        // Neither sound destroys itself after playing, so both have to be ended here.
        slowBeat?.SceneObject.Destroy();
        fastBeat?.SceneObject.Destroy();
        Interaction.RemoveInteractLock(Interaction.InteractionLock.HIDESCREEN);
        Player.MovementControllerSelfPlayer(true);
        InputManager.instance?.RemoveInputListener(OnInput);
        if (hideScreenData?.decoration is { } decoration)
        {
            Log.Guard(decoration.RemoveHideMonsterEvent);
        }

        // A newer screen may have taken the place by the time this one is torn down, and its
        // reference must be left alone.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A screen of the own player that is open already gives way to the new one.</summary>
    private static void OpenFresh()
    {
        if (instance is { } open)
        {
            GameManager.DebugLogError("HideScreen instance not null ??");
            // Done at once so that the old screen's OnDestroyed has run before the new one starts;
            // run later, it would lift the lock and free the movement under the new screen.
            open.SceneObject.DestroyNow();
        }
    }

    /// <summary>
    /// A critically damped approach, as a spring that neither overshoots nor lags: the same step as the engine's other smoothing.
    /// </summary>
    private static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float delta)
    {
        // Keeps a smoothing time of zero from causing a division by zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * delta;
        float exp = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * delta;
        velocity = (velocity - (omega * temp)) * exp;
        return target + ((change + temp) * exp);
    }

    /// <summary>
    /// Plays the sound to get it loaded, then pauses it in the callback so that it waits for its
    /// first beat. Without an AudioManager this returns null, the callback does not run and
    /// soundLoaded stays false.
    /// </summary>
    private TessuAudio? PrepareBeat(string sound, Action loaded)
    {
        var settings = new AudioSettings { type = AudioType.SFX, loop = false, destroyAfterPlay = false };
        return AudioManager.Instance?.PlayAudio(sound, settings, Camera.Main?.SceneObject, callback: audio =>
        {
            audio.settings.loop = false;
            audio.settings.destroyAfterPlay = false;
            audio.ApplySettings();
            audio.Pause();
            loaded();
            // Worked out in both callbacks, since either sound may be the last to load.
            soundLoaded = sound1Loaded && sound2Loaded;
        });
    }

    /// <summary>The press of the use key that hid the player does not also bring her out.</summary>
    private void OnInput(InputInstance input)
    {
        if (input.inputType == InputType.MOVEMENT)
        {
            anchoredPosition = Clamp(anchoredPosition - (input.Vector * dragSensitive));
        }
        else if (input is { inputType: InputType.INTERACT, inputPressType: InputPressType.KEY_DOWN } && input.timeStamp > openedAt
            && hideScreenData?.type == HideScreenData.Type.HIDE)
        {
            SendExitHideScreen();
        }
    }

    private void OnDespawn(UnitType type, int uid)
    {
        // Unlike MonsterDisappear, this also drops the entry, so that the despawned monster is no
        // longer counted among the possible attackers.
        if (type == UnitType.MONSTER && cloneMonsterDict.Remove(uid, out var clone))
        {
            clone.Hide();
            clone.Destroy();
        }
    }

    /// <summary>Once a second, the monsters in the box in front of the hiding place are shown, and those outside it hidden.</summary>
    private IEnumerator<Wait> EnemyCheck()
    {
        while (detectingEnemy)
        {
            if (hideScreenData?.decoration is { } decoration)
            {
                var near = Monster.GetAllMonster().Where(monster =>
                {
                    var (x, y) = decoration.CalcHideMonsterRange(monster, detectSize);
                    // The position comes back as shares of the box, edges included: 0 and 1 are
                    // still inside, 1.01 is not.
                    return x is >= 0 and <= 1 && y is >= 0 and <= 1;
                }).ToList();
                // These clones are hidden but keep their entries, so a monster that steps out and
                // back keeps its place in the order of attack.
                foreach (var uid in cloneMonsterDict.Keys.Except(near.Select(monster => monster.uId)).ToList())
                {
                    MonsterDisappear(uid);
                }

                foreach (var monster in near)
                {
                    MonsterAppear(monster.id, monster.uId, monster);
                }
            }

            // Waits even when there is no decoration, as the loop would otherwise spin without
            // end.
            yield return Wait.Seconds(1);
        }
    }
}
